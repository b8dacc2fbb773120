using Engine;

namespace Game;

/// <summary>
/// What the stat and movement effects read from their owner and context. A compile-time record
/// (before-spawn) has no live object: these lookups then answer null instead of adding default
/// components to it, which would later overwrite the attributes of every bullet of the attack.
/// </summary>
public static class NodeEffectContext
{
    /// <summary>The attack node of a before-spawn run, or null at any other timing.</summary>
    public static SkillNode Node(List<object> list) => list != null && list.Count > 0 ? list[0] as SkillNode : null;

    /// <summary>The first context object as a <typeparamref name="T"/>, or null.</summary>
    public static T First<T>(List<object> list) where T : class => list != null && list.Count > 0 ? list[0] as T : null;

    /// <summary>The live bullet's attribute component, or null for a record without a live object.</summary>
    public static BulletAttribute Attribute(Bullet owner) => Live<BulletAttribute>(owner);

    /// <summary>The live bullet's movement component, or null for a record without a live object.</summary>
    public static BulletMovement Movement(Bullet owner) => Live<BulletMovement>(owner);

    static T Live<T>(Bullet owner) where T : BulletComponentBase =>
        owner?.BulletMono == null ? null : EffectSupport.Find<T>(owner);

    /// <summary>The stored record of type <typeparamref name="T"/>, without adding one when missing.</summary>
    public static bool TryGetEffectData<T>(Bullet owner, out T data) where T : struct, 效果数据接口
    {
        var list = owner?.效果数据列表;
        if (list != null)
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T t) { data = t; return true; }
        data = default;
        return false;
    }

    /// <summary>The registered player, or null.</summary>
    public static Player Player => EffectSupport.Player;
}
