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
    public const string 关卡存档已丢弃 = "上次未完成的对局存档无法读取，已丢弃。账号进度不受影响。";
    public const string 存档写入失败 = "无法写入存档，进度暂存在内存中，游戏会继续尝试保存。";
    public const string 退出时存档失败 = "无法写入存档，本次进度未能保存。";
    public const string 存档不可用 = "无法使用存档文件夹，本次游戏的进度不会保存。";

    /// <summary>The current save record; callers change it in place and the next save writes it.</summary>
    public GameData _gameData;

    /// <summary>Where the record is stored; set before the manager is created to use another file.</summary>
    public static string SavePathOverride;

    public SaveFileStore Store { get; private set; }

    /// <summary>True when the last write failed; the next save trigger tries again.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Writes attempted since the manager was created (diagnostics and tests).</summary>
    public int SaveCount { get; private set; }

    static readonly List<string> _pending = new();

    /// <summary>The first message (a language key) the player has still to see about the save; null when none.</summary>
    public static string PendingPlayerMessage => _pending.Count > 0 ? _pending[0] : null;

    /// <summary>Raised with a language key when something about the save must be told to the player.</summary>
    public static event Action<string> PlayerMessage;

    /// <summary>Volume the audio output should use; the sound system reads it.</summary>
    public static float ListenerVolume { get; private set; } = 1f;

    public static event Action<float> 音效音量已修改;
    /// <summary>Raised by a text-scale change; labels re-apply their size ("刷新字体大小").</summary>
    public static event Action 刷新字体大小;

    protected override void Awake()
    {
        Instance = this;
        Store = new SaveFileStore(SavePathOverride ?? SaveFileStore.DefaultPath);
        RefreshData();
        if (AppPaths.IsTemporary && SavePathOverride == null) TellPlayer(存档不可用);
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
        if (m != null) _pending.RemoveAt(0);
        return m;
    }

    /// <summary>Marks one message as shown (the overlay showed it as it came).</summary>
    public static void ForgetPendingPlayerMessage(string key) => _pending.Remove(key);

    static void TellPlayer(string key)
    {
        Pend(key);
        PlayerMessage?.Invoke(key);
    }

    /// <summary>Keeps a message for the overlay to show when it opens.</summary>
    internal static void Pend(string key)
    {
        if (!_pending.Contains(key)) _pending.Add(key);
    }

    /// <summary>Loads the save into <see cref="_gameData"/>, or makes a new record; true when a record came from disk.</summary>
    public bool RefreshData()
    {
        var status = Store.TryReadImage(Store.FilePath, out var read, out var error);
        if (status == SaveFileStore.ReadStatus.Ok)
        {
            Take(read, Store.FilePath);
            return true;
        }

        if (status == SaveFileStore.ReadStatus.Corrupt)
        {
            var aside = MoveAsideSafely(Store.FilePath);
            Log.Error($"Save file unreadable ({error}); kept as '{aside}'.");
        }

        // A missing or empty file is normally a first launch, but it is also what an interrupted
        // swap or an old truncated write leaves behind; the backups then still hold the progress.
        // The one before the last write is newer; the one of the last good load outlives two bad writes.
        foreach (var backupPath in new[] { Store.BackupPath, Store.LoadedBackupPath })
        {
            if (!File.Exists(backupPath) && !Directory.Exists(backupPath)) continue;
            var backup = Store.TryReadImage(backupPath, out var fromBackup, out var backupError);
            if (backup == SaveFileStore.ReadStatus.Ok)
            {
                Log.Warn($"Save restored from the backup file '{Path.GetFileName(backupPath)}'.");
                Take(fromBackup, backupPath);
                SaveData();
                TellPlayer(存档已从备份恢复);
                return true;
            }
            if (backup == SaveFileStore.ReadStatus.Corrupt)
            {
                var aside = MoveAsideSafely(backupPath);
                Log.Error($"Save backup unreadable too ({backupError}); kept as '{aside}'.");
                status = SaveFileStore.ReadStatus.Corrupt;
            }
        }

        _gameData = new GameData();
        SaveData();
        if (status == SaveFileStore.ReadStatus.Corrupt) TellPlayer(存档已重建);
        return false;
    }

    void Take(SaveReadResult read, string loadedFrom)
    {
        _gameData = read.GameData;
        GameDataDefaults.补全(_gameData);
        try { Store.KeepLoadedCopy(loadedFrom); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Could not keep a copy of the loaded save: " + ex.Message);
        }
        if (read.RunDropped != null)
        {
            Log.Warn($"The continue-run record cannot be played and is dropped: {read.RunDropped}");
            TellPlayer(关卡存档已丢弃);
        }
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

    /// <summary>
    /// Writes the current record. Failures are logged and never thrown; the record stays in memory
    /// and the next trigger writes again. The player hears of it at the first failure of a streak.
    /// </summary>
    public void SaveData()
    {
        if (_gameData == null || Store == null) return;
        SaveCount++;
        try
        {
            Store.Write(_gameData);
            if (LastSaveFailed) Log.Info("Save written again after failed attempts.");
            LastSaveFailed = false;
        }
        catch (Exception ex)
        {
            if (!LastSaveFailed) TellPlayer(存档写入失败);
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
    public void 修改透明度(float value)
    {
        var main = MainManager.Instance;
        main?.ShadowMaterial?.SetFloat(MainManager.Alpha, value);
        main?.BulletMaterial?.SetFloat(MainManager.Alpha, value);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveData();
    }

    protected override void OnApplicationPause(bool paused) => SaveData();

    protected override void OnApplicationQuit()
    {
        SaveData();
        // Told again however long the streak: this is the last chance to know the progress is not on disk.
        if (LastSaveFailed) TellPlayer(退出时存档失败);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        SaveData();
    }

    /// <summary>Forgets the pending message and the instance (tests).</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        _pending.Clear();
        // Listeners of an earlier world (tests) must not hear this one.
        PlayerMessage = null;
        音效音量已修改 = null;
    }
}
