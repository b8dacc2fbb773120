namespace Game;

/// <summary>
/// The closed list of concrete types that data files and the save may name for their polymorphic
/// parts (effects, character skills). A file names a type only by its entry here, never by a CLR
/// type name, so it cannot make the game build anything else.
/// </summary>
public static class KnownTypes
{
    public static readonly IReadOnlyList<Type> PolymorphicBases = new[] { typeof(EffectBase), typeof(PlayerSkillBase), typeof(效果数据接口) };

    // Concrete effects and skills add their line here as they are written.
    static readonly List<Entry> Entries = new()
    {
        new(typeof(EffectBase), typeof(EffectBase), nameof(EffectBase)),
        new(typeof(EffectBase), typeof(生成新子弹), nameof(生成新子弹)),
        // Stat, movement and effect-data effects.
        new(typeof(EffectBase), typeof(修改节点属性), nameof(修改节点属性)),
        new(typeof(EffectBase), typeof(全村希望), nameof(全村希望)),
        new(typeof(EffectBase), typeof(团结一心), nameof(团结一心)),
        new(typeof(EffectBase), typeof(波次增伤), nameof(波次增伤)),
        new(typeof(EffectBase), typeof(源源不绝), nameof(源源不绝)),
        new(typeof(EffectBase), typeof(单枪匹马), nameof(单枪匹马)),
        new(typeof(EffectBase), typeof(全力一击), nameof(全力一击)),
        new(typeof(EffectBase), typeof(手动控制伤害加成), nameof(手动控制伤害加成)),
        new(typeof(EffectBase), typeof(愈战愈勇), nameof(愈战愈勇)),
        new(typeof(EffectBase), typeof(电光火石), nameof(电光火石)),
        new(typeof(EffectBase), typeof(积分快感), nameof(积分快感)),
        new(typeof(EffectBase), typeof(续命斩杀), nameof(续命斩杀)),
        new(typeof(EffectBase), typeof(汲魂成长), nameof(汲魂成长)),
        new(typeof(EffectBase), typeof(TestEffect), nameof(TestEffect)),
        new(typeof(EffectBase), typeof(集束移动), nameof(集束移动)),
        new(typeof(EffectBase), typeof(改变运动), nameof(改变运动)),
        new(typeof(EffectBase), typeof(回旋), nameof(回旋)),
        new(typeof(EffectBase), typeof(折返), nameof(折返)),
        new(typeof(EffectBase), typeof(随机方向), nameof(随机方向)),
        new(typeof(EffectBase), typeof(随机位置), nameof(随机位置)),
        new(typeof(EffectBase), typeof(随机范围内单位), nameof(随机范围内单位)),
        new(typeof(EffectBase), typeof(索敌), nameof(索敌)),
        new(typeof(EffectBase), typeof(旋转), nameof(旋转)),
        new(typeof(EffectBase), typeof(旋转子弹根节点), nameof(旋转子弹根节点)),
        new(typeof(EffectBase), typeof(修改效果数据), nameof(修改效果数据)),
        new(typeof(EffectBase), typeof(爆炸艺术), nameof(爆炸艺术)),
        new(typeof(EffectBase), typeof(初始化集束方向), nameof(初始化集束方向)),
        new(typeof(EffectBase), typeof(闪电五连), nameof(闪电五连)),
        // Per-bullet effect data records (written by 修改效果数据).
        new(typeof(效果数据接口), typeof(击退Data), nameof(击退Data)),
        new(typeof(效果数据接口), typeof(引力Data), nameof(引力Data)),
        new(typeof(效果数据接口), typeof(治疗Data), nameof(治疗Data)),
        new(typeof(效果数据接口), typeof(索敌Data), nameof(索敌Data)),
        new(typeof(效果数据接口), typeof(集束Data), nameof(集束Data)),
        new(typeof(效果数据接口), typeof(爆炸Data), nameof(爆炸Data)),
        new(typeof(效果数据接口), typeof(拖尾Data), nameof(拖尾Data)),
        new(typeof(效果数据接口), typeof(闪电五连Data), nameof(闪电五连Data)),
        new(typeof(效果数据接口), typeof(连锁闪电Data), nameof(连锁闪电Data)),
        new(typeof(效果数据接口), typeof(TestEffectData), nameof(TestEffectData)),
        new(typeof(效果数据接口), typeof(随机范围内单位数据), nameof(随机范围内单位数据)),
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
