using System.Numerics;

namespace Engine;

/// <summary>Exact shape tests. Touching counts as overlapping.</summary>
internal static class Narrow
{
    /// <summary>Does a circle (radius 0 = a point) overlap the shape?</summary>
    public static bool OverlapCircle(in ShapeData s, Vector2 c, float r)
    {
        if (s.Kind == ShapeKind.Circle)
        {
            var rr = s.Radius + r;
            return Vector2.DistanceSquared(c, s.Center) <= rr * rr;
        }
        var l = s.ToLocal(c);
        var dx = MathF.Max(MathF.Abs(l.X) - s.Half.X, 0f);
        var dy = MathF.Max(MathF.Abs(l.Y) - s.Half.Y, 0f);
        return dx * dx + dy * dy <= r * r;
    }

    /// <summary>Do two shapes overlap?</summary>
    public static bool Overlap(in ShapeData a, in ShapeData b)
    {
        if (a.Kind == ShapeKind.Circle) return OverlapCircle(in b, a.Center, a.Radius);
        if (b.Kind == ShapeKind.Circle) return OverlapCircle(in a, b.Center, b.Radius);
        return BoxesOverlap(in a, in b);
    }

    // Separating axis test over the four box axes.
    static bool BoxesOverlap(in ShapeData a, in ShapeData b)
    {
        var d = b.Center - a.Center;
        var ax = a.Axis; var ay = new Vector2(-ax.Y, ax.X);
        var bx = b.Axis; var by = new Vector2(-bx.Y, bx.X);
        return !Separated(ax, d, a.Half.X, b, bx, by) && !Separated(ay, d, a.Half.Y, b, bx, by)
            && !Separated(bx, -d, b.Half.X, a, ax, ay) && !Separated(by, -d, b.Half.Y, a, ax, ay);
    }

    static bool Separated(Vector2 axis, Vector2 d, float ownHalf, in ShapeData other, Vector2 ox, Vector2 oy)
    {
        var proj = other.Half.X * MathF.Abs(Vector2.Dot(ox, axis)) + other.Half.Y * MathF.Abs(Vector2.Dot(oy, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) > ownHalf + proj;
    }

    /// <summary>
    /// Sweeps a circle of radius <paramref name="r"/> from <paramref name="o"/> along unit <paramref name="u"/>
    /// for <paramref name="maxT"/>. The caller has already ruled out a start overlap. Returns the travel
    /// to contact and the world normal at contact.
    /// </summary>
    public static bool Cast(in ShapeData s, Vector2 o, Vector2 u, float r, float maxT, out float t, out Vector2 normal)
    {
        if (s.Kind == ShapeKind.Circle)
        {
            if (!RayCircle(o, u, s.Center, s.Radius + r, out t) || t > maxT) { normal = default; return false; }
            normal = SafeNormal(o + u * t - s.Center, u);
            return true;
        }
        var lo = s.ToLocal(o);
        var lu = s.DirToLocal(u);
        var e = s.Half + new Vector2(r);
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        if (!Slab(lo.X, lu.X, e.X, 0, ref tEnter, ref tExit, ref enterAxis)
            || !Slab(lo.Y, lu.Y, e.Y, 1, ref tEnter, ref tExit, ref enterAxis)
            || tExit < 0f)
        { t = 0; normal = default; return false; }

        Vector2 ln;
        var entry = lo + lu * MathF.Max(tEnter, 0f);
        if (r > 0f && MathF.Abs(entry.X) > s.Half.X && MathF.Abs(entry.Y) > s.Half.Y || tEnter < 0f)
        {
            // Entering through a rounded corner (or starting in a corner square of the expanded box).
            var corner = new Vector2(MathF.CopySign(s.Half.X, entry.X), MathF.CopySign(s.Half.Y, entry.Y));
            if (!RayCircle(lo, lu, corner, r, out t) || t > maxT) { normal = default; return false; }
            ln = SafeNormal(lo + lu * t - corner, lu);
        }
        else
        {
            t = tEnter;
            if (t > maxT) { normal = default; return false; }
            ln = enterAxis == 0 ? new Vector2(-MathF.Sign(lu.X), 0) : new Vector2(0, -MathF.Sign(lu.Y));
        }
        normal = s.DirToWorld(ln);
        return true;
    }

    static bool Slab(float o, float u, float e, int axis, ref float tEnter, ref float tExit, ref int enterAxis)
    {
        if (MathF.Abs(u) < 1e-12f) return MathF.Abs(o) <= e;
        var inv = 1f / u;
        var t1 = (-e - o) * inv;
        var t2 = (e - o) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tEnter) { tEnter = t1; enterAxis = axis; }
        if (t2 < tExit) tExit = t2;
        return tEnter <= tExit;
    }

    /// <summary>First forward intersection of a ray with a circle the origin is outside of.</summary>
    static bool RayCircle(Vector2 o, Vector2 u, Vector2 c, float radius, out float t)
    {
        var m = o - c;
        var b = Vector2.Dot(m, u);
        var cc = Vector2.Dot(m, m) - radius * radius;
        t = 0;
        if (cc > 0f && b > 0f) return false;
        var disc = b * b - cc;
        if (disc < 0f) return false;
        t = MathF.Max(-b - MathF.Sqrt(disc), 0f);
        return true;
    }

    static Vector2 SafeNormal(Vector2 v, Vector2 u)
    {
        var len = v.Length();
        return len > 1e-7f ? v / len : -u;
    }

    /// <summary>Separation of a circle from a shape it overlaps: push direction and depth.</summary>
    public static bool Penetration(in ShapeData s, Vector2 c, float r, out Vector2 n, out float depth)
    {
        if (s.Kind == ShapeKind.Circle)
        {
            var d = c - s.Center;
            var len = d.Length();
            depth = s.Radius + r - len;
            n = len > 1e-7f ? d / len : Vector2.UnitX;
            return depth > 0f;
        }
        var l = s.ToLocal(c);
        var clamped = Vector2.Clamp(l, -s.Half, s.Half);
        var diff = l - clamped;
        var dl = diff.Length();
        if (dl > 1e-7f)
        {
            depth = r - dl;
            n = s.DirToWorld(diff / dl);
            return depth > 0f;
        }
        // Centre inside the box: leave through the nearest face.
        var px = s.Half.X - MathF.Abs(l.X);
        var py = s.Half.Y - MathF.Abs(l.Y);
        if (px < py) { n = s.DirToWorld(new Vector2(l.X >= 0 ? 1 : -1, 0)); depth = px + r; }
        else { n = s.DirToWorld(new Vector2(0, l.Y >= 0 ? 1 : -1)); depth = py + r; }
        return true;
    }
}
