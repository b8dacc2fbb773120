using System.Numerics;

namespace Engine;

/// <summary>
/// How a sprite or line is drawn. Each shading reads a few named properties; what they mean on
/// screen is spelled out in <see cref="ShadingModel"/>, which the window backend follows.
/// </summary>
public enum Shading
{
    /// <summary>Tinted sprite; "_Alpha" scales opacity.</summary>
    Sprite,
    /// <summary>Round telegraph: the outline stays, a disk fills outward with "_Percent" 0..1.</summary>
    TelegraphCircle,
    /// <summary>Rectangular telegraph: fills along +x from the pivot with "_Percent" 0..1.</summary>
    TelegraphRect,
    /// <summary>Round blast: a ring expanding with "_Radius" and fading out near 1.</summary>
    Blast,
    /// <summary>Cross blast: two bars growing with "_Radius", "_width" their thickness.</summary>
    CrossBlast,
    /// <summary>Warning blink: opacity pulses, faster as "_Speed" rises.</summary>
    Blink,
    /// <summary>Pit: a disk of "_RadiusPercent" of the sprite; within "_ChangeRadius" of "_Pos" it shows "_NewColor", elsewhere "_OldColor".</summary>
    Pit,
    /// <summary>Glowing pad or cursor: a brightness shimmer whose phase is "_Offset" (0..100).</summary>
    Shimmer,
    /// <summary>Drop shadow: a dark copy offset down-right, opacity "_Alpha".</summary>
    Shadow,
    /// <summary>Additive glow (bullets, sparks).</summary>
    Additive,
}

/// <summary>Property ids: names are looked up once and compared as integers afterwards.</summary>
public static class Shader
{
    static readonly Dictionary<string, int> Ids = new();
    static readonly List<string> Names = new();

    public static int PropertyToID(string name)
    {
        lock (Ids)
        {
            if (Ids.TryGetValue(name, out var id)) return id;
            id = Names.Count;
            Names.Add(name);
            Ids[name] = id;
            return id;
        }
    }

    public static string NameOf(int id) { lock (Ids) return id >= 0 && id < Names.Count ? Names[id] : null; }

    public static readonly int Alpha = PropertyToID("_Alpha");
    public static readonly int Percent = PropertyToID("_Percent");
    public static readonly int Radius = PropertyToID("_Radius");
    public static readonly int Width = PropertyToID("_width");
    public static readonly int Speed = PropertyToID("_Speed");
    public static readonly int Scale = PropertyToID("_Scale");
    public static readonly int RadiusPercent = PropertyToID("_RadiusPercent");
    public static readonly int NewColor = PropertyToID("_NewColor");
    public static readonly int OldColor = PropertyToID("_OldColor");
    public static readonly int Pos = PropertyToID("_Pos");
    public static readonly int ChangeRadius = PropertyToID("_ChangeRadius");
    public static readonly int Offset = PropertyToID("_Offset");
}

/// <summary>Named float, colour and vector values (shared by materials and property blocks).</summary>
public class ShaderProperties
{
    internal readonly Dictionary<int, float> Floats = new();
    internal readonly Dictionary<int, Color> Colors = new();
    internal readonly Dictionary<int, Vector4> Vectors = new();
    /// <summary>Bumped on every change so backends can cache derived images.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float v) => SetFloat(Shader.PropertyToID(name), v);
    public void SetFloat(int id, float v) { Floats[id] = v; Version++; }
    public void SetColor(string name, Color c) => SetColor(Shader.PropertyToID(name), c);
    public void SetColor(int id, Color c) { Colors[id] = c; Version++; }
    public void SetVector(string name, Vector4 v) => SetVector(Shader.PropertyToID(name), v);
    public void SetVector(int id, Vector4 v) { Vectors[id] = v; Version++; }

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));
    public float GetFloat(int id) => Floats.TryGetValue(id, out var v) ? v : 0f;
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));
    public Color GetColor(int id) => Colors.TryGetValue(id, out var v) ? v : Color.clear;
    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));
    public Vector4 GetVector(int id) => Vectors.TryGetValue(id, out var v) ? v : Vector4.Zero;

    public bool HasFloat(int id) => Floats.ContainsKey(id);
    public bool HasColor(int id) => Colors.ContainsKey(id);
    public bool HasVector(int id) => Vectors.ContainsKey(id);
    public bool HasFloat(string name) => HasFloat(Shader.PropertyToID(name));

    public bool TryGetFloat(int id, out float v) => Floats.TryGetValue(id, out v);
    public bool TryGetColor(int id, out Color v) => Colors.TryGetValue(id, out v);
    public bool TryGetVector(int id, out Vector4 v) => Vectors.TryGetValue(id, out v);

    public bool isEmpty => Floats.Count == 0 && Colors.Count == 0 && Vectors.Count == 0;

    public void Clear() { Floats.Clear(); Colors.Clear(); Vectors.Clear(); Version++; }

    internal void CopyFrom(ShaderProperties other)
    {
        Floats.Clear(); Colors.Clear(); Vectors.Clear();
        foreach (var kv in other.Floats) Floats[kv.Key] = kv.Value;
        foreach (var kv in other.Colors) Colors[kv.Key] = kv.Value;
        foreach (var kv in other.Vectors) Vectors[kv.Key] = kv.Value;
        Version++;
    }
}

/// <summary>
/// A material: a shading, a render queue and its property values. Materials are shared by
/// reference; a change shows on every renderer that uses the material.
/// </summary>
public sealed class Material : ShaderProperties
{
    public const int DefaultRenderQueue = 3000;

    public string name;
    public Shading shading;
    /// <summary>Draw order within the same sorting layer and order: lower first (a shadow at 2999 sits under sprites at 3000).</summary>
    public int renderQueue = DefaultRenderQueue;
    /// <summary>Texture the shading draws with instead of the renderer's sprite (optional).</summary>
    public Sprite mainTexture;

    public Material(string name = "Material", Shading shading = Shading.Sprite)
    {
        this.name = name;
        this.shading = shading;
    }

    /// <summary>A copy with its own values (a renderer's private instance).</summary>
    public Material(Material source)
    {
        name = source.name + " (Instance)";
        shading = source.shading;
        renderQueue = source.renderQueue;
        mainTexture = source.mainTexture;
        CopyFrom(source);
    }

    public override string ToString() => name;
}

/// <summary>
/// Per-renderer overrides of material values. <see cref="Renderer.SetPropertyBlock"/> copies the
/// block into the renderer, so one block can be reused across renderers and frames.
/// </summary>
public sealed class MaterialPropertyBlock : ShaderProperties { }
