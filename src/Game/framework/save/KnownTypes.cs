namespace Game;

/// <summary>
/// The closed list of concrete types that data files and the save may name for their polymorphic
/// parts (effects, character skills). A file names a type only by its entry here, never by a CLR
/// type name, so it cannot make the game build anything else.
/// </summary>
public static class KnownTypes
{
    public static readonly IReadOnlyList<Type> PolymorphicBases = new[] { typeof(EffectBase), typeof(PlayerSkillBase) };

    // Concrete effects and skills add their line here as they are written.
    static readonly List<Entry> Entries = new()
    {
        new(typeof(EffectBase), typeof(EffectBase), nameof(EffectBase)),
        new(typeof(EffectBase), typeof(生成新子弹), nameof(生成新子弹)),
        // Character skills.
        new(typeof(PlayerSkillBase), typeof(缓冲脂肪), nameof(缓冲脂肪)),
        new(typeof(PlayerSkillBase), typeof(站桩输出), nameof(站桩输出)),
        new(typeof(PlayerSkillBase), typeof(血献祭), nameof(血献祭)),
        new(typeof(PlayerSkillBase), typeof(速度为先), nameof(速度为先)),
        new(typeof(PlayerSkillBase), typeof(能量减半), nameof(能量减半)),
        new(typeof(PlayerSkillBase), typeof(神行技能), nameof(神行技能)),
        new(typeof(PlayerSkillBase), typeof(交融技能), nameof(交融技能)),
        new(typeof(PlayerSkillBase), typeof(弱衣技能), nameof(弱衣技能)),
        new(typeof(PlayerSkillBase), typeof(钱多多技能), nameof(钱多多技能)),
        new(typeof(PlayerSkillBase), typeof(弹药员技能), nameof(弹药员技能)),
        new(typeof(PlayerSkillBase), typeof(截天拓技能), nameof(截天拓技能)),
        new(typeof(PlayerSkillBase), typeof(血牛技能), nameof(血牛技能)),
        new(typeof(PlayerSkillBase), typeof(修改角色属性), nameof(修改角色属性)),
        new(typeof(PlayerSkillBase), typeof(修改额外角色属性), nameof(修改额外角色属性)),
        new(typeof(PlayerSkillBase), typeof(修改临时属性), nameof(修改临时属性)),
        new(typeof(PlayerSkillBase), typeof(恢复能量), nameof(恢复能量)),
        new(typeof(PlayerSkillBase), typeof(恢复血量), nameof(恢复血量)),
        new(typeof(PlayerSkillBase), typeof(获得魔晶), nameof(获得魔晶)),
        new(typeof(PlayerSkillBase), typeof(富哥技能), nameof(富哥技能)),
        new(typeof(PlayerSkillBase), typeof(收个菜), nameof(收个菜)),
        new(typeof(PlayerSkillBase), typeof(噬魂技能), nameof(噬魂技能)),
        new(typeof(PlayerSkillBase), typeof(角色射击一次), nameof(角色射击一次)),
        new(typeof(PlayerSkillBase), typeof(血核技能), nameof(血核技能)),
        new(typeof(PlayerSkillBase), typeof(生成子弹), nameof(生成子弹)),
        new(typeof(PlayerSkillBase), typeof(对周围造成伤害), nameof(对周围造成伤害)),
        new(typeof(PlayerSkillBase), typeof(横冲直撞), nameof(横冲直撞)),
        new(typeof(PlayerSkillBase), typeof(生成物品), nameof(生成物品)),
        new(typeof(PlayerSkillBase), typeof(不能主动攻击), nameof(不能主动攻击)),
        new(typeof(PlayerSkillBase), typeof(信Brenmo), nameof(信Brenmo)),
    };

    public readonly record struct Entry(Type Base, Type Type, string Name);

    /// <summary>Changes whenever the list changes, so cached serializer options are rebuilt.</summary>
    internal static int Revision { get; private set; }

    public static IEnumerable<Entry> For(Type baseType) => Entries.Where(e => e.Base == baseType);

    public static bool IsKnown(string name) => Entries.Any(e => e.Name == name);

    public static bool IsKnown(Type baseType, string name) => Entries.Any(e => e.Base == baseType && e.Name == name);

    /// <summary>Adds a concrete type under its tag name (the type's own name by default).</summary>
    public static void Register<TBase, T>(string name = null) where T : TBase
    {
        name ??= typeof(T).Name;
        if (!PolymorphicBases.Contains(typeof(TBase)))
            throw new ArgumentException($"{typeof(TBase).Name} is not a polymorphic base.");
        if (Entries.Any(e => e.Type == typeof(T) && e.Base == typeof(TBase))) return;
        if (IsKnown(name)) throw new ArgumentException($"Type name '{name}' is already taken.");
        Entries.Add(new Entry(typeof(TBase), typeof(T), name));
        Revision++;
    }
}
