using Engine;

namespace Game;

/// <summary>
/// The game's side of process start: registers the start-up scenes and templates, loads the first
/// scene and starts the start-up chain. The executable calls <see cref="Start"/> once.
/// </summary>
public static class GameBoot
{
    public static void Start(World world)
    {
        Register(world);
        HookWiring.WireAll();
        world.Scenes.Load(GameAddresses.StartScene);
        MainManager.初始化游戏();
    }

    /// <summary>Registers the scenes and templates without starting anything (tests).</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(GameAddresses.StartScene, () => { });
        world.Scenes.Register(GameAddresses.BattleScene, ArenaTemplates.BuildBattleScene);

        Assets.RegisterTemplate(GameAddresses.LoadingScreen, BuildLoadingScreen);
        Assets.RegisterTemplate(GameAddresses.MainTemplate, BuildMain);
        PlayerTemplate.Register();
        CombatTemplates.Register();
        EffectTemplates.Register();
        ArenaTemplates.Register();
        ScreenTemplates.Register();
        GameHooks.InitGun = (go, gun) => go.GetComponent<Gun>()?.InitGun(gun);
    }

    static GameObject BuildLoadingScreen()
    {
        var go = new GameObject("LoadUI");
        go.AddComponent<ProgressFill>();
        go.AddComponent<LoadUI>();
        return go;
    }

    /// <summary>The persistent managers; the save data comes first because the main manager reads the settings.</summary>
    static GameObject BuildMain()
    {
        // Built inactive so the references are in place before the managers wake.
        var go = new GameObject("Main");
        go.SetActive(false);
        go.AddComponent<DataManager>();
        // The language table: without it every look-up would show its key.
        go.AddComponent<LanguageManager>();
        var main = go.AddComponent<MainManager>();
        main.PlayerGameObject = Assets.GetTemplate(GameAddresses.PlayerTemplate);
        main.GunGameObject = Assets.GetTemplate(GameAddresses.GunTemplate);
        main.ShadowMaterial = new SharedMaterial(new Material("ShadowMaterial", Shading.Shadow));
        main.BulletMaterial = new SharedMaterial(new Material("BulletMaterial", Shading.Sprite));
        main.Vignette = new VignetteValue();
        go.SetActive(true);
        return go;
    }
}
