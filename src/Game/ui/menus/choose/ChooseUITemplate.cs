/*
 * Creates the choice screen's object tree and stores the parts that ChooseUI drives in that
 * screen's public fields. Build makes the main panel first, then the character and gun sides, the
 * difficulty row and the mode panel. ChooseUI reaches some parts by place and not by field, such
 * as child 0 of a list, the parent of an icon or the first button of an unlock panel, so the
 * nesting and order made here must hold. DifficultyLevels supplies the row's levels: Check reports
 * problems in the file as messages, while Load sorts the levels and falls back to level 1.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Builds the choice screen: the character list and display on the left, the gun list and display
/// on the right, the difficulty row and the start button below, and the mode panel over it all.
/// </summary>
public static class ChooseUITemplate
{
    /// <summary>
    /// The controls at the top right are placed from half of this size: the back button lands at x
    /// = 880 - 125 = 755, y = 495 - 62 = 433.
    /// </summary>
    static readonly Vector2 PanelSize = new(1760, 990);
    /// <summary>
    /// With centres at x = -445 and 445, two areas of this width leave 40 between them and 10 to
    /// each side of the panel.
    /// </summary>
    static readonly Vector2 AreaSize = new(850, 570);
    /// <summary>
    /// ChooseUI fills as many slots as exist, so a fourth skill of a character or gun is not shown,
    /// and a slot without a skill is set up as empty.
    /// </summary>
    public const int SkillSlots = 3;
    public const string DifficultyFile = "difficulties.json";

    /// <summary>
    /// Only creates and wires the parts. The lists hold nothing but their hidden template until
    /// ChooseUI.Init calls Refresh, which adds the entries.
    /// </summary>
    public static GameObject Build()
    {
        var ui = MenuLook.Screen<ChooseUI>("选择角色与武器", PanelSize, out var panel);
        ui.背景板 = panel;
        ui.锁定图标 = MenuLook.Lock;
        var back = MenuLook.Button(panel, "BackButton", "返回", new Vector2(170, 70), new Vector2(PanelSize.X / 2 - 125, PanelSize.Y / 2 - 62));
        back.SetOnClick(ui.BackHome);
        var purse = ScreenStyle.RoundedPanel(panel, "代币", ScreenStyle.Slot, new Vector2(260, 64), new Vector2(PanelSize.X / 2 - 400, PanelSize.Y / 2 - 62), 18);
        MenuLook.Label(purse.transform, "代币", 28, ScreenStyle.TextDim, new Vector2(90, 50), new Vector2(-70, 0), TextAnchor.MiddleCenter);
        purse.AddComponent<CoinNum>().代币数量 = MenuLook.Label(purse.transform, "0", 34, ScreenStyle.Gold, new Vector2(150, 50), new Vector2(45, 0), TextAnchor.MiddleCenter);

        BuildCharacterSide(ui, MenuLook.Area(panel, "角色", "角色", AreaSize, new Vector2(-445, 85)));
        BuildGunSide(ui, MenuLook.Area(panel, "武器", "武器", AreaSize, new Vector2(445, 85)));

        var diff = MenuLook.Area(panel, "难度", "难度等级", new Vector2(1120, 200), new Vector2(-320, -375));
        ui._难度等级切换 = BuildDifficultyRow(diff);
        var start = MenuLook.Button(panel, "StartButton", "开始游戏", new Vector2(520, 140), new Vector2(525, -375));
        start.GetComponentInChildren<Text>(true).SetFontSize(52);
        start.SetOnClick(ui.打开模式选择界面);

        // Hangs on the screen itself and not on the panel, so its shade can stretch over the whole
        // screen.
        ui.模式选择面板 = BuildModePanel(ui);
        return ui.gameObject;
    }

    /// <summary>
    /// The layout group places the cards but leaves their size alone. A card of 124 plus 16 spacing
    /// takes 140, so five cards need 684 of the 790 available and a sixth would pass the edge.
    /// </summary>
    static RectTransform ListRow(RectTransform area, string name)
    {
        var row = Ui.Rect(area, name, new Vector2(AreaSize.X - 60, 130), new Vector2(0, 165));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 16; h.childAlignment = TextAnchor.MiddleLeft;
        h.childControlWidth = h.childControlHeight = false;
        h.childForceExpandWidth = h.childForceExpandHeight = false;
        return row;
    }

    /// <summary>
    /// ChooseUI.Walk depends on this shape: an Image on the card itself for the tint, a child named
    /// "Icon" for the picture, and a ChooseEntry whose Button is set.
    /// </summary>
    static Template EntryTemplate(string name, Vector2 iconSize) => new(name, () =>
    {
        var card = ScreenStyle.FramedPanel(null, name, ScreenStyle.Slot, out _, new Vector2(124, 124), default, 4f, 18);
        // Walk replaces this colour when it lists the card, since the same image carries the
        // selected and unselected tint.
        card.color = Color.white;
        var icon = Ui.Image(card.transform, "Icon", null, iconSize);
        // Keeps the picture from catching the pointer, so that a click on it reaches the card's
        // button.
        icon.raycastTarget = false;
        card.AddComponent<ChooseEntry>().Button = card.AddComponent<CustomButton>();
        var b = card.GetComponent<CustomButton>();
        b.按钮缩放倍数 = 1.06f;
        b.audioClip = SoundClips.Get(SoundClips.Click);
        return card.gameObject;
    });

    /// <summary>The chosen display: a picture frame on the left, a name on the right; returns the display.</summary>
    static RectTransform Display(RectTransform area, string name, Vector2 pictureSize, out Image picture, out Text title)
    {
        // Has the size and offset of the unlock panel, because the two share one place: ChooseUI
        // hides one when it shows the other.
        var show = Ui.Rect(area, name, new Vector2(AreaSize.X - 60, 360), new Vector2(0, -95));
        var frame = ScreenStyle.FramedPanel(show, "Picture", ScreenStyle.Slot, out _, new Vector2(230, 230), new Vector2(-275, 40), 2f, 22);
        frame.raycastTarget = false;
        // The picture sits directly in the display, so hiding its parent hides the whole display.
        picture = Ui.Image(show, "Icon", null, pictureSize, new Vector2(-275, 40));
        picture.raycastTarget = false;
        title = MenuLook.Label(show, "", 46, ScreenStyle.Gold, new Vector2(500, 64), new Vector2(130, 130));
        title.bold = true;
        return show;
    }

    static Choose_SkillButton[] Skills(RectTransform show)
    {
        MenuLook.Label(show, "技能", 30, ScreenStyle.TextDim, new Vector2(90, 50), new Vector2(-75, -115));
        var slots = new Choose_SkillButton[SkillSlots];
        for (int i = 0; i < SkillSlots; i++)
        {
            // Slots are 88 wide and 104 apart, at x = 20, 124 and 228, which leaves a gap of 16.
            var frame = ScreenStyle.RoundedPanel(show, "Skill" + i, Color.black, new Vector2(88, 88), new Vector2(20 + i * 104, -115), 16);
            var icon = Ui.Image(frame.transform, "SkillIcon", null, new Vector2(60, 60));
            icon.raycastTarget = false;
            var slot = frame.AddComponent<Choose_SkillButton>();
            slot.SkillIcon = icon;
            slot.None = GameIcons.Empty;
            slots[i] = slot;
        }
        return slots;
    }

    // Two columns 250 apart: boxes narrower than that leave a gap, so a long figure never runs into its neighbour.
    static Text Stat(RectTransform show, Vector2 position, float width = 234) =>
        MenuLook.Label(show, "", 32, ScreenStyle.TextMain, new Vector2(width, 44), position);

    /// <summary>The unlock panel: the name, a padlock and the unlock button (the first button below the name's parent).</summary>
    static Text UnlockPanel(RectTransform area, string name)
    {
        var panel = Ui.Rect(area, name, new Vector2(AreaSize.X - 60, 360), new Vector2(0, -95));
        var lockImg = Ui.Image(panel, "Lock", MenuLook.Lock, new Vector2(120, 120), new Vector2(-275, 40));
        lockImg.color = ScreenStyle.Gold;
        lockImg.raycastTarget = false;
        // Must stay a direct child of the panel: ChooseUI shows and hides the whole unlock panel
        // through this label's parent.
        var label = MenuLook.Label(panel, "", 46, ScreenStyle.TextMain, new Vector2(500, 64), new Vector2(130, 110));
        label.bold = true;
        MenuLook.Label(panel, "尚未解锁，可用代币解锁", 30, ScreenStyle.TextDim, new Vector2(500, 50), new Vector2(130, 45));
        // Gets no handler here. ChooseUI sets one when a locked entry is clicked, taking the first
        // CustomButton it finds under the panel, so a button added ahead of this one would receive
        // it instead.
        MenuLook.Button(panel, "UnlockButton", "解锁", new Vector2(240, 80), new Vector2(20, -40));
        return label;
    }

    static void BuildCharacterSide(ChooseUI ui, RectTransform area)
    {
        ui.CharacterRoot = ListRow(area, "CharacterRoot");
        ui.CharacterButton = EntryTemplate("CharacterButton", new Vector2(86, 86));
        // Fills child 0 with a hidden card, because Walk counts entries from child 1. Without it
        // the first real card would land at 0, and the next Refresh would skip it and leave it
        // stale.
        ui.CharacterButton.Instantiate(ui.CharacterRoot).SetActive(false);
        var show = Display(area, "CharacterShow", new Vector2(160, 160), out ui.CharacterIcon, out ui.CharacterName);
        ui.最大血量 = Stat(show, new Vector2(5, 60));
        ui.移速 = Stat(show, new Vector2(255, 60));
        ui.CharacterSkills = Skills(show);
        ui.UnLockCharacterName = UnlockPanel(area, "CharacterUnlock");
    }

    static void BuildGunSide(ChooseUI ui, RectTransform area)
    {
        ui.GunRoot = ListRow(area, "GunRoot");
        ui.GunButton = EntryTemplate("GunButton", new Vector2(100, 50));
        // Holds child 0 for the gun list in the same way; Walk serves both lists.
        ui.GunButton.Instantiate(ui.GunRoot).SetActive(false);
        var show = Display(area, "GunShow", new Vector2(200, 100), out ui.GunIcon, out ui.GunName);
        // The child-node count has the longest label: it takes a whole row.
        ui.弹容 = Stat(show, new Vector2(130, 75), 500);
        // The stat rows step down by 43 (75, 32, -11), which keeps the last one above the skill
        // slots centred at -115.
        ui.能量上限 = Stat(show, new Vector2(5, 32));
        ui.充能速度 = Stat(show, new Vector2(255, 32));
        ui.施法延迟 = Stat(show, new Vector2(5, -11));
        ui.装填速度 = Stat(show, new Vector2(255, -11));
        ui.GunSkills = Skills(show);
        ui.UnLockGunName = UnlockPanel(area, "GunUnlock");
    }

    static 难度等级切换 BuildDifficultyRow(RectTransform area)
    {
        var row = Ui.Rect(area, "难度等级切换", new Vector2(1060, 110), new Vector2(0, -28));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 22; h.childAlignment = TextAnchor.MiddleCenter;
        h.childControlWidth = h.childControlHeight = false;
        h.childForceExpandWidth = h.childForceExpandHeight = false;
        var sw = row.gameObject.AddComponent<难度等级切换>();
        // Load gives at least one level, so the row has a button even without the file. Up to six
        // levels keep the full width of 150; seven give (1060 - 22 * 6) / 7, about 132.6 each.
        var levels = DifficultyLevels.Load();
        // Every level fits the row: the buttons narrow as the table grows.
        var size = new Vector2(MathF.Min(150f, (row.sizeDelta.X - h.spacing * (levels.Count - 1)) / Math.Max(1, levels.Count)), 100f);
        foreach (var level in levels)
        {
            var img = ScreenStyle.RoundedPanel(row, "难度" + Fmt.N0(level.难度等级), ScreenStyle.Slot, size, default, 18);
            var b = img.AddComponent<难度等级按钮>();
            b.难度等级 = level.难度等级;
            b.深渊属性增强 = level.深渊属性增强;
            b.父节点 = sw;
            b.等级文字 = MenuLook.Label(img.transform, Fmt.N0(level.难度等级), 50, Color.white, size, default, TextAnchor.MiddleCenter);
            b.等级文字.bold = true;
            b.Locked = Ui.Image(img.transform, "Locked", MenuLook.Lock, new Vector2(56, 56));
            b.Locked.color = ScreenStyle.TextDim;
            b.Locked.raycastTarget = false;
            var button = img.AddComponent<CustomButton>();
            button.按钮缩放倍数 = 1.06f;
            button.audioClip = SoundClips.Get(SoundClips.Click);
            button.SetOnClick(b.显示提示信息);
            // The switch receives its buttons in ascending level order, as Load sorted them.
            sw._难度等级按钮s.Add(b);
        }
        return sw;
    }

    /// <summary>Lock icon at the left and the unlock condition along the bottom of a mode button.</summary>
    static GameObject BuildModeLock(Transform button)
    {
        var mark = Ui.Rect(button, "锁定标记", new Vector2(460, 130));
        var icon = Ui.Image(mark, "Lock", MenuLook.Lock, new Vector2(48, 48), new Vector2(-190, 14));
        icon.color = ScreenStyle.TextDim;
        icon.raycastTarget = false;
        // The condition is fixed text, whereas StartGame asks 模式按钮.已开放. A changed unlock rule
        // needs this text changed as well.
        var hint = MenuLook.Label(mark, "通关难度1后解锁", 24, ScreenStyle.TextDim, new Vector2(440, 34), new Vector2(0, -44), TextAnchor.MiddleCenter);
        hint.raycastTarget = false;
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }

    static RectTransform BuildModePanel(ChooseUI ui)
    {
        var shade = Ui.Panel(ui.transform, "模式选择面板", ScreenStyle.Backdrop);
        shade.rectTransform.Stretch();
        // Has to be the first thing added under the shade, because the opening animation scales
        // the mode panel's child 0.
        var box = ScreenStyle.FramedPanel(shade.transform, "Box", ScreenStyle.Panel, out _, new Vector2(1100, 600), default, 2f, 28);
        var title = MenuLook.Label(box.transform, "选择模式", 50, ScreenStyle.Gold, new Vector2(900, 70), new Vector2(0, 230), TextAnchor.MiddleCenter);
        title.bold = true;
        var grid = Ui.Rect(box.transform, "Modes", new Vector2(980, 290), new Vector2(0, 20));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Two columns take 460 * 2 + 30 = 950 of 980, and two rows take 130 * 2 + 26 = 286 of 290.
        // The grid therefore has room for four modes; a fifth would start a row outside it.
        g.cellSize = new Vector2(460, 130); g.spacing = new Vector2(30, 26);
        g.constraint = GridConstraint.FixedColumnCount; g.constraintCount = 2;
        g.childAlignment = TextAnchor.MiddleCenter;
        // Goes through the enum itself, so a new mode gets its button without a change here, and
        // its member name serves as the label.
        foreach (var mode in Enum.GetValues<模式类型>())
        {
            var b = MenuLook.Button(grid, mode.ToString(), mode.ToString(), new Vector2(460, 130));
            b.GetComponentInChildren<Text>(true).SetFontSize(44);
            // StartGame takes the mode as a number. The local belongs to one pass of the loop, so
            // each handler keeps its own mode.
            int m = (int)mode;
            b.SetOnClick(() => ui.StartGame(m));
            var mark = b.AddComponent<模式按钮>();
            mark.Mode = mode;
            mark.背景 = b.GetComponent<Image>();
            // Copied from the finished button, so the colour of an open mode follows the common
            // button style.
            mark.开放颜色 = mark.背景.color;
            mark.锁定标记 = BuildModeLock(b.transform);
        }
        var cancel = MenuLook.Button(box.transform, "Cancel", "取消", new Vector2(240, 76), new Vector2(0, -225));
        cancel.GetComponent<Image>().color = ScreenStyle.Slot;
        // Set together with the image colour above, so the button's own default agrees with what
        // is displayed.
        cancel.默认颜色 = ScreenStyle.Slot;
        cancel.SetOnClick(ui.关闭模式选择界面);
        // Stays hidden until 打开模式选择界面 shows it, which requires a picked character and gun.
        shade.gameObject.SetActive(false);
        return shade.rectTransform;
    }
}

/// <summary>The difficulty levels offered on the choice screen, read from the content files.</summary>
public static class DifficultyLevels
{
    /// <summary>
    /// The members are fields, which System.Text.Json ignores by default, so reading them depends
    /// on GameJson.Options.
    /// </summary>
    public sealed class Level
    {
        public int 难度等级;
        public 深渊属性增强 深渊属性增强;
    }

    public static string DefaultPath => Path.Combine(AppPaths.BaseDirectory, "content", "menus", ChooseUITemplate.DifficultyFile);

    /// <summary>
    /// The start-up's check of the file: present, readable to the end, at least one level, each
    /// level once and from 1. Adds a message naming the file and the member to <paramref name="errors"/>.
    /// </summary>
    public static void Check(string path, List<string> errors)
    {
        const string F = ChooseUITemplate.DifficultyFile;
        List<Level> levels;
        // Reads with the same options as Load, so that both understand the file alike.
        try { levels = System.Text.Json.JsonSerializer.Deserialize<List<Level>>(File.ReadAllText(path), GameJson.Options); }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this case must come before the
            // general one below, or a missing file would be reported as unreadable.
            errors.Add($"{F}: the file is missing");
            return;
        }
        catch (System.Text.Json.JsonException ex)
        {
            // A JsonException message ends with its own path details. Cutting at " Path:" drops
            // them, as the path is already named in front.
            errors.Add($"{F}: {ex.Path}: not readable ({ex.Message.Split(" Path:")[0]})");
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.Add($"{F}: not readable ({ex.Message})");
            return;
        }
        if (levels == null || levels.Count == 0) { errors.Add($"{F}: levels: there are no difficulty levels"); return; }
        var seen = new HashSet<int>();
        // Goes on after a bad entry, so one run lists every problem. Levels 1, 2, 2, 0 give two
        // messages: a duplicate at [2] and a level below 1 at [3]. Gaps and order are not
        // reported.
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] == null) { errors.Add($"{F}: [{i}]: empty entry"); continue; }
            int n = levels[i].难度等级;
            if (n < 1) errors.Add($"{F}: [{i}].难度等级: level {n} is below 1");
            else if (!seen.Add(n)) errors.Add($"{F}: [{i}].难度等级: duplicate level {n}");
        }
    }

    /// <summary>The levels in level order; a missing or unreadable file leaves the first level alone.</summary>
    public static List<Level> Load(string path = null)
    {
        path ??= DefaultPath;
        try
        {
            // A file holding just the JSON value null becomes an empty list. Like an empty array,
            // it then ends at the fallback below without a log entry.
            var levels = System.Text.Json.JsonSerializer.Deserialize<List<Level>>(File.ReadAllText(path), GameJson.Options) ?? new();
            // The file may list levels in any order; the button row depends on this sort.
            levels.Sort((a, b) => a.难度等级.CompareTo(b.难度等级));
            if (levels.Count > 0) return levels;
        }
        catch (Exception ex) { Log.Exception(ex, "reading the difficulty levels"); }
        // Reached after an exception or with no levels in the file. This level 1 carries no values
        // from the file, so its 深渊属性增强 keeps its default.
        return new List<Level> { new() { 难度等级 = 1 } };
    }
}
