/*
 * Walks the loaded configuration tables and reports each broken content rule through a callback,
 * changing nothing and not stopping at the first finding. Check is the entry: it runs the
 * per-table checks first, then feeds three lazy walkers (EffectSites, Records, Skills) into the
 * rules for effects, bullet records and pick-ups. The walkers flatten nodes, bonds, upgrades,
 * guns, characters and skills into tuples of file, entry and item, so one rule covers content from
 * several tables. Entry labels are more than message text: CheckEffect finds a node again by its
 * label, so the label format must stay the same wherever it is built.
 */
using Engine;

namespace Game;

/// <summary>
/// The rules the node, bond, upgrade, gun and character tables keep so that every bullet is whole
/// and every effect runs where its context exists. Each message names the file, the entry and the rule.
/// </summary>
public static class NodeContentRules
{
    /// <summary>Fewer enabled nodes of a quality than this and the codex may not ban one more.</summary>
    public const int MinNodesPerQuality = 11;

    /// <summary>
    /// CheckNodes accepts a trigger node only if its timing is in this set; before-spawn and
    /// per-frame timings are left out, so a trigger using them is reported.
    /// </summary>
    static readonly HashSet<技能触发时机> TriggerTimings = new() { 技能触发时机.生成时触发, 技能触发时机.命中时触发, 技能触发时机.消亡时触发, 技能触发时机.击杀时触发 };

    // Where each effect finds its context: before-spawn effects work on the node, the rest on a live bullet or a hit.
    static readonly Dictionary<Type, 技能触发时机[]> Timings = new()
    {
        [typeof(修改节点属性)] = new[] { 技能触发时机.生成前触发 },
        [typeof(全村希望)] = new[] { 技能触发时机.生成前触发 },
        [typeof(团结一心)] = new[] { 技能触发时机.生成前触发 },
        [typeof(波次增伤)] = new[] { 技能触发时机.生成前触发 },
        [typeof(源源不绝)] = new[] { 技能触发时机.生成前触发 },
        [typeof(单枪匹马)] = new[] { 技能触发时机.生成前触发 },
        [typeof(汲魂成长)] = new[] { 技能触发时机.击杀时触发 },
        [typeof(续命斩杀)] = new[] { 技能触发时机.击杀时触发 },
        [typeof(添加元素标记)] = new[] { 技能触发时机.命中时触发 },
        [typeof(造成伤害)] = new[] { 技能触发时机.命中时触发 },
        [typeof(十字爆炸)] = new[] { 技能触发时机.命中时触发 },
        [typeof(连锁闪电)] = new[] { 技能触发时机.命中时触发 },
        [typeof(添加Buff)] = new[] { 技能触发时机.命中时触发, 技能触发时机.击杀时触发 },
        [typeof(击退)] = new[] { 技能触发时机.命中时触发, 技能触发时机.击杀时触发 },
        [typeof(是否有这种Buff)] = new[] { 技能触发时机.命中时触发, 技能触发时机.击杀时触发 },
        [typeof(索敌)] = new[] { 技能触发时机.帧刷新触发 },
        [typeof(集束移动)] = new[] { 技能触发时机.帧刷新触发 },
        [typeof(初始化集束方向)] = new[] { 技能触发时机.生成时触发 },
        [typeof(回旋)] = new[] { 技能触发时机.生成时触发 },
        [typeof(随机位置)] = new[] { 技能触发时机.生成时触发 },
        [typeof(随机范围内单位)] = new[] { 技能触发时机.生成时触发 },
        [typeof(延迟触发伤害)] = new[] { 技能触发时机.生成时触发 },
        // These raise hits with on-hit effects: at a hit they would recurse, at the end re-enter it.
        [typeof(代替命中造成伤害)] = new[] { 技能触发时机.生成时触发 },
        [typeof(拖尾伤害)] = new[] { 技能触发时机.生成时触发 },
    };

    // Need a live bullet or a hit: at the before-spawn timing they fail on every compile.
    static readonly HashSet<Type> LiveOnly = new()
    {
        typeof(全力一击), typeof(手动控制伤害加成), typeof(愈战愈勇), typeof(电光火石), typeof(积分快感), typeof(TestEffect),
        typeof(孤立无援), typeof(唯快不破), typeof(巨人杀手), typeof(换弹时双倍伤害), typeof(近距离增伤),
    };

