using System.Numerics;

namespace Engine;

/// <summary>
/// A box that turns with its transform (an oriented box). Its world size is <see cref="size"/> times
/// the object's |lossy scale| along the box's own axes; shear from a rotated, unevenly scaled parent is ignored.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;

    public Vector2 size
    {
        get => _size;
        set { _size = value; MarkShapeChanged(); }
    }

    internal override ShapeData ComputeShapeCore()
    {
        var t = transform;
        var s = t.lossyScale;
        var half = new Vector2(MathF.Abs(_size.X * s.X), MathF.Abs(_size.Y * s.Y)) * 0.5f;
        var deg = t.eulerZ;
        var axis = deg % 360f == 0f ? Vector2.UnitX : Mathf.DirectionOf(deg);
        return ShapeData.Box(WorldCenter(), half, axis);
    }
}
