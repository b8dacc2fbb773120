using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Seams from the arena to systems that plug in later: the HUD, the boss bar, damage popups, the
/// gift screen, the shop, the beginner guide, the continue-run record, the leaderboard and the
/// difficulty chosen in the menus. Every hook has a harmless default so waves run headless; the
/// owning system sets its hook when it loads.
/// </summary>
public static class ArenaHooks
{
    /// <summary>Shows or hides the HUD's wave-timer panel (the parent of its remaining-time text).</summary>
    public static Action<bool> ShowWaveTimer = _ => { };
    /// <summary>Dummy mode started: show the HUD's end-dummy button and set its end-dummy flag.</summary>
    public static Action ShowEndDummyButton = () => { };
    /// <summary>The HUD shows the health bar of this boss.</summary>
    public static Action<EnemyBase> ShowBossBloodBar = _ => { };
    /// <summary>The HUD closes the boss health bar.</summary>
    public static Action CloseBossBloodBar = () => { };
    /// <summary>A floating damage number (damage, critical) at a world position.</summary>
    public static Action<int, bool, Vector3> SpawnDamageText = (_, _, _) => { };
    /// <summary>A floating text in a colour at a world position.</summary>
    public static Action<string, Color, Vector3> SpawnText = (_, _, _) => { };
    /// <summary>Opens the boss gift screen.</summary>
    public static Action OpenBossGift = () => { };
    /// <summary>Opens the between-wave shop.</summary>
    public static Action OpenShop = () => { };
    /// <summary>Shows a page of the beginner guide.</summary>
    public static Action<int> ShowGuide = _ => { };
    /// <summary>Saves the continue-run record with the wave just finished.</summary>
    public static Action SaveLevelData = () => { };
    /// <summary>Uploads a leaderboard statistic (name, score).</summary>
    public static Action<string, double> UploadScore = (_, _) => { };
    /// <summary>The difficulty number of the run, chosen in the menus.</summary>
    public static Func<int> StaticDifficultyLevel = () => 0;
    /// <summary>The run difficulty record of the chosen difficulty.</summary>
    public static Func<深渊属性增强> StaticDifficultyRecord = () => default;
    /// <summary>The continue-run record's difficulty record when the saved game holds a run, else null.</summary>
    public static Func<深渊属性增强?> SavedDifficultyRecord = () =>
    {
        var saved = DataManager.Instance?._gameData?.关卡存档数据;
        return saved != null && saved.有存档 ? saved._深渊属性增强 : null;
    };
    /// <summary>Localised text of a language key.</summary>
    public static Func<string, string> Localise = LanguageManager.GetLanguage;

    public static void Reset()
    {
        ShowWaveTimer = _ => { };
        ShowEndDummyButton = () => { };
        ShowBossBloodBar = _ => { };
        CloseBossBloodBar = () => { };
        SpawnDamageText = (_, _, _) => { };
        SpawnText = (_, _, _) => { };
        OpenBossGift = () => { };
        OpenShop = () => { };
        ShowGuide = _ => { };
        SaveLevelData = () => { };
        UploadScore = (_, _) => { };
        StaticDifficultyLevel = () => 0;
        StaticDifficultyRecord = () => default;
        SavedDifficultyRecord = () =>
        {
            var saved = DataManager.Instance?._gameData?.关卡存档数据;
            return saved != null && saved.有存档 ? saved._深渊属性增强 : null;
        };
        Localise = LanguageManager.GetLanguage;
    }
}
