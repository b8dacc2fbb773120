using Engine;

namespace Game;

/// <summary>
/// Owner of the save record (minimal; full record comes with the save data work). Sits on the
/// main template ahead of <see cref="MainManager"/>, which reads the settings when it is created.
/// </summary>
public sealed class DataManager : Behaviour
{
    public static DataManager Instance;
    public GameData _gameData = new();

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Writes the record (the file format comes with the save data work).</summary>
    public void SaveData() { }
}
