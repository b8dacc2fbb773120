namespace Game.Services;

/// <summary>The platform's real-name age verification kit.</summary>
public interface IAgeVerification
{
    /// <summary>Sets the kit up; <paramref name="onResult"/> receives (code, message) on the main thread.</summary>
    void Configure(string gameId, bool showSwitchAccount, Action<int, string> onResult);
    void StartVerification(string userId);
    /// <summary>The player entered the game.</summary>
    void EnterGame();
    /// <summary>The player left the game.</summary>
    void LeaveGame();
    void Shutdown();
}

/// <summary>Desktop stand-in: every verification passes at once with the success code.</summary>
public sealed class LocalAgeVerification : IAgeVerification
{
    public const int Passed = 500;
    public const string Message = "this local build has no online age-verification service";
    Action<int, string> _onResult;

    public void Configure(string gameId, bool showSwitchAccount, Action<int, string> onResult) => _onResult = onResult;
    public void StartVerification(string userId) => _onResult?.Invoke(Passed, Message);
    public void EnterGame() { }
    public void LeaveGame() { }
    public void Shutdown() { }
}