    /// <summary>
    /// Calls add once per finding with the file, the entry and the message, in that order; the
    /// first two are both strings, so swapping them would compile unnoticed. The node, bond,
    /// upgrade, gun, character and bullet tables must be loaded, since the checks dereference them
    /// directly. The talent, guide, pick-up and boss reward tables may be null.
    /// </summary>
    public static void Check(ConfigTables t, Action<string, string, string> add)
    {
        CheckNodes(t, add);
        CheckBonds(t, add);
        CheckUpgrades(t, add);
        CheckGunsAndCharacters(t, add);
        CheckBullets(t, add);
        // The tuple's timing is that of the outermost effect. An effect wrapped in a chance or
        // buff condition is therefore judged by the moment its wrapper runs.
        foreach (var (file, entry, timing, effect) in EffectSites(t)) CheckEffect(t, file, entry, timing, effect, add);
        foreach (var (file, entry, a) in Records(t)) CheckRecord(file, entry, a, add);
        // A skill can be null here, for example from an empty talent entry; the type pattern drops
        // it before its pick-up name is read.
        foreach (var (file, entry, skill) in Skills(t))
            if (skill is 生成物品 p && !PropKnown(t, p.生成的物体)) add(file, entry, $"pick-up '{p.生成的物体}' is not in {ContentLoader.PropsFile}");
        foreach (var a in t.天赋列表?.天赋属性 ?? new())
            // Talent values are rounded up to whole units: the smallest size bonus would double every bullet.
            if (a?.升级属性名 == "子弹大小") add(ContentLoader.TalentsFile, "talent '子弹大小'", "bullet size cannot be a talent: its value is rounded up to a whole unit");
        // A missing guide table counts as an empty one. The reported step is the zero-based list
        // index, so "step 0" is the first entry.
        var guide = t.引导表?.新手引导 ?? new();
        for (int i = 0; i < guide.Count; i++)
            if (string.IsNullOrEmpty(guide[i]?.引导文本)) add(ContentLoader.GuideFile, $"step {i}", "guide step has no text");
    }

    static void CheckNodes(ConfigTables t, Action<string, string, string> add)
    {
        string F = ContentLoader.NodesFile;
        // Null entries are dropped once here, so the node loop, the quality count and the boss
        // reward lookup below can read fields without testing again.
        var nodes = t.节点列表.SkillNodes.Where(n => n != null).ToList();
        foreach (var n in nodes)
        {
            var entry = $"node '{n.名字}'";
            var a = n._节点数据.节点属性;
            var b = a.子弹属性;
            // Trigger and other non-attack nodes act through what hangs under them, so they need
            // room for at least one child; an attack node may have zero.
            if (n.skillNodeType != SkillNodeType.攻击节点 && a.最大子节点个数 < 1)
                add(F, entry, $"a {n.skillNodeType} takes {a.最大子节点个数} children: nothing could hang under it");
            if (n.skillNodeType != SkillNodeType.攻击节点 && n.羁绊列表.Count > 0)
                add(F, entry, "only attack nodes count towards bonds, so only they may carry one");
            if (n.skillNodeType == SkillNodeType.攻击节点)
            {
                if (b._子弹枚举 == 子弹枚举.None) add(F, entry, "attack node names no bullet kind");
                if (!Layers.InMask(Layers.Enemy, b.作用对象)) add(F, entry, "attack node's bullets do not hit the Enemy layer");
                // Written as a negated comparison so that NaN is reported too; "size <= 0" would
                // be false for NaN and let it through. The lifetime, speed, gun and character
                // checks use the same form.
                if (!(b.子弹大小 > 0f)) add(F, entry, "attack node's bullet size is not above 0");
                if (b.命中次数 < 1) add(F, entry, "attack node's bullets have no hit");
                if (!(b.持续时间 > 0f)) add(F, entry, "attack node's bullet lifetime is not above 0");
                var move = a.移动属性._移动类型;
                if (move == 移动类型.None) add(F, entry, "attack node has no movement, so it spawns nothing");
                // The "or" belongs to the type pattern, so the speed test applies to both movement
                // kinds. Other movement kinds may have a speed of 0.
                if (move is 移动类型.线 or 移动类型.环绕 && !(a.移动属性.子弹速度 > 0f)) add(F, entry, $"{move} bullets need a speed above 0");
            }
            else
            {
                // The mirror of the attack branch: a node that spawns no bullet must leave the
                // kind at None and keep the Enemy layer out of its mask.
                if (b._子弹枚举 != 子弹枚举.None) add(F, entry, "only the attack node that spawns a bullet names its kind");
                if (Layers.InMask(Layers.Enemy, b.作用对象)) add(F, entry, "only the attack node that spawns a bullet sets its targets");
            }
            if (n.skillNodeType == SkillNodeType.触发节点)
            {
                if (!TriggerTimings.Contains(n.触发时机)) add(F, entry, $"a trigger cannot fire its sub-tree at {n.触发时机}");
                if (n.品质 < 2) add(F, entry, "a trigger card shown in the first shop would skip guide steps 3 to 5 (quality below 2)");
                // A trigger node has its own run settings beside those of its effects. They are
                // checked here with the node's timing, because EffectSites yields only effects.
                CheckRun(F, entry, n.触发时机, n.执行结构体, add);
            }
        }
        // Qualities run from 1 to 品质分级 inclusive, and each needs its own minimum: 11 nodes of a
        // quality pass, 10 are reported, and a surplus in another quality does not help. A quality
        // with no nodes is reported with a count of 0.
        for (int q = 1; q <= StaticType.品质分级; q++)
        {
            int count = nodes.Count(n => n.品质 == q);
            if (count < MinNodesPerQuality) add(F, $"quality {q}", $"{count} nodes: the shop and the codex bans need at least {MinNodesPerQuality}");
        }

        // The reward list is optional; without it the three checks below are skipped.
        if (t.Boss奖励名单 is { } rewards)
        {
            string B = ContentLoader.BossRewardsFile;
            // Counts distinct names, not entries: a list holding the same name twice has one
            // distinct name, so it is reported here and again as a duplicate below.
            if (rewards.名字.Distinct().Count() < 2) add(B, "名字", "the boss gift needs at least two distinct names to redraw");
            foreach (var name in rewards.名字.GroupBy(x => x).Where(g => g.Count() > 1).Select(g => g.Key)) add(B, $"'{name}'", "duplicate name");
            foreach (var name in rewards.名字.Where(x => !nodes.Any(n => n.名字 == x))) add(B, $"'{name}'", $"not a node of {F}");
        }
    }

