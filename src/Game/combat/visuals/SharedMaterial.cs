using Engine;

namespace Game;

/// <summary>A shared engine material behind the main manager's material seam (shadow, bullets).</summary>
public sealed class SharedMaterial : ISharedMaterial
{
    public readonly Material Material;

    public SharedMaterial(Material material) => Material = material ?? throw new ArgumentNullException(nameof(material));

    public int renderQueue { get => Material.renderQueue; set => Material.renderQueue = value; }
    public void SetFloat(string property, float value) => Material.SetFloat(property, value);

    /// <summary>The engine material behind a seam value, or none when it holds only values.</summary>
    public static Material Of(ISharedMaterial m) => (m as SharedMaterial)?.Material;
}

/// <summary>The battle camera's vignette behind the main manager's vignette seam.</summary>
public sealed class VignetteBinding : IVignetteEffect
{
    public readonly Vignette Vignette;

    public VignetteBinding(Vignette vignette) => Vignette = vignette ?? throw new ArgumentNullException(nameof(vignette));

    public float intensity
    {
        get => EngineObject.IsAlive(Vignette) ? Vignette.intensity : 0f;
        set { if (EngineObject.IsAlive(Vignette)) Vignette.intensity = value; }
    }
}
