using System.Numerics;

namespace Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite (or a plain colour without one), drawn whole, nine-sliced by the sprite's border, or
/// partly filled. Fill origins: horizontal 0 left / 1 right; vertical 0 bottom / 1 top;
/// radial 360 0 bottom, 1 right, 2 top, 3 left; radial 180 0 bottom, 1 left, 2 top, 3 right;
/// radial 90 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
/// </summary>
public class Image : Graphic
{
    public Sprite sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
    float _fillAmount = 1f;

    public float fillAmount { get => _fillAmount; set => _fillAmount = Mathf.Clamp01(value); }

    public override TextureData mainTexture => sprite?.Texture;

    public override void SetNativeSize()
    {
        if (sprite != null) rectTransform.size = sprite.PixelSize;
    }

    public override float preferredWidth => sprite?.PixelSize.X ?? -1;
    public override float preferredHeight => sprite?.PixelSize.Y ?? -1;

    /// <summary>Texture coordinates of a normalised point of the sprite (0,0 bottom-left).</summary>
    Vector2 Uv(Vector2 n)
    {
        if (sprite == null) return n;
        var (x, y, w, h) = sprite.Rect;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        return new Vector2((x + n.X * w) / tw, (y + (1 - n.Y) * h) / th);
    }

    public override void PopulateMesh(UiMesh mesh, Color tint)
    {
        var rt = rectTransform;
        var r = rt.rect;
        if (preserveAspect && sprite != null && type != ImageType.Sliced) r = FitAspect(r, sprite.PixelSize);
        var m = rt.LocalToWorld;
        if (type == ImageType.Sliced && sprite != null && sprite.Border != Vector4.Zero) { Sliced(mesh, m, r, tint); return; }
        // A sliced sprite is laid out by its slices even when full, or its rounded ends would stretch.
        if (type == ImageType.Filled && (_fillAmount < 1f || SlicedFill)) { Filled(mesh, m, r, tint); return; }
        Quad(mesh, m, r, Vector2.Zero, Vector2.One, tint);
    }

    static Rect FitAspect(Rect r, Vector2 px)
    {
        if (px.X <= 0 || px.Y <= 0 || r.width <= 0 || r.height <= 0) return r;
        float aspect = px.X / px.Y;
        if (r.width / r.height > aspect) { var w = r.height * aspect; return new Rect(r.center.X - w / 2, r.y, w, r.height); }
        var h = r.width / aspect; return new Rect(r.x, r.center.Y - h / 2, r.width, h);
    }

    void Quad(UiMesh mesh, Matrix3x2 m, Rect r, Vector2 n0, Vector2 n1, Color c)
    {
        if (r.width <= 0 || r.height <= 0) return;
        mesh.AddQuad(
            V(m, new Vector2(r.xMin, r.yMin), Uv(new Vector2(n0.X, n0.Y)), c),
            V(m, new Vector2(r.xMin, r.yMax), Uv(new Vector2(n0.X, n1.Y)), c),
            V(m, new Vector2(r.xMax, r.yMax), Uv(new Vector2(n1.X, n1.Y)), c),
            V(m, new Vector2(r.xMax, r.yMin), Uv(new Vector2(n1.X, n0.Y)), c));
    }

