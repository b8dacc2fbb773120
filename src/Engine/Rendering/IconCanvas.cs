using System.Numerics;

namespace Engine;

/// <summary>
/// A small RGBA canvas for procedural icons: shapes given as signed distance functions are laid
/// one over the other with anti-aliased edges, then the result becomes a sprite. Coordinates run
/// from -1 to 1 on both axes, y up, whatever the pixel size.
/// </summary>
public sealed class IconCanvas
{
    readonly int _size;
    readonly float[] _rgba;

    /// <summary>Where the origin of the shapes lies; moving it draws the same shapes elsewhere.</summary>
    public Vector2 Origin;

    public IconCanvas(int size)
    {
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size));
        _size = size;
        _rgba = new float[size * size * 4];
    }

    /// <summary>Lays <paramref name="colour"/> over the canvas where <paramref name="distance"/>(p) is negative (inside).</summary>
    public IconCanvas Fill(Func<Vector2, float> distance, Color colour)
    {
        float pixel = 2f / _size;
        for (int row = 0; row < _size; row++)
        {
            float y = 1f - (row + 0.5f) * pixel;
            for (int col = 0; col < _size; col++)
            {
                float x = (col + 0.5f) * pixel - 1f;
                float cover = Mathf.Clamp01(0.5f - distance(new Vector2(x, y) - Origin) / pixel);
                if (cover <= 0f) continue;
                Over((row * _size + col) * 4, colour, cover * colour.a);
            }
        }
        return this;
    }

    /// <summary>The outline of a shape: a band of <paramref name="width"/> around its edge.</summary>
    public IconCanvas Stroke(Func<Vector2, float> distance, float width, Color colour) =>
        Fill(p => MathF.Abs(distance(p)) - width / 2f, colour);

    void Over(int i, Color c, float a)
    {
        float keep = 1f - a;
        float outA = a + _rgba[i + 3] * keep;
        if (outA <= 0f) return;
        _rgba[i] = (c.r * a + _rgba[i] * _rgba[i + 3] * keep) / outA;
        _rgba[i + 1] = (c.g * a + _rgba[i + 1] * _rgba[i + 3] * keep) / outA;
        _rgba[i + 2] = (c.b * a + _rgba[i + 2] * _rgba[i + 3] * keep) / outA;
        _rgba[i + 3] = outA;
    }

    public Sprite ToSprite(string name, float pixelsPerUnit = 0f)
    {
        var tex = new TextureData(name, _size, _size);
        for (int i = 0; i < _rgba.Length; i++) tex.Pixels[i] = (byte)Math.Clamp((int)MathF.Round(_rgba[i] * 255f), 0, 255);
        return new Sprite(name, tex, null, pixelsPerUnit > 0f ? pixelsPerUnit : _size);
    }

    /// <summary>Signed distance shapes in canvas units (negative inside).</summary>
    public static class Sdf
    {
        public static Func<Vector2, float> Circle(Vector2 c, float r) => p => Vector2.Distance(p, c) - r;

        public static Func<Vector2, float> Box(Vector2 c, Vector2 half, float round = 0f) => p =>
        {
            var q = Vector2.Abs(p - c) - half + new Vector2(round);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
        };

        /// <summary>A regular polygon of <paramref name="sides"/> with its circumradius and a corner at <paramref name="turnDegrees"/>.</summary>
        public static Func<Vector2, float> Polygon(Vector2 c, float r, int sides, float turnDegrees = 90f)
        {
            float step = MathF.Tau / sides, turn = turnDegrees * MathF.PI / 180f, apothem = r * MathF.Cos(step / 2f);
            return p =>
            {
                var d = p - c;
                // Angle from the nearest edge's normal; the normals lie half a step from the corners.
                float a = MathF.Atan2(d.Y, d.X) - turn - step / 2f;
                float sector = MathF.Round(a / step) * step;
                return MathF.Cos(a - sector) * d.Length() - apothem;
            };
        }

        /// <summary>A star of <paramref name="points"/> points, inner radius as a fraction of the outer one.</summary>
        public static Func<Vector2, float> Star(Vector2 c, float r, int points, float inner)
        {
            float step = MathF.PI / points;
            return p =>
            {
                var d = p - c;
                float a = MathF.Atan2(d.Y, d.X) - MathF.PI / 2f;
                float t = MathF.Abs(((a % (2f * step)) + 2f * step) % (2f * step) - step) / step; // 0 at a point, 1 between
                float edge = r * (1f - (1f - inner) * t);
                return d.Length() - edge;
            };
        }

        /// <summary>A segment from a to b with round ends, <paramref name="r"/> thick on each side.</summary>
        public static Func<Vector2, float> Capsule(Vector2 a, Vector2 b, float r) => p =>
        {
            var ab = b - a;
            float t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()));
            return Vector2.Distance(p, a + ab * t) - r;
        };

        public static Func<Vector2, float> Ring(Vector2 c, float r, float width) => p => MathF.Abs(Vector2.Distance(p, c) - r) - width / 2f;

        public static Func<Vector2, float> Union(params Func<Vector2, float>[] parts) => p =>
        {
            float d = float.MaxValue;
            foreach (var f in parts) d = MathF.Min(d, f(p));
            return d;
        };

        public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), b(p));

        public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> cut) => p => MathF.Max(shape(p), -cut(p));
    }
}
