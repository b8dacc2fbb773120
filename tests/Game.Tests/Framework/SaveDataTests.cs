/*
 * Checks how the save manager loads, repairs and writes the player's record. A test usually
 * prepares files in a scratch folder, directly or through SaveFileStore, then creates a
 * DataManager, which does its loading and recovery during creation. It then compares the record in
 * memory, the file on disk, the files set aside and the message kept for the player. The manager's
 * instance, pending message and events are static, so the base class resets them around every test
 * and handlers are removed in finally blocks.
 */
using System.Text;
using Engine;
using Game;
using Xunit;

namespace Game.Tests.Framework;

public class SaveDataTests : SaveTestBase
{
    /// <summary>
    /// Gives the polymorphic effect list a concrete type with one field of its own, so a round trip
    /// shows that derived data is kept too. Its class name is the text expected after $type in the
    /// file.
    /// </summary>
    public class 测试效果 : EffectBase { public int 强度; }

    /// <summary>
    /// Runs before the first test instance is built, so the type is known before anything is
    /// serialised. An effect that is not registered makes the save fail, as 未登记效果 shows further
    /// down.
    /// </summary>
    static SaveDataTests() => KnownTypes.Register<EffectBase, 测试效果>();

    [Fact]
    public void First_launch_makes_a_file_with_the_defaults()
    {
        var dm = CreateManager();
        Assert.True(File.Exists(SavePath));
        Assert.Same(dm, DataManager.Instance);
        var d = dm._gameData;
        Assert.True(d.bOpenAudio);
        Assert.Empty(d.已解锁角色);
        Assert.Empty(d.天数加点);
        Assert.Equal(0, d.UserData.UserLevel);
        // The list of disabled nodes starts as null, unlike the unlocked characters above, which
        // start as an empty collection.
        Assert.Null(d.UserData.已禁用节点);
        Assert.Equal(语言枚举.None, d.语言枚举);
        Assert.Equal(0, d.关卡存档数据.上一关Num);
        Assert.Equal(1f, d.游戏设置.弹幕透明度);
        Assert.Equal(默认按键.新建(), d.游戏设置.按键设置);
        Assert.Equal(KeyCode.R, d.游戏设置.按键设置[按键类型.升级]);
        Assert.Equal(KeyCode.Alpha1, d.游戏设置.按键设置[按键类型.开始下一波]);
        // A missing file with no backup counts as a first launch and not as a loss, so nothing is
        // announced and nothing is set aside.
        Assert.Null(DataManager.PendingPlayerMessage);
        Assert.Empty(AsideFiles());
    }

