using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Goes straight and turns gradually towards the player: minimal; the movers work replaces it.
/// </summary>
public class 直行能转弯 : MoveBase
{
    public float RotationSpeed = 1f;

    protected override void OnEnable()
    {
        base.OnEnable();
        var player = ArenaPlayer.Transform;
        if (player != null) Face(Towards(player.position2D));
    }

    protected override void Update()
    {
        if (_enemyBase != null && _enemyBase.bSkilling) return;
        var player = ArenaPlayer.Transform;
        if (player == null || Speed == 0f) return;
        float t = Time.deltaTime;
        var u = Towards(player.position2D);
        var r = transform.right;
        float s = Math.Clamp(RotationSpeed * t, 0f, 1f);
        var v = new Vector2(r.X + (u.X - r.X) * s, r.Y + (u.Y - r.Y) * s);
        Face(v);
        transform.position2D += Speed * t * v;
    }

    public override void 撞墙(墙位置 墙位置)
    {
        var n = InwardNormal(墙位置);
        var r = transform.right;
        Face(r - 2f * Vector2.Dot(r, n) * n);
    }

    // A zero facing keeps the current angle: the transform stores its facing as an angle.
    void Face(Vector2 v)
    {
        if (v != Vector2.Zero) transform.right = v;
    }

    Vector2 Towards(Vector2 target)
    {
        var d = target - transform.position2D;
        float len = d.Length();
        return len <= 0.00001f ? Vector2.Zero : d / len;
    }
}
