/*
 * Builds the object trees of the pause, defeat and result screens in code, plus the row used for a
 * taken upgrade. The three screen builders work alike: they create the screen component with its
 * canvas, lay out a dialog panel, store in the component's fields the parts it later animates or
 * fills, bind the buttons to its methods and return the canvas object. Run data is not read here;
 * the components write it when they open. The result screen also fetches the row template by key,
 * so that template must be obtainable before the result screen is built.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>The pause, defeat and result templates.</summary>
public static class ResultTemplates
{
    /// <summary>
    /// The key BuildVictoryUI looks the row up by; the template found under it needs the child
    /// names that UpgradeList.Fill searches for.
    /// </summary>
    public const string UpgradeRow = "VictoryUI.UpgradeRow";

    public static GameObject BuildPauseUI()
    {
        var ui = RunLook.Screen<PauseUI>(RunLook.PauseOrder, out var canvas);
        RunLook.Backdrop(canvas.transform, 0.6f);
        var size = new Vector2(620, 660);
        var panel = RunLook.Dialog(canvas.transform, "暂停", size, ScreenStyle.TextMain);
        // PauseUI.Init pops this panel in, and skips the animation if the field is null.
        ui.面板 = panel;
        // Four 88-high buttons with three gaps of 22 take 418 of the column's 440.
        var col = Column(panel, new Vector2(440, 440), new Vector2(0, -60), 22);
        RunLook.Button(col, "ContinueButton", "继续游戏", new Vector2(420, 88), Vector2.Zero, ui.Continue, ScreenStyle.Accent, 36);
        RunLook.Button(col, "SettingButton", "设置", new Vector2(420, 88), Vector2.Zero, ui.Setting, ScreenStyle.Slot, 36);
        RunLook.Button(col, "HomeButton", "返回主页", new Vector2(420, 88), Vector2.Zero, ui.BackHome, ScreenStyle.Slot, 36);
        // Bound to EndGame, which asks first, and not to 确认EndGame, which ends the run at once.
        RunLook.Button(col, "EndButton", "结束游戏", new Vector2(420, 88), Vector2.Zero, ui.EndGame, RunLook.Danger, 36);
        return canvas.gameObject;
    }

    public static GameObject BuildDefeatUI()
    {
        var ui = RunLook.Screen<DefeatUI>(RunLook.DefeatOrder, out var canvas);
        var shade = RunLook.Backdrop(canvas.transform, 0.7f);
        // Assigning a colour replaces its alpha too, so 0.7 is given again.
        shade.color = new Color(0.18f, 0.02f, 0.04f, 0.7f);
        var size = new Vector2(720, 520);
        var panel = RunLook.Dialog(canvas.transform, "你被击败了", size, RunLook.Danger);
        ui.面板 = panel;
        RunLook.Label(panel, "观看广告复活一次", 32, ScreenStyle.TextDim, new Vector2(620, 90), new Vector2(0, 40), TextAnchor.MiddleCenter);
        var row = Ui.Rect(panel, "Buttons", new Vector2(620, 100), new Vector2(0, -150));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 40; h.childAlignment = TextAnchor.MiddleCenter;
        h.childControlWidth = h.childControlHeight = false;
        h.childForceExpandWidth = h.childForceExpandHeight = false;
        // Goes through the ad request; binding Continue here would revive without one.
        RunLook.Button(row, "ReviveButton", "复活", new Vector2(260, 92), Vector2.Zero, ui.AdsContinueGame, new Color(0.25f, 0.6f, 0.45f, 1f), 38);
        RunLook.Button(row, "GiveUpButton", "放弃", new Vector2(260, 92), Vector2.Zero, ui.GiveUpGame, ScreenStyle.Slot, 38);
        return canvas.gameObject;
    }

    public static GameObject BuildVictoryUI()
    {
        var ui = RunLook.Screen<VictoryUI>(RunLook.ResultOrder, out var canvas);
        RunLook.Backdrop(canvas.transform, 0.7f);
        var size = new Vector2(1100, 900);
        var panel = RunLook.Dialog(canvas.transform, "结算", size, ScreenStyle.Gold);
        ui.rect = panel;
        // Offsets count from the panel's centre, so the top edge is at 450 and the token box sits
        // at 450 - 190 = 260.
        float top = size.Y / 2;

        var coins = ScreenStyle.RoundedPanel(panel, "Tokens", ScreenStyle.Slot, new Vector2(360, 90), new Vector2(0, top - 190), 22);
        coins.raycastTarget = false;
        var star = Ui.Image(coins.transform, "Icon", SpriteFactory.Star(64), new Vector2(60, 60), new Vector2(-110, 0));
        star.color = ScreenStyle.Gold; star.raycastTarget = false;
        ui.CoinNum = RunLook.Label(coins.transform, "+0", 56, ScreenStyle.Gold, new Vector2(240, 90), new Vector2(40, 0), TextAnchor.MiddleCenter, true);

        // The x centre is -550 + 60 + 240 = -250, which leaves a 60 margin at the left edge; the
        // upgrade box mirrors this on the right.
        var stats = Column(panel, new Vector2(480, 320), new Vector2(-size.X / 2 + 60 + 240, top - 420), 10);
        // The call order is the order on screen; the lines stay blank until VictoryUI.Init writes
        // them.
        ui.通关层数 = StatLine(stats);
        ui.击杀数 = StatLine(stats);
        ui.魔晶获取量 = StatLine(stats);
        ui.造成总伤害 = StatLine(stats);
        ui.击杀Boss数量 = StatLine(stats);

        var upBox = ScreenStyle.RoundedPanel(panel, "Upgrades", new Color(0, 0, 0, 0.3f), new Vector2(460, 330), new Vector2(size.X / 2 - 60 - 230, top - 420), 18);
        RunLook.Label(upBox.transform, "升级", 30, ScreenStyle.Accent, new Vector2(420, 44), new Vector2(0, 140), TextAnchor.MiddleLeft, true);
        var list = Ui.Rect(upBox.transform, "List", new Vector2(430, 250), new Vector2(0, -25));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        // Four cells and three gaps make 4 * 96 + 3 * 10 = 414, within the list's 430.
        grid.cellSize = new Vector2(96, 110); grid.spacing = new Vector2(10, 10);
        grid.constraint = GridConstraint.FixedColumnCount; grid.constraintCount = 4;
        grid.childAlignment = TextAnchor.UpperLeft;
        // UpgradeList.Fill treats the children of this object as reusable rows by position, so put
        // nothing else under it.
        ui.升级列表根 = list;
        ui.升级信息提示 = Assets.GetTemplate(UpgradeRow);

        var hint = ScreenStyle.RoundedPanel(panel, "NewDifficulty", new Color(0.5f, 0.35f, 0.1f, 0.9f), new Vector2(620, 60), new Vector2(0, -top + 190), 16);
        RunLook.Label(hint.transform, "解锁新的难度等级", 32, Color.white, new Vector2(600, 60), Vector2.Zero, TextAnchor.MiddleCenter, true);
        ui.解锁新的难度等级提示 = hint.gameObject;
        // Hidden until VictoryUI.Init decides, at every opening, whether to show it.
        hint.gameObject.SetActive(false);

        var row = Ui.Rect(panel, "Buttons", new Vector2(700, 100), new Vector2(0, -top + 85));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 40; h.childAlignment = TextAnchor.MiddleCenter;
        h.childControlWidth = h.childControlHeight = false;
        h.childForceExpandWidth = h.childForceExpandHeight = false;
        RunLook.Button(row, "TalentButton", "天赋", new Vector2(280, 88), Vector2.Zero, ui.打开天赋页面, new Color(0.55f, 0.4f, 0.85f, 1f), 36);
        // Closing is enough here, since tokens are credited when the screen opens.
        RunLook.Button(row, "HomeButton", "返回主页", new Vector2(280, 88), Vector2.Zero, ui.Close, ScreenStyle.Accent, 36);
        return canvas.gameObject;
    }

    /// <summary>One upgrade row: "Icon" and "num", clickable for its description.</summary>
    public static GameObject BuildUpgradeRow()
    {
        var cell = ScreenStyle.RoundedPanel(null, "UpgradeRow", ScreenStyle.Slot, new Vector2(96, 110), default, 14);
        // Kept inactive as a template; UpgradeList.Fill activates the copies it uses.
        cell.gameObject.SetActive(false);
        var icon = Ui.Image(cell.transform, "Icon", SpriteFactory.Star(64), new Vector2(64, 64), new Vector2(0, 14));
        icon.raycastTarget = false;
        var num = RunLook.Label(cell.transform, "1", 26, ScreenStyle.Gold, new Vector2(90, 30), new Vector2(0, -38), TextAnchor.MiddleCenter, true);
        // UpgradeList.Fill finds the count by this exact name, as a direct child of the row.
        num.gameObject.Name = "num";
        // A click does nothing until UpgradeList.Fill assigns OnClick.
        cell.AddComponent<UpgradeRowClick>();
        return cell.gameObject;
    }

    /// <summary>
    /// The layout group places the children but leaves their sizes alone, so callers give real
    /// sizes and a zero position.
    /// </summary>
    static RectTransform Column(Transform parent, Vector2 size, Vector2 position, float spacing)
    {
        var col = Ui.Rect(parent, "Column", size, position);
        var v = col.gameObject.AddComponent<VerticalLayoutGroup>();
        v.spacing = spacing; v.childAlignment = TextAnchor.MiddleCenter;
        v.childControlWidth = v.childControlHeight = false;
        v.childForceExpandWidth = v.childForceExpandHeight = false;
        return col;
    }

    /// <summary>
    /// Five lines of 54 with gaps of 10 take 310 of the 320-high statistics column.
    /// </summary>
    static Text StatLine(Transform parent) => RunLook.Label(parent, "", 34, ScreenStyle.TextMain, new Vector2(480, 54), Vector2.Zero, TextAnchor.MiddleLeft);
}
