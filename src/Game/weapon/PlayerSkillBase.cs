namespace Game;

/// <summary>
/// Base of the character skills: small actions authored inside data files (tagged with a type name
/// from <see cref="KnownTypes"/>) that fire at player events.
/// </summary>
public abstract partial class PlayerSkillBase
{
    public abstract void DoSkill();
}

/// <summary>A skill with its timing, as upgrades carry it.</summary>
public record struct PlayerSkillStruct
{
    public PlayerSkillType 技能触发时机;
    public PlayerSkillBase 技能;
}
