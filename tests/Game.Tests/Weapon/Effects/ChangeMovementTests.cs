/*
 * Checks the effect that swaps the movement of a bullet in flight. Each test makes a live bullet,
 * applies a configured movement through DoEffect and, where position or pivot matters, steps the
 * world before looking. The configured movement belongs to the effect and is shared by the bullets
 * it hits, so a bullet's owner and pivot must stay on its own movement.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Weapon.Effects;

/// <summary>Replacing a live bullet's movement.</summary>
public sealed class ChangeMovementTests : LiveEffectFixture
{
    /// <summary>
    /// Without an argument the direction is the zero vector, which the effect takes as no direction
    /// given.
    /// </summary>
    static 改变运动 To(移动类型 kind, float speed, Vector2 direction = default) => new()
    {
        _BulletMovement = new BulletMovement { _MoveStruct = new MoveStruct { _移动类型 = kind, 子弹速度 = speed, 方向 = direction } },
    };

    [Fact]
    public void A_line_bullet_switched_to_orbit_takes_a_pivot_and_circles_it()
    {
        var b = Live(kind: 移动类型.线, at: new Vector2(30, 30));
        Assert.Null(b.Movement._rotateArm);

        To(移动类型.环绕, 10f).DoEffect(b.bullet, NoContext);
        Step();

        var arm = b.Movement._rotateArm;
        Assert.NotNull(arm);
        // The bullet hangs under the pivot, so turning the pivot carries it around at the radius
        // that fits its speed.
        Assert.Same(arm.transform, b.transform.parent);
        Assert.Equal(BulletMovement.GetRadiusBySpeed(10f), Vector2.Distance(arm.transform.position2D, b.transform.position2D), 3);
    }

    [Fact]
    public void An_orbiting_bullet_given_another_orbit_keeps_its_pivot()
    {
        var b = Live(kind: 移动类型.环绕, speed: 5f);
        Step();
        var arm = b.Movement._rotateArm;
        Assert.NotNull(arm);

        To(移动类型.环绕, 20f).DoEffect(b.bullet, NoContext);
        Step(3);

        Assert.Same(arm, b.Movement._rotateArm);
        Assert.Equal(20f, M(b).子弹速度);
        // Local X is the distance from the pivot, so it shows that the kept pivot now serves the
        // radius for speed 20.
        Assert.Equal(BulletMovement.GetRadiusBySpeed(20f), b.transform.localPosition.X, 3);
    }

    [Fact]
    public void The_shared_configured_movement_is_never_bound_or_given_a_pivot()
    {
        var effect = To(移动类型.环绕, 10f);
        // One target already orbits and the other does not, so both the reused and the new pivot
        // are covered with the same effect.
        var first = Live(kind: 移动类型.环绕, at: new Vector2(30, 30));
        var second = Live(kind: 移动类型.线, at: new Vector2(-30, 30));
        effect.DoEffect(first.bullet, NoContext);
        effect.DoEffect(second.bullet, NoContext);
        Step();

        Assert.Null(effect._BulletMovement.OwnerBullet);
        Assert.Null(effect._BulletMovement._rotateArm);
        Assert.NotSame(first.Movement._rotateArm, second.Movement._rotateArm);
        Assert.DoesNotContain(effect._BulletMovement, first.bullet.Components);
    }

    [Fact]
    public void A_replacement_without_a_direction_keeps_the_flight_direction_and_one_with_a_direction_takes_it()
    {
        var b = Live(kind: 移动类型.线);
        // Set by hand to a known heading, so that keeping it can be told from taking a default.
        M(b).方向 = Vector2.UnitY;
        To(移动类型.线, 20f).DoEffect(b.bullet, NoContext);
        Assert.Equal(Vector2.UnitY, M(b).方向);
        Assert.Equal(20f, M(b).子弹速度);
        var at = b.transform.position2D;
        // The step proves that the kept direction really moves the bullet, not just that the field
        // still holds it.
        Step();
        Assert.True(b.transform.position2D.Y > at.Y);

        To(移动类型.线, 20f, -Vector2.UnitX).DoEffect(b.bullet, NoContext);
        Assert.Equal(-Vector2.UnitX, M(b).方向);
    }

    [Fact]
    public void Change_movement_on_a_compile_record_adds_nothing_to_it()
    {
        var record = CompileRecord();
        // While a tree compiles the context holds a node and the record is no bullet in flight, so
        // there is no movement to replace.
        To(移动类型.环绕, 10f).DoEffect(record, new List<object> { new SkillNode() });
        Assert.Empty(record.Components);
    }
}
