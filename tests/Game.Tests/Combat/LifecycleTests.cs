/*
 * Checks a bullet's life from first frame to pooled reuse: how long it lives, what ends it, which
 * effects run at birth and death, and what must be cleared before the object serves again. Many
 * tests follow one pattern: fire, step, end the bullet, step twelve times so the return delay
 * passes, then fire again and assert that the same object came back. A step is 0.05 s, so twelve
 * steps cover the half-second delay. Leftovers of the earlier life then show up in the second.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class LifecycleTests : BulletFixture
{
    static readonly Vector2 Away = new(30, 30);

    BulletMono Still(子弹属性 attr, Bullet record = null) =>
        Assert.Single(Fire(Node(attr, 移动类型.静止), record, at: Away));

    // Steps until the bullet ends and returns its time alive since its first frame.
    float LifeOf(BulletMono b)
    {
        // The first frame is stepped before the clock is read, so it does not count towards the
        // measured life.
        Step();
        float start = Time.time;
        Assert.True(StepUntil(() => b.bDead, 400));
        return Time.time - start;
    }

    /// <summary>
    /// Zero, negative and too large values all become 6, so 0 does not mean an instant end. Only
    /// values inside the range, such as 0.5, are kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f)]
    [InlineData(-1f, 6f)]
    [InlineData(7f, 6f)]
    [InlineData(6f, 6f)]
    [InlineData(0.5f, 0.5f)]
    public void The_maximum_lifetime_lies_in_zero_to_six_seconds(float given, float kept)
    {
        var a = new BulletAttribute();
        a.InitData(new 子弹属性 { 最大持续时间 = given });
        Assert.Equal(kept, a._子弹属性.最大持续时间);
    }

    /// <summary>
    /// The life is 2 x (1 + ratio / 10000): 10000 gives 4 s and 30000 gives 8 s, cut to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(10000, 4f)]   // a positive ratio stretches the lifetime
    [InlineData(30000, 6f)]   // would be 8 s: the maximum-lifetime timer ends it at 6
    public void The_lifetime_ratio_stretches_the_countdown_up_to_the_cap(int ratio, float seconds)
    {
        var b = Still(Attr(持续时间: 2f) with { 持续时间比例 = ratio, 最大持续时间 = 6f });
        // The tolerance is a little over one step, as a life can only end on a frame.
        Assert.Equal(seconds, LifeOf(b), 0.06f);
    }

    [Fact]
    public void Every_living_bullet_ends_on_the_frame_after_the_wave_timer_runs_out()
    {
        float remain = 10f;
        CombatHooks.RemainTime = () => remain;
        var bullets = Fire(Node(Attr(持续时间: 5f), 移动类型.静止, count: 3), at: Away);
        Step(2);
        Assert.All(bullets, b => Assert.False(b.bDead));

        // The hook reads this captured variable, so changing it here ends the wave for bullets
        // already in flight.
        remain = 0f;
        Step();
        Assert.All(bullets, b => Assert.True(b.bDead));
    }

    [Fact]
    public void A_bullet_that_ends_in_its_component_pass_raises_no_frame_effects()
    {
        var frame = new ProbeEffect();
        // A life of 0.04 s is shorter than one step, so it runs out within the very first frame,
        // before the frame effects would have their turn.
        var b = Still(Attr(持续时间: 0.04f), With(技能触发时机.帧刷新触发, frame));
        Step();
        Assert.True(b.bDead);
        Assert.Empty(frame.Runs);
    }

    [Fact]
    public void An_ended_bullet_returns_to_the_pool_half_a_second_later()
    {
        var enemy = Enemy(new Vector2(2, 0));
        var b = Assert.Single(Fire(Node(Attr(命中次数: 1), speed: 20f), at: Vector2.Zero));
        Assert.True(StepUntil(() => b.bDead, 20));
        Assert.Single(enemy.Hits);
        // The object is hidden at once, but it becomes available for reuse only after the delay.
        Assert.False(b.gameObject.activeSelf);

        Step(9); // 0.45 s: still out of the pool, a new shot takes a new object
        var other = Assert.Single(Fire(Node(Attr(), 移动类型.静止), at: Away));
        Assert.NotSame(b, other);

        // Now 0.55 s after the end. The other bullet is still alive, so the next shot can only
        // reuse the returned one.
        Step(2);
        Assert.Equal(Layers.InPool, b.gameObject.layer);
        Assert.Same(b, Assert.Single(Fire(Node(Attr(), 移动类型.静止), at: Away)));
    }

    [Fact]
    public void Each_life_runs_the_authored_effects_once_and_nothing_of_the_previous_attack()
    {
        var authored = new ProbeEffect();
        // Registers a template under the fallback bullet's name with a spawn effect of its own, so
        // authored effects can be told from those an attack adds.
        Assets.RegisterTemplate(new Template(BulletTemplates.Fallback.名字, () =>
        {
            var go = new GameObject("authored") { layer = Layers.Bullet, Tag = BulletTemplates.BulletTag };
            // Inactive while it is being built, so it is activated only with its size and effect
            // already set.
            go.SetActive(false);
            var mono = go.AddComponent<BulletMono>();
            mono.BulletSize = 0.3f;
            mono.bullet.AddEffect(new 触发效果节点(技能触发时机.生成时触发, authored));
            go.SetActive(true);
            return go;
        }));
        var first = new ProbeEffect();
        var second = new ProbeEffect();

        var b = Still(Attr(), With(技能触发时机.生成时触发, first));
        Step();
        Assert.Single(authored.Runs);
        Assert.Single(first.Runs);

        b.BulletEndPlay();
        Step(12);
        Assert.Same(b, Still(Attr(), With(技能触发时机.生成时触发, second)));

        // No step comes between the second shot and these checks, so a reused bullet must have run
        // its spawn effects by the time it is fired.
        Assert.Equal(2, authored.Runs.Count);
        Assert.Single(first.Runs);
        Assert.Single(second.Runs);
        // The authored effect stays and comes first; the first attack's effect is gone from the
        // list.
        Assert.Equal(new[] { authored, (EffectBase)second }, b.bullet.触发效果列表.Select(n => n.触发效果));
    }

    [Theory]
    [InlineData(移动类型.静止)]
    [InlineData(移动类型.环绕)]
    public void A_bullet_ended_before_its_first_frame_starts_its_next_life_once(移动类型 kind)
    {
        var spawn = new ProbeEffect();
        var b = Assert.Single(Fire(Node(Attr(), kind), With(技能触发时机.生成时触发, spawn), at: Away));
        b.BulletEndPlay(); // before its first frame
        Step(12);
        Assert.Empty(spawn.Runs);

        Assert.Same(b, Assert.Single(Fire(Node(Attr(), kind), With(技能触发时机.生成时触发, spawn), at: Away)));
        Step(2);
        Assert.Single(spawn.Runs);
        // An orbiting bullet must hold exactly one active pivot. A start that ran twice could
        // leave a second one behind.
        Assert.Equal(kind == 移动类型.环绕 ? 1 : 0, World.FindAll<RotateArm>().Count(a => a.gameObject.activeInHierarchy));
    }

    [Fact]
    public void Attack_settings_of_a_life_do_not_leak_into_the_next()
    {
        var attack = new Bullet();
        attack.AddComponent(new BulletDamage { _攻击类型 = 攻击类型.无, length = 3f });
        attack.ChangeEffectData(new 治疗Data { 治疗量 = 4 });
        var b = Still(Attr(), attack);
        Step();
        Assert.Equal(3f, b.Damage.length);
        b.BulletEndPlay();
        // The effect data is emptied when the life ends, not when the next one begins.
        Assert.Empty(b.bullet.效果数据列表);
        Step(12);

        Assert.Same(b, Still(Attr()));
        Assert.Equal(1f, b.Damage.length);
        Assert.Equal(攻击类型.点, b.Damage._攻击类型);
        Assert.Equal(0f, b.bullet.GetEffectData<治疗Data>().治疗量);
    }

    [Fact]
    public void A_bullet_ended_while_the_game_is_not_running_skips_its_death_effects()
    {
        var death = new ProbeEffect();
        var b = Still(Attr(), With(技能触发时机.消亡时触发, death));
        Step();
        GameManager.Instance.GameState = GameState.Pause;
        b.BulletEndPlay();

        // Only the death effects depend on the running state. The bullet still counts as ended and
        // its return is still queued, otherwise a pause would lose it to the pool.
        Assert.Empty(death.Runs);
        Assert.True(b.bDead);
        Assert.True(b.bullet.End);
        Assert.Equal(1, PoolManager.Instance.PendingReturnCount);
    }

    [Fact]
    public void Ending_twice_or_from_a_death_effect_runs_the_end_once()
    {
        // The effect ends its own bullet again from inside the ending, so the bullet must be
        // marked as ended before its death effects run, or this would recurse.
        var death = new ProbeEffect { Body = (owner, _) => owner.BulletMono.BulletEndPlay() };
        var b = Still(Attr(), With(技能触发时机.消亡时触发, death));
        Step();
        b.BulletEndPlay();
        b.BulletEndPlay();

        Assert.Single(death.Runs);
        Assert.Equal(1, PoolManager.Instance.PendingReturnCount);
    }

    [Fact]
    public void The_lifetime_timer_of_an_earlier_life_never_ends_a_later_one()
    {
        // The countdown of 10 s is far longer than the test, which leaves the maximum-lifetime
        // timer as the one that could end the bullet.
        var b = Still(Attr(持续时间: 10f) with { 最大持续时间 = 1f });
        Step(2);
        b.BulletEndPlay();
        Step(12);
        Assert.Same(b, Still(Attr(持续时间: 10f) with { 最大持续时间 = 6f }));
        Step(20); // past the first life's 1 s
        Assert.False(b.bDead);
    }

    [Fact]
    public void The_query_radius_follows_the_size_attribute()
    {
        var b = Still(Attr() with { 子弹大小 = 2f });
        Step();
        // The attribute multiplies the template's size, so 2 doubles both the query radius and the
        // visible scale.
        Assert.Equal(BulletTemplates.Fallback.大小 * 2f, b.BulletSize);
        Assert.Equal(new Vector3(2, 2, 2), b.transform.localScale);
        Assert.True(b.GetComponent<CircleCollider2D>().isTrigger);
    }

    [Fact]
    public void Every_start_of_a_life_plays_the_spawn_sound()
    {
        var played = new List<AudioClip>();
        CombatHooks.PlaySound = played.Add;
        var b = Still(Attr());
        // Set on the component before the first frame, when the spawn sound plays. It stays there
        // for the second life because the same object is reused.
        b.生成音效 = new AudioClip("pew", new float[10], 1000);
        Step();
        b.BulletEndPlay();
        Step(12);
        Still(Attr());
        Assert.Equal(2, played.Count);
    }
}
