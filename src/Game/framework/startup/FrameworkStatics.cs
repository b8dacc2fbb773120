namespace Game;

/// <summary>Forgets the process-wide framework state before a fresh world (tests, tools).</summary>
internal static class FrameworkStatics
{
    public static void Reset()
    {
        MainManager.Instance = null;
        MainManager.GetUserId = "";
        MainManager.MaxLoginRetries = 6;
        DataManager.ResetStatics();
        ManagerHost.ResetStatics();
        StandInScreen.ResetStatics();
        LoadErrorPanel.ResetStatics();
        EventManager.RemoveAllEvents();
        GameHooks.Reset();
        CombatHooks.Reset();
        PlayerHooks.Reset();
    }
}
