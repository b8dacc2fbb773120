/*
 * Checks the freeze and element mark buffs through what they leave visible: mover speeds, the
 * skill flag, and the pooled display object that follows the character. Each test adds a buff to a
 * spawned character, advances fixed frames, then reads the buff component and the live or waiting
 * display objects. Frame lengths of 0.25 s and 0.125 s are exact in binary, so expiry falls on a
 * predictable frame.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class FreezeAndMarkTests : CombatFixture
{
    const float Dt = 0.25f;

    static 冰冻Buff Freeze(float seconds) => new() { Buff类型 = BuffType.计时, 持续时间 = seconds };

    [Fact]
    public void A_frozen_enemy_stops_and_starts_no_skills_until_the_freeze_ends()
    {
        var e = Spawn<TestEnemy>(position: new Vector3(2, 3, 0));
        e.Radius = 0.6f;
        e.BuffComponent.AddBuff(Freeze(1f));

        // Speeds is the history of values sent to the mover, so one 0 means it was stopped once
        // and not yet released.
        Assert.Equal(new[] { 0f }, e.Mover.Speeds);
        Assert.False(e.bCanSkill);
        var ice = Assert.Single(Live(冰冻Buff.DefaultTemplate));
        Assert.Equal(0.6f, ice.transform.localScale.X);

        e.transform.position = new Vector3(4, 1, 0);
        Frames(1, Dt);
        // The ice follows in the frame after the move and sits at z -1, one unit off the enemy's
        // own z of 0.
        Assert.Equal(new Vector3(4, 1, -1), ice.transform.position);

        // One frame before and three here make 4 x 0.25 = 1 s, the whole freeze.
        Frames(3, Dt);
        Assert.Equal(new[] { 0f, 1f }, e.Mover.Speeds);
        Assert.True(e.bCanSkill);
        Assert.False(ice.activeSelf);
    }

    [Fact]
    public void A_second_freeze_restarts_the_time()
    {
        var e = Spawn<TestEnemy>();
        e.BuffComponent.AddBuff(Freeze(1f));
        Frames(3, Dt);
        e.BuffComponent.AddBuff(Freeze(1f));
        // This is 1.5 s after the first freeze but only 0.75 s after the second, so the buff is
        // still there only if the re-add restarted the time. The mover must not receive a second
        // 0.
        Frames(3, Dt);
        Assert.True(e.BuffComponent.HasBuff(typeof(冰冻Buff)));
        Assert.Equal(new[] { 0f }, e.Mover.Speeds);
        Frames(1, Dt);
        Assert.Equal(new[] { 0f, 1f }, e.Mover.Speeds);
    }

    [Fact]
    public void A_frozen_boss_keeps_moving_and_skilling_and_only_shows_the_ice()
    {
        var boss = Spawn<TestEnemy>();
        boss.Boss = true;
        boss.Radius = 2f;
        boss.BuffComponent.AddBuff(Freeze(1f));

        // An empty history is stricter than an unchanged speed: the freeze may not send the boss's
        // mover anything.
        Assert.Empty(boss.Mover.Speeds);
        Assert.True(boss.bCanSkill);
        Assert.Equal(2f, Assert.Single(Live(冰冻Buff.DefaultTemplate)).transform.localScale.X);
    }

    [Fact]
    public void A_non_enemy_only_gets_the_ice()
    {
        var p = Spawn<TestCharacter>();
        p.BuffComponent.AddBuff(Freeze(1f));
        Assert.Equal(1f, Assert.Single(Live(冰冻Buff.DefaultTemplate)).transform.localScale.X);
        Frames(4, Dt);
        Assert.Equal(1, Waiting(冰冻Buff.DefaultTemplate));
    }

    [Fact]
    public void A_mark_shows_its_element_and_a_second_mark_changes_the_element_but_keeps_the_time()
    {
        var e = Spawn<TestEnemy>(position: new Vector3(1, 1, 0));
        e.BuffComponent.AddBuff(new 元素标记 { Buff类型 = BuffType.计时, 持续时间 = 2f, 层数 = 1, 羁绊类型 = 羁绊类型.辉耀之金 });
        var display = Assert.Single(Live(元素标记.DefaultTemplate));
        var renderer = display.GetComponent<SpriteRenderer>();
        Assert.Equal(StaticType.金色, renderer.color);
        Frames(2, 0.125f);
        Assert.Equal(0.5f, display.transform.localScale.X, 3);
        Assert.Equal(new Vector3(1, 1, -1), display.transform.position);

        var wood = SpriteFactory.Circle(32);
        // The time and stack count here differ from the first mark's on purpose, to show which
        // values survive the merge.
        e.BuffComponent.AddBuff(new 元素标记 { Buff类型 = BuffType.计时, 持续时间 = 9f, 层数 = 4, 羁绊类型 = 羁绊类型.绿荫之森, 元素图片 = wood });

        var (found, mark) = e.BuffComponent.GetBuff<元素标记>();
        Assert.True(found);
        // Two frames of 0.125 s leave 2 - 0.25 = 1.75 s. The 9 s and the 4 stacks of the second
        // mark are dropped, while its element and picture are taken over.
        Assert.Equal((羁绊类型.绿荫之森, 1.75f, 1), (mark.羁绊类型, mark.持续时间, mark.层数));
        Assert.Equal(StaticType.绿色, renderer.color);
        Assert.Same(wood, renderer.sprite);
    }

    [Fact]
    public void The_shatter_pops_the_display_to_full_size_and_back()
    {
        var e = Spawn<TestEnemy>();
        e.BuffComponent.AddBuff(new 元素标记 { Buff类型 = BuffType.永久, 羁绊类型 = 羁绊类型.弥坚之岩 });
        // Lets the display reach its resting scale of 0.5 first, so the jump to 1 comes from the
        // shatter.
        Frames(2, 0.125f);
        var (_, mark) = e.BuffComponent.GetBuff<元素标记>();

        mark.标记击碎();
        var tr = mark.元素标记显示物体.transform;
        Assert.Equal(1f, tr.localScale.X);
        Frames(1, 0.125f);
        Assert.Equal(0.5f, tr.localScale.X, 3);
    }
}
