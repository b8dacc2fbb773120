using System.Numerics;

namespace Engine;

/// <summary>
/// What each shading means on screen, as plain numbers the window backend draws and tests read.
/// Kept here (headless) so the look of a telegraph or a blast does not hide in backend code.
/// </summary>
public static class ShadingModel
{
    /// <summary>Opacity multiplier from "_Alpha" (1 when unset).</summary>
    public static float Opacity(Renderer r) => Mathf.Clamp01(r.GetFloat(Shader.Alpha, 1f));

    /// <summary>Telegraph progress 0..1 from "_Percent": the filled fraction of the shape.</summary>
    public static float TelegraphFill(Renderer r) => Mathf.Clamp01(r.GetFloat(Shader.Percent, 0f));

    /// <summary>Round blast: ring radius as a fraction of the sprite's half-size, and its opacity (fades after 0.6).</summary>
    public static (float radius, float alpha) BlastRing(Renderer r)
    {
        var p = Mathf.Clamp01(r.GetFloat(Shader.Radius, 0f));
        return (p, p <= 0.6f ? 1f : 1f - (p - 0.6f) / 0.4f);
    }

    /// <summary>Cross blast: bar length (fraction of the sprite), bar thickness (fraction) and opacity.</summary>
    public static (float length, float thickness, float alpha) CrossBars(Renderer r)
    {
        var p = Mathf.Clamp01(r.GetFloat(Shader.Radius, 0f));
        var w = r.GetFloat(Shader.Width, 1f);
        return (p, Mathf.Clamp(0.12f * w * (1.2f - p), 0.01f, 1f), p <= 0.8f ? 1f : 1f - (p - 0.8f) / 0.2f);
    }

    /// <summary>Warning blink: opacity at game time t; "_Speed" is the blink rate in cycles per second.</summary>
    public static float BlinkAlpha(Renderer r, float t)
    {
        var speed = r.GetFloat(Shader.Speed, 0f);
        return 0.55f + 0.45f * MathF.Cos(t * speed * MathF.PI * 2f);
    }

    /// <summary>Shimmer gain (0.7..1.1) at time t; "_Offset" 0..100 shifts the phase so pads do not pulse together.</summary>
    public static float ShimmerGain(Renderer r, float t)
    {
        var phase = r.GetFloat(Shader.Offset, 0f) / 100f;
        return 0.9f + 0.2f * MathF.Sin((t * 0.8f + phase) * MathF.PI * 2f);
    }

    /// <summary>
    /// Pit colour at a world point: transparent outside "_RadiusPercent" of the sprite's half-size;
    /// "_NewColor" within "_ChangeRadius" (world units) of "_Pos", "_OldColor" elsewhere.
    /// </summary>
    public static Color PitColor(SpriteRenderer r, Vector2 world)
    {
        var centre = r.transform.position2D;
        var half = r.DrawnWorldSize.X * 0.5f;
        var radius = Mathf.Clamp01(r.GetFloat(Shader.RadiusPercent, 1f)) * half;
        var d = Vector2.Distance(world, centre);
        if (d > radius || radius <= 0) return Color.clear;
        var pos = r.GetVector(Shader.Pos, Vector4.Zero);
        var change = r.GetFloat(Shader.ChangeRadius, 0f);
        var c = Vector2.Distance(world, new Vector2(pos.X, pos.Y)) < change
            ? r.GetColor(Shader.NewColor, Color.white)
            : r.GetColor(Shader.OldColor, new Color(0.4f, 0.1f, 0.6f, 1f));
        // Deeper toward the centre, a bright rim at the edge.
        var k = d / radius;
        var shade = 0.55f + 0.45f * k * k;
        var rim = k > 0.94f ? 1.6f : 1f;
        return new Color(c.r * shade * rim, c.g * shade * rim, c.b * shade * rim, c.a * (0.55f + 0.4f * k));
    }

    /// <summary>Shadow offset in world units (down-right) and its opacity ("_Alpha" of the shadow material).</summary>
    public static (Vector2 offset, float alpha) Shadow(Material shadow)
    {
        var a = shadow.TryGetFloat(Shader.Alpha, out var v) ? v : 1f;
        return (new Vector2(0.12f, -0.16f), 0.45f * Mathf.Clamp01(a));
    }
}
