/*
 * Turns the talent table into the talent screen's object tree. Build creates the header texts and
 * the reset button, then fills a grid with one card per attribute talent and a column with one row
 * per skill group, adding each to the lists on TalentUI. Those lists are what TalentUI.Init walks
 * to initialise the cards and groups, so an element left out of them is never set up. Skill
 * buttons and level pips are not placed here; they are supplied as templates to the components
 * that show them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Builds the talent screen from the talent table: attribute cards on the left, skill groups on the right.</summary>
public static class TalentUITemplate
{
    static readonly Vector2 PanelSize = new(1680, 960);

    public static GameObject Build()
    {
        var ui = MenuLook.Screen<TalentUI>("天赋", PanelSize, out var panel);
        ui.天赋面板 = panel;
        // With no table loaded, a new one stands in so the loops below don't read through null.
        var table = ConfigManager.Instance._天赋列表 ?? new 天赋列表();

        // Both header texts stay blank until TalentUI.LateUpdate writes them, which it does only
        // while the screen is open.
        ui.当前玩家等级 = MenuLook.Label(panel, "", 34, ScreenStyle.TextMain, new Vector2(420, 50), new Vector2(-180, PanelSize.Y / 2 - 62), TextAnchor.MiddleCenter);
        ui.剩余天赋点数 = MenuLook.Label(panel, "", 34, ScreenStyle.Gold, new Vector2(380, 50), new Vector2(230, PanelSize.Y / 2 - 62), TextAnchor.MiddleCenter);
        var reset = MenuLook.Button(panel, "ResetButton", "重置天赋", new Vector2(200, 70), new Vector2(PanelSize.X / 2 - 330, PanelSize.Y / 2 - 62));
        // Resetting calls 修改点数 with the middle button on every card in 天赋按钮, so it reaches the
        // attribute talents and not the chosen skills.
        reset.SetOnClick(ui.重置所有天赋点);
        MenuLook.CloseButton(panel, ui.Close);

        // Attribute talents: a grid of cards.
        var left = MenuLook.Area(panel, "属性天赋", "属性天赋", new Vector2(1040, 760), new Vector2(-290, -50));
        var grid = Ui.Rect(left, "Grid", new Vector2(990, 660), new Vector2(0, -35));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(320, 150);
        g.spacing = new Vector2(15, 14);
        g.constraint = GridConstraint.FixedColumnCount;
        // Three columns fill the grid's width exactly: 3 * 320 + 2 * 15 = 990. Four rows take 4 *
        // 150 + 3 * 14 = 642 of the 660 height, so a thirteenth talent would run past the bottom.
        g.constraintCount = 3;
        foreach (var a in table.天赋属性) ui.天赋按钮.Add(BuildTalentCard(grid, a));

        // Talent skills: one row per group.
        var right = MenuLook.Area(panel, "天赋技能", "天赋技能", new Vector2(560, 760), new Vector2(530, -50));
        var column = Ui.Rect(right, "Groups", new Vector2(520, 670), new Vector2(0, -35));
        var v = column.gameObject.AddComponent<VerticalLayoutGroup>();
        // Seven groups need 7 * 88 + 6 * 6 = 652 of the column's 670; an eighth would need 746.
        v.spacing = 6;
        v.childControlWidth = v.childControlHeight = false;
        v.childForceExpandWidth = v.childForceExpandHeight = false;
        foreach (var data in table.天赋技能组) ui.天赋技能组.Add(BuildGroup(column, data));

        MenuLook.Label(panel, "左键查看并加点，右键退回一级", 26, ScreenStyle.TextDim,
            new Vector2(1000, 40), new Vector2(-290, -PanelSize.Y / 2 + 30), TextAnchor.MiddleCenter);
        return ui.gameObject;
    }

    static 天赋按钮 BuildTalentCard(Transform grid, 天赋属性数据 a)
    {
        var card = ScreenStyle.FramedPanel(grid, a.升级属性名, ScreenStyle.Slot, out _, new Vector2(320, 150), default, 2f, 16);
        var b = card.AddComponent<天赋按钮>();
        b.升级属性名 = a.升级属性名;
        // A list of the card's own, so adding or removing entries on it leaves the table's list
        // unchanged.
        b.升级属性 = new List<天赋升级属性>(a.升级属性);
        b.显示百分比 = a.显示百分比;
        b.名字 = MenuLook.Label(card.transform, "", 30, ScreenStyle.TextMain, new Vector2(236, 50), new Vector2(-32, 38));
        b.名字.wrap = false;
        b.名字.bold = true;
        b.加成值 = MenuLook.Label(card.transform, "+0", 32, 天赋技能按钮.选中颜色, new Vector2(90, 50), new Vector2(105, 38), TextAnchor.MiddleRight);
        var pips = Ui.Rect(card.transform, "等级显示根", new Vector2(280, 22), new Vector2(0, -30));
        var row = pips.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 8;
        row.childAlignment = TextAnchor.MiddleLeft;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        b.等级显示根 = pips;
        // One pip per level, narrowed so a talent with many levels still fits its card.
        int levels = Math.Max(1, a.升级属性?.Count ?? 1);
        // The row is 280 wide with gaps of 8. Five levels could have 49.6 each and are capped at
        // 44; six get (280 - 40) / 6 = 40, and ten get 20.8.
        float pipWidth = MathF.Min(44f, (pips.sizeDelta.X - row.spacing * (levels - 1)) / levels);
        // The lambda captures this card's pipWidth, so cards with different level counts need
        // separate templates.
        b.等级显示 = new Template("等级显示", () =>
        {
            var pip = ScreenStyle.RoundedPanel(null, "等级显示", Color.white, new Vector2(pipWidth, 18), default, 6);
            // Keeps the pips from catching clicks meant for the card's button.
            pip.raycastTarget = false;
            return pip.gameObject;
        });
        var button = card.AddComponent<CustomButton>();
        button.按钮缩放倍数 = 1.04f;
        button.audioClip = SoundClips.Get(SoundClips.Click);
        button.SetOnClick(() => b.点击());
        return b;
    }

    // One line per group: its event on the left, its talents in a row on the right, so the seven
    // groups of the table (up to five talents each) fit the column.
    static readonly Vector2 GroupSize = new(520, 88), SkillSize = new(74, 88);

    static 天赋技能组 BuildGroup(Transform column, 天赋技能数据 data)
    {
        var block = Ui.Rect(column, "Group " + data.PlayerSkillType, GroupSize);
        MenuLook.Label(block, data.PlayerSkillType.ToString(), 19, ScreenStyle.TextDim, new Vector2(132, 36), new Vector2(-GroupSize.X / 2 + 66, 0));
        // The event label takes the left 132 units and this area the remaining 386, which is
        // exactly five skills: 5 * 74 + 4 * 4. A sixth would overflow.
        var buttons = Ui.Rect(block, "Buttons", new Vector2(GroupSize.X - 134, GroupSize.Y), new Vector2(67, 0));
        var row = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 4;
        row.childAlignment = TextAnchor.MiddleLeft;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        // Placed on the button area and not on the block, because 天赋技能组.Init treats the children
        // of its own transform as skill buttons, reusing or hiding them by index. The event label
        // must therefore stay outside this object.
        var group = buttons.gameObject.AddComponent<天赋技能组>();
        group.天赋技能数据 = data;
        group.预设对象 = new Template("天赋技能按钮", BuildSkillButton);
        return group;
    }

    /// <summary>
    /// Makes a blank button for the group's template. 天赋技能按钮 and CustomButton both belong on the
    /// root: the group fetches the first from the instantiated object, and that one fetches the
    /// second to attach its click.
    /// </summary>
    static GameObject BuildSkillButton()
    {
        var root = Ui.Rect(null, "天赋技能按钮", SkillSize);
        var bg = ScreenStyle.RoundedPanel(root, "背景", Color.black, new Vector2(56, 56), new Vector2(0, 12), 12);
        // No sprite yet: 天赋技能按钮.Init picks the talent's icon or the lock by account level.
        var icon = Ui.Image(bg.transform, "Icon", null, new Vector2(40, 40));
        icon.raycastTarget = false;
        var name = MenuLook.Label(root, "", 19, ScreenStyle.TextMain, new Vector2(SkillSize.X + 4, 24), new Vector2(0, -32), TextAnchor.MiddleCenter);
        var b = root.gameObject.AddComponent<天赋技能按钮>();
        b.背景 = bg;
        b.Icon = icon;
        b.名称 = name;
        b.未解锁图标 = MenuLook.Lock;
        var button = root.gameObject.AddComponent<CustomButton>();
        button.按钮缩放倍数 = 1.08f;
        button.audioClip = SoundClips.Get(SoundClips.Click);
        return root.gameObject;
    }
}
