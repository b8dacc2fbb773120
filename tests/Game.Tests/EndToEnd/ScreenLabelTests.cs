using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Every screen of the game, opened as a player reaches it and filled with real texts, at the
/// default and the largest text scale: each label follows the scale and stays inside its box,
/// clear of the labels and images around it.
/// </summary>
public sealed class ScreenLabelTests : RunFixture
{
    readonly LabelAudit.RealFonts _fonts = new();
    readonly List<string> _problems = new();

    public ScreenLabelTests() => World.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);

    const float Largest = 0.5f;

    /// <summary>Checks the screens shown now at scale 0 and at the largest scale, and that every label grew with it.</summary>
    void Audit(string where)
    {
        var data = DataManager.Instance;
        data.修改字体缩放(0f);
        Frames(2);
        Collect(where + " @0");
        var labels = LabelAudit.ShownLabels(World);
        if (labels.Count == 0) _problems.Add(where + ": no label shown");
        if (Environment.GetEnvironmentVariable("VARNOQUEL_AUDIT_LIST") != null)
            Console.WriteLine($"{where}: " + string.Join(" | ", labels.Select(l => l.PlainText.Replace("\n", "/"))));
        var sizes = labels.Select(l => l.fontSize).ToList();
        data.修改字体缩放(Largest);
        Frames(2);
        for (int i = 0; i < labels.Count; i++)
            if (!FollowsItself(labels[i]) && MathF.Abs(labels[i].fontSize - sizes[i] * (Largest + 1.5f) / 1.5f) > 0.01f)
                _problems.Add($"{where}: '{labels[i].PlainText}' stays at {labels[i].fontSize} at text scale {Largest}");
        Collect(where + " @" + Largest);
        data.修改字体缩放(0f);
        Frames(2);
    }

    /// <summary>The description panel and the pads size their text at each showing (their own scale rule).</summary>
    static bool FollowsItself(Text t) => t == UIManager.Instance.GetUI<TipsUI>().InformationText || t.GetComponentInParent<深渊进化>() != null;

    void Collect(string where) => _problems.AddRange(LabelAudit.Problems(World).Select(p => where + ": " + p));

    void AssertClean() => Assert.True(_problems.Count == 0, string.Join("\n", _problems.Distinct()));

    void Show<T>(string where) where T : UIBase
    {
        var ui = Ui<T>();
        ui.Open();
        Frames(30);
        Audit(where);
        ui.Close();
        Frames(5);
    }

    [Fact]
    public void Title_and_menu_screens()
    {
        ReachTitle();
        Frames(30);
        Audit("title");
        Show<TalentUI>("talents");
        Show<TuJianUI>("codex");
        Show<SettingUI>("settings");
        Show<OutGameShopUI>("shop");
        Show<WeaponUI>("weapons");
        ServiceScreens.打开排行榜();
        Frames(30);
        Audit("leaderboards");
        Ui<LeaderboardsUI>().Close();
        ServiceScreens.打开兑换码();
        Frames(30);
        Audit("gift code");
        Ui<兑换码面板>().Close();
        // The tips overlay: a toast, a node's description with its confirm button, a reward popup.
        var tips = Ui<TipsUI>();
        tips.ShowTips("存档已保存");
        Frames(30);
        Audit("toast");
        ConfigManager.Instance._节点列表.TryGetByName("金辉闪烁", out var node);
        tips.显示描述信息(FunctionLibrary.GetSkillNodeInformation(node, true, false), default, true, "购买", () => { });
        Frames(30);
        Audit("tips");
        tips.隐藏描述信息();
        tips.ShowReward(new List<RewardStruct> { new(SpriteFactory.Star(128), 120, true), new(SpriteFactory.Circle(128), 3) });
        Frames(30);
        Audit("reward");
        tips.确认Button.Click();
        Frames(30);
        ClickButton(Ui<StartUI>(), "开始游戏");
        Frames(30);
        Audit("choice");
        var choose = Ui<ChooseUI>();
        PickFirst(choose.CharacterRoot);
        PickFirst(choose.GunRoot);
        Frames(30);
        Audit("choice, picked");
        ClickButton(choose, "StartButton");
        Frames(30);
        Audit("modes");
        AssertClean();
        _fonts.Dispose();
    }

    [Fact]
    public void Run_screens()
    {
        StartRun();
        Frames(30);
        Audit("hud");
        Player.增加局内经验(Player.当前升级所需经验);
        FinishWave();
        Frames(30);
        Assert.Equal(4, LabelAudit.ShownLabels(World).Count(l => l.transform.parent.gameObject.Name.StartsWith("PadLabel")));
        Audit("pads");
        TakePad();
        Frames(30);
        Audit("offers");
        TakeUpgradeOffers();
        Frames(30);
        Audit("shop");
        // The longest node names, with the shop locked.
        var cards = World.FindAll<ShopButton>().Where(c => c.gameObject.activeInHierarchy).ToList();
        var names = new[] { "孤狼印记", "积分快感", "消亡乱舞", "掌控之力" };
        for (int i = 0; i < cards.Count; i++)
            if (ConfigManager.Instance._节点列表.TryGetByName(names[i % names.Length], out var d)) cards[i].InitNode(d);
        Ui<ShopUI>().切换商店锁定();
        Frames(30);
        Audit("shop, long names, locked");
        Ui<ShopUI>().切换商店锁定();
        // Eight bonds in the editor's strip.
        var bonds = Player.角色属性.羁绊列表;
        foreach (var type in Enum.GetValues<羁绊类型>().Where(t => t != 羁绊类型.None).Take(8)) bonds[type] = 3;
        Ui<EquipmentUI>().刷新羁绊UI();
        Frames(30);
        Audit("editor, eight bonds");
        ClickButton(Ui<EquipmentUI>(), "DetailsButton");
        Frames(30);
        Audit("editor, details");
        _fonts.Dispose();
        AssertClean();
    }
    [Fact]
    public void Pause_gift_defeat_and_result_screens()
    {
        StartRun();
        Frames(30);
        Press(KeyCode.Escape);
        Frames(30);
        Audit("pause");
        Press(KeyCode.Escape);
        Frames(10);
        Level.roundNum = 10;
        var gift = Ui<BossGiftUI>();
        gift.Open();
        Frames(40);
        Audit("boss gift");
        gift.Close();
        Frames(10);
        // A run with upgrades taken, as the result screen lists them.
        var table = ConfigManager.Instance._升级列表;
        int n = 0;
        foreach (var tier in table.升级内容字典列表.Values)
            foreach (var u in tier)
                if (n++ < 7) Player.升级信息列表[u.升级信息.升级名称] = (1 + n % 3, u.升级信息);
        Player.BeAttacked(100000, false, new List<object>());
        Until(() => IsOpen<DefeatUI>(), "defeat screen", 60);
        Frames(30);
        Audit("defeat");
        ClickButton(Ui<DefeatUI>(), "GiveUpButton");
        Until(() => IsOpen<VictoryUI>(), "result screen", 120);
        Frames(40);
        Audit("result");
        _fonts.Dispose();
        AssertClean();
    }
}
