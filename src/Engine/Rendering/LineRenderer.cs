using System.Numerics;

namespace Engine;

/// <summary>A polyline with widths and a colour gradient along its length, in world or local space.</summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] _points = Array.Empty<Vector3>();
    public float startWidth = 0.1f, endWidth = 0.1f, widthMultiplier = 1f;
    public Color startColor = Color.white, endColor = Color.white;
    /// <summary>When set, replaces the start/end colours.</summary>
    public Gradient colorGradient;
    public bool useWorldSpace = true;
    public bool loop;

    public int positionCount
    {
        get => _points.Length;
        set { if (value < 0) value = 0; if (value != _points.Length) Array.Resize(ref _points, value); }
    }

    public void SetPosition(int index, Vector3 p) => _points[index] = p;
    public Vector3 GetPosition(int index) => _points[index];

    public void SetPositions(Vector3[] points)
    {
        positionCount = points.Length;
        Array.Copy(points, _points, points.Length);
    }

    public int GetPositions(Vector3[] dest)
    {
        int n = Math.Min(dest.Length, _points.Length);
        Array.Copy(_points, dest, n);
        return n;
    }

    /// <summary>Point i in world space.</summary>
    public Vector2 WorldPoint(int i)
    {
        var p = _points[i];
        return useWorldSpace ? new Vector2(p.X, p.Y) : transform.TransformPoint(new Vector2(p.X, p.Y));
    }

    /// <summary>Width at fraction t of the line; the "_Scale" property scales it (connector lines).</summary>
    public float WidthAt(float t) => (startWidth + (endWidth - startWidth) * t) * widthMultiplier * GetFloat(Shader.Scale, 1f);

    public Color ColorAt(float t) => colorGradient?.Evaluate(t) ?? Color.Lerp(startColor, endColor, t);
}
