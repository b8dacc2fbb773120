using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera at its transform. It shows <see cref="orthographicSize"/> world units
/// from the centre to the top edge; the width follows the screen's aspect. Screen points are in
/// pixels with the origin at the bottom-left; viewport points run 0..1 over the screen.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.05f, 0.055f, 0.08f, 1f);
    /// <summary>Screen size used for conversions; zero means the world's input screen size.</summary>
    public Vector2 pixelSizeOverride;

    public static Camera main
    {
        get
        {
            if (!World.HasCurrent) return null;
            var cams = RenderWorld.Current.Cameras;
            Camera first = null;
            foreach (var c in cams)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.gameObject.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public Vector2 ScreenSize
    {
        get
        {
            var s = pixelSizeOverride != Vector2.Zero ? pixelSizeOverride : World.Current.Input.ScreenSize;
            return new Vector2(MathF.Max(1, s.X), MathF.Max(1, s.Y));
        }
    }

    public int pixelWidth => (int)ScreenSize.X;
    public int pixelHeight => (int)ScreenSize.Y;
    public float aspect => ScreenSize.X / ScreenSize.Y;
    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 HalfExtents => new(orthographicSize * aspect, orthographicSize);

    Vector2 Centre => transform.position2D;
    float Angle => transform.eulerZ;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Mathf.Rotate(new Vector2(world.X, world.Y) - Centre, -Angle);
        var h = HalfExtents;
        return new Vector3(local.X / (2 * h.X) + 0.5f, local.Y / (2 * h.Y) + 0.5f, world.Z - transform.position.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var h = HalfExtents;
        var local = new Vector2((viewport.X - 0.5f) * 2 * h.X, (viewport.Y - 0.5f) * 2 * h.Y);
        var w = Mathf.Rotate(local, Angle) + Centre;
        return new Vector3(w.X, w.Y, transform.position.Z + viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 v) { var s = ScreenSize; return new Vector3(v.X * s.X, v.Y * s.Y, v.Z); }
    public Vector3 ScreenToViewportPoint(Vector3 p) { var s = ScreenSize; return new Vector3(p.X / s.X, p.Y / s.Y, p.Z); }

    /// <summary>Pixels per world unit on this screen.</summary>
    public float PixelsPerUnit => ScreenSize.Y / (2f * orthographicSize);

    protected override void Awake() => RenderWorld.Current.Add(this);
    protected override void OnDestroy() => RenderWorld.Current.Remove(this);
}
