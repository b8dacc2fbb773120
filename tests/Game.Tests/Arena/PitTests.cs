/*
 * Checks the pit and the arena walls: how the pit's radius and upgrade record come about, how it
 * pulls the player, how it closes at the finale, and how movers bounce. The pure rules are called
 * directly with numbers, while the rest drives a live scene by advancing simulated time and
 * reading positions, the record or the pit's material. Upgrade hooks have to be set before the
 * battle scene loads, because the loaded pit is compared with what they returned.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class PitTests : ArenaFixture
{
    /// <summary>
    /// The rows fit 0.3 + 0.7 × e / 20000: 3333 gives 0.3 + 0.116655 = 0.416655. The 30000 row
    /// gives 1.35, so the fraction is not capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(10000, 0.65f)]
    [InlineData(20000, 1f)]
    [InlineData(3333, 0.416655f)]
    [InlineData(30000, 1.35f)]
    public void The_radius_follows_the_records_pit_field(int e, float fraction) =>
        Assert.Equal(fraction, 深渊.RadiusFraction(e), 5);

    [Fact]
    public void A_new_run_starts_from_the_difficulty_record_and_pads_add_to_it()
    {
        ArenaHooks.StaticDifficultyRecord = () => new 深渊属性增强 { 血量增强 = 1000 };
        World.Scenes.Load(GameAddresses.BattleScene);
        Assert.Equal(1000, Pit.属性增强.血量增强);
        Assert.Equal(0.3f * Pit.最大半径, Pit.深渊半径, 4);

        // Setting a record adds to the held one, so 1000 + 100 gives 1100; the radius field
        // started at 0 and becomes 3333.
        Pit.设置深渊属性增强(new 深渊属性增强 { 深渊半径 = 3333, 血量增强 = 100 });
        Assert.Equal(1100, Pit.属性增强.血量增强);
        Assert.Equal(深渊.RadiusFraction(3333) * Pit.最大半径, Pit.深渊半径, 4);
        Seconds(1.1f);
        Assert.Equal(深渊.RadiusFraction(3333), Pit._material.GetFloat(Shader.RadiusPercent), 4);
    }

    [Fact]
    public void A_continued_run_restores_the_saved_record_without_the_difficulty_on_top()
    {
        var saved = new 深渊属性增强 { 血量增强 = 700, 深渊半径 = 999, 受到伤害 = 300 };
        ArenaHooks.StaticDifficultyRecord = () => new 深渊属性增强 { 血量增强 = 1000 };
        ArenaHooks.SavedDifficultyRecord = () => saved;
        World.Scenes.Load(GameAddresses.BattleScene);
        // Both hooks return a record here, so equality shows the saved one wins whole: 700 health,
        // not 1700.
        Assert.Equal(saved, Pit.属性增强);
    }

    [Theory]
    [InlineData(5f, 0f, true)]
    [InlineData(0f, -5f, true)]
    [InlineData(0f, 0f, false)]   // the centre has no direction
    [InlineData(30f, 0f, false)]  // outside the pit
    public void The_pit_draws_the_player_to_the_centre_at_a_third_of_its_speed(float x, float y, bool pulled)
    {
        AtWave(1);
        var pull = 深渊.PitPull(new Vector2(x, y), 6f, 0.5f);
        // A third of speed 6 over 0.5 s is 1 unit, hence the factor 1: (5, 0) gives (-1, 0). The
        // flag also keeps the zero vector away from Normalize, which would yield NaN.
        var expected = pulled ? -Vector2.Normalize(new Vector2(x, y)) * 1f : Vector2.Zero;
        Assert.Equal(expected.X, pull.X, 5);
        Assert.Equal(expected.Y, pull.Y, 5);

        GM.GameState = GameState.Pause;
        Assert.Equal(Vector2.Zero, 深渊.PitPull(new Vector2(x, y), 6f, 0.5f));
    }

    [Fact]
    public void The_player_stand_in_is_pulled_while_it_stands_in_the_pit()
    {
        AtWave(1);
        Player.transform.position = new Vector3(4, 0, 0);
        Player.角色属性.移动速度 = 6f;
        Frames(10, 0.05f);
        // Ten frames of 0.05 s make 0.5 s, so the player moves 2 × 0.5 = 1 unit, from 4 to 3.
        Assert.Equal(4f - 6f / 3f * 0.5f, Player.transform.position.X, 4);
    }

    [Fact]
    public void The_finale_closes_the_pit_and_runs_its_action_after_five_seconds()
    {
        int ran = 0;
        Pit.EndGame(() => ran++);
        var pulses = new List<Color>();
        // Each colour is read before time advances, so the samples fall at 0, 0.6, 1.2 and 1.8 s
        // and the loop ends at 2.4 s. The later waits reach 3.1 s, with the pit closed and the
        // action still pending, and then 5.1 s.
        for (int i = 0; i < 4; i++) { pulses.Add(Pit._material.GetColor(Shader.OldColor)); Seconds(0.6f); }
        Assert.Equal(new[] { SkillNodeType.修饰节点, SkillNodeType.攻击节点, SkillNodeType.多重节点, SkillNodeType.触发节点 }
            .Select(FunctionLibrary.GetNodeColorByNodeType), pulses); // the node-kind colours, in kind order
        Seconds(0.7f);
        Assert.Equal(0f, Pit._material.GetFloat(Shader.RadiusPercent), 4);
        Assert.Equal(0, ran);
        Seconds(2f);
        Assert.Equal(1, ran);
        Assert.Equal(Color.white, Pit._material.GetColor(Shader.OldColor));
    }

    /// <summary>
    /// Side walls flip x and keep y; top and bottom walls flip y and keep x. The pairs of 0.6 and
    /// 0.8 have length 1, so they compare directly with the unit direction read back.
    /// </summary>
    [Theory]
    [InlineData(墙位置.左边, -0.6f, 0.8f, 0.6f, 0.8f)]
    [InlineData(墙位置.右边, 0.6f, 0.8f, -0.6f, 0.8f)]
    [InlineData(墙位置.上边, 0.6f, 0.8f, 0.6f, -0.8f)]
    [InlineData(墙位置.下边, 0.6f, -0.8f, 0.6f, 0.8f)]
    public void A_mover_touching_a_wall_bounces_off_it(墙位置 wall, float x, float y, float ex, float ey)
    {
        AtWave(1);
        var e = SpawnEnemyAt(TestEnemy);
        var mover = e.gameObject.AddComponent<直行能转弯>();
        e.transform.right = new Vector2(x, y);
        mover.撞墙(wall);
        Assert.Equal(ex, e.transform.right.X, 4);
        Assert.Equal(ey, e.transform.right.Y, 4);
    }

    [Fact]
    public void An_enemy_walking_into_the_boundary_wall_turns_back()
    {
        AtWave(1);
        var e = SpawnEnemyAt("迅影蝠", new Vector3(-42f, 0, 0));
        var mover = e.GetComponent<直行能转弯>();
        mover.RotationSpeed = 0f; // no steering: only the wall can turn it
        e.transform.right = new Vector2(-1, 0);
        Assert.True(StepUntil(() => e.transform.right.X > 0f, 100));
        Assert.True(e.transform.position.X > -45f);
    }
}