    [Fact]
    public void Every_record_survives_a_save_and_a_reload()
    {
        var dm = CreateManager();
        var d = dm._gameData;
        d.已解锁角色.Add("灵刃"); d.已解锁武器.Add("初始手枪");
        d.UserData.UserLevel = 3; d.UserData.ExpNow = 40; d.UserData.ZuanShiNum = 12; d.UserData.GoldCoin = 7;
        d.UserData.新手引导Id = 2; d.UserData.解锁难度等级 = 4; d.UserData.剩余天赋点数 = 1; d.UserData.免广告次数 = 9;
        d.UserData.上次选择数据 = new 上次选择数据 { 难度 = 2, 角色名 = "灵刃", 武器名 = "初始手枪" };
        d.UserData.已禁用节点 = new() { "火花" };
        d.语言枚举 = 语言枚举.中文; d.bOpenAudio = false;
        var s = d.游戏设置;
        s.主音量 = 0.5f; s.音效音量 = 0.25f; s.弹幕透明度 = 0.75f; s.画质等级 = 1; s.分辨率等级 = 2; s.帧率等级 = 3; s.垂直同步数 = 1;
        s.是否全屏 = true; s.是否相机效果 = true; s.是否自动攻击 = true; s.是否显示伤害飘字 = true; s.锁定摇杆位置 = true; s.文字缩放 = 0.5f;
        s.按键设置[按键类型.穿梭] = KeyCode.LeftShift;
        d.天数加点["最大血量"] = 3;
        d.天赋技能选择[PlayerSkillType.受击时触发] = "反击";
        // The run record is filled with the shapes that are easiest to lose: an effect entry whose
        // effect is null, a root node without a name, and a tree two levels deep (root, A, B).
        // Values differ from their defaults so that a dropped field shows up.
        d.关卡存档数据 = new 关卡存档数据
        {
            上一关Num = 6, _模式类型 = 模式类型.精英模式, 难度等级 = 3, _深渊属性增强 = new 深渊属性增强 { 血量增强 = 500, 深渊半径 = 20 },
            已经用时 = 123.5f, 选择的角色 = "灵刃", 选择的武器 = "初始手枪",
            额外角色属性 = new 角色属性 { 锁定射速值 = true, 射击时间 = 0.3f, 最大血量 = 5, 羁绊列表 = new() { [羁绊类型.落日之焰] = 2 } },
            额外技能效果列表 = new() { new(技能触发时机.命中时触发, new 测试效果 { 强度 = 4, 执行结构体 = new DoEffectStruct { 循环执行 = true, 循环次数 = 3 } }), new(技能触发时机.生成时触发, null) },
            额外子弹属性 = new 序列化子弹属性(new 子弹属性 { 作用对象 = StaticType.EnemyLayer, 攻击力 = 3, 最大持续时间 = 2 }),
            升级信息列表 = new() { ["锋锐"] = 2 },
            根节点 = new 序列化SkillNode { childrens = new() { new 序列化SkillNode { skillNodeName = "A", childrens = new() { new() { skillNodeName = "B", childrens = new() } } } } },
            NodeBag = new() { ["X"] = 3 },
            角色局内等级 = 8, 当前经验值 = 30, ShopLevel = 2, SkillNodePercent = new[] { 0.5f, 0.25f }, goldCoin = 99, 升级花费 = 5,
        };
        dm.SaveData();

        // Reads the file back and puts a new object in _gameData. The NotSame check below matters:
        // without it the later comparisons could pass against the very object that was just
        // filled.
        Assert.True(dm.RefreshData());
        var r = dm._gameData;
        Assert.NotSame(d, r);
        Assert.Equal(new[] { "灵刃" }, r.已解锁角色);
        Assert.Equal(new[] { "初始手枪" }, r.已解锁武器);
        Assert.Equal((3, 40, 12, 7, 2, 4, 1, 9), (r.UserData.UserLevel, r.UserData.ExpNow, r.UserData.ZuanShiNum, r.UserData.GoldCoin,
            r.UserData.新手引导Id, r.UserData.解锁难度等级, r.UserData.剩余天赋点数, r.UserData.免广告次数));
        Assert.Equal((2, "灵刃", "初始手枪"), (r.UserData.上次选择数据.难度, r.UserData.上次选择数据.角色名, r.UserData.上次选择数据.武器名));
        Assert.Equal(new[] { "火花" }, r.UserData.已禁用节点);
        Assert.Equal((语言枚举.中文, false), (r.语言枚举, r.bOpenAudio));
        var rs = r.游戏设置;
        Assert.Equal((0.5f, 0.25f, 0.75f, 1, 2, 3, 1, 0.5f), (rs.主音量, rs.音效音量, rs.弹幕透明度, rs.画质等级, rs.分辨率等级, rs.帧率等级, rs.垂直同步数, rs.文字缩放));
        Assert.True(rs.是否全屏 && rs.是否相机效果 && rs.是否自动攻击 && rs.是否显示伤害飘字 && rs.锁定摇杆位置);
        Assert.Equal(KeyCode.LeftShift, rs.按键设置[按键类型.穿梭]);
        Assert.Equal(3, r.天数加点["最大血量"]);
        Assert.Equal("反击", r.天赋技能选择[PlayerSkillType.受击时触发]);

        var l = r.关卡存档数据;
        Assert.Equal((6, 模式类型.精英模式, 3, 123.5f, "灵刃", "初始手枪"), (l.上一关Num, l._模式类型, l.难度等级, l.已经用时, l.选择的角色, l.选择的武器));
        Assert.Equal(new 深渊属性增强 { 血量增强 = 500, 深渊半径 = 20 }, l._深渊属性增强);
        Assert.Equal((true, 0.3f, 5f), (l.额外角色属性.锁定射速值, l.额外角色属性.射击时间, l.额外角色属性.最大血量));
        Assert.Equal(2, l.额外角色属性.羁绊列表[羁绊类型.落日之焰]);
        // IsType demands the exact class, so this fails if the reader builds only the base effect
        // and loses 强度.
        var fx = Assert.IsType<测试效果>(l.额外技能效果列表[0].触发效果);
        Assert.Equal((技能触发时机.命中时触发, 4, 3), (l.额外技能效果列表[0].触发时机, fx.强度, fx.执行结构体.循环次数));
        Assert.Null(l.额外技能效果列表[1].触发效果);
        // The old record in d is still intact after the reload, so it can serve as the expected
        // value here.
        Assert.Equal(d.关卡存档数据.额外子弹属性, l.额外子弹属性);
        Assert.Equal(2, l.升级信息列表["锋锐"]);
        // The nameless root must come back as null and not as an empty string.
        Assert.Null(l.根节点.skillNodeName);
        Assert.Equal("B", l.根节点.childrens[0].childrens[0].skillNodeName);
        Assert.Equal(3, l.NodeBag["X"]);
        Assert.Equal((8, 30, 2, 99, 5), (l.角色局内等级, l.当前经验值, l.ShopLevel, l.goldCoin, l.升级花费));
        Assert.Equal(new[] { 0.5f, 0.25f }, l.SkillNodePercent);
    }

