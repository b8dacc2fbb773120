using System.Numerics;

namespace Engine;

/// <summary>
/// A trail of points left behind a moving transform. After each frame's updates a point is added
/// when the transform has moved at least <see cref="minVertexDistance"/> from the newest one, and
/// points older than <see cref="time"/> seconds of game time are dropped. Points are kept oldest first.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public struct Point
    {
        public Vector2 position;
        /// <summary>Game time (<see cref="Time.time"/>) the point was laid.</summary>
        public float birthTime;
        public float Age => Time.time - birthTime;
    }

    public float time = 1f;
    public float minVertexDistance = 0.1f;
    public float startWidth = 0.2f, endWidth = 0f, widthMultiplier = 1f;
    public Color startColor = Color.white, endColor = new(1, 1, 1, 0);
    public Gradient colorGradient;
    /// <summary>When off, no new points are laid; the old ones still expire.</summary>
    public bool emitting = true;

    readonly List<Point> _points = new(64);

    public int positionCount => _points.Count;
    public IReadOnlyList<Point> Points => _points;
    public Vector3 GetPosition(int i) => new(_points[i].position, 0);

    /// <summary>Copies the points, oldest first, into <paramref name="dest"/>; returns how many were copied.</summary>
    public int GetPositions(Vector3[] dest)
    {
        int n = Math.Min(dest.Length, _points.Count);
        for (int i = 0; i < n; i++) dest[i] = new Vector3(_points[i].position, 0);
        return n;
    }

    public void Clear() => _points.Clear();

    /// <summary>Width at fraction t along the trail: 0 = the head (newest), 1 = the tail.</summary>
    public float WidthAt(float t) => (startWidth + (endWidth - startWidth) * t) * widthMultiplier;
    public Color ColorAt(float t) => colorGradient?.Evaluate(t) ?? Color.Lerp(startColor, endColor, t);

    protected override void LateUpdate() => Sample(Time.time);

    internal void Sample(float now)
    {
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].birthTime >= time) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
        if (!emitting) return;
        var p = transform.position2D;
        if (_points.Count == 0 || Vector2.Distance(_points[^1].position, p) >= minVertexDistance)
            _points.Add(new Point { position = p, birthTime = now });
    }
}
