using Engine;

namespace Game;

/// <summary>
/// The screen templates built in code, registered by screen type name (the names the screen table
/// lists). Each builder returns an inactive object carrying a canvas, a scaler and the screen.
/// </summary>
public static class ScreenTemplates
{
    public static void Register()
    {
        Assets.RegisterTemplate(nameof(TipsUI), TipsUITemplate.Build);
        Assets.RegisterTemplate(nameof(DamagePopups), DamagePopups.BuildTemplate);
        ServiceScreenTemplates.Register();
        MenuTemplates.Register();
        Assets.RegisterTemplate(nameof(EquipmentUI), EquipmentUITemplate.Build);
        RunTemplates.Register();
        // A save problem found while loading is told once the title screen is up.
        GameHooks.TitleScreenOpened += TipsUI.ShowPendingSaveMessage;
    }
}