    static void CheckBonds(ConfigTables t, Action<string, string, string> add)
    {
        string F = ContentLoader.BondsFile;
        // Only attack nodes count as carriers, matching the rule in CheckNodes that other nodes
        // carry no bonds. A null node compares unequal to the type and drops out.
        var attacks = t.节点列表.SkillNodes.Where(n => n?.skillNodeType == SkillNodeType.攻击节点).ToList();
        foreach (var (bond, desc) in t.羁绊数据.羁绊列表)
        {
            var entry = $"bond {bond}";
            if (desc == null) { add(F, entry, "empty entry"); continue; }
            if (string.IsNullOrEmpty(desc.羁绊描述)) add(F, entry, "bond has no description");
            // Stops before the tier checks, because Max throws on an empty sequence. The null
            // entry above leaves early for a similar reason: its fields could not be read.
            if (desc.效果字典.Count == 0) { add(F, entry, "bond has no tiers"); continue; }
            foreach (var k in desc.效果字典.Keys.Where(k => k < 1)) add(F, entry, $"tier {k} is below 1");
            int carriers = attacks.Count(n => n.羁绊列表.Contains(bond));
            int top = desc.效果字典.Keys.Max();
            // Testing the highest tier is enough, since lower tiers need fewer nodes. With tiers
            // 2, 4 and 6 and five carriers, 6 > 5 is reported; with six carriers the bond passes.
            // A node that lists the bond twice still counts once.
            if (top > carriers) add(F, entry, $"top tier {top} needs more attack nodes than the {carriers} that carry the bond");
        }
    }

