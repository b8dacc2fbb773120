/*
 * Pairs each polymorphic base with the concrete types and tag names that JSON may use for it, and
 * is the only source GameJson draws its derived types from. When GameJson builds its options, its
 * resolver modifier checks each type against PolymorphicBases and turns the entries that For
 * returns into "$type" discriminators. Register extends the list at run time and advances
 * Revision, which GameJson compares with the number it stored at its last build. An options object
 * fetched before a registration is read-only and keeps the older set, so callers should fetch
 * GameJson.Options again rather than hold on to it.
 */
namespace Game;

/// <summary>
/// The closed list of concrete types that data files and the save may name for their polymorphic
/// parts (effects, character skills, enemy skills). A file names a type only by its entry here, never by a CLR
/// type name, so it cannot make the game build anything else.
/// </summary>
public static class KnownTypes
{
    /// <summary>
    /// GameJson attaches polymorphism only to types listed here, matched exactly and not through
    /// inheritance. A new base needs a line here as well as its entries: without it the modifier
    /// returns early, so the serializer uses the declared type's own contract, writes no tag and
    /// leaves out the fields of the subclass. Register refuses such a base too.
    /// </summary>
    public static readonly IReadOnlyList<Type> PolymorphicBases = new[] { typeof(EffectBase), typeof(PlayerSkillBase), typeof(EnemySkillBase), typeof(BuffBase), typeof(效果数据接口), typeof(PropEffectBase) };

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
        // What effect pick-ups do (named by the pick-up table).
        new(typeof(PropEffectBase), typeof(AddBloodProp), nameof(AddBloodProp)),
        new(typeof(PropEffectBase), typeof(回复能量), nameof(回复能量)),
        new(typeof(PropEffectBase), typeof(拾取周围魔晶), nameof(拾取周围魔晶)),
        new(typeof(PropEffectBase), typeof(清除周围的子弹), nameof(清除周围的子弹)),
        new(typeof(PropEffectBase), typeof(随机发射一波子弹), nameof(随机发射一波子弹)),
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

    /// <summary>
    /// Name is the text stored under "$type", so it is part of the file format. The built-in
    /// entries take it from nameof, which means that renaming one of those classes changes its tag,
    /// and data written with the former name then fails as an unknown discriminator. Base and Type
    /// may be the same, as in the first entry, which gives a plain EffectBase a tag of its own.
    /// </summary>
    public readonly record struct Entry(Type Base, Type Type, string Name);

    /// <summary>Changes whenever the list changes, so cached serializer options are rebuilt.</summary>
    internal static int Revision { get; private set; }

    /// <summary>
    /// Compares the base exactly, so asking for a concrete type such as 爆炸 yields an empty
    /// sequence, never null, unless that type is itself some entry's Base. The query is lazy and
    /// runs over the live list: a Register that adds an entry during enumeration makes the
    /// enumeration throw, which is why a caller should copy the result first, as GameJson does with
    /// ToList.
    /// </summary>
    public static IEnumerable<Entry> For(Type baseType) => Entries.Where(e => e.Base == baseType);

    /// <summary>
    /// Looks across all bases with a case-sensitive comparison; null matches no entry and gives
    /// false. Register relies on this wide search to detect a name already in use.
    /// </summary>
    public static bool IsKnown(string name) => Entries.Any(e => e.Name == name);

    /// <summary>
    /// Narrower than the search by name alone: "点燃Buff" is known for BuffBase, yet the same name
    /// asked for with EffectBase gives false, just as the serializer would reject that tag in an
    /// effect's place.
    /// </summary>
    public static bool IsKnown(Type baseType, string name) => Entries.Any(e => e.Base == baseType && e.Name == name);

    /// <summary>Adds a concrete type under its tag name (the type's own name by default).</summary>
    public static void Register<TBase, T>(string name = null) where T : TBase
    {
        // Must come before the checks below, since they and the new entry need the final name.
        name ??= typeof(T).Name;
        // The generic constraint only proves that T fits TBase, not that the serializer treats
        // TBase as polymorphic. Register<EnemyCharge, EnemyCharge>() compiles, for example, but is
        // stopped here because EnemyCharge is not a listed base.
        if (!PolymorphicBases.Contains(typeof(TBase)))
            throw new ArgumentException($"{typeof(TBase).Name} is not a polymorphic base.");
        // Makes repeated registration harmless, and has to precede the name check, where a
        // repeated type would collide with its own entry and throw. The first name wins:
        // registering 点燃Buff again for BuffBase under another name changes nothing and leaves
        // Revision alone.
        if (Entries.Any(e => e.Type == typeof(T) && e.Base == typeof(TBase))) return;
        // Names added here must be unique over all bases, not just within TBase: a new buff called
        // "爆炸" is refused because an effect holds that name. Entries written directly in the
        // initializer do not pass through these checks, so keep their names distinct by hand.
        if (IsKnown(name)) throw new ArgumentException($"Type name '{name}' is already taken.");
        // Reached only after every check has passed, so a refused registration leaves both the
        // list and Revision untouched.
        Entries.Add(new Entry(typeof(TBase), typeof(T), name));
        // Without this step GameJson would go on serving options built from the shorter list, and
        // the new type would fail to serialize. The count starts at 0 while GameJson's markers
        // start at -1, so one registration moves it to 1 and the next access to Options or
        // ContentOptions rebuilds.
        Revision++;
    }
}