    [Fact]
    public void The_file_names_enums_and_effect_types_by_name()
    {
        var dm = CreateManager();
        dm._gameData.关卡存档数据.额外技能效果列表 = new() { new(技能触发时机.击杀时触发, new 测试效果()) };
        dm.SaveData();
        var text = File.ReadAllText(SavePath);
        // The text is matched with one space after the colon, so these checks also depend on how
        // the JSON writer lays out its output.
        Assert.Contains("\"formatVersion\": 1", text);
        Assert.Contains("\"$type\": \"测试效果\"", text);
        Assert.Contains("\"击杀时触发\"", text);
        // No test step sets this key; Space is the default binding for 穿梭 and is written out like
        // a chosen one.
        Assert.Contains("\"穿梭\": \"Space\"", text);
        Assert.DoesNotContain("Game.Tests", text); // never a runtime type name
    }

    [Fact]
    public void A_shorter_record_leaves_exactly_the_new_record()
    {
        var dm = CreateManager();
        // Fifty entries make the first file clearly longer than the second. If a save wrote over
        // the old bytes without cutting the rest off, the tail of the long record would remain and
        // spoil the reload.
        for (int i = 0; i < 50; i++) dm._gameData.天数加点["属性" + i] = i;
        dm.SaveData();
        dm._gameData.天数加点.Clear();
        dm.SaveData();
        Assert.True(dm.RefreshData());
        Assert.Empty(dm._gameData.天数加点);
    }

    [Fact]
    public void Stored_zero_opacity_reads_back_as_one_and_missing_bindings_are_completed()
    {
        var d = new GameData();
        d.游戏设置.弹幕透明度 = 0f;
        d.游戏设置.按键设置 = new() { [按键类型.穿梭] = KeyCode.E };
        // Writes through the store without a manager, so the zero opacity and the single binding
        // reach the disk just as they are set here. The corrections are then made on load.
        new SaveFileStore(SavePath).Write(d);
        var dm = CreateManager();
        Assert.Equal(1f, dm._gameData.游戏设置.弹幕透明度);
        Assert.Equal(KeyCode.E, dm._gameData.游戏设置.按键设置[按键类型.穿梭]);
        // Goes through the enum itself, so a key type added without a default binding fails here.
        // The stored E for 穿梭 must survive while the gaps are filled, for example 刷新 with F.
        foreach (按键类型 k in Enum.GetValues<按键类型>()) Assert.True(dm._gameData.游戏设置.按键设置.ContainsKey(k));
        Assert.Equal(KeyCode.F, dm._gameData.游戏设置.按键设置[按键类型.刷新]);
    }

