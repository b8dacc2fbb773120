using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// One node of a tree shown in the editor: a box that holds its card, its connector to the parent
/// and its children's boxes. Attach, detach and the trip to the bag change the tree model and the
/// canvas together; the drop rules of a released node live here too.
/// </summary>
public sealed partial class SkillNodeUI : Behaviour
{
    public const string ChangeLineWidthEvent = "ChangeLineWidth";
    public const string 保存预设Event = "保存预设";
    public const string 保存预设 = "保存预设";
    public const string 放回背包 = "放回背包";

    public SkillNode _skillNode = new();
    public NodeButton ButtonIcon;
    public EquipmentUI EquipmentUI;
    public SkillNodeUI Parent;
    public RectTransform _rectTransform;
    public ConnectorLine _lineRenderer;
    public CanvasGroup _group;
    /// <summary>The box of a childless node, in canvas units.</summary>
    public Vector2 size = new(300, 150);
    public int indexFromParent = -1;
    public Vector3[] path = new Vector3[6];

    public static float startLineWidth;
    public static float lineWidth;
    public static readonly Color EnableStart = new(0.45f, 0.85f, 1f, 1f);
    public static readonly Color EnableEnd = new(0.3f, 0.55f, 1f, 0.9f);
    public static readonly Color DisableStart = new(0.42f, 0.44f, 0.5f, 1f);
    public static readonly Color DisableEnd = new(0.3f, 0.32f, 0.38f, 0.8f);

    bool _listening;

    internal static void ResetStatics() { startLineWidth = 0; lineWidth = 0; }

    public bool IsCanvasRoot => _skillNode != null && _skillNode.bCharacterNode;
    public RectTransform SkillNodeRoot => EquipmentUI != null ? EquipmentUI.SkillNodeRoot : null;

    protected override void Awake()
    {
        _rectTransform = (RectTransform)transform;
        _rectTransform.SetAnchor(new Vector2(0, 1), Vector2.Zero, size);
        _group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        if (!_listening)
        {
            _listening = true;
            EventManager.AddEvent(SkillNode.CheckSkillNodeEvent, ResetSkillNodeAble);
            EventManager.AddEvent(DataManager.未装备的节点放入背包Event, 未装备的节点放入背包);
            EventManager.AddEvent<float>(ChangeLineWidthEvent, ChangeLineWidth);
        }
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        EventManager.RemoveEvent(SkillNode.CheckSkillNodeEvent, ResetSkillNodeAble);
        EventManager.RemoveEvent(DataManager.未装备的节点放入背包Event, 未装备的节点放入背包);
        EventManager.RemoveEvent<float>(ChangeLineWidthEvent, ChangeLineWidth);
    }

    /// <summary>Binds the box to a tree node and makes its card (a node without a definition that is no root gets none).</summary>
    public void Bind(SkillNode node)
    {
        _skillNode = node ?? new SkillNode();
        if (ButtonIcon != null || (_skillNode._节点数据 == null && !_skillNode.bCharacterNode) || EquipmentUI == null) return;
        ButtonIcon = EquipmentUI.MakeButton(this);
        if (startLineWidth != 0) _lineRenderer.startWidth = lineWidth;
        else startLineWidth = lineWidth = _lineRenderer.startWidth;
        ResetSkillNodeAble();
    }

    /// <summary>The zoom keeps the connectors' look: start width follows the zoom factor.</summary>
    public void ChangeLineWidth(float scale)
    {
        lineWidth = startLineWidth * scale;
        if (_lineRenderer != null) _lineRenderer.startWidth = lineWidth;
    }

    /// <summary>The node without a parent at the top of this node's tree.</summary>
    public SkillNodeUI 获取当前节点的根节点()
    {
        var n = this;
        while (n.Parent != null) n = n.Parent;
        return n;
    }

