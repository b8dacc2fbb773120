/*
 * Ties seven menu screens to the functions that build them. Build is passed as a delegate, not
 * called here, and nameof makes the class name the key, so renaming a screen class changes its key
 * too.
 */
using Engine;

namespace Game;

/// <summary>Registers the menu screens' code-built templates under their screen type names.</summary>
public static class MenuTemplates
{
    public static void Register()
    {
        Assets.RegisterTemplate(nameof(TalentUI), TalentUITemplate.Build);
        Assets.RegisterTemplate(nameof(TuJianUI), TuJianUITemplate.Build);
        Assets.RegisterTemplate(nameof(SettingUI), SettingUITemplate.Build);
        Assets.RegisterTemplate(nameof(OutGameShopUI), OutGameShopUITemplate.Build);
        Assets.RegisterTemplate(nameof(WeaponUI), WeaponUITemplate.Build);
        Assets.RegisterTemplate(nameof(StartUI), StartUITemplate.Build);
        Assets.RegisterTemplate(nameof(ChooseUI), ChooseUITemplate.Build);
    }
}
