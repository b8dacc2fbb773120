/*
 * Keeps one typed list per kind of component for the current world. Renderers and vignettes reach
 * it through Current, adding themselves in Awake and removing themselves in OnDestroy. Disabling a
 * component does not take it off its list, so readers must test isActiveAndEnabled, as
 * ActiveVignette and PostLateUpdate do.
 */
namespace Engine;

/// <summary>
/// The world's registry of drawable and camera components, so the draw pass never searches the
/// object tree. Also runs the camera rigs after every LateUpdate.
/// </summary>
public sealed class RenderWorld : IWorldSystem
{
    public readonly List<SpriteRenderer> Sprites = new();
    public readonly List<LineRenderer> Lines = new();
    public readonly List<TrailRenderer> Trails = new();
    public readonly List<ParticleEmitter> Particles = new();
    public readonly List<Light2D> Lights = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<CameraFollowRig> Rigs = new();
    public readonly List<Vignette> Vignettes = new();

    /// <summary>
    /// The world that _cached was resolved for; the two are only valid as a pair, so a change of
    /// World.Current forces a new lookup.
    /// </summary>
    static World _world;
    static RenderWorld _cached;

    /// <summary>The registry of the current world (made on first use).</summary>
    public static RenderWorld Current
    {
        get
        {
            var w = World.Current;
            if (_world == w && _cached != null) return _cached;
            _cached = w.GetSystem<RenderWorld>();
            if (_cached == null) { _cached = new RenderWorld(); w.AddSystem(_cached); }
            _world = w;
            return _cached;
        }
    }

    internal void Add(Component c)
    {
        // Dispatches on the runtime type, and a type without a case is silently ignored. A new
        // drawable kind needs a list and a case both here and in Remove.
        switch (c)
        {
            case SpriteRenderer s: Sprites.Add(s); break;
            case LineRenderer l: Lines.Add(l); break;
            case TrailRenderer t: Trails.Add(t); break;
            case ParticleEmitter p: Particles.Add(p); break;
            case Light2D li: Lights.Add(li); break;
            case Camera cam: Cameras.Add(cam); break;
            case CameraFollowRig r: Rigs.Add(r); break;
            case Vignette v: Vignettes.Add(v); break;
        }
    }

    internal void Remove(Component c)
    {
        switch (c)
        {
            case SpriteRenderer s: Sprites.Remove(s); break;
            case LineRenderer l: Lines.Remove(l); break;
            case TrailRenderer t: Trails.Remove(t); break;
            case ParticleEmitter p: Particles.Remove(p); break;
            case Light2D li: Lights.Remove(li); break;
            case Camera cam: Cameras.Remove(cam); break;
            case CameraFollowRig r: Rigs.Remove(r); break;
            case Vignette v: Vignettes.Remove(v); break;
        }
    }

    /// <summary>The first active vignette (null when none).</summary>
    public Vignette ActiveVignette
    {
        // List order decides: with two vignettes, the one added later is returned only while the
        // earlier is inactive.
        get { foreach (var v in Vignettes) if (v.isActiveAndEnabled) return v; return null; }
    }

    void IWorldSystem.PostLateUpdate()
    {
        // Indexing with Count reread each pass lets Step add a rig, which would make a foreach
        // throw.
        for (int i = 0; i < Rigs.Count; i++)
            if (Rigs[i].isActiveAndEnabled) Rigs[i].Step(Time.deltaTime);
    }
}
