/*
 * Builds sound clips from formulas. Each property passes Get a name and a recipe; Get runs the
 * recipe on the first request and returns the cached clip afterwards. Render calls the formula
 * once per sample with the time and a noise value. Sine, Square, Sweep and Decay depend only on
 * their arguments, but Lowpass keeps its state in a static field, so it relies on Render's reset
 * and on samples being computed in order.
 */
namespace Engine;

/// <summary>
/// A tiny synthesiser for the game's sound effects, so no audio files are needed. Every clip is
/// deterministic (fixed noise seed) and cached by name.
/// </summary>
public static class Synth
{
    public const int Rate = 22050;
    static readonly Dictionary<string, AudioClip> Cache = new();

    public static AudioClip Shot => Get("shot", () => Render(0.09f, (t, n) => Square(t, Sweep(t, 0.09f, 900, 300)) * 0.35f * Decay(t, 0.09f) + n * 0.08f * Decay(t, 0.03f)));
    public static AudioClip Hit => Get("hit", () => Render(0.07f, (t, n) => (n * 0.5f + Sine(t, Sweep(t, 0.07f, 320, 120)) * 0.5f) * Decay(t, 0.07f)));
    public static AudioClip Explosion => Get("explosion", () => Render(0.55f, (t, n) => (Lowpass(n) * 0.9f + Sine(t, Sweep(t, 0.55f, 110, 40)) * 0.5f) * Decay(t, 0.55f)));
    public static AudioClip Pickup => Get("pickup", () => Render(0.16f, (t, n) => Sine(t, t < 0.07f ? 880 : 1320) * 0.4f * Decay(t, 0.16f)));
    public static AudioClip UiClick => Get("click", () => Render(0.035f, (t, n) => Sine(t, 1800) * 0.35f * Decay(t, 0.035f)));
    /// <summary>A short rising whoosh.</summary>
    public static AudioClip Whoosh => Get("whoosh", () => Render(0.28f, (t, n) => (Lowpass(n) * 1.4f + Sine(t, Sweep(t, 0.28f, 180, 720)) * 0.15f) * MathF.Sin(MathF.PI * Math.Min(1f, t / 0.28f)) * 0.6f));
    /// <summary>A mechanical click-clack: two short metallic ticks.</summary>
    public static AudioClip ClickClack => Get("clickclack", () => Render(0.26f, (t, n) =>
    {
        // The test on b is needed because Decay exceeds 1 for negative time: at t = 0 it would
        // return about 13.4 instead of silence before the second tick.
        float a = t < 0.04f ? Decay(t, 0.04f) : 0f, b = t >= 0.16f ? Decay(t - 0.16f, 0.06f) : 0f;
        return (Square(t, 2400) * 0.2f + n * 0.35f) * a + (Square(t, 1600) * 0.25f + n * 0.3f) * b;
    }));
    public static AudioClip LevelUp => Get("levelup", () => Render(0.4f, (t, n) => Sine(t, t < 0.13f ? 523 : t < 0.26f ? 659 : 784) * 0.35f * Decay(t, 0.4f)));

    public static AudioClip Get(string name, Func<AudioClip> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(name, out var c))
            {
                c = make();
                // Render names a clip "synth" unless told otherwise, so the clip is rewrapped
                // under its cache key, sharing the same sample array.
                if (c.name != name) c = new AudioClip(name, c.Samples, c.frequency);
                Cache[name] = c;
            }
            return c;
        }
    }

    static float _lp;
    /// <summary>
    /// Each call moves the stored value 18% of the way to x: a steady input of 1 gives 0.18, then
    /// 0.3276. Calling it twice per sample would change the sound.
    /// </summary>
    static float Lowpass(float x) => _lp += (x - _lp) * 0.18f;

    /// <summary>Samples f(t seconds, white noise in [-1,1]) over the duration, with a 2 ms fade-in against clicks.</summary>
    public static AudioClip Render(float seconds, Func<float, float, float> f, string name = null)
    {
        var n = (int)(seconds * Rate);
        var s = new float[n];
        var rng = new XorShiftRandom(99);
        // Clears the filter memory so a clip doesn't depend on the one rendered before it.
        _lp = 0;
        for (int i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            // Sample 0 is multiplied by 0, and the full level is reached at sample 45.
            var fade = Math.Min(1f, t / 0.002f);
            s[i] = Math.Clamp(f(t, rng.NextFloat() * 2f - 1f) * fade, -1f, 1f);
        }
        return new AudioClip(name ?? "synth", s, Rate);
    }

    static float Sine(float t, float hz) => MathF.Sin(t * hz * MathF.PI * 2f);
    static float Square(float t, float hz) => Sine(t, hz) >= 0 ? 1f : -1f;
    /// <summary>
    /// Moves linearly and then holds at the end value: from 900 to 300 over 0.09 s, it gives 600 at
    /// 0.045 s.
    /// </summary>
    static float Sweep(float t, float dur, float from, float to) => from + (to - from) * Math.Min(1f, t / dur);
    /// <summary>
    /// Squaring makes the fall steep at first: 0.25 is left at half the duration, and 0 from its
    /// end on.
    /// </summary>
    static float Decay(float t, float dur) { var k = 1f - Math.Min(1f, t / dur); return k * k; }
}
