/*
 * Prepares the battle scene for the in-run screen tests and replaces outside effects with lists
 * and counters that tests can read. The constructor wires the screens, installs the recording
 * hooks, fills the configuration and then builds the player's stats from the picked character.
 * Derived classes add nodes and upgrades to the shared tables, usually before opening a screen,
 * and decide with `WatchAds` when rewards arrive.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Arena;

namespace Game.Tests.UiRun;

/// <summary>
/// The battle scene with the in-run screens wired, a registered player with known stats, a test
/// node table and upgrade table, and scripted ads, tips and editor seams.
/// </summary>
public abstract class RunUiFixture : ArenaFixture
{
    /// <summary>
    /// Reward callbacks in the order they were requested. Nothing runs them until `WatchAds` is
    /// called.
    /// </summary>
    protected readonly List<Action> PendingAds = new();
    protected readonly List<string> Toasts = new();
    protected int EditorOpens;
    protected readonly List<int> Guides = new();
    protected readonly 节点列表 Nodes = new();
    protected readonly 升级列表 Upgrades = new();

    protected RunUiFixture()
    {
        RunUiWiring.Wire();
        // The hooks are assigned after `Wire`, so these recording delegates are the ones in place
        // when a test starts.
        RunUiHooks.ShowRewardedAds = PendingAds.Add;
        RunUiHooks.ShowTips = Toasts.Add;
        PlayerHooks.ShowTips = Toasts.Add;
        RunUiHooks.OpenEditor = () => EditorOpens++;
        // Only the guide's id is recorded. The `then` continuation is dropped, so whatever should
        // follow a guide does not run in these tests.
        RunUiHooks.ShowGuide = (id, then) => Guides.Add(id);
        PlayerHooks.ShowGuide = Guides.Add;
        // The lambda reads `Difficulty` on each call, so a test can change the level after
        // construction.
        ArenaHooks.StaticDifficultyLevel = () => Difficulty;
        var cfg = ConfigManager.Instance;
        cfg._节点列表 = Nodes;
        cfg._升级列表 = Upgrades;
        foreach (var name in new[] { "MainUI", "JoystickUI", "ShopUI", "BossGiftUI", "PauseUI", "DefeatUI", "VictoryUI", "TipsUI", "DamagePopups", "SettingUI", "TalentUI" })
            if (!cfg.UIData.UIList.Contains(name)) cfg.UIData.UIList.Add(name);
        var main = MainManager.Instance;
        main.PickCharacter = new CharacterData { 名字 = "测试角色", 角色数据 = new 角色属性 { 最大血量 = 100, 最大能量值 = 50, 能量回复速度 = 2, 血量恢复速度 = 0.5f, 最大升级个数 = 3, 移动速度 = 5, 射击时间 = 0.25f, 装填时间 = 2 } };
        main.PickGun = new GunStruct { 名字 = "测试枪" };
        Player._CharacterData = main.PickCharacter;
        // The reset builds the stats from `_CharacterData`, so the character must be assigned
        // first. Health is set afterwards to match the maximum of 100.
        Player.ResetCharacterData();
        Player.当前血量 = 100;
        // Drops callbacks left by the set-up, so tests can count exactly those their own screens
        // register.
        GM.返回回调.Clear();
    }

    protected static UIManager Screens => UIManager.Instance;
    protected static T Ui<T>() where T : UIBase => UIManager.Instance.GetUI<T>();

    /// <summary>Runs the ads asked for so far, as if each paid out.</summary>
    protected void WatchAds()
    {
        // The list is copied and emptied before the callbacks run. A reward that requests another
        // ad therefore queues it for the next call instead of changing the list during the loop.
        var ads = PendingAds.ToArray();
        PendingAds.Clear();
        foreach (var a in ads) a();
    }

    protected 节点数据 Node(string name, int quality = 1, int cost = 3, SkillNodeType kind = SkillNodeType.修饰节点, string description = "说明")
    {
        var def = new 节点数据
        {
            名字 = name, 品质 = quality, 花费 = cost, skillNodeType = kind, 节点描述 = description,
            _节点数据 = new 节点数据结构 { 节点属性 = new 节点属性 { 能量消耗 = 1, 最大子节点个数 = 2 }, 触发效果列表 = new() },
        };
        Nodes.SkillNodes.Add(def);
        // The probability table is cleared after each addition, so that later draws take the new
        // node into account.
        Nodes.清理概率表();
        return def;
    }

    protected 升级内容 Upgrade(int tier, string name, 角色属性 stats = default, 升级类型 kind = 升级类型.角色)
    {
        var u = new 升级内容 { 升级信息 = new 升级信息 { _升级类型 = kind, 升级名称 = name, 升级描述 = name + "说明", 升级图标 = "" }, 角色属性 = stats };
        if (!Upgrades.升级内容字典列表.TryGetValue(tier, out var list)) Upgrades.升级内容字典列表[tier] = list = new List<升级内容>();
        list.Add(u);
        return u;
    }

    /// <summary>Clicks a screen button and lets its 0.1 s press delay pass.</summary>
    protected void Click(CustomButton b)
    {
        b.Click();
        Step(4);
    }

    /// <summary>
    /// Entry i is the chance for quality i + 1, and slots without an argument become 0.
    /// `UnlockPercent(p, 1f)` thus leaves only quality 1 available.
    /// </summary>
    protected static void UnlockPercent(Player p, params float[] chances)
    {
        for (int i = 0; i < p.SkillNodePercent.Length; i++) p.SkillNodePercent[i] = i < chances.Length ? chances[i] : 0;
    }
}
