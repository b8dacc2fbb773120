/*
 * Opens one in-run screen over a made-up player, without starting a wave. Show first puts the
 * level and game state in a common running state and builds the player, then each case overrides
 * what its screen needs before opening it. Later lines therefore win: the wave number 7 set at the
 * top becomes 10, 12 or 30 in some cases. An unknown name leaves the player and state set but
 * opens nothing.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Desktop;

/// <summary>Developer aid: opens one in-run screen over a sample player (no wave runs).</summary>
static class RunDemos
{
    /// <summary>
    /// Keep in step with the cases in Show, because Has accepts exactly these names.
    /// </summary>
    static readonly string[] Names = { "hud", "hudboss", "pads", "shop", "offers", "gift", "pause", "defeat", "victory" };

    public static bool Has(string which) => Array.IndexOf(Names, which) >= 0;

    sealed class DemoPlayer : Player
    {
        /// <summary>
        /// Left empty so that the base class's Start does not run and overwrite the sample values.
        /// </summary>
        protected override void Start() { }
    }

    static Player SamplePlayer()
    {
        var cfg = ConfigManager.Instance;
        var main = MainManager.Instance;
        // Without a main manager the picks are skipped and the player gets blank character data
        // below. Picks that are already made are kept.
        if (main != null)
        {
            main.PickCharacter ??= cfg._角色列表?.CharacterDatas.FirstOrDefault() ?? new CharacterData();
            main.PickGun ??= cfg.gunDataList?.GunStructs?.FirstOrDefault() ?? new GunStruct();
        }
        var go = new GameObject("Player") { layer = Layers.Player };
        var p = go.AddComponent<DemoPlayer>();
        p._CharacterData = main?.PickCharacter ?? new CharacterData();
        p.ShopLevelUp();
        p.goldCoin = 42; p.ShopLevelUp();
        p.ResetCharacterData();
        // Health and energy are shares of the maximums, so they must come after
        // ResetCharacterData.
        p.当前血量 = p.角色属性.最大血量 * 0.72f;
        p.剩余能量值 = p.角色属性.最大能量值 * 0.45f;
        // Set after the level-up calls, which run with other amounts, so the screen shows exactly
        // this sum.
        p.goldCoin = 1234;
        p.角色局内等级 = 5;
        return p;
    }

    public static void Show(string which)
    {
        var level = LevelManager.Instance;
        var gm = GameManager.Instance;
        var screens = UIManager.Instance;
        level.roundNum = 7;
        level.remainTime = 8.4f;
        level._模式类型 = 模式类型.精英模式;
        gm.GameState = GameState.Running;
        var player = SamplePlayer();
        // Paused screens stop the physics steps, so the HUD under them is filled once here.
        void Hud() => screens.GetUI<MainUI>().Refresh(player);
        switch (which)
        {
            case "hud":
                screens.GetUI<MainUI>();
                RunUiWiring.OpenJoysticks(player);
                PlayerHooks.ShowExpBar(37, 80);
                break;
            case "pads":
            {
                // The four pads of a wave's end around the player, with their captions, over the HUD and sticks.
                screens.GetUI<MainUI>().Refresh(player);
                RunUiWiring.OpenJoysticks(player);
                MainManager.Instance.Player = player;
                level.roundNum = 12;
                var pads = new List<深渊进化>();
                for (int i = 0; i < 4; i++)
                {
                    var pad = new GameObject("深渊进化" + i).AddComponent<深渊进化>();
                    // Each pad gets its own index from 0 to 3, set before the captions are built
                    // and the event is sent.
                    pad.进化属性index = i;
                    pads.Add(pad);
                }
                PadLabels.Build(pads);
                // Sent last, when all four pads and their captions exist.
                EventManager.DispatchEvent(深渊进化.切换状态Event, true);
                break;
            }
            case "hudboss":
            {
                // A boss wave: the timer panel is hidden and the boss bar shows.
                var hud = screens.GetUI<MainUI>();
                RunUiWiring.OpenJoysticks(player);
                level.roundNum = 10;
                hud.ShowWaveTimer(false);
                hud.BossBloodBar.gameObject.SetActive(true);
                hud.Refresh(player);
                // Shows the bar at 6400 of 9000, about 71 percent.
                hud.BossBloodBar.UpDateBar(6400, 9000, 0);
                break;
            }
            case "shop":
            case "offers":
                gm.GameState = GameState.Pause;
                // The two pending upgrades are set before the shop opens; the plain shop case
                // skips this.
                if (which == "offers") { player.缓存升级个数 = 2; Hud(); } // the offers come up over the HUD
                screens.GetUI<ShopUI>();
                break;
            case "gift":
                level.roundNum = 10;
                gm.GameState = GameState.Pause;
                screens.GetUI<BossGiftUI>();
                break;
            case "pause":
                Hud();
                screens.GetUI<PauseUI>();
                break;
            case "defeat":
                // Health drops to 0 before the HUD is filled, so the HUD behind the defeat screen
                // is drawn from an empty value.
                player.当前血量 = 0;
                Hud();
                screens.GetUI<DefeatUI>();
                break;
            case "victory":
                level.roundNum = 30;
                gm.结算数据 = new 结算数据 { 击杀数 = 1843, 魔晶获取量 = 5210, 造成总伤害 = 2_315_880, 击杀Boss数量 = 6 };
                var table = ConfigManager.Instance._升级列表;
                int n = 0;
                // Takes the first seven upgrades across the tiers, or none when the table is
                // missing. The counter has already risen when the count is worked out, so the
                // counts run 2, 3, 1, 2, 3, 1, 2. Entries are keyed by name, so a repeated name
                // overwrites the earlier one.
                foreach (var tier in table?.升级内容字典列表.Values ?? Enumerable.Empty<List<升级内容>>())
                    foreach (var u in tier)
                        if (n++ < 7) player.升级信息列表[u.升级信息.升级名称] = (1 + n % 3, u.升级信息);
                // Handed over before the victory screen is opened, and the explicit refresh then
                // rebuilds its upgrade list.
                VictoryUI.LastUpgrades = new(player.升级信息列表);
                screens.GetUI<VictoryUI>().刷新升级列表();
                break;
        }
    }
}
