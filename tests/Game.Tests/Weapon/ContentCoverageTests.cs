/*
 * Checks the shipped content tables against the game's classes and the language table. The first
 * class collects the effects and skills that the tables carry, unwrapping nested ones, and
 * compares their type names with the classes known to the game, so a class that no content uses
 * fails by name. The second class gathers the texts the tables show and looks each up as a key of
 * the language file. Both load from the default content directory and stop at once on a load
 * error.
 */
using Xunit;

namespace Game.Tests.Weapon;

/// <summary>Every working effect and character-skill class reaches a player through some shipped content.</summary>
public sealed class ContentCoverageTests
{
    // Out of play: the base itself, the diagnostic effect, the trigger hook that has no callback to run,
    // the seven percent effects that change nothing, and the spawner the compiler builds from trigger nodes.
    static readonly HashSet<string> OutOfPlay = new()
    {
        nameof(EffectBase), nameof(TestEffect), nameof(触发节点执行),
        nameof(修改存在时间), nameof(命中伤害百分比), nameof(命中次数翻倍), nameof(属性百分比), nameof(散射百分比), nameof(暴击率百分比), nameof(爆炸范围百分比),
        nameof(生成新子弹),
    };

    /// <summary>
    /// Loads the tables anew for each call and fails the calling test on a load error, since
    /// coverage of partly loaded tables would mean nothing.
    /// </summary>
    static ConfigTables Shipped()
    {
        var r = ContentLoader.Load(ContentLoader.DefaultDirectory);
        Assert.Empty(r.Errors);
        return r.Tables;
    }

