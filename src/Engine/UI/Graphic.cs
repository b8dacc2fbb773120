using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Something drawn on a canvas: a colour, a rectangle, and whether it takes pointer hits.
/// Subclasses fill a <see cref="UiMesh"/> in screen space; text draws through its own runs.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>State tint of a widget (hover, press, disabled), multiplied over <see cref="color"/>.</summary>
    public Color tintMultiplier = Color.white;
    /// <summary>Whether the pointer raycast can hit this element.</summary>
    public bool raycastTarget = true;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' needs an object made with a RectTransform.");

    public Canvas canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>The texture drawn (null = plain white).</summary>
    public virtual TextureData mainTexture => null;

    /// <summary>Whether a screen point hits this element (inside its rectangle by default).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => rectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Builds the screen-space triangles; the colour already carries group alpha.</summary>
    public virtual void PopulateMesh(UiMesh mesh, Color tint) { }

    /// <summary>The colour tinted by canvas groups above.</summary>
    public Color EffectiveColor
    {
        get { var c = color * tintMultiplier; c.a *= CanvasGroup.AlphaOf(transform); return c; }
    }

    public virtual void SetNativeSize() { }

    // Layout: the preferred size a layout group reads (negative = no opinion).
    public virtual float preferredWidth => -1;
    public virtual float preferredHeight => -1;

    protected static UiVertex V(Matrix3x2 m, Vector2 local, Vector2 uv, Color c) =>
        new() { Position = Vector2.Transform(local, m), Uv = uv, Color = c };
}
