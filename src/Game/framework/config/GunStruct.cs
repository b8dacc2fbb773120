namespace Game;

/// <summary>A gun (minimal; full record comes with the configuration tables).</summary>
[Serializable]
public sealed class GunStruct
{
    /// <summary>The gun's key and the language key of its name.</summary>
    public string 名字 = "";
}
