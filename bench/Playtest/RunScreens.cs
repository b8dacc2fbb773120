using System.Numerics;
using Engine;
using Game;

namespace Playtest;

/// <summary>The screen steps of a run, each through the buttons, dialogues and drops a player uses.</summary>
public static class RunScreens
{
    static Player Player => Pilot.Player;

    /// <summary>Title → choice (first character, first gun, the difficulty) → the mode → wave 1 running.</summary>
    public static void StartRun(Pilot pilot, int difficulty, 模式类型 mode)
    {
        pilot.Until(() => Pilot.IsOpen<StartUI>(), "title screen", 60 * 60);
        pilot.Frames(10);
        // Higher levels and the other modes open by winning runs: the account is set up as one that
        // has cleared every level below the one asked for.
        var user = DataManager.Instance._gameData.UserData;
        int need = Math.Max(mode == 模式类型.标准模式 ? 0 : 1, difficulty == 0 ? int.MaxValue / 2 : difficulty - 1);
        if (user.解锁难度等级 < need) user.解锁难度等级 = need;

        pilot.Click(Pilot.Ui<StartUI>(), "开始游戏");
        if (!Pilot.IsOpen<ChooseUI>()) throw new PilotStuck("choice screen");
        var choose = Pilot.Ui<ChooseUI>();
        PickFirst(pilot, choose.CharacterRoot);
        PickFirst(pilot, choose.GunRoot);

        var levels = choose._难度等级切换._难度等级按钮s;
        var level = difficulty == 0 ? levels[^1] : levels.FirstOrDefault(b => b.难度等级 == difficulty)
            ?? throw new PilotStuck($"no difficulty {difficulty} (1..{levels.Count})");
        if (难度等级按钮.静态难度等级 != level.难度等级)
        {
            pilot.Click(level.GetComponent<CustomButton>());
            pilot.Confirm();
        }
        if (难度等级按钮.静态难度等级 != level.难度等级) throw new PilotStuck($"difficulty {level.难度等级} not chosen");

        pilot.Click(choose, "StartButton");
        pilot.Click(choose, mode.ToString());
        pilot.Until(() => Pilot.Level.LevelStart && Player != null, "wave 1 running with a player", 60 * 60);
    }

    /// <summary>Clicks the first entry of a choice list (child 0 is the template) and confirms the pick.</summary>
    static void PickFirst(Pilot pilot, Transform list)
    {
        pilot.Click(list.GetChild(1).GetComponent<CustomButton>());
        pilot.Confirm();
    }

    public static int Difficulty => 难度等级按钮.静态难度等级;

    /// <summary>The defeat screen's give-up button, then the result screen.</summary>
    public static void GiveUp(Pilot pilot)
    {
        pilot.Click(Pilot.Ui<DefeatUI>(), "GiveUpButton");
        pilot.Until(() => Pilot.IsOpen<VictoryUI>(), "result screen after giving up", 600);
    }

    /// <summary>Takes every card of the boss gift.</summary>
    public static void TakeBossGifts(Pilot pilot)
    {
        pilot.Until(() => Pilot.IsOpen<BossGiftUI>(), "boss gift", 600);
        for (int i = 0; i < 20 && Pilot.IsOpen<BossGiftUI>(); i++) pilot.Click(Pilot.Ui<BossGiftUI>(), "TakeButton");
        if (Pilot.IsOpen<BossGiftUI>()) throw new PilotStuck("boss gift still open");
    }

    /// <summary>
    /// First pad → first upgrade offers → cheapest affordable nodes → shop levels with what is left →
    /// into the tree → fight.
    /// </summary>
    public static void BetweenWaves(Pilot pilot)
    {
        WalkOntoFirstPad(pilot);
        TakeFirstOffers(pilot);
        BuyCheapestAffordable(pilot);
        LevelShopWithTheRest(pilot);
        AttachBag(pilot);
        int wave = Pilot.Level.roundNum;
        pilot.Click(Pilot.Ui<EquipmentUI>(), "FightButton");
        pilot.Until(() => Pilot.Level.roundNum == wave + 1 && GameManager.Instance.GameState == GameState.Running, "next wave running", 120);
    }

    public static List<深渊进化> ActivePads(World world) =>
        world.FindAll<深渊进化>().Where(p => p.gameObject.activeInHierarchy).ToList();

