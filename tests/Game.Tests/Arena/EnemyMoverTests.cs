/*
 * Checks how enemies move: the straight mover that turns towards the player, and the snake whose
 * segments trail its head. The constructors register small test enemies with chosen speeds and set
 * a running wave; the tests then spawn one, place the player as its target and advance frames. The
 * player's position at spawn time decides the first facing, so tests that need a known facing move
 * the player before spawning, and move it again afterwards to demand a turn.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class StraightMoverTests : ArenaFixture
{
    const string Walker = "测试行者";

    public StraightMoverTests()
    {
        Assets.RegisterTemplate(Walker, () => ArenaTemplates.BuildEnemy(Walker, new 怪物定义 { 攻击力 = 1, 血量 = 100000, 半径 = 0.5f, 速度 = 3f, 转向速度 = 1f }));
        AtWave(1);
    }

    [Fact]
    public void A_freshly_built_mover_faces_the_player_from_where_it_spawned()
    {
        Player.transform.position = new Vector3(0, -30, 0);
        var e = SpawnEnemyAt(Walker, new Vector3(20, -30, 0)); // the pool has none yet: built here
        Assert.Equal(-1f, e.transform.right.X, 3);
        Assert.Equal(0f, e.transform.right.Y, 3);
    }

    [Fact]
    public void A_mover_heads_straight_at_the_player_at_the_run_speed_and_stands_while_frozen()
    {
        // +50% speed gives 3 × 1.5 = 4.5, and 20 frames of Dt make one second, so the walk from
        // the origin ends at x = 4.5.
        Pit.设置深渊属性增强(new 深渊属性增强 { 速度增强 = 5000 });
        Player.transform.position = new Vector3(30, 0, 0);
        var e = SpawnEnemyAt(Walker);
        var mover = e.GetComponent<直行能转弯>();
        Assert.Equal(4.5f, mover.Speed, 4);
        Frames(20, Dt);
        Assert.Equal(4.5f, e.transform.position2D.X, 2);

        e.BuffComponent.AddBuff(new 冰冻Buff { Buff类型 = BuffType.计时, 持续时间 = 5f });
        Assert.Equal(0f, mover.Speed);
        var at = e.transform.position2D;
        // The player now stands 90° or so off the facing, so an unchanged angle shows that the
        // turn is held and not merely unneeded.
        Player.transform.position = new Vector3(0, 30, 0);
        Frames(10, Dt);
        Assert.Equal(at, e.transform.position2D);
        Assert.Equal(0f, e.transform.eulerZ, 3); // a frozen straight mover does not turn either
    }

    [Fact]
    public void A_mover_turns_gradually_and_walks_slower_through_a_hard_turn()
    {
        Player.transform.position = new Vector3(30, 0, 0);
        var e = SpawnEnemyAt(Walker);
        Player.transform.position = new Vector3(0, 30, 0); // now straight up, 90° off
        var before = e.transform.position2D;
        Frames(1, 0.1f);
        // s = 0.1: the facing becomes (0.9, 0.1), walked as it is.
        Assert.Equal(Mathf.AngleOf(new Vector2(0.9f, 0.1f)), e.transform.eulerZ, 2);
        // The blended facing is not normalised: its length is about 0.906, so the step is 0.3 ×
        // 0.906 ≈ 0.272 instead of the full 0.3.
        Assert.Equal(3f * 0.1f * new Vector2(0.9f, 0.1f).Length(), Vector2.Distance(before, e.transform.position2D), 3);
    }

    [Fact]
    public void A_mover_held_by_a_skill_neither_turns_nor_walks()
    {
        Player.transform.position = new Vector3(30, 0, 0);
        var e = SpawnEnemyAt(Walker);
        // Set by hand, so no skill routine clears it during the ten frames.
        e.bSkilling = true;
        Player.transform.position = new Vector3(0, 30, 0);
        Frames(10, Dt);
        Assert.Equal(Vector2.Zero, e.transform.position2D);
        Assert.Equal(0f, e.transform.eulerZ, 3);
    }

    [Theory]
    [InlineData(墙位置.左边, -0.6f, 0.8f, 0.6f, 0.8f)]
    [InlineData(墙位置.右边, 0.8f, -0.6f, -0.8f, -0.6f)]
    [InlineData(墙位置.上边, 0.6f, 0.8f, 0.6f, -0.8f)]
    [InlineData(墙位置.下边, 0f, -1f, 0f, 1f)]
    [InlineData(墙位置.左边, 0.6f, 0.8f, 0.6f, 0.8f)]   // already leaving the wall: kept
    public void Hitting_a_wall_mirrors_the_facing(墙位置 wall, float x, float y, float ex, float ey)
    {
        var e = SpawnEnemyAt(Walker);
        e.transform.right = new Vector2(x, y);
        // Only the component that points into the wall changes sign: at the left wall x = −0.6
        // becomes 0.6, while x = 0.6 already leads away and stays. No frame runs in between, so
        // steering cannot alter the result.
        e.GetComponent<MoveBase>().撞墙(wall);
        var r = e.transform.right;
        Assert.Equal(ex, r.X, 3);
        Assert.Equal(ey, r.Y, 3);
    }

    [Fact]
    public void An_unknown_wall_is_an_out_of_range_error()
    {
        var e = SpawnEnemyAt(Walker);
        // 7 is no defined wall, and a cast enum is not checked by the language, so the method
        // itself has to refuse it.
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => e.GetComponent<MoveBase>().撞墙((墙位置)7));
        Assert.Equal("墙位置", ex.ParamName);
    }

    [Fact]
    public void A_mover_walking_into_the_boundary_wall_bounces_back_into_the_arena()
    {
        // Turn speed 0 keeps the mover from steering back to the player after the bounce, so the
        // final facing comes from the wall alone.
        Assets.RegisterTemplate("测试直行", () => ArenaTemplates.BuildEnemy("测试直行", new 怪物定义 { 攻击力 = 1, 血量 = 100000, 半径 = 0.5f, 速度 = 6f, 转向速度 = 0f }));
        Player.transform.position = new Vector3(-60, 0, 0); // beyond the left wall: it heads straight for it
        float face = -Pit.最大半径;
        var e = SpawnEnemyAt("测试直行", new Vector3(face + 5f, 0, 0));
        Frames(40, Dt); // 2 s: the wall face is 5 away
        // At speed 6 it covers 12 units in 2 s: under 5 to the wall and the rest back. Without the
        // bounce it would have ended beyond the face.
        Assert.True(e.transform.position2D.X > face + 1f);
        Assert.True(e.transform.right.X > 0.99f);
    }
}

public sealed class SnakeMoverTests : ArenaFixture
{
    const string Snake = "测试蛇", Segment = "测试蛇节";

    public SnakeMoverTests()
    {
        Assets.RegisterTemplate(Segment, () => ArenaTemplates.BuildEnemy(Segment, new 怪物定义 { 攻击力 = 1, 血量 = 100, 半径 = 0.3f }));
        // The three segments sit 1, 2 and 3 behind the head, which sets the spacing of 1 they must
        // keep. The high turn speed brings the head round within a frame, so its path has no wide
        // curve.
        Assets.RegisterTemplate(Snake, () => ArenaTemplates.BuildEnemy(Snake, new 怪物定义
        {
            攻击力 = 1, 血量 = 100000, 半径 = 0.5f, 速度 = 3f, 转向速度 = 100f, 移动 = 怪物定义.蛇形, 子体 = Segment,
            子体位置 = { new[] { -1f, 0f }, new[] { -2f, 0f }, new[] { -3f, 0f } },
        }));
        AtWave(1);
    }

    static Vector2[] Segments(EnemyBase head) => head.子体们.Select(c => c.transform.position2D).ToArray();

    [Fact]
    public void The_segments_follow_the_heads_path_keeping_their_spacing()
    {
        Player.transform.position = new Vector3(5, 40, 0);
        var head = SpawnEnemyAt(Snake, new Vector3(5, 0, 0));
        // The segments appear a moment after their head, so a step has to pass before they are
        // read. They start at the authored offsets from (5, 0), although the head faces up.
        Step();
        Assert.Equal(new[] { new Vector2(4, 0), new Vector2(3, 0), new Vector2(2, 0) }, Segments(head));

        Frames(100, Dt); // 5 s at 3 per second, straight up after an instant turn
        var p = head.transform.position2D;
        var s = Segments(head);
        // The segments began on a horizontal line; x = 5 for each shows that they joined the
        // head's vertical path instead of sliding along beside it.
        Assert.All(s, q => Assert.Equal(5f, q.X, 3));
        // The head leads its last trail point by at most one spacing and one frame's walk.
        Assert.InRange(p.Y - s[0].Y, 1f, 1.25f + 0.001f);
        Assert.Equal(1f, s[0].Y - s[1].Y, 3);
        Assert.Equal(1f, s[1].Y - s[2].Y, 3);
    }

    [Fact]
    public void A_head_that_stands_still_leaves_its_segments_where_they_are()
    {
        Player.transform.position = new Vector3(20, 0, 0);
        var head = SpawnEnemyAt(Snake);
        Step();
        head.bSkilling = true;
        Step(); // the segments catch up with the head's last step
        var s = Segments(head);
        // One second at speed 3 would carry a walking head 3 units, so segments that still crept
        // forward would show here.
        Frames(20, Dt);
        Assert.Equal(s, Segments(head));
    }

    [Fact]
    public void A_frozen_head_still_turns_but_does_not_walk()
    {
        Player.transform.position = new Vector3(20, 0, 0);
        var head = SpawnEnemyAt(Snake);
        // Only the speed is zero here, with no skill holding the head, so turning goes on; the
        // straight mover, by contrast, keeps its angle when frozen.
        head.GetComponent<MoveBase>().SetSpeed(0f);
        Player.transform.position = new Vector3(0, 20, 0);
        Frames(5, Dt);
        Assert.Equal(Vector2.Zero, head.transform.position2D);
        Assert.Equal(90f, head.transform.eulerZ, 1);
    }

    [Fact]
    public void When_a_segment_dies_the_followers_close_the_gap_and_the_dead_one_is_left_alone()
    {
        Player.transform.position = new Vector3(40, 0, 0);
        var head = SpawnEnemyAt(Snake);
        Step();
        var dead = head.子体们[1];
        var before = Segments(head);
        // With health 1 a hit of 5 is sure to kill, whatever the wave did to the authored 100.
        dead.EnemyInformation.血量 = 1;
        dead.BeAttacked(5, false, null);
        Assert.True(dead.bDead);
        Step();
        Assert.Equal(2, head.子体们.Count);
        Assert.DoesNotContain(dead, head.子体们);
        // The last follower took the dead one's place (one link forward, as the head moved on a little).
        Assert.True(Vector2.Distance(head.子体们[1].transform.position2D, before[1]) < 0.3f);

        var deadAt = dead.transform.position2D;
        Frames(40, Dt);
        Assert.Equal(deadAt, dead.transform.position2D);
        var s = Segments(head);
        // Two seconds on, the survivors are about one link apart again; a gap left by the dead
        // segment would measure about 2.
        Assert.InRange(Vector2.Distance(s[0], s[1]), 0.85f, 1.15f);
    }
}
