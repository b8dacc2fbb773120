/*
 * Turns pointer events on a canvas card into calls on its SkillNodeUI, and paints the results of
 * the last node check back onto the card. InitNodeButton must bind the card before it is dragged
 * or asked for its text, because those paths read skillNodeUI directly. Cards cooperate through
 * the static SkillNode.DragSkillNode: OnBeginDrag sets it on the dragged card, OnPointerEnter on
 * another card reads it to choose markers, and OnEndDrag clears it. Removal first asks through
 * TipsUI, and the tree changes only when that question's callback runs.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The card of a canvas node: icon, name, energy figure and state marks. Left drags move the node
/// with its subtree, middle drags the whole tree it belongs to; while another node is dragged the
/// card under the pointer shows the insertion markers that accept it. A click shows the node's
/// information; a right click offers the two remove controls.
/// </summary>
public sealed class NodeButton : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>
    /// Must stay declared above CardOffset, because static fields initialise in textual order and
    /// CardOffset reads CardSize.X. A width of 220 gives 220 / 2 + 14 = 124, which puts the card's
    /// left edge 14 in from the box's.
    /// </summary>
    public static readonly Vector2 CardSize = new(220, 112);
    /// <summary>The card's centre from its box's top-left corner.</summary>
    public static readonly Vector2 CardOffset = new(CardSize.X / 2 + 14, -75);

    public SkillNodeUI skillNodeUI;
    public Image Card;
    public Image Quality;
    public Image Icon;
    public GameObject 没激活;
    public GameObject 断连;
    public GameObject 能量不够;
    public new Text Name;
    public Text 能量值;
    public Image 能量图标;
    /// <summary>
    /// Set by InitNodeButton, so that LateUpdate does not destroy a card that is merely not bound
    /// yet.
    /// </summary>
    public bool autoDestroy;
    /// <summary>
    /// On a drop, 上 and 下 insert beside this card under the same parent, 前 takes its place and
    /// makes it a child, and 后 appends to its children.
    /// </summary>
    public 节点插入切换 上, 下, 前, 后;
    public CustomButton 移除本身;
    public CustomButton 移除本身和子节点;

    /// <summary>
    /// Records the last SetLit request even when there was no Card or node to colour.
    /// </summary>
    bool _lit;

    public bool IsRootButton => skillNodeUI != null && skillNodeUI.IsCanvasRoot;
    public IEnumerable<节点插入切换> Markers => new[] { 上, 下, 前, 后 };

    protected override void Awake()
    {
        // Paired with the removal in OnDestroy; without that, the event would go on calling a
        // destroyed card.
        EventManager.AddEvent(SkillNode.CheckSkillNodeEvent, ResetButtonIcon);
        SetMarks(false, false, false);
    }

    protected override void Start()
    {
        HideMarkers();
        ShowRemoveControls(false);
    }

    protected override void OnDestroy() => EventManager.RemoveEvent(SkillNode.CheckSkillNodeEvent, ResetButtonIcon);

    void SetMarks(bool ban, bool length, bool energy)
    {
        if (没激活 != null) 没激活.SetActive(ban);
        if (断连 != null) 断连.SetActive(length);
        if (能量不够 != null) 能量不够.SetActive(energy);
    }

    public void HideMarkers()
    {
        foreach (var m in Markers) if (m != null) m.gameObject.SetActive(false);
    }

    public void ShowRemoveControls(bool show)
    {
        if (移除本身 != null) 移除本身.gameObject.SetActive(show);
        if (移除本身和子节点 != null) 移除本身和子节点.gameObject.SetActive(show);
    }

    /// <summary>Binds the card to its canvas node.</summary>
    public void InitNodeButton(SkillNodeUI _skillNodeUI)
    {
        skillNodeUI = _skillNodeUI;
        var node = skillNodeUI._skillNode;
        var def = node._节点数据;
        // A node without a definition is drawn as the root: its figure is the player's maximum
        // energy, or 0 when there is no live player.
        if (def != null)
        {
            Icon.sprite = MenuHooks.Icon(def.图标);
            Name.text = LanguageManager.GetLanguage(def.名字);
            // The configured cost, shown only until the first ResetButtonIcon replaces it with the
            // checked value.
            能量值.text = Fmt.N0(node.节点数据结构.节点属性.能量消耗);
            Quality.color = FunctionLibrary.GetLevelColor(def.品质);
        }
        else
        {
            Icon.sprite = SpriteFactory.Star(96);
            Name.text = LanguageManager.GetLanguage("根节点");
            能量值.text = Fmt.N0(EditorPlayer?.角色属性.最大能量值 ?? 0);
            Quality.color = ScreenStyle.Gold;
        }
        SetMarks(false, false, false);
        // Only the canvas root starts lit; another card stays grey until SetLit(true) is called on
        // it.
        SetLit(skillNodeUI.IsCanvasRoot);
        transform.localScale = Vector3.One;
        autoDestroy = true;
    }

    static Player EditorPlayer => MainManager.Instance != null && MainManager.Instance.Player != null && !MainManager.Instance.Player.IsDestroyed ? MainManager.Instance.Player : null;

    /// <summary>Lit cards take their kind's colour; unconnected or banned ones are grey.</summary>
    public void SetLit(bool lit)
    {
        _lit = lit;
        if (Card == null || skillNodeUI == null) return;
        // The canvas root borrows the trigger colour instead of being asked for its own NodeType.
        var type = skillNodeUI.IsCanvasRoot ? SkillNodeType.触发节点 : skillNodeUI._skillNode.NodeType;
        Card.color = lit ? Darken(FunctionLibrary.GetNodeColorByNodeType(type)) : new Color(0.26f, 0.27f, 0.32f, 1f);
    }

    public bool IsLit => _lit;

    /// <summary>
    /// Scales the colour channels only, so a channel of 1 becomes 0.62 while alpha is forced to 1.
    /// </summary>
    static Color Darken(Color c) => new(c.r * 0.62f, c.g * 0.62f, c.b * 0.62f, 1f);

    /// <summary>Refreshes the marks and the energy figure from the last check ("CheckSkillNode").</summary>
    public void ResetButtonIcon()
    {
        // The event reaches cards whose box is already gone but which LateUpdate has not yet
        // removed.
        if (skillNodeUI == null || skillNodeUI.IsDestroyed) return;
        var node = skillNodeUI._skillNode;
        if (node._节点数据 != null)
        {
            SetMarks(node.BBan, node.超出最大连接长度, node.能量不够);
            Icon.color = node.BBan ? new Color(0, 0, 0, 1) : Color.white;
            // Shortage wins over kind: red when energy is lacking, otherwise white for a trigger
            // node and green for the rest.
            var energy = node.能量不够 ? new Color(1, 0, 0, 1) : node.NodeType == SkillNodeType.触发节点 ? Color.white : new Color(0, 1, 0, 1);
            能量值.color = energy;
            if (能量图标 != null) 能量图标.color = energy;
            // A trigger node shows its checked value against its own cost, such as 30/50; other
            // kinds show the checked value alone.
            能量值.text = node.NodeType == SkillNodeType.触发节点
                ? Fmt.N0(node.显示能量值) + "/" + Fmt.N0(node.节点数据结构.节点属性.能量消耗)
                : Fmt.N0(node.显示能量值);
        }
        else 能量值.text = Fmt.N0(EditorPlayer?.角色属性.最大能量值 ?? 0);
        transform.localScale = Vector3.One;
    }

    public Vector3 LeftEdge()
    {
        // Averaging the two corners of one side gives the midpoint of that edge in world space,
        // with z set to 0.
        var c = ((RectTransform)transform).GetWorldCorners();
        return new Vector3((c[0] + c[1]) / 2, 0);
    }

    public Vector3 RightEdge()
    {
        var c = ((RectTransform)transform).GetWorldCorners();
        return new Vector3((c[2] + c[3]) / 2, 0);
    }

    protected override void LateUpdate()
    {
        if (autoDestroy && (skillNodeUI == null || skillNodeUI.IsDestroyed)) { Destroy(gameObject); return; }
        var input = World.Current.Input;
        // Catches markers left visible when a drag ends without a pointer exit: with no left or
        // middle button held and no touch, nothing can be dropped.
        if (!input.GetMouseButton(0) && !input.GetMouseButton(2) && input.touchCount == 0) HideMarkers();
    }

    // ---- Drag routing ----

    SkillNodeUI Top => skillNodeUI.获取当前节点的根节点();

    public void OnBeginDrag(PointerEventData e)
    {
        if (IsRootButton) return;
        switch (e.button)
        {
            case PointerButton.Left:
                SkillNode.DragSkillNode = skillNodeUI._skillNode;
                skillNodeUI.OnBeginDrag(e);
                // Clears this card's own markers, remove controls and information, which would
                // otherwise travel with the drag.
                OnPointerExit(e);
                break;
            case PointerButton.Middle:
                var top = Top;
                top.OnBeginDrag(e);
                top.ButtonIcon?.OnPointerExit(e);
                // Moving the whole main tree registers no dragged node, so no markers show.
                SkillNode.DragSkillNode = top.IsCanvasRoot ? null : top._skillNode;
                break;
            case PointerButton.Right:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(e.button), e.button, null);
        }
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsRootButton) return;
        if (e.button == PointerButton.Left) { skillNodeUI.OnDrag(e); OnPointerExit(e); }
        else if (e.button == PointerButton.Middle) Top.OnDrag(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (IsRootButton) return;
        if (e.button == PointerButton.Middle) Top.OnEndDrag(e);
        else if (e.button == PointerButton.Left) skillNodeUI.OnEndDrag(e);
        // Cleared after the drop has been handled, so that later hovering shows no markers.
        SkillNode.DragSkillNode = null;
    }

    // ---- Markers ----

    public void OnPointerEnter(PointerEventData e)
    {
        // Reacts only when the card itself was entered, not one of its children, and only for the
        // two buttons that can drag.
        if (e.pointerEnter != gameObject || (e.button != PointerButton.Left && e.button != PointerButton.Middle)) return;
        ShowMarkersFor(SkillNode.DragSkillNode);
    }

    /// <summary>Shows the markers that accept <paramref name="dragged"/> over this card (attach rules asked without tips).</summary>
    public void ShowMarkersFor(SkillNode dragged)
    {
        if (dragged == null || skillNodeUI == null || dragged == skillNodeUI._skillNode) return;
        var target = skillNodeUI._skillNode;
        if (skillNodeUI.IsCanvasRoot)
        {
            // The root has no parent and cannot be displaced, so only 后 can apply.
            后.gameObject.SetActive(target.CanAddChildNode(dragged, false));
            return;
        }
        var parent = skillNodeUI.Parent;
        // An inserted sibling becomes a child of the parent, so the parent's rules decide; a loose
        // card has no parent and offers neither 上 nor 下.
        bool sibling = parent != null && parent._skillNode.CanAddChildNode(dragged, false);
        上.gameObject.SetActive(sibling);
        下.gameObject.SetActive(sibling);
        后.gameObject.SetActive(target.CanAddChildNode(dragged, false));
        // 前 makes the target a child of the dragged node, so it is limited to a childless modifier
        // or multi node over a non-trigger target. An empty 修饰节点 over an 攻击节点 shows it; one that
        // already has a child does not.
        bool childless = dragged.Childrens == null || dragged.Childrens.Count == 0;
        bool kind = dragged.NodeType is SkillNodeType.修饰节点 or SkillNodeType.多重节点;
        前.gameObject.SetActive(childless && kind && target.NodeType != SkillNodeType.触发节点);
    }

    public void OnPointerExit(PointerEventData e)
    {
        HideMarkers();
        ShowRemoveControls(false);
        // Only the card's own information goes with the pointer; a question it asked (remove?)
        // stays until it is answered or dismissed.
        if (_infoShowing != 0 && UIManager.HasInstance && UIManager.Instance.ContainsUI<TipsUI>())
            UIManager.Instance.GetUI<TipsUI>().隐藏描述信息(_infoShowing);
        _infoShowing = 0;
    }

    /// <summary>
    /// Identifies the description this card opened, with 0 meaning none, so that leaving the card
    /// hides only that one.
    /// </summary>
    int _infoShowing;

    // ---- Click: information, or the remove controls on a right click ----

    public void OnPointerClick(PointerEventData e)
    {
        if (skillNodeUI == null) return;
        if (e.button == PointerButton.Right) { if (!IsRootButton) ShowRemoveControls(true); return; }
        if (e.button != PointerButton.Left) return;
        var tips = UIManager.Instance.GetUI<TipsUI>();
        tips.显示描述信息(InformationText());
        // Read after the call above, when 当前描述 refers to the text just shown.
        _infoShowing = tips.当前描述;
    }

    public string InformationText()
    {
        var node = skillNodeUI._skillNode;
        if (node._节点数据 == null) return LanguageManager.GetLanguage("根节点");
        var s = "";
        if (node.能量不够) s += "<color=red><size=120%><b>" + LanguageManager.GetLanguage("超出最大能量值") + "</b></size></color>   ";
        if (node.超出最大连接长度) s += "<color=red><size=120%><b>" + LanguageManager.GetLanguage("超出最大连接长度") + "</b></size></color>";
        if (node.BBan) s += "\n";
        return s + FunctionLibrary.GetSkillNodeInformationChanged(node._节点数据, node.节点数据结构.节点属性);
    }

    // ---- Remove operations ----

    public void 移除自己()
    {
        if (IsRootButton) return;
        // RemoveByType is handed over as the confirm action; nothing is removed here.
        UIManager.Instance.GetUI<TipsUI>().显示描述信息(LanguageManager.GetLanguage("移除自己"), default, true, LanguageManager.GetLanguage("移除"), RemoveByType);
    }

    public void 移除自己和所有子节点()
    {
        if (IsRootButton) return;
        UIManager.Instance.GetUI<TipsUI>().显示描述信息(LanguageManager.GetLanguage("移除自己和所有子节点"), default, true, LanguageManager.GetLanguage("移除"), () => skillNodeUI.GotoBag());
    }

    /// <summary>Removes this node alone; what happens to its children depends on its kind.</summary>
    public void RemoveByType()
    {
        var n = skillNodeUI;
        // Checked again because the node may have been destroyed while the question was open.
        if (n == null || n.IsDestroyed || n.IsCanvasRoot) return;
        var kids = n.ChildBoxes();
        if (kids.Count == 0) { n.GotoBag(); return; }
        // The child with the lowest indexFromParent is the one that survives removal of a
        // single-chain node.
        var first = kids.OrderBy(k => k.indexFromParent).First();
        switch (n._skillNode.NodeType)
        {
            case SkillNodeType.修饰节点:
            {
                // The first child inherits this node's place among its siblings: a modifier at
                // index 2 passes 2 on.
                int index = n.indexFromParent;
                first.RemoveFromParent();
                first.indexFromParent = index;
                FunctionLibrary.WaitFrameToDo(() =>
                {
                    // Either box may have been destroyed during the one-frame wait.
                    if (n.IsDestroyed || first.IsDestroyed) return;
                    // Read before GotoBag takes the node away, since the child is attached to this
                    // parent afterwards.
                    var parent = n.Parent;
                    n.GotoBag();
                    if (parent != null) first.SetParentNode(parent);
                    else first.indexFromParent = -1;
                }, 1);
                break;
            }
            case SkillNodeType.多重节点:
                // Every child is detached first, so they remain on the canvas when the node goes
                // to the bag. Walking backwards keeps the remaining indexes valid should detaching
                // shrink the list.
                for (int i = kids.Count - 1; i >= 0; i--) kids[i].OnlyRemoveFromParent();
                n.GotoBag();
                break;
            case SkillNodeType.攻击节点:
            case SkillNodeType.触发节点:
                // Only the first child is kept on the canvas; any others are still attached when
                // GotoBag runs.
                first.OnlyRemoveFromParent();
                n.GotoBag();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(SkillNodeType), n._skillNode.NodeType, null);
        }
    }
}
