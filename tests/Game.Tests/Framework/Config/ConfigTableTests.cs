/*
 * Checks the lookup tables for nodes, bonds, upgrades, characters, guns, bullets and sounds on
 * small tables built in code. Node draws depend on two pieces of shared state, the ban list in
 * DataManager's user data and the Rng seed, so those tests call CreateManager before touching
 * either. The other tests compare hits with misses, because the tables differ in what a miss
 * gives: null, an empty record, a fallback entry or an exception. The last test pins how deep
 * DeepCopy goes for different types.
 */
using Engine;
using Game;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Framework.Config;

public class ConfigTableTests : SaveTestBase
{
    static 节点数据 Node(string name, int q, SkillNodeType kind = SkillNodeType.攻击节点, params 羁绊类型[] bonds) =>
        new() { 名字 = name, 品质 = q, 花费 = 1, skillNodeType = kind, 羁绊列表 = bonds.ToList() };

    static 节点列表 Table(params 节点数据[] nodes) => new() { SkillNodes = nodes.ToList() };

    /// <summary>
    /// Hands back the live list, so edits count in the next draw. DataManager.Instance must already
    /// exist; a null list is created and stored.
    /// </summary>
    List<string> Banned() => DataManager.Instance._gameData.UserData.已禁用节点 ??= new();

    [Fact]
    public void GetByLevel_falls_to_the_nearest_lower_quality_not_banned()
    {
        CreateManager();
        var t = Table(Node("a", 3), Node("b", 4), Node("c", 5));
        Banned().AddRange(new[] { "b", "c" });
        Rng.Seed(1);
        // Qualities 5 and 4 hold only banned nodes, so the search steps 5, 4, 3 and lands on a.
        // Quality 7 has no nodes and falls the same way, but the search never goes up: 2 gives
        // null although a waits at 3.
        Assert.Equal("a", t.GetByLevel(5).名字);
        Assert.Equal("a", t.GetByLevel(7).名字);
        Assert.Null(t.GetByLevel(0));
        Assert.Null(t.GetByLevel(2));
        Banned().Add("a");
        Assert.Null(t.GetByLevel(5));
    }

    [Fact]
    public void GetByLevel_caches_per_quality_until_cleared_and_skips_late_bans()
    {
        var dm = CreateManager();
        dm._gameData.UserData.已禁用节点 = null;
        var t = Table(Node("x", 2), Node("y", 2));
        Rng.Seed(3);
        Assert.NotNull(t.GetByLevel(2));
        Assert.NotNull(dm._gameData.UserData.已禁用节点); // made on first draw
        Assert.Equal(2, t.概率表[2].Count);
        Banned().Add("x");
        // x was cached before its ban, so the ban has to be applied at draw time. Twenty draws
        // make a missed filter all but certain to show.
        for (int i = 0; i < 20; i++) Assert.Equal("y", t.GetByLevel(2).名字);
        Banned().Clear();
        Assert.Single(t.概率表[2], n => n.名字 == "x"); // the cache is kept; un-banning waits for a clear
        t.清理概率表();
        Assert.Empty(t.概率表);
    }

    [Fact]
    public void GetRandom_is_seeded_and_ignores_bans_and_GetByName_is_exact_and_first()
    {
        CreateManager();
        var first = Node("同名", 1);
        var t = Table(first, Node("同名", 2), Node("other", 3));
        Banned().AddRange(new[] { "同名", "other" });
        Rng.Seed(42); var a = Enumerable.Range(0, 10).Select(_ => t.GetRandom().名字).ToList();
        Rng.Seed(42); var b = Enumerable.Range(0, 10).Select(_ => t.GetRandom().名字).ToList();
        Assert.Equal(a, b);
        // The name is banned, so drawing it shows that bans are ignored. With equal odds, ten
        // draws from three nodes would miss it about 2% of the time; the fixed seed settles that,
        // so a change in how Rng is consumed can upset this line.
        Assert.Contains("other", a);
        Assert.Same(first, t.GetByName("同名"));
        Assert.Null(t.GetByName("同 名"));
        Assert.Null(t.GetByName("OTHER"));
        Assert.True(t.TryGetByName("other", out var o) && o.品质 == 3);
        Assert.False(t.TryGetByName("已删除的节点", out var none));
        Assert.Null(none);
        Assert.Contains(Logged, m => m.Contains("已删除的节点"));
    }

