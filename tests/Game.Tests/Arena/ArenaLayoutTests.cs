using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

/// <summary>The battle scene is laid out from the arena table: the square, its walls, the pads, and a start clear of the spawns.</summary>
public sealed class ArenaLayoutTests : ArenaFixture
{
    [Fact]
    public void The_arena_is_built_from_its_table_and_the_start_is_clear_of_the_spawn_lines()
    {
        var arena = ConfigManager.Instance._竞技场数据;
        Assert.Equal(45f, arena.最大半径);
        Assert.Equal(arena.最大半径, Pit.最大半径);

        // The walls' inner faces are the arena's edges.
        var walls = World.FindAll<边界墙>();
        Assert.Equal(4, walls.Count);
        foreach (var w in walls)
        {
            var box = w.GetComponent<BoxCollider2D>();
            var c = w.transform.position2D;
            float inner = box.size.X < box.size.Y ? MathF.Abs(c.X) - box.size.X / 2f : MathF.Abs(c.Y) - box.size.Y / 2f;
            Assert.Equal(arena.最大半径, inner, 3);
            Assert.Equal(arena.墙厚, MathF.Min(box.size.X, box.size.Y), 3);
        }
        var pads = World.FindAll<深渊进化>(includeInactive: true).OrderBy(p => p.进化属性index).ToList();
        Assert.Equal(4, pads.Count);
        Assert.Equal(arena.进化台倒计时, pads[0].总倒计时);

        // Every edge spawn lands on the 0.8 R lines, none of them within 3 of the start.
        var start = new Vector2(Player.StartPosition.X, Player.StartPosition.Y);
        for (int i = 0; i < 400; i++)
        {
            var p = SpawnEnemy.SpawnPoint(Pit);
            if (p.Length() <= Pit.深渊半径 + 1e-3f) continue; // a spawn inside the pit
            Assert.True(Vector2.Distance(p, start) >= EnemyTableRules.StartClearance, $"spawn at {p}");
        }
        Assert.True(start.Length() > Pit.深渊半径, "the player starts outside the pit");
    }
}
