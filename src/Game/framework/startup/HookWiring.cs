using Engine;

namespace Game;

/// <summary>
/// Connects the seams each subsystem exposes to the systems that now exist. Runs once at boot;
/// tests leave the seams at their harmless defaults unless they wire them themselves.
/// </summary>
public static class HookWiring
{
    public static void WireAll()
    {
        ArenaHooks.UploadScore = GameManager.上传分数;
        ArenaHooks.SpawnDamageText = (atk, crit, pos) => UIManager.Instance.GetUI<DamagePopups>().SpawnDamageText(atk, pos, crit);
        ArenaHooks.SpawnText = (text, color, pos) => UIManager.Instance.GetUI<DamagePopups>().SpawnText(text, pos, Color32.FromColor(color));
        ArenaHooks.StaticDifficultyLevel = () => 难度等级按钮.静态难度等级;
        ArenaHooks.StaticDifficultyRecord = () => 难度等级按钮.静态深渊属性增强;
        ArenaHooks.ShowGuide = id => UIManager.Instance.GetUI<TipsUI>().显示新手引导(id);
        // The player's stat rebuild and the continue-run record read the pit's run difficulty.
        PlayerHooks.PitModifiers = () => LevelManager.Instance.深渊 is { IsDestroyed: false } pit ? pit.属性增强 : default;
        PlayerHooks.SpawnText = (text, pos, color) => UIManager.Instance.GetUI<DamagePopups>().SpawnText(text, pos, Color32.FromColor(color));
        PlayerHooks.PlaySound = kind => SoundManager.Instance.PlaySound(kind);
        PlayerHooks.Difficulty = () => 难度等级按钮.静态难度等级;
        CombatHooks.PlaySound = clip => SoundManager.Instance.PlaySound(clip);
        CombatSound.Play = kind => SoundManager.Instance.PlaySound(kind);
        ArenaHooks.SaveLevelData = () => DataManager.Instance?.SaveLevelData();
        GameHooks.ClearShopProbabilities = () => ConfigManager.Instance._节点列表?.清理概率表();
        // The sale price in node descriptions uses the live player's price bonus, as its refund does.
        GameHooks.PlayerNodePrice = () => ArenaPlayer.Current?.角色属性.节点购买价格 ?? 0;
        // A prop spawned by a node effect takes its set-up from the bullet that spawned it.
        PropHooks.InitProp = (go, bullet) =>
        {
            var prop = go?.GetComponent<PropBase>();
            if (prop == null) return;
            if (bullet != null) prop.InitProp(bullet);
            else prop.InitProp();
        };
        MenuHooks.ShowRewardedAds = reward =>
        {
            if (AdsManager.Instance != null) AdsManager.Instance.ShowrewardedAds(reward);
            else Log.Warn("Rewarded ad asked for before the ad manager exists; no reward.");
        };
        // The player's toasts and guide steps are wired with the other in-run screens.
        RunUiWiring.Wire();
    }
}
