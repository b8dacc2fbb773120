using Engine;

namespace Game;

/// <summary>Loads the battle scene in place of the loaded ones and hands over when it is in.</summary>
public static class BattleSceneLoad
{
    /// <summary>
    /// Starts the load without waiting. A failed load is logged and <paramref name="onFailed"/> runs,
    /// so the screen that asked can be used again instead of staying in its loading state.
    /// </summary>
    public static void Start(Action onLoaded, Action onFailed)
    {
        GameTask.Run(async () =>
        {
            try
            {
                await World.Current.Scenes.LoadAsync(GameAddresses.BattleScene);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "loading the battle scene");
                onFailed?.Invoke();
                return;
            }
            onLoaded();
        }, "load battle scene");
    }
}
