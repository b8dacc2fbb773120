namespace Game;

/// <summary>
/// A buff on a character. Buffs are value types: the character's <see cref="BuffComponent"/> holds
/// its own copy of each, and the authored buff that was added stays untouched.
/// </summary>
public interface BuffBase
{
    BuffType Buff类型 { get; set; }
    /// <summary>Remaining time in seconds (timed buffs).</summary>
    float 持续时间 { get; set; }
    int 层数 { get; set; }
    CharacterBase OwnerCharacter { get; set; }

    /// <summary>Called when the buff is added to a character that has none of its type.</summary>
    void 初始Buff(CharacterBase character);
    /// <summary>Called on the held buff when another of the same type is added.</summary>
    void 更新Buff(BuffBase buff);
    /// <summary>Called when the buff ends (time out, death, reset).</summary>
    void 移除buff();
    /// <summary>Called every frame while the buff lasts.</summary>
    void UpDateBuff();
    BuffBase Clone();
}
