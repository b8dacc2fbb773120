using System.Numerics;

namespace Engine;

/// <summary>A source of random draws. Tests inject their own to force draws.</summary>
public interface IRandomSource
{
    /// <summary>Uniform float in [0, 1).</summary>
    float NextFloat();
    /// <summary>Int in [min, max); returns min when the range is empty.</summary>
    int NextInt(int min, int max);
    void SetSeed(int seed);
}

/// <summary>xorshift128+: deterministic for a seed on every runtime and platform.</summary>
public sealed class XorShiftRandom : IRandomSource
{
    ulong _s0, _s1;

    public XorShiftRandom(int seed) => SetSeed(seed);

    public void SetSeed(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = SplitMix(ref z); _s1 = SplitMix(ref z);
        if (_s0 == 0 && _s1 == 0) _s1 = 1;
    }

    static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    ulong Next()
    {
        ulong x = _s0, y = _s1;
        _s0 = y;
        x ^= x << 23;
        _s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return _s1 + y;
    }

    public float NextFloat() => (Next() >> 40) * (1f / (1 << 24));

    public int NextInt(int min, int max)
    {
        if (max <= min) return min;
        ulong range = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % range));
    }
}

/// <summary>
/// The game's random service. Static so gameplay code reads like the rest of the engine; the
/// source is swappable (seeded in tests, scripted when a test must force a draw).
/// </summary>
public static class Rng
{
    public static IRandomSource Source { get; set; } = new XorShiftRandom(Environment.TickCount);

    public static void Seed(int seed) => Source = new XorShiftRandom(seed);

    /// <summary>Int in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => Source.NextInt(min, max);

    /// <summary>Float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        var t = Source.NextFloat() * (16777216f / 16777215f); // stretch [0,1) to [0,1]
        if (t > 1f) t = 1f;
        return min + (max - min) * t;
    }

    /// <summary>Float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    public static Vector2 InsideUnitCircle()
    {
        var angle = Source.NextFloat() * MathF.PI * 2f;
        var radius = MathF.Sqrt(Source.NextFloat());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    public static Vector2 OnUnitCircle()
    {
        var angle = Source.NextFloat() * MathF.PI * 2f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}

/// <summary>A source that replays a script of floats and ints (then falls back to a seeded source).</summary>
public sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<float> _floats = new();
    readonly Queue<int> _ints = new();
    readonly XorShiftRandom _fallback = new(7);

    public ScriptedRandom QueueFloat(params float[] values) { foreach (var v in values) _floats.Enqueue(v); return this; }
    public ScriptedRandom QueueInt(params int[] values) { foreach (var v in values) _ints.Enqueue(v); return this; }

    public float NextFloat() => _floats.Count > 0 ? _floats.Dequeue() : _fallback.NextFloat();
    public int NextInt(int min, int max)
    {
        if (max <= min) return min;
        if (_ints.Count > 0) return Math.Clamp(_ints.Dequeue(), min, max - 1);
        return _fallback.NextInt(min, max);
    }
    public void SetSeed(int seed) => _fallback.SetSeed(seed);
}
