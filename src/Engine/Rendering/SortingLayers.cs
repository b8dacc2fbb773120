namespace Engine;

/// <summary>Named sorting layers, drawn in the order listed (lower first). Unknown names sort as "Default".</summary>
public static class SortingLayers
{
    static readonly List<string> Layers = new() { "Background", "Ground", "Default", "Character", "Bullet", "Effect", "Foreground", "UI" };

    public static IReadOnlyList<string> All => Layers;

    /// <summary>Replaces the layer list (lowest first); "Default" is kept if missing.</summary>
    public static void Define(params string[] names)
    {
        Layers.Clear();
        Layers.AddRange(names);
        if (!Layers.Contains("Default")) Layers.Insert(0, "Default");
    }

    public static int ValueOf(string name)
    {
        var i = name == null ? -1 : Layers.IndexOf(name);
        return i >= 0 ? i : Layers.IndexOf("Default");
    }
}
