using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Boots the real game the way the executable does (title wiring, boot, start-up chain) and
/// drives it frame by frame at the window's fixed step, through the screens' own buttons.
/// </summary>
public abstract class RunFixture : FrameworkFixture
{
    public const float FrameDt = 1f / 60f;

    protected RunFixture() => Boot();

    /// <summary>Quits the game (which saves) and starts it again on the same data, as a player restarting would.</summary>
    protected void Reboot(Action whileStopped = null)
    {
        RestartProcess();
        whileStopped?.Invoke();
        Boot();
    }

    void Boot()
    {
        Rng.Seed(7);
        Platform.Succeed("e2e-user");
        GameServices.Settings.AdSlotIds = new List<string> { "100000001" };
        TitleWiring.Install();
        GameBoot.Start(World);
    }

    protected static UIManager Screens => UIManager.Instance;
    protected static T Ui<T>() where T : UIBase => Screens.GetUI<T>();
    protected static bool IsOpen<T>() where T : UIBase => UIManager.HasInstance && Screens.ContainsUI<T>() && Screens.GetUI<T>().IsOpen;
    protected static LevelManager Level => LevelManager.Instance;
    protected static GameManager Game => GameManager.Instance;
    protected static Player Player => ArenaPlayer.Current;

    /// <summary>Nothing in the run may have logged an error (exceptions from listeners and tasks are logged, not thrown).</summary>
    protected void NoErrorsLogged()
    {
        var errors = Logs.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Level + ": " + l.Text)
            .ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    protected void Frames(int n = 1) => World.StepFrames(n, FrameDt);

    protected void Until(Func<bool> condition, string what, int maxFrames = 3000) =>
        Assert.True(World.StepUntil(condition, maxFrames, FrameDt), "never reached: " + what);

    /// <summary>Clicks the named button under <paramref name="root"/> and lets its press animation finish.</summary>
    protected void ClickButton(Component root, string name)
    {
        var button = Find<CustomButton>(root, name);
        Assert.True(button != null, $"no button '{name}' under {root.gameObject.Name}");
        button.Click();
        Frames(12);
    }

    protected static T Find<T>(Component root, string name) where T : Component
    {
        foreach (var c in root.GetComponentsInChildren<T>(includeInactive: true))
            if (c.gameObject.Name == name) return c;
        return null;
    }

    // ---- The mouse, as the desktop host drives it ----

    protected static Vector2 Centre(Component c) => ((RectTransform)c.transform).WorldRect.center;

    protected void MouseTo(Vector2 p) { World.Input.SetMouse(p); Frames(); }

    /// <summary>A left click at <paramref name="p"/>; the frames after it let a button's press delay pass.</summary>
    protected void MouseClick(Vector2 p)
    {
        MouseTo(p);
        World.Input.SetKey(KeyCode.Mouse0, true); Frames();
        World.Input.SetKey(KeyCode.Mouse0, false); Frames(12);
    }

    protected void MouseClick(Component c) => MouseClick(Centre(c));

    /// <summary>Presses at <paramref name="a"/>, carries the pointer to <paramref name="b"/> in steps and releases there.</summary>
    protected void MouseDrag(Vector2 a, Vector2 b, int steps = 12)
    {
        MouseTo(a);
        World.Input.SetKey(KeyCode.Mouse0, true); Frames();
        for (int i = 1; i <= steps; i++) MouseTo(Vector2.Lerp(a, b, i / (float)steps));
        Frames(2);
        World.Input.SetKey(KeyCode.Mouse0, false); Frames(5);
    }

    /// <summary>The element the pointer would reach at <paramref name="p"/> (the topmost raycast hit).</summary>
    protected static GameObject TopHit(Vector2 p) => EventSystem.current.RaycastAll(p).Select(r => r.gameObject).FirstOrDefault();

    /// <summary>Whether a click at the centre of <paramref name="c"/> reaches it (or one of its children) rather than something drawn over it.</summary>
    protected static bool Reachable(Component c)
    {
        var hit = TopHit(Centre(c));
        return hit != null && c.gameObject.activeInHierarchy && hit.transform.IsChildOf(c.transform);
    }

    /// <summary>Presses a key for one frame, then releases it.</summary>
    protected void Press(KeyCode key)
    {
        World.Input.SetKey(key, true);
        Frames();
        World.Input.SetKey(key, false);
        Frames();
    }

    /// <summary>Clicks the first entry of a choice list (child 0 is the template) and confirms the pick.</summary>
    protected void PickFirst(Transform list)
    {
        list.GetChild(1).GetComponent<CustomButton>().Click();
        Frames(12);
        var tips = Ui<TipsUI>();
        tips.确认Button.Click();
        Frames(12);
    }