    static void CheckUpgrades(ConfigTables t, Action<string, string, string> add)
    {
        string F = ContentLoader.UpgradesFile;
        // Flattens the lists under all keys into one, so a name used in two different lists is
        // also found as a duplicate. Null lists and null upgrades are dropped on the way.
        var all = t.升级列表.升级内容字典列表.Values.Where(l => l != null).SelectMany(l => l).Where(u => u != null).ToList();
        foreach (var name in all.GroupBy(u => u.升级信息.升级名称).Where(g => g.Count() > 1).Select(g => g.Key))
            add(F, $"upgrade '{name}'", "duplicate upgrade name");
        foreach (var u in all)
        {
            // A repeatable discount would let nodes cost nothing and sell for one: crystals without end.
            if (u.角色属性.节点购买价格 < 0) add(F, $"upgrade '{u.升级信息.升级名称}'", "an upgrade may not lower node prices");
            // Compares the enum's numeric values, so any timing numbered after 换弹时触发 is refused.
            // Reordering or inserting members of PlayerSkillType would change which timings pass.
            if (u.升级信息._升级类型 == 升级类型.角色技能 && (int)u.角色技能.技能触发时机 > (int)PlayerSkillType.换弹时触发)
                add(F, $"upgrade '{u.升级信息.升级名称}'", $"an upgrade skill cannot fire at {u.角色技能.技能触发时机}");
        }
    }

    static void CheckGunsAndCharacters(ConfigTables t, Action<string, string, string> add)
    {
        string G = ContentLoader.GunsFile, C = ContentLoader.CharactersFile;
        foreach (var g in t.GunDataList.GunStructs.Where(g => g != null))
        {
            var entry = $"gun '{g.名字}'";
            var d = g.角色数据;
            if (!(d.射击时间 > 0f)) add(G, entry, "shot interval is not above 0");
            if (!(d.装填时间 > 0f)) add(G, entry, "reload time is not above 0");
            if (g.技能描述.Count > 3) add(G, entry, "more than three skill descriptions (three skill icons)");
            // Gun and character values add up, so the energy rules are tested for each pairing.
            // One gun can be reported several times, once for every character it fails with.
            foreach (var c in t.角色列表.CharacterDatas.Where(c => c != null))
            {
                // A gun giving 4 and a character giving 5 make a pool of 9, which is reported; 6
                // and 4 make exactly 10, which passes.
                int energy = d.最大能量值 + c.角色数据.最大能量值;
                // The dash costs 10: a pool below that could never dash.
                if (energy < 10) add(G, entry, $"with '{c.名字}' the energy pool is {energy}, below the dash cost of 10");
                // A cost equal to the whole pool is allowed. A gun whose default node is null
                // skips this test and the node type test below.
                if (g.默认子弹 != null && g.默认子弹._节点数据.节点属性.能量消耗 > energy)
                    add(G, entry, $"with '{c.名字}' the default node costs more than the energy pool");
            }
            if (g.默认子弹 != null && g.默认子弹.skillNodeType != SkillNodeType.攻击节点) add(G, entry, "default bullet node is not an attack node");
        }
        foreach (var c in t.角色列表.CharacterDatas.Where(c => c != null))
        {
            var entry = $"character '{c.名字}'";
            if (!(c.角色数据.移动速度 > 0f)) add(C, entry, "walking speed is not above 0");
            if (!(c.角色数据.最大血量 > 0f)) add(C, entry, "health is not above 0");
            if (c.技能描述.Count > 3) add(C, entry, "more than three skill descriptions (three skill icons)");
        }
    }

    static void CheckBullets(ConfigTables t, Action<string, string, string> add)
    {
        string F = ContentLoader.BulletsFile;
        // Goes through the enum rather than the table, so a newly added bullet kind is reported
        // until the table has a key for it. None is exempt because it stands for no bullet.
        foreach (var kind in Enum.GetValues<子弹枚举>().Where(k => k != 子弹枚举.None))
            if (!t.子弹列表.Bullets.ContainsKey(kind)) add(F, $"bullet kind {kind}", "kind has no template");
        // For example, with distance 6, scale 1 and radius 0.5 the drawn rectangle would be 6 long
        // but the strike only 3.
        foreach (var (kind, tpl) in t.子弹列表.Bullets)
            // The drawn rectangle covers distance × scale, the strike distance × radius × scale: they agree at radius 1.
            if (tpl != null && tpl.形态 == 子弹形态.矩形延迟 && tpl.大小 != 1f) add(F, $"bullet kind {kind}", "a rectangle strike's radius must be 1 for its telegraph to match its strike");
    }

