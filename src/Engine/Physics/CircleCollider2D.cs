using System.Numerics;

namespace Engine;

/// <summary>A circle; its world radius is <see cref="radius"/> times the larger of the object's |lossy scale| x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { _radius = value; MarkShapeChanged(); }
    }

    /// <summary>The radius in world units.</summary>
    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return _radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal override ShapeData ComputeShapeCore() => ShapeData.Circle(WorldCenter(), worldRadius);
}
