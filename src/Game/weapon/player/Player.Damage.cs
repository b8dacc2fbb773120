using System.Numerics;
using Engine;

namespace Game;

// Damage, the short invulnerability after a hit, contact with enemies, healing and death.
public partial class Player
{
    public const float HitInvulnerability = 0.1f;
    public const float HitTintSeconds = 0.1f;
    public static readonly Color HealTextColor = new(0f, 1f, 0f, 1f);
    /// <summary>Camera shake of any hit, and how much more per share of the maximum health lost.</summary>
    public const float HitShake = 0.4f, HitShakePerHealth = 6f;

    // Reused context of contact hits: the enemy touched.
    readonly List<object> _contactContext = new(1);

    public override void BeAttacked(int atk, bool bBaoJi, List<object> list)
    {
        if (atk == 0 || 伤害间隔 > 0f || !IsRunning || 次元穿梭中) return;
        atk = ApplyBeAttackCallBack(atk, list);
        if (atk <= 0) return; // the hook cancelled the hit
        int damage = (int)MathF.Ceiling((角色属性.受到伤害 / StaticType.比例 + 1f) * atk);
        扣血(damage);
        伤害间隔 = HitInvulnerability;
    }

    /// <summary>Loses <paramref name="f"/> health; a hit-timed skill may restore it before death is checked.</summary>
    public void 扣血(float f)
    {
        当前血量 -= f;
        DoPlayerSkill(PlayerSkillType.受击时触发);

        var sprite = Renderer;
        if (sprite != null && !sprite.IsDestroyed)
        {
            sprite.color = new Color(1f, 0f, 0f, 1f);
            FunctionLibrary.WaitSecondToDo(HitTintEnd.Instance, sprite, 0, HitTintSeconds);
        }
        MainManager.Instance?.红屏();
        // A heavy blow (a boss's, usually) shakes the screen harder than a graze.
        float share = 角色属性.最大血量 > 0f ? Math.Clamp(f / 角色属性.最大血量, 0f, 1f) : 0f;
        MainCamera.ShakeIfEnabled(HitShake + share * HitShakePerHealth, 1f, 0.2f);
        PlayerHooks.PunchHealthBar();
        if (当前血量 <= 0f) Dead();
    }

    public override void 治疗(float heal)
    {
        if (!(heal > 0f) || 当前血量 >= 角色属性.最大血量) return; // also refuses NaN
        当前血量 = MathF.Min(角色属性.最大血量, 当前血量 + heal);
        if (heal >= 0.1f) PlayerHooks.SpawnText(Fmt.F(heal), transform.position, HealTextColor);
    }

    /// <summary>Ends the buffs and the damage hook and opens the defeat screen; the object stays in the scene.</summary>
    public override void Dead()
    {
        BuffComponent.ResetComponent();
        BeAttackCallBack = null;
        PlayerHooks.OpenDefeatScreen();
    }

    /// <summary>The physics step: the invulnerability countdown, else contact damage from one touching enemy.</summary>
    protected override void FixedUpdate()
    {
        if (伤害间隔 > 0f)
        {
            伤害间隔 -= Time.fixedDeltaTime;
            return;
        }
        ContactStep();
    }

    void ContactStep()
    {
        results ??= new Collider2D[1];
        if (Physics2D.OverlapCircle(transform.position2D, Radius, results, StaticType.EnemyLayer) == 0) return;
        var enemy = results[0] != null ? results[0].GetComponent<EnemyBase>() : null;
        results[0] = null;
        if (enemy == null) return;
        _contactContext.Clear();
        _contactContext.Add(enemy);
        BeAttacked(enemy.EnemyInformation.攻击力, false, _contactContext);
        _contactContext.Clear();
    }
}

/// <summary>Ends the player's hit tint on the renderer that was tinted (one receiver for every hit).</summary>
sealed class HitTintEnd : IDelayedCall
{
    public static readonly HitTintEnd Instance = new();

    public void OnDelayed(object arg, int issue)
    {
        if (arg is SpriteRenderer sprite && !sprite.IsDestroyed) sprite.color = new Color(1f, 1f, 1f, 1f);
    }
}
