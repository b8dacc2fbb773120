using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The parts each bullet kind adds to the plain bullet object: a trail, a pool with particles,
/// a laser beam or a delayed strike's telegraph. Called by the bullet templates while the object
/// is still inactive, so every authored value is in place before the bullet wakes.
/// </summary>
public static class BulletKindTemplates
{
    static readonly Color TrailColor = new(0.45f, 0.85f, 1f, 0.85f);
    static readonly Color PoolColor = new(0.45f, 0.25f, 0.9f, 0.55f);
    static readonly Color PoolParticle = new(0.7f, 0.55f, 1f, 0.8f);
    static readonly Color LaserColor = new(1.4f, 0.35f, 0.3f, 1f);
    static readonly Color LaserTail = new(1f, 0.6f, 0.4f, 0.7f);
    static readonly Color RectColor = new(1f, 0.55f, 0.2f, 1f);
    static readonly Color SpikeColor = new(0.8f, 0.7f, 0.55f, 1f);
    static readonly Color WarningColor = SpriteFactory.Palette.Warning;

    /// <summary>Adds the kind's bullet component (and its parts) to <paramref name="go"/> and returns it.</summary>
    public static BulletMono AddKind(GameObject go, 子弹模板 entry, float radius, SpriteRenderer sprite)
    {
        var kind = entry?.形态 ?? 子弹形态.普通;
        switch (kind)
        {
            case 子弹形态.普通: return go.AddComponent<BulletMono>();
            case 子弹形态.拖尾: return Trail(go, radius);
            case 子弹形态.死亡水潭: return Pool(go, radius, sprite);
            case 子弹形态.激光: return Laser(go, entry, radius);
            case 子弹形态.矩形延迟:
            case 子弹形态.延迟地刺:
            case 子弹形态.红色警示圈延迟: return Strike(go, entry, radius, sprite, kind);
            default: throw new ArgumentOutOfRangeException(nameof(entry.形态), kind, null);
        }
    }

    static BulletMono Trail(GameObject go, float radius)
    {
        var trail = go.AddComponent<TrailRenderer>();
        trail.minVertexDistance = 0.15f;
        trail.startWidth = radius * 2f;
        trail.endWidth = 0f;
        trail.startColor = TrailColor;
        trail.endColor = new Color(TrailColor.r, TrailColor.g, TrailColor.b, 0f);
        trail.sortingLayerName = "Bullet";
        trail.sharedMaterial = new Material("拖尾", Shading.Additive);
        var mono = go.AddComponent<拖尾Bullet>();
        mono.Trail = trail;
        return mono;
    }

    static BulletMono Pool(GameObject go, float radius, SpriteRenderer sprite)
    {
        // Lies on the ground under the characters.
        sprite.sprite = SpriteFactory.RadialGradient(128, 0.6f);
        sprite.color = PoolColor;
        sprite.sortingLayerName = "Ground";
        var particles = go.AddComponent<ParticleEmitter>();
        particles.rateOverTime = 14f;
        particles.startLifetime = 0.9f;
        particles.startSpeed = 0.3f;
        particles.startSize = radius * 0.35f;
        particles.startColor = PoolParticle;
        particles.endColor = new Color(PoolParticle.r, PoolParticle.g, PoolParticle.b, 0f);
        particles.sortingLayerName = "Effect";
        var mono = go.AddComponent<死亡水潭Bullet>();
        mono._particleSystem = particles;
        return mono;
    }

    static BulletMono Laser(GameObject go, 子弹模板 entry, float radius)
    {
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.positionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        line.startColor = LaserColor;
        line.endColor = LaserTail;
        line.sortingLayerName = "Bullet";
        line.sharedMaterial = new Material("激光", Shading.Additive);
        var mono = go.AddComponent<激光子弹>();
        mono.激光 = line;
        mono.Length = entry.激光长度 > 0f ? entry.激光长度 : 激光子弹.DefaultLength;
        mono.间隔毫秒 = entry.间隔毫秒;
        line.SetPosition(1, new Vector3(mono.Length, 0f, 0f));
        return mono;
    }

    static BulletMono Strike(GameObject go, 子弹模板 entry, float radius, SpriteRenderer sprite, 子弹形态 kind)
    {
        var mono = go.AddComponent<BulletMono>();
        var trigger = go.AddComponent<延迟触发>();
        trigger.BulletMono = mono;
        trigger.消亡延迟时间 = entry.消亡延迟时间;
        trigger.延迟效果 = kind switch
        {
            子弹形态.矩形延迟 => Rect(go, entry, radius),
            子弹形态.延迟地刺 => Spike(go, radius, sprite),
            _ => WarningCircle(go, radius, sprite),
        };
        return mono;
    }

    // The rectangle lives under a holder scaled by the template radius, so its length factor
    // measures in bullet radii like the strike's sweep (distance × BulletSize) and its width is
    // the sweep's diameter.
    static 延迟效果 Rect(GameObject go, 子弹模板 entry, float radius)
    {
        var holder = new GameObject("矩形");
        holder.transform.SetParent(go.transform, false);
        holder.transform.localScale = new Vector3(radius, radius, 1f);
        var rectGo = new GameObject("矩形延迟");
        rectGo.transform.SetParent(holder.transform, false);
        var r = rectGo.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.WhiteSquare;
        r.size = new Vector2(1f, 2f);
        r.color = RectColor;
        r.sortingLayerName = "Ground";
        r.sharedMaterial = new Material("矩形延迟", Shading.TelegraphRect);
        return new 矩形延迟 { SpriteRenderer = r, distance = entry.延迟距离 > 0f ? entry.延迟距离 : 1f };
    }

    static 延迟效果 Spike(GameObject go, float radius, SpriteRenderer sprite)
    {
        // The spike is what the bullet shows; its own round sprite stays as a faint base.
        sprite.color = new Color(SpikeColor.r, SpikeColor.g, SpikeColor.b, 0.35f);
        sprite.sortingLayerName = "Ground";
        var spikeGo = new GameObject("地刺");
        spikeGo.transform.SetParent(go.transform, false);
        var r = spikeGo.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.Star(64, 4, 0.3f);
        r.size = new Vector2(radius * 2.4f, radius * 2.4f);
        r.color = SpikeColor;
        r.sortingLayerName = "Bullet";
        r.sharedMaterial = new Material("地刺", Shading.Sprite);
        return new 延迟地刺 { SpriteRenderer = r };
    }

    static 延迟效果 WarningCircle(GameObject go, float radius, SpriteRenderer sprite)
    {
        var circleGo = new GameObject("警示圈");
        circleGo.transform.SetParent(go.transform, false);
        var r = circleGo.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.Ring(128, 0.08f);
        // The strike's circle: the bullet radius, scaled with the object.
        r.size = new Vector2(radius * 2f, radius * 2f);
        r.color = WarningColor;
        r.sortingLayerName = "Ground";
        r.sharedMaterial = new Material("警示圈", Shading.TelegraphCircle);
        r.enabled = false;
        return new 红色警示圈延迟 { 子弹 = sprite, 警示圈 = r };
    }
}
