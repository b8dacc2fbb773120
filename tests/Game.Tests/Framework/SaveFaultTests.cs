/*
 * Damages saves in three ways, by editing their JSON, by putting extreme values in the record and
 * by blocking paths on disk, and then checks how much survives. Most tests start from Account,
 * often with Run added, write a file and create a manager that loads it. A fault confined to the
 * run costs the run alone, while a damaged file is set aside and replaced from a backup or from
 * the copy of the last good load. WriteUnsealed leaves out the checksum so that an edit reaches
 * the parser, whereas SaveFileStore.Write adds it. The last tests cover the data folder, a process
 * signal and the log file.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using Game;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>The save against damaged, edited, foreign and hostile files, and against a disk that refuses.</summary>
public class SaveFaultTests : SaveTestBase
{
    /// <summary>
    /// The class name is also the $type text in the JSON, and one test replaces it there, so a
    /// rename must be made in both places.
    /// </summary>
    public class 存档测试效果 : EffectBase { public int 强度; }

    static SaveFaultTests() => KnownTypes.Register<EffectBase, 存档测试效果>();

    /// <summary>
    /// The 77 is the mark by which the tests recognise that the account survived. The bindings are
    /// filled in so that the JSON holds the pairs, such as 穿梭 with Space, that ForeignNames
    /// replaces.
    /// </summary>
    static GameData Account()
    {
        var d = new GameData();
        d.UserData.ZuanShiNum = 77;
        d.已解锁角色.Add("灵刃");
        d.天数加点["最大血量"] = 3;
        d.天赋技能选择[PlayerSkillType.受击时触发] = "反击";
        d.游戏设置.按键设置 = 默认按键.新建();
        return d;
    }

    /// <summary>
    /// A run well inside its bounds. The Hostile rows change it in place, so NodeBag and the root's
    /// child list must not be null.
    /// </summary>
    static 关卡存档数据 Run() => new()
    {
        上一关Num = 6, 选择的角色 = "灵刃", ShopLevel = 2, goldCoin = 40,
        额外技能效果列表 = new() { new(技能触发时机.命中时触发, new 存档测试效果 { 强度 = 2 }) },
        根节点 = new 序列化SkillNode { childrens = new() { new() { skillNodeName = "A", childrens = new() } } },
        NodeBag = new() { ["X"] = 2 },
    };

    /// <summary>The record's JSON as a build without checksums wrote it, after <paramref name="edit"/>.</summary>
    void WriteUnsealed(GameData d, Func<string, string> edit = null)
    {
        // Builds the envelope by hand around the serialised record. Without a checksum an edit is
        // judged by its content and not rejected as damage; a null edit writes the record
        // unchanged.
        var record = GameJson.Serialize(d);
        File.WriteAllText(SavePath, "{\"formatVersion\":1,\"GameData\":" + (edit?.Invoke(record) ?? record) + "}");
    }

    bool LoggedWith(string part) => Logged.Any(m => m.Contains(part));

    [Fact]
    public void A_save_of_the_earlier_format_without_a_checksum_still_loads()
    {
        var d = Account();
        d.关卡存档数据 = Run();
        WriteUnsealed(d);

        var dm = CreateManager();

        Assert.Equal(77, dm._gameData.UserData.ZuanShiNum);
        Assert.Equal(6, dm._gameData.关卡存档数据.上一关Num);
        Assert.Empty(AsideFiles());
        Assert.Null(DataManager.PendingPlayerMessage);
    }

    [Fact]
    public void An_unknown_type_inside_the_run_costs_the_run_and_never_the_account()
    {
        var d = Account();
        d.关卡存档数据 = Run();
        // Only the effect name inside the run changes, as happens when a class is renamed.
        WriteUnsealed(d, j => j.Replace("\"存档测试效果\"", "\"改名后的效果\""));

        var dm = CreateManager();

        Assert.Equal(77, dm._gameData.UserData.ZuanShiNum);
        Assert.Equal(new[] { "灵刃" }, dm._gameData.已解锁角色);
        // The run is emptied, not left half read. No file is set aside, because the save as a
        // whole could still be read.
        Assert.False(dm._gameData.关卡存档数据.有存档);
        Assert.Equal(DataManager.关卡存档已丢弃, DataManager.PendingPlayerMessage);
        Assert.True(LoggedWith("continue-run record"));
        Assert.Empty(AsideFiles());
    }

    /// <summary>
    /// Each row holds the text as serialised, its replacement and the path the log must name. The
    /// rows cover an unknown enum value, an unknown dictionary key, an unknown key code and an
    /// unknown binding name.
    /// </summary>
    public static IEnumerable<object[]> ForeignNames => new[]
    {
        new object[] { "\"语言枚举\": \"中文\"", "\"语言枚举\": \"Klingon\"", "GameData.语言枚举" },
        new object[] { "\"受击时触发\": \"反击\"", "\"改名的时机\": \"反击\"", "GameData.天赋技能选择" },
        new object[] { "\"穿梭\": \"Space\"", "\"穿梭\": \"HyperKey\"", "GameData.游戏设置.按键设置" },
        new object[] { "\"换弹\": \"R\"", "\"改名的键位\": \"R\"", "GameData.游戏设置.按键设置" },
    };

    [Theory, MemberData(nameof(ForeignNames))]
    public void An_unknown_name_outside_the_run_is_skipped_with_a_log_line_and_the_rest_kept(string from, string to, string where)
    {
        var d = Account();
        // Set to a value other than the default so that the first row finds its text in the JSON.
        d.语言枚举 = 语言枚举.中文;
        d.关卡存档数据 = Run();
        WriteUnsealed(d, j =>
        {
            // Replace does nothing when the text is absent. This check points straight at a
            // changed JSON layout instead of letting the test fail later for an unclear reason.
            Assert.Contains(from, j);
            return j.Replace(from, to);
        });

        var dm = CreateManager();

        var r = dm._gameData;
        Assert.Equal(77, r.UserData.ZuanShiNum);
        Assert.Equal(3, r.天数加点["最大血量"]);
        Assert.Equal(6, r.关卡存档数据.上一关Num);
        Assert.True(LoggedWith(where));
        Assert.Empty(AsideFiles());
        Assert.NotEmpty(r.游戏设置.按键设置); // a skipped binding is filled back with its default
    }

    [Fact]
    public void A_flipped_digit_that_leaves_valid_json_is_damage_the_backup_restores_and_the_file_is_kept()
    {
        var store = new SaveFileStore(SavePath);
        store.Write(Account());
        store.Write(Account()); // the first write becomes the backup
        var text = File.ReadAllText(SavePath);
        Assert.Contains("\"checksum\"", text);
        // 97 is as plausible as 77 and the JSON stays valid, so only the checksum can reveal the
        // change.
        File.WriteAllText(SavePath, text.Replace("\"ZuanShiNum\": 77", "\"ZuanShiNum\": 97"));

        var dm = CreateManager();

        Assert.Equal(77, dm._gameData.UserData.ZuanShiNum);
        Assert.Equal(DataManager.存档已从备份恢复, DataManager.PendingPlayerMessage);
        Assert.Contains("97", File.ReadAllText(Assert.Single(AsideFiles())));
    }

    [Fact]
    public void The_copy_of_the_last_good_load_outlives_two_damaged_writes()
    {
        new SaveFileStore(SavePath).Write(Account());
        CreateManager(); // loads it well and keeps a copy
        // Clears the static state of the first manager, so the next creation behaves like a new
        // start of the game.
        DataManager.ResetStatics();
        // Two writes of damage: the file and the backup before the last write are both bad.
        File.WriteAllText(SavePath, "{ torn");
        File.WriteAllText(BackupPath, "{ torn too");

        var dm = CreateManager();

        // Both the file and its backup are bad, so 77 can only come from the copy kept at the
        // earlier good load.
        Assert.Equal(77, dm._gameData.UserData.ZuanShiNum);
        Assert.Equal(DataManager.存档已从备份恢复, DataManager.PendingPlayerMessage);
        Assert.Equal(2, AsideFiles().Length);
    }

    /// <summary>
    /// Each row has a label, a change to the run and a word the log must contain. Some limits grow
    /// with the wave: at wave 6 a pit health of 66,000 is refused, while the endless test below
    /// accepts 600,000 at wave 600. NaN needs its own care, since it compares false with both ends
    /// of any range.
    /// </summary>
    public static IEnumerable<object[]> Hostile => new[]
    {
        new object[] { "bag count", (Action<关卡存档数据>)(r => r.NodeBag["X"] = 50_000_000), "NodeBag" },
        new object[] { "negative bag count", (Action<关卡存档数据>)(r => r.NodeBag["X"] = -4), "NodeBag" },
        new object[] { "wave", (Action<关卡存档数据>)(r => r.上一关Num = int.MaxValue), "上一关Num" },
        new object[] { "pit enemy count", (Action<关卡存档数据>)(r => r._深渊属性增强 = new 深渊属性增强 { 怪物数量 = int.MaxValue }), "怪物数量" },
        new object[] { "pit health", (Action<关卡存档数据>)(r => r._深渊属性增强 = new 深渊属性增强 { 血量增强 = 6 * 1000 + 60_000 }), "血量增强" },
        new object[] { "wide tree", (Action<关卡存档数据>)(r => r.根节点.childrens.AddRange(Enumerable.Range(0, 50_000).Select(_ => new 序列化SkillNode { skillNodeName = "A" }))), "根节点" },
        new object[] { "deep tree", (Action<关卡存档数据>)(r => r.根节点 = Chain(100)), "deeper" },
        new object[] { "long name", (Action<关卡存档数据>)(r => r.选择的角色 = new string('x', 1_000_000)), "选择的角色" },
        new object[] { "level", (Action<关卡存档数据>)(r => r.角色局内等级 = int.MaxValue), "角色局内等级" },
        new object[] { "time", (Action<关卡存档数据>)(r => r.已经用时 = float.NaN), "已经用时" },
    };

    /// <summary>
    /// Builds a single line of nodes below an unnamed top, so Chain(30) has 31 nodes. Depth 30 is
    /// accepted and depth 100 refused.
    /// </summary>
    static 序列化SkillNode Chain(int depth)
    {
        var top = new 序列化SkillNode { childrens = new() };
        var at = top;
        for (int i = 0; i < depth; i++)
        {
            var next = new 序列化SkillNode { skillNodeName = "A", childrens = new() };
            at.childrens.Add(next);
            at = next;
        }
        return top;
    }

    [Theory, MemberData(nameof(Hostile))]
    public void A_run_record_past_its_bounds_is_dropped_with_a_message_and_the_account_kept(string _, Action<关卡存档数据> spoil, string named)
    {
        var d = Account();
        d.关卡存档数据 = Run();
        spoil(d.关卡存档数据);
        // The store seals the spoiled record with a matching checksum, so the checksum cannot be
        // what rejects it.
        new SaveFileStore(SavePath).Write(d);

        var dm = CreateManager();

        Assert.Equal(77, dm._gameData.UserData.ZuanShiNum);
        Assert.False(dm._gameData.关卡存档数据.有存档);
        Assert.Equal(DataManager.关卡存档已丢弃, DataManager.PendingPlayerMessage);
        Assert.True(LoggedWith(named));
    }

    [Fact]
    public void A_run_deep_in_endless_mode_is_within_bounds()
    {
        var r = Run();
        r.上一关Num = 600;
        r._深渊属性增强 = new 深渊属性增强 { 血量增强 = 600 * 1000, 怪物数量 = 40_900, 深渊半径 = 600 * 333, 经验获取 = -600 * 900, 受到伤害 = 600 * 900 };
        r.根节点 = Chain(30);
        // Null means that no bound was broken. The negative experience value, -540,000, is
        // legitimate this deep into the mode.
        Assert.Null(RunRecordBounds.Check(r));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_once_per_streak_and_again_on_quit_and_keeps_retrying()
    {
        var dm = CreateManager();
        var told = new List<string>();
        void OnMessage(string m) => told.Add(m);
        DataManager.PlayerMessage += OnMessage;
        try
        {
            Directory.CreateDirectory(dm.Store.TempPath); // a folder where the temporary file goes
            dm._gameData.UserData.ZuanShiNum = 5;
            // Thirty failures in a row must give one message, or every save trigger would bother
            // the player again.
            for (int i = 0; i < 30; i++) dm.SaveData();
            Assert.True(dm.LastSaveFailed);
            Assert.Equal(new[] { DataManager.存档写入失败 }, told);
            Assert.Equal(5, dm._gameData.UserData.ZuanShiNum); // the progress stays in memory

            // Quitting tries once more and fails with its own message, even though the streak has
            // already been announced.
            World.SendQuit();
            Assert.Equal(new[] { DataManager.存档写入失败, DataManager.退出时存档失败 }, told);

            Directory.Delete(dm.Store.TempPath);
            // A successful save ends the streak, which allows the next failure to be announced
            // again.
            dm.SaveData();
            Assert.False(dm.LastSaveFailed);
            // The -1 stands for a file that could not be read, so a bad read fails the comparison
            // without touching a null record.
            Assert.Equal(5, new SaveFileStore(SavePath).TryRead(SavePath, out GameData onDisk, out _) == SaveFileStore.ReadStatus.Ok ? onDisk.UserData.ZuanShiNum : -1);

            File.Delete(dm.Store.BackupPath);
            Directory.CreateDirectory(dm.Store.BackupPath); // a new streak: a folder where the backup goes
            dm.SaveData();
            dm.SaveData();
            // Two more failures add just one message to the earlier two.
            Assert.Equal(3, told.Count);
            Assert.Equal(DataManager.存档写入失败, told[2]);
        }
        finally { DataManager.PlayerMessage -= OnMessage; }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_gives_a_temporary_one_and_saves_unavailable_is_told()
    {
        // A plain file stands where a parent folder is needed, so creating the folder beneath it
        // must fail.
        var blocker = Path.Combine(Dir, "a file");
        File.WriteAllText(blocker, "");
        // Resolve leaves its outcome in static members such as IsTemporary, so the finally block
        // resets them for later tests.
        try
        {
            var dir = AppPaths.Resolve(Path.Combine(blocker, "Varnoquel"));
            Assert.True(AppPaths.IsTemporary);
            Assert.True(Directory.Exists(dir));
            Assert.Contains("a file", AppPaths.UnavailableReason);

            CreateManager();
            Assert.Contains(DataManager.存档不可用, Drain());
            Directory.Delete(dir, true);
        }
        finally { AppPaths.ResetResolved(); }

        static List<string> Drain()
        {
            // Takes messages until null comes back, because the wanted one need not be the first
            // in the queue.
            var all = new List<string>();
            while (DataManager.TakePendingPlayerMessage() is { } m) all.Add(m);
            return all;
        }
    }

    [Fact]
    public void A_file_size_limit_signal_is_ignored_so_a_large_write_fails_instead_of_killing()
    {
        // The status file read below exists only on Linux; elsewhere the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(ProcessSignals.IgnoreFileSizeLimit());
        var line = File.ReadAllLines("/proc/self/status").First(l => l.StartsWith("SigIgn:"));
        // SigIgn is a hexadecimal mask in which signal n has bit n - 1. The file size signal is 25
        // on Linux, so bit 24 must be set.
        var mask = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
        Assert.NotEqual(0UL, mask & (1UL << (25 - 1)));
    }

    [Fact]
    public void The_previous_log_is_kept_at_the_next_start()
    {
        var path = Path.Combine(Dir, "Player.log");
        try
        {
            Log.OpenFile(path);
            Log.Error("the crash of the first run");
            // Opening the same path again moves the first log to Player-prev.log before a new one
            // begins.
            Log.OpenFile(path);
            Log.Info("second run");
            // Closed before the files are read; the finally block closes again, so a second close
            // must do no harm.
            Log.CloseFile();
        }
        finally { Log.CloseFile(); }
        Assert.Contains("the crash of the first run", File.ReadAllText(Path.Combine(Dir, "Player-prev.log")));
        Assert.DoesNotContain("the crash", File.ReadAllText(path));
    }
}
