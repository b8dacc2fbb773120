/*
 * Fills the codex grids from the config tables and keeps the player's node bans in the user data.
 * Init empties the counts, fills the three grids and then writes the count line, in that order,
 * because filling the node grid is what does the counting. The ban list holds node names and the
 * dictionary holds enabled counts per quality; 切换禁用 changes both together, so no recount is needed
 * after a click. Grid children are reused by position, and the templates supply new ones when the
 * children run out.
 */
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The codex: every node, upgrade and bond of the tables, each with its description. Nodes can be
/// banned from later runs' draws, but never below 10 enabled nodes of a quality.
/// </summary>
public sealed class TuJianUI : UIBase
{
    /// <summary>A ban is refused unless more than this many nodes of the quality are enabled.</summary>
    public const int 最少启用数量 = 10;

    public Transform 图鉴面板;
    public Template 图鉴按钮;
    public Template 节点按钮;
    public Transform 节点图鉴根;
    public Transform 升级项图鉴根;
    public Transform 羁绊图鉴根;
    public Text 已装备各种品质节点数量情况;
    /// <summary>Quality → enabled nodes of it, in the order the qualities were first counted.</summary>
    public readonly Dictionary<int, int> 已装备各种品质节点数量情况字典 = new();

    static UserData User => DataManager.Instance._gameData.UserData;

    protected override void Init()
    {
        // 填写节点 adds one for each enabled node, so old counts must go first: 30 enabled nodes would
        // read 60 after a second Init.
        已装备各种品质节点数量情况字典.Clear();
        刷新节点图鉴();
        刷新升级项图鉴();
        刷新羁绊图鉴();
        if (图鉴面板 != null) PopIn(图鉴面板);
        GameManager.Instance.返回回调.Push(Close);
        刷新已装备节点数量情况();
    }

    protected override void UnInit() { }

    public void 刷新节点图鉴()
    {
        // 填写节点 calls Contains on this list without a null check, so it must exist before the first
        // entry is filled.
        User.已禁用节点 ??= new List<string>();
        var nodes = ConfigManager.Instance._节点列表.SkillNodes;
        // One index runs through all types and qualities, so the n-th listed node takes the n-th
        // child. With 40 children and 42 nodes, the last two entries are instantiated.
        int e = 0;
        foreach (SkillNodeType type in Enum.GetValues<SkillNodeType>())
        {
            // Entries are ordered by type, then by quality from 1 up, then as in the table. A node
            // whose quality lies outside 1 to 品质分级 is neither shown nor counted.
            var ofType = nodes.Where(n => n.skillNodeType == type).ToList();
            for (int q = 1; q <= StaticType.品质分级; q++)
                foreach (var node in ofType)
                {
                    if (node.品质 != q) continue;
                    var go = e < 节点图鉴根.childCount ? 节点图鉴根.GetChild(e).gameObject : 节点按钮.Instantiate(节点图鉴根);
                    go.SetActive(true);
                    e++;
                    填写节点(go, node, q);
                }
        }
        刷新布局(节点图鉴根);
    }

    void 填写节点(GameObject go, 节点数据 node, int q)
    {
        var entry = go.GetComponent<TuJianNodeEntry>();
        entry.Node = node;
        entry.图标.sprite = MenuHooks.Icon(node.图标);
        if (entry.名称 != null) entry.名称.text = LanguageManager.GetLanguage(node.名字);
        go.GetComponent<Image>().color = Doubled(FunctionLibrary.GetLevelColor(q));
        bool banned = User.已禁用节点.Contains(node.名字);
        // Reused entries show the ban state of now, not of an earlier opening.
        entry.禁用图标.SetActive(banned);
        if (banned) entry.类型.color = FunctionLibrary.GetLevelColor(1);
        else
        {
            entry.类型.color = TypeTint(node.skillNodeType);
            Count(q, +1);
        }
        entry.禁用按钮.gameObject.SetActive(true);
        // The handler captures the entry, not the node, so a click acts on whatever node the entry
        // holds at that moment.
        entry.禁用按钮.SetOnClick(() => 切换禁用(entry));
        entry.描述 = FunctionLibrary.GetSkillNodeInformation(node, false, false);
        go.GetComponent<CustomButton>().SetOnClick(() => ShowDescription(entry.描述, this));
    }

    /// <summary>Bans or unbans the entry's node; a ban that would leave 10 or fewer enabled nodes of its quality is refused.</summary>
    public void 切换禁用(TuJianNodeEntry entry)
    {
        var node = entry.Node;
        int q = node.品质;
        User.已禁用节点 ??= new List<string>();
        // Bans are matched by 名字, so nodes sharing a name share a ban, and a node renamed in the
        // table no longer matches its stored one.
        if (User.已禁用节点.Contains(node.名字))
        {
            entry.禁用图标.SetActive(false);
            User.已禁用节点.Remove(node.名字);
            entry.类型.color = TypeTint(node.skillNodeType);
            Count(q, +1);
        }
        else
        {
            // The count is tested before the ban: with 11 enabled it goes through and leaves 10,
            // with 10 it is refused. A quality that starts with 10 or fewer enabled nodes accepts
            // no ban.
            if (已启用数量(q) <= 最少启用数量)
            {
                UIManager.Instance.GetUI<TipsUI>().ShowTips(LanguageManager.GetLanguage("超出禁用提示"));
                return;
            }
            entry.禁用图标.SetActive(true);
            User.已禁用节点.Add(node.名字);
            entry.类型.color = FunctionLibrary.GetLevelColor(1);
            Count(q, -1);
        }
        刷新已装备节点数量情况();
    }