    [Fact]
    public void Every_working_effect_class_is_carried_by_shipped_content()
    {
        var carried = CarriedEffects(Shipped()).Select(e => e.GetType().Name).ToHashSet();
        // Matching is by simple type name, so a class left out on purpose must be listed in
        // OutOfPlay by that name.
        var missing = GameTypes(typeof(EffectBase)).Where(n => !OutOfPlay.Contains(n) && !carried.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "carried by no content: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_character_skill_class_is_carried_by_shipped_content()
    {
        var carried = CarriedSkills(Shipped()).Select(s => s.GetType().Name).ToHashSet();
        var missing = GameTypes(typeof(PlayerSkillBase)).Where(n => !carried.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "carried by no content: " + string.Join(", ", missing));
        // The fixed count makes an empty or shortened type list fail, which the check above would
        // let pass. It must change whenever a skill class is added or removed.
        Assert.Equal(29, GameTypes(typeof(PlayerSkillBase)).Count());
    }

    [Fact]
    public void Shipped_content_spawns_every_effect_pick_up_of_the_pick_up_table()
    {
        var t = Shipped();
        // Effects refer to the spawned thing as an object with a name, skills by the name itself;
        // both end up as names in one set.
        var spawned = CarriedEffects(t).OfType<生成Prop>().Select(p => p.生成的物体?.Name)
            .Concat(CarriedSkills(t).OfType<生成物品>().Select(p => p.生成的物体)).ToHashSet();
        // Assert.All passes on an empty list, so the table is first shown to hold pick-ups.
        Assert.NotEmpty(t.道具列表.道具);
        Assert.All(t.道具列表.道具, p => Assert.Contains(p.名字, spawned));
        Assert.All(t.道具列表.引力场, p => Assert.Contains(p.名字, spawned));
        // Every kind of effect a pick-up can have is on some pick-up.
        var kinds = t.道具列表.道具.Select(p => p.效果.GetType().Name).ToHashSet();
        Assert.All(GameTypes(typeof(PropEffectBase)), n => Assert.Contains(n, kinds));
    }

    // The game's own classes: tests register probes of their own in the same list.
    static IEnumerable<string> GameTypes(Type baseType) =>
        KnownTypes.For(baseType).Where(e => e.Type.Assembly == typeof(EffectBase).Assembly).Select(e => e.Name);

    /// <summary>
    /// Gathers the effect lists of nodes, bonds, upgrades, guns, characters and the bullets that
    /// skills spawn, then expands each effect with Nested. A new place in the tables that can hold
    /// effects has to be added here, or its effects count as missing.
    /// </summary>
    static IEnumerable<EffectBase> CarriedEffects(ConfigTables t)
    {
        var lists = new List<IEnumerable<触发效果节点>>();
        lists.AddRange(t.节点列表.SkillNodes.Select(n => n._节点数据.触发效果列表));
        lists.AddRange(t.羁绊数据.羁绊列表.Values.SelectMany(b => b.效果字典.Values).Select(x => new[] { x.技能效果 }));
        lists.AddRange(Upgrades(t).Select(u => new[] { u.触发效果节点 }));
        lists.AddRange(t.GunDataList.GunStructs.Select(g => g.技能效果列表));
        lists.AddRange(t.角色列表.CharacterDatas.Select(c => c.技能效果列表));
        lists.AddRange(CarriedSkills(t).OfType<生成子弹>().Select(s => s._Bullet?.触发效果列表 ?? new()));
        foreach (var e in lists.SelectMany(l => l).Select(x => x.触发效果))
            foreach (var inner in Nested(e)) yield return inner;
    }

    /// <summary>
    /// Yields the effect itself and whatever it holds. It relies on content in which no effect
    /// contains itself, otherwise the walk would not end.
    /// </summary>
    static IEnumerable<EffectBase> Nested(EffectBase e)
    {
        // A wrapper holds one inner effect, so the loop just moves inward: a chance effect around
        // a pick-up spawner yields the chance effect, then the spawner. A null effect or a
        // non-wrapper ends it.
        for (; e != null; e = e switch { 概率执行 p => p._effect, 是否有这种Buff b => b.EffectBase, _ => null })
        {
            yield return e;
            // A spawner's bullet can carry several effects, each with wrappers of its own, so this
            // branch recurses instead of moving on.
            if (e is 生成新子弹 s)
                foreach (var x in s._Bullet?.触发效果列表 ?? new())
                    foreach (var y in Nested(x.触发效果)) yield return y;
        }
    }

    /// <summary>
    /// Joins the skills of guns, characters, talents and upgrades. Upgrades are filtered by type
    /// before their skill is read, and null skills are dropped last so callers can ask for the type
    /// without a check.
    /// </summary>
    static IEnumerable<PlayerSkillBase> CarriedSkills(ConfigTables t) =>
        t.GunDataList.GunStructs.SelectMany(g => g.PlayerSkillBases.Values.SelectMany(l => l))
            .Concat(t.角色列表.CharacterDatas.SelectMany(c => c.PlayerSkillBases.Values.SelectMany(l => l)))
            .Concat(t.天赋列表.天赋技能组.SelectMany(g => g.天赋技能列表).Select(i => i.天赋技能))
            .Concat(Upgrades(t).Where(u => u.升级信息._升级类型 == 升级类型.角色技能).Select(u => u.角色技能.技能))
            .Where(s => s != null);

    static IEnumerable<升级内容> Upgrades(ConfigTables t) => t.升级列表.升级内容字典列表.Values.SelectMany(l => l);
}

/// <summary>Every text the tables show is a key of the language table, with its Chinese text.</summary>
public sealed class ContentTextTests
{
    [Fact]
    public void Every_shown_text_of_the_tables_is_in_the_language_table()
    {
        var r = ContentLoader.Load(ContentLoader.DefaultDirectory);
        Assert.Empty(r.Errors);
        var t = r.Tables;
        var path = Path.Combine(Engine.AppPaths.BaseDirectory, "content", LanguageManager.TableFile);
        var rows = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        var keys = rows.Select(x => (string)x!["key"]!).ToHashSet();
        // A key with an empty Chinese text would pass the lookup below, so the rows are checked
        // first; the key is the failure message.
        Assert.All(rows, x => Assert.False(string.IsNullOrEmpty((string)x!["中文"]), (string)x!["key"]));

        var shown = new List<string>();
        shown.AddRange(t.节点列表.SkillNodes.SelectMany(n => new[] { n.名字, n.节点描述 }));
        // A bond has no separate name field here: the name of its key is the shown text.
        shown.AddRange(t.羁绊数据.羁绊列表.SelectMany(b => new[] { b.Key.ToString(), b.Value.羁绊描述 }));
        shown.AddRange(t.升级列表.升级内容字典列表.Values.SelectMany(l => l).SelectMany(u => new[] { u.升级信息.升级名称, u.升级信息.升级描述 }));
        shown.AddRange(t.GunDataList.GunStructs.SelectMany(g => g.技能描述.Select(d => d.描述).Append(g.名字)));
        shown.AddRange(t.角色列表.CharacterDatas.SelectMany(c => c.技能描述.Select(d => d.描述).Append(c.名字)));
        shown.AddRange(t.天赋列表.天赋技能组.SelectMany(g => g.天赋技能列表).SelectMany(i => new[] { i.天赋名称, i.天赋描述 }));
        shown.AddRange(t.引导表.新手引导.Select(s => s.引导文本));
        // Monster names are the keys of the definition dictionary.
        shown.AddRange(t.怪物列表.定义.Keys);
        var missing = shown.Where(s => !keys.Contains(s)).Distinct().ToList();
        Assert.True(missing.Count == 0, "not in the language table: " + string.Join(" | ", missing.Take(10)));
    }
}
