/*
 * Checks enemy skills from trigger to effect: the shared timing routine first, then charges,
 * volleys, frontal blocks, summons and the skills in the shipped table. EnemySkillFixture gives
 * the common tools: WithSkills builds an enemy around the given skills, Run advances time, and
 * Toasts records when a test skill's body ran. A cooldown skill first starts at half its cooldown,
 * winds up for 0.5 s by default and then runs its body. The run lengths in the tests are picked
 * around those moments, so a change to the wind-up or the first start shifts nearly the whole
 * suite.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

/// <summary>Enemies with authored skills, stepped one physics step per frame.</summary>
public abstract class EnemySkillFixture : ArenaFixture
{
    /// <summary>
    /// One frame lasts as long as one physics step, so times in these tests are exact to about 0.02
    /// s.
    /// </summary>
    protected const float Fixed = 0.02f;
    protected readonly List<float> Toasts = new();

    protected EnemySkillFixture()
    {
        // Shown is static and outlives a single test, so the statics are reset first and this
        // test's handler is added afterwards.
        TestEnemySkill.ResetStatics();
        TestEnemySkill.Shown += _ => Toasts.Add(Time.time);
        AtWave(1);
        Level.LevelStart = true;
    }

    /// <summary>Registers an enemy of radius 0.5 carrying <paramref name="skills"/> and takes one from the pool.</summary>
    protected static EnemyBase WithSkills(Vector3 at, params EnemySkillBase[] skills)
    {
        // A fresh name for each call keeps the template and its pool apart from those of other
        // calls, so an enemy with different skills is not handed out. The skills passed in are
        // only the pattern: an enemy gets its own copies, so live state must be read from
        // e.Skills.
        string name = "技能怪" + Guid.NewGuid().ToString("N")[..6];
        var d = new 怪物定义 { 攻击力 = 10, 血量 = 100000, 半径 = 0.5f };
        d.技能.AddRange(skills);
        Assets.RegisterTemplate(name, () => ArenaTemplates.BuildEnemy(name, d));
        return SpawnEnemyAt(name, at);
    }

    /// <summary>
    /// Rounds instead of truncating, because a float quotient such as 1.1 / 0.02 can fall just
    /// below 55 and lose a frame.
    /// </summary>
    protected void Run(float seconds) => Frames((int)MathF.Round(seconds / Fixed), Fixed);

    /// <summary>
    /// For cd = 2 the skill starts at 1 s, its body runs at 1.5 s, and it is due again at 3 s.
    /// </summary>
    protected static TestEnemySkill Cooldown(float cd, float 持续时间 = 0f) =>
        new() { Cd = cd, 持续时间 = 持续时间, _技能触发时机 = 技能触发时机.帧刷新触发 };
}

public sealed class EnemySkillRoutineTests : EnemySkillFixture
{
    [Fact]
    public void A_cooldown_skill_starts_at_half_its_cooldown_lands_after_the_wind_up_and_repeats_on_its_cooldown()
    {
        var e = WithSkills(default, Cooldown(3f));
        float t0 = Time.time;
        var busy = new List<(float t, bool skilling, bool canSkill)>();
        // 450 frames are 9 s: starts at 1.5, 4.5 and 7.5 s give bodies at 2, 5 and 8 s, and the
        // next start would come at 10.5 s.
        for (int i = 0; i < 450; i++)
        {
            Frames(1, Fixed);
            busy.Add((Time.time - t0, e.bSkilling, e.bCanSkill));
        }
        var bodies = Toasts.Select(t => t - t0).ToList();
        Assert.Equal(3, bodies.Count);
        Assert.InRange(bodies[0], 1.95f, 2.06f);   // start at 1.5 s, body 0.5 s later
        Assert.InRange(bodies[1] - bodies[0], 2.95f, 3.05f);
        // Busy for the spacing (0.5 s) after the start, recovering until 2 s after it.
        Assert.True(busy.First(b => Math.Abs(b.t - 1.8f) < 0.011f).skilling);
        var recovering = busy.First(b => Math.Abs(b.t - 2.5f) < 0.011f);
        Assert.False(recovering.skilling);
        Assert.False(recovering.canSkill);
        Assert.True(busy.First(b => Math.Abs(b.t - 3.7f) < 0.011f).canSkill);
    }

    [Fact]
    public void A_looping_skill_runs_its_count_spaced_and_its_cooldown_counts_the_loop()
    {
        var s = Cooldown(3f, 0.2f);
        s.执行结构体 = new DoEffectStruct { 循环执行 = true, 循环次数 = 3, 循环间隔 = 0.3f };
        var e = WithSkills(default, s);
        float t0 = Time.time;
        // Bodies run at 2, 3 and 4 s. The run ends at 5.1 s, past the moment a fourth round would
        // land, so a count of 3 also shows that the loop stops.
        Run(1.5f + 0.5f + 3 * 1.0f + 0.1f);
        var bodies = Toasts.Select(t => t - t0).ToList();
        Assert.Equal(3, bodies.Count);
        Assert.InRange(bodies[1] - bodies[0], 0.97f, 1.03f); // 循环间隔 + 前摇 + 持续时间
        Assert.InRange(bodies[2] - bodies[1], 0.97f, 1.03f);
        Assert.InRange(e.Skills[0].totalTime, 2.3f, 2.5f); // Cd + 1.0 × 3 = 6 at the start, 3.6 s ago
    }

    [Fact]
    public void Skills_wait_while_the_enemy_may_not_skill_and_start_at_the_first_free_step()
    {
        var e = WithSkills(default, Cooldown(2f));
        float t0 = Time.time;
        e.bCanSkill = false; // as the freeze does
        Run(3f);
        Assert.Empty(Toasts);
        // The skill was due at 1 s, and two more seconds have passed: 1 − 3 = −2.
        Assert.True(e.Skills[0].totalTime < -1.9f); // it kept counting
        e.bCanSkill = true;
        Run(0.6f);
        Assert.Single(Toasts);
        // It starts as soon as it is freed at 3 s, without a new cooldown, and the wind-up puts
        // the body at 3.5 s.
        Assert.InRange(Toasts[0] - t0, 3.45f, 3.56f);
    }

    [Fact]
    public void A_frozen_enemy_starts_no_skill_until_the_freeze_ends()
    {
        var e = WithSkills(default, Cooldown(2f));
        e.BuffComponent.AddBuff(new 冰冻Buff { Buff类型 = BuffType.计时, 持续时间 = 2f });
        // The skill was due at 1 s, but the freeze lasts until 2 s. The body then runs at about
        // 2.5 s, inside the second run, which ends at 3.1 s.
        Run(1.9f);
        Assert.False(e.bCanSkill);
        Assert.Empty(Toasts);
        Run(1.2f);
        Assert.Single(Toasts);
    }

    [Fact]
    public void A_freeze_that_lands_during_a_skill_holds_the_next_one_past_the_skills_recovery()
    {
        var e = WithSkills(default, Cooldown(2f));
        float t0 = Time.time;
        Run(1.1f); // the skill started at 1 s and is winding up
        Assert.True(e.bSkilling);
        e.BuffComponent.AddBuff(new 冰冻Buff { Buff类型 = BuffType.计时, 持续时间 = 4f });
        Run(3f); // its recovery ended at 3 s and its cooldown at 3 s: the freeze still holds
        // The one body is from the skill already winding up when the freeze landed: the freeze
        // does not cancel it.
        Assert.Single(Toasts);
        // The end of the recovery must not hand the ability back while the freeze still holds it.
        Assert.False(e.bCanSkill);

        Run(1.2f); // thawed at 5.1 s
        // The overdue skill may start right at the thaw, which turns the free state into the busy
        // one, so either is accepted.
        Assert.True(e.bCanSkill || e.bSkilling);
        Run(0.6f);
        Assert.Equal(2, Toasts.Count);
        Assert.InRange(Toasts[1] - t0, 5.5f, 5.7f);
    }

    [Fact]
    public void A_run_that_lands_while_the_game_is_paused_does_nothing_but_the_routine_still_recovers()
    {
        var e = WithSkills(default, Cooldown(4f));
        Run(2.1f);
        Assert.True(e.bSkilling);
        GM.GameState = GameState.Pause;
        // The body was due at 2.5 s, and the pause covers 2.1 to 2.6 s, so the run falls wholly
        // inside it.
        Run(0.5f);
        GM.GameState = GameState.Running;
        Assert.Empty(Toasts);
        Run(2.4f); // free again at 4.5 s, next start at 6 s
        Assert.False(e.bSkilling);
        Assert.True(e.bCanSkill);
    }

    [Fact]
    public void A_spawn_skill_does_not_keep_its_enemy_busy_and_a_death_skill_runs_after_death()
    {
        var onSpawn = new TestEnemySkill { _技能触发时机 = 技能触发时机.生成时触发, 持续时间 = 5f };
        var summon = new 生成小怪 { _技能触发时机 = 技能触发时机.消亡时触发, 小怪 = TestEnemy };
        var e = WithSkills(new Vector3(3, 4, 0), onSpawn, summon);
        // A spawn skill starts at once and lasts 5 s here; were the enemy kept busy, its other
        // skills would be blocked for that time.
        Assert.False(e.bSkilling);
        Assert.True(e.bCanSkill);
        Run(0.6f);
        Assert.Single(Toasts);

        int before = Live(TestEnemy).Count;
        e.Dead();
        Assert.False(e.gameObject.activeSelf);
        // The summon still has to wind up, so its routine must go on although the enemy's own
        // object is already inactive.
        Run(0.6f);
        var minion = Assert.Single(Live(TestEnemy).Skip(before));
        Assert.Equal(new Vector2(3, 4), minion.transform.position2D);
    }
}

public sealed class EnemyChargeTests : EnemySkillFixture
{
    [Theory]
    [InlineData(false, false, 5.5f)]  // free run: stops one radius short of the full distance
    [InlineData(true, false, 3.5f)]   // a wall face at x = 4 stops it one radius before the wall
    [InlineData(true, true, 5.5f)]    // unless it passes walls
    public void A_charge_dashes_towards_the_player_and_stops_one_radius_short(bool wall, bool 能穿墙, float endX)
    {
        // The box is centred at x = 5 and 2 wide, so its near face is at 4 and an enemy of radius
        // 0.5 stops at 3.5.
        if (wall)
        {
            var w = new GameObject("墙") { layer = Layers.Wall };
            w.transform.position2D = new Vector2(5, 0);
            var box = w.AddComponent<BoxCollider2D>();
            box.size = new Vector2(2, 2);
            box.isTrigger = true;
        }
        Player.transform.position = new Vector3(10, 0, 0);
        var charge = new EnemyCharge { Cd = 2f, 冲锋距离 = 6f, 冲锋时长 = 0.6f, 能穿墙 = 能穿墙, _技能触发时机 = 技能触发时机.帧刷新触发 };
        var e = WithSkills(default, charge);
        Run(1.1f);
        var marker = Assert.Single(Live(EnemySkillTemplates.RangeMarker));
        // The marker covers the full distance of 6 from the enemy, so its centre lies at 3. The
        // enemy stands still during the wind-up.
        Assert.Equal(new Vector2(3, 0), marker.transform.position2D);
        Assert.Equal(6f, marker.transform.localScale.X);
        Assert.Equal(Vector2.Zero, e.transform.position2D);

        Run(1.3f); // body at 1.5 s, a dash of at most 0.55 s
        Assert.Equal(endX, e.transform.position2D.X, 3);
        Assert.Equal(0f, e.transform.position2D.Y, 3);
        Assert.Empty(Live(EnemySkillTemplates.RangeMarker));
        // This ends at 3.4 s: the second charge is already winding up but would not dash before
        // 3.5 s.
        Run(1f);
        Assert.Equal(endX, e.transform.position2D.X, 3); // the charge ended
    }

    [Fact]
    public void A_charge_takes_its_time_in_proportion_to_the_distance()
    {
        Player.transform.position = new Vector3(0, 10, 0);
        var e = WithSkills(default, new EnemyCharge { Cd = 2f, 冲锋距离 = 4f, 冲锋时长 = 1f, _技能触发时机 = 技能触发时机.帧刷新触发 });
        Run(1.5f);
        Assert.Equal(0f, e.transform.position2D.Y, 2);
        Run(0.5f);
        // Half a second into a dash of 4 units per second gives about 2. The dash stops at 4 − 0.5
        // = 3.5, after 0.875 s.
        Assert.InRange(e.transform.position2D.Y, 1.6f, 2.4f); // linear: half way after half the time
        Run(0.6f);
        Assert.Equal(3.5f, e.transform.position2D.Y, 3);
    }

    [Fact]
    public void An_enemy_killed_mid_charge_stops_moving()
    {
        Player.transform.position = new Vector3(10, 0, 0);
        var e = WithSkills(default, new EnemyCharge { Cd = 2f, 冲锋距离 = 6f, 冲锋时长 = 1f, _技能触发时机 = 技能触发时机.帧刷新触发 });
        Run(1.7f);
        // Only 0.2 s into the dash, which would otherwise have gone on to x = 5.5.
        e.Dead();
        float x = e.transform.position2D.X;
        Run(1f);
        Assert.Equal(x, e.transform.position2D.X, 2);
    }
}

public sealed class EnemyVolleyTests : EnemySkillFixture
{
    /// <summary>
    /// The authored attack of 999 is a marker value: a bullet that still carries it was not given
    /// the enemy's attack.
    /// </summary>
    static EnemySpawnBullet Volley(int count, float spread) => new()
    {
        Cd = 2f,
        _技能触发时机 = 技能触发时机.帧刷新触发,
        _节点属性 = new 节点属性
        {
            子弹个数 = count,
            子弹属性 = new 子弹属性 { 攻击力 = 999, 命中次数 = 1, 持续时间 = 3f, 最大持续时间 = 3f, 散射角度 = spread, 子弹大小 = 1f },
            移动属性 = new MoveStruct { _移动类型 = 移动类型.线, 子弹速度 = 8f, 均匀散射 = true },
        },
    };

    /// <summary>
    /// An even count is raised by one, 4 to 5, so that one bullet flies along the line to the
    /// player; odd counts stay.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    public void A_volley_fires_an_odd_count_of_player_seeking_bullets_with_the_enemy_attack(int authored, int fired)
    {
        Player.transform.position = new Vector3(0, 10, 0);
        var e = WithSkills(default, Volley(authored, 40f));
        string key = BulletTemplates.ForKind(default).Name;
        int before = Live(key).Count;
        // Bullets leave at 1.5 s and cover 0.55 × 8 = 4.4 units by now, so none has reached the
        // player 10 away and left the list.
        Run(2.05f);
        var bullets = Live(key).Skip(before).Select(g => g.GetComponent<BulletMono>()).ToList();
        Assert.Equal(fired, bullets.Count);
        foreach (var b in bullets)
        {
            Assert.Equal(e.EnemyInformation.攻击力, b.Attribute._子弹属性.攻击力);
            Assert.Equal(1 << Layers.Player, b.Attribute._子弹属性.作用对象);
        }
    }

    [Fact]
    public void A_volley_spreads_evenly_around_the_line_to_the_player()
    {
        Player.transform.position = new Vector3(10, 0, 0);
        WithSkills(default, Volley(4, 40f));
        string key = BulletTemplates.ForKind(default).Name;
        int before = Live(key).Count;
        Run(1.95f);
        var angles = Live(key).Skip(before)
            .Select(g => Mathf.AngleOf(g.GetComponent<BulletMono>().Movement._MoveStruct.方向))
            .Select(a => a > 180f ? a - 360f : a).OrderBy(a => a).ToList();
        // The step is the spread divided by the fired count, 40 / 5 = 8, so the outer bullets lie
        // 32° apart and not 40°.
        Assert.Equal(new[] { -16f, -8f, 0f, 8f, 16f }, angles.Select(a => MathF.Round(a, 2)));
    }
}

public sealed class FrontalBlockTests : EnemySkillFixture
{
    readonly List<string> _texts = new();

    public FrontalBlockTests() => ArenaHooks.SpawnText = (t, _, _) => _texts.Add(t);

    (EnemyBase enemy, 抵挡前方伤害 block) Blocker(float angle)
    {
        Player.transform.position = new Vector3(10, 0, 0); // the enemy faces +x
        var block = new 抵挡前方伤害 { Cd = 2f, 抵挡角度 = angle, 持续时间 = 2f, _技能触发时机 = 技能触发时机.帧刷新触发 };
        var e = WithSkills(default, block);
        Run(1.6f); // the block is up from 1.5 s to 3.5 s
        return (e, block);
    }

    /// <summary>
    /// Only the rotation matters here: the bullet is never launched, and its angle is the direction
    /// it would fly in.
    /// </summary>
    static Bullet FlyingAt(float degrees)
    {
        var go = new GameObject("子弹");
        go.transform.eulerZ = degrees;
        return new Bullet { BulletMono = go.AddComponent<BulletMono>() };
    }

    /// <summary>
    /// The enemy faces 0°, so a bullet heading 180° comes straight at it. The offset from 180° must
    /// stay within half the block angle: with 90° the limit is 45°, so 220° is stopped and 230°
    /// gets through.
    /// </summary>
    [Theory]
    [InlineData(90f, 180f, true)]   // straight at its face
    [InlineData(90f, 230f, false)]  // 50° off the facing
    [InlineData(90f, 220f, true)]   // 40° off
    [InlineData(360f, 0f, true)]    // from behind, with a full circle
    public void A_block_stops_bullet_hits_from_the_front_only(float angle, float bulletHeading, bool blocked)
    {
        var (e, _) = Blocker(angle);
        int hp = e.EnemyInformation.血量;
        e.BeAttacked(50, false, new List<object> { FlyingAt(bulletHeading) });
        Assert.Equal(blocked, e.EnemyInformation.血量 == hp);
        Assert.Equal(blocked ? new[] { "格挡" } : Array.Empty<string>(), _texts);
    }

    [Fact]
    public void Hits_without_a_bullet_are_never_blocked_and_the_block_ends_after_its_duration()
    {
        // A full circle rules out the angle as the reason the hit gets through.
        var (e, _) = Blocker(360f);
        int hp = e.EnemyInformation.血量;
        e.BeAttacked(50, false, null);
        Assert.True(e.EnemyInformation.血量 < hp);

        // Time is now 3.6 s, just after the block ended; its callback must be gone from the enemy,
        // or later hits would still be stopped.
        Run(2f);
        hp = e.EnemyInformation.血量;
        e.BeAttacked(50, false, new List<object> { FlyingAt(180f) });
        Assert.True(e.EnemyInformation.血量 < hp);
        Assert.Null(e.BeAttackCallBack);
    }
}

public sealed class SummonTests : EnemySkillFixture
{
    [Fact]
    public void A_summon_fills_a_marker_of_the_minions_size_at_the_enemy_and_spawns_it_there()
    {
        var e = WithSkills(new Vector3(2, -3, 0), new 生成小怪 { Cd = 2f, 小怪 = TestEnemy, _技能触发时机 = 技能触发时机.帧刷新触发 });
        // Enemies already live are counted first, so that Skip leaves the newly summoned ones.
        int before = Live(TestEnemy).Count;
        Run(1.1f);
        var marker = Assert.Single(Live(EnemySkillTemplates.CircleMarker));
        Assert.Equal(new Vector2(2, -3), marker.transform.position2D);
        Assert.Equal(1f, marker.transform.localScale.X); // twice the minion's radius of 0.5
        Run(0.5f);
        var minion = Assert.Single(Live(TestEnemy).Skip(before)).GetComponent<EnemyBase>();
        Assert.Equal(e.transform.position2D, minion.transform.position2D);
        // A summoned minion stands alone, unlike a child body that belongs to its parent.
        Assert.Null(minion.父体);
        Assert.Empty(Live(EnemySkillTemplates.CircleMarker));
    }

    [Fact]
    public void A_random_summon_lands_inside_the_arena_clear_of_its_edge()
    {
        // A fixed seed makes the drawn positions the same on each run.
        Rng.Seed(7);
        WithSkills(default, new 生成小怪 { Cd = 0.1f, 后摇 = 0f, 小怪 = TestEnemy, 随机位置 = true, _技能触发时机 = 技能触发时机.帧刷新触发 });
        int before = Live(TestEnemy).Count;
        Run(12f);
        var spawned = Live(TestEnemy).Skip(before).ToList();
        Assert.True(spawned.Count >= 5);
        // The margin is one and a half times the minion's radius: 45 − 0.75 = 44.25.
        float m = Pit.最大半径 - 1.5f * 0.5f;
        Assert.All(spawned, g => Assert.True(MathF.Abs(g.transform.position2D.X) <= m && MathF.Abs(g.transform.position2D.Y) <= m));
        // More than one distinct point shows that the position is drawn anew and does not simply
        // repeat the summoner's.
        Assert.True(spawned.Select(g => g.transform.position2D).Distinct().Count() > 1);
    }
}

public sealed class EnemySkillContentTests : EnemySkillFixture
{
    [Fact]
    public void The_enemy_table_names_skills_and_every_enemy_gets_its_own_copies()
    {
        var table = ConfigManager.Instance._怪物列表;
        var kinds = table.定义.Values.SelectMany(d => d.技能).Select(s => s.GetType()).Distinct().ToList();
        Assert.Contains(typeof(EnemyCharge), kinds);
        Assert.Contains(typeof(EnemySpawnBullet), kinds);
        Assert.Contains(typeof(抵挡前方伤害), kinds);
        Assert.Contains(typeof(生成小怪), kinds);
        Assert.Contains(table.定义.Values, d => d.移动 == 怪物定义.蛇形);

        var name = table.定义.First(kv => kv.Value.技能.Count > 0 && kv.Value.种类 == "Enemy").Key;
        var a = SpawnEnemyAt(name, new Vector3(5, 5, 0));
        var b = SpawnEnemyAt(name, new Vector3(-5, 5, 0));
        // A skill holds its owner and its countdown, so two enemies sharing one instance would
        // overwrite each other's state.
        Assert.NotSame(a.Skills[0], b.Skills[0]);
        Assert.Same(a, a.Skills[0].EnemyBase);
        Assert.Same(b, b.Skills[0].EnemyBase);
    }

    [Fact]
    public void A_skill_round_trips_through_the_content_dialect()
    {
        var d = new 怪物定义();
        d.技能.Add(new EnemyCharge { Cd = 4f, 冲锋距离 = 7f, 能穿墙 = true, _技能触发时机 = 技能触发时机.帧刷新触发 });
        var back = GameJson.Deserialize<怪物定义>(GameJson.Serialize(d));
        // The list is typed by the base class, so the text has to carry the concrete type for the
        // charge's own fields to come back.
        var c = Assert.IsType<EnemyCharge>(Assert.Single(back.技能));
        Assert.Equal(7f, c.冲锋距离);
        Assert.True(c.能穿墙);
        Assert.Equal(技能触发时机.帧刷新触发, c._技能触发时机);
    }
}
