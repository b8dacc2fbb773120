using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.UI;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Looks at what the UI pass draws, over every shown canvas in draw order. A shown label with text
/// must lie inside its own box and inside the window, and be drawn at a readable size; it must not be read over another
/// label (unless an opaque image drawn between them hides the lower one), and no image drawn after
/// it may cover it (unless a full-screen shade or a large opaque panel drawn between them puts it
/// behind a screen or panel opened over it), nor may it run onto an image beside it (a sibling
/// it runs onto; one under the middle of the label's box is its background, as a bar's fill). Boxes are compared in screen pixels; a label's line box loses its leading
/// (0.1 em above and below) so that stacked lines that merely touch do not count.
/// </summary>
static class LabelAudit
{
    const float Tolerance = 1f; // screen pixels
    /// <summary>Smallest glyph size that reads in a 1280×720 window (the labels' own minimum is 12 px there).</summary>
    public const float ReadablePixels = 11.5f;

    /// <summary>An opaque panel this big (share of the window) is opened over content on purpose and hides what lies under it.</summary>
    const float PanelShare = 0.15f;

    readonly record struct Drawn(Graphic G, Rect Box, int Order, string Canvas);

    /// <summary>The problems found on the shown canvases, as readable lines.</summary>
    public static List<string> Problems(World world)
    {
        var problems = new List<string>();
        var items = new List<UiTraversal.Item>();
        var labels = new List<Drawn>();
        var images = new List<Drawn>();
        var shades = new List<Drawn>();
        int order = 0;
        var screen = world.Input.ScreenSize;
        foreach (var canvas in world.GetSystem<EventSystem>().ShownRootCanvases())
        {
            items.Clear();
            UiTraversal.Collect(canvas.transform, items);
            foreach (var item in items)
            {
                order++;
                if (item.Graphic is Text t)
                {
                    if (string.IsNullOrWhiteSpace(t.PlainText) || t.EffectiveColor.a < 0.05f) continue;
                    var r = t.rectTransform.rect;
                    var d = t.DrawnRect();
                    const float s = TextFitting.Slack;
                    if (d.xMin < r.xMin - s || d.xMax > r.xMax + s || d.yMin < r.yMin - s || d.yMax > r.yMax + s)
                        problems.Add($"{canvas.Name}: '{Show(t)}' is drawn {Fmt(d)} outside its box {Fmt(r)} ({Path(t.transform)})");
                    float lead = t.FittedFontSize * 0.1f;
                    var ink = new Rect(d.x, d.y + lead, d.width, Math.Max(0, d.height - 2 * lead));
                    var box = ToScreen(t.transform, ink);
                    if (item.Clipped) box = box.Intersect(item.Clip);
                    if (box.width <= Tolerance || box.height <= Tolerance) continue; // hidden (scaled to nothing or clipped away)
                    if (box.xMin < -Tolerance || box.yMin < -Tolerance || box.xMax > screen.X + Tolerance || box.yMax > screen.Y + Tolerance)
                        problems.Add($"{canvas.Name}: '{Show(t)}' is drawn {Fmt(box)} past the edge of the window ({Path(t.transform)})");
                    float px = SmallestRun(t) * PixelScale(t.transform);
                    if (px < ReadablePixels) problems.Add($"{canvas.Name}: '{Show(t)}' is drawn at {px:F1} px ({Path(t.transform)})");
                    labels.Add(new Drawn(t, box, order, canvas.Name));
                }
                else if (item.Graphic is Image img)
                {
                    var box = ToScreen(img.transform, img.rectTransform.rect);
                    if (item.Clipped) box = box.Intersect(item.Clip);
                    float a = img.EffectiveColor.a;
                    if (IsBackdrop(img)) { if (a >= 0.3f) shades.Add(new Drawn(img, box, order, canvas.Name)); }
                    else if (a >= 0.85f && box.width * box.height >= PanelShare * screen.X * screen.Y) shades.Add(new Drawn(img, box, order, canvas.Name));
                    else if (a >= 0.3f && !IsDimmer(img, a)) images.Add(new Drawn(img, box, order, canvas.Name));
                }
            }
        }
        foreach (var lower in labels)
        {
            foreach (var upper in labels)
                if (upper.Order > lower.Order && Overlap(lower.Box, upper.Box) && !HiddenBetween(lower, upper, images, shades))
                    problems.Add($"{upper.Canvas}: '{Show((Text)lower.G)}' and '{Show((Text)upper.G)}' overlap ({Path(lower.G.transform)} / {Path(upper.G.transform)})");
            foreach (var img in images)
                if (img.Order < lower.Order && img.G.transform.parent == lower.G.transform.parent && Overlap(lower.Box, img.Box) && !IsBackground(img.Box, (Text)lower.G))
                    problems.Add($"{img.Canvas}: '{Show((Text)lower.G)}' is drawn over the image beside it, {Path(img.G.transform)}");
            foreach (var img in images)
                if (img.Order > lower.Order && Overlap(lower.Box, img.Box) && !shades.Exists(sh => sh.Order > lower.Order && Covers(sh.Box, lower.Box.Intersect(img.Box))))
                    problems.Add($"{img.Canvas}: '{Show((Text)lower.G)}' is covered by image {Path(img.G.transform)}");
        }
        return problems;
    }

