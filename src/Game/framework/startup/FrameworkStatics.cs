/*
 * Puts static state, which outlives a world, back to its starting values by hand. It must run
 * before GameBoot.Register and HookWiring.WireAll, because it also wipes delegates those two
 * install.
 */
namespace Game;

/// <summary>Forgets the process-wide framework state before a fresh world (tests, tools).</summary>
internal static class FrameworkStatics
{
    public static void Reset()
    {
        MainManager.Instance = null;
        MainManager.GetUserId = "";
        // Repeats the field's initialiser in MainManager, so the two must change together.
        MainManager.MaxLoginRetries = 6;
        DataManager.ResetStatics();
        ManagerHost.ResetStatics();
        StandInScreen.ResetStatics();
        LoadErrorPanel.ResetStatics();
        EventManager.RemoveAllEvents();
        // Also drops the InitGun hook and the TitleScreenOpened subscribers.
        GameHooks.Reset();
        CombatHooks.Reset();
        AdsManager.ResetStatics();
        DataManager.ResetCloudStatics();
        // World.Current is read when the delegate runs, so the quit reaches the world current
        // then.
        MainManager.QuitApplication = () => Engine.World.Current?.RequestQuit();
        ServiceTips.ResetStatics();
        ArenaHooks.Reset();
        飞行经验.预设 = null;
        SpawnEnemy.当前同屏怪物数 = 0;
        Enemy木桩.木桩 = null;
        MenuHooks.Reset();
        Engine.Application.targetFrameRate = 60;
        Engine.RenderQuality.Level = Engine.RenderQuality.Highest;
        TalentUI.ResetStatics();
        PlayerHooks.Reset();
        难度等级按钮.ResetStatics();
        EditorHooks.Reset();
        SkillNodeUI.ResetStatics();
        SkillNode.DragSkillNode = null;
        RunUiHooks.Reset();
        VictoryUI.ResetStatics();
        升级按钮.能点击 = false;
    }
}
