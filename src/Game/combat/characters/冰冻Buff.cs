using Engine;

namespace Game;

/// <summary>
/// The freeze: ice over the owner. A non-boss enemy stops walking and starts no skills while it
/// lasts; a boss only shows the ice. A second freeze restarts the time.
/// </summary>
public struct 冰冻Buff : BuffBase
{
    public const string DefaultTemplate = "冰冻特效";

    public BuffType Buff类型 { get; set; }
    public float 持续时间 { get; set; }
    public int 层数 { get; set; }
    public CharacterBase OwnerCharacter { get; set; }
    /// <summary>The authored ice template (none: the default one).</summary>
    public Template 冰冻预设;
    /// <summary>The pooled ice while the freeze lasts.</summary>
    public GameObject 冰冻物体;
    /// <summary>The frozen enemy's mover, given its speed back at the end.</summary>
    public IEnemyMover tempMoveBase;

    public void 初始Buff(CharacterBase character)
    {
        OwnerCharacter = character;
        冰冻物体 = BuffVisual.TakeOver(冰冻预设, DefaultTemplate, character);
        if (character is not IEnemyBuffTarget enemy) return;
        if (!enemy.bBoss)
        {
            enemy.bFrozen = true;
            tempMoveBase = enemy.MoveBase;
            tempMoveBase?.SetSpeed(0f);
        }
    }

    public void 更新Buff(BuffBase buff) => 持续时间 = buff.持续时间;

    public void UpDateBuff() => BuffVisual.Follow(冰冻物体, OwnerCharacter);

    public void 移除buff()
    {
        BuffVisual.Return(冰冻物体);
        冰冻物体 = null;
        tempMoveBase?.SetSpeed(1f);
        tempMoveBase = null;
        if (OwnerCharacter is IEnemyBuffTarget enemy) enemy.bFrozen = false;
    }

    public BuffBase Clone() => this;
}
