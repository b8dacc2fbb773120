using System.Numerics;

namespace Engine;

internal enum ShapeKind : byte { Circle, Box }

/// <summary>
/// A collider's world shape as read at the last transform sync. Boxes are oriented: <see cref="Axis"/>
/// is the box's local +X in world space and <see cref="Half"/> its half size along its own axes.
/// </summary>
internal struct ShapeData
{
    public Vector2 Center;
    public Vector2 Half;
    public Vector2 Axis;
    public float Radius;
    public Vector2 Min, Max;
    public int Id;
    public int Layer;
    public ShapeKind Kind;
    public bool IsTrigger;
    public bool Alive;

    public static ShapeData Circle(Vector2 c, float r) => new()
    {
        Kind = ShapeKind.Circle, Center = c, Radius = r, Axis = Vector2.UnitX,
        Min = c - new Vector2(r), Max = c + new Vector2(r), Alive = true,
    };

    public static ShapeData Box(Vector2 c, Vector2 half, Vector2 axis)
    {
        var ext = new Vector2(MathF.Abs(axis.X) * half.X + MathF.Abs(axis.Y) * half.Y,
                              MathF.Abs(axis.Y) * half.X + MathF.Abs(axis.X) * half.Y);
        return new ShapeData { Kind = ShapeKind.Box, Center = c, Half = half, Axis = axis, Min = c - ext, Max = c + ext, Alive = true };
    }

    public Vector2 ToLocal(Vector2 p)
    {
        var d = p - Center;
        return new Vector2(d.X * Axis.X + d.Y * Axis.Y, -d.X * Axis.Y + d.Y * Axis.X);
    }

    public Vector2 DirToWorld(Vector2 l) => new(l.X * Axis.X - l.Y * Axis.Y, l.X * Axis.Y + l.Y * Axis.X);
    public Vector2 DirToLocal(Vector2 d) => new(d.X * Axis.X + d.Y * Axis.Y, -d.X * Axis.Y + d.Y * Axis.X);
}
