using Engine;
using Game;

namespace Game.Desktop;

/// <summary>
/// Developer aid: `--start-wave N` plays the title screens by their own buttons (first character and
/// gun, difficulty 1, standard mode, the guide taken as read), then ends wave 1 at once and starts
/// wave N, so later waves and their bosses can be looked at without playing up to them. The player
/// is kept at full health meanwhile (the starting build does not live long there) and, on a boss
/// wave, is brought near the boss once it enters.
/// </summary>
static class StartWave
{
    public static int Parse(string[] args)
    {
        for (int i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--start-wave" && int.TryParse(args[i + 1], out int n) && n >= 1) return n;
        return 0;
    }

    /// <summary>Runs once the title screen first opens.</summary>
    public static void Install(int wave)
    {
        var open = GameHooks.OpenTitleScreen;
        bool done = false;
        GameHooks.OpenTitleScreen = () =>
        {
            open();
            if (done) return;
            done = true;
            GameTask.Run(() => Drive(wave), "start wave");
        };
    }

    static async Task Drive(int wave)
    {
        await GameTask.DelayFrames(5);
        var data = DataManager.Instance._gameData;
        data.UserData.新手引导Id = ConfigManager.Instance._引导表.新手引导.Count;
        await Click(UIManager.Instance.GetUI<StartUI>(), "开始游戏");
        var choose = UIManager.Instance.GetUI<ChooseUI>();
        await PickFirst(choose.CharacterRoot);
        await PickFirst(choose.GunRoot);
        await Click(choose, "StartButton");
        await Click(choose, nameof(模式类型.标准模式));
        await GameTask.WaitUntil(() => LevelManager.HasInstance && LevelManager.Instance.LevelStart && ArenaPlayer.Current != null);
        var level = LevelManager.Instance;
        var player = ArenaPlayer.Current;
        KeepAlive(player);
        if (wave <= 1) return;
        // Wave 1's spawners stop and its enemies go, as at a wave's end, without the pads and the shop.
        EventManager.DispatchEvent(EnemyBase.LevelEndEvent);
        level.roundNum = wave - 1;
        level.RoundStart(false);
        Log.Info($"--start-wave: wave {level.roundNum} started");
        if (!level.bBossLevel) return;
        // The boss enters at the arena's centre, far from the start point: the player is brought to it.
        var hud = UIManager.Instance.GetUI<MainUI>();
        await GameTask.WaitUntil(() => hud.Boss != null || ArenaPlayer.Current != player);
        if (hud.Boss == null) return;
        player.transform.position = hud.Boss.transform.position + new System.Numerics.Vector3(0, -7, 0);
        Log.Info($"--start-wave: boss {hud.Boss.gameObject.Name} in view");
    }

    static void KeepAlive(Player player) => GameTask.Run(async () =>
    {
        while (player != null && !player.IsDestroyed && ArenaPlayer.Current == player)
        {
            player.当前血量 = player.角色属性.最大血量;
            await GameTask.NextFrame();
        }
    }, "start wave: keep alive");

    static async Task Click(Component root, string name)
    {
        foreach (var b in root.GetComponentsInChildren<CustomButton>(includeInactive: true))
            if (b.gameObject.Name == name) { b.Click(); await GameTask.DelayFrames(12); return; }
        Log.Warn($"--start-wave: no button '{name}' under {root.gameObject.Name}");
    }

    static async Task PickFirst(Transform list)
    {
        list.GetChild(1).GetComponent<CustomButton>().Click();
        await GameTask.DelayFrames(12);
        UIManager.Instance.GetUI<TipsUI>().确认Button.Click();
        await GameTask.DelayFrames(12);
    }
}