    protected void ReachTitle() => Until(() => IsOpen<StartUI>(), "title screen open");

    /// <summary>Reboots and waits on the title until its first frames have run.</summary>
    protected void RebootToTitle()
    {
        Reboot();
        ReachTitle();
        Frames(3);
    }

    /// <summary>From the title, the screen behind one of its buttons.</summary>
    protected T OpenFromTitle<T>(string button) where T : UIBase
    {
        ReachTitle();
        Frames(3);
        ClickButton(Ui<StartUI>(), button);
        Assert.True(IsOpen<T>(), typeof(T).Name + " open");
        return Ui<T>();
    }

    /// <summary>Title → choice → default picks → standard mode → wave 1 running.</summary>
    protected void StartRun(bool meetGuide = false)
    {
        ReachTitle();
        // A returning player: the guide was read in an earlier run. Guide tests meet it.
        if (!meetGuide) DataManager.Instance._gameData.UserData.新手引导Id = ConfigManager.Instance._引导表.新手引导.Count;
        ClickButton(Ui<StartUI>(), "开始游戏");
        Assert.True(IsOpen<ChooseUI>(), "choice screen open");
        var choose = Ui<ChooseUI>();
        // A fresh save has the first character and gun unlocked but nothing picked yet.
        PickFirst(choose.CharacterRoot);
        PickFirst(choose.GunRoot);
        ClickButton(choose, "StartButton");
        ClickButton(choose, nameof(模式类型.标准模式));
        Until(() => Level.LevelStart && Player != null, "wave 1 running with a player");
    }

    /// <summary>Steps until the wave timer runs out; the player dodges everything (its health is kept full).</summary>
    protected void FinishWave(int maxFrames = 4000)
    {
        for (int i = 0; i < maxFrames && !(Level.remainTime <= 0f && Game.GameState != GameState.Running); i++)
        {
            if (Player != null) Player.当前血量 = Player.角色属性.最大血量;
            Frames();
        }
        Assert.True(Level.remainTime <= 0f, "the wave timer ran out");
    }

    /// <summary>Skips to the last second of the running wave and plays it out.</summary>
    protected void SkipWave()
    {
        Level.remainTime = 1f;
        FinishWave();
    }

    protected List<深渊进化> ActivePads() => World.FindAll<深渊进化>().Where(p => p.gameObject.activeInHierarchy).ToList();

    /// <summary>Walks the player onto the first pad and stands there until it is taken and its orb reaches the pit.</summary>
    protected void TakePad()
    {
        var pad = ActivePads().First();
        Player.transform.position = pad.transform.position;
        Until(() => IsOpen<ShopUI>(), "shop opens after the pad", 600);
    }

    /// <summary>Spends every banked level-up on the first offer of each set.</summary>
    protected void TakeUpgradeOffers()
    {
        for (int guard = 0; guard < 20 && Player.缓存升级个数 >= 0 && Ui<ShopUI>().升级选项背景.gameObject.activeSelf; guard++)
        {
            Frames(3);
            var offer = World.FindAll<升级按钮>().First(b => b.gameObject.activeInHierarchy);
            offer.Button.Click();
            Frames(12);
        }
    }

    /// <summary>Opens the cheapest card's description and confirms the purchase; returns the bought node.</summary>
    protected SkillNode BuyCheapestNode()
    {
        var card = World.FindAll<ShopButton>()
            .Where(c => c.gameObject.activeInHierarchy && c._SkillNode != null && !c.Sold)
            .OrderBy(c => ShopPricing.NodePrice(Player, c._SkillNode._节点数据)).First();
        var node = card._SkillNode;
        card._button.Click();
        Frames(12);
        Ui<TipsUI>().确认Button.Click();
        Frames(12);
        Assert.True(card.Sold, "could afford the cheapest card");
        return node;
    }

    /// <summary>
    /// Ends a drag of the bag entry over every node's "after" marker at once; the first marker the
    /// drop rules take (attack nodes before the canvas root) decides, as on release under the pointer.
    /// </summary>
    protected bool AttachFromBag(SkillNode node)
    {
        var entry = World.FindAll<BagButton>().First(b => b.gameObject.activeInHierarchy);
        var markers = World.FindAll<SkillNodeUI>()
            .Where(b => b.ButtonIcon != null && !b.IsDestroyed)
            .OrderBy(b => b.IsCanvasRoot)
            .Select(b => b.ButtonIcon.后.gameObject).ToList();
        bool taken = entry.EndDragItem(node, markers, default);
        Frames(5);
        return taken;
    }

    protected void Fight()
    {
        ClickButton(Ui<EquipmentUI>(), "FightButton");
        Assert.True(Level.LevelStart, "the next wave started");
    }
}
