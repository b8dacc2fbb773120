namespace Engine;

/// <summary>
/// Base of everything the world draw pass draws: sorting layer and order, materials and a
/// per-renderer property block. Plain data; the window backend reads it each frame.
/// </summary>
public abstract class Renderer : Behaviour
{
    public string sortingLayerName = "Default";
    public int sortingOrder;
    readonly List<Material> _materials = new(1);
    readonly MaterialPropertyBlock _block = new();
    bool _hasBlock;

    public int sortingLayerValue => SortingLayers.ValueOf(sortingLayerName);

    /// <summary>The first shared material (null when none).</summary>
    public Material sharedMaterial
    {
        get => _materials.Count > 0 ? _materials[0] : null;
        set { if (_materials.Count == 0) _materials.Add(value); else _materials[0] = value; }
    }

    /// <summary>A copy of the shared material list; assign to replace it.</summary>
    public Material[] sharedMaterials
    {
        get => _materials.ToArray();
        set { _materials.Clear(); if (value != null) foreach (var m in value) if (m != null) _materials.Add(m); }
    }

    /// <summary>The renderer's own material: the shared one is copied on first access, as a private instance.</summary>
    public Material material
    {
        get
        {
            var m = sharedMaterial;
            if (m == null) { m = new Material("Default"); sharedMaterial = m; _ownsMaterial = true; return m; }
            if (!_ownsMaterial) { m = new Material(m); sharedMaterial = m; _ownsMaterial = true; }
            return m;
        }
        set { sharedMaterial = value; _ownsMaterial = true; }
    }
    bool _ownsMaterial;

    internal IReadOnlyList<Material> MaterialList => _materials;
    public IReadOnlyList<Material> Materials => _materials;

    public bool HasPropertyBlock => _hasBlock;
    /// <summary>The values last applied with <see cref="SetPropertyBlock"/> (read-only view for the backend).</summary>
    public ShaderProperties PropertyBlock => _block;

    public void SetPropertyBlock(MaterialPropertyBlock block)
    {
        if (block == null) { _block.Clear(); _hasBlock = false; return; }
        _block.CopyFrom(block);
        _hasBlock = true;
    }

    public void GetPropertyBlock(MaterialPropertyBlock dest) => dest.CopyFrom(_block);

    /// <summary>The value the drawing uses: the property block first, then the first material that has it.</summary>
    public float GetFloat(int id, float fallback = 0f)
    {
        if (_hasBlock && _block.TryGetFloat(id, out var v)) return v;
        for (int i = 0; i < _materials.Count; i++) if (_materials[i].TryGetFloat(id, out v)) return v;
        return fallback;
    }

    public Color GetColor(int id, Color fallback)
    {
        if (_hasBlock && _block.TryGetColor(id, out var v)) return v;
        for (int i = 0; i < _materials.Count; i++) if (_materials[i].TryGetColor(id, out v)) return v;
        return fallback;
    }

    public System.Numerics.Vector4 GetVector(int id, System.Numerics.Vector4 fallback)
    {
        if (_hasBlock && _block.TryGetVector(id, out var v)) return v;
        for (int i = 0; i < _materials.Count; i++) if (_materials[i].TryGetVector(id, out v)) return v;
        return fallback;
    }

    /// <summary>The shading of the first material (plain sprite when none).</summary>
    public Shading shading => sharedMaterial?.shading ?? Shading.Sprite;

    /// <summary>Whether one of the materials is a shadow material (the sprite casts a shadow).</summary>
    public Material ShadowMaterial
    {
        get { for (int i = 0; i < _materials.Count; i++) if (_materials[i].shading == Shading.Shadow) return _materials[i]; return null; }
    }

    /// <summary>Drawn this frame: enabled and on an active object.</summary>
    public bool isVisible => isActiveAndEnabled;

    /// <summary>Creation order, the last tie-break when sorting.</summary>
    public int CreationOrder => Order;

    protected override void Awake() => RenderWorld.Current.Add(this);
    protected override void OnDestroy() => RenderWorld.Current.Remove(this);
}
