using Engine;

namespace Game;

/// <summary>
/// Owns the save record from start-up to quit: loads it when created, writes it on every screen
/// change and on focus loss, pause and quit, and applies a few settings. A save problem is logged
/// and told to the player once; it never reaches the screen code that asked for the save.
/// </summary>
public partial class DataManager : Behaviour
{
    public static DataManager Instance { get; private set; }

    /// <summary>Shader property the bullet opacity setting drives.</summary>
    public const string Alpha = "_Alpha";

    public const string 存档已从备份恢复 = "存档文件损坏，已从备份恢复。损坏的文件已另存保留。";
    public const string 存档已重建 = "存档文件损坏且没有可用的备份，已新建存档。损坏的文件已另存保留。";

    /// <summary>The current save record; callers change it in place and the next save writes it.</summary>
    public GameData _gameData;

    /// <summary>Where the record is stored; set before the manager is created to use another file.</summary>
    public static string SavePathOverride;

    public SaveFileStore Store { get; private set; }

    /// <summary>True when the last write failed; the next save trigger tries again.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Writes attempted since the manager was created (diagnostics and tests).</summary>
    public int SaveCount { get; private set; }

    /// <summary>The message (a language key) the player has still to see about the save; null when none.</summary>
    public static string PendingPlayerMessage { get; private set; }

    /// <summary>Raised with a language key when something about the save must be told to the player.</summary>
    public static event Action<string> PlayerMessage;

    /// <summary>Volume the audio output should use; the sound system reads it.</summary>
    public static float ListenerVolume { get; private set; } = 1f;

    public static event Action<float> 音效音量已修改;
    public static event Action<float> 透明度已修改;
    /// <summary>Raised by a text-scale change; labels re-apply their size ("刷新字体大小").</summary>
    public static event Action 刷新字体大小;

    protected override void Awake()
    {
        Instance = this;
        Store = new SaveFileStore(SavePathOverride ?? SaveFileStore.DefaultPath);
        RefreshData();
        GameDataDefaults.补全(_gameData);
        if (_gameData.游戏设置.弹幕透明度 == 0f) _gameData.游戏设置.弹幕透明度 = 1f;
        设置范围.修正(_gameData.游戏设置);
        GameObject.DontDestroyOnLoad(gameObject);
        应用监听音量();
    }

    /// <summary>Takes and clears the pending save message (the tips overlay shows it once).</summary>
    public static string TakePendingPlayerMessage()
    {
        var m = PendingPlayerMessage;
        PendingPlayerMessage = null;
        return m;
    }

    static void TellPlayer(string key)
    {
        PendingPlayerMessage = key;
        PlayerMessage?.Invoke(key);
    }

    /// <summary>Loads the save into <see cref="_gameData"/>, or makes a new record; true when a record came from disk.</summary>
    public bool RefreshData()
    {
        var status = Store.TryRead(Store.FilePath, out var data, out var error);
        if (status == SaveFileStore.ReadStatus.Ok)
        {
            _gameData = data;
            GameDataDefaults.补全(_gameData);
            return true;
        }

        if (status == SaveFileStore.ReadStatus.Corrupt)
        {
            var aside = MoveAsideSafely(Store.FilePath);
            Log.Error($"Save file unreadable ({error}); kept as '{aside}'.");
        }

        // A missing or empty file is normally a first launch, but it is also what an interrupted
        // swap or an old truncated write leaves behind; the backup then still holds the progress.
        if (File.Exists(Store.BackupPath))
        {
            var backup = Store.TryRead(Store.BackupPath, out var fromBackup, out var backupError);
            if (backup == SaveFileStore.ReadStatus.Ok)
            {
                Log.Warn("Save restored from the backup file.");
                _gameData = fromBackup;
                GameDataDefaults.补全(_gameData);
                SaveData();
                TellPlayer(存档已从备份恢复);
                return true;
            }
            if (backup == SaveFileStore.ReadStatus.Corrupt)
            {
                var aside = MoveAsideSafely(Store.BackupPath);
                Log.Error($"Save backup unreadable too ({backupError}); kept as '{aside}'.");
                status = SaveFileStore.ReadStatus.Corrupt;
            }
        }

        _gameData = new GameData();
        SaveData();
        if (status == SaveFileStore.ReadStatus.Corrupt) TellPlayer(存档已重建);
        return false;
    }

    string MoveAsideSafely(string path)
    {
        try { return Store.MoveAside(path); }
        catch (Exception ex)
        {
            // Could not move it: leave it where it is; the next write keeps it as the backup at worst.
            Log.Exception(ex, "Could not move an unreadable save aside");
            return path;
        }
    }

    /// <summary>Writes the current record. Failures are logged and never thrown; the next trigger writes again.</summary>
    public void SaveData()
    {
        if (_gameData == null || Store == null) return;
        SaveCount++;
        try
        {
            Store.Write(_gameData);
            LastSaveFailed = false;
        }
        catch (Exception ex)
        {
            LastSaveFailed = true;
            Log.Exception(ex, "Save failed, the previous save file is kept");
        }
    }

    /// <summary>Makes <paramref name="mGameData"/> the current record and writes it.</summary>
    public void SaveData(GameData mGameData)
    {
        if (mGameData == null) return;
        GameDataDefaults.补全(mGameData);
        _gameData = mGameData;
        SaveData();
    }

    public GameData GetData() => _gameData;

    /// <summary>Reads a save image from memory (a downloaded cloud copy).</summary>
    public static T Deserialize<T>(byte[] bytes) where T : class
    {
        if (typeof(T) == typeof(GameData)) return SaveFileStore.FromBytes(bytes) as T;
        return System.Text.Json.JsonSerializer.Deserialize<T>(bytes, GameJson.Options);
    }

    /// <summary>Empties the continue-run record.</summary>
    public void CleanLevelData() => _gameData.关卡存档数据 = new 关卡存档数据();

    public void 修改主音量(float value)
    {
        _gameData.游戏设置.主音量 = 设置范围.主音量.Clamp(value);
        应用监听音量();
    }

    public void 修改音效音量(float value)
    {
        value = 设置范围.音效音量.Clamp(value);
        _gameData.游戏设置.音效音量 = value;
        音效音量已修改?.Invoke(value);
    }

    public void 修改字体缩放(float scale)
    {
        _gameData.游戏设置.文字缩放 = 设置范围.文字缩放.Clamp(scale);
        刷新字体大小?.Invoke();
        EventManager.DispatchEvent("刷新字体大小");
    }

    /// <summary>Sets the opacity of the shared bullet and shadow materials; the stored setting is the settings screen's.</summary>
    public void 修改透明度(float value) => 透明度已修改?.Invoke(value);

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveData();
    }

    protected override void OnApplicationPause(bool paused) => SaveData();

    protected override void OnApplicationQuit() => SaveData();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        SaveData();
    }

    /// <summary>Forgets the pending message and the instance (tests).</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        PendingPlayerMessage = null;
        // Listeners of an earlier world (tests) must not hear this one.
        PlayerMessage = null;
        音效音量已修改 = null;
    }
}
