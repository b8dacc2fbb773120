using Engine;

namespace Game.Services;

/// <summary>
/// Desktop stand-in of the game platform: one local user whose object id is made at the first
/// login and kept in the data folder, so it stays the same across starts.
/// </summary>
public sealed class LocalGamePlatform : IGamePlatform
{
    public const string UserFile = "platform-user.id";

    static string UserPath => Path.Combine(AppPaths.PersistentDataPath, UserFile);

    public void Initialize(PlatformInitOptions options) { }

    public Task<PlatformUser> GetCurrentUserAsync()
    {
        var id = ReadId();
        return Task.FromResult(id == null ? null : new PlatformUser(id));
    }

    public Task<PlatformUser> LoginAsync()
    {
        var id = ReadId();
        if (id == null)
        {
            id = Guid.NewGuid().ToString("N");
            File.WriteAllText(UserPath, id);
        }
        return Task.FromResult(new PlatformUser(id));
    }

    static string ReadId()
    {
        var path = UserPath;
        if (!File.Exists(path)) return null;
        var id = File.ReadAllText(path).Trim();
        return id.Length > 0 ? id : null;
    }
}
