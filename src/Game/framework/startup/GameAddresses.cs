namespace Game;

/// <summary>Asset addresses of the start-up templates and scenes.</summary>
public static class GameAddresses
{
    public const string StartScene = "StartScene";
    public const string BattleScene = "BattleScene";
    public const string LoadingScreen = "LoadUI";
    public const string MainTemplate = "Main";
    public const string PlayerTemplate = "Player";
    public const string GunTemplate = "Gun";
}
