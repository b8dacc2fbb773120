using System.Text;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>One node card of the shop: shows a node definition, opens its description, buys it into the bag.</summary>
public sealed class ShopButton : Behaviour
{
    public const string 切换商店锁定状态 = "切换商店锁定状态";
    public const string 金币不够购买节点 = "金币不够购买节点";
    public const int DescriptionLength = 20;

    public CustomButton _button;
    public SkillNode _SkillNode;
    public Image icon;
    public Image Level;
    public Image Type;
    public Text 名字;
    public Text 羁绊;
    public Text 能耗;
    public Text huafei;
    public Text leixing;
    public GameObject 锁定遮罩;
    public string 要显示文本;
    public ShopUI Shop;

    // Bumped at every fill and every sale: a confirm from a description shown for an earlier fill buys nothing.
    int _fill;
    bool _listening;

    protected override void Awake()
    {
        if (_listening) return;
        _listening = true;
        EventManager.AddEvent<bool>(切换商店锁定状态, 切换锁定状态);
        _button?.SetOnClick(ShowDescription);
    }

    protected override void OnDestroy()
    {
        if (_listening) EventManager.RemoveEvent<bool>(切换商店锁定状态, 切换锁定状态);
    }

    public bool Sold { get; private set; }

    public void 切换锁定状态(bool b) => 锁定遮罩?.SetActive(b);

    public void InitNode(节点数据 d)
    {
        _fill++;
        Sold = false;
        gameObject.SetActive(true);
        if (d == null)
        {
            // No enabled node of this quality or below: the card stays empty.
            _SkillNode = null;
            gameObject.SetActive(false);
            return;
        }
        if (d.skillNodeType == SkillNodeType.触发节点) ArenaHooks.ShowGuide(6);
        _SkillNode = new SkillNode(d);
        if (icon != null) icon.sprite = MenuHooks.Icon(d.图标);
        if (名字 != null) 名字.text = "<nobr>" + LanguageManager.GetLanguage(d.名字);
        if (羁绊 != null) 羁绊.text = CardText(d);
        if (能耗 != null) 能耗.text = Fmt.N0(d.GetSkillNodeData().节点属性.能量消耗);
        if (huafei != null) huafei.text = Fmt.N0(ShopPricing.NodePrice(ArenaPlayer.Current, d));
        if (leixing != null) leixing.text = "<nobr>" + LanguageManager.GetLanguage(d.skillNodeType.ToString());
        if (Level != null) Level.color = FunctionLibrary.GetLevelColor(d.品质);
        if (Type != null) Type.color = FunctionLibrary.GetNodeColorByNodeType(d.skillNodeType);
        要显示文本 = FunctionLibrary.GetSkillNodeInformation(d, false, false);
    }

    /// <summary>The bond block (attack nodes) and the description cut or padded to 20 characters.</summary>
    public static string CardText(节点数据 d)
    {
        var sb = new StringBuilder();
        if (d.skillNodeType == SkillNodeType.攻击节点)
        {
            sb.Append("<nobr><size=120%><u>");
            var bonds = d.羁绊列表 ?? new List<羁绊类型>();
            for (int i = 0; i < bonds.Count; i++)
            {
                if (i > 0) sb.Append('\n');
                sb.Append('【').Append(LanguageManager.GetLanguage(bonds[i].ToString())).Append('】');
            }
            sb.Append("</u></size></nobr>\n");
        }
        var t = LanguageManager.GetLanguage(d.节点描述 ?? "") ?? "";
        sb.Append("<size=15>");
        if (t.Length > DescriptionLength) sb.Append(t, 0, DescriptionLength).Append("...");
        else sb.Append(t).Append(' ', DescriptionLength - t.Length);
        sb.Append("</size>");
        return sb.ToString();
    }

    /// <summary>The card's click: its description with a buy button.</summary>
    public void ShowDescription()
    {
        if (_SkillNode == null || Sold) return;
        int fill = _fill;
        UIManager.Instance.GetUI<TipsUI>().显示描述信息(要显示文本, new Color(0, 0, 0, 0), true, LanguageManager.GetLanguage("购买"), () =>
        {
            if (fill == _fill) 购买();
        });
    }

    /// <summary>Buys the card's node into the bag; a sold card (or a second confirm) does nothing.</summary>
    public void 购买()
    {
        var player = ArenaPlayer.Current;
        if (player == null || _SkillNode == null || Sold) return;
        int price = ShopPricing.NodePrice(player, _SkillNode._节点数据);
        if (player.goldCoin < price)
        {
            Shop?.展示广告界面();
            RunUiHooks.ShowTips(金币不够购买节点);
        }
        else
        {
            player.goldCoin -= price;
            Sold = true;
            _fill++;
            player.AddSkillNodeToBag(_SkillNode);
            gameObject.SetActive(false);
        }
        ArenaHooks.ShowGuide(4);
    }
}
