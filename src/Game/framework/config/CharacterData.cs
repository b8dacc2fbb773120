namespace Game;

/// <summary>A playable character (minimal; full record comes with the configuration tables).</summary>
[Serializable]
public sealed class CharacterData
{
    /// <summary>The character's key and the language key of its name.</summary>
    public string 名字 = "";
}
