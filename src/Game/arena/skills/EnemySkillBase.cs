using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>
/// An enemy skill: an authored object in the enemy's skill list. Every skill runs one routine: it
/// holds its enemy busy, optionally waits, does one or several runs (a wind-up with a telegraph,
/// then the body), keeps the enemy busy for the spacing of the runs and frees it after a recovery.
/// It starts once at activation, once at death, or on a cooldown counted in physics steps.
/// Each enemy object holds its own copies (<see cref="Clone"/>), since a skill records its owner.
/// </summary>
public abstract class EnemySkillBase : IDelayedCall, ITweenReceiver
{
    /// <summary>Cooldown of a repeating skill, in seconds.</summary>
    public float Cd;
    /// <summary>Wind-up: seconds from the telegraph to the body.</summary>
    public float 前摇 = 0.5f;
    /// <summary>Recovery: the enemy may start a new skill 后摇 + 1 s after its busy time.</summary>
    public float 后摇 = 0.5f;
    /// <summary>How long the skill's effect lasts; also part of the spacing of runs.</summary>
    public float 持续时间;
    public 技能触发时机 _技能触发时机;
    public DoEffectStruct 执行结构体;
    [JsonIgnore] public EnemyBase EnemyBase;
    /// <summary>Cooldown timer.</summary>
    [JsonIgnore] public float totalTime;

    /// <summary>Counts the owner's activations, so a delayed part of an earlier life leaves this one alone.</summary>
    [JsonIgnore] protected int OwnerLife { get; private set; }

    /// <summary>The block the range marker's fill goes through, made at the first telegraph.</summary>
    [JsonIgnore] MaterialPropertyBlock _markerBlock;

    protected EnemySkillBase()
    {
        前摇 = 0.5f;
        后摇 = 0.5f;
    }

    /// <summary>Binds the skill to its owner; called at every activation of the owner.</summary>
    public virtual void InitSkill(EnemyBase enemyBase)
    {
        EnemyBase = enemyBase;
        totalTime = Cd * 0.5f;
        OwnerLife++;
    }

    /// <summary>Physics-step handler of cooldown skills: starts the routine once the timer ran out and the owner is free.</summary>
    public virtual void SkillTick(float DeltaTime)
    {
        var owner = EnemyBase;
        if (totalTime <= 0f && owner != null && !owner.bSkilling && owner.bCanSkill)
        {
            DoSkill();
            totalTime = Cd + Spacing * 执行结构体.循环次数;
        }
        totalTime -= DeltaTime;
    }

    /// <summary>Wind-up with its telegraph; runs at the start of each run.</summary>
    protected abstract void 技能前摇();

    /// <summary>The skill's effect; runs 前摇 seconds after the wind-up.</summary>
    protected abstract void SkillBody();

    /// <summary>Seconds between runs (and the busy time after the last one).</summary>
    protected internal float Spacing => 执行结构体.循环间隔 + 前摇 + 持续时间;

    /// <summary>The skill routine: fire and forget (a pooled <see cref="EnemySkillRun"/>).</summary>
    public void DoSkill() => EnemySkillRun.Start(this);

    /// <summary>A dead owner still runs its death-timing skills; otherwise the owner must be active. Only while the game runs.</summary>
    protected internal bool 能执行吗()
    {
        var owner = EnemyBase;
        if (owner == null || owner.IsDestroyed) return false;
        if (!owner.gameObject.activeInHierarchy && _技能触发时机 != 技能触发时机.消亡时触发) return false;
        return GameManager.Instance.GameState == GameState.Running;
    }

    /// <summary>One run: face the player (free bodies only), wind up, and land the body after 前摇.</summary>
    protected internal void 循环执行()
    {
        if (!能执行吗()) return;
        var owner = EnemyBase;
        if (owner.父体 == null)
        {
            var player = ArenaPlayer.Transform;
            if (player != null)
            {
                var d = player.position2D - owner.transform.position2D;
                if (d != System.Numerics.Vector2.Zero) owner.transform.right = d;
            }
        }
        技能前摇();
        FunctionLibrary.WaitSecondToDo(this, null, OwnerLife, 前摇);
    }

    // The body after the wind-up, unless the owner has started another life since.
    void IDelayedCall.OnDelayed(object arg, int life)
    {
        if (life == OwnerLife && 能执行吗()) SkillBody();
    }

    /// <summary>A copy for one enemy object: authored values kept, owner and run state cleared.</summary>
    public virtual EnemySkillBase Clone()
    {
        var c = (EnemySkillBase)MemberwiseClone();
        c.EnemyBase = null;
        c.totalTime = 0f;
        c.OwnerLife = 0;
        c._markerBlock = null;
        return c;
    }

    /// <summary>Fills a pooled range marker's "_Percent" from 0 to 1 over the wind-up, then hands it back to the pool.</summary>
    protected void FillMarker(GameObject marker)
    {
        var block = _markerBlock ??= new MaterialPropertyBlock();
        var r = marker.GetComponent<SpriteRenderer>();
        SetPercent(r, block, 0f);
        Tweens.Float(this, marker, r, 0f, 1f, 前摇);
    }

    void ITweenReceiver.OnTweenValue(object marker, object renderer, float v) => SetPercent(renderer as SpriteRenderer, _markerBlock, v);
    void ITweenReceiver.OnTweenComplete(object marker, object renderer) => PoolManager.Instance.AddGameObjectToPool((GameObject)marker);

    static void SetPercent(SpriteRenderer r, MaterialPropertyBlock block, float v)
    {
        if (r == null || r.IsDestroyed) return;
        block.SetFloat(Shader.Percent, v);
        r.SetPropertyBlock(block);
    }

    /// <summary>The owner's position, in the plane.</summary>
    protected System.Numerics.Vector2 OwnerPosition => EnemyBase.transform.position2D;
}
