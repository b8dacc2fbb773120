using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at its transform. Colour channels above 1 are allowed (drawn clamped, brighter glow).</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite sprite;
    public Color color = Color.white;
    public bool flipX, flipY;
    /// <summary>Drawn size in world units; zero means the sprite's native size.</summary>
    public Vector2 size;

    /// <summary>World-space size as drawn: native (or <see cref="size"/>) times the transform's scale.</summary>
    public Vector2 DrawnWorldSize
    {
        get
        {
            var native = size != Vector2.Zero ? size : sprite?.WorldSize ?? Vector2.Zero;
            var s = transform.lossyScale;
            return new Vector2(native.X * MathF.Abs(s.X), native.Y * MathF.Abs(s.Y));
        }
    }
}

/// <summary>A colour gradient over [0, 1] from colour keys (linear between keys).</summary>
public sealed class Gradient
{
    public (float time, Color color)[] keys = { (0f, Color.white), (1f, Color.white) };

    public Gradient() { }
    public Gradient(Color start, Color end) => keys = new[] { (0f, start), (1f, end) };

    public Color Evaluate(float t)
    {
        if (keys == null || keys.Length == 0) return Color.white;
        if (t <= keys[0].time) return keys[0].color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].time)
            {
                var span = keys[i].time - keys[i - 1].time;
                return Color.Lerp(keys[i - 1].color, keys[i].color, span <= 0 ? 1 : (t - keys[i - 1].time) / span);
            }
        }
        return keys[^1].color;
    }
}
