using System.Numerics;
using Engine;
using Game.Tests.Combat;

namespace Game.Tests.Arena;

/// <summary>
/// The battle scene loaded with the real content, a registered player, and probes on the arena's
/// seams. Test enemies are registered beside the content's.
/// </summary>
public abstract class ArenaFixture : CombatFixture
{
    public const string TestEnemy = "测试怪";
    public const string TestParent = "测试母体";
    public const string TestChild = "测试子体";
    public const string TestBoss = "测试首领";

    protected readonly List<string> Calls = new();
    protected readonly List<(int atk, bool crit)> Popups = new();
    protected readonly List<(string name, double score)> Uploads = new();
    protected int LevelEnds, GameEnds;
    protected readonly List<bool> Switches = new();
    protected Player Player;
    protected int Difficulty;

    protected ArenaFixture()
    {
        GameBoot.Register(World);
        Assets.Instantiate(GameAddresses.MainTemplate);
        Step(3);
        ArenaHooks.ShowWaveTimer = b => Calls.Add("timer " + b);
        ArenaHooks.ShowEndDummyButton = () => Calls.Add("end dummy button");
        ArenaHooks.ShowBossBloodBar = e => Calls.Add("boss bar " + e.Name);
        ArenaHooks.CloseBossBloodBar = () => Calls.Add("close boss bar");
        ArenaHooks.SpawnDamageText = (atk, crit, _) => Popups.Add((atk, crit));
        ArenaHooks.OpenBossGift = () => Calls.Add("boss gift");
        ArenaHooks.OpenShop = () => Calls.Add("shop");
        ArenaHooks.ShowGuide = id => Calls.Add("guide " + id);
        ArenaHooks.SaveLevelData = () => Calls.Add("save");
        ArenaHooks.UploadScore = (n, s) => Uploads.Add((n, s));
        ArenaHooks.StaticDifficultyLevel = () => Difficulty;
        ArenaHooks.SavedDifficultyRecord = () => null;

        World.Scenes.Load(GameAddresses.BattleScene);
        RegisterTestEnemies();
        EventManager.AddEvent("LevelEnd", () => LevelEnds++);
        EventManager.AddEvent(GameManager.GameEndEvent, () => GameEnds++);
        EventManager.AddEvent<bool>("切换状态", b => Switches.Add(b));

        Player = SpawnPlayer(new Vector3(0, -30, 0));
        Step();
    }

    protected static LevelManager Level => LevelManager.Instance;
    protected static GameManager GM => GameManager.Instance;
    protected static 深渊 Pit => LevelManager.Instance.深渊;

    protected Player SpawnPlayer(Vector3 at)
    {
        var go = new GameObject("Player") { Tag = "Player", layer = Layers.Player };
        go.transform.position = at;
        var col = go.AddComponent<CircleCollider2D>();
        col.radius = 1f;
        col.isTrigger = true;
        var player = go.AddComponent<ArenaTestPlayer>();
        player.角色技能[PlayerSkillType.每波开始前] = new List<PlayerSkillBase> { WaveStarts };
        player.角色技能[PlayerSkillType.每波结束后] = new List<PlayerSkillBase> { WaveEnds };
        return player;
    }

    /// <summary>Counts how often the wave flow told the player a wave started or ended.</summary>
    protected sealed class CountingSkill : PlayerSkillBase
    {
        public int Count;
        public override void DoSkill() => Count++;
    }

    protected readonly CountingSkill WaveStarts = new();
    protected readonly CountingSkill WaveEnds = new();

    static void RegisterTestEnemies()
    {
        Define(TestEnemy, new 怪物定义 { 攻击力 = 10, 血量 = 100, 半径 = 0.5f });
        Define(TestChild, new 怪物定义 { 攻击力 = 5, 血量 = 100, 半径 = 0.3f });
        Define(TestParent, new 怪物定义 { 攻击力 = 10, 血量 = 100, 半径 = 0.5f, 子体 = TestChild, 子体位置 = { new[] { 1f, 0f } } });
        Define(TestBoss, new 怪物定义 { 种类 = "Boss", 攻击力 = 20, 血量 = 1000, 半径 = 1.5f });
    }

    static void Define(string name, 怪物定义 d) => Assets.RegisterTemplate(name, () => ArenaTemplates.BuildEnemy(name, d));

    /// <summary>Takes an enemy from the pool at a point, as the spawner does.</summary>
    protected static T SpawnEnemyAt<T>(string template, Vector3 at = default) where T : EnemyBase
    {
        var t = Assets.GetTemplate(template);
        return PoolManager.Instance.GetGameObject(t.Name, t, null, at, 0f, 1f).GetComponent<T>();
    }

    protected static EnemyBase SpawnEnemyAt(string template, Vector3 at = default) => SpawnEnemyAt<EnemyBase>(template, at);

    /// <summary>Puts the run at <paramref name="wave"/> with the game running (no wave started, a timer that does not run out).</summary>
    protected static void AtWave(int wave)
    {
        Level.roundNum = wave;
        Level.remainTime = 1000f;
        GM.GameState = GameState.Running;
    }

    /// <summary>All experience the player gained this run: the needs of the levels reached plus the bar.</summary>
    protected static int TotalExperience(Player p)
    {
        int total = p.当前经验值;
        for (int level = 0; level < p.角色局内等级; level++) total += Player.ExperienceNeed(p.角色属性.升级所需经验, level);
        return total;
    }

    protected void Seconds(float s) => Frames((int)MathF.Round(s / Dt), Dt);
}

/// <summary>The player without its run set-up, standing still unless the pit draws it.</summary>
public sealed class ArenaTestPlayer : Player
{
    protected override void Start() { }

    public override void 移动()
    {
        if (GameManager.Instance.GameState != GameState.Running) return;
        var pos = transform.position2D;
        transform.position2D = pos + 深渊.PitPull(pos, 角色属性.移动速度, Time.deltaTime);
    }
}
