/*
 * Exercises an enemy's life from spawn to pool: wave-scaled stats, damage, hooks, kill effects,
 * crystal drops, parent and child links and a boss's orbs. The wave is set with AtWave before
 * SpawnEnemyAt, because the spawned stats depend on it; a hit through BeAttacked then changes the
 * enemy, the totals in GM.结算数据, the player and the pool, which the test reads back. Delayed work
 * such as kill effects and pool returns shows only after Step or Seconds has moved the loop on.
 * Drop rolls are scripted by replacing Rng.Source before the killing hit.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

/// <summary>Records its runs: a stand-in node effect.</summary>
public sealed class RecordingEffect : EffectBase
{
    /// <summary>
    /// Holds the lists as they were passed in, without copying, one entry per run, so a test can
    /// check both how often the effect ran and what it was given.
    /// </summary>
    public readonly List<List<object>> Runs = new();
    public override void EffectContent(Bullet owner, List<object> list) => Runs.Add(list);
}

public sealed class EnemyTests : ArenaFixture
{
    /// <summary>
    /// Health climbs far faster than attack: from wave 30 to 31 it about doubles (5920 to 11940)
    /// while attack stays at 13.
    /// </summary>
    [Theory]
    [InlineData(1, 150, 10)]
    [InlineData(10, 760, 11)]
    [InlineData(30, 5920, 13)]
    [InlineData(31, 11940, 13)]
    [InlineData(40, 49360, 14)]
    public void Stats_scale_with_the_wave(int wave, int health, int attack)
    {
        AtWave(wave);
        var e = SpawnEnemyAt(TestEnemy);
        Assert.Equal(health, e.EnemyInformation.血量);
        Assert.Equal(attack, e.EnemyInformation.攻击力);
    }

    [Fact]
    public void Health_of_deep_endless_waves_grows_and_holds_at_the_largest_value_instead_of_wrapping()
    {
        // Starting from 0 also catches a wrapped result: an overflow to a negative number would
        // fail the first comparison after it.
        int last = 0;
        foreach (var wave in new[] { 100, 400, 519, 520, 521, 600, 1000, 5000, 100_000 })
        {
            int hp = EnemyBase.波次血量(100, wave);
            Assert.True(hp >= last, $"wave {wave}: {hp} after {last}");
            last = hp;
        }
        Assert.Equal(int.MaxValue, last);

        // 30000 means +300 %, so health that already sits at int.MaxValue is multiplied by four
        // here. The cap has to hold after the pit's factor too, not just in 波次血量.
        Pit.设置深渊属性增强(new 深渊属性增强 { 血量增强 = 30000 });
        AtWave(5000);
        var e = SpawnEnemyAt(TestEnemy);
        Assert.Equal(int.MaxValue, e.EnemyInformation.血量);
    }

    /// <summary>
    /// Pit values are in ten-thousandths added to 1: 5000 turns the base health 150 into 150 × 1.5
    /// = 225, and -2000 turns it into 150 × 0.8 = 120.
    /// </summary>
    [Theory]
    [InlineData(5000, 2500, 225, 12)]   // 1.25 × 10 = 12.5 rounds half to even
    [InlineData(5000, 3500, 225, 14)]   // 13.5 → 14
    [InlineData(-2000, 0, 120, 10)]
    public void The_pit_multiplies_health_truncating_and_attack_rounding_half_to_even(int hp, int dmg, int health, int attack)
    {
        Pit.设置深渊属性增强(new 深渊属性增强 { 血量增强 = hp, 伤害增强 = dmg });
        AtWave(1);
        var e = SpawnEnemyAt(TestEnemy);
        Assert.Equal(health, e.EnemyInformation.血量);
        Assert.Equal(attack, e.EnemyInformation.攻击力);
    }

    /// <summary>
    /// From the wave given as the third argument on, the loss is atk × 10 / wave, rounded: 7 at
    /// wave 20 gives 3.5, so 4, and 7 at wave 60 gives 1.17, so 1. Before that wave the hit counts
    /// in full; the last row guards this, as 100 × 10 / 9 would otherwise raise the damage to 111.
    /// </summary>
    [Theory]
    [InlineData(7, 20, 11, 4)]
    [InlineData(7, 60, 11, 1)]
    [InlineData(7, 10, 11, 7)]
    [InlineData(5, 11, 11, 5)]
    [InlineData(7, 10, 10, 7)]
    [InlineData(7, 20, 10, 4)]
    [InlineData(100, 9, 10, 100)]
    public void Damage_shrinks_by_ten_over_the_wave(int atk, int wave, int from, int lost) =>
        Assert.Equal(lost, EnemyBase.受到的伤害(atk, wave, from));

    [Fact]
    public void A_hit_costs_health_counts_damage_and_shows_a_popup_once()
    {
        AtWave(20);
        var e = SpawnEnemyAt(TestEnemy);
        int before = e.EnemyInformation.血量;
        e.BeAttacked(7, true, null);
        Assert.Equal(before - 4, e.EnemyInformation.血量);
        // The total and the popup use the raw 7, while health drops by the scaled 4. The null
        // context list is accepted.
        Assert.Equal(7ul, GM.结算数据.造成总伤害);
        Assert.Equal(new[] { (7, true) }, Popups);
    }

    [Fact]
    public void A_child_forwards_the_damage_to_its_parent_and_only_the_parent_shows_it()
    {
        AtWave(20);
        var parent = SpawnEnemyAt(TestParent);
        var child = Assert.Single(parent.子体们);
        Assert.Same(parent, child.父体);
        // The parent takes over the child's health with a delay, so reading it right after the
        // spawn would give the smaller value.
        Seconds(0.2f);
        int parentHealth = parent.EnemyInformation.血量;
        Assert.Equal(2 * child.EnemyInformation.血量, parentHealth); // the child's health joined after 0.1 s
        int childHealth = child.EnemyInformation.血量;

        // At wave 20 the hit of 50 shrinks to 50 × 10 / 20 = 25. Child and parent both lose 25, so
        // the forwarded damage is scaled once, not twice.
        child.BeAttacked(50, false, null);

        Assert.Equal(childHealth - 25, child.EnemyInformation.血量);
        Assert.Equal(parentHealth - 25, parent.EnemyInformation.血量);
        Assert.Equal(new[] { (50, false) }, Popups);
    }

    [Fact]
    public void A_hook_sees_an_empty_list_for_hits_without_context_and_can_cancel_them()
    {
        AtWave(1);
        var e = SpawnEnemyAt(TestEnemy);
        List<object> seen = null;
        // The hook gets the damage by reference before it is applied. Setting it to 0 drops the
        // whole hit: no health lost, nothing added to the total, no popup.
        e.BeAttackCallBack = (ref int atk, List<object> l) => { seen = l; atk = 0; };
        int before = e.EnemyInformation.血量;
        e.BeAttacked(30, false, null);
        Assert.NotNull(seen);
        Assert.Empty(seen);
        Assert.Equal(before, e.EnemyInformation.血量);
        Assert.Equal(0ul, GM.结算数据.造成总伤害);
        Assert.Empty(Popups);
    }

    /// <summary>
    /// Builds a bullet whose effect node fires on a kill. Put into a hit's context list, it is how
    /// the dying enemy finds the effects to run.
    /// </summary>
    static Bullet KillBullet(RecordingEffect effect)
    {
        var b = new Bullet();
        b.AddEffect(new 触发效果节点 { 触发时机 = 技能触发时机.击杀时触发, 触发效果 = effect });
        return b;
    }

    [Fact]
    public void Death_runs_the_kill_effects_gives_experience_counts_the_kill_and_returns_to_the_pool()
    {
        AtWave(3);
        var e = SpawnEnemyAt(TestEnemy, new Vector3(5, 5, 0));
        var effect = new RecordingEffect();
        e.BeAttacked(1_000_000, false, new List<object> { KillBullet(effect) });
        Step(); // the effect runner starts its runs on the main loop

        Assert.True(e.bDead);
        Assert.False(e.gameObject.activeSelf);
        // The inner Single proves one run, the outer one that the run's list holds a single
        // object, the dead enemy itself.
        Assert.Same(e, Assert.Single(Assert.Single(effect.Runs)));
        // A kill is worth as much experience as the wave number, here 3.
        Assert.Equal(3, Player.当前经验值);
        Assert.Equal(1, GM.结算数据.击杀数);
        // The object is switched off at once but enters the pool about ten seconds later, so an
        // enemy spawned in between cannot be this same object.
        Assert.Equal(0, Waiting(TestEnemy));
        Seconds(10.1f);
        Assert.Equal(1, Waiting(TestEnemy));

        e.BeAttacked(10, false, null); // a second death does nothing
        Assert.Equal(1, GM.结算数据.击杀数);
    }

    /// <summary>
    /// The limit is 0.7 + chance / 20000: a chance of 2000 gives 0.8 and -10000 gives 0.2. The
    /// rolls lie 0.01 to either side of it.
    /// </summary>
    [Theory]
    [InlineData(0, 0.69f, true)]
    [InlineData(0, 0.71f, false)]
    [InlineData(2000, 0.79f, true)]
    [InlineData(2000, 0.81f, false)]
    [InlineData(-10000, 0.19f, true)]
    [InlineData(-10000, 0.21f, false)]
    public void Crystals_drop_with_seventy_percent_raised_by_the_players_drop_chance(int chance, float roll, bool drops)
    {
        AtWave(1);
        Player.角色属性.魔晶掉落概率 = chance;
        var e = SpawnEnemyAt(TestEnemy, new Vector3(3, 3, 0));
        // Queued after the spawn, so that the killing hit takes this float as its drop roll.
        Rng.Source = new ScriptedRandom().QueueFloat(roll);
        e.BeAttacked(1_000_000, false, null);
        Assert.Equal(drops ? 1 : 0, Live(GoldCoin.PoolKey).Count);
    }

    [Fact]
    public void Deaths_on_one_spot_stack_on_the_crystal_already_there()
    {
        AtWave(1);
        for (int i = 0; i < 3; i++)
        {
            var e = SpawnEnemyAt(TestEnemy, new Vector3(3, 3, 0));
            // A fresh script per round, since one holds a single float. A roll of 0 is below the
            // limit, so the drop is certain.
            Rng.Source = new ScriptedRandom().QueueFloat(0f);
            e.BeAttacked(1_000_000, false, null);
        }
        // The second and third deaths add to the first crystal's 金币数 instead of placing new ones,
        // which leaves one object worth 3.
        var coin = Assert.Single(Live(GoldCoin.PoolKey));
        Assert.Equal(3, coin.GetComponent<GoldCoin>().金币数);
    }

    [Fact]
    public void The_parents_death_kills_its_children_who_give_experience_but_drop_no_crystal()
    {
        AtWave(2);
        var parent = SpawnEnemyAt(TestParent, new Vector3(8, 0, 0));
        var child = parent.子体们[0];
        // 0.9 lies above the plain limit of 0.7.
        Rng.Source = new ScriptedRandom().QueueFloat(0.9f); // the parent drops nothing either

        parent.BeAttacked(1_000_000, false, null);

        Assert.True(child.bDead);
        Assert.Equal(2, GM.结算数据.击杀数);
        // Two kills at wave 2 give 2 + 2 experience, so the child pays like any other enemy
        // although it fell with its parent.
        Assert.Equal(4, Player.当前经验值);
        Assert.Empty(Live(GoldCoin.PoolKey));
        Assert.Empty(parent.子体们);
        Assert.Null(child.父体);

        // Handed out again, the parent brings exactly one fresh child, not the old one besides it.
        Seconds(10.1f);
        var again = SpawnEnemyAt(TestParent);
        Assert.Same(parent, again);
        // GetComponentsInChildren also returns the component on the object itself, hence the
        // filter. A second match would be an old child still attached to the reused parent.
        Assert.Single(again.GetComponentsInChildren<EnemyBase>(), c => c != again);
        Assert.Single(again.子体们);
    }

    [Fact]
    public void A_child_that_died_alone_leaves_its_parent_and_its_next_parent_keeps_it()
    {
        AtWave(1);
        var first = SpawnEnemyAt(TestParent, new Vector3(8, 0, 0));
        var child = first.子体们[0];
        // Dying alone must cut the link on both sides. If the first parent kept the child in 子体们,
        // its own death would later kill an object that belongs to another parent by then.
        child.Dead();
        Assert.Empty(first.子体们);
        Assert.Null(child.父体);

        Seconds(10.1f); // the dead child's object is back in the pool
        var second = SpawnEnemyAt(TestParent, new Vector3(-8, 0, 0));
        // The pool hands the same child object to the second parent, which sets up the case under
        // test: one object, two parents in turn.
        Assert.Same(child, second.子体们[0]);
        int kills = GM.结算数据.击杀数;

        first.Dead();

        Assert.False(child.bDead);
        Assert.True(child.gameObject.activeSelf);
        Assert.Same(second, child.父体);
        // One more kill, for the first parent alone; the reused child was not counted.
        Assert.Equal(kills + 1, GM.结算数据.击杀数);
    }

    [Fact]
    public void Killing_a_child_runs_the_kill_effects_for_the_child()
    {
        AtWave(1);
        var parent = SpawnEnemyAt(TestParent);
        var child = parent.子体们[0];
        // Waits until the parent's health includes the child's. The forwarded damage then takes
        // away just the child's share and the parent survives.
        Seconds(0.2f);
        var effect = new RecordingEffect();
        // At wave 1 damage is not scaled down, so a hit of exactly the child's health is enough to
        // kill it.
        child.BeAttacked(child.EnemyInformation.血量, false, new List<object> { KillBullet(effect) });
        Step();
        Assert.True(child.bDead);
        Assert.False(parent.bDead);
        Assert.Same(child, effect.Runs[0][0]);
    }

    [Fact]
    public void Death_while_the_game_is_paused_does_nothing_and_the_wave_end_clears_the_enemy()
    {
        AtWave(1);
        var e = SpawnEnemyAt(TestEnemy);
        // Death is ignored unless the game is running, so even a hit far above the health neither
        // kills nor counts.
        GM.GameState = GameState.Pause;
        e.BeAttacked(1_000_000, false, null);
        Assert.False(e.bDead);
        Assert.True(e.gameObject.activeSelf);
        Assert.Equal(0, GM.结算数据.击杀数);

        EventManager.DispatchEvent("LevelEnd");
        Assert.False(e.gameObject.activeSelf);
        // Clearing at the wave end pools the enemy at once, without the ten seconds that follow a
        // death.
        Assert.Equal(1, Waiting(TestEnemy));
    }

    [Fact]
    public void The_wave_end_clears_parent_and_child_back_into_the_pool()
    {
        AtWave(1);
        var parent = SpawnEnemyAt(TestParent);
        var child = parent.子体们[0];
        EventManager.DispatchEvent("LevelEnd");
        Assert.Equal(1, Waiting(TestParent));
        Assert.Equal(1, Waiting(TestChild));
        // The links must be cut here as well, or a pooled parent would still point at a child that
        // can be handed to someone else.
        Assert.Empty(parent.子体们);
        Assert.Null(child.父体);
    }

    [Fact]
    public void A_boss_death_ends_the_wave_before_its_orbs_pay_out()
    {
        AtWave(5);
        Level.bBossLevel = true;
        var boss = SpawnEnemyAt(TestBoss, new Vector3(0, 5, 0));
        boss.BeBoss();
        int crystals = Player.goldCoin;

        boss.BeAttacked(1_000_000, false, null);

        // The state changes within the killing hit itself, before any step. The orbs therefore
        // have to fly and pay while the game is paused.
        Assert.Equal(GameState.Pause, GM.GameState);
        Assert.Equal(1, GM.结算数据.击杀Boss数量);
        // The kill's own experience (5 reaches level 1 at once); the orbs are still flying.
        Assert.Equal(5, TotalExperience(Player));
        Assert.Equal((1, 0), (Player.角色局内等级, Player.当前经验值));
        // Waits for the payout with a limit of 200 steps. The extra half second after it would
        // expose orbs that pay twice.
        Assert.True(StepUntil(() => Player.goldCoin >= crystals + 50, 200));
        Seconds(0.5f);
        Assert.Equal(crystals + 50, Player.goldCoin); // ten orbs of 5 × 5 / 5
        Assert.Equal(5 + 50, TotalExperience(Player));
        Assert.Equal((4, 16), (Player.角色局内等级, Player.当前经验值)); // 55 = 5 + 7 + 10 + 17 + 16
        Assert.Empty(Live(GoldCoin.PoolKey));
    }

    [Fact]
    public void A_hit_flashes_red_for_a_tenth_of_a_second()
    {
        AtWave(1);
        var e = SpawnEnemyAt(TestEnemy);
        var color = e.默认颜色;
        // A hit of 1 leaves the enemy alive, so the colour has to come back through the timer.
        e.BeAttacked(1, false, null);
        Assert.Equal(new Color(1, 0, 0, 1), e.Sprite.color);
        Seconds(0.15f);
        Assert.Equal(color, e.Sprite.color);
    }
}
