/*
 * Handles a bag entry's drag, drop and click. OnBeginDrag lifts the entry out of the list and
 * records its node in the static SkillNode.DragSkillNode, which the other drag handlers check
 * before acting. OnEndDrag puts the entry back, raycasts at the pointer and lets EndDragItem pick
 * the first rule that fits. Rules that place the node go through Take, which moves it from the
 * player's bag to a canvas node that the rule then positions or parents.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// One bag entry: a node kind and its count. Dragged onto the canvas it leaves the bag as a loose
/// node or attaches at a marker; onto the node copier it earns a second node for a rewarded ad.
/// A click offers the sale.
/// </summary>
public sealed class BagButton : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public RectTransform _rectTransform;
    public RectTransform Root;
    public RectTransform ParentRoot;
    public SkillNode SkillNode;
    public Image Icon;
    public Image Level;
    public Image Quality;
    public Text NumText;
    public new Text Name;
    public Text Cost;
    public int Num;
    public EquipmentUI EquipmentUI;

    public const float DragAlpha = 0.45f;

    CanvasGroup _group;

    protected override void Awake()
    {
        _rectTransform = (RectTransform)transform;
        _group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
    }

    protected override void Start() => ParentRoot ??= _rectTransform.ParentRect;

    /// <summary>
    /// Gives null for a missing manager, a missing player or a destroyed one, so callers need a
    /// single null check.
    /// </summary>
    static Player CurrentPlayer => MainManager.Instance != null && MainManager.Instance.Player != null && !MainManager.Instance.Player.IsDestroyed ? MainManager.Instance.Player : null;

    /// <summary>
    /// Binds the entry to a node and its count. Quality and Cost are optional parts of the
    /// template; the icon, level, count and name must be set.
    /// </summary>
    public void RefreshData(SkillNode _skillNode, int num)
    {
        SkillNode = _skillNode;
        var def = _skillNode._节点数据;
        Icon.sprite = MenuHooks.Icon(def.图标);
        Level.color = FunctionLibrary.GetNodeColorByNodeType(def.skillNodeType);
        if (Quality != null) Quality.color = FunctionLibrary.GetLevelColor(def.品质);
        Num = num;
        NumText.text = "x" + Fmt.N0(num);
        Name.text = LanguageManager.GetLanguage(def.名字);
        if (Cost != null) Cost.text = Fmt.N0(def._节点数据.节点属性.能量消耗);
    }

    public void AddNum() { Num++; NumText.text = "x" + Fmt.N0(Num); }

    public void OnBeginDrag(PointerEventData e)
    {
        if (SkillNode == null || e.button == PointerButton.Right) return;
        // Repeated from Start so that the way home is known before the entry is moved to Root.
        ParentRoot ??= _rectTransform.ParentRect;
        // Pointer hits pass through the carried entry to the markers and cards beneath it.
        _group.blocksRaycasts = false;
        // See-through while carried, so the insertion markers under it stay visible.
        _group.alpha = DragAlpha;
        if (Root != null) transform.SetParent(Root, true);
        EquipmentUI?.ShowNodeCopier(true);
        NumText.text = "";
        // Marks this entry's drag as the running one. A right-button drag never gets here, so
        // OnDrag and OnEndDrag ignore it; GameEnd clears the mark too.
        SkillNode.DragSkillNode = SkillNode;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Root == null || SkillNode.DragSkillNode != SkillNode) return;
        var local = Root.ScreenToLocal(e.position);
        _rectTransform.anchoredPosition = local;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (SkillNode == null || SkillNode.DragSkillNode != SkillNode) return;
        _group.blocksRaycasts = true;
        _group.alpha = 1f;
        if (ParentRoot != null)
        {
            // Goes home before the raycast below, so that the hits show what lies under the
            // pointer and not the entry itself.
            transform.SetParent(ParentRoot, false);
            _rectTransform.anchoredPosition = Vector2.Zero;
        }
        var hits = new List<GameObject>();
        foreach (var r in EventSystem.current.RaycastAll(e.position)) hits.Add(r.gameObject);
        EndDragItem(SkillNode, hits, e.position);
        NumText.text = "x" + Fmt.N0(Num);
        SkillNode.DragSkillNode = null;
        EquipmentUI?.ShowNodeCopier(false);
    }

    /// <summary>
    /// The bag drop rules for <paramref name="skillNode"/> released over <paramref name="hits"/>
    /// (topmost first) at <paramref name="screen"/>. Returns whether a rule applied.
    /// </summary>
    public bool EndDragItem(SkillNode skillNode, IReadOnlyList<GameObject> hits, Vector2 screen)
    {
        var ui = EquipmentUI;
        var player = CurrentPlayer;
        if (ui == null || player == null || skillNode == null) return false;
        // Bare canvas means the background is the only hit. With anything else under the pointer,
        // the loop below decides.
        if (hits.Count == 1 && ui._MoveBg != null && hits[0] == ui._MoveBg.gameObject)
        {
            var n = Take(ui, player, skillNode);
            n._rectTransform.anchoredPosition = n.PointerToRoot(screen);
            ui.ResetSkillNodePos(n);
            return true;
        }
        foreach (var hit in hits)
        {
            if (hit == null) continue;
            var marker = hit.GetComponent<节点插入切换>();
            if (marker != null && marker._nodeButton?.skillNodeUI is { } target && !target.IsDestroyed)
            {
                ArenaHooks.ShowGuide(5);
                switch (marker.插入位置)
                {
                    case 插入位置.上:
                    case 插入位置.下:
                    {
                        var parent = target.Parent;
                        // Checked before Take, so a refused node stays in the bag. The continue
                        // moves on to the next hit, which may still accept the drop.
                        if (marker.IsDestroyed || parent == null || !parent._skillNode.CanAddChildNode(skillNode, true)) continue;
                        var n = Take(ui, player, skillNode);
                        // Above takes the target's own index, below the one after it: for a target
                        // at 2, the new node gets 2 or 3. The index is set before SetParentNode.
                        n.indexFromParent = target.indexFromParent + (marker.插入位置 == 插入位置.下 ? 1 : 0);
                        n.SetParentNode(parent);
                        return true;
                    }
                    case 插入位置.前:
                    {
                        if (target.IsCanvasRoot) continue;
                        var parent = target.Parent;
                        // Read before the target is detached. With children A and B, a drop in
                        // front of B (index 1) leaves A and the new node at 1, and B becomes the
                        // new node's child. A target without a parent makes the new node a loose
                        // root at the drop point.
                        int index = target.indexFromParent;
                        if (parent != null) target.RemoveFromParent();
                        var n = Take(ui, player, skillNode);
                        if (parent != null) { n.indexFromParent = index; n.SetParentNode(parent); }
                        else { n._rectTransform.anchoredPosition = n.PointerToRoot(screen); ui.ResetSkillNodePos(n); }
                        target.indexFromParent = -1;
                        target.SetParentNode(n);
                        return true;
                    }
                    case 插入位置.后:
                    {
                        var n = Take(ui, player, skillNode);
                        n.indexFromParent = -1;
                        n.SetParentNode(target);
                        return true;
                    }
                    default:
                        throw new ArgumentOutOfRangeException(nameof(marker.插入位置), marker.插入位置, null);
                }
            }
            // Released on the middle of a card: the node becomes that card's last child where the rules allow.
            if (hit.GetComponent<NodeButton>() is { skillNodeUI: { } parentNode } && !parentNode.IsDestroyed
                && parentNode._skillNode.CanAddChildNode(skillNode, true))
            {
                ArenaHooks.ShowGuide(5);
                var n = Take(ui, player, skillNode);
                // An index of -1 asks for the last place among the children.
                n.indexFromParent = -1;
                n.SetParentNode(parentNode);
                return true;
            }
            if (ui.节点复制器 != null && hit == ui.节点复制器)
            {
                // The node stays in the bag. The drop counts as handled once the ad is asked for,
                // whether or not it pays out.
                CopyForAd(player, skillNode);
                return true;
            }
        }
        return false;
    }

    /// <summary>The bag node itself (not a copy) leaves the bag, without refund, onto a new loose canvas node.</summary>
    static SkillNodeUI Take(EquipmentUI ui, Player player, SkillNode node)
    {
        // The caller must still position or parent the returned canvas node, so every check that
        // can refuse the drop belongs before this call.
        player.RemoveSkillNodeFromBag(node, false);
        var n = ui.GetSkillNodeUI();
        n.Bind(node);
        return n;
    }

    /// <summary>A rewarded ad earns an independent copy of the node; the reward is granted at most once.</summary>
    public static void CopyForAd(Player player, SkillNode node)
    {
        var def = node._节点数据;
        // Captured by the callback, so a second call of the same reward adds nothing. A new drop
        // starts with its own flag.
        bool granted = false;
        MenuHooks.ShowRewardedAds(() =>
        {
            if (granted || player == null || player.IsDestroyed) return;
            granted = true;
            player.AddSkillNodeToBag(new SkillNode(def));
        });
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (SkillNode?._节点数据 == null || e.button != PointerButton.Left) return;
        // Held in a local so the sale applies to the node described, even if a bag refresh binds
        // this entry to another one meanwhile.
        var node = SkillNode;
        UIManager.Instance.GetUI<TipsUI>().显示描述信息(
            FunctionLibrary.GetSkillNodeInformation(node._节点数据, true, false), default, true, LanguageManager.GetLanguage("出售"),
            () => CurrentPlayer?.RemoveSkillNodeFromBag(node, true));
    }
}
