using System.Numerics;

namespace Engine;

/// <summary>
/// A small particle system in world space: particles spawn inside a circle of
/// <see cref="shapeRadius"/>, fly outward at <see cref="startSpeed"/>, shrink and fade over their
/// life. Storage is a fixed array (no allocation per frame); its own random source keeps the
/// game's random sequence untouched.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    public struct Particle
    {
        public Vector2 position, velocity;
        public float age, lifetime, size, rotation;
        public Color color;
        public float Life01 => lifetime <= 0 ? 1 : age / lifetime;
    }

    public float rateOverTime = 10f;
    public float startLifetime = 1f;
    public Color startColor = Color.white;
    /// <summary>Colour multiplier reached at the end of life (alpha 0 fades out).</summary>
    public Color endColor = new(1, 1, 1, 0);
    public float startSize = 0.2f, endSizeFactor = 0.3f;
    public float startSpeed = 2f;
    public float shapeRadius = 0.1f;
    public float drag = 0f;
    /// <summary>The frame drawn for each particle (a sprite-sheet frame); a soft dot when null.</summary>
    public Sprite sprite;
    public bool emitting = true;
    public bool loop = true;
    /// <summary>When not looping, emission stops after this many seconds.</summary>
    public float duration = 1f;

    Particle[] _particles;
    int _count;
    float _emitCarry, _elapsed;
    readonly XorShiftRandom _rng = new(12345);

    public int maxParticles { get => _particles?.Length ?? 256; set => _particles = new Particle[Math.Max(1, value)]; }
    public int particleCount => _count;
    public ReadOnlySpan<Particle> Live => _particles == null ? ReadOnlySpan<Particle>.Empty : new ReadOnlySpan<Particle>(_particles, 0, _count);

    public void SetSeed(int seed) => _rng.SetSeed(seed);
    public void Play() { emitting = true; _elapsed = 0; }
    public void Stop() => emitting = false;
    public void Clear() { _count = 0; _emitCarry = 0; }

    public void Emit(int n)
    {
        _particles ??= new Particle[256];
        for (int i = 0; i < n && _count < _particles.Length; i++) Spawn();
    }

    void Spawn()
    {
        var ang = _rng.NextFloat() * MathF.PI * 2f;
        var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
        var r = MathF.Sqrt(_rng.NextFloat()) * shapeRadius;
        _particles[_count++] = new Particle
        {
            position = transform.position2D + dir * r,
            velocity = dir * startSpeed * (0.6f + 0.4f * _rng.NextFloat()),
            lifetime = startLifetime * (0.7f + 0.3f * _rng.NextFloat()),
            size = startSize,
            rotation = _rng.NextFloat() * 360f,
            color = startColor,
        };
    }

    protected override void Update() => Simulate(Time.deltaTime);

    public void Simulate(float dt)
    {
        _particles ??= new Particle[256];
        _elapsed += dt;
        if (emitting && (loop || _elapsed <= duration))
        {
            _emitCarry += rateOverTime * dt;
            int n = (int)_emitCarry;
            _emitCarry -= n;
            for (int i = 0; i < n && _count < _particles.Length; i++) Spawn();
        }
        float damp = drag > 0 ? MathF.Max(0, 1 - drag * dt) : 1f;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) { _particles[i] = _particles[--_count]; continue; }
            p.velocity *= damp;
            p.position += p.velocity * dt;
            i++;
        }
    }

    /// <summary>Drawn colour and size of a particle at its current age.</summary>
    public (Color color, float size) Appearance(in Particle p)
    {
        var t = p.Life01;
        return (p.color * Color.Lerp(Color.white, endColor, t), p.size * Mathf.LerpUnclamped(1f, endSizeFactor, t));
    }
}
