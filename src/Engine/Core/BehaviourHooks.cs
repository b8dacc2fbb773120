using System.Reflection;

namespace Engine;

/// <summary>The per-frame and contact hooks a behaviour type overrides.</summary>
[Flags]
internal enum HookSet : byte { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4, Contacts = 8 }

/// <summary>
/// Which hooks each behaviour type overrides, looked up once per type: the frame walks only the
/// behaviours that have the hook it runs, and contacts go only to behaviours that handle them.
/// </summary>
internal static class BehaviourHooks
{
    static readonly Dictionary<Type, HookSet> Known = new();
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static HookSet Of(Type type)
    {
        lock (Known)
        {
            if (Known.TryGetValue(type, out var set)) return set;
            if (Overrides(type, "Update", Type.EmptyTypes)) set |= HookSet.Update;
            if (Overrides(type, "LateUpdate", Type.EmptyTypes)) set |= HookSet.LateUpdate;
            if (Overrides(type, "FixedUpdate", Type.EmptyTypes)) set |= HookSet.FixedUpdate;
            var contact = new[] { typeof(Collider2D) };
            if (Overrides(type, nameof(Behaviour.OnTriggerEnter2D), contact) || Overrides(type, nameof(Behaviour.OnTriggerStay2D), contact)
                || Overrides(type, nameof(Behaviour.OnTriggerExit2D), contact) || Overrides(type, nameof(Behaviour.OnCollisionEnter2D), contact))
                set |= HookSet.Contacts;
            return Known[type] = set;
        }
    }

    static bool Overrides(Type type, string name, Type[] args)
    {
        MethodInfo m;
        try { m = type.GetMethod(name, Instance, null, args, null); }
        catch (AmbiguousMatchException) { return true; } // a hiding method: walk it, as before
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
