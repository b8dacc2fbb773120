/*
 * Starts a run, fires one enemy bullet at the player from 10 units to the left and steps the game
 * until health drops, which shows that the wider pick-up circle does not use the bullet up.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Weapon;

/// <summary>The pick-up circle gathers pick-ups only: enemy bullets and pads see the player's body.</summary>
public sealed class PickupLayerTests : FrameworkFixture
{
    [Fact]
    public void An_enemy_bullet_flies_through_the_pick_up_circle_and_hits_the_body()
    {
        var player = StartRunWithPicks();
        Assert.True(player.拾取触发器.radius > 2f, "the circle is wider than the body");
        float health = player.当前血量;
        var shooter = new GameObject("Shooter");
        shooter.transform.position2D = player.transform.position2D + new Vector2(-10f, 0f);
        // The bullet has one hit to spend (命中次数 = 1), so losing it on the circle would leave the
        // body unhurt; 10 units at speed 10 take about one second.
        var attack = new 节点属性
        {
            子弹个数 = 1,
            子弹属性 = new 子弹属性 { _子弹枚举 = 子弹枚举.怪物子弹, 作用对象 = 1 << Layers.Player, 攻击力 = 5, 命中次数 = 1, 持续时间 = 4, 最大持续时间 = 5, 子弹大小 = 1, 无法暴击 = true },
            移动属性 = new MoveStruct { _移动类型 = 移动类型.线, 子弹速度 = 10 },
        };
        BulletManager.Instance.SpawnBullet(attack, new Bullet(), shooter.transform);
        Assert.True(StepUntil(() => player.当前血量 < health, 60), "the bullet hurt the player");
    }
}
