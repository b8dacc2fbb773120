using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>The shared look of the code-built screens: dark translucent rounded panels and clear type.</summary>
public static class ScreenStyle
{
    public static readonly Color Backdrop = new(0.02f, 0.025f, 0.04f, 0.55f);
    public static readonly Color Panel = new(0.07f, 0.08f, 0.12f, 0.92f);
    public static readonly Color PanelEdge = new(0.45f, 0.55f, 0.85f, 0.55f);
    public static readonly Color Accent = new(0.33f, 0.55f, 0.95f, 1f);
    public static readonly Color Slot = new(0.14f, 0.16f, 0.23f, 1f);
    public static readonly Color TextMain = new(0.93f, 0.95f, 1f, 1f);
    public static readonly Color TextDim = new(0.66f, 0.71f, 0.82f, 1f);
    public static readonly Color Gold = new(1f, 0.82f, 0.35f, 1f);

    /// <summary>A nine-sliced rounded box: the corners keep their radius at any size.</summary>
    public static Sprite Rounded(int radius = 18) => SpriteFactory.Get($"ui-rounded{radius}", () =>
    {
        int size = radius * 2 + 4;
        var shape = SpriteFactory.RoundedBox(size, size, radius);
        return new Sprite($"ui-rounded{radius}", shape.Texture, null, 100f, new Vector4(radius + 1, radius + 1, radius + 1, radius + 1));
    });

    /// <summary>A rounded panel image (sliced) under a parent.</summary>
    public static Image RoundedPanel(Transform parent, string name, Color color, Vector2? size = null, Vector2 position = default, int radius = 18)
    {
        var img = Ui.Panel(parent, name, color, size, position);
        img.sprite = Rounded(radius);
        img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>
    /// A rounded box with a thin lighter edge: the returned image is the edge, its child "Fill"
    /// (inset by <paramref name="edge"/>) carries the fill colour and ignores layout.
    /// </summary>
    public static Image FramedPanel(Transform parent, string name, Color fill, out Image fillImage, Vector2? size = null, Vector2 position = default, float edge = 2f, int radius = 18)
    {
        var outer = RoundedPanel(parent, name, PanelEdge, size, position, radius);
        fillImage = RoundedPanel(outer.transform, "Fill", fill, null, default, radius);
        fillImage.rectTransform.Stretch(edge, edge, edge, edge);
        fillImage.raycastTarget = false;
        fillImage.AddComponent<LayoutElement>().ignoreLayout = true;
        return outer;
    }

    /// <summary>A full-screen element (stretched to its parent).</summary>
    public static RectTransform FullScreen(Transform parent, string name)
    {
        var rt = Ui.Rect(parent, name);
        rt.Stretch();
        return rt;
    }
}
