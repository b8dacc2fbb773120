/*
 * Fills the static hooks of the game, player, arena, editor and menu code with calls into the
 * in-run screens, so those systems need not know the screen types. Most entries look up their
 * screen when the hook fires, not when Wire runs. The Reset methods of RunUiHooks and EditorHooks
 * put defaults back, so Wire must run again after them.
 */
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Connects the player's, the arena's and the run's seams to the in-run screens.</summary>
public static class RunUiWiring
{
    /// <summary>
    /// Read afresh at each use, so the hooks follow the current manager instead of holding on to
    /// one.
    /// </summary>
    static UIManager Screens => UIManager.Instance;

    public static void Wire()
    {
        GameHooks.OpenHud = () => Screens.GetUI<MainUI>().Open();
        GameHooks.OpenResultScreen = VictoryUI.OpenAfterRun;

        PlayerHooks.ShowTips = text => Screens.GetUI<TipsUI>().ShowTips(text);
        // The bar may be missing, in which case the update is dropped.
        PlayerHooks.ShowExpBar = (exp, need) => Screens.GetUI<MainUI>().ExpBar?.UpDateBar(exp, need, 0);
        PlayerHooks.PunchHealthBar = () => Screens.GetUI<MainUI>().BloodBar?.缩放();
        PlayerHooks.OpenShopAdOffer = () => Screens.GetUI<ShopUI>().展示广告界面();
        PlayerHooks.OpenDefeatScreen = () => Screens.GetUI<DefeatUI>().Open();
        PlayerHooks.OpenJoystickScreen = OpenJoysticks;
        PlayerHooks.ShowGuide = id => Screens.GetUI<TipsUI>().显示新手引导(id);
        RunUiHooks.ShowGuide = (id, then) => Screens.GetUI<TipsUI>().显示新手引导(id, then);

        ArenaHooks.ShowWaveTimer = show => Screens.GetUI<MainUI>().ShowWaveTimer(show);
        ArenaHooks.ShowEndDummyButton = () => Screens.GetUI<MainUI>().开始打桩();
        ArenaHooks.ShowBossBloodBar = boss => Screens.GetUI<MainUI>().ShowBossBloodBar(boss);
        ArenaHooks.CloseBossBloodBar = () => Screens.GetUI<MainUI>().CloseBossBloodBar();
        ArenaHooks.OpenBossGift = () => Screens.GetUI<BossGiftUI>().Open();
        ArenaHooks.OpenShop = () => Screens.GetUI<ShopUI>().Open();

        // The shop leads to the node-tree editor, whose fight button closes them again.
        RunUiHooks.OpenEditor = () => EquipmentUI.打开();
        RunUiHooks.ReactivateEditor = () => Screens.GetUI<EquipmentUI>().gameObject.SetActive(true);
        EditorHooks.CloseShop = () => Screens.GetUI<ShopUI>().Close();
        // Only hides the shop for a dummy test; CloseShop above is the path for a real wave.
        EditorHooks.DeactivateShop = () => Screens.GetUI<ShopUI>().gameObject.SetActive(false);
        EditorHooks.OpenJoystick = () => OpenJoysticks(null);
        EditorHooks.CloseJoystick = () => Screens.GetUI<JoystickUI>().Close();
        EditorHooks.CloseHud = () => Screens.GetUI<MainUI>().Close();
        EditorHooks.ShowOperatingHints = show => Screens.GetUI<ShopUI>().显示操作提示(show);
        // Asks whether the shop exists first, because GetUI would create it just to measure it.
        // FitTreeView calls this on every update of the open editor.
        EditorHooks.ShopCoveredWidth = () => Screens.ContainsUI<ShopUI>() ? Screens.GetUI<ShopUI>().CoveredWidth : 0f;
        MenuHooks.OpenHudOverlay = () => Screens.GetUI<HUDUI>().Open();
    }

    /// <summary>Opens the stick screen and hands its two sticks to the player.</summary>
    public static (Joystick move, Joystick fire) OpenJoysticks(Player _)
    {
        // The player argument is not used, which is why the editor hook can pass null.
        var ui = Screens.GetUI<JoystickUI>();
        ui.OpenForRun();
        return (ui.Joystick, ui.FireJoystick);
    }
}
