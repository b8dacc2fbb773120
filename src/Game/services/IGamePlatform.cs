namespace Game.Services;

/// <summary>A platform user as the game needs it: its object id.</summary>
public sealed class PlatformUser
{
    public string ObjectId { get; }
    public PlatformUser(string objectId) => ObjectId = objectId ?? "";
}

/// <summary>Platform initialisation options.</summary>
public sealed class PlatformInitOptions
{
    public string ClientId = "";
    public string ClientToken = "";
    public string ServerURL = "";
    public string Region = "";
    /// <summary>Age check switched on, with its two options.</summary>
    public bool AgeCheckShowSwitchAccount = true;
    public bool AgeCheckUsePlatformLogin = true;
}

/// <summary>A login that the platform refused, with the platform's error code.</summary>
public sealed class PlatformException : Exception
{
    /// <summary>The user closed the login.</summary>
    public const int LoginCancelled = 80002;

    public int Code { get; }
    public PlatformException(int code, string message) : base(message) => Code = code;
}

/// <summary>The game platform: initialisation, the remembered user and the login.</summary>
public interface IGamePlatform
{
    void Initialize(PlatformInitOptions options);
    /// <summary>The user the platform still knows, or null.</summary>
    Task<PlatformUser> GetCurrentUserAsync();
    /// <summary>Logs a user in; fails with <see cref="PlatformException"/> or another error.</summary>
    Task<PlatformUser> LoginAsync();
}
