/*
 * Checks what the player can pick up or be affected by on the floor: crystals, effect pick-ups,
 * the effects behind them and the gravity field. The constructor sets wave 1, puts the player away
 * from the pit and gives him round maxima of 100, so shares read as plain numbers. Coin and Prop
 * then place objects, and Step moves the loop on by 0.05 s a step. Some effects are run directly
 * through PropEffectBody, without any contact. Wave end and game end are raised as events, to
 * which the objects react themselves.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

/// <summary>Crystals, the effect pick-ups and the gravity field.</summary>
public sealed class PickupTests : ArenaFixture
{
    /// <summary>
    /// Template key of an enemy that does not walk by itself, so a change of its position comes
    /// from the gravity field.
    /// </summary>
    const string Still = "静止怪";
    readonly List<string> _texts = new();
    readonly Vector3 _at = new(25f, 0f, 0f); // clear of the pit

    public PickupTests()
    {
        AtWave(1);
        Player.transform.position = _at;
        // Health and energy start below their maxima, at 50 and 10, which leaves room to see a
        // gain.
        Player.角色属性 = Player.角色属性 with { 最大血量 = 100f, 最大能量值 = 100, 拾取半径 = 2f };
        Player.当前血量 = 50f;
        Player.剩余能量值 = 10f;
        ArenaHooks.SpawnText = (t, _, _) => _texts.Add(t);
        Assets.RegisterTemplate(Still, () => ArenaTemplates.BuildEnemy(Still, new 怪物定义 { 攻击力 = 1, 血量 = 100, 半径 = 0.3f }));
    }

    static GoldCoin Coin(Vector3 at, int worth = 1)
    {
        var t = Assets.GetTemplate(GoldCoin.PoolKey);
        var coin = PoolManager.Instance.GetGameObject(GoldCoin.PoolKey, t, null, at, 0f, 1f).GetComponent<GoldCoin>();
        // Set after the spawn, because taking a crystal from the pool resets its worth to one.
        coin.金币数 = worth;
        return coin;
    }

    /// <summary>
    /// The cast fails if the template carries another prop type than the caller asked for.
    /// </summary>
    static T Prop<T>(string template, Vector3 at) where T : PropBase => (T)PropTemplates.Spawn(template, at);

    [Fact]
    public void A_crystal_worth_three_touched_during_a_wave_counts_twice_with_one_popup()
    {
        var coin = Coin(_at + new Vector3(0.5f, 0f, 0f), worth: 3);
        // Touching takes one step; the further ones would show a second payout.
        Step(3);
        Assert.Equal(6, Player.goldCoin);
        Assert.Equal(new[] { "X2" }, _texts);
        Assert.False(coin.gameObject.activeSelf);
    }

    [Fact]
    public void At_wave_end_every_crystal_on_the_floor_flies_to_the_player_and_counts_once()
    {
        Coin(_at + new Vector3(8f, 0f, 0f));
        Coin(_at + new Vector3(0f, -9f, 0f), worth: 2);
        Step();
        Assert.Equal(0, Player.goldCoin);

        // The state changes before the event, as at a real wave end. Crystals are doubled while
        // the game runs, so here 1 + 2 stays 3 and no X2 appears.
        GM.GameState = GameState.Pause;
        EventManager.DispatchEvent("LevelEnd");
        // Ten steps are half a second, or 15 units of flight, enough for the farther crystal at 9.
        Step(10); // 30 units a second
        Assert.Equal(3, Player.goldCoin);
        Assert.Empty(_texts);
    }

    [Fact]
    public void A_reused_crystal_starts_unpicked_and_worth_one()
    {
        var coin = Coin(_at + new Vector3(10f, 10f, 0f), worth: 4);
        // Marks the crystal as picked up before pooling it, to prove that the next spawn clears
        // the flag; a crystal that kept it could not be collected.
        coin.已经拾取 = true;
        PoolManager.Instance.AddGameObjectToPool(coin.gameObject);
        var again = Coin(new Vector3(-20f, 20f, 0f), worth: 1);
        Assert.Same(coin, again);
        Assert.False(again.已经拾取);
        Assert.Equal(1, again.金币数);
    }

    [Fact]
    public void The_pick_up_trigger_collects_within_the_pick_up_radius_and_stands_in_for_the_body()
    {
        var child = new GameObject("PickUp") { layer = Layers.Player };
        child.transform.SetParent(Player.transform, false);
        var trigger = child.AddComponent<CircleCollider2D>();
        trigger.isTrigger = true;
        Player.拾取触发器 = trigger;
        // The collider's own radius decides: the near crystal at 2.5 is collected although 拾取半径 is
        // 2, and the one at 3.5 is not.
        trigger.radius = 3f;

        var near = Coin(_at + new Vector3(2.5f, 0f, 0f)); // outside the body, inside the trigger
        var far = Coin(_at + new Vector3(0f, 3.5f, 0f));
        Step();
        Assert.True(near.已经拾取);
        Assert.False(far.已经拾取);
    }

    [Fact]
    public void A_heal_pick_up_heals_a_share_of_the_maximum_once_and_is_gone()
    {
        var prop = Prop<EffectProp>(PropTemplates.回血道具, _at + new Vector3(0.5f, 0f, 0f));
        Step(5);
        // 50 plus 20 % of the maximum of 100. The extra steps show that a lasting contact does not
        // heal again.
        Assert.Equal(70f, Player.当前血量);
        Assert.False(prop.gameObject.activeSelf);
    }

    [Fact]
    public void A_healing_area_heals_its_share_per_second_of_contact_and_vanishes_after_its_lifetime()
    {
        var prop = Prop<EffectProp>(PropTemplates.治疗区域, _at);
        Assert.True(prop.计时消亡);
        Step(20); // 1 s
        // A step heals 0.25, so the range accepts 20 steps of contact (55) as well as 19 (54.75),
        // in case the first step does not count yet.
        Assert.InRange(Player.当前血量, 54.7f, 55.1f); // 5 % of 100 a second
        Assert.True(prop.gameObject.activeSelf);
        Step(41); // past 3 s
        Assert.False(prop.gameObject.activeSelf);
    }

    [Fact]
    public void A_timed_return_of_an_earlier_life_leaves_the_next_life_alone()
    {
        var prop = Prop<EffectProp>(PropTemplates.治疗区域, new Vector3(-25f, 20f, 0f));
        Step(10);
        // The wave end pools the area before its lifetime is over, so the next spawn gets the same
        // object.
        EventManager.DispatchEvent("LevelEnd"); // returned early
        Assert.False(prop.gameObject.activeSelf);
        var again = Prop<EffectProp>(PropTemplates.治疗区域, new Vector3(-25f, 20f, 0f));
        Assert.Same(prop, again);
        Step(30); // the first life's 3 s have passed, the second's have not
        Assert.True(again.gameObject.activeSelf);
    }

    [Fact]
    public void A_consumable_touched_while_the_game_is_not_running_is_taken_once_when_it_runs_again()
    {
        GM.GameState = GameState.Pause;
        // The player already stands on the pick-up when the game resumes. It must still be taken
        // then, without a new entry into its area.
        var prop = Prop<EffectProp>(PropTemplates.回血道具, _at);
        Step(3);
        Assert.Equal(50f, Player.当前血量);
        GM.GameState = GameState.Running;
        Step(10);
        Assert.Equal(70f, Player.当前血量);
        Assert.False(prop.gameObject.activeSelf);
    }

    [Fact]
    public void An_energy_pick_up_restores_a_share_of_the_maximum_energy()
    {
        Prop<EffectProp>(PropTemplates.回能道具, _at);
        Step(2);
        // 10 plus 30 % of the maximum of 100.
        Assert.Equal(40f, Player.剩余能量值, 3);
    }

    [Fact]
    public void A_magnet_sends_the_crystals_within_its_reach_flying()
    {
        var prop = new GameObject("Magnet").AddComponent<EffectProp>();
        prop.transform.position = new Vector3(-20f, 20f, 0f);
        var near = Coin(new Vector3(-20f, 29.5f, 0f));  // 2 × 5 = 10 of the pick-up
        var far = Coin(new Vector3(-20f, 31f, 0f));
        Step();
        // The reach is measured from the prop, not from the player, who stands far away: 9.5 lies
        // inside the 10 units and 11 outside.
        new 拾取周围魔晶 { 拾取半径倍数 = 5 }.PropEffectBody(prop);
        Assert.True(near.已经拾取);
        Assert.False(far.已经拾取);
    }

    [Fact]
    public void Clearing_bullets_ends_those_aimed_at_the_player_and_leaves_the_players_own()
    {
        var muzzle = new GameObject("Muzzle").transform;
        muzzle.position = _at + new Vector3(2f, 0f, 0f);
        // Fires one bullet that stands still and finds it by comparing the live bullets before and
        // after. Both bullets start at the same muzzle, so just 作用对象 tells them apart.
        BulletMono Spawn(int target)
        {
            var before = World.FindAll<BulletMono>().Where(b => b.gameObject.activeInHierarchy && !b.bDead).ToHashSet();
            var node = new 节点属性
            {
                子弹个数 = 1,
                子弹属性 = new 子弹属性 { 攻击力 = 1, 命中次数 = 1, 持续时间 = 5f, 子弹大小 = 1f, 作用对象 = target },
                移动属性 = new MoveStruct { _移动类型 = 移动类型.线, 子弹速度 = 0f },
            };
            BulletManager.Instance.SpawnBullet(node, new Bullet(), muzzle);
            return World.FindAll<BulletMono>().Single(b => b.gameObject.activeInHierarchy && !b.bDead && !before.Contains(b));
        }
        var hostile = Spawn(Layers.GetMask("Player"));
        var own = Spawn(StaticType.EnemyLayer);
        Step();

        new 清除周围的子弹 { size = 5 }.PropEffectBody(null);

        Assert.True(hostile.bDead);
        Assert.False(own.bDead);
    }

    [Fact]
    public void A_random_volley_fires_every_entry_of_exactly_one_root_group_without_energy()
    {
        var fired = new List<int>();
        Player.AttackStructs.Clear();
        for (int g = 0; g < 3; g++)
        {
            // A copy per round: the lambdas would otherwise share the loop variable and all record
            // its final value, 3, which would hide a mix of groups.
            int group = g;
            Player.AttackStructs[g] = new List<AttackStruct>
            {
                new() { 能量消耗 = 1000, Attack = () => fired.Add(group) },
                new() { 能量消耗 = 1000, Attack = () => fired.Add(group) },
            };
        }
        // The cost of 1000 is far above the 10 energy the player has, so the shots prove that the
        // volley neither checks nor spends energy.
        new 随机发射一波子弹().PropEffectBody(null);
        Assert.Equal(2, fired.Count);
        Assert.Single(fired.Distinct());
        Assert.Equal(10f, Player.剩余能量值);

        Player.AttackStructs.Clear();
        new 随机发射一波子弹().PropEffectBody(null); // nothing to fire: nothing happens
    }

    [Fact]
    public void A_gravity_field_draws_enemies_in_but_never_a_boss_and_ends_with_its_bullet()
    {
        var centre = new Vector3(-20f, 20f, 0f);
        var carrier = new GameObject("Carrier");
        carrier.transform.position = centre;
        var mono = carrier.AddComponent<BulletMono>();
        var record = new Bullet { BulletMono = mono };
        // The bullet brings its own share of the radius, which is added to the field's. This must
        // be in place before the field spawns with the record.
        record.ChangeEffectData(new 引力Data { 引力半径 = 2f });
        var field = (引力范围)PropTemplates.Spawn(PropTemplates.引力范围, centre, record, carrier.transform);
        Assert.Equal(5f, field.实际Data.引力半径); // the bullet's 2 and the field's own 3
        Assert.Equal(new Vector3(5f), field.transform.localScale);

        var enemy = SpawnEnemyAt(Still, centre + new Vector3(4f, 0f, 0f));
        var boss = SpawnEnemyAt(Still, centre + new Vector3(-4f, 0f, 0f));
        // The boss stands inside the radius at the same distance as the other enemy, so the flag
        // alone keeps it in place.
        boss.EnemyInformation.bBoss = true;
        var outside = SpawnEnemyAt(Still, centre + new Vector3(0f, 6f, 0f));
        Step(1);
        Assert.True(enemy.transform.position.X - centre.X < 3.9f);
        Assert.Equal(-4f, boss.transform.position.X - centre.X, 2);
        Assert.Equal(6f, outside.transform.position.Y - centre.Y, 2);

        // The field follows the life of the bullet it was spawned with and ends within a step of
        // that bullet's death.
        mono.bDead = true;
        Step();
        Assert.False(field.gameObject.activeSelf);
    }

    [Fact]
    public void Game_end_returns_every_active_prop_and_wave_end_the_effect_pick_ups()
    {
        var heal = Prop<EffectProp>(PropTemplates.回血道具, new Vector3(-25f, 20f, 0f));
        var coin = Coin(new Vector3(-25f, 25f, 0f));
        EventManager.DispatchEvent("LevelEnd");
        Assert.False(heal.gameObject.activeSelf);
        Assert.True(coin.gameObject.activeSelf);
        EventManager.DispatchEvent(GameManager.GameEndEvent);
        Assert.False(coin.gameObject.activeSelf);
        EventManager.DispatchEvent(GameManager.GameEndEvent); // already pooled: left there
        // A second return would put the same crystal into the pool twice, and two later spawns
        // would then share one object.
        Assert.Equal(1, Waiting(GoldCoin.PoolKey));
    }
}