    /// <summary>
    /// Applies the effect rules to one effect at one site; several can fail, each with its own
    /// message. It does not descend into wrapped effects: EffectSites has already unfolded those
    /// and passes each one separately.
    /// </summary>
    static void CheckEffect(ConfigTables t, string file, string entry, 技能触发时机 timing, EffectBase effect, Action<string, string, string> add)
    {
        if (effect == null) return;
        var type = effect.GetType();
        var name = type.Name;
        // The lookup uses the exact runtime type, so a subclass does not inherit its base's entry.
        // An effect type without an entry may run at any timing, apart from the LiveOnly rule
        // below; a new effect tied to one context needs an entry in one of the two tables.
        if (Timings.TryGetValue(type, out var allowed) && !allowed.Contains(timing))
            add(file, entry, $"{name} cannot run at {timing}");
        if (timing == 技能触发时机.生成前触发 && LiveOnly.Contains(type))
            add(file, entry, $"{name} needs a live bullet and fails at {timing}");
        CheckRun(file, entry, timing, effect.执行结构体, add);
        // Rules that depend on an effect's own data. Each case matches one effect type, and a type
        // with no case, or whose condition is false, passes without a message.
        switch (effect)
        {
            case 爆炸 e: CheckBlast(file, entry, name, e._爆炸Data, add); break;
            case 十字爆炸 e: CheckBlast(file, entry, name, e._爆炸Data, add); break;
            case 拖尾伤害 e when e.拖尾Data.作用对象 == 0: add(file, entry, "拖尾伤害 has no targets (an empty mask replaces the bullet's)"); break;
            // Both bounds belong to the pattern: 0 and 6 are reported, 1 and 5 pass.
            case 添加元素标记 e when (int)e.标记.羁绊类型 is < 1 or > 5: add(file, entry, $"element mark {(int)e.标记.羁绊类型} is not an element (1 to 5)"); break;
            case 改变运动 e when e._BulletMovement?._MoveStruct._移动类型 is 移动类型.环绕: add(file, entry, "改变运动 cannot make a bullet orbit: the pivot is taken at its start"); break;
            case 修改节点属性 e when e._节点属性.能量消耗 != 0: add(file, entry, "修改节点属性 may not change the energy cost: the cost is recorded before it runs"); break;
            case 生成Prop e when e.生成的物体 != null && !PropKnown(t, e.生成的物体.Name): add(file, entry, $"pick-up '{e.生成的物体.Name}' is not in {ContentLoader.PropsFile}"); break;
        }
        // Only a node's own effect list is private to that node; the same effect coming from a
        // bond, upgrade, gun, character or skill is reported.
        if (effect is 全力一击 && file != ContentLoader.NodesFile) add(file, entry, "全力一击 in a shared list would drain the energy at every spawn");
        // The file test applies to both effect types, since "or" joins them inside the pattern.
        // Outside the node table there is no single bullet kind to compare with, so the form is
        // not checked.
        if (effect is 拖尾伤害 or 延迟触发伤害 && file == ContentLoader.NodesFile)
        {
            // Finds the node by rebuilding the label that EffectSites gave it. If the two formats
            // drift apart, nothing matches and the form checks below silently stop. Nodes sharing
            // a name resolve to the first one.
            var node = t.节点列表.SkillNodes.FirstOrDefault(n => entry == $"node '{n.名字}'");
            if (node != null)
            {
                // Uses the lookup with its fallback: a kind without a template takes the default
                // template's form, and if there is no default either, the plain form. A trail
                // effect on such a plain bullet is then reported.
                var form = t.子弹列表.GetBulletByEnum(node._节点数据.节点属性.子弹属性._子弹枚举)?.形态 ?? 子弹形态.普通;
                if (effect is 拖尾伤害 && form != 子弹形态.拖尾) add(file, entry, "拖尾伤害 works only on a trail bullet kind");
                if (effect is 延迟触发伤害 && form is not (子弹形态.矩形延迟 or 子弹形态.延迟地刺 or 子弹形态.红色警示圈延迟))
                    add(file, entry, "延迟触发伤害 works only on a delayed-strike bullet kind");
            }
        }
    }

    /// <summary>
    /// The gold coin is known by its pool key without being listed. Any other name must match a
    /// pick-up or a gravity field exactly, so with no pick-up table only the coin passes.
    /// </summary>
    static bool PropKnown(ConfigTables t, string name) =>
        name == GoldCoin.PoolKey || (t.道具列表 != null && (t.道具列表.道具.Any(p => p?.名字 == name) || t.道具列表.引力场.Any(p => p?.名字 == name)));

