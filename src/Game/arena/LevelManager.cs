using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Runs the run's waves: composes each wave, starts the spawner, counts the wave timer down in
/// physics steps, ends the wave, plays the finale after wave 30 in the standard and elite modes,
/// and resumes play once an evolution pad has been taken. Lives for the whole process; each
/// battle scene's pit registers itself here.
/// </summary>
public sealed class LevelManager : InstanceBase<LevelManager>
{
    public const string SpawnEffectAddress = "SpawnEffect";
    public const int FinaleWave = 30;
    public const float BossEntranceSeconds = 5f;
    /// <summary>Redraws before a draw accepts a template already used (data too thin to satisfy the rule).</summary>
    public const int MaxRedraws = 64;

    public float remainTime;
    public int roundNum;
    public bool bBossLevel;
    public 模式类型 _模式类型;
    public bool LevelStart;
    public Template SpawnEffect;
    public 深渊 深渊;

    bool _listening;

    protected override void Initialize()
    {
        CombatHooks.LevelStart = () => LevelStart;
        CombatHooks.RemainTime = () => remainTime;
        CombatHooks.ArenaHalfSize = () => 深渊 != null ? 深渊.最大半径 : 20f;
        GameHooks.CurrentRound = () => roundNum;
        // Nothing reacts to an enemy touching an enemy; in a crowd those pairs would be most of the frame.
        Physics2D.IgnoreLayerCollision(Layers.Enemy, Layers.Enemy);
    }

