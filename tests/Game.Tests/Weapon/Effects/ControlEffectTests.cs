/*
 * Checks effects that decide whether another effect runs, effects that raise a timing again, and
 * the heal and charge effects that act on the player. A typical test parks a bullet with Still,
 * passes the effect through Run, which calls DoEffect on the bullet's record, and reads the
 * outcome from a ProbeEffect, the player's state or the log. Still advances a frame before it
 * returns, so effects attached to the bullet's record may already have run when the test begins to
 * act. The chance test scripts its random draw through Rng.Source, which makes the result exact.
 */
using System.Numerics;
using Engine;
using Game.Tests.Combat;
using Xunit;

namespace Game.Tests.Weapon.Effects;

public sealed class ControlEffectTests : EffectFixture
{
    static readonly Vector2 At = new(20, 20);

    /// <summary>
    /// The comparison includes equality: with chance 5000, a draw of 5000 passes and 5001 fails.
    /// That is why chance 0 still passes on a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(5000, 0, true)]
    [InlineData(5000, 5000, true)]
    [InlineData(5000, 5001, false)]
    [InlineData(0, 0, true)]       // one chance in 10000
    [InlineData(0, 1, false)]
    [InlineData(9999, 9999, true)] // always
    public void Chance_runs_the_inner_effect_when_the_draw_is_at_most_the_chance(int chance, int draw, bool runs)
    {
        var b = Still(At);
        var inner = new ProbeEffect();
        // Queued after the bullet has spawned and stepped, so the one scripted draw is left for
        // the effect under test.
        Rng.Source = new ScriptedRandom().QueueInt(draw);
        var context = new List<object>();
        Run(new 概率执行 { 执行概率 = chance, _effect = inner }, b, context);
        Assert.Equal(runs ? 1 : 0, inner.Runs.Count);
        // The inner effect must receive the caller's own list, because later effects read and
        // change the objects in it.
        if (runs) Assert.Same(context, inner.Runs[0].List);
    }

    [Fact]
    public void Has_buff_runs_the_inner_effect_only_on_a_buffed_ordinary_enemy()
    {
        var b = Still(At);
        var inner = new ProbeEffect();
        var gate = new 是否有这种Buff { type = typeof(冰冻Buff), EffectBase = inner };
        var frozen = Foe(At);
        var plain = Foe(At + new Vector2(3, 0));
        var boss = Foe(At + new Vector2(6, 0), boss: true);
        var freeze = new 冰冻Buff { Buff类型 = BuffType.计时, 持续时间 = 5f };
        frozen.BuffComponent.AddBuff(freeze);
        // The boss is handed the same freeze as the ordinary enemy, so the gate has to turn it
        // away for being a boss.
        boss.BuffComponent.AddBuff(freeze);

        Run(gate, b, HitContext(frozen, new 伤害值类(1)));
        Run(gate, b, HitContext(plain, new 伤害值类(1)));
        Run(gate, b, KillContext(boss));
        // Enemy makes a plain character with no enemy body, which the gate must also ignore.
        Run(gate, b, new List<object> { Enemy(At) });

        var run = Assert.Single(inner.Runs);
        Assert.Same(frozen, run.List[0]);
    }

    [Fact]
    public void Re_raising_the_death_timing_on_a_hit_runs_the_death_effects_once_without_context()
    {
        var death = new ProbeEffect();
        var record = With(技能触发时机.消亡时触发, death);
        // This adds to the record returned by the first call, so one bullet carries both the
        // re-raising hit effect and the death probe.
        With(技能触发时机.命中时触发, new 触发触发 { _技能触发时机 = 技能触发时机.消亡时触发 }, record);
        // Unlimited hits keep the bullet alive through its hit, so a run of the death probe can
        // only come from the re-raised timing.
        var b = Still(At, Attr(攻击力: 10, 命中次数: 1000, 作用对象: 0) with { 无限命中次数 = true }, record);
        var foe = Foe(At + new Vector2(10, 0));
        b.Damage.TakeDamage(foe, b.Attribute);

        var run = Assert.Single(death.Runs);
        // The hit supplies a target and a damage record, but the re-raised timing must start with
        // an empty list.
        Assert.Empty(run.List);
        Assert.False(b.bDead);
    }

