/*
 * Fires skills through the player events they are registered for, such as a hit, a dash, a reload
 * or the end of a wave, and checks the effect on health, enemies, shots, bullets and spawned
 * items. Most tests build a player, register a skill through Run or AddPlayerSkill, cause the
 * event and read the result. Skills that last over time are driven by stepping the world, so their
 * checks depend on frame counts and game time. Hooks and events are set before the skill runs,
 * because they record what it did.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Weapon.Skills;

/// <summary>Skills at the player events that fire them.</summary>
public sealed class SkillEventTests : SkillFixture
{
    [Fact]
    public void Revive_once_brings_back_full_health_on_the_hit_before_the_death_check()
    {
        int defeats = 0;
        PlayerHooks.OpenDefeatScreen = () => defeats++;
        var p = NewPlayer();
        var revive = new 信Brenmo();
        // AddPlayerSkill keeps the instance it is given, unlike AddUpgradeSkill, which copies; the
        // test can therefore read 已经复活过 from its own variable.
        p.AddPlayerSkill(PlayerSkillType.受击时触发, revive);
        Running();

        p.扣血(10f); // still alive: nothing, and it stays available
        Assert.Equal((90f, false), (p.当前血量, revive.已经复活过));

        // The hit takes health from 90 to below zero, and the skill refills it to 100 before
        // defeat is decided, so no defeat is counted. It is now used up: the next 500 leaves
        // health at or below zero and opens the defeat screen once.
        p.扣血(500f);
        Assert.Equal((100f, true, 0), (p.当前血量, revive.已经复活过, defeats));

        p.扣血(500f);
        Assert.True(p.当前血量 <= 0f);
        Assert.Equal(1, defeats);
    }

    [Fact]
    public void Rampage_hits_touching_enemies_every_30_ms_while_the_dash_lasts()
    {
        var p = NewPlayer();
        Running();
        // The two enemies differ only in x: 0.5 is close enough to be touched, 5 is not.
        var near = Enemy(new Vector2(0.5f, -30f));
        var far = Enemy(new Vector2(5f, -30f));
        int attack = p.子弹属性.攻击力;

        p.次元穿梭中 = true;
        Run(p, PlayerSkillType.穿梭时触发, new 横冲直撞());
        Assert.Equal((attack + 2, false, (object)null), Assert.Single(near.Hits)); // the first check runs at once

        Frames(10); // 100 ms of 10 ms frames
        // Checks at 0, 30, 60 and 90 ms make about 4 hits; the range allows one more or less for
        // how the waits fall on frames.
        Assert.InRange(near.Hits.Count, 3, 5);
        p.次元穿梭中 = false;
        // These 50 ms let a check that was already waiting run out before the count is taken.
        Frames(5);
        int after = near.Hits.Count;
        Frames(20);
        Assert.Equal(after, near.Hits.Count);
        Assert.Empty(far.Hits);
    }

    [Fact]
    public void Fire_once_at_the_reload_fires_from_its_own_budget_and_keeps_the_players_energy()
    {
        SetStats(Stats(energy: 10));
        var p = NewPlayer();
        var shots = new List<int>();
        p.AttackStructs.Clear();
        for (int g = 0; g < 3; g++)
        {
            // The loop variable is shared by the lambdas, so without this copy each shot would
            // record 3, its value after the loop.
            int group = g;
            p.AttackStructs[g] = new List<AttackStruct> { new(4f, () => shots.Add(group)) };
        }
        p.AddPlayerSkill(PlayerSkillType.换弹时触发, new 角色射击一次());
        Running();
        // 3 is less than the cost of one shot, so any shot shows that the skill did not draw on
        // the player's energy. Its own budget of 10 pays for 4 + 4 = 8, and a third shot would
        // need 12.
        p.剩余能量值 = 3f;

        p.换弹();

        Assert.Equal(new[] { 0, 1 }, shots); // a budget of 10: the third 4 does not fit
        Assert.Equal(3f, p.剩余能量值);
        Assert.True(p.换弹中);
    }

    [Fact]
    public void Blood_core_fires_once_without_spending_and_cannot_attack_stops_the_loop()
    {
        var p = NewPlayer();
        var shots = new List<int>();
        p.AttackStructs.Clear();
        p.AttackStructs[0] = new List<AttackStruct> { new(4f, () => shots.Add(0)), new(4f, () => shots.Add(1)) };
        p.CanAttack = true;
        Running();
        p.剩余能量值 = 8f;

        // Both shots cost 4, so a normal attack would have used up the 8; the skill fires them and
        // leaves the energy as it was.
        Run(p, PlayerSkillType.每波开始前, new 血核技能());
        Assert.Equal(new[] { 0, 1 }, shots);
        Assert.Equal(8f, p.剩余能量值);

        shots.Clear();
        // A different timing is needed here, because the blood core is still registered at 每波开始前
        // and would fire again with it.
        Run(p, PlayerSkillType.每波开始前 + 1, new 不能主动攻击());
        Assert.False(p.能主动攻击);
        // Starts the attack loop by hand; 50 frames of 10 ms pass without a shot.
        p.AsyncWaitSecondToDo();
        Frames(50);
        Assert.Empty(shots);
    }

    [Fact]
    public void Wave_end_skills_run_before_the_rebuild_and_harvest_calls_every_crystal()
    {
        var p = NewPlayer();
        int calls = 0;
        EventManager.AddEvent(收个菜.拾取所有魔晶, () => calls++);
        p.AddPlayerSkill(PlayerSkillType.每波结束后, new 获得魔晶 { 获得魔晶数量或者比例 = 50 });
        p.AddPlayerSkill(PlayerSkillType.每波结束后, new 收个菜());
        p.AddPlayerSkill(PlayerSkillType.节点修改时触发, new 钱多多技能());
        int plain = p.子弹属性.伤害比例;

        // The purse starts empty, the wave-end skill puts in 50, and the rebuild turns each
        // crystal into one point of 伤害比例. Rebuilding before the skills would leave the value at
        // plain.
        p.波次结束();

        Assert.Equal(1, calls);
        Assert.Equal(plain + 50, p.子弹属性.伤害比例); // the rebuild after the skills already sees the crystals
    }

    [Fact]
    public void Damage_around_hits_enemies_in_the_radius_once_and_draws_its_circle()
    {
        var lines = new List<Color>();
        // DebugLine is static, so the old delegate is kept and put back in the finally block, even
        // when an assertion throws.
        var saved = FunctionLibrary.DebugLine;
        FunctionLibrary.DebugLine = (_, _, c, t) => { lines.Add(c); Assert.Equal(1f, t); };
        try
        {
            SetStats(Stats() with { 最大血量 = 99f });
            var p = NewPlayer();
            Running();
            var near = Enemy(new Vector2(2f, -30f));
            var far = Enemy(new Vector2(0f, -25f));

            Run(p, PlayerSkillType.换弹时触发, new 对周围造成伤害 { 百分比 = 0.1f, 半径 = 3 });

            Assert.Equal((10, false, (object)null), Assert.Single(near.Hits)); // ⌈9.9⌉
            Assert.Empty(far.Hits);
            Assert.Equal(10, lines.Count);
            Assert.All(lines, c => Assert.Equal(new Color(1f, 0f, 0f, 1f), c));

            // No enemy in range: only the circle.
            lines.Clear();
            p.transform.position = new Vector3(30f, 30f, 0f);
            // The skill is already registered, so the timing is fired directly; going through Run
            // would add it a second time. The single hit on the near enemy is still the one from
            // before the move.
            p.DoPlayerSkill(PlayerSkillType.换弹时触发);
            Assert.Single(near.Hits);
            Assert.Equal(10, lines.Count);
        }
        finally { FunctionLibrary.DebugLine = saved; }
    }

    [Fact]
    public void A_timed_change_reverts_after_reload_plus_duration_of_game_time_and_waits_out_a_pause()
    {
        // Reload 1.5 s plus duration 3 s puts the revert at 4.5 s of game time. The checks at 4.4
        // s and 4.6 s lie on either side of it, at 0.05 s a step.
        SetStats(Stats() with { 装填时间 = 1.5f, 移动速度 = 5f });
        var p = NewPlayer();
        Run(p, PlayerSkillType.受击时触发, new 修改临时属性 { 持续时间 = 3, _角色属性 = new 角色属性 { 移动速度 = 2f } });
        Assert.Equal((2f, 7f), (p.额外角色属性.移动速度, p.角色属性.移动速度));

        Step(40); // 2 s
        Time.timeScale = 0f;
        Step(100); // paused: no game time passes
        Time.timeScale = 1f;
        Step(48); // 4.4 s of game time
        Assert.Equal(2f, p.额外角色属性.移动速度);
        Step(4); // 4.6 s
        Assert.Equal((0f, 5f), (p.额外角色属性.移动速度, p.角色属性.移动速度));
    }

    [Fact]
    public void A_timed_change_gives_back_a_negative_extra_and_never_touches_a_later_player()
    {
        // Reload 1 s plus duration 1 s makes 2 s, so the 50 steps (2.5 s) below go past the
        // revert.
        SetStats(Stats() with { 装填时间 = 1f });
        var p = NewPlayer();
        p.额外角色属性.移动速度 = -1f; // a trade-off already took some speed
        p.额外角色属性.最大升级个数 = 3; // +4 is capped at 5, so only 2 were added
        Run(p, PlayerSkillType.受击时触发, new 修改临时属性 { 持续时间 = 1, _角色属性 = new 角色属性 { 移动速度 = 3f, 最大升级个数 = 4 } });
        Assert.Equal((2f, StaticType.最大升级个数), (p.额外角色属性.移动速度, p.额外角色属性.最大升级个数));
        Step(50);
        // The revert takes back what was really added: 2 - 3 = -1 for speed, and 5 - 2 = 3 for the
        // capped count. Subtracting the authored 4 would leave 1.
        Assert.Equal((-1f, 3), (p.额外角色属性.移动速度, p.额外角色属性.最大升级个数));

        // A change still pending when the next run's player arrives stays with the player that got it.
        new 修改临时属性 { 持续时间 = 1, _角色属性 = new 角色属性 { 移动速度 = 3f } }.Run(p);
        // Has to come after the Run above, which asserts that p is the current player. Once next
        // has taken over, the change runs out without touching either record: next stays at 0 and
        // p keeps its 2.
        var next = NewPlayer();
        Step(50);
        Assert.Equal(0f, next.额外角色属性.移动速度);
        Assert.Equal(2f, p.额外角色属性.移动速度);
    }

    [Fact]
    public void Spawn_bullet_adds_the_players_bullet_attributes_to_its_own()
    {
        var p = NewPlayer();
        Running();
        // _Bullet is left unset on purpose of the last assertion, which expects the run to have
        // filled it in.
        var skill = new 生成子弹
        {
            _节点属性 = new 节点属性
            {
                子弹个数 = 2,
                子弹属性 = new 子弹属性 { 攻击力 = 7 },
                移动属性 = new MoveStruct { _移动类型 = 移动类型.线, 子弹速度 = 10f },
            },
        };
        Run(p, PlayerSkillType.每波开始前, skill);

        var bullets = LiveBullets();
        Assert.Equal(2, bullets.Count);
        Assert.All(bullets, b => Assert.Equal(7 + p.子弹属性.攻击力, b.Attribute._子弹属性.攻击力));
        Assert.NotNull(skill._Bullet); // a skill authored without a record fires plain bullets
    }

    [Fact]
    public void Spawn_item_takes_the_template_from_the_pool_at_the_player_and_sets_it_up_without_a_bullet()
    {
        // The skill finds its template by this name, so it must be registered first; an unknown
        // name makes the skill fail.
        Assets.RegisterTemplate("测试物品", () => new GameObject("测试物品"));
        var setUp = new List<(GameObject go, Bullet bullet)>();
        // The hook stands at the point where a spawned item is set up, and records the object
        // together with the bullet it came from, which is null for a skill.
        PropHooks.InitProp = (go, bullet) => setUp.Add((go, bullet));
        var p = NewPlayer();
        p.transform.position = new Vector3(3f, 4f, 0f);

        Run(p, PlayerSkillType.每波开始前, new 生成物品 { 生成的物体 = "测试物品" });

        var (prop, from) = Assert.Single(setUp);
        Assert.Null(from);
        Assert.Equal("测试物品", prop.Name);
        Assert.Equal(new Vector3(3f, 4f, 0f), prop.transform.position);
        Assert.Equal(0f, prop.transform.eulerZ);
    }
}
