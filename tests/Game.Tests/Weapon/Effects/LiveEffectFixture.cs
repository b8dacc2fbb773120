using System.Numerics;
using Engine;
using Game.Tests.Combat;
using Xunit;

namespace Game.Tests.Weapon.Effects;

/// <summary>A running game with one started bullet to run effects on.</summary>
public abstract class LiveEffectFixture : BulletFixture
{
    protected static readonly List<object> NoContext = new();

    /// <summary>Fires one started bullet from <paramref name="at"/>, far from everything else.</summary>
    protected BulletMono Live(子弹属性? attr = null, 移动类型 kind = 移动类型.静止, float speed = 10f, Bullet record = null, Vector2? at = null)
    {
        var b = Assert.Single(Fire(Node(attr ?? Attr(), kind, speed), record, at ?? new Vector2(30, 30)));
        Step(); // a new object starts before its first frame
        return b;
    }

    protected static ref 子弹属性 A(BulletMono b) => ref b.Attribute._子弹属性;
    protected static ref MoveStruct M(BulletMono b) => ref b.Movement._MoveStruct;

    /// <summary>A record as the compiler builds it: no live object, no components.</summary>
    protected static Bullet CompileRecord() => new();
}
