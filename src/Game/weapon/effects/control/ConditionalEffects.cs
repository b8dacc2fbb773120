using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>Runs the inner effect with a chance of (执行概率 + 1) in 10000; 9999 or more always runs it.</summary>
public class 概率执行 : EffectBase
{
    /// <summary>Chance in 1/10000, compared against a draw from [0, 10000).</summary>
    public int 执行概率;
    public EffectBase _effect;

    protected internal override bool ReleasesContext => base.ReleasesContext && (_effect?.ReleasesContext ?? true);

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (_effect == null) return;
        int r = Rng.Range(0, 10000);
        if (执行概率 >= r) _effect.DoEffect(owner, list);
    }
}

/// <summary>Runs the inner effect when the context enemy (not a boss) carries a buff of the given type.</summary>
public class 是否有这种Buff : EffectBase
{
    [JsonConverter(typeof(BuffTypeJsonConverter))]
    public Type type;
    public EffectBase EffectBase;

    protected internal override bool ReleasesContext => base.ReleasesContext && (EffectBase?.ReleasesContext ?? true);

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (list is not { Count: > 0 } || list[0] is not EnemyBase enemy || enemy.bBoss) return;
        if (EffectBase != null && enemy.BuffComponent.HasBuff(type)) EffectBase.DoEffect(owner, list);
    }
}

/// <summary>Raises another timing of the owner bullet's effects, with no context.</summary>
public class 触发触发 : EffectBase
{
    /// <summary>Nested re-raises deeper than this stop: a timing that re-raises itself would never end.</summary>
    public const int MaxDepth = 8;

    public 技能触发时机 _技能触发时机;

    static readonly List<object> NoContext = new();
    [ThreadStatic] static int _depth;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (owner == null) return;
        if (_depth >= MaxDepth)
        {
            Log.Warn($"Re-raised timings nested past {MaxDepth}; stopped at {_技能触发时机}.");
            return;
        }
        _depth++;
        try { owner.BulletDoEffect(_技能触发时机, NoContext); }
        finally { _depth--; }
    }
}

/// <summary>Calls its callback with the owner bullet and the context; nothing authored sets one.</summary>
public class 触发节点执行 : EffectBase
{
    [JsonIgnore] public Action<Bullet, List<object>> CallBack;

    // The callback may keep the list.
    protected internal override bool ReleasesContext => false;

    public override void EffectContent(Bullet owner, List<object> list) => CallBack?.Invoke(owner, list);
}