    /// <summary>
    /// Keys go in as 6, 0, 2, 4, so a lookup that relied on insertion order would fail. 攻击力 equals
    /// the key except under 0, where 100 exposes a wrong pick.
    /// </summary>
    static 羁绊数据 Bonds() => new()
    {
        羁绊列表 =
        {
            [羁绊类型.落日之焰] = new 羁绊描述结构体
            {
                羁绊描述 = "火",
                效果字典 =
                {
                    [6] = new 羁绊效果 { 子弹属性 = new 子弹属性 { 攻击力 = 6 } },
                    [0] = new 羁绊效果 { 子弹属性 = new 子弹属性 { 攻击力 = 100 } },
                    [2] = new 羁绊效果 { 技能效果 = new(技能触发时机.命中时触发, new EffectBase()), 子弹属性 = new 子弹属性 { 攻击力 = 2 },
                                          角色属性 = new 角色属性 { 羁绊列表 = new() { [羁绊类型.落日之焰] = 1 } } },
                    [4] = new 羁绊效果 { 子弹属性 = new 子弹属性 { 攻击力 = 4 } },
                },
            },
        },
    };

    /// <summary>
    /// Counts between thresholds round down, as 5 gives 4, and 7 stays at the top tier. Counts 0
    /// and 1 reach no threshold and give tier 0 with an attack of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(7, 6)]
    public void Bond_tier_is_the_highest_threshold_reached(int count, int tier)
    {
        var (got, effect) = Bonds().获取羁绊效果(羁绊类型.落日之焰, count);
        Assert.Equal(tier, got);
        Assert.Equal(tier, effect.子弹属性.攻击力); // the 0 key is never chosen
    }

    [Fact]
    public void Bond_effects_are_copies_sharing_the_effect_object()
    {
        var table = Bonds();
        var (_, e1) = table.获取羁绊效果(羁绊类型.落日之焰, 2);
        e1.子弹属性.攻击力 = 99;
        var (_, e2) = table.获取羁绊效果(羁绊类型.落日之焰, 2);
        Assert.Equal(2, e2.子弹属性.攻击力);
        // The numbers are copied but 触发效果 is the table's own object, so changing it through a
        // result would change it for later lookups too.
        Assert.Same(e1.技能效果.触发效果, e2.技能效果.触发效果);
        Assert.Same(table.羁绊列表[羁绊类型.落日之焰].效果字典[2].技能效果.触发效果, e2.技能效果.触发效果);

        var (icon, name, desc, thresholds) = table.获取羁绊信息(羁绊类型.落日之焰);
        Assert.Equal(new[] { 0, 2, 4, 6 }, thresholds);
        Assert.Equal(("落日之焰", "火"), (name, desc));
    }

    [Fact]
    public void Missing_bond_logs_and_gives_nothing()
    {
        var (tier, effect) = Bonds().获取羁绊效果(羁绊类型.射速大师, 9);
        Assert.Equal(0, tier);
        Assert.Null(effect.技能效果.触发效果);
        Assert.Contains(Logged, m => m == "没有这个羁绊类型射速大师");
    }

    [Fact]
    public void Upgrades_by_name_scan_tiers_in_order()
    {
        var t = new 升级列表
        {
            升级内容字典列表 =
            {
                [0] = new() { new 升级内容 { 升级信息 = new 升级信息 { 升级名称 = "甲", _升级类型 = 升级类型.子弹属性, 升级描述 = "first" } } },
                [1] = new() { new 升级内容 { 升级信息 = new 升级信息 { 升级名称 = "甲", _升级类型 = 升级类型.角色技能, 升级描述 = "second" } } },
            },
        };
        Assert.Equal("first", t.GetByName("甲").升级描述);
        // A miss returns the default value, whose type reads as 角色, a real upgrade type, so
        // TryGetByName is the way to tell a miss from a hit.
        var none = t.GetByName("乙");
        Assert.Equal(default, none);
        Assert.Equal(升级类型.角色, none._升级类型);
        Assert.False(t.TryGetByName("乙", out _));
    }

