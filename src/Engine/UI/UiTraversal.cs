namespace Engine.UI;

/// <summary>Walks a canvas in draw order (parents before children, siblings in order).</summary>
public static class UiTraversal
{
    public struct Item
    {
        public Graphic Graphic;
        /// <summary>Screen-space clip of the masks above, when <see cref="Clipped"/>.</summary>
        public Rect Clip;
        public bool Clipped;
    }

    /// <summary>Shown graphics under a canvas in draw order; disabled nested canvases hide their subtree.</summary>
    public static void Collect(Transform root, List<Item> items) => Walk(root, items, default, false, true);

    static void Walk(Transform t, List<Item> items, Rect clip, bool clipped, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.Components;
        if (!isRoot)
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas { enabled: false }) return;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.isActiveAndEnabled && !g.IsDestroyPending)
                items.Add(new Item { Graphic = g, Clip = clip, Clipped = clipped });
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is RectMask m && m.isActiveAndEnabled && t is RectTransform rt)
            {
                var r = rt.WorldRect;
                clip = clipped ? clip.Intersect(r) : r;
                clipped = true;
            }
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], items, clip, clipped, false);
    }

    /// <summary>Depth-first hierarchy order of two transforms (world roots in their order).</summary>
    public static int CompareHierarchy(Transform a, Transform b)
    {
        if (a == b) return 0;
        Span<int> pa = stackalloc int[64], pb = stackalloc int[64];
        int na = Path(a, pa), nb = Path(b, pb);
        for (int i = 0; i < Math.Min(na, nb); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return na.CompareTo(nb);
    }

    static int Path(Transform t, Span<int> buf)
    {
        int n = 0;
        for (var x = t; x != null; x = x.parent) n++;
        n = Math.Min(n, buf.Length);
        int i = n - 1;
        for (var x = t; x != null && i >= 0; x = x.parent) buf[i--] = x.GetSiblingIndex();
        return n;
    }
}
