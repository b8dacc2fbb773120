using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The boss gift after a boss wave: a series of node cards from its own table, each taken into the
/// bag or recycled for crystals; game time stops while it is open.
/// </summary>
public sealed class BossGiftUI : UIBase
{
    public override bool Modal => true;

    public Image 节点类型背景;
    public Text 节点类型;
    public Text 节点名称;
    public Text 节点描述;
    public Text 节点能耗;
    public Image 节点图标;
    public CustomButton 获取按钮;
    public CustomButton 回收按钮;
    public Text 回收价格;
    public Image 节点等级;
    public RectTransform 按钮根组;
    public 节点数据 Last节点数据;
    public 节点列表 Boss奖励列表;
    public int 可选个数;
    public RectTransform 面板;

    /// <summary>Bumped at every card shown: a second click on a card already used does nothing.</summary>
    int _card;
    bool _cardUsed;

    /// <summary>The node and recycle price of the card on show.</summary>
    public 节点数据 Current { get; private set; }
    public int CurrentPrice { get; private set; }

    public static int Picks(int roundNum) => roundNum / 10 + 1;

    protected override void Init()
    {
        可选个数 = Picks(LevelManager.Instance.roundNum);
        if (面板 != null) PopIn(面板);
        给予随机Boss奖励();
        // The last action may already have closed the screen (empty table): leave time running then.
        if (IsOpen) Time.timeScale = 0;
    }

    protected override void UnInit() => Time.timeScale = 1;

    /// <summary>Shows the next card, or closes the screen when no pick is left.</summary>
    public void 给予随机Boss奖励()
    {
        if (可选个数 <= 0 || !IsOpen) { if (IsOpen) Close(); return; }
        var d = Draw();
        if (d == null)
        {
            Log.Warn("The boss reward table is empty; no gift.");
            Close();
            return;
        }
        Last节点数据 = d;
        Current = d;
        var player = ArenaPlayer.Current;
        int p = ShopPricing.NodePrice(player, d);
        CurrentPrice = p;
        if (节点名称 != null) 节点名称.text = LanguageManager.GetLanguage(d.名字);
        if (节点描述 != null) 节点描述.text = FunctionLibrary.GetSkillNodeInformation(d, false, true);
        if (节点类型 != null) 节点类型.text = LanguageManager.GetLanguage(d.skillNodeType.ToString());
        if (节点能耗 != null) 节点能耗.text = Fmt.N0(d.GetSkillNodeData().节点属性.能量消耗);
        if (节点图标 != null) 节点图标.sprite = MenuHooks.Icon(d.图标);
        if (回收价格 != null) 回收价格.text = "(+" + Fmt.N0(p) + ")";
        if (节点等级 != null) 节点等级.color = FunctionLibrary.GetLevelColor(d.品质);
        if (节点类型背景 != null) 节点类型背景.color = FunctionLibrary.GetNodeColorByNodeType(d.skillNodeType);
        int card = ++_card;
        _cardUsed = false;
        获取按钮?.SetOnClick(() => Use(card, pl => pl.AddSkillNodeToBag(new SkillNode(d))));
        回收按钮?.SetOnClick(() => Use(card, pl => pl.获得魔晶(p)));
        if (按钮根组 != null) FunctionLibrary.刷新布局(按钮根组, 1);
        可选个数 -= 1;
    }

    public void 获取() => 获取按钮?.onClick.Invoke(null);
    public void 回收() => 回收按钮?.onClick.Invoke(null);

    // One action per card: a double click (or take then recycle) before the next card pays once.
    void Use(int card, Action<Player> action)
    {
        if (card != _card || _cardUsed || !IsOpen) return;
        _cardUsed = true;
        var player = ArenaPlayer.Current;
        if (player != null) action(player);
        FunctionLibrary.WaitFrameToDo(给予随机Boss奖励, 2);
    }

    /// <summary>A random reward, never the same name as the previous card unless the table has one name only.</summary>
    节点数据 Draw()
    {
        var table = Boss奖励列表 ?? ConfigManager.Instance.Boss奖励列表 ?? ConfigManager.Instance._节点列表;
        if (table == null || table.SkillNodes.Count == 0) return null;
        bool canDiffer = Last节点数据 != null && table.SkillNodes.Exists(n => n.名字 != Last节点数据.名字);
        var d = table.GetRandom();
        while (canDiffer && d.名字 == Last节点数据.名字) d = table.GetRandom();
        return d;
    }
}
