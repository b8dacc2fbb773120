/*
 * Checks that effects run by the per-frame trigger allocate no managed memory once bullets are in
 * flight. Each case hangs one effect on a record beside the effect that stores the cluster
 * direction at spawn, then fires ten bullets near an enemy and measures.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Weapon.Effects;

public sealed class FrameEffectAllocationTests : LiveEffectFixture
{
    public static TheoryData<string> FrameEffects => new() { "empty effect", "集束移动", "索敌", "旋转", "旋转子弹根节点" };

    static EffectBase Make(string name) => name switch
    {
        "集束移动" => new 集束移动(),
        "索敌" => new 索敌 { _索敌Data = new 索敌Data { 索敌范围 = 30f, 索敌类型 = StaticType.EnemyLayer } },
        "旋转" => new 旋转 { rotateSpeed = 90f },
        "旋转子弹根节点" => new 旋转子弹根节点 { rotateSpeed = 90f },
        _ => new EffectBase(),
    };

    // The empty effect shows the runner itself: an inline run must not allocate its routine's closure.
    [Theory]
    [MemberData(nameof(FrameEffects))]
    public void Every_frame_effects_allocate_nothing_per_frame(string name)
    {
        Enemy(new Vector2(0, 20), 0.6f);
        var record = With(技能触发时机.生成时触发, new 初始化集束方向());
        With(技能触发时机.帧刷新触发, Make(name), record);
        CombatHooks.GunDirection = () => Vector2.UnitY;
        var node = Node(Attr(持续时间: 5f), 移动类型.线, speed: 2f, count: 10);
        node.子弹属性.散射角度 = 90f;
        Fire(node, record, Vector2.Zero);
        // Warm-up: one-off allocations from spawning and starting have to fall before the
        // measurement, or the expected zero could not hold.
        Step(40);

        long bytes = AllocatedOver(20);

        Assert.Empty(Logs);
        Assert.Equal(0, bytes);
    }
}
