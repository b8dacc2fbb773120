namespace Game;

/// <summary>
/// The closed list of concrete types that data files and the save may name for their polymorphic
/// parts (effects, character skills, enemy skills). A file names a type only by its entry here, never by a CLR
/// type name, so it cannot make the game build anything else.
/// </summary>
public static class KnownTypes
{
    public static readonly IReadOnlyList<Type> PolymorphicBases = new[] { typeof(EffectBase), typeof(PlayerSkillBase), typeof(EnemySkillBase), typeof(BuffBase) };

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
        // Damage, status, control and player effects.
        new(typeof(EffectBase), typeof(孤立无援), nameof(孤立无援)),
        new(typeof(EffectBase), typeof(唯快不破), nameof(唯快不破)),
        new(typeof(EffectBase), typeof(巨人杀手), nameof(巨人杀手)),
        new(typeof(EffectBase), typeof(换弹时双倍伤害), nameof(换弹时双倍伤害)),
        new(typeof(EffectBase), typeof(近距离增伤), nameof(近距离增伤)),
        new(typeof(EffectBase), typeof(爆炸), nameof(爆炸)),
        new(typeof(EffectBase), typeof(十字爆炸), nameof(十字爆炸)),
        new(typeof(EffectBase), typeof(代替命中造成伤害), nameof(代替命中造成伤害)),
        new(typeof(EffectBase), typeof(造成伤害), nameof(造成伤害)),
        new(typeof(EffectBase), typeof(拖尾伤害), nameof(拖尾伤害)),
        new(typeof(EffectBase), typeof(死亡连线), nameof(死亡连线)),
        new(typeof(EffectBase), typeof(连锁闪电), nameof(连锁闪电)),
        new(typeof(EffectBase), typeof(延迟触发伤害), nameof(延迟触发伤害)),
        new(typeof(EffectBase), typeof(生成Prop), nameof(生成Prop)),
        new(typeof(EffectBase), typeof(添加元素标记), nameof(添加元素标记)),
        new(typeof(EffectBase), typeof(添加Buff), nameof(添加Buff)),
        new(typeof(EffectBase), typeof(击退), nameof(击退)),
        new(typeof(EffectBase), typeof(概率执行), nameof(概率执行)),
        new(typeof(EffectBase), typeof(是否有这种Buff), nameof(是否有这种Buff)),
        new(typeof(EffectBase), typeof(触发触发), nameof(触发触发)),
        new(typeof(EffectBase), typeof(触发节点执行), nameof(触发节点执行)),
        new(typeof(EffectBase), typeof(治疗), nameof(治疗)),
        new(typeof(EffectBase), typeof(充能), nameof(充能)),
        new(typeof(EffectBase), typeof(修改存在时间), nameof(修改存在时间)),
        new(typeof(EffectBase), typeof(命中伤害百分比), nameof(命中伤害百分比)),
        new(typeof(EffectBase), typeof(命中次数翻倍), nameof(命中次数翻倍)),
        new(typeof(EffectBase), typeof(属性百分比), nameof(属性百分比)),
        new(typeof(EffectBase), typeof(散射百分比), nameof(散射百分比)),
        new(typeof(EffectBase), typeof(暴击率百分比), nameof(暴击率百分比)),
        new(typeof(EffectBase), typeof(爆炸范围百分比), nameof(爆炸范围百分比)),
        // Buffs that effects may add or test for.
        new(typeof(BuffBase), typeof(元素标记), nameof(元素标记)),
        new(typeof(BuffBase), typeof(冰冻Buff), nameof(冰冻Buff)),
        new(typeof(BuffBase), typeof(点燃Buff), nameof(点燃Buff)),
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