    [Fact]
    public void A_timing_that_re_raises_itself_stops_instead_of_overflowing()
    {
        var counter = new ProbeEffect();
        var record = With(技能触发时机.帧刷新触发, new 触发触发 { _技能触发时机 = 技能触发时机.帧刷新触发 });
        // The counter is attached after the re-raising effect, and it must still run at each level
        // once the nested call returns.
        With(技能触发时机.帧刷新触发, counter, record);
        var b = Still(At, record: record);
        // The frame stepped inside Still has already raised this timing, so those runs are dropped
        // before counting.
        counter.Runs.Clear();
        b.bullet.BulletDoEffect(技能触发时机.帧刷新触发, new List<object>());

        // The outer call counts once and each permitted nested level once more, which gives
        // MaxDepth + 1.
        Assert.Equal(触发触发.MaxDepth + 1, counter.Runs.Count);
        Assert.True(Logged("nested past"));
    }

    [Fact]
    public void Trigger_node_execute_calls_its_callback_when_set()
    {
        var b = Still(At);
        var seen = new List<Bullet>();
        var effect = new 触发节点执行();
        // The first run has no callback and must pass quietly; only the second run may add to the
        // list.
        Run(effect, b);
        effect.CallBack = (owner, _) => seen.Add(owner);
        Run(effect, b);
        Assert.Same(b.bullet, Assert.Single(seen));
    }

    [Fact]
    public void Heal_adds_the_bullets_record_to_the_effects_own()
    {
        var record = new Bullet();
        record.ChangeEffectData(new 治疗Data { 治疗量 = 2f });
        var b = Still(At, record: record);
        Run(new 治疗 { _治疗Data = new 治疗Data { 治疗量 = 3f } }, b);
        Run(new 治疗 { _治疗Data = new 治疗Data { 治疗量 = 3f } }, Still(At + new Vector2(5, 0)));
        // The first bullet stores 2 and the effect brings 3, so it heals 5. The second bullet has
        // no record and heals the effect's own 3.
        Assert.Equal(new[] { 5f, 3f }, Player.Heals);
    }

    [Fact]
    public void Charge_gives_energy_up_to_the_maximum()
    {
        var b = Still(At);
        Player.剩余能量值 = 90f;
        Run(new 充能 { 能量值 = 4 }, b);
        Assert.Equal(94f, Player.剩余能量值);
        // 94 + 40 would be 134, so the result is held at the maximum of 100 set by the fixture.
        Run(new 充能 { 能量值 = 40 }, b);
        Assert.Equal(100f, Player.剩余能量值);
    }

    [Fact]
    public void Player_effects_do_nothing_without_a_player()
    {
        var b = Still(At);
        // Cleared only after the bullet exists, so just the effects face the missing player. The
        // fixture's Player still refers to the old object, which lets Heals be read below.
        MainManager.Instance.Player = null;
        Run(new 治疗 { _治疗Data = new 治疗Data { 治疗量 = 3f } }, b);
        Run(new 充能 { 能量值 = 4 }, b);
        Assert.Empty(Player.Heals);
        Assert.DoesNotContain(Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Older_percent_effects_change_nothing()
    {
        var b = Still(At);
        var before = b.Attribute._子弹属性;
        var foe = Foe(At + new Vector2(4, 0));
        var value = new 伤害值类(10);
        foreach (var e in new EffectBase[] { new 修改存在时间 { 百分比 = 5000 }, new 命中伤害百分比 { 百分比 = 5000 }, new 命中次数翻倍 { 倍数 = 2 },
                     new 属性百分比(), new 散射百分比 { 百分比 = 5000 }, new 暴击率百分比 { 暴击率 = 5000 }, new 爆炸范围百分比 { 百分比 = 5000 } })
        {
            Run(e, b, HitContext(foe, value));
            // Run replaces the missing context with an empty list, so each effect is tried with a
            // hit in place and with nothing at all.
            Run(e, b);
        }
        Assert.Equal(before, b.Attribute._子弹属性);
        Assert.Equal((10, 0), (value.atk, value.伤害比例));
        Assert.Empty(foe.Hits);
    }
}