    [Fact]
    public void Null_parts_in_a_file_are_repaired_on_load()
    {
        // The envelope is written by hand with explicit nulls, which replace the objects a new
        // GameData would start with. Load has to put usable parts back before other code reads
        // them.
        File.WriteAllText(SavePath, "{\"formatVersion\":1,\"GameData\":{\"UserData\":null,\"游戏设置\":null,\"已解锁角色\":null,\"关卡存档数据\":null}}");
        var dm = CreateManager();
        Assert.NotNull(dm._gameData.UserData.上次选择数据);
        Assert.NotNull(dm._gameData.已解锁角色);
        Assert.NotNull(dm._gameData.关卡存档数据);
        // Six is the number of default bindings, so adding a key type means raising it.
        Assert.Equal(6, dm._gameData.游戏设置.按键设置.Count);
    }

    /// <summary>
    /// Each name selects a case in WriteUnreadable. A name without a case there would write no
    /// damaged file at all.
    /// </summary>
    public static IEnumerable<object[]> Unreadable => new[]
    {
        new object[] { "truncated" },
        new object[] { "random bytes" },
        new object[] { "unknown type" },
        new object[] { "newer format" },
        new object[] { "not a save" },
    };

    /// <summary>
    /// Takes the path as an argument so that the main file and the backup can be damaged in
    /// different ways within one test.
    /// </summary>
    void WriteUnreadable(string kind, string path)
    {
        switch (kind)
        {
            case "truncated":
                var full = SaveFileStore.ToBytes(new GameData());
                // Half of a valid file is JSON that stops before its closing braces.
                File.WriteAllBytes(path, full[..(full.Length / 2)]);
                break;
            case "random bytes":
                var rnd = new byte[300];
                // The fixed seed gives the same 300 bytes on every run, so a failure can be
                // repeated.
                new Random(5).NextBytes(rnd);
                File.WriteAllBytes(path, rnd);
                break;
            case "unknown type":
                var d = new GameData();
                d.关卡存档数据.额外技能效果列表 = new() { new(技能触发时机.命中时触发, new 测试效果()) };
                // Swaps the registered name for a real runtime type that is not registered as an
                // effect. The file as a whole must count as unreadable, and no such object may be
                // built from it.
                File.WriteAllText(path, Encoding.UTF8.GetString(SaveFileStore.ToBytes(d)).Replace("\"测试效果\"", "\"System.IO.FileInfo\""));
                break;
            case "newer format":
                // Saves are written with format 1, so 99 stands for a file from a later format,
                // which is refused even though its JSON is valid.
                File.WriteAllText(path, "{\"formatVersion\":99,\"GameData\":{}}");
                break;
            case "not a save":
                // Valid JSON again, but the root is an array where the save has an object.
                File.WriteAllText(path, "[1,2,3]");
                break;
        }
    }