    /// <summary>
    /// A quality gets a key only once an enabled node of it is counted; until then it reads as 0.
    /// </summary>
    public int 已启用数量(int quality) => 已装备各种品质节点数量情况字典.TryGetValue(quality, out var n) ? n : 0;

    void Count(int q, int d) => 已装备各种品质节点数量情况字典[q] = 已启用数量(q) + d;

    /// <summary>
    /// Each count is followed by a slash, the last one too, so 12 and 30 read "12/30/" after the
    /// colon. A quality without a key is left out.
    /// </summary>
    public void 刷新已装备节点数量情况()
    {
        var sb = new System.Text.StringBuilder(LanguageManager.GetLanguage("已启用的各种品质节点数量")).Append(':');
        foreach (var (q, n) in 已装备各种品质节点数量情况字典)
            sb.Append("<color=#").Append(FunctionLibrary.GetLevelColorHex(q)).Append('>').Append(Fmt.N0(n)).Append("</color>/");
        if (已装备各种品质节点数量情况 != null) 已装备各种品质节点数量情况.text = sb.ToString();
    }

    public void 刷新升级项图鉴()
    {
        int e = 0;
        foreach (var (tier, list) in ConfigManager.Instance._升级列表.升级内容字典列表)
            foreach (var up in list)
            {
                var info = up.升级信息;
                string text = "<size=120%><b><line-height=50%>" + LanguageManager.GetLanguage(info.升级名称) + "</line-height></b></size>\n\n"
                    + LanguageManager.GetLanguage(info.升级描述);
                // Tier keys are shifted by one for the colour: tier 0 takes the colour of level 1.
                填写条目(升级项图鉴根, e++, info.升级图标, FunctionLibrary.GetLevelColor(tier + 1), text);
            }
        刷新布局(升级项图鉴根);
    }

    public void 刷新羁绊图鉴()
    {
        int e = 0;
        foreach (var (bond, desc) in ConfigManager.Instance._羁绊数据.羁绊列表)
        {
            string text = "<size=120%><b><line-height=50%>" + LanguageManager.GetLanguage(bond.ToString()) + "</line-height></b></size>\n\n"
                + LanguageManager.GetLanguage(desc.羁绊描述);
            填写条目(羁绊图鉴根, e++, desc.羁绊图标, new Color(0.35f, 0.35f, 0.35f, 0.7f), text);
        }
        刷新布局(羁绊图鉴根);
    }

    /// <summary>
    /// Relies on the entry's layout: child 0 carries the icon, and the entry itself carries the
    /// tinted Image, a TuJianEntry and a CustomButton.
    /// </summary>
    void 填写条目(Transform root, int e, string icon, Color tint, string text)
    {
        var go = e < root.childCount ? root.GetChild(e).gameObject : 图鉴按钮.Instantiate(root);
        go.SetActive(true);
        if (go.transform.GetChild(0).GetComponent<Image>() is { } img) img.sprite = MenuHooks.Icon(icon);
        go.GetComponent<Image>().color = tint;
        var entry = go.GetComponent<TuJianEntry>();
        entry.描述 = text;
        go.GetComponent<CustomButton>().SetOnClick(() => ShowDescription(entry.描述, this));
    }

    static void ShowDescription(string text, UIBase screen) => UIManager.Instance.GetUI<TipsUI>().显示描述信息(text, 所属界面: screen);

    static void 刷新布局(Transform root)
    {
        if (root.parent is RectTransform parent) FunctionLibrary.刷新布局(parent, 1);
    }

    /// <summary>
    /// Brightens a colour by doubling all four channels, capped at 1: 0.3 becomes 0.6 and 0.7
    /// becomes 1.
    /// </summary>
    static Color Doubled(Color c) => new(MathF.Min(1f, c.r * 2f), MathF.Min(1f, c.g * 2f), MathF.Min(1f, c.b * 2f), MathF.Min(1f, c.a * 2f));

    /// <summary>
    /// Darkens the type's colour to 70%. Adding 1 to the scaled alpha before the cap makes the
    /// result opaque for any alpha from 0 up: 0.5 gives 1.35, cut to 1.
    /// </summary>
    static Color TypeTint(SkillNodeType type)
    {
        var c = FunctionLibrary.GetNodeColorByNodeType(type);
        return new Color(c.r * 0.7f, c.g * 0.7f, c.b * 0.7f, MathF.Min(1f, c.a * 0.7f + 1f));
    }
}

/// <summary>The description an upgrade or bond entry shows.</summary>
public sealed class TuJianEntry : Behaviour
{
    public string 描述;
}

/// <summary>A node entry of the codex: its node, description and the named child parts.</summary>
public sealed class TuJianNodeEntry : Behaviour
{
    public 节点数据 Node;
    public string 描述;
    public Image 图标;
    public Text 名称;
    /// <summary>
    /// Shows the type's tint while the node is enabled and the level 1 colour while it is banned.
    /// </summary>
    public Image 类型;
    public GameObject 禁用图标;
    public CustomButton 禁用按钮;
}
