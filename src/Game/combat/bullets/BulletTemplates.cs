using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Builds the pooled bullet object of each bullet kind from its configuration entry: a round
/// procedural sprite, a trigger circle on the layer "Bullet" and a <see cref="BulletMono"/> whose
/// radius is the entry's size, built as the entry's kind (<see cref="BulletKindTemplates"/>).
/// Templates are registered under the entry's name.
/// </summary>
public static class BulletTemplates
{
    public const string BulletTag = "Bullet";

    /// <summary>Used when no configuration is loaded.</summary>
    public static readonly 子弹模板 Fallback = new() { 名字 = "默认子弹", 图像 = "默认子弹", 大小 = 0.25f };

    /// <summary>The template of a configuration entry, registered on first use.</summary>
    public static Template Get(子弹模板 entry)
    {
        entry ??= Fallback;
        var name = string.IsNullOrEmpty(entry.名字) ? Fallback.名字 : entry.名字;
        if (Assets.TryGetTemplate(name, out var t)) return t;
        float radius = entry.大小 > 0f ? entry.大小 : Fallback.大小;
        var kind = entry;
        t = new Template(name, () => Build(name, radius, kind));
        Assets.RegisterTemplate(t);
        return t;
    }

    /// <summary>The template for a bullet kind, by the loaded bullet list (its default for kinds without an entry).</summary>
    public static Template ForKind(子弹枚举 kind) =>
        Get(ConfigManager.Instance?.子弹列表?.GetBulletByEnum(kind) ?? Fallback);

    static GameObject Build(string name, float radius, 子弹模板 entry)
    {
        var go = new GameObject(name) { layer = Layers.Bullet, Tag = BulletTag };
        // Built inactive so the authored values are in place before the bullet's creation hook runs.
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = entry.描边 ? SpriteFactory.OutlinedCircle() : SpriteFactory.Circle();
        sprite.color = Color.TryParse(entry.颜色, out var tint) ? tint : SpriteFactory.Palette.Bullet;
        sprite.size = new Vector2(radius * 2f, radius * 2f);
        // Every bullet shares one material, so the opacity setting reaches them all at once.
        var shared = SharedMaterial.Of(MainManager.Instance?.BulletMaterial);
        if (shared != null) sprite.sharedMaterial = shared;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = radius;
        collider.isTrigger = true;
        // The kind adds its own bullet component and the parts it draws with.
        var mono = BulletKindTemplates.AddKind(go, entry, radius, sprite);
        mono.BulletSize = radius;
        // Flying bullets cast a shadow; kinds drawn on the ground (pools, telegraphs) keep their own material.
        if (shared != null && sprite.sharedMaterial == shared) go.AddComponent<SpriteShadow>();
        go.SetActive(true);
        return go;
    }
}
