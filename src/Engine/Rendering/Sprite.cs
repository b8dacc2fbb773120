using System.Numerics;

namespace Engine;

/// <summary>
/// A region of a texture with a pivot and a pixels-per-unit scale. <see cref="Border"/> (left,
/// bottom, right, top in pixels) marks the fixed edges of nine-slice drawing.
/// </summary>
public sealed class Sprite
{
    public string Name { get; }
    public TextureData Texture { get; }
    /// <summary>Pixel rectangle in the texture: x, y (from the top-left), width, height.</summary>
    public (int X, int Y, int W, int H) Rect { get; }
    /// <summary>Pivot in normalised sprite space, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    public Sprite(string name, TextureData texture, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, (int, int, int, int)? rect = null)
    {
        Name = name;
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Rect = rect ?? (0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>Native size in world units.</summary>
    public Vector2 WorldSize => new(Rect.W / PixelsPerUnit, Rect.H / PixelsPerUnit);
    /// <summary>Native size in pixels.</summary>
    public Vector2 PixelSize => new(Rect.W, Rect.H);

    public override string ToString() => Name;
}
