using Engine;
using Game.Services;
using Game.Tests.Framework.Screens;

namespace Game.Tests.Services;

/// <summary>A world with the save manager and the screens, the service screens listed, and every toast captured.</summary>
public abstract class ServiceFixture : ScreenFixture
{
    protected readonly List<string> Toasts = new();

    protected ServiceFixture()
    {
        var list = ConfigManager.Instance.UIData.UIList;
        foreach (var name in new[] { nameof(LeaderboardsUI), nameof(兑换码面板) })
            if (!list.Contains(name)) list.Add(name);
        ServiceTips.Shown += Toasts.Add;
        MainManager.GetUserId = "user-1";
        Platform.CurrentUser = new PlatformUser("user-1");
    }

    protected UserData Account => Data._gameData.UserData;

    /// <summary>Lets the routines started by a call run to their end.</summary>
    protected void Settle(int frames = 5) => Step(frames);
}
