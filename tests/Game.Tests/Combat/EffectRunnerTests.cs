/*
 * Tests when and how often a bullet's effects run. An effect is attached to a record under a
 * timing, the bullet is fired, and ProbeEffect notes each run with its time, owner and context
 * list. 执行结构体 selects a plain, delayed or looping run. Loops stop with their bullet or with the
 * wave, while a delayed single run outlives both, but neither crosses into a later life of the
 * pooled object. The last three tests need no bullet and check how Add merges effect data.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class EffectRunnerTests : BulletFixture
{
    /// <summary>
    /// A still bullet with a long lifetime neither flies off nor expires while a test counts runs.
    /// </summary>
    static 节点属性 StillBullet(float lifetime = 5f) => Node(Attr(持续时间: lifetime), 移动类型.静止);

    BulletMono FireWith(技能触发时机 timing, EffectBase effect, float lifetime = 5f)
    {
        var b = Assert.Single(Fire(StillBullet(lifetime), With(timing, effect), at: new Vector2(30, 30)));
        Step(); // a new object starts before its first frame
        return b;
    }

    [Fact]
    public void A_looping_effect_runs_at_each_interval_and_waits_once_more_after_the_last_run()
    {
        var probe = new ProbeEffect { 执行结构体 = new DoEffectStruct { 循环执行 = true, 循环次数 = 3, 循环间隔 = 0.5f } };
        FireWith(技能触发时机.生成时触发, probe);
        // Times are compared with the first run, which comes at spawn and without waiting for an
        // interval.
        float start = probe.Runs[0].Time;

        // 60 frames are 3 s, far more than the three runs need, so a fourth run would be noticed.
        Step(60);

        Assert.Equal(3, probe.Runs.Count);
        // Runs fall on frames of 0.05 s, so one may come up to a frame late; the extra 0.001
        // absorbs float error.
        Assert.Equal(0.5f, probe.Runs[1].Time - start, 0.051f);
        Assert.Equal(1.0f, probe.Runs[2].Time - start, 0.051f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_loop_count_of_zero_or_less_runs_nothing(int count)
    {
        var probe = new ProbeEffect { 执行结构体 = new DoEffectStruct { 循环执行 = true, 循环次数 = count, 循环间隔 = 0.1f } };
        FireWith(技能触发时机.生成时触发, probe);
        Step(10);
        Assert.Empty(probe.Runs);
    }

    [Fact]
    public void A_loop_stops_once_its_bullet_has_ended()
    {
        var probe = new ProbeEffect { 执行结构体 = new DoEffectStruct { 循环执行 = true, 循环次数 = 10, 循环间隔 = 0.2f } };
        var b = FireWith(技能触发时机.生成时触发, probe);
        Step(5); // 0.25 s: second run done
        b.BulletEndPlay();
        Step(40);
        // The runs at spawn and after 0.2 s are done; eight more were allowed but must not follow.
        Assert.Equal(2, probe.Runs.Count);
    }

    [Fact]
    public void A_loop_stops_once_the_wave_is_over_but_a_delayed_single_run_still_runs()
    {
        var loop = new ProbeEffect { 执行结构体 = new DoEffectStruct { 循环执行 = true, 循环次数 = 10, 循环间隔 = 0.2f } };
        var once = new ProbeEffect { 执行结构体 = new DoEffectStruct { 延迟执行 = true, 延迟时间 = 0.5f } };
        var record = With(技能触发时机.生成时触发, loop);
        With(技能触发时机.生成时触发, once, record);
        Fire(StillBullet(), record, at: new Vector2(30, 30));
        // 3 frames are 0.15 s, so the loop has run once and its second run, due at 0.2 s, is still
        // waiting.
        Step(3);

        bool levelStart = true;
        // The hook reads the local variable at each call, so clearing it afterwards ends the wave
        // for code that asks from then on.
        CombatHooks.LevelStart = () => levelStart;
        levelStart = false;
        Step(20);

        Assert.Single(loop.Runs);
        // The single run comes due at 0.5 s, when the wave is already over, and is still carried
        // out.
        Assert.Single(once.Runs);
    }

    [Fact]
    public void A_delayed_single_run_still_runs_after_its_bullet_ended()
    {
        var once = new ProbeEffect { 执行结构体 = new DoEffectStruct { 延迟执行 = true, 延迟时间 = 0.3f } };
        var b = FireWith(技能触发时机.生成时触发, once);
        b.BulletEndPlay();
        Step(10);
        Assert.Single(once.Runs);
        // The owner is passed in although it has ended, so a delayed effect must be able to cope
        // with an ended bullet.
        Assert.True(once.Runs[0].Owner.End);
    }

    [Fact]
    public void A_delayed_single_run_skips_a_later_life_of_the_same_pooled_bullet()
    {
        var once = new ProbeEffect { 执行结构体 = new DoEffectStruct { 延迟执行 = true, 延迟时间 = 1.0f } };
        var first = FireWith(技能触发时机.生成时触发, once);
        first.BulletEndPlay();
        Step(12); // 0.6 s: back in the pool
        var second = Assert.Single(Fire(StillBullet(), new Bullet(), at: new Vector2(30, 30)));
        // Without the same object the test would prove nothing, as the old run could not reach the
        // new bullet.
        Assert.Same(first, second);

        // 1 s more takes the time past the delay of 1.0 s, so the old run comes due while the
        // second life is active.
        Step(20);

        Assert.Empty(once.Runs);
    }

    [Fact]
    public void A_loop_never_carries_over_into_a_later_life_of_its_pooled_bullet()
    {
        var loop = new ProbeEffect { 执行结构体 = new DoEffectStruct { 循环执行 = true, 循环次数 = 5, 循环间隔 = 1.0f } };
        var first = FireWith(技能触发时机.生成时触发, loop);
        first.BulletEndPlay();
        Step(12);
        Assert.Same(first, Assert.Single(Fire(StillBullet(), new Bullet(), at: new Vector2(30, 30))));

        // 2 s cover the moments when the old loop would have run again, with the new bullet alive
        // to receive it.
        Step(40);

        Assert.Single(loop.Runs);
    }

    [Fact]
    public void A_failing_effect_ends_only_its_own_run()
    {
        // The context list is empty at spawn, so reading its first element throws.
        var wrong = new ProbeEffect { Body = (_, list) => { var target = (CharacterBase)list[0]; } };
        var next = new ProbeEffect();
        var record = With(技能触发时机.生成时触发, wrong);
        With(技能触发时机.生成时触发, next, record);

        var b = Assert.Single(Fire(StillBullet(), record, at: new Vector2(30, 30)));
        Step(3);

        Assert.Single(next.Runs);
        Assert.True(Logs.Exists(l => l.Level == LogLevel.Error));
        // The error is logged, the next effect has run, and the bullet lives on, so one bad effect
        // does not take the others with it.
        Assert.False(b.bDead);
    }

    [Fact]
    public void A_failing_delayed_run_is_logged_and_the_game_goes_on()
    {
        var wrong = new ProbeEffect
        {
            执行结构体 = new DoEffectStruct { 延迟执行 = true, 延迟时间 = 0.1f },
            Body = (_, _) => throw new InvalidOperationException("boom"),
        };
        FireWith(技能触发时机.生成时触发, wrong);
        Step(5);
        // The run is noted even though its body throws, which proves that the delayed effect was
        // really started.
        Assert.Single(wrong.Runs);
        Assert.True(Logged("boom"));
    }

    [Fact]
    public void The_spawn_death_and_frame_timings_pass_an_empty_context()
    {
        var spawn = new ProbeEffect();
        var frame = new ProbeEffect();
        var death = new ProbeEffect();
        var record = With(技能触发时机.生成时触发, spawn);
        With(技能触发时机.帧刷新触发, frame, record);
        With(技能触发时机.消亡时触发, death, record);
        var b = Assert.Single(Fire(StillBullet(), record, at: new Vector2(30, 30)));
        Step(2);
        b.BulletEndPlay();

        Assert.All(spawn.Runs.Concat(frame.Runs).Concat(death.Runs), r => Assert.Empty(r.List));
        Assert.Single(spawn.Runs);
        // The frame timing fires once per stepped frame, and two frames were stepped.
        Assert.Equal(2, frame.Runs.Count);
        Assert.Single(death.Runs);
    }

    [Fact]
    public void Explosion_data_keeps_a_set_template_and_takes_one_only_into_an_empty_slot()
    {
        var a = new Template("a", () => new GameObject());
        var b = new Template("b", () => new GameObject());
        // The receiver keeps its own template, the radii add up to 1 + 2 = 3, and the mask stays 4
        // because the incoming one is 0.
        var kept = (爆炸Data)new 爆炸Data { 爆炸特效 = a, 爆炸半径 = 1, 爆炸对象 = 4 }.Add(new 爆炸Data { 爆炸特效 = b, 爆炸半径 = 2 });
        var taken = (爆炸Data)new 爆炸Data().Add(new 爆炸Data { 爆炸特效 = b, 爆炸对象 = 8 });

        Assert.Same(a, kept.爆炸特效);
        Assert.Equal(3f, kept.爆炸半径);
        Assert.Equal(4, kept.爆炸对象);
        Assert.Same(b, taken.爆炸特效);
        Assert.Equal(8, taken.爆炸对象);
    }

    [Fact]
    public void An_empty_incoming_mask_clears_the_trail_mask_but_keeps_the_seek_mask()
    {
        // The two types treat an incoming mask of 0 differently: the trail takes it over and loses
        // its 512, the seek data ignores it. The numbers add up in both, 3 + 4 = 7 and 2 + 3 = 5.
        var trail = (拖尾Data)new 拖尾Data { 作用对象 = 512, 拖尾伤害 = 3 }.Add(new 拖尾Data { 拖尾伤害 = 4 });
        var seek = (索敌Data)new 索敌Data { 索敌类型 = 512, 索敌范围 = 2 }.Add(new 索敌Data { 索敌范围 = 3 });

        Assert.Equal(0, trail.作用对象);
        Assert.Equal(7, trail.拖尾伤害);
        Assert.Equal(512, seek.索敌类型);
        Assert.Equal(5f, seek.索敌范围);
    }

    [Fact]
    public void Replacing_records_take_the_incoming_value()
    {
        var cluster = (集束Data)new 集束Data { 方向 = Vector2.UnitX }.Add(new 集束Data { 方向 = Vector2.UnitY });
        // The incoming record leaves _单位枚举 unset, and that default replaces 玩家. The radius is
        // still added, 1 + 1 = 2, so only part of this record is replaced.
        var unit = (随机范围内单位数据)new 随机范围内单位数据 { 半径 = 1, _单位枚举 = 单位枚举.玩家 }.Add(new 随机范围内单位数据 { 半径 = 1 });
        Assert.Equal(Vector2.UnitY, cluster.方向);
        Assert.Equal(new 随机范围内单位数据 { 半径 = 2, _单位枚举 = 单位枚举.敌人 }, unit);
    }
}
