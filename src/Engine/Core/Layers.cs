namespace Engine;

/// <summary>The named layers (32 slots) and layer masks built from names.</summary>
public static class Layers
{
    static readonly string[] Names = new string[32];

    public const int Default = 0;
    public const int UI = 5;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Wall = 10;
    public const int Bullet = 11;
    public const int Prop = 12;
    public const int InPool = 13;

    static Layers()
    {
        Names[Default] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[UI] = "UI";
        Names[Player] = "Player";
        Names[Enemy] = "Enemy";
        Names[Wall] = "Wall";
        Names[Bullet] = "Bullet";
        Names[Prop] = "Prop";
        Names[InPool] = "InPool";
    }

    /// <summary>Layer index by name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Names.Length; i++) if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>Mask with the bit of every named layer set; unknown names are ignored.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            var l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    /// <summary>Registers an extra layer name (for game-specific layers).</summary>
    public static void Define(int index, string name) => Names[index] = name;
}
