namespace Engine;

/// <summary>A 2D point light: an additive glow of its colour, full strength inside the inner radius, fading to nothing at the outer.</summary>
public sealed class Light2D : Renderer
{
    public Color color = Color.white;
    public float intensity = 1f;
    public float pointLightInnerRadius = 0f;
    public float pointLightOuterRadius = 1f;
}

/// <summary>A full-screen darkening of the edges (the red hit flash uses a red one). Intensity is clamped to [0, 1].</summary>
public sealed class Vignette : Behaviour
{
    float _intensity;
    public Color color = Color.black;
    /// <summary>How far in from the edges the darkening reaches (0..1).</summary>
    public float smoothness = 0.4f;

    public float intensity { get => _intensity; set => _intensity = Mathf.Clamp01(value); }

    protected override void Awake() => RenderWorld.Current.Add(this);
    protected override void OnDestroy() => RenderWorld.Current.Remove(this);
}
