namespace Engine;

/// <summary>
/// The pixel sizes glyphs are rasterised at: eight steps per doubling. Text drawn at any other size
/// is scaled from the nearest step (at most about 4 % off), so a tweened label reuses a few glyph
/// sets instead of asking the font system for a new size every frame.
/// </summary>
public static class GlyphSizes
{
    const float StepsPerDoubling = 8f;
    public const float Smallest = 4f;

    public static float Step(float pixels)
    {
        if (!(pixels > Smallest)) return Smallest; // NaN too
        float steps = MathF.Round(MathF.Log2(pixels) * StepsPerDoubling);
        return MathF.Max(Smallest, MathF.Pow(2f, steps / StepsPerDoubling));
    }
}
