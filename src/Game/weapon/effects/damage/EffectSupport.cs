using Engine;

namespace Game;

/// <summary>
/// What the damage, status and player effects share: reading the owner bullet without changing
/// it, the registered player, and short context lists lent for one damage call.
/// </summary>
internal static class EffectSupport
{
    static readonly Stack<List<object>> SpareLists = new();

    /// <summary>The first component of type <typeparamref name="T"/>, without appending one when missing.</summary>
    public static T Find<T>(Bullet owner) where T : BulletComponentBase
    {
        var list = owner?.Components;
        if (list == null) return null;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t) return t;
        return null;
    }

    /// <summary>
    /// The owner as a flying bullet: carried by a live object and holding its attribute component.
    /// The compile-time record of the before-spawn timing is neither, so effects that need a live
    /// bullet do nothing there.
    /// </summary>
    public static bool TryLive(Bullet owner, out BulletMono mono, out BulletAttribute attribute)
    {
        mono = owner?.BulletMono;
        attribute = null;
        if (mono == null || mono.IsDestroyed) return false;
        attribute = Find<BulletAttribute>(owner);
        return attribute != null;
    }

    /// <summary>The registered player, or none while no run is on.</summary>
    public static Player Player
    {
        get
        {
            var p = MainManager.Instance?.Player;
            return p != null && !p.IsDestroyed ? p : null;
        }
    }

    /// <summary>A list holding only <paramref name="source"/>; hand it back with <see cref="Return"/>. Re-entrant calls get their own.</summary>
    public static List<object> Rent(Bullet source)
    {
        var list = SpareLists.Count > 0 ? SpareLists.Pop() : new List<object>(1);
        list.Clear();
        list.Add(source);
        return list;
    }

    public static void Return(List<object> list)
    {
        list.Clear();
        SpareLists.Push(list);
    }

    /// <summary>Deals explosion-style damage: no critical roll, no lifesteal, no on-hit effects; the bullet is the first context object.</summary>
    public static void Blast(CharacterBase character, int damage, Bullet source)
    {
        if (character == null) return;
        var context = Rent(source);
        try { character.BeAttacked(damage, false, context); }
        finally { Return(context); }
    }

    /// <summary>A pooled instance of a visual or line template at a point, or none when no template is set.</summary>
    public static GameObject TakeVisual(Template template, System.Numerics.Vector3 position, Transform parent = null)
    {
        if (template == null) return null;
        return PoolManager.Instance.GetGameObject(template.Name, template, parent, position, 0f, 1f);
    }
}
