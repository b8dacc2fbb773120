/*
 * Prepares the world for the node editor tests and gives them short ways to reach its parts. The
 * constructor registers the screens and catches ad requests, and OpenEditor then creates the
 * player and opens the screen. P is shared by the helpers, so BagCount works once P is set.
 */
using Engine;
using Engine.UI;
using Game.Tests.Weapon;

namespace Game.Tests.UiRun;

/// <summary>A player with test nodes, the screen registry with the editor and the tips overlay.</summary>
public abstract class EditorFixture : BuildFixture
{
    protected BarePlayer P;
    protected readonly List<Action> AdRewards = new();

    protected EditorFixture()
    {
        GameBoot.Register(World);
        var cfg = ConfigManager.Instance;
        cfg.UIData ??= new UIData();
        foreach (var name in new[] { nameof(TipsUI), nameof(EquipmentUI) })
            if (!cfg.UIData.UIList.Contains(name)) cfg.UIData.UIList.Add(name);
        // Stores the reward callbacks instead of running them, so a test decides when and how
        // often a reward arrives.
        MenuHooks.ShowRewardedAds = AdRewards.Add;
    }

    protected EquipmentUI OpenEditor(params SkillNode[] roots)
    {
        // The roots matter just when P is still null; with a player already set they are ignored.
        P ??= NewPlayer(roots);
        Main.Player = P;
        var ui = EquipmentUI.打开();
        Step(4);
        return ui;
    }

    /// <summary>
    /// Skips destroyed boxes, as a node may have had an earlier one. First throws if the node has
    /// no live box.
    /// </summary>
    protected SkillNodeUI Box(EquipmentUI ui, SkillNode node) =>
        World.FindAll<SkillNodeUI>().First(n => !n.IsDestroyed && n._skillNode == node);

    protected static GameObject M(SkillNodeUI target, 插入位置 where) => where switch
    {
        插入位置.上 => target.ButtonIcon.上.gameObject,
        插入位置.下 => target.ButtonIcon.下.gameObject,
        插入位置.前 => target.ButtonIcon.前.gameObject,
        _ => target.ButtonIcon.后.gameObject,
    };

    protected static List<string> Names(List<SkillNode> list) => list.Select(n => n.ToString()).ToList();

    /// <summary>
    /// A name missing from the bag counts as 0.
    /// </summary>
    protected int BagCount(string name) => P.NodeBag.TryGetValue(name, out var l) ? l.Count : 0;

    protected static PointerEventData Pointer(PointerButton b = PointerButton.Left) => new() { button = b };
}