    /// <summary>Walks onto the first pad with the walking keys and waits for its orb to open the shop.</summary>
    public static void WalkOntoFirstPad(Pilot pilot)
    {
        pilot.Until(() => ActivePads(pilot.World).Count > 0, "evolution pads shown", 600);
        var pad = ActivePads(pilot.World).First();
        for (int f = 0; f < 60 * 30 && !Pilot.IsOpen<ShopUI>(); f++)
        {
            var to = pad.transform.position2D - Player.transform.position2D;
            if (pad.gameObject.activeInHierarchy && to.LengthSquared() > 0.04f)
            {
                to = Vector2.Normalize(to);
                pilot.Walk(to.X, to.Y);
            }
            else pilot.StopWalking();
            pilot.Frame();
        }
        pilot.StopWalking();
        if (!Pilot.IsOpen<ShopUI>()) throw new PilotStuck("shop after walking onto the first pad");
    }

    /// <summary>Spends every banked level-up on the first offer of each set.</summary>
    public static void TakeFirstOffers(Pilot pilot)
    {
        var shop = Pilot.Ui<ShopUI>();
        for (int guard = 0; guard < 60 && shop.升级选项背景.gameObject.activeSelf; guard++)
        {
            pilot.Until(() => 升级按钮.能点击 || !shop.升级选项背景.gameObject.activeSelf, "upgrade offers clickable", 300);
            if (!shop.升级选项背景.gameObject.activeSelf) break;
            var offer = pilot.World.FindAll<升级按钮>().FirstOrDefault(b => b.gameObject.activeInHierarchy);
            if (offer == null) { pilot.Frame(); continue; }
            pilot.Click(offer.Button);
        }
        pilot.Until(() => shop.ShopRoot.gameObject.activeSelf, "node shop after the offers", 300);
    }

    /// <summary>Buys the cheapest card the crystals pay for, again and again, without refreshing.</summary>
    public static int BuyCheapestAffordable(Pilot pilot)
    {
        int bought = 0;
        for (int guard = 0; guard < 20; guard++)
        {
            var card = pilot.World.FindAll<ShopButton>()
                .Where(c => c.gameObject.activeInHierarchy && c._SkillNode != null && !c.Sold)
                .Select(c => (card: c, price: ShopPricing.NodePrice(Player, c._SkillNode._节点数据)))
                .Where(c => c.price <= Player.goldCoin)
                .OrderBy(c => c.price).Select(c => c.card).FirstOrDefault();
            if (card == null) break;
            pilot.Click(card._button);
            pilot.Confirm();
            if (!card.Sold) throw new PilotStuck("buying an affordable card");
            bought++;
        }
        return bought;
    }

    /// <summary>
    /// Spends the crystals left after buying on shop levels, as a player does once the cards are bought:
    /// the next visit offers better cards. Never more than the purse holds.
    /// </summary>
    public static int LevelShopWithTheRest(Pilot pilot)
    {
        var shop = Pilot.Ui<ShopUI>();
        int levels = 0;
        for (int guard = 0; guard < 20 && Player.花费 > 0 && Player.goldCoin >= Player.花费; guard++)
        {
            int before = Player.ShopLevel;
            pilot.Click(shop.商店升级按钮);
            if (Player.ShopLevel == before) throw new PilotStuck("raising an affordable shop level");
            levels++;
        }
        return levels;
    }

    /// <summary>Drops bag nodes into the tree where its rules and budget take them, until none fits.</summary>
    public static int AttachBag(Pilot pilot)
    {
        int attached = 0;
        for (int guard = 0; guard < 50; guard++)
        {
            var root = pilot.World.FindAll<SkillNodeUI>().FirstOrDefault(b => b.IsCanvasRoot && !b.IsDestroyed);
            if (root == null) throw new PilotStuck("editor canvas root");
            bool placed = false;
            foreach (var entry in pilot.World.FindAll<BagButton>().Where(b => b.gameObject.activeInHierarchy && b.SkillNode != null))
            {
                var drop = Placement.Choose(entry.SkillNode, root, Player);
                if (drop == null) continue;
                var marker = Placement.Marker(drop.Value);
                if (marker == null || !entry.EndDragItem(entry.SkillNode, [marker.gameObject], default)) continue;
                pilot.Frames(5);
                attached++;
                placed = true;
                break;
            }
            if (!placed) break;
        }
        return attached;
    }
}
