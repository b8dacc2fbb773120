using Engine;

namespace Game;

/// <summary>
/// The ignite: fire over the owner and damage once a second, stacks × base damage, doubled under a
/// fire mark. A second ignite restarts the time and adds a stack up to the cap; the tick timer runs on.
/// Ignite damage credits no bullet.
/// </summary>
public struct 点燃Buff : BuffBase
{
    public const string DefaultTemplate = "点燃特效";
    const float TickSeconds = 1f;

    public BuffType Buff类型 { get; set; }
    public float 持续时间 { get; set; }
    public int 层数 { get; set; }
    public int 最大层数;
    public CharacterBase OwnerCharacter { get; set; }
    /// <summary>The authored fire template (none: the default one).</summary>
    public Template 点燃预设;
    /// <summary>The pooled fire while the ignite lasts.</summary>
    public GameObject 点燃物体;
    /// <summary>Damage per stack per tick.</summary>
    public int 基础伤害;
    /// <summary>Seconds to the next tick.</summary>
    public float delayTime;

    public void 初始Buff(CharacterBase character)
    {
        OwnerCharacter = character;
        点燃物体 = BuffVisual.TakeOver(点燃预设, DefaultTemplate, character);
    }

    public void 更新Buff(BuffBase buff)
    {
        持续时间 = buff.持续时间;
        层数 = Math.Min(层数 + 1, 最大层数);
    }

    public void UpDateBuff()
    {
        BuffVisual.Follow(点燃物体, OwnerCharacter);
        delayTime -= Time.deltaTime;
        if (delayTime > 0f) return;
        delayTime = TickSeconds;
        var owner = OwnerCharacter;
        if (owner == null) return;
        int damage = 层数 * 基础伤害;
        var (marked, mark) = owner.BuffComponent.GetBuff<元素标记>();
        if (marked && mark.羁绊类型 == 羁绊类型.落日之焰) damage *= 2;
        // The owner may die of this tick; its buffs (this one included) end inside the call.
        owner.BeAttacked(damage, false, CharacterBase.NoSource);
    }

    public void 移除buff()
    {
        BuffVisual.Return(点燃物体);
        点燃物体 = null;
    }

    /// <summary>A copy never carries the tick timer: a new ignite ticks on its first frame.</summary>
    public BuffBase Clone()
    {
        var copy = this;
        copy.delayTime = 0f;
        return copy;
    }
}
