/*
 * Points the application's data path at a new folder and resets the manager's static state before
 * each test, then undoes both afterwards.
 */
using Engine;
using Game;

namespace Game.Tests.Framework;

/// <summary>A scratch data folder and a fresh world per test; the save manager is created on demand.</summary>
public abstract class SaveTestBase : IDisposable
{
    protected readonly string Dir;
    protected readonly World World;
    protected readonly List<string> Logged = new();
    /// <summary>
    /// Kept in a field because Dispose must remove the same delegate that was added to the static
    /// log event.
    /// </summary>
    readonly Action<LogLevel, string> _onLog;

    protected SaveTestBase()
    {
        Dir = Path.Combine(Path.GetTempPath(), "varnoquel-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        AppPaths.Override(Dir);
        DataManager.SavePathOverride = null;
        DataManager.ResetStatics();
        World = new World();
        _onLog = (_, m) => Logged.Add(m);
        Log.Written += _onLog;
    }

    protected string SavePath => Path.Combine(Dir, SaveFileStore.FileName);
    protected string BackupPath => SavePath + ".bak";

    /// <summary>
    /// Loading happens inside this call, so a test must put its files in place first.
    /// </summary>
    protected DataManager CreateManager() => new GameObject("DataManager").AddComponent<DataManager>();

    protected string[] AsideFiles() => Directory.GetFiles(Dir, "*.corrupt-*");

    public void Dispose()
    {
        Log.Written -= _onLog;
        // Statics go first, then the world, and the folder last, once nothing should be using it.
        DataManager.ResetStatics();
        World.Dispose();
        AppPaths.Override(null);
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