    void Sliced(UiMesh mesh, Matrix3x2 m, Rect r, Color c)
    {
        var b = sprite.Border; // left, bottom, right, top in pixels
        var px = sprite.PixelSize;
        float l = b.X, bo = b.Y, ri = b.Z, t = b.W;
        // Borders shrink together when the rectangle is smaller than they are.
        float kx = l + ri > r.width && l + ri > 0 ? r.width / (l + ri) : 1f;
        float ky = bo + t > r.height && bo + t > 0 ? r.height / (bo + t) : 1f;
        float[] xs = { r.xMin, r.xMin + l * kx, r.xMax - ri * kx, r.xMax };
        float[] ys = { r.yMin, r.yMin + bo * ky, r.yMax - t * ky, r.yMax };
        float[] us = { 0, l / px.X, 1 - ri / px.X, 1 };
        float[] vs = { 0, bo / px.Y, 1 - t / px.Y, 1 };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                Quad(mesh, m, Rect.MinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]), new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]), c);
    }

    void Filled(UiMesh mesh, Matrix3x2 m, Rect r, Color c)
    {
        float f = _fillAmount;
        if (f <= 0) return;
        // A sliced sprite keeps its rounded ends however little is filled: the slices are laid over the filled part.
        if (SlicedFill)
        {
            Sliced(mesh, m, FilledPart(r, f), c);
            return;
        }
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                if (fillOrigin == 1) Quad(mesh, m, new Rect(r.xMax - r.width * f, r.y, r.width * f, r.height), new Vector2(1 - f, 0), Vector2.One, c);
                else Quad(mesh, m, new Rect(r.x, r.y, r.width * f, r.height), Vector2.Zero, new Vector2(f, 1), c);
                return;
            case FillMethod.Vertical:
                if (fillOrigin == 1) Quad(mesh, m, new Rect(r.x, r.yMax - r.height * f, r.width, r.height * f), new Vector2(0, 1 - f), Vector2.One, c);
                else Quad(mesh, m, new Rect(r.x, r.y, r.width, r.height * f), Vector2.Zero, new Vector2(1, f), c);
                return;
        }
        // Radial: a fan from the centre point, sweeping from the start ray; corners of the
        // rectangle inside the sweep are extra fan points so every triangle edge lies on the border.
        var (centerN, startDeg, totalDeg) = RadialSetup();
        float sweep = totalDeg * f * (fillClockwise ? -1 : 1);
        float start = startDeg;
        var center = new Vector2(r.x + r.width * centerN.X, r.y + r.height * centerN.Y);
        var angles = new List<float> { 0f, MathF.Abs(sweep) };
        float dir = MathF.Sign(sweep);
        Span<Vector2> corners = stackalloc Vector2[] { new(r.xMin, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.yMin) };
        foreach (var k in corners)
        {
            var d = k - center;
            if (d.LengthSquared() < 1e-6f) continue;
            float a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            float rel = Wrap360((a - start) * dir);
            if (rel > 1e-4f && rel < MathF.Abs(sweep) - 1e-4f) angles.Add(rel);
        }
        angles.Sort();
        var cv = V(m, center, Uv(Norm(r, center)), c);
        for (int i = 0; i + 1 < angles.Count; i++)
        {
            var p = RayExit(r, center, start + dir * angles[i]);
            var q = RayExit(r, center, start + dir * angles[i + 1]);
            mesh.AddTriangle(cv, V(m, p, Uv(Norm(r, p)), c), V(m, q, Uv(Norm(r, q)), c));
        }
    }

    /// <summary>A horizontal or vertical fill of a sliced sprite lays the slices over the filled part.</summary>
    bool SlicedFill => sprite != null && sprite.Border != Vector4.Zero && fillMethod is FillMethod.Horizontal or FillMethod.Vertical;

    Rect FilledPart(Rect r, float f) => fillMethod == FillMethod.Horizontal
        ? (fillOrigin == 1 ? new Rect(r.xMax - r.width * f, r.y, r.width * f, r.height) : new Rect(r.x, r.y, r.width * f, r.height))
        : (fillOrigin == 1 ? new Rect(r.x, r.yMax - r.height * f, r.width, r.height * f) : new Rect(r.x, r.y, r.width, r.height * f));

    (Vector2 center, float startDeg, float totalDeg) RadialSetup()
    {
        int o = ((fillOrigin % 4) + 4) % 4;
        // Start rays are given for clockwise filling; counter-clockwise fills start at the other end.
        (Vector2 c, float s, float t) v = fillMethod switch
        {
            FillMethod.Radial90 => o switch
            {
                0 => (new Vector2(0, 0), 90f, 90f),
                1 => (new Vector2(0, 1), 0f, 90f),
                2 => (new Vector2(1, 1), -90f, 90f),
                _ => (new Vector2(1, 0), 180f, 90f),
            },
            FillMethod.Radial180 => o switch
            {
                0 => (new Vector2(0.5f, 0), 180f, 180f),
                1 => (new Vector2(0, 0.5f), 90f, 180f),
                2 => (new Vector2(0.5f, 1), 0f, 180f),
                _ => (new Vector2(1, 0.5f), -90f, 180f),
            },
            _ => o switch
            {
                0 => (new Vector2(0.5f, 0.5f), -90f, 360f),
                1 => (new Vector2(0.5f, 0.5f), 0f, 360f),
                2 => (new Vector2(0.5f, 0.5f), 90f, 360f),
                _ => (new Vector2(0.5f, 0.5f), 180f, 360f),
            },
        };
        if (!fillClockwise && v.t < 360f) v.s -= v.t;
        return v;
    }

    static float Wrap360(float a) { a %= 360f; return a < 0 ? a + 360f : a; }

    static Vector2 Norm(Rect r, Vector2 p) =>
        new(r.width > 0 ? (p.X - r.x) / r.width : 0, r.height > 0 ? (p.Y - r.y) / r.height : 0);

    /// <summary>Where a ray from a point inside (or on the edge of) the rectangle leaves it.</summary>
    static Vector2 RayExit(Rect r, Vector2 from, float deg)
    {
        float rad = deg * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (r.xMax - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (r.xMin - from.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.yMax - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (r.yMin - from.Y) / d.Y);
        if (t == float.MaxValue || t < 0) t = 0;
        var p = from + d * t;
        return new Vector2(Math.Clamp(p.X, r.xMin, r.xMax), Math.Clamp(p.Y, r.yMin, r.yMax));
    }
}

/// <summary>A whole texture (or part of one, by <see cref="uvRect"/>) stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public TextureData texture;
    /// <summary>Normalised texture region: x, y from the top-left, width, height.</summary>
    public Rect uvRect = new(0, 0, 1, 1);

    public override TextureData mainTexture => texture;

    public override void SetNativeSize()
    {
        if (texture != null) rectTransform.size = new Vector2(texture.Width * uvRect.width, texture.Height * uvRect.height);
    }

    public override void PopulateMesh(UiMesh mesh, Color tint)
    {
        var rt = rectTransform; var r = rt.rect; var m = rt.LocalToWorld;
        if (r.width <= 0 || r.height <= 0) return;
        var u = uvRect;
        mesh.AddQuad(
            V(m, new Vector2(r.xMin, r.yMin), new Vector2(u.xMin, u.yMax), tint),
            V(m, new Vector2(r.xMin, r.yMax), new Vector2(u.xMin, u.yMin), tint),
            V(m, new Vector2(r.xMax, r.yMax), new Vector2(u.xMax, u.yMin), tint),
            V(m, new Vector2(r.xMax, r.yMin), new Vector2(u.xMax, u.yMax), tint));
    }
}
