using XVec = Microsoft.Xna.Framework.Vector2;
using NVec = System.Numerics.Vector2;

namespace Engine.Desktop;

/// <summary>The main camera's view for one frame: world points to back-buffer pixels (y down).</summary>
public struct WorldView
{
    public NVec Centre;
    public float AngleDeg, PixelsPerUnit, Width, Height;
    float _cos, _sin;

    public static WorldView From(Camera cam, int width, int height)
    {
        var v = new WorldView { Width = width, Height = height };
        if (cam != null)
        {
            v.Centre = cam.transform.position2D;
            v.AngleDeg = cam.transform.eulerZ;
            v.PixelsPerUnit = height / (2f * MathF.Max(0.001f, cam.orthographicSize));
        }
        else v.PixelsPerUnit = height / 10f;
        var r = -v.AngleDeg * MathF.PI / 180f;
        v._cos = MathF.Cos(r); v._sin = MathF.Sin(r);
        return v;
    }

    public XVec ToScreen(NVec world)
    {
        var d = world - Centre;
        var x = d.X * _cos - d.Y * _sin;
        var y = d.X * _sin + d.Y * _cos;
        return new XVec(Width * 0.5f + x * PixelsPerUnit, Height * 0.5f - y * PixelsPerUnit);
    }

    /// <summary>A world rotation (degrees, counter-clockwise) as a screen rotation in radians (clockwise on screen).</summary>
    public float ToScreenRotation(float worldDeg) => -(worldDeg - AngleDeg) * MathF.PI / 180f;

    /// <summary>Whether a circle around a world point touches the screen (cheap culling).</summary>
    public bool Visible(NVec world, float radiusWorld)
    {
        var p = ToScreen(world);
        var r = radiusWorld * PixelsPerUnit;
        return p.X + r >= 0 && p.Y + r >= 0 && p.X - r <= Width && p.Y - r <= Height;
    }
}
