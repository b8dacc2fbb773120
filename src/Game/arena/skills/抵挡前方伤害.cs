using System.Numerics;
using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>
/// A frontal block: for 持续时间 seconds, bullet hits arriving within half of 抵挡角度 of the
/// enemy's facing deal nothing and show "格挡". Hits without a bullet (burning ticks) always land.
/// </summary>
public sealed class 抵挡前方伤害 : EnemySkillBase
{
    public const string BlockTextKey = "格挡";

    /// <summary>Not used: the block shows no shield object.</summary>
    [JsonIgnore] public Template 阻挡物预设;
    /// <summary>Width of the blocked cone in degrees; 360 or more blocks every bullet.</summary>
    public float 抵挡角度 = 90f;

    [JsonIgnore] BeAttackCallBackAction _handler;

    public 抵挡前方伤害()
    {
        前摇 = 0.5f;
        后摇 = 0.5f;
    }

    protected override void 技能前摇() { }

    protected override void SkillBody()
    {
        var owner = EnemyBase;
        _handler ??= 抵消前方伤害;
        var handler = _handler;
        owner.BeAttackCallBack += handler;
        // Removes one handler: the owner's death may have cleared the hook already, which leaves nothing to remove.
        FunctionLibrary.WaitSecondToDo(() => owner.BeAttackCallBack -= handler, 持续时间);
    }

    /// <summary>The damage hook: zeroes a bullet hit that comes from the front.</summary>
    public void 抵消前方伤害(ref int atk, List<object> list)
    {
        if (list == null || list.Count < 1 || list[0] is not Bullet bullet) return;
        var owner = EnemyBase;
        if (owner == null) return;
        if (抵挡角度 < 360f)
        {
            var facing = owner.transform.right;
            var mono = bullet.BulletMono;
            var incoming = mono != null && !mono.IsDestroyed ? -mono.transform.right : Vector2.Zero;
            if (AngleBetween(facing, incoming) >= 抵挡角度 * 0.5f) return;
        }
        atk = 0;
        ArenaHooks.SpawnText(ArenaHooks.Localise(BlockTextKey), new Color(1, 1, 1, 1), owner.transform.position);
    }

    /// <summary>Angle in degrees between two vectors; 0 when either is (nearly) zero.</summary>
    public static float AngleBetween(Vector2 a, Vector2 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    public override EnemySkillBase Clone()
    {
        var c = (抵挡前方伤害)base.Clone();
        c._handler = null;
        return c;
    }
}
