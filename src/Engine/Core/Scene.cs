namespace Engine;

/// <summary>A loaded scene: a name and the root objects created while it was the active scene.</summary>
public sealed class Scene
{
    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    internal Scene(string name) => Name = name;
    public override string ToString() => Name;
}
