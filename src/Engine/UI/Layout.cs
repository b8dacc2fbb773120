/*
 * Computes the sizes and positions of UI rectangles from their content. LayoutRebuilder walks a
 * tree of rectangles twice, first for widths and then for heights, and at each node applies the
 * size fitter, then the layout group, then goes down to the children. Groups ask LayoutUtility
 * what a child wants, and LayoutUtility in turn asks a nested group's CalculatePreferred, so
 * measuring goes down the tree while placing works from parent to child. An axis is passed
 * throughout as 0 for x and 1 for y. Heights may depend on widths already set, so the order of the
 * two passes matters.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Alignment derives column and row from the numeric value, so the order must stay three per row,
/// left to right, top to bottom.
/// </summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public sealed class RectOffset
{
    public int left, right, top, bottom;
    public RectOffset() { }
    public RectOffset(int left, int right, int top, int bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }
    public int horizontal => left + right;
    public int vertical => top + bottom;
}

/// <summary>Per-element overrides for layout groups (negative = not set).</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>
    /// Leaves the element out of both measuring and placing, so it keeps its own position and takes
    /// no spacing.
    /// </summary>
    public bool ignoreLayout;
    public float minWidth = -1, minHeight = -1;
    public float preferredWidth = -1, preferredHeight = -1;
    /// <summary>
    /// Weights for sharing spare room, not sizes: beside a child of weight 1, a child of weight 3
    /// gets three quarters of it.
    /// </summary>
    public float flexibleWidth = -1, flexibleHeight = -1;
}

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to its content's preferred size (layout group or text).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;
    internal FitMode Fit(int axis) => axis == 0 ? horizontalFit : verticalFit;
}

/// <summary>Preferred, minimum and flexible sizes as layout groups read them.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// A disabled component counts as absent, so switching off a LayoutElement, group or fitter
    /// returns its object to the default behaviour.
    /// </summary>
    internal static T Find<T>(GameObject go) where T : Behaviour
    {
        var c = go.GetComponent<T>();
        return c != null && c.isActiveAndEnabled ? c : null;
    }

    /// <summary>
    /// The first source with an answer wins: the layout element's preferred size, then a layout
    /// group, then the largest preference among the active graphics, then the current rectangle.
    /// The element's minimum is a floor under each of them, so a minimum of 80 with a graphic that
    /// prefers 50 gives 80.
    /// </summary>
    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var le = Find<LayoutElement>(rt.gameObject);
        float min = le == null ? 0 : Math.Max(0, axis == 0 ? le.minWidth : le.minHeight);
        if (le != null && (axis == 0 ? le.preferredWidth : le.preferredHeight) >= 0) return Math.Max(min, axis == 0 ? le.preferredWidth : le.preferredHeight);
        var group = Find<LayoutGroup>(rt.gameObject);
        if (group != null) return Math.Max(min, group.CalculatePreferred(axis));
        // Graphics without an opinion report -1, so best stays negative unless one of them gives a
        // real size, and 0 counts as real.
        float best = -1;
        var comps = rt.gameObject.Components; // indexed: layouts run every frame and a foreach would box
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.isActiveAndEnabled)
                best = Math.Max(best, axis == 0 ? g.preferredWidth : g.preferredHeight);
        if (best >= 0) return Math.Max(min, best);
        return Math.Max(min, axis == 0 ? rt.rect.width : rt.rect.height);
    }

    /// <summary>The least a child may be given along an axis (its layout element's minimum, else 0).</summary>
    public static float GetMinSize(RectTransform rt, int axis)
    {
        var le = Find<LayoutElement>(rt.gameObject);
        return le == null ? 0 : Math.Max(0, axis == 0 ? le.minWidth : le.minHeight);
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var le = Find<LayoutElement>(rt.gameObject);
        return le == null ? 0 : Math.Max(0, axis == 0 ? le.flexibleWidth : le.flexibleHeight);
    }

    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);
    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);
}

/// <summary>
/// Applies layout groups and size fitters. The UI module rebuilds every root canvas after
/// LateUpdate and before pointer events, so sizes are current each frame; call
/// <see cref="ForceRebuildLayoutImmediate"/> when code needs them at once.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform rt)
    {
        if (rt == null || !rt) return;
        rt.SyncChain();
        Rebuild(rt);
    }

    internal static void Rebuild(RectTransform rt)
    {
        // Widths are settled for the whole tree before any height, because a height can follow
        // from a width: a flexible grid counts its columns from its current width to find its
        // rows.
        Apply(rt, 0);
        Apply(rt, 1);
        rt.SyncTree();
    }

    static void Apply(RectTransform rt, int axis)
    {
        // An inactive object ends the walk here, and its whole subtree is left as it was.
        if (!rt.gameObject.activeInHierarchy) return;
        rt.Sync();
        // The fitter runs before the group so that children are placed in the new size. It also
        // runs after the parent's group has placed this rectangle, so on a fitted axis the
        // fitter's size replaces the one the parent gave.
        var fitter = LayoutUtility.Find<ContentSizeFitter>(rt.gameObject);
        if (fitter != null && fitter.Fit(axis) != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(axis, LayoutUtility.GetPreferredSize(rt, axis));
        LayoutUtility.Find<LayoutGroup>(rt.gameObject)?.SetChildrenAlongAxis(axis);
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++) if (kids[i] is RectTransform c) Apply(c, axis);
    }
}

/// <summary>Base of the layout groups: padding, child alignment, and the children it places.</summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectTransform rectTransform => (RectTransform)transform;

    // Layouts rebuild every frame, so the child list is the group's own and refilled on each call.
    // Calls never nest on one group: a child's preferred size reads only the child's own subtree.
    readonly List<RectTransform> _layoutChildren = new();

    /// <summary>Active rect children that take part in layout, in sibling order (the group's reused list).</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = _layoutChildren;
        list.Clear();
        // The list is only valid until the next call on this group, so callers use it at once and
        // don't keep it.
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var t = children[i];
            if (t is not RectTransform rt || !rt.gameObject.activeInHierarchy) continue;
            var le = LayoutUtility.Find<LayoutElement>(rt.gameObject);
            if (le != null && le.ignoreLayout) continue;
            list.Add(rt);
        }
        return list;
    }

    public abstract float CalculatePreferred(int axis);
    internal abstract void SetChildrenAlongAxis(int axis);

    /// <summary>0 = start (left / top), 0.5 = middle, 1 = end (right / bottom).</summary>
    protected float Alignment(int axis)
    {
        int a = (int)childAlignment;
        // MiddleRight is 5: 5 % 3 = 2 gives 1 across, and 5 / 3 = 1 gives 0.5 down.
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    protected float PaddingStart(int axis) => axis == 0 ? padding.left : padding.top;
    protected float PaddingTotal(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    /// <summary>Places a child on one axis: <paramref name="pos"/> from the left (x) or top (y) of this rectangle.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        // Both anchors go to the same edge, left or top, so sizeDelta is the size itself and the
        // position is that of the pivot. With pos 10, size 40 and a pivot of 0.5, x becomes 30 and
        // y becomes -30, since y points up while pos counts down. The other axis keeps its values.
        var amin = child.anchorMin; var amax = child.anchorMax; var ap = child.anchoredPosition; var sd = child.sizeDelta; var pv = child.pivot;
        if (axis == 0) { amin.X = amax.X = 0; sd.X = size; ap.X = pos + size * pv.X; }
        else { amin.Y = amax.Y = 1; sd.Y = size; ap.Y = -pos - size * (1 - pv.Y); }
        child.anchorMin = amin; child.anchorMax = amax; child.sizeDelta = sd; child.anchoredPosition = ap;
    }

    protected static float Size(RectTransform rt, int axis) => axis == 0 ? rt.rect.width : rt.rect.height;
}

/// <summary>Stacks children in a row (horizontal) or a column (vertical, top to bottom).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing;
    /// <summary>
    /// With control the group sizes a child from its preferred size; without it the child keeps its
    /// current size and is only moved.
    /// </summary>
    public bool childControlWidth, childControlHeight;
    public bool childForceExpandWidth = true, childForceExpandHeight = true;

    protected abstract int MainAxis { get; }

    bool Control(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    bool Expand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    float ChildSize(RectTransform c, int axis) => Control(axis) ? LayoutUtility.GetPreferredSize(c, axis) : Size(c, axis);

    /// <summary>
    /// Scratch buffers that only grow, so they can be longer than the child list; loops must stop
    /// at the child count, not at the array length.
    /// </summary>
    float[] _sizes = Array.Empty<float>(), _flex = Array.Empty<float>();

    /// <summary>
    /// Children of 50 and 70 with spacing 10 and padding 5 on each side need 140 along the main
    /// axis, where sizes add up, and 80 if those are their sizes across it, where the largest
    /// counts.
    /// </summary>
    public override float CalculatePreferred(int axis)
    {
        var kids = LayoutChildren();
        float total = 0;
        if (axis == MainAxis)
        {
            for (int i = 0; i < kids.Count; i++) total += ChildSize(kids[i], axis);
            if (kids.Count > 1) total += spacing * (kids.Count - 1);
        }
        else
            for (int i = 0; i < kids.Count; i++) total = Math.Max(total, ChildSize(kids[i], axis));
        return total + PaddingTotal(axis);
    }

    internal override void SetChildrenAlongAxis(int axis)
    {
        var kids = LayoutChildren();
        if (kids.Count == 0) return;
        float inner = Size(rectTransform, axis) - PaddingTotal(axis);
        if (axis == MainAxis)
        {
            if (_sizes.Length < kids.Count) { _sizes = new float[kids.Count]; _flex = new float[kids.Count]; }
            var sizes = _sizes;
            var flex = _flex;
            Array.Clear(flex, 0, kids.Count);
            float used = spacing * (kids.Count - 1), totalFlex = 0;
            for (int i = 0; i < kids.Count; i++)
            {
                sizes[i] = ChildSize(kids[i], axis);
                used += sizes[i];
                if (Control(axis))
                {
                    flex[i] = LayoutUtility.GetFlexibleSize(kids[i], axis);
                    // Expanding lifts a weight of 0 to 1 so that each child shares the spare room,
                    // while a larger weight stays.
                    if (Expand(axis)) flex[i] = Math.Max(flex[i], 1);
                    totalFlex += flex[i];
                }
            }
            float leftover = inner - used;
            if (leftover > 0 && totalFlex > 0)
            {
                // With 100 left over, weights 1 and 3 turn sizes 50 and 50 into 75 and 125.
                for (int i = 0; i < kids.Count; i++) sizes[i] += leftover * flex[i] / totalFlex;
                leftover = 0;
            }
            else if (leftover < 0 && totalFlex > 0)
            {
                // Short of room: the children that may grow give way, down to their minimum, so the
                // row keeps to its rectangle (a label then fits its text into the smaller box).
                float give = 0;
                for (int i = 0; i < kids.Count; i++) if (flex[i] > 0) give += Math.Max(0, sizes[i] - LayoutUtility.GetMinSize(kids[i], axis));
                if (give > 0)
                {
                    // Each child gives up the same share of its room above the minimum. Sizes 100
                    // and 100 with minimums 40 and 80 can give 80 in all; when 40 is missing, k is
                    // 0.5 and they become 70 and 90. The cap of 1 stops them at their minimums,
                    // and leftover then stays negative.
                    float k = Math.Min(1f, -leftover / give);
                    for (int i = 0; i < kids.Count; i++)
                        if (flex[i] > 0) sizes[i] -= Math.Max(0, sizes[i] - LayoutUtility.GetMinSize(kids[i], axis)) * k;
                    leftover += give * k;
                }
            }
            // Only spare room is aligned. A row that is too long starts at the padding and runs
            // over the far end.
            float pos = PaddingStart(axis) + Math.Max(0, leftover) * Alignment(axis);
            if (!Control(axis) && Expand(axis) && kids.Count > 0 && leftover > 0)
            {
                // Expanding without size control spreads the children over equal cells.
                float cell = (inner - spacing * (kids.Count - 1)) / kids.Count;
                pos = PaddingStart(axis);
                for (int i = 0; i < kids.Count; i++)
                {
                    // An inner width of 320 with spacing 10 and three children gives cells of 100,
                    // and a centred child of 60 sits 20 into its cell.
                    SetChildAlongAxis(kids[i], axis, pos + (cell - sizes[i]) * Alignment(axis), sizes[i]);
                    pos += cell + spacing;
                }
                return;
            }
            for (int i = 0; i < kids.Count; i++)
            {
                SetChildAlongAxis(kids[i], axis, pos, sizes[i]);
                pos += sizes[i] + spacing;
            }
        }
        else
        {
            for (int i = 0; i < kids.Count; i++)
            {
                float size = ChildSize(kids[i], axis);
                if (Control(axis))
                {
                    // A controlled child keeps to the group across its axis too (down to its minimum).
                    bool fill = Expand(axis) || LayoutUtility.GetFlexibleSize(kids[i], axis) > 0;
                    // The minimum wins over the group's inner size: with an inner size of 100, a
                    // preferred 150 and a minimum of 120, the child gets 120.
                    size = Math.Max(LayoutUtility.GetMinSize(kids[i], axis), fill ? inner : Math.Min(size, inner));
                }
                SetChildAlongAxis(kids[i], axis, PaddingStart(axis) + (inner - size) * Alignment(axis), size);
            }
        }
    }
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup { protected override int MainAxis => 0; }
public sealed class VerticalLayoutGroup : LinearLayoutGroup { protected override int MainAxis => 1; }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Places children in equal cells, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

    int Columns(int count, float innerWidth)
    {
        // Must come before the clamp below, which throws when its upper bound of 0 is under its
        // lower bound of 1.
        if (count == 0) return 1;
        return constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, constraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount)),
            _ => Math.Clamp((int)MathF.Floor((innerWidth + spacing.X + 0.001f) / (cellSize.X + spacing.X)), 1, count),
        };
    }

    public override float CalculatePreferred(int axis)
    {
        int n = LayoutChildren().Count;
        if (axis == 0)
        {
            // A flexible grid asks for a nearly square shape, so 10 children ask for 4 columns.
            // The fixed modes ignore the width argument, hence the 0.
            int cols = constraint == GridConstraint.Flexible ? Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))) : Columns(n, 0);
            if (n == 0) cols = 0;
            return padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X;
        }
        int c = Columns(n, rectTransform.rect.width - padding.horizontal);
        // Rounds up so that a partly filled last row counts: 7 children in 3 columns take 3 rows.
        int rows = n == 0 ? 0 : (n + c - 1) / c;
        return padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    internal override void SetChildrenAlongAxis(int axis)
    {
        var kids = LayoutChildren();
        if (kids.Count == 0) return;
        float innerW = rectTransform.rect.width - padding.horizontal;
        int cols = Columns(kids.Count, innerW);
        int rows = (kids.Count + cols - 1) / cols;
        // A fixed column count can exceed the number of children; alignment then uses only the
        // occupied columns, so 2 children in 5 columns are centred as a block of 2.
        int usedCols = Math.Min(cols, kids.Count);
        float blockW = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        float inner = axis == 0 ? innerW : rectTransform.rect.height - padding.vertical;
        float start = PaddingStart(axis) + (inner - (axis == 0 ? blockW : blockH)) * Alignment(axis);
        for (int i = 0; i < kids.Count; i++)
        {
            // With 3 columns, child 4 (counted from 0) lands in column 1 of row 1.
            int idx = axis == 0 ? i % cols : i / cols;
            float cell = axis == 0 ? cellSize.X : cellSize.Y;
            float gap = axis == 0 ? spacing.X : spacing.Y;
            SetChildAlongAxis(kids[i], axis, start + idx * (cell + gap), cell);
        }
    }
}
