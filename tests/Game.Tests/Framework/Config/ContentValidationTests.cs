/*
 * Runs ContentLoader over the shipped content, which must load without errors, and over copies of
 * it that are each damaged in a known way. The constructor copies the shipped files into a
 * temporary directory, Edit changes one JSON file there, and Load must then return no tables and
 * an error that names the file, the entry and the rule. Two lists of breakages feed two theories
 * that differ in which file they expect to be blamed. The remaining tests check facts about the
 * shipped data and how ConfigManager reacts to good and bad content.
 */
using System.Text.Json.Nodes;
using Game;
using Xunit;

namespace Game.Tests.Framework.Config;

public class ContentValidationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own directory and
    /// starts from whole files, whatever another case has damaged.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "varnoquel-content-" + Guid.NewGuid().ToString("N"));

    public ContentValidationTests()
    {
        Directory.CreateDirectory(_dir);
        // GetFiles takes the top level only, so content placed in a subdirectory would not reach
        // the copy.
        foreach (var f in Directory.GetFiles(ContentLoader.DefaultDirectory)) File.Copy(f, Path.Combine(_dir, Path.GetFileName(f)));
    }

    /// <summary>
    /// A file still held open makes the delete throw IOException; that leaves a stray temporary
    /// directory rather than failing a test whose checks have passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    [Fact]
    public void Shipped_content_passes_and_fills_every_table()
    {
        var r = ContentLoader.Load(ContentLoader.DefaultDirectory);
        Assert.Empty(r.Errors);
        var t = r.Tables;
        var nodes = t.节点列表.SkillNodes;
        Assert.True(nodes.Count >= 12);
        Assert.Equal(4, nodes.Select(n => n.skillNodeType).Distinct().Count());
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, nodes.Select(n => n.品质).Distinct().OrderBy(q => q));
        // This and the exact counts below are tied to the shipped data, so adding or removing a
        // bond, node, character or gun means changing the number here as well.
        Assert.Equal(12, t.羁绊数据.羁绊列表.Count);
        Assert.All(t.羁绊数据.羁绊列表.Values, b => Assert.NotEmpty(b.效果字典));
        Assert.True(t.升级列表.升级内容字典列表.Count >= 2);
        Assert.All(t.升级列表.升级内容字典列表.Values, tier => Assert.True(tier.Count >= 5));
        Assert.Equal(98, nodes.Count);
        Assert.Equal(7, t.角色列表.CharacterDatas.Count);
        Assert.Equal(9, t.GunDataList.GunStructs.Count);
        // The JSON gives a gun only the name of its default bullet node; a value here shows that
        // the loader has resolved that name to a node.
        Assert.All(t.GunDataList.GunStructs, g => Assert.NotNull(g.默认子弹));
        // Looks in the dictionary itself because GetBulletByEnum answers a missing kind with the
        // default template and would hide the gap. A new enum member needs a template before this
        // passes, and a new SoundType needs a clip.
        foreach (var kind in Enum.GetValues<子弹枚举>().Where(k => k != 子弹枚举.None)) Assert.True(t.子弹列表.Bullets.ContainsKey(kind), kind.ToString());
        foreach (var s in Enum.GetValues<SoundType>().Where(k => k != SoundType.None)) Assert.NotNull(t.SoundData.GetAudioClip(s));
    }

    [Fact]
    public void Bullet_basics_come_from_exactly_one_source_on_every_path()
    {
        var t = ContentLoader.Load(ContentLoader.DefaultDirectory).Tables;
        foreach (var gun in t.GunDataList.GunStructs)
            foreach (var ch in t.角色列表.CharacterDatas)
            {
                // Adds up the three sources for each pairing of gun and character, 9 times 7 or 63
                // sums, with the gun's default node supplying the last part.
                var sum = gun.子弹属性 + ch.子弹属性 + gun.默认子弹._节点数据.节点属性.子弹属性;
                // The size must be exactly 1. If a gun also carried a size of 1, the sum would be
                // 2 and bullets fired with it would be twice as large.
                Assert.Equal(1f, sum.子弹大小);
                Assert.True(sum.命中次数 >= 1 && sum.持续时间 > 0f);
                Assert.True(Engine.Layers.InMask(Engine.Layers.Enemy, sum.作用对象));
            }
        // The spawning node carries the bullet's basics; guns and characters add deltas only.
        foreach (var a in t.角色列表.CharacterDatas.Select(c => c.子弹属性).Concat(t.GunDataList.GunStructs.Select(g => g.子弹属性)))
            Assert.Equal((0f, 0, 0f, 0), (a.子弹大小, a.命中次数, a.持续时间, a.作用对象));
        // Nodes of the other types must not carry the Enemy layer themselves; the attack node is
        // where that target comes from.
        Assert.All(t.节点列表.SkillNodes.Where(n => n.skillNodeType != SkillNodeType.攻击节点),
            n => Assert.False(Engine.Layers.InMask(Engine.Layers.Enemy, n._节点数据.节点属性.子弹属性.作用对象)));
    }

    [Fact]
    public void Config_manager_installs_valid_content_and_refuses_invalid()
    {
        using var world = new Engine.World();
        // Adding the component is enough to load the shipped content: no load call stands between
        // this line and the IsLoaded check. The World has to exist before the GameObject is made.
        var cm = new Engine.GameObject("Config").AddComponent<ConfigManager>();
        Assert.True(cm.IsLoaded);
        Assert.Same(cm, ConfigManager.Instance);
        Assert.Equal("金辉闪烁", cm.gunDataList.GetGunStruct("学徒法杖").默认子弹.名字);

        Edit(ContentLoader.NodesFile, root => root["SkillNodes"]![0]!["品质"] = 0);
        // A failed load also withdraws the earlier success: IsLoaded turns false and LoadErrors is
        // filled, so code that reloads must check the result before using the tables.
        Assert.False(cm.TryLoad(_dir));
        Assert.NotEmpty(cm.LoadErrors);
        Assert.False(cm.IsLoaded);
    }

    /// <summary>
    /// Rewrites one file of the temporary copy through a parsed tree, so a breakage touches one
    /// value and the rest of the file keeps its content. Call it before Load, which reads from
    /// disk. A path missing from the JSON fails inside the change itself, which points to content
    /// that has moved, not to the validator.
    /// </summary>
    void Edit(string file, Action<JsonNode> change)
    {
        var path = Path.Combine(_dir, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        change(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    /// <summary>
    /// Each row holds the file to edit, the edit, and a fragment of the expected message. The cast
    /// is needed because a lambda has no type of its own inside an object array. Many rows pick
    /// entries by position and expect a name, so 弹力金钱 must stay the first node, 见习术士 the first
    /// character and 学徒法杖 the first gun. Renaming tier 1 to 2 leaves 0 and 2, and the gap is
    /// reported at tier 2. An entry without a name is reported by its index, as in gun #1.
    /// </summary>
    public static IEnumerable<object[]> Breakages => new[]
    {
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => r["SkillNodes"]![1]!["名字"] = "弹力金钱"), "node '弹力金钱': duplicate node name" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => r["SkillNodes"]![0]!["品质"] = 6), "node '弹力金钱': quality 6 is outside 1 to 5" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => r["SkillNodes"]![0]!["花费"] = 0), "node '弹力金钱': price 0 is below 1" },
        new object[] { ContentLoader.BondsFile, (Action<JsonNode>)(r => r["羁绊列表"]!.AsObject().Remove("弹射之巅")), "node '弹力金钱': bond 弹射之巅 is not in bonds.json" },
        new object[] { ContentLoader.UpgradesFile, (Action<JsonNode>)(r => { var o = r["升级内容字典列表"]!.AsObject(); var t = o["1"]!; o.Remove("1"); o["2"] = t.DeepClone(); }), "tier 2: tiers are not contiguous from 0" },
        new object[] { ContentLoader.UpgradesFile, (Action<JsonNode>)(r => r["升级内容字典列表"]!["1"] = new JsonArray()), "tier 1: tier is empty" },
        new object[] { ContentLoader.UpgradesFile, (Action<JsonNode>)(r => r["升级内容字典列表"] = new JsonObject()), "there are no upgrade tiers" },
        new object[] { ContentLoader.CharactersFile, (Action<JsonNode>)(r => r["CharacterDatas"]![1]!["名字"] = "见习术士"), "character '见习术士': duplicate character key" },
        new object[] { ContentLoader.CharactersFile, (Action<JsonNode>)(r => r["CharacterDatas"]![0]!["名字"] = ""), "character #0: character key is missing" },
        new object[] { ContentLoader.GunsFile, (Action<JsonNode>)(r => r["GunStructs"]![1]!["名字"] = null), "gun #1: gun key is missing" },
        new object[] { ContentLoader.GunsFile, (Action<JsonNode>)(r => r["GunStructs"]![0]!["默认子弹名"] = null), "gun '学徒法杖': gun has no default bullet node" },
        new object[] { ContentLoader.GunsFile, (Action<JsonNode>)(r => r["GunStructs"]![0]!["默认子弹名"] = "不存在"), "default bullet node '不存在' is not in nodes.json" },
        new object[] { ContentLoader.BulletsFile, (Action<JsonNode>)(r => r["Bullets"]!["激光子弹"]!["大小"] = 0), "bullet kind 激光子弹: template has no positive size" },
        new object[] { ContentLoader.BulletsFile, (Action<JsonNode>)(r => r["默认子弹"]!["大小"] = -1), "默认子弹: template has no positive size" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => r["SkillNodes"] = null), "SkillNodes: the list is missing" },
        new object[] { ContentLoader.GunsFile, (Action<JsonNode>)(r => r["GunStructs"] = null), "GunStructs: the list is missing" },
        new object[] { ContentLoader.CharactersFile, (Action<JsonNode>)(r => r["CharacterDatas"] = null), "CharacterDatas: the list is missing" },
        new object[] { ContentLoader.GunsFile, (Action<JsonNode>)(r => r["GunStructs"] = new JsonArray()), "GunStructs: there are no guns" },
        new object[] { ContentLoader.CharactersFile, (Action<JsonNode>)(r => r["CharacterDatas"] = new JsonArray()), "CharacterDatas: there are no characters" },
        new object[] { ContentLoader.EnemiesFile, (Action<JsonNode>)(r => r["Enemies"]!["1"]![0] = "不存在"), "Enemies tier 1: enemy '不存在' is not in 定义" },
        new object[] { ContentLoader.EnemiesFile, (Action<JsonNode>)(r => r["Enemies"] = new JsonObject()), "Enemies: there are no normal tiers" },
        new object[] { ContentLoader.EnemiesFile, (Action<JsonNode>)(r => { r["定义"]!["迅影蝠"]!["子体"] = "迅影蝠"; r["定义"]!["迅影蝠"]!["子体位置"] = JsonNode.Parse("[[1,0]]"); }), "enemy '迅影蝠': spawns itself again through 迅影蝠 → 迅影蝠" },
        new object[] { ContentLoader.EnemiesFile, (Action<JsonNode>)(r => { r["定义"]!["浮台炮座"]!["子体"] = "双炮浮台"; r["定义"]!["浮台炮座"]!["子体位置"] = JsonNode.Parse("[[1,0]]"); }), "spawns itself again through 双炮浮台 → 浮台炮座 → 双炮浮台" },
        new object[] { ContentLoader.EnemiesFile, (Action<JsonNode>)(r => r["定义"]!["深渊软泥"]!["技能"] = JsonNode.Parse("[{\"$type\":\"生成小怪\",\"小怪\":\"深渊软泥\",\"_技能触发时机\":\"生成时触发\"}]")), "enemy '深渊软泥': its skill 生成小怪 summons its own kind" },
        new object[] { ContentLoader.UIFile, (Action<JsonNode>)(r => r["UIList"]!.AsArray().Remove(r["UIList"]!.AsArray().First(n => (string)n! == "StartUI"))), "UIList: screen 'StartUI' is not listed" },
        new object[] { ContentLoader.UIFile, (Action<JsonNode>)(r => r["UIList"] = null), "UIList: the list is missing" },
        new object[] { ContentLoader.CharactersFile, (Action<JsonNode>)(r => r["CharacterDatas"]![0]!["角色数据"]!["升级所需经验"] = -10000), "升级所需经验 -10000 makes levels free" },
        new object[] { ContentLoader.UpgradesFile, (Action<JsonNode>)(r => r["升级内容字典列表"]!["0"]![0]!["角色属性"] = JsonNode.Parse("{\"升级所需经验\":-20000}")), "升级所需经验 -20000 makes levels free" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => r["SkillNodes"]![0]!["_节点数据"]!["触发效果列表"] = JsonNode.Parse("[{\"触发时机\":\"命中时触发\",\"触发效果\":{\"$type\":\"System.Diagnostics.Process\"}}]")), "'弹力金钱' at $.SkillNodes[0]._节点数据.触发效果列表[0].触发效果: unknown type name 'System.Diagnostics.Process'" },
    };

    /// <summary>
    /// Finds the node by name, so rows using it survive a reordering of the file. First throws if
    /// the name is gone, which fails the row before anything is validated.
    /// </summary>
    static JsonNode Node(JsonNode r, string name) => r["SkillNodes"]!.AsArray().First(n => (string)n!["名字"]! == name)!;
    /// <summary>
    /// Returns the object inside the parsed tree, not a copy, so assigning to it changes what Edit
    /// writes back.
    /// </summary>
    static JsonNode Attrs(JsonNode r, string name) => Node(r, name)["_节点数据"]!["节点属性"]!;

    // The rules that keep bullets whole and effects in their context, each broken once in a copy of the shipped files.
    public static IEnumerable<object[]> ContentRuleBreakages => new[]
    {
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Attrs(r, "增幅")["最大子节点个数"] = 0), "node '增幅': a 修饰节点 takes 0 children" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Attrs(r, "弹力金钱")["子弹属性"]!["作用对象"] = 512), "node '弹力金钱': bounces off walls but does not target the Wall layer" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Attrs(r, "火球")["子弹属性"]!["子弹大小"] = 0), "node '火球': attack node's bullet size is not above 0" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Attrs(r, "火球")["移动属性"]!["_移动类型"] = "None"), "node '火球': attack node has no movement" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Attrs(r, "增幅")["子弹属性"]!["作用对象"] = 256), "node '增幅': player content may not target the Player layer" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Attrs(r, "弹力金钱")["子弹属性"]!["无限命中次数"] = true), "node '弹力金钱': unlimited hits without 无命中伤害" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Node(r, "消亡触发")["触发时机"] = "帧刷新触发"), "node '消亡触发': a trigger cannot fire its sub-tree at 帧刷新触发" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Node(r, "消亡触发")["品质"] = 1), "node '消亡触发': a trigger card shown in the first shop" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Node(r, "增幅")["羁绊列表"] = new JsonArray("辉耀之金")), "node '增幅': only attack nodes count towards bonds" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Node(r, "金屑散弹")["_节点数据"]!["触发效果列表"]![0]!["触发时机"] = "生成前触发"), "node '金屑散弹': 电光火石 needs a live bullet" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Node(r, "火之刻印")["_节点数据"]!["触发效果列表"]![0]!["触发时机"] = "生成时触发"), "node '火之刻印': 添加元素标记 cannot run at 生成时触发" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Node(r, "火球")["_节点数据"]!["触发效果列表"]![0]!["触发效果"]!["_爆炸Data"]!["爆炸对象"] = 0), "node '火球': 爆炸 has no targets" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Node(r, "血养之籽")["_节点数据"]!["触发效果列表"]![0]!["触发效果"]!["_effect"]!["生成的物体"] = "无此道具"), "node '血养之籽': pick-up '无此道具' is not in props.json" },
        new object[] { ContentLoader.BondsFile, (Action<JsonNode>)(r => r["羁绊列表"]!["射速大师"]!["效果字典"]!["9"] = r["羁绊列表"]!["射速大师"]!["效果字典"]!["5"]!.DeepClone()), "bond 射速大师: top tier 9 needs more attack nodes than the 5" },
        new object[] { ContentLoader.UpgradesFile, (Action<JsonNode>)(r => r["升级内容字典列表"]!["0"]![0]!["角色属性"]!["节点购买价格"] = -500), "upgrade '强力弹头': an upgrade may not lower node prices" },
        new object[] { ContentLoader.GunsFile, (Action<JsonNode>)(r => r["GunStructs"]![0]!["角色数据"]!["最大能量值"] = 15), "gun '学徒法杖': with '影舞者' the energy pool is -5, below the dash cost of 10" },
        new object[] { ContentLoader.BulletsFile, (Action<JsonNode>)(r => r["Bullets"]!["巡游地龙"]!["大小"] = 0.6), "bullet kind 巡游地龙: a rectangle strike's radius must be 1" },
        new object[] { ContentLoader.BossRewardsFile, (Action<JsonNode>)(r => r["名字"]!.AsArray().Add("无此节点")), "'无此节点': not a node of nodes.json" },
        new object[] { ContentLoader.EnemiesFile, (Action<JsonNode>)(r => r["定义"]!["飘荡幽火"]!["技能"]![0]!["_节点属性"]!["子弹个数"] = 2), "enemy '飘荡幽火' skill EnemySpawnBullet: 2 bullets" },
        new object[] { ContentLoader.EnemiesFile, (Action<JsonNode>)(r => r["定义"]!["炮击蘑菇"]!["技能"]![0]!["_节点属性"]!["子弹属性"]!["无命中伤害"] = false), "enemy '炮击蘑菇' skill EnemySpawnBullet: a delayed strike must not hurt before it lands" },
        new object[] { ContentLoader.EnemiesFile, (Action<JsonNode>)(r => r["定义"]!["深渊祭司"]!["技能"]![0]!["小怪"] = "软泥之王"), "a boss may not be summoned" },
        new object[] { ContentLoader.EnemiesFile, (Action<JsonNode>)(r => r["Enemies"]!["3"]!.AsArray().Add("无此怪物")), "Enemies tier 3: enemy '无此怪物' is not in 定义" },
        new object[] { ContentLoader.ArenaFile, (Action<JsonNode>)(r => r["最大半径"] = 40), "the player starts 2 from an edge spawn line" },
        new object[] { ContentLoader.NodesFile, (Action<JsonNode>)(r => Attrs(r, "火球")["子弹属性"]!["子弹尺寸"] = 1), "'子弹尺寸' could not be mapped" },
    };

    /// <summary>
    /// Rows here break rules that tie several values or files together. For example, an energy
    /// value of 15 on 学徒法杖 leaves a pool of -5 with 影舞者, so the rest of that pairing takes off 20
    /// and the gun would need 30 to reach the dash cost of 10. The row for 射速大师 adds a tier 9 that
    /// the 5 attack nodes carrying the bond cannot reach. The last row shows that an unknown field
    /// name is refused, not ignored.
    /// </summary>
    [Theory, MemberData(nameof(ContentRuleBreakages))]
    public void Validator_names_each_broken_content_rule(string file, Action<JsonNode> breakIt, string expected)
    {
        Edit(file, breakIt);
        var r = ContentLoader.Load(_dir);
        // One error is enough to withhold all tables, so a caller never receives partly valid
        // content.
        Assert.Null(r.Tables);
        // The fragment and the file name must be in the same message. Further errors are allowed,
        // since one edit can break more than one rule.
        Assert.Contains(r.Errors, m => m.Contains(expected) && m.StartsWith(file));
    }

    [Theory, MemberData(nameof(Breakages))]
    public void Validator_names_the_file_entry_and_rule(string file, Action<JsonNode> breakIt, string expected)
    {
        Edit(file, breakIt);
        var r = ContentLoader.Load(_dir);
        Assert.Null(r.Tables);
        // Removing a bond from the bonds file is reported against the node that still refers to
        // it, so those rows expect the nodes file. The other theory has a bonds row that is blamed
        // on the bonds file itself, so the two cannot share this check.
        Assert.Contains(r.Errors, m => m.Contains(expected) && m.StartsWith(file == ContentLoader.BondsFile ? ContentLoader.NodesFile : file));
    }

    [Fact]
    public void Missing_or_broken_files_are_reported_by_name()
    {
        File.Delete(Path.Combine(_dir, ContentLoader.SoundsFile));
        // Two files are damaged before a single load, and both must be reported: the loader goes
        // on after the first bad file.
        File.WriteAllText(Path.Combine(_dir, ContentLoader.EnemiesFile), "{ not json");
        var r = ContentLoader.Load(_dir);
        Assert.Null(r.Tables);
        Assert.Contains(r.Errors, m => m.StartsWith("sounds.json: the file is missing"));
        Assert.Contains(r.Errors, m => m.StartsWith("enemies.json"));
    }

    /// <summary>
    /// The null row writes no file at all, and works because difficulties.json is not among the
    /// files copied by the constructor. The second row is cut off inside its second element, so the
    /// error points at index 1, while the first element is complete. An empty list is refused too,
    /// and a repeated level is reported at the later entry.
    /// </summary>
    [Theory]
    [InlineData(null, "difficulties.json: the file is missing")]
    [InlineData("[ { \"难度等级\": 1, \"深渊属性增强\": {} }, { \"难度等", "difficulties.json: $[1]: not readable")]
    [InlineData("[]", "difficulties.json: levels: there are no difficulty levels")]
    [InlineData("[ { \"难度等级\": 1 }, { \"难度等级\": 1 } ]", "difficulties.json: [1].难度等级: duplicate level 1")]
    public void Missing_or_cut_difficulty_levels_are_refused(string text, string expected)
    {
        var path = Path.Combine(_dir, "difficulties.json");
        if (text != null) File.WriteAllText(path, text);
        // The difficulty file has its own path argument. The other content in the directory is
        // whole, so the refusal comes from this file alone.
        var r = ContentLoader.Load(_dir, path);
        Assert.Null(r.Tables);
        Assert.Contains(r.Errors, m => m.StartsWith(expected));
    }
}
