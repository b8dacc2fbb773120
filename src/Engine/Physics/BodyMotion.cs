/*
 * Moves bodies for one physics step. `MoveBodies` walks a copy of the body list and hands each
 * enabled body to `MoveBody`, which either shifts it directly or sweeps it against solids, sliding
 * or bouncing at each hit. Solids hit are gathered in `TouchingNow`, and `RaiseCollisions`
 * compares them with `Touching` from the body's previous sweep to report new contacts.
 */
using System.Numerics;

namespace Engine;

public sealed partial class PhysicsWorld2D
{
    const float Skin = 1e-3f;
    Rigidbody2D[] _bodyWalk = new Rigidbody2D[16];

    /// <summary>Moves every enabled body; returns whether any moved.</summary>
    bool MoveBodies(float dt)
    {
        int n = _bodies.Count;
        if (n == 0) return false;
        // Grows to at least double, so 17 bodies get 32 slots.
        if (_bodyWalk.Length < n) _bodyWalk = new Rigidbody2D[Math.Max(n, _bodyWalk.Length * 2)];
        _bodies.CopyTo(_bodyWalk);
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            var b = _bodyWalk[i];
            // Clearing the slot keeps the reused buffer from holding on to a removed body.
            _bodyWalk[i] = null;
            if (!b.isActiveAndEnabled) continue;
            any |= MoveBody(b, dt);
        }
        return any;
    }

    bool MoveBody(Rigidbody2D b, float dt)
    {
        var t = b.transform;
        var pos = t.position2D;
        // A pending move is an absolute target that replaces velocity for this one step.
        var delta = b.PendingMove.HasValue ? b.PendingMove.Value - pos : b.velocity * dt;
        b.PendingMove = null;

        bool solidAware = b.bodyType == RigidbodyType2D.Dynamic && (b.blockedBySolids || b.bounceOffSolids);
        if (!solidAware)
        {
            if (delta == Vector2.Zero) return false;
            t.position2D = pos + delta;
            return true;
        }

        var self = b.gameObject;
        var circle = self.GetComponent<CircleCollider2D>();
        float radius = 0f;
        Vector2 center = pos;
        // Without an enabled circle the body is swept as a point at its position.
        if (circle != null && circle.isActiveAndEnabled) { radius = circle.worldRadius; center = circle.WorldCenter(); }
        int mask = Matrix.GetLayerCollisionMask(self.layer);

        // Taken before the push-out, so `moved` includes that correction.
        var start = center;
        center += Depenetrate(self, center, radius, mask, Skin);
        var velocity = b.velocity;
        // At most four hits are resolved; movement still left after that is dropped.
        for (int iter = 0; iter < 4; iter++)
        {
            var len = delta.Length();
            if (len < 1e-7f) break;
            var u = delta / len;
            if (!SweepBody(self, center, radius, u, len, mask, out var hit, out var ht, out var nrm))
            {
                center += delta;
                break;
            }
            // Stops a skin short of the surface, and never steps backwards when already closer
            // than that.
            var travel = MathF.Max(ht - Skin, 0f);
            center += u * travel;
            var rest = delta - u * travel;
            if (!b.TouchingNow.Contains(hit)) b.TouchingNow.Add(hit);
            if (b.bounceOffSolids)
            {
                velocity = Reflect(velocity, nrm);
                delta = Reflect(rest, nrm);
            }
            else
            {
                var vn = Vector2.Dot(velocity, nrm);
                // Removes only the part heading into the surface: (3, -4) against normal (0, 1)
                // becomes (3, 0).
                if (vn < 0f) velocity -= vn * nrm;
                delta = rest - Vector2.Dot(rest, nrm) * nrm;
            }
        }
        b.velocity = velocity;
        var moved = center - start;
        if (moved != Vector2.Zero) t.position2D = pos + moved;
        RaiseCollisions(b, circle);
        return moved != Vector2.Zero;
    }

    /// <summary>
    /// Flips only motion into the surface: (3, -4) on normal (0, 1) gives (3, 4), while a vector
    /// already leaving is unchanged.
    /// </summary>
    static Vector2 Reflect(Vector2 v, Vector2 n)
    {
        var d = Vector2.Dot(v, n);
        return d < 0f ? v - 2f * d * n : v;
    }

    /// <summary>OnCollisionEnter2D for solids first touched this step, on both objects.</summary>
    void RaiseCollisions(Rigidbody2D b, Collider2D own)
    {
        var now = b.TouchingNow;
        for (int i = 0; i < now.Count; i++)
        {
            var other = now[i];
            // A solid still touched since the last sweep is not reported again.
            if (b.Touching.Contains(other)) continue;
            Contacts.Raise(b.gameObject, other, ContactEvent.Collision);
            if (own != null && other.gameObject != null) Contacts.Raise(other.gameObject, own, ContactEvent.Collision);
        }
        b.Touching.Clear();
        b.Touching.AddRange(now);
        now.Clear();
    }
}