    [Fact]
    public void Characters_and_guns_by_key_and_index_with_a_checked_fall_back()
    {
        var chars = new 角色列表 { CharacterDatas = { new CharacterData { 名字 = "A" }, new CharacterData { 名字 = "B" } } };
        Assert.Equal("B", chars.GetCharacterData("B").名字);
        // Keys are case-sensitive. A miss is an empty record with a null name and an empty skill
        // list, so callers test the name, not the record.
        var empty = chars.GetCharacterData("b");
        Assert.Null(empty.名字);
        Assert.Empty(empty.PlayerSkillBases);
        Assert.Equal(0f, empty.角色数据.最大血量);
        Assert.Equal((1, -1), (chars.GetCharacterDataIndex("B"), chars.GetCharacterDataIndex("C")));
        // A failed index lookup returns -1, which can be passed on here and yields the empty
        // record; an index past the end throws instead.
        Assert.Null(chars.GetCharacterDataByIndex(-1).名字);
        Assert.Equal("A", chars.GetCharacterDataByIndex(0).名字);
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => chars.GetCharacterDataByIndex(2));
        Assert.False(chars.HasCharacter("gone"));
        // The named fallback replaces a missing key; without one the first entry is used.
        Assert.Equal("B", chars.GetCharacterDataOrDefault("gone", "B").名字);
        Assert.Equal("A", chars.GetCharacterDataOrDefault("gone").名字);
        Assert.Contains(Logged, m => m.Contains("gone"));

        var guns = new GunDataList { GunStructs = { new GunStruct { 名字 = "G1" }, new GunStruct { 名字 = "G2" } } };
        Assert.Equal("G2", guns.GetGunStruct("G2").名字);
        Assert.Null(guns.GetGunStruct("g2").名字);
        Assert.Equal((1, -1), (guns.GetGunDataIndex("G2"), guns.GetGunDataIndex("x")));
        Assert.Null(guns.GetGunDataByIndex(-3).名字);
        Assert.Equal("G1", guns.GetGunStructOrDefault(null).名字);
        Assert.True(guns.HasGun("G1"));
    }

    [Fact]
    public void Bullets_and_clips_by_kind()
    {
        var bullets = new 子弹列表 { 默认子弹 = new 子弹模板 { 名字 = "默认" }, Bullets = { [子弹枚举.激光子弹] = new 子弹模板 { 名字 = "激光" } } };
        Assert.Equal("激光", bullets.GetBulletByEnum(子弹枚举.激光子弹).名字);
        Assert.Equal("默认", bullets.GetBulletByEnum(子弹枚举.巡游地龙).名字);
        var sounds = new SoundData { AudioClips = { [SoundType.子弹命中] = "hit" } };
        Assert.Equal("hit", sounds.GetAudioClip(SoundType.子弹命中));
        Assert.Null(sounds.GetAudioClip(SoundType.None));
        Assert.Null(sounds.GetAudioClip(SoundType.角色升级));
    }

    [Fact]
    public void DeepCopy_depths()
    {
        var node = Node("n", 1);
        // Copy depth depends on the type: a node comes back as the same object, 角色属性 still shares
        // its bond list, and a trigger list gets new effect objects with equal values.
        Assert.Same(node, FunctionLibrary.DeepCopy(node));
        var attr = new 角色属性 { 羁绊列表 = new() { [羁绊类型.辉耀之金] = 1 } };
        Assert.Same(attr.羁绊列表, FunctionLibrary.DeepCopy(attr).羁绊列表);
        var list = new List<触发效果节点> { new(技能触发时机.命中时触发, new EffectBase { 执行结构体 = new DoEffectStruct { 循环次数 = 2 } }) };
        var copy = FunctionLibrary.DeepCopy(list);
        Assert.NotSame(list, copy);
        Assert.NotSame(list[0].触发效果, copy[0].触发效果);
        Assert.Equal(2, copy[0].触发效果.执行结构体.循环次数);
        Assert.Null(FunctionLibrary.DeepCopy<List<int>>(null));
    }
}
