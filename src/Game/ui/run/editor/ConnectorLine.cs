using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The connector of a canvas node to its parent: a polyline through screen points, tapering from
/// its start width to its end width. Ignores pointer hits.
/// </summary>
public sealed class ConnectorLine : Graphic
{
    public Vector3[] Points = Array.Empty<Vector3>();
    public float startWidth = 6f;
    public float endWidth = 3f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public bool Visible = true;

    protected override void Awake() => raycastTarget = false;

    public override bool Raycast(Vector2 screenPoint) => false;

    public override void PopulateMesh(UiMesh mesh, Color tint)
    {
        var pts = Points;
        if (!Visible || pts == null || pts.Length < 2) return;
        // Widths are in canvas units; the canvas scale turns them into screen pixels.
        float k = transform.lossyScale.X;
        for (int i = 0; i + 1 < pts.Length; i++)
        {
            var a = new Vector2(pts[i].X, pts[i].Y);
            var b = new Vector2(pts[i + 1].X, pts[i + 1].Y);
            var d = b - a;
            if (d.LengthSquared() < 1e-6f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
            float t0 = i / (float)(pts.Length - 1), t1 = (i + 1) / (float)(pts.Length - 1);
            float w0 = Mathf.Lerp(startWidth, endWidth, t0) * k / 2, w1 = Mathf.Lerp(startWidth, endWidth, t1) * k / 2;
            var c0 = Color.Lerp(startColor, endColor, t0) * tint; var c1 = Color.Lerp(startColor, endColor, t1) * tint;
            mesh.AddQuad(V(a - n * w0, c0), V(a + n * w0, c0), V(b + n * w1, c1), V(b - n * w1, c1));
        }
    }

    static UiVertex V(Vector2 p, Color c) => new() { Position = p, Uv = new Vector2(0.5f, 0.5f), Color = c };
}
