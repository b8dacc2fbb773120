namespace Game.Services;

/// <summary>
/// The outside services the game talks to. The desktop build uses the local stand-ins; tests put
/// their doubles in before the start-up chain runs.
/// </summary>
public static class GameServices
{
    static PlatformSettings _settings;

    public static IGamePlatform Platform { get; set; } = new LocalGamePlatform();
    public static IAgeVerification AgeVerification { get; set; } = new LocalAgeVerification();
    public static IAdService Ads { get; set; } = new LocalAdService();
    public static ICloudSaveService CloudSaves { get; set; } = new LocalCloudSaveService();
    public static ILeaderboardService Leaderboards { get; set; } = new LocalLeaderboardService();
    public static IAvatarService Avatars { get; set; } = new LocalAvatarService();
    public static IGiftCodeService GiftCodes { get; set; } = new LocalGiftCodeService();

    public static PlatformSettings Settings
    {
        get => _settings ??= PlatformSettings.Load();
        set => _settings = value;
    }

    /// <summary>Back to the local stand-ins (tests).</summary>
    public static void UseLocal()
    {
        Platform = new LocalGamePlatform();
        AgeVerification = new LocalAgeVerification();
        Ads = new LocalAdService();
        CloudSaves = new LocalCloudSaveService();
        Leaderboards = new LocalLeaderboardService();
        Avatars = new LocalAvatarService();
        GiftCodes = new LocalGiftCodeService();
        _settings = null;
    }
}