    [Theory, MemberData(nameof(Unreadable))]
    public void Unreadable_file_is_kept_aside_and_the_backup_restores_the_progress(string kind)
    {
        var good = new GameData();
        good.UserData.ZuanShiNum = 77;
        new SaveFileStore(SavePath).Write(good);
        new SaveFileStore(SavePath).Write(good); // the first file becomes the backup
        Assert.True(File.Exists(BackupPath));
        WriteUnreadable(kind, SavePath);
        // The bytes are taken before the manager starts, because loading moves this file aside and
        // writes a good one in its place.
        var broken = File.ReadAllBytes(SavePath);

        var dm = CreateManager();

        Assert.Equal(77, dm._gameData.UserData.ZuanShiNum);
        Assert.Equal(DataManager.存档已从备份恢复, DataManager.PendingPlayerMessage);
        var aside = Assert.Single(AsideFiles());
        // The damaged file must be kept byte for byte, so that it can still be examined or
        // rescued.
        Assert.Equal(broken, File.ReadAllBytes(aside));
        // Recovery also rewrites the main file, so the next start finds a readable save and does
        // not have to recover again.
        Assert.Equal(SaveFileStore.ReadStatus.Ok, dm.Store.TryRead(SavePath, out var onDisk, out _));
        Assert.Equal(77, onDisk.UserData.ZuanShiNum);
        // Taking the message returns it and clears it, whereas reading PendingPlayerMessage above
        // left it in place.
        Assert.Equal(DataManager.存档已从备份恢复, DataManager.TakePendingPlayerMessage());
        Assert.Null(DataManager.PendingPlayerMessage);
    }

    [Theory, MemberData(nameof(Unreadable))]
    public void Unreadable_file_without_backup_gives_a_new_record_and_one_message(string kind)
    {
        WriteUnreadable(kind, SavePath);
        var broken = File.ReadAllBytes(SavePath);
        var told = new List<string>();
        void OnMessage(string m) => told.Add(m);
        // Subscribed before the manager exists, because the message is raised while it is being
        // created. The event is static, so the handler is removed in the finally block even if an
        // assertion fails.
        DataManager.PlayerMessage += OnMessage;
        try
        {
            var dm = CreateManager();
            Assert.Equal(0, dm._gameData.UserData.ZuanShiNum);
            Assert.Equal(new[] { DataManager.存档已重建 }, told);
            Assert.Equal(broken, File.ReadAllBytes(Assert.Single(AsideFiles())));
            Assert.True(File.Exists(SavePath));
        }
        finally { DataManager.PlayerMessage -= OnMessage; }
    }

    [Fact]
    public void Both_files_unreadable_are_both_kept()
    {
        WriteUnreadable("random bytes", SavePath);
        WriteUnreadable("truncated", BackupPath);
        var dm = CreateManager();
        // One file is set aside for the main save and one for the backup; neither may overwrite
        // the other.
        Assert.Equal(2, AsideFiles().Length);
        Assert.Equal(DataManager.存档已重建, DataManager.PendingPlayerMessage);
        Assert.Equal(0, dm._gameData.UserData.UserLevel);
    }

    [Fact]
    public void Empty_file_is_a_new_record_without_a_message()
    {
        // A file of zero bytes holds nothing worth keeping, so it is treated like a first launch:
        // no copy aside, no message, and a readable save written over it.
        File.WriteAllBytes(SavePath, Array.Empty<byte>());
        var dm = CreateManager();
        Assert.Null(DataManager.PendingPlayerMessage);
        Assert.Empty(AsideFiles());
        Assert.Equal(SaveFileStore.ReadStatus.Ok, dm.Store.TryRead(SavePath, out _, out _));
    }

    [Fact]
    public void Missing_file_next_to_a_backup_restores_the_backup()
    {
        var good = new GameData();
        good.UserData.GoldCoin = 5;
        new SaveFileStore(SavePath).Write(good);
        File.Move(SavePath, BackupPath); // what a swap cut short leaves
        // With the main file absent this could pass for a first launch. The backup has to be
        // looked for first, or the gold would be 0 and not 5.
        var dm = CreateManager();
        Assert.Equal(5, dm._gameData.UserData.GoldCoin);
    }