    protected override void Start()
    {
        if (_listening) return;
        _listening = true;
        EventManager.AddEvent(GameManager.GameEndEvent, OnGameEnd);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_listening) EventManager.RemoveEvent(GameManager.GameEndEvent, OnGameEnd);
    }

    void OnGameEnd()
    {
        LevelStart = false;
        GameManager.Instance.GameState = GameState.Over;
    }

    /// <summary>The warning marker and boss entrance effect: the authored one, else the registered template.</summary>
    public Template SpawnEffectTemplate => SpawnEffect ??= Assets.TryGetTemplate(SpawnEffectAddress, out var t) ? t : null;

    static 怪物列表 Table => ConfigManager.Instance._怪物列表;

    /// <summary>Starts the next wave, or with <paramref name="打木桩"/> the training-dummy mode.</summary>
    public void RoundStart(bool 打木桩)
    {
        var gm = GameManager.Instance;
        if (打木桩)
        {
            gm.GameState = GameState.Running;
            var dummy = Table.木桩;
            if (dummy != null && Assets.TryGetTemplate(dummy, out var dt))
                PoolManager.Instance.GetGameObject(dt.Name, dt, null, Vector3.Zero, 0f, 1f);
            bBossLevel = true;
            LevelStart = true;
            remainTime = 30f;
            ArenaHooks.ShowWaveTimer(false);
            ArenaHooks.ShowEndDummyButton();
            return;
        }

        if (roundNum >= 1) ArenaHooks.SaveLevelData();
        SpawnEnemy.当前同屏怪物数 = 0;
        var names = new List<string>();
        roundNum += 1;
        gm.GameState = GameState.Running;
        int k = roundNum / 5;

        if (roundNum % StaticType.Boss波次间隔 != 0)
        {
            bBossLevel = false;
            remainTime = Math.Min(5 * k + 15, 30);
            var entries = NormalWaveEntries(roundNum, names);
            TakeSpawner().BeginSpawnEnemy(entries);
            remainTime += 10f;
        }
        else
        {
            bBossLevel = true;
            var boss = DrawBoss(roundNum, gm.已经出现过的Boss);
            BossEntrance(boss);
            remainTime = Math.Min(10 * k + 20, 60);
            var spawner = TakeSpawner();
            spawner.BeginSpawnEnemy(BossWaveEntries(roundNum, names));
        }

        LevelStart = true;
        ArenaHooks.ShowWaveTimer(!bBossLevel);
        ArenaPlayer.Current?.波次开始();
    }

    static SpawnEnemy TakeSpawner()
    {
        var go = PoolManager.Instance.GetGameObject(SpawnEnemy.PoolKey, null, null, Vector3.Zero, 0f, 1f);
        return go.GetComponent<SpawnEnemy>() ?? go.AddComponent<SpawnEnemy>();
    }

    /// <summary>The entries of a normal wave; <paramref name="names"/> collects the templates used.</summary>
    public static List<SpawnEnemyStruct> NormalWaveEntries(int roundNum, List<string> names)
    {
        int k = roundNum / 5;
        int c = roundNum < 40 ? k + 3 : 10;
        int T = Math.Min(30 * k + 30, 150);
        return Entries(roundNum, c, c, T, names);
    }

    /// <summary>The minion entries of a boss wave.</summary>
    public static List<SpawnEnemyStruct> BossWaveEntries(int roundNum, List<string> names)
    {
        int k = roundNum / 5;
        int c = roundNum < 50 ? k + 1 : 10;
        int T = Math.Min(6 * k + 10, 150);
        return Entries(roundNum, c, c + 1, T, names);
    }

    static List<SpawnEnemyStruct> Entries(int roundNum, int c, int delta, int T, List<string> names)
    {
        int p = (int)((float)T / c);
        bool fast = roundNum >= 20;
        var list = new List<SpawnEnemyStruct>(c);
        for (int i = 0; i < c; i++)
        {
            list.Add(new SpawnEnemyStruct
            {
                StartTime = fast ? i * 0.5f : i,
                DeltaTime = fast ? delta * 0.5f : delta,
                Num = fast ? p * 2 : p,
                Enemy = DrawEnemy(roundNum / 5, names),
            });
        }
        return list;
    }

    /// <summary>A template from the open tiers below k that this wave has not used yet.</summary>
    public static Template DrawEnemy(int k, List<string> names)
    {
        string name = null;
        for (int attempt = 0; attempt <= MaxRedraws; attempt++)
        {
            name = Pick(Table.Enemies, Rng.Range(0, k));
            if (name == null || !names.Contains(name)) break;
        }
        if (name == null) return null;
        names.Add(name);
        return Assets.TryGetTemplate(name, out var t) ? t : null;
    }

    /// <summary>The boss of a boss wave; bosses before wave 30 are not repeated within a run.</summary>
    public static string DrawBoss(int roundNum, List<string> met)
    {
        int k = roundNum / 5;
        if (roundNum >= FinaleWave && roundNum < FinaleWave + 5) return Pick(Table.Bosses, 5);
        string name = null;
        for (int attempt = 0; attempt <= MaxRedraws; attempt++)
        {
            name = Pick(Table.Bosses, Rng.Range(0, k));
            if (roundNum >= FinaleWave || name == null || !met.Contains(name)) break;
        }
        if (name != null) met.Add(name);
        return name;
    }

    // A tier that is missing or empty falls back to tier 0.
    static string Pick(Dictionary<int, List<string>> tiers, int tier)
    {
        if (!tiers.TryGetValue(tier, out var list) || list == null || list.Count == 0)
            if (!tiers.TryGetValue(0, out list) || list == null || list.Count == 0) return null;
        return list[Rng.Range(0, list.Count)];
    }

    void BossEntrance(string bossName)
    {
        var effectTemplate = SpawnEffectTemplate;
        GameObject effect = effectTemplate != null
            ? PoolManager.Instance.GetGameObject(effectTemplate.Name, effectTemplate, null, Vector3.Zero, 0f, 3f)
            : null;
        var player = MainManager.Instance?.Player;
        FunctionLibrary.WaitSecondToDo(() =>
        {
            if (GameManager.Instance.GameState == GameState.Running && MainManager.Instance?.Player == player
                && bossName != null && Assets.TryGetTemplate(bossName, out var t))
            {
                var go = PoolManager.Instance.GetGameObject(t.Name, t, null, Vector3.Zero, 0f, 1f);
                go.GetComponent<EnemyBase>()?.BeBoss();
            }
            if (effect != null) PoolManager.Instance.AddGameObjectToPool(effect);
        }, BossEntranceSeconds);
    }

    protected override void FixedUpdate()
    {
        if (GameManager.Instance.GameState != GameState.Running || bBossLevel) return;
        remainTime -= Time.fixedDeltaTime;
        if (remainTime <= 0f) RoundEnd();
    }

    /// <summary>Ends the current wave.</summary>
    public void RoundEnd()
    {
        remainTime = 0f;
        GameManager.Instance.GameState = GameState.Pause;
        EventManager.DispatchEvent(EnemyBase.LevelEndEvent);

        if (roundNum == FinaleWave)
        {
            var user = DataManager.Instance?._gameData?.UserData;
            int difficulty = ArenaHooks.StaticDifficultyLevel();
            int run = GameManager.Instance.RunNumber;
            if (user != null && difficulty == user.解锁难度等级 + 1) user.解锁难度等级 += 1;
            switch (_模式类型)
            {
                case 模式类型.标准模式:
                case 模式类型.精英模式:
                    if (深渊 != null) 深渊.EndGame(() => Finale(difficulty, run));
                    else FunctionLibrary.WaitSecondToDo(() => Finale(difficulty, run), 5f);
                    return;
                case 模式类型.无尽模式:
                case 模式类型.无限火力:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(_模式类型), _模式类型, null);
            }
        }

        EventManager.DispatchEvent(深渊进化.切换状态Event, true);
        if (roundNum == 1) ArenaHooks.ShowGuide(1);
        if (bBossLevel) ArenaHooks.OpenBossGift();
        ArenaPlayer.Current?.波次结束();
    }

    // The finale's 5 s outlive the run when the player goes home meanwhile: it ends only its own run.
    static void Finale(int difficulty, int run)
    {
        if (!GameManager.Instance.IsRunInPlay(run)) return;
        var player = ArenaPlayer.Current;
        ArenaHooks.UploadScore("QWV" + Fmt.I(difficulty), player != null ? (double)player.已经用时 : 0d);
        GameManager.Instance.GameOver();
    }

    /// <summary>The chosen pad's orb reached the pit: apply its modifier and go on to the shop.</summary>
    public void 下一波Buff选择结束(深渊属性增强 _深渊属性增强)
    {
        if (GameManager.Instance.GameState == GameState.Pause) ArenaHooks.OpenShop();
        深渊?.设置深渊属性增强(_深渊属性增强);
        LevelStart = false;
        EventManager.DispatchEvent(深渊进化.切换状态Event, false);
    }
}