    /// <summary>Whether something opaque drawn between two labels hides the lower one where they meet.</summary>
    static bool HiddenBetween(Drawn lower, Drawn upper, List<Drawn> images, List<Drawn> shades)
    {
        var meet = lower.Box.Intersect(upper.Box);
        bool Hides(Drawn g) => g.Order > lower.Order && g.Order < upper.Order && g.G.EffectiveColor.a >= 0.85f && Covers(g.Box, meet);
        return images.Exists(Hides) || shades.Exists(Hides);
    }

    static bool IsBackground(Rect image, Text label)
    {
        var centre = ToScreen(label.transform, label.rectTransform.rect).center;
        return image.Contains(centre);
    }

    static bool Covers(Rect outer, Rect inner) => outer.xMin <= inner.xMin && outer.xMax >= inner.xMax && outer.yMin <= inner.yMin && outer.yMax >= inner.yMax;

    static float SmallestRun(Text t)
    {
        float smallest = float.MaxValue;
        foreach (var line in t.FittedLayout().Lines)
            foreach (var run in line.Runs)
                if (!string.IsNullOrWhiteSpace(run.Text)) smallest = MathF.Min(smallest, run.Style.Size);
        return smallest == float.MaxValue ? t.FittedFontSize : smallest;
    }

    static float PixelScale(Transform t)
    {
        var m = t.LocalToWorld;
        return new Vector2(m.M21, m.M22).Length();
    }

    /// <summary>Every shown label, for checks of their own.</summary>
    public static List<Text> ShownLabels(World world)
    {
        var list = new List<Text>();
        var items = new List<UiTraversal.Item>();
        foreach (var canvas in world.GetSystem<EventSystem>().ShownRootCanvases())
        {
            items.Clear();
            UiTraversal.Collect(canvas.transform, items);
            foreach (var i in items)
                if (i.Graphic is Text t && !string.IsNullOrWhiteSpace(t.PlainText) && PixelScale(t.transform) > 0.01f) list.Add(t);
        }
        return list;
    }

    /// <summary>A full-screen shade dims what lies under it on purpose.</summary>
    static bool IsBackdrop(Image img)
    {
        var r = img.rectTransform.rect;
        return r.width >= 1900 && r.height >= 1060;
    }

    /// <summary>A see-through layer over its whole parent (a locked card's shade) dims what it covers, it does not hide it.</summary>
    static bool IsDimmer(Image img, float alpha)
    {
        if (alpha >= 0.6f || img.transform.parent is not RectTransform parent) return false;
        var r = img.rectTransform.rect; var p = parent.rect;
        return MathF.Abs(r.width - p.width) < 1f && MathF.Abs(r.height - p.height) < 1f;
    }

    static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin) > Tolerance && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin) > Tolerance;

    static Rect ToScreen(Transform t, Rect local)
    {
        var m = t.LocalToWorld;
        Span<Vector2> c = stackalloc Vector2[] { new(local.xMin, local.yMin), new(local.xMax, local.yMin), new(local.xMin, local.yMax), new(local.xMax, local.yMax) };
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in c)
        {
            var w = Vector2.Transform(p, m);
            x0 = MathF.Min(x0, w.X); y0 = MathF.Min(y0, w.Y); x1 = MathF.Max(x1, w.X); y1 = MathF.Max(y1, w.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    static string Show(Text t) { var s = t.PlainText.Replace("\n", "⏎"); return s.Length > 24 ? s[..24] + "…" : s; }
    static string Fmt(Rect r) => $"[{r.xMin:F0},{r.yMin:F0} {r.width:F0}×{r.height:F0}]";

    static string Path(Transform t)
    {
        var parts = new List<string>();
        for (var x = t; x != null && parts.Count < 4; x = x.parent) parts.Add(x.gameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>Lays labels out with the game's own fonts, as the window does; restores the headless measurer on dispose.</summary>
    public sealed class RealFonts : IDisposable
    {
        static readonly Lazy<FontStashSharp.FontSystem> System = new(Load);
        readonly Func<string, float, Vector2> _before = TextMetrics.Measure;

        public RealFonts() => Fonts.InstallMeasurer(System.Value);

        static FontStashSharp.FontSystem Load()
        {
            var dir = AppContext.BaseDirectory;
            while (dir != null && !Directory.Exists(global::System.IO.Path.Combine(dir, "src", "Game.Desktop", "fonts"))) dir = Directory.GetParent(dir)?.FullName;
            if (dir == null) throw new DirectoryNotFoundException("the game's fonts (src/Game.Desktop/fonts)");
            return Fonts.Load(global::System.IO.Path.Combine(dir, "src", "Game.Desktop", "fonts"));
        }

        public void Dispose() => TextMetrics.Measure = _before;
    }
}
