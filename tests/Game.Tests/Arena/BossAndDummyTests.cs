/*
 * Checks how bosses and the dummy take damage: a boss has its health raised twice and loses less
 * per hit on a later wave, while the dummy only counts what hits it. Neither adds to the run's
 * total damage. Dummy() starts a round in dummy mode and returns the static instance, which is
 * reused when such a round starts again, so its counters have to start afresh then.
 */
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class BossAndDummyTests : ArenaFixture
{
    [Fact]
    public void A_boss_carries_the_pit_health_multiplier_twice()
    {
        // An enhancement of 5000 means +50%: 1000 × 1.5 = 1500 on spawn, and BeBoss multiplies
        // once more, 1500 × 1.5 = 2250.
        Pit.设置深渊属性增强(new 深渊属性增强 { 血量增强 = 5000 });
        AtWave(0); // wave-scaled health of the test boss at wave 0 is its authored 1000
        var boss = SpawnEnemyAt<EnemyBoss>(TestBoss);
        Assert.Equal(1500, boss.EnemyInformation.血量);
        boss.BeBoss();
        Assert.Equal(2250, boss.EnemyInformation.血量);
        Assert.Equal(2250, boss.最大血量);
        Assert.True(boss.bBoss);
        Assert.Contains("boss bar " + TestBoss, Calls);
    }

    [Theory]
    [InlineData(10, 7)]
    [InlineData(20, 4)]
    public void Boss_hits_shrink_from_wave_ten_and_do_not_count_toward_total_damage(int wave, int lost)
    {
        AtWave(wave);
        var boss = SpawnEnemyAt<EnemyBoss>(TestBoss);
        boss.BeBoss();
        int before = boss.EnemyInformation.血量;
        boss.BeAttacked(7, false, null);
        Assert.Equal(before - lost, boss.EnemyInformation.血量);
        Assert.Equal(0ul, GM.结算数据.造成总伤害);
    }

    Enemy木桩 Dummy()
    {
        Level.RoundStart(true);
        return Enemy木桩.木桩;
    }

    [Fact]
    public void The_dummy_reads_out_last_hit_damage_per_second_and_total()
    {
        var d = Dummy();
        int health = d.EnemyInformation.血量;
        Assert.Equal(0, d.EnemyInformation.攻击力);

        d.BeAttacked(100, false, null);
        Seconds(0.5f);
        // Half a second after the first hit, so both fall within one second: 100 + 50 = 150.
        d.BeAttacked(50, true, null);
        Assert.Equal(50ul, d.最后一击);
        Assert.Equal(150ul, d.每秒伤害);
        Assert.Equal(150ul, d.总共);
        Assert.Equal("最后一击:50\n每秒伤害:150\n总共:150", d.伤害信息文本);

        Seconds(1.1f);
        Assert.Equal(0ul, d.每秒伤害);
        Assert.Equal("最后一击:50\n每秒伤害:150\n总共:150", d.伤害信息文本); // refreshed only by the next hit
        Assert.Equal(health, d.EnemyInformation.血量);
        Assert.False(d.bDead);
        Assert.Equal(0ul, GM.结算数据.造成总伤害);
        Assert.Equal(new[] { (100, false), (50, true) }, Popups);
    }

    [Fact]
    public void A_dummy_set_up_again_within_a_second_does_not_wrap_its_damage_per_second()
    {
        var d = Dummy();
        d.BeAttacked(100, false, null);
        EventManager.DispatchEvent("LevelEnd"); // the HUD's end-dummy action
        Level.RoundStart(true);
        Assert.Same(d, Enemy木桩.木桩);
        // The 100 from before the restart has not yet aged out of its second; taking it from a
        // counter that holds only 30 would wrap an unsigned value.
        d.BeAttacked(30, false, null);
        Seconds(1.1f);
        Assert.Equal(0ul, d.每秒伤害);
        Assert.Equal(30ul, d.总共);
    }
}
