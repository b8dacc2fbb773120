namespace Game;

/// <summary>
/// The closed list of concrete types that data files and the save may name for their polymorphic
/// parts (effects, character skills, enemy skills). A file names a type only by its entry here, never by a CLR
/// type name, so it cannot make the game build anything else.
/// </summary>
public static class KnownTypes
{
    public static readonly IReadOnlyList<Type> PolymorphicBases = new[] { typeof(EffectBase), typeof(PlayerSkillBase), typeof(EnemySkillBase) };

    // Concrete effects and skills add their line here as they are written.
    static readonly List<Entry> Entries = new()
    {
        new(typeof(EffectBase), typeof(EffectBase), nameof(EffectBase)),
        new(typeof(EffectBase), typeof(生成新子弹), nameof(生成新子弹)),
        // Enemy skills named by the enemy table.
        new(typeof(EnemySkillBase), typeof(EnemyCharge), nameof(EnemyCharge)),
        new(typeof(EnemySkillBase), typeof(EnemySpawnBullet), nameof(EnemySpawnBullet)),
        new(typeof(EnemySkillBase), typeof(TestEnemySkill), nameof(TestEnemySkill)),
        new(typeof(EnemySkillBase), typeof(抵挡前方伤害), nameof(抵挡前方伤害)),
        new(typeof(EnemySkillBase), typeof(生成小怪), nameof(生成小怪)),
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
