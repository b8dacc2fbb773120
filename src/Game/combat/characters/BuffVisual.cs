using System.Numerics;
using Engine;

namespace Game;

/// <summary>Pooled visuals of buffs: taken at the owner, kept over it, handed back at the end.</summary>
internal static class BuffVisual
{
    /// <summary>In front of the owner, one unit toward the viewer.</summary>
    public static readonly Vector3 Offset = new(0, 0, -1);

    /// <summary>A pooled instance of <paramref name="template"/> (or the default template of that name).</summary>
    public static GameObject Take(Template template, string defaultTemplate, Vector3 position, float scale)
    {
        if (template == null && !Assets.TryGetTemplate(defaultTemplate, out template)) return null;
        var go = PoolManager.Instance.GetGameObject(template.Name, template, null, position, 0f, scale);
        Tweens.Kill(go.transform);
        return go;
    }

    /// <summary>A pooled visual over <paramref name="owner"/>, scaled to an enemy's collider radius.</summary>
    public static GameObject TakeOver(Template template, string defaultTemplate, CharacterBase owner)
    {
        var go = Take(template, defaultTemplate, PositionOf(owner), 1f);
        if (go != null && owner is IEnemyBuffTarget enemy) go.transform.localScale = new Vector3(enemy.ColliderRadius);
        return go;
    }

    public static void Follow(GameObject visual, CharacterBase owner)
    {
        if (visual == null || owner == null || owner.IsDestroyed) return;
        visual.transform.position = owner.transform.position + Offset;
    }

    public static void Return(GameObject visual)
    {
        if (visual == null || !EngineObject.IsAlive(visual)) return;
        Tweens.Kill(visual.transform);
        PoolManager.Instance.AddGameObjectToPool(visual);
    }

    public static Vector3 PositionOf(CharacterBase owner) => owner != null ? owner.transform.position : Vector3.Zero;
}