    [Fact]
    public void Interrupted_write_leaves_the_old_save()
    {
        var dm = CreateManager();
        dm._gameData.UserData.GoldCoin = 10;
        dm.SaveData();
        // The hook throws inside the save, before the new file takes the old one's place. Disk
        // must therefore keep 10 while memory already holds 20.
        dm.Store.BeforeReplace = () => throw new IOException("power cut");
        dm._gameData.UserData.GoldCoin = 20;

        dm.SaveData(); // must not throw into the caller

        Assert.True(dm.LastSaveFailed);
        // The exception is swallowed for the caller, so the log line is where its cause can be
        // found.
        Assert.Contains(Logged, m => m.Contains("power cut"));
        Assert.Equal(SaveFileStore.ReadStatus.Ok, dm.Store.TryRead(SavePath, out var onDisk, out _));
        Assert.Equal(10, onDisk.UserData.GoldCoin);
        Assert.Equal(20, dm._gameData.UserData.GoldCoin); // memory unchanged

        dm.Store.BeforeReplace = null;
        dm.SaveData(); // the next trigger writes again
        Assert.False(dm.LastSaveFailed);
        Assert.True(dm.RefreshData());
        Assert.Equal(20, dm._gameData.UserData.GoldCoin);
    }

    [Fact]
    public void Unserialisable_record_never_touches_the_file()
    {
        var dm = CreateManager();
        dm._gameData.UserData.GoldCoin = 3;
        dm.SaveData();
        var before = File.ReadAllBytes(SavePath);
        // The unregistered effect makes serialisation fail. That must happen before the save file
        // is touched, which the byte comparison below proves.
        dm._gameData.关卡存档数据.额外技能效果列表 = new() { new(技能触发时机.命中时触发, new 未登记效果()) };
        dm.SaveData();
        Assert.True(dm.LastSaveFailed);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    /// <summary>
    /// Must stay unregistered; registering it would let the save above succeed and leave that test
    /// checking nothing.
    /// </summary>
    class 未登记效果 : EffectBase { }

    [Fact]
    public void Focus_loss_writes_once_and_pause_writes_both_ways()
    {
        var dm = CreateManager();
        int writes = 0;
        // Counts saves that get as far as replacing the file. It is set after creation, so the
        // manager's first write is not included.
        dm.Store.BeforeReplace = () => writes++;
        // Losing focus saves and regaining it does not, giving 1. Pausing and resuming each save,
        // giving 3, and quitting makes 4.
        World.SendFocus(false); World.SendFocus(true);
        Assert.Equal(1, writes);
        World.SendPause(true); World.SendPause(false);
        Assert.Equal(3, writes);
        World.SendQuit();
        Assert.Equal(4, writes);
    }

    [Fact]
    public void Setting_operations_change_memory_only()
    {
        var dm = CreateManager();
        var before = File.ReadAllBytes(SavePath);
        // Of the four calls below only the font scale change raises the refresh event, hence the
        // expected count of one.
        int refreshed = 0;
        void OnRefresh() => refreshed++;
        DataManager.刷新字体大小 += OnRefresh;
        try
        {
            dm.修改主音量(0.4f);
            dm.修改音效音量(0.3f);
            dm.修改字体缩放(0.5f);
            dm.修改透明度(0.2f);
        }
        finally { DataManager.刷新字体大小 -= OnRefresh; }
        Assert.Equal(1, refreshed);
        Assert.Equal((0.4f, 0.3f, 0.5f, 1f), (dm._gameData.游戏设置.主音量, dm._gameData.游戏设置.音效音量, dm._gameData.游戏设置.文字缩放, dm._gameData.游戏设置.弹幕透明度));
        Assert.Equal(0.4f, DataManager.ListenerVolume);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // The scale is not passed in: the model picks up the 0.5 just set and turns a base size of
        // 20 into 40.
        Assert.Equal(40f, new LanguageTextModel("x", 20).CurrentFontSize);
    }

    [Fact]
    public void Cloud_image_reads_through_the_same_format()
    {
        var d = new GameData();
        d.UserData.UserLevel = 9;
        // Feeds the store's bytes to the manager's own reader, so a change to the file format that
        // only one side knows about fails here.
        var back = DataManager.Deserialize<GameData>(SaveFileStore.ToBytes(d));
        Assert.Equal(9, back.UserData.UserLevel);
        // Bytes that are no save must throw, so that a caller cannot mistake them for an empty
        // record.
        Assert.ThrowsAny<Exception>(() => DataManager.Deserialize<GameData>(new byte[] { 1, 2, 3 }));
    }
}
