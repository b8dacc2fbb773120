/*
 * Prepares the state that the menu tests share on top of ScreenFixture: reloaded preferences,
 * registered menu screens, a recording display and a clock the test controls. Derived tests change
 * Clock or Display and then open a screen.
 */
using Engine;
using Engine.UI;
using Game.Tests.Framework.Screens;

namespace Game.Tests.Menus;

/// <summary>A screen world with the menu screens registered and their seams on local stand-ins.</summary>
public abstract class MenuFixture : ScreenFixture
{
    protected readonly HeadlessDisplay Display = new();
    protected DateTime Clock = new(2026, 12, 26, 8, 0, 0);

    protected MenuFixture()
    {
        Prefs.Reload();
        var list = ConfigManager.Instance.UIData.UIList;
        foreach (var name in new[] { nameof(TalentUI), nameof(TuJianUI), nameof(SettingUI), nameof(OutGameShopUI), nameof(WeaponUI), nameof(StartUI), nameof(ChooseUI) })
            if (!list.Contains(name)) list.Add(name);
        // The lambda below reads the Clock field on every call, so a test can move time forward
        // after a screen is open.
        MenuHooks.Display = Display;
        MenuHooks.Now = () => Clock;
    }

    protected GameData Save => Data._gameData;
    protected UserData User => Data._gameData.UserData;
    protected TipsUI Tips => Screens.GetUI<TipsUI>();

    protected static PointerEventData Click(PointerButton b = PointerButton.Left) => new() { button = b };

    /// <summary>Presses the keys for one frame, then releases them.</summary>
    protected void Press(params KeyCode[] keys)
    {
        // All keys go down before the step, so one frame sees them together; the second step lets
        // the release be noticed.
        foreach (var k in keys) World.Input.SetKey(k, true);
        Step();
        foreach (var k in keys) World.Input.SetKey(k, false);
        Step();
    }
}
