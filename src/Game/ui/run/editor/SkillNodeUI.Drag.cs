using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

public sealed partial class SkillNodeUI
{
    /// <summary>Begin: show the drop zones, lift the subtree above the canvas and detach it.</summary>
    public void OnBeginDrag(PointerEventData e)
    {
        EquipmentUI?.ShowBackToBagZones(true);
        if (Parent != null) RemoveFromParent();
        if (SkillNodeRoot != null) transform.SetParent(SkillNodeRoot, true);
        transform.SetAsLastSibling();
        // The dragged subtree lets the pointer through, so the drop sees what lies under it
        // (and can never land on one of its own descendants).
        _group.blocksRaycasts = false;
        // See-through while carried, so the insertion markers of the card under it show.
        _group.alpha = BagButton.DragAlpha;
    }

    /// <summary>Move: the box follows the pointer.</summary>
    public void OnDrag(PointerEventData e)
    {
        if (SkillNodeRoot == null) return;
        _rectTransform.anchoredPosition = PointerToRoot(e.position);
    }

    /// <summary>End: the drop rules against every element under the pointer, topmost first.</summary>
    public void OnEndDrag(PointerEventData e)
    {
        _group.blocksRaycasts = true;
        _group.alpha = 1f;
        var hits = new List<GameObject>();
        foreach (var r in EventSystem.current.RaycastAll(e.position)) hits.Add(r.gameObject);
        EquipmentUI?.ShowBackToBagZones(false);
        Drop(hits);
    }

    /// <summary>The box's anchored position under <see cref="SkillNodeRoot"/> that puts its card under a screen point.</summary>
    public Vector2 PointerToRoot(Vector2 screen)
    {
        var local = SkillNodeRoot.ScreenToLocal(screen);
        var root = SkillNodeRoot.rect;
        // Anchored at the root's top-left; the card sits half a card in from the box's corner.
        return new Vector2(local.X - root.xMin, local.Y - root.yMax) - NodeButton.CardOffset;
    }

    bool IsOverBag(GameObject hit)
    {
        var bag = EquipmentUI != null ? EquipmentUI.BagList : null;
        return bag != null && hit.transform.IsChildOf(bag.transform);
    }

    /// <summary>
    /// The drop rules: the first hit that a rule takes decides; hits no rule takes are passed over;
    /// with none the node stays loose where it was dropped.
    /// </summary>
    public void Drop(IReadOnlyList<GameObject> hits)
    {
        if (IsCanvasRoot) return;
        var zones = EquipmentUI != null ? EquipmentUI.放回背包 : null;
        foreach (var hit in hits)
        {
            if (hit == null) continue;
            if (zones != null && hit.transform.parent == zones.transform)
            {
                if (hit.Name == 保存预设) { EventManager.DispatchEvent(保存预设Event, this); GotoBag(); return; }
                if (hit.Name == 放回背包) { GotoBag(); return; }
            }
            // The bag column lies outside the tree view: a node left loose there could not be seen.
            if (IsOverBag(hit)) { GotoBag(); return; }
            // Released on the middle of a card: the node becomes that card's last child where the rules allow.
            if (hit.GetComponent<NodeButton>() is { skillNodeUI: { } parentNode } card && !parentNode.IsDestroyed && card != ButtonIcon
                && !IsAncestorOf(parentNode) && parentNode._skillNode.CanAddChildNode(_skillNode, true))
            {
                indexFromParent = -1;
                SetParentNode(parentNode);
                return;
            }
            var marker = hit.GetComponent<节点插入切换>();
            if (marker == null || marker._nodeButton == null) continue;
            var target = marker._nodeButton.skillNodeUI;
            if (target == null || target.IsDestroyed || IsAncestorOf(target)) continue;
            switch (marker.插入位置)
            {
                case 插入位置.前:
                {
                    if (target.IsCanvasRoot) continue;
                    int index = target.indexFromParent;
                    var parent = target.Parent;
                    target.RemoveFromParent();
                    // Without a parent the dragged node stays loose where it was dropped.
                    if (parent != null) { indexFromParent = index; SetParentNode(parent); }
                    target.indexFromParent = -1;
                    target.SetParentNode(this);
                    return;
                }
                case 插入位置.后:
                    indexFromParent = -1;
                    SetParentNode(target);
                    return;
                case 插入位置.上:
                case 插入位置.下:
                {
                    var parent = target.Parent;
                    if (marker.IsDestroyed || parent == null || marker._nodeButton == ButtonIcon) continue;
                    if (!parent._skillNode.CanAddChildNode(_skillNode, true)) continue;
                    indexFromParent = target.indexFromParent + (marker.插入位置 == 插入位置.下 ? 1 : 0);
                    SetParentNode(parent);
                    return;
                }
                default:
                    throw new ArgumentOutOfRangeException(nameof(marker.插入位置), marker.插入位置, null);
            }
        }
        KeepInView();
    }

    /// <summary>
    /// A tree left loose where its card cannot be reached (over the top bar, under the skill slots,
    /// past an edge of the view) moves back into the free part of the tree view.
    /// </summary>
    public void KeepInView()
    {
        var ui = EquipmentUI;
        if (ui == null || ui._MoveBg == null || ButtonIcon == null || SkillNodeRoot == null) return;
        var view = ((RectTransform)ui._MoveBg.transform).WorldRect;
        float top = view.yMax;
        if (ui.技能栏 != null && ui.技能栏.gameObject.activeInHierarchy) top = MathF.Min(top, ui.技能栏.WorldRect.yMin);
        var card = ((RectTransform)ButtonIcon.transform).WorldRect;
        float dx = 0, dy = 0;
        if (card.xMin < view.xMin) dx = view.xMin - card.xMin;
        else if (card.xMax > view.xMax) dx = view.xMax - card.xMax;
        if (card.yMax > top) dy = top - card.yMax;
        else if (card.yMin < view.yMin) dy = view.yMin - card.yMin;
        if (dx == 0 && dy == 0) return;
        var c = card.center;
        var d = SkillNodeRoot.ScreenToLocal(c + new Vector2(dx, dy)) - SkillNodeRoot.ScreenToLocal(c);
        _rectTransform.anchoredPosition += d;
    }
}
