/*
 * Runs the player's health: BeAttacked filters and scales a hit, 扣血 subtracts it and calls Dead at
 * zero, and FixedUpdate counts down the pause before the next hit.
 */
using Engine;

namespace Game;

// Simple forms of damage, healing and death; the damage work replaces them with the full rules.
public partial class Player
{
    public const float HitInvulnerability = 0.1f;

    public override void BeAttacked(int atk, bool bBaoJi, List<object> list)
    {
        if (atk == 0 || 伤害间隔 > 0f || !IsRunning || 次元穿梭中) return;
        atk = ApplyBeAttackCallBack(atk, list);
        if (atk <= 0) return;
        // Rounds up: with 受到伤害 at 2500, an atk of 10 costs ceil(12.5) = 13.
        int damage = (int)MathF.Ceiling((角色属性.受到伤害 / StaticType.比例 + 1f) * atk);
        扣血(damage);
        伤害间隔 = HitInvulnerability;
    }

    public void 扣血(float f)
    {
        当前血量 -= f;
        DoPlayerSkill(PlayerSkillType.受击时触发);
        PlayerHooks.PunchHealthBar();
        // Checked after the skills ran, so healing they do can still prevent death.
        if (当前血量 <= 0f) Dead();
    }

    public override void 治疗(float heal)
    {
        if (heal <= 0f || 当前血量 >= 角色属性.最大血量) return;
        当前血量 = MathF.Min(角色属性.最大血量, 当前血量 + heal);
        // Shows the requested heal, even when the cap let less through.
        if (heal >= 0.1f) PlayerHooks.SpawnText(Fmt.F(heal), transform.position, new Color(0f, 1f, 0f, 1f));
    }

    public override void Dead()
    {
        BuffComponent.ResetComponent();
        BeAttackCallBack = null;
        PlayerHooks.OpenDefeatScreen();
    }

    protected override void FixedUpdate()
    {
        if (伤害间隔 > 0f) 伤害间隔 -= Time.fixedDeltaTime;
    }
}