    /// <summary>The child boxes, in transform order.</summary>
    public List<SkillNodeUI> ChildBoxes()
    {
        var list = new List<SkillNodeUI>();
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).GetComponent<SkillNodeUI>() is { } c && !c.IsDestroyed) list.Add(c);
        return list;
    }

    public bool IsAncestorOf(SkillNodeUI other)
    {
        for (var n = other; n != null; n = n.Parent) if (n == this) return true;
        return false;
    }

    // ---- Attach and detach ----

    /// <summary>Attaches under <paramref name="parentNode"/> at <see cref="indexFromParent"/> (-1 appends). The caller has tested the rules.</summary>
    public void SetParentNode(SkillNodeUI parentNode)
    {
        if (parentNode == null) return;
        // A node never goes under itself or one of its own descendants: the tree would hold a cycle.
        if (IsAncestorOf(parentNode))
        {
            Log.Warn($"Refused to attach '{_skillNode}' under its own subtree.");
            return;
        }
        if (Parent != null) RemoveFromParent();
        Parent = parentNode;
        transform.SetParent(parentNode.transform, false);
        var list = parentNode._skillNode.Childrens ??= new List<SkillNode>();
        if (indexFromParent < 0 || indexFromParent > list.Count) list.Add(_skillNode);
        else list.Insert(indexFromParent, _skillNode);
        更新节点Index(parentNode);
        _lineRenderer.Visible = false;
        transform.localScale = Vector3.One;
        EquipmentUI?.ResetSkillNodePos(parentNode.获取当前节点的根节点());
        EquipmentUI?.RevealLater(this);
        FunctionLibrary.WaitFrameToDo(() => { if (!IsDestroyed && Parent != null) _lineRenderer.Visible = true; }, 1);
    }

    /// <summary>Detaches, refreshes the old parent's tree, and leaves this node loose on the canvas where it stands.</summary>
    public void RemoveFromParent()
    {
        var old = Parent;
        if (old != null)
        {
            old._skillNode.Childrens?.Remove(_skillNode);
            Parent = null;
            transform.SetParent(SkillNodeRoot != null ? SkillNodeRoot : old.transform.parent, true);
            更新节点Index(old);
            EquipmentUI?.ResetSkillNodePos(old.获取当前节点的根节点());
        }
        indexFromParent = -1;
        EquipmentUI?.ResetSkillNodePos(this);
    }

    /// <summary>Detaches without refreshing the old parent (several children leave one after another).</summary>
    public void OnlyRemoveFromParent()
    {
        if (Parent != null)
        {
            Parent._skillNode.Childrens?.Remove(_skillNode);
            Parent = null;
            if (SkillNodeRoot != null) transform.SetParent(SkillNodeRoot, true);
        }
        indexFromParent = -1;
        EquipmentUI?.ResetSkillNodePos(this);
    }

    /// <summary>Sends this node with its subtree to the bag and takes it off the canvas. The root never goes.</summary>
    public void GotoBag()
    {
        if (IsCanvasRoot) return;
        RemoveFromParent();
        _skillNode.GotoBag();
        if (ButtonIcon != null) ButtonIcon.gameObject.SetActive(false);
        Destroy(gameObject);
    }

    /// <summary>Each child box's index from its tree node's place in this node's list.</summary>
    public static void 更新节点Index(SkillNodeUI skillNodeUI)
    {
        var list = skillNodeUI._skillNode.Childrens;
        foreach (var c in skillNodeUI.ChildBoxes()) c.indexFromParent = list?.IndexOf(c._skillNode) ?? -1;
    }

    /// <summary>Orders the child boxes by index, depth first (the layout then stacks them in tree order).</summary>
    public void 更新节点位置()
    {
        if (_skillNode.Childrens == null || _skillNode.Childrens.Count == 0) return;
        var kids = ChildBoxes();
        foreach (var k in kids) k.更新节点位置();
        var ordered = kids.OrderBy(k => k.indexFromParent).ToList();
        int first = transform.childCount - ordered.Count;
        for (int i = 0; i < ordered.Count; i++) ordered[i].transform.SetSiblingIndex(first + i);
    }

    // ---- Recolouring ----

    /// <summary>Recolours card and connector from the tree node's last check ("CheckSkillNode").</summary>
    public void ResetSkillNodeAble()
    {
        if (IsDestroyed || _lineRenderer == null) return;
        _lineRenderer.startColor = DisableStart; _lineRenderer.endColor = DisableEnd;
        bool lit = IsCanvasRoot || (_skillNode.BConnected && !_skillNode.BBan);
        if (lit && !IsCanvasRoot) { _lineRenderer.startColor = EnableStart; _lineRenderer.endColor = EnableEnd; }
        ButtonIcon?.SetLit(lit);
        _lineRenderer.Visible = Parent != null;
    }

    // ---- Connector ----

    protected override void LateUpdate()
    {
        if (EquipmentUI == null || !EquipmentUI.IsOpen || ButtonIcon == null) return;
        var s = ButtonIcon.LeftEdge();
        var p = Parent != null && Parent.ButtonIcon != null ? Parent.ButtonIcon.RightEdge() : s;
        var c = new Vector3((p.X + s.X) / 2, s.Y, s.Z);
        FunctionLibrary.Bezier2Path(s, p, ref path, 6, c == Vector3.Zero ? new Vector3(1e-3f, 0, 0) : c);
        _lineRenderer.Points = path;
    }

    // ---- Unequipped trees into the continue-run bag ----

    /// <summary>The top of a loose tree on the canvas counts its nodes into the continue-run record's bag.</summary>
    public void 未装备的节点放入背包()
    {
        if (IsDestroyed || Parent != null || IsCanvasRoot || _skillNode._节点数据 == null) return;
        // Preset copies are shown in their items and not owned by the player: they count nowhere.
        if (SkillNodeRoot == null || transform.parent != SkillNodeRoot) return;
        _skillNode.SaveDataToBag();
    }
}
