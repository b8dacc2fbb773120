/*
 * Builds the object trees of the two service screens and wires their components together. Register
 * hands both builders to Assets, keyed by the screen types' names. Each builder starts from
 * ScreenCanvas, which supplies an inactive canvas with a backdrop, then adds the screen component
 * and fills its public fields. BuildLeaderboards makes one tab and one scrolling list per entry of
 * OfferedBoards, which filters ReadBoards by the difficulty levels. Object names matter in
 * BuildRow, because 排行榜组件 finds the parts of a row by name.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Templates of the leaderboard screen and the gift-code panel, built in code on the 1920 × 1080
/// reference. The boards (statistic and tab title) come from content.
/// </summary>
public static class ServiceScreenTemplates
{
    public const string BoardsFile = "content/services/leaderboards.json";
    public const int SortingOrder = 500;

    /// <summary>
    /// One entry of the JSON list. The serializer runs with its default options, so the keys must
    /// be spelled exactly Statistic and Title; an absent key leaves the empty string.
    /// </summary>
    public sealed class BoardDef
    {
        public string Statistic { get; set; } = "";
        public string Title { get; set; } = "";
    }

    public static void Register()
    {
        Assets.RegisterTemplate(nameof(LeaderboardsUI), BuildLeaderboards);
        Assets.RegisterTemplate(nameof(兑换码面板), BuildGiftCodePanel);
    }

    /// <summary>
    /// A missing file, a JSON null and malformed JSON each give an empty list, so the screen still
    /// builds, only without tabs. JsonException alone is caught here; an I/O error passes on to the
    /// caller.
    /// </summary>
    public static List<BoardDef> ReadBoards()
    {
        var path = Path.Combine(AppPaths.BaseDirectory, BoardsFile);
        try
        {
            if (File.Exists(path)) return JsonSerializer.Deserialize<List<BoardDef>>(File.ReadAllText(path)) ?? new();
        }
        catch (JsonException) { Log.Warn("Leaderboard list unreadable."); }
        return new List<BoardDef>();
    }

    /// <summary>The boards of the difficulty levels the choice screen offers: a run can land on no other board.</summary>
    public static List<BoardDef> OfferedBoards()
    {
        // The match is on the statistic name GameManager derives from a level's 难度等级, so a content
        // entry spelled differently is dropped. The file's order survives the filter and becomes
        // the tab order.
        var offered = DifficultyLevels.Load().Select(l => GameManager.排行榜统计名(l.难度等级)).ToHashSet();
        return ReadBoards().Where(b => offered.Contains(b.Statistic)).ToList();
    }

    static Canvas ScreenCanvas(string name, out Transform root)
    {
        var canvas = Ui.Canvas(name, SortingOrder);
        // Switched off before anything is added, so the builders attach components and set their
        // fields on an inactive object.
        canvas.gameObject.SetActive(false);
        var shade = Ui.Panel(canvas.transform, "Backdrop", ScreenStyle.Backdrop);
        shade.rectTransform.Stretch();
        root = canvas.transform;
        return canvas;
    }

    public static GameObject BuildLeaderboards()
    {
        var canvas = ScreenCanvas(nameof(LeaderboardsUI), out var root);
        var ui = canvas.AddComponent<LeaderboardsUI>();

        var panel = ScreenStyle.FramedPanel(root, "显示面板", ScreenStyle.Panel, out _, new Vector2(1300, 900), default, 2f, 26);
        ui.显示面板 = panel.rectTransform;
        var title = LocalisedLabel.Create(panel.transform, "排行榜", 48, ScreenStyle.Gold, TextAnchor.MiddleCenter, new Vector2(800, 70), new Vector2(0, 400));
        title.bold = true;

        var tabs = Ui.Rect(panel.transform, "标签根", new Vector2(1200, 70), new Vector2(0, 320));
        var tabRow = tabs.gameObject.AddComponent<HorizontalLayoutGroup>();
        tabRow.spacing = 14;
        tabRow.childAlignment = TextAnchor.MiddleCenter;
        tabRow.childForceExpandWidth = tabRow.childForceExpandHeight = false;
        ui.标签根 = tabs;

        var header = Ui.Rect(panel.transform, "表头", new Vector2(1160, 44), new Vector2(0, 262));
        HeaderLabel(header, "排名", -500);
        HeaderLabel(header, "玩家", -120);
        HeaderLabel(header, "用时", 420);

        // Six boards would get (1200 - 14 * 5) / 6 = 188 each and are capped at 170; eight get
        // (1200 - 14 * 7) / 8 = 137.75. With no boards the divisor is held at 1 and the loop makes
        // nothing.
        var boards = OfferedBoards();
        // One tab per board, narrowed so every difficulty level's tab fits the row.
        float tabWidth = MathF.Min(170f, (tabs.sizeDelta.X - tabRow.spacing * (boards.Count - 1)) / Math.Max(1, boards.Count));
        for (int i = 0; i < boards.Count; i++)
        {
            var def = boards[i];
            // At 620 high and centred on -70, the list has its top edge at 240, where the 44-high
            // header centred on 262 ends.
            var scroll = Ui.ScrollView(panel.transform, new Vector2(1200, 620), out var content, new Vector2(0, -70), 6);
            scroll.gameObject.Name = "排行榜组件" + def.Statistic;
            var board = scroll.AddComponent<排行榜组件>();
            board.rankMobile = def.Statistic;
            // Load treats child i of Root as the row of entry i and instantiates Item only when
            // there are too few children, so content must hold nothing but rows.
            board.Root = content;
            board.Item = new Template("排行榜条目", BuildRow);
            // ShowBoard addresses boards by their position in this list, so it has to be filled in
            // the same order as the tabs.
            ui.排行榜.Add(board);
            // A board reloads only while active. LeaderboardsUI flags every board on opening, but
            // a hidden one keeps its flag and sends its query when its tab is first chosen.
            scroll.gameObject.SetActive(i == 0);

            // The click handler needs its own copy: a for loop has a single i, which ends at
            // boards.Count, and ShowBoard with that value would hide every board.
            int index = i;
            var tab = TipsUITemplate.MakeButton(tabs, "Tab" + def.Statistic, def.Title, new Vector2(tabWidth, 60));
            tab.AddComponent<LayoutElement>().preferredWidth = tabWidth;
            tab.SetOnClick(() => ui.ShowBoard(index));
        }

        var close = TipsUITemplate.MakeButton(panel.transform, "关闭", "关闭", new Vector2(240, 70), new Vector2(0, -405));
        close.SetOnClick(ui.Close);
        return canvas.gameObject;
    }

    /// <summary>
    /// x is the column's centre. The header is as wide as a row, 1160, so -500 and 420 line up with
    /// the rank and time labels of BuildRow.
    /// </summary>
    static void HeaderLabel(Transform parent, string key, float x) =>
        LocalisedLabel.Create(parent, key, 28, ScreenStyle.TextDim, TextAnchor.MiddleCenter, new Vector2(300, 44), new Vector2(x, 0));

    /// <summary>
    /// Fill in 排行榜组件 looks up these children by name and skips a label it can't find, so a renamed
    /// child stays blank without an error. The texts start empty because Fill writes them.
    /// </summary>
    static GameObject BuildRow()
    {
        var row = ScreenStyle.RoundedPanel(null, "排行榜条目", ScreenStyle.Slot, new Vector2(1160, 72), default, 14);
        row.AddComponent<LayoutElement>().preferredHeight = 72;
        Named(LocalisedLabel.Create(row.transform, "", 34, ScreenStyle.Gold, TextAnchor.MiddleCenter, new Vector2(120, 60), new Vector2(-500, 0)), "排名");
        var avatar = Ui.Rect(row.transform, "头像", new Vector2(56, 56), new Vector2(-360, 0));
        avatar.gameObject.AddComponent<RawImage>();
        Named(LocalisedLabel.Create(row.transform, "", 32, ScreenStyle.TextMain, TextAnchor.MiddleLeft, new Vector2(520, 60), new Vector2(-40, 0)), "用户名");
        // Fill hides this label on each row it writes.
        Named(LocalisedLabel.Create(row.transform, "", 26, ScreenStyle.TextDim, TextAnchor.MiddleLeft, new Vector2(200, 60), new Vector2(240, 0)), "所用角色和武器");
        Named(LocalisedLabel.Create(row.transform, "", 34, ScreenStyle.TextMain, TextAnchor.MiddleCenter, new Vector2(220, 60), new Vector2(420, 0)), "用时");
        return row.gameObject;
    }

    static void Named(Text label, string name) => label.gameObject.Name = name;

    public static GameObject BuildGiftCodePanel()
    {
        var canvas = ScreenCanvas(nameof(兑换码面板), out var root);
        var ui = canvas.AddComponent<兑换码面板>();
        var panel = ScreenStyle.FramedPanel(root, "显示面板", ScreenStyle.Panel, out _, new Vector2(900, 460), default, 2f, 26);
        ui.显示面板 = panel.rectTransform;
        var title = LocalisedLabel.Create(panel.transform, "兑换码", 46, ScreenStyle.Gold, TextAnchor.MiddleCenter, new Vector2(700, 70), new Vector2(0, 160));
        title.bold = true;

        var form = panel.AddComponent<兑换码UI>();
        ui.兑换码 = form;
        var input = Ui.InputField(panel.transform, "请输入兑换码", new Vector2(680, 76), new Vector2(0, 40));
        LocalisedLabel.LocaliseAll(input.transform);
        input.characterLimit = 兑换码面板.兑换码长度上限;
        // The form holds its own copy of the code, updated on each change; the redeem button reads
        // that copy and not the input field.
        input.onValueChanged.AddListener(form.SetGiftCode);
        ui.输入框 = input;

        var redeem = TipsUITemplate.MakeButton(panel.transform, "兑换", "兑换", new Vector2(260, 76), new Vector2(-150, -120));
        redeem.SetOnClick(form.兑换);
        var close = TipsUITemplate.MakeButton(panel.transform, "关闭", "关闭", new Vector2(260, 76), new Vector2(150, -120));
        close.SetOnClick(ui.Close);
        return canvas.gameObject;
    }
}
