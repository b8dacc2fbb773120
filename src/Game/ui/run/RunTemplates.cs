/*
 * Hands the asset system one builder per in-run screen or card, so that a request by name can be
 * met from code. The builders are passed as methods and not called here, so registering creates no
 * objects.
 */
using Engine;

namespace Game;

/// <summary>Registers the in-run screens' code-built templates under their screen type names.</summary>
public static class RunTemplates
{
    public static void Register()
    {
        Assets.RegisterTemplate(nameof(MainUI), HudTemplates.BuildMainUI);
        Assets.RegisterTemplate(nameof(JoystickUI), HudTemplates.BuildJoystickUI);
        Assets.RegisterTemplate(nameof(HUDUI), HudTemplates.BuildHUDUI);
        Assets.RegisterTemplate(nameof(LevelUpUI), HudTemplates.BuildLevelUpUI);
        Assets.RegisterTemplate(nameof(ShopUI), ShopUITemplate.Build);
        // Cards and rows are not screens, so their keys are constants on the template classes
        // instead of type names.
        Assets.RegisterTemplate(ShopUITemplate.UpgradeCard, ShopUITemplate.BuildUpgradeSlot);
        Assets.RegisterTemplate(ShopUITemplate.NodeCard, ShopUITemplate.BuildCardHolder);
        Assets.RegisterTemplate(nameof(BossGiftUI), BossGiftUITemplate.Build);
        Assets.RegisterTemplate(nameof(PauseUI), ResultTemplates.BuildPauseUI);
        Assets.RegisterTemplate(nameof(DefeatUI), ResultTemplates.BuildDefeatUI);
        Assets.RegisterTemplate(nameof(VictoryUI), ResultTemplates.BuildVictoryUI);
        Assets.RegisterTemplate(ResultTemplates.UpgradeRow, ResultTemplates.BuildUpgradeRow);
    }
}
