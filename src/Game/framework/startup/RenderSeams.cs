namespace Game;

/// <summary>A shared material as the game sets it: render queue and float properties.</summary>
public interface ISharedMaterial
{
    int renderQueue { get; set; }
    void SetFloat(string property, float value);
}

/// <summary>The vignette of the red-screen flash.</summary>
public interface IVignetteEffect
{
    /// <summary>Intensity, clamped to [0, 1] by the setter's caller.</summary>
    float intensity { get; set; }
}

/// <summary>Holds the values until the renderer supplies real materials.</summary>
public sealed class SharedMaterialValues : ISharedMaterial
{
    readonly Dictionary<string, float> _floats = new();
    public string Name { get; }
    public int renderQueue { get; set; } = 2000;

    public SharedMaterialValues(string name) => Name = name;
    public void SetFloat(string property, float value) => _floats[property] = value;
    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;
}

/// <summary>Holds the intensity until the renderer supplies the post-processing vignette.</summary>
public sealed class VignetteValue : IVignetteEffect
{
    public float intensity { get; set; }
}
