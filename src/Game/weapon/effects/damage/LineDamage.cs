using System.Numerics;
using Engine;

namespace Game;

/// <summary>Draws a line from the bullet back to what fired it and hits every enemy on the line (radius 1) once.</summary>
public class 死亡连线 : EffectBase
{
    public const float Radius = 1f;
    public const float LineSeconds = 0.2f;

    public Template 连线预设;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (!EffectSupport.TryLive(owner, out var mono, out var attribute)) return;
        var movement = EffectSupport.Find<BulletMovement>(owner);
        var damage = EffectSupport.Find<BulletDamage>(owner);
        var target = movement?.FollowTarget;
        // Without a shooter to reach back to there is no line to draw or strike along.
        if (damage == null || target == null || target.gameObject.IsDestroyed) return;

        var start = mono.transform.position;
        var end = target.position;
        var line = EffectSupport.TakeVisual(连线预设, start);
        if (line != null)
        {
            var renderer = line.GetComponent<LineRenderer>() ?? line.AddComponent<LineRenderer>();
            renderer.positionCount = 2;
            renderer.SetPosition(0, start);
            renderer.SetPosition(1, end);
            PoolManager.Instance.AddGameObjectToPool(line, LineSeconds);
        }

        var from = new Vector2(start.X, start.Y);
        var along = new Vector2(end.X, end.Y) - from;
        float length = along.Length();
        var direction = length > 0f ? along / length : Vector2.UnitX;
        var gm = GameManager.Instance;
        int n = Physics2D.CircleCast(from, Radius, direction, length, gm.hits, StaticType.EnemyLayer);
        if (n == 0) return;
        using var found = PhysicsSnapshot.Take(gm.hits, n);
        for (int i = 0; i < found.Count; i++)
        {
            var character = found[i].collider?.gameObject.GetComponent<CharacterBase>();
            if (character != null) damage.TakeDamage(character, attribute, 0, false, true);
        }
    }
}

/// <summary>
/// Lightning through up to <c>索敌个数</c> enemies within range of the bullet, in the order the
/// search finds them; each takes one hit of the bullet without on-hit effects.
/// </summary>
public class 连锁闪电 : EffectBase
{
    public const float LineSeconds = 0.3f;

    public Template 闪电链;
    public 连锁闪电Data _连锁闪电Data;

    // Bodies of one strike; reused, the strike hands no list to anyone else.
    [ThreadStatic] static List<CharacterBase> _struck;

    public override void EffectContent(Bullet owner, List<object> list)
    {
        if (!EffectSupport.TryLive(owner, out var mono, out var attribute)) return;
        var damage = EffectSupport.Find<BulletDamage>(owner);
        if (damage == null) return;
        var d = (连锁闪电Data)owner.GetEffectData<连锁闪电Data>().Add(_连锁闪电Data);

        var gm = GameManager.Instance;
        int n = Physics2D.OverlapCircle(mono.transform.position2D, d.闪电索敌范围, gm.collider2Ds, StaticType.EnemyLayer);
        using var found = PhysicsSnapshot.Take(gm.collider2Ds, n);

        // A strike that runs inside a hit of this one (a kill effect) gets its own list.
        var struck = _struck ?? new List<CharacterBase>();
        _struck = null;
        struck.Clear();
        for (int i = 0; i < found.Count && struck.Count < d.索敌个数; i++)
        {
            var character = found[i]?.gameObject.GetComponent<CharacterBase>();
            // A body with two colliders is one link of the chain.
            if (character != null && !struck.Contains(character)) struck.Add(character);
        }

        var line = EffectSupport.TakeVisual(闪电链, mono.transform.position);
        if (line != null)
        {
            var renderer = line.GetComponent<LineRenderer>() ?? line.AddComponent<LineRenderer>();
            renderer.positionCount = struck.Count;
            for (int i = 0; i < struck.Count; i++) renderer.SetPosition(i, struck[i].transform.position);
            PoolManager.Instance.AddGameObjectToPool(line, LineSeconds);
        }

        try
        {
            for (int i = 0; i < struck.Count; i++) damage.TakeDamage(struck[i], attribute, 0, false, true);
        }
        finally
        {
            struck.Clear();
            _struck = struck;
        }
    }
}
