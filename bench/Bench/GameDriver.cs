using Engine;
using Game;

namespace Bench;

/// <summary>
/// The real game booted headless the way the executable boots it (title wiring, boot, start-up
/// chain, local service stand-ins, a private data directory), driven at the window's 1/60 s frame
/// through the screens' own buttons. The player's health is kept full so a run goes on as long as
/// the caller wants; everything else plays as in a window.
/// </summary>
sealed class GameDriver : IDisposable
{
    public const float FrameDt = 1f / 60f;

    public readonly World World;
    readonly string _dataDir;

    public GameDriver(int seed)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "varnoquel-bench-" + Guid.NewGuid().ToString("N"));
        AppPaths.Override(_dataDir);
        Log.ToConsole = false;
        Rng.Seed(seed);
        World = new World();
        TitleWiring.Install();
        GameBoot.Start(World);
    }

    public static LevelManager Level => LevelManager.Instance;
    public static GameManager Game => GameManager.Instance;
    public static Player Player => ArenaPlayer.Current;
    static T Ui<T>() where T : UIBase => UIManager.Instance.GetUI<T>();
    static bool IsOpen<T>() where T : UIBase => UIManager.HasInstance && UIManager.Instance.ContainsUI<T>() && Ui<T>().IsOpen;

    public void Frames(int n = 1) => World.StepFrames(n, FrameDt);

    void Until(Func<bool> condition, string what, int maxFrames = 3000)
    {
        if (!World.StepUntil(condition, maxFrames, FrameDt)) throw new InvalidOperationException("never reached: " + what);
    }

    void Click(Component root, string name)
    {
        foreach (var b in root.GetComponentsInChildren<CustomButton>(includeInactive: true))
            if (b.gameObject.Name == name) { b.Click(); Frames(12); return; }
        throw new InvalidOperationException($"no button '{name}' under {root.gameObject.Name}");
    }

    void PickFirst(Transform list)
    {
        list.GetChild(1).GetComponent<CustomButton>().Click();
        Frames(12);
        Ui<TipsUI>().确认Button.Click();
        Frames(12);
    }

    /// <summary>Title → choice → default picks → standard mode → wave 1 running.</summary>
    public void StartRun()
    {
        Until(() => IsOpen<StartUI>(), "title screen");
        // A returning player: the beginner guide was read in an earlier run.
        DataManager.Instance._gameData.UserData.新手引导Id = ConfigManager.Instance._引导表.新手引导.Count;
        Click(Ui<StartUI>(), "开始游戏");
        var choose = Ui<ChooseUI>();
        PickFirst(choose.CharacterRoot);
        PickFirst(choose.GunRoot);
        Click(choose, "StartButton");
        Click(choose, nameof(模式类型.标准模式));
        Until(() => Level.LevelStart && Player != null, "wave 1 running");
    }

    public void KeepPlayerAlive()
    {
        if (Player != null) Player.当前血量 = Player.角色属性.最大血量;
    }

    public bool WaveOver => Level.remainTime <= 0f && Game.GameState != GameState.Running;

    /// <summary>Plays the running wave out; a boss still standing after <paramref name="bossFrames"/> falls to one blow.</summary>
    public int PlayWave(int maxFrames = 6000, int bossFrames = 2400, Action perFrame = null)
    {
        int f = 0;
        for (; f < maxFrames && !WaveOver && !IsOpen<BossGiftUI>(); f++)
        {
            KeepPlayerAlive();
            if (f == bossFrames && Level.bBossLevel)
            {
                var boss = Ui<MainUI>().Boss;
                if (boss != null && !boss.bDead) boss.BeAttacked(int.MaxValue / 2, false, new List<object>());
            }
            Frames();
            perFrame?.Invoke();
        }
        return f;
    }

    /// <summary>Between waves: the boss gift if shown, a pad, the level-up offers, the cheapest node into the tree, fight.</summary>
    public void NextWave(int buyNodes = 1, int nextRound = 0)
    {
        for (int i = 0; i < 10 && IsOpen<BossGiftUI>(); i++) Click(Ui<BossGiftUI>(), "TakeButton");
        var pad = World.FindAll<深渊进化>().First(p => p.gameObject.activeInHierarchy);
        Player.transform.position = pad.transform.position;
        Until(() => IsOpen<ShopUI>(), "shop after the pad", 600);
        for (int guard = 0; guard < 20 && Player.缓存升级个数 >= 0 && Ui<ShopUI>().升级选项背景.gameObject.activeSelf; guard++)
        {
            Frames(3);
            World.FindAll<升级按钮>().First(b => b.gameObject.activeInHierarchy).Button.Click();
            Frames(12);
        }
        for (int i = 0; i < buyNodes; i++)
            if (!BuyAndAttach())
            {
                if (buyNodes == 1) break; // the plain run takes one card or none
                Ui<ShopUI>().商店刷新按钮.Click();
                Frames(12);
                if (!BuyAndAttach()) break;
            }
        if (nextRound > 0) Level.roundNum = nextRound - 1;
        Click(Ui<EquipmentUI>(), "FightButton");
    }

    bool BuyAndAttach()
    {
        var card = World.FindAll<ShopButton>()
            .Where(c => c.gameObject.activeInHierarchy && c._SkillNode != null && !c.Sold)
            .OrderBy(c => ShopPricing.NodePrice(Player, c._SkillNode._节点数据)).FirstOrDefault();
        if (card == null || ShopPricing.NodePrice(Player, card._SkillNode._节点数据) > Player.goldCoin) return false;
        var node = card._SkillNode;
        card._button.Click();
        Frames(12);
        Ui<TipsUI>().确认Button.Click();
        Frames(12);
        if (!card.Sold) return false;
        var entry = World.FindAll<BagButton>().FirstOrDefault(b => b.gameObject.activeInHierarchy);
        if (entry == null) return false;
        var markers = World.FindAll<SkillNodeUI>()
            .Where(b => b.ButtonIcon != null && !b.IsDestroyed)
            .OrderBy(b => b.IsCanvasRoot)
            .Select(b => b.ButtonIcon.后.gameObject).ToList();
        bool taken = entry.EndDragItem(node, markers, default);
        Frames(5);
        return taken;
    }

    public void Dispose()
    {
        World.Dispose();
        AppPaths.Override(null);
        Log.ToConsole = true;
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