    /// <summary>
    /// Shared by both explosion effects; the effect's name is passed in so that the message tells
    /// which one failed.
    /// </summary>
    static void CheckBlast(string file, string entry, string name, 爆炸Data d, Action<string, string, string> add)
    {
        if (d.爆炸对象 == 0) add(file, entry, $"{name} has no targets");
        if (d.爆炸特效 == null) add(file, entry, $"{name} has no look");
    }

    // A single delayed run is not tied to the bullet's life: past the pool's return delay it would touch a reused object.
    static void CheckRun(string file, string entry, 技能触发时机 timing, DoEffectStruct run, Action<string, string, string> add)
    {
        // Spawn is the only timing at which a loop is accepted.
        if (run.循环执行 && timing != 技能触发时机.生成时触发) add(file, entry, $"a loop at {timing} stops after one run");
        // At a hit, a single run delayed by 0.5 s is reported and one delayed by 0.4 s passes.
        // Loops are left out here because the line above already reports them at the same timings.
        if (run.延迟执行 && !run.循环执行 && run.延迟时间 >= 0.5f && timing != 技能触发时机.生成时触发)
            add(file, entry, $"a delay of {run.延迟时间} s at {timing} outlives the bullet's return to the pool");
    }

    /// <summary>
    /// Judges the record of a single source, before any adding up with other sources. A combination
    /// such as unlimited hits with 无命中伤害 must therefore be complete within the same record.
    /// </summary>
    static void CheckRecord(string file, string entry, 子弹属性 a, Action<string, string, string> add)
    {
        if (Layers.InMask(Layers.Player, a.作用对象)) add(file, entry, "player content may not target the Player layer");
        if (a.无限命中次数 && !a.无命中伤害) add(file, entry, "unlimited hits without 无命中伤害 would hit overlapping enemies every frame");
        // The flight cast uses the target mask: a bullet that bounces off walls must also target them.
        if (a.能弹射 == 弹射修改.能弹射 && Layers.InMask(Layers.Wall, a.弹射对象) && !Layers.InMask(Layers.Wall, a.作用对象))
            add(file, entry, "bounces off walls but does not target the Wall layer, so it never meets one");
    }

    /// <summary>Every effect the tables carry, with where it sits and when it runs (nested effects included).</summary>
    static IEnumerable<(string, string, 技能触发时机, EffectBase)> EffectSites(ConfigTables t)
    {
        // Nodes, guns and characters hold lists of effects, while a bond tier and an upgrade hold
        // one each. A missing list counts as empty.
        foreach (var n in t.节点列表.SkillNodes.Where(n => n != null))
            foreach (var e in n._节点数据.触发效果列表 ?? new())
                foreach (var x in Nested(e.触发效果)) yield return (ContentLoader.NodesFile, $"node '{n.名字}'", e.触发时机, x);
        foreach (var (bond, desc) in t.羁绊数据.羁绊列表)
            foreach (var (k, tier) in desc?.效果字典 ?? new())
                foreach (var x in Nested(tier.技能效果.触发效果)) yield return (ContentLoader.BondsFile, $"bond {bond} tier {k}", tier.技能效果.触发时机, x);
        foreach (var u in t.升级列表.升级内容字典列表.Values.Where(l => l != null).SelectMany(l => l).Where(u => u != null))
            foreach (var x in Nested(u.触发效果节点.触发效果)) yield return (ContentLoader.UpgradesFile, $"upgrade '{u.升级信息.升级名称}'", u.触发效果节点.触发时机, x);
        foreach (var g in t.GunDataList.GunStructs.Where(g => g != null))
            foreach (var e in g.技能效果列表 ?? new())
                foreach (var x in Nested(e.触发效果)) yield return (ContentLoader.GunsFile, $"gun '{g.名字}'", e.触发时机, x);
        foreach (var c in t.角色列表.CharacterDatas.Where(c => c != null))
            foreach (var e in c.技能效果列表 ?? new())
                foreach (var x in Nested(e.触发效果)) yield return (ContentLoader.CharactersFile, $"character '{c.名字}'", e.触发时机, x);
        // Bullets spawned by skills carry effects of their own; they are reported under the gun,
        // character, talent or upgrade that owns the skill.
        foreach (var (file, entry, b) in SkillBullets(t))
            foreach (var e in b?.触发效果列表 ?? new())
                foreach (var x in Nested(e.触发效果)) yield return (file, entry, e.触发时机, x);
    }

    /// <summary>
    /// Yields the effect itself, then what it wraps, outermost first: a 概率执行 around a 是否有这种Buff
    /// around a 造成伤害 gives three items. The chain ends at an effect that wraps nothing or at an
    /// empty slot. The limit of eight keeps a chain that loops back on itself from running forever.
    /// A new wrapper type must be added to the switch, or its content goes unchecked.
    /// </summary>
    static IEnumerable<EffectBase> Nested(EffectBase e)
    {
        for (int depth = 0; e != null && depth < 8; depth++)
        {
            yield return e;
            e = e switch { 概率执行 p => p._effect, 是否有这种Buff b => b.EffectBase, _ => null };
        }
    }

    /// <summary>The bullet records of the player's content: bonds, upgrades, guns, characters, nodes and authored spawners.</summary>
    static IEnumerable<(string, string, 子弹属性)> Records(ConfigTables t)
    {
        // A node can give several records: its own, and one for each 生成新子弹 in its effect list, all
        // under the same label.
        foreach (var n in t.节点列表.SkillNodes.Where(n => n != null))
        {
            yield return (ContentLoader.NodesFile, $"node '{n.名字}'", n._节点数据.节点属性.子弹属性);
            foreach (var e in n._节点数据.触发效果列表 ?? new())
                if (e.触发效果 is 生成新子弹 s) yield return (ContentLoader.NodesFile, $"node '{n.名字}'", s._节点属性.子弹属性);
        }
        foreach (var (bond, desc) in t.羁绊数据.羁绊列表)
            foreach (var (k, tier) in desc?.效果字典 ?? new()) yield return (ContentLoader.BondsFile, $"bond {bond} tier {k}", tier.子弹属性);
        foreach (var u in t.升级列表.升级内容字典列表.Values.Where(l => l != null).SelectMany(l => l).Where(u => u != null))
            yield return (ContentLoader.UpgradesFile, $"upgrade '{u.升级信息.升级名称}'", u.子弹属性);
        foreach (var g in t.GunDataList.GunStructs.Where(g => g != null)) yield return (ContentLoader.GunsFile, $"gun '{g.名字}'", g.子弹属性);
        foreach (var c in t.角色列表.CharacterDatas.Where(c => c != null)) yield return (ContentLoader.CharactersFile, $"character '{c.名字}'", c.子弹属性);
        // Adds the bullets that skills spawn, so they meet the same targeting and bounce rules as
        // node bullets.
        foreach (var (file, entry, skill) in Skills(t))
            if (skill is 生成子弹 s) yield return (file, entry, s._节点属性.子弹属性);
    }

    /// <summary>
    /// The bullet may be null; EffectSites treats that as having no effects.
    /// </summary>
    static IEnumerable<(string, string, Bullet)> SkillBullets(ConfigTables t)
    {
        foreach (var (file, entry, skill) in Skills(t))
            if (skill is 生成子弹 s) yield return (file, entry, s._Bullet);
    }

    /// <summary>
    /// The one place that gathers skills; the pick-up check, Records and SkillBullets all build on
    /// it, so a new source of skills added here reaches all three.
    /// </summary>
    static IEnumerable<(string, string, PlayerSkillBase)> Skills(ConfigTables t)
    {
        foreach (var g in t.GunDataList.GunStructs.Where(g => g != null))
            foreach (var s in g.PlayerSkillBases.Values.SelectMany(l => l)) yield return (ContentLoader.GunsFile, $"gun '{g.名字}'", s);
        foreach (var c in t.角色列表.CharacterDatas.Where(c => c != null))
            foreach (var s in c.PlayerSkillBases.Values.SelectMany(l => l)) yield return (ContentLoader.CharactersFile, $"character '{c.名字}'", s);
        // Talents are optional at every level. An empty entry still yields a tuple with a null
        // skill, which the callers' type patterns discard.
        foreach (var g in t.天赋列表?.天赋技能组 ?? new())
            foreach (var i in g?.天赋技能列表 ?? new()) yield return (ContentLoader.TalentsFile, $"talent skill '{i?.天赋名称}'", i?.天赋技能);
        // Yields the skill slot of each upgrade whatever the upgrade's type, so the slot may be
        // empty.
        foreach (var u in t.升级列表.升级内容字典列表.Values.Where(l => l != null).SelectMany(l => l).Where(u => u != null))
            yield return (ContentLoader.UpgradesFile, $"upgrade '{u.升级信息.升级名称}'", u.角色技能.技能);
    }
}
