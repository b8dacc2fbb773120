/*
 * Finds by reflection whether a behaviour type overrides one of four contact hooks, and keeps the
 * answer per type under a lock, so a type's methods are searched only once.
 */
using System.Reflection;

namespace Engine;

/// <summary>Which behaviour types override a contact hook: looked up once per type.</summary>
internal static class ContactHandlers
{
    static readonly Dictionary<Type, bool> Known = new();
    static readonly string[] Hooks =
    {
        nameof(Behaviour.OnTriggerEnter2D), nameof(Behaviour.OnTriggerStay2D),
        nameof(Behaviour.OnTriggerExit2D), nameof(Behaviour.OnCollisionEnter2D),
    };

    public static bool Handles(Type type)
    {
        lock (Known)
        {
            if (Known.TryGetValue(type, out var handles)) return handles;
            handles = false;
            foreach (var hook in Hooks)
            {
                var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(Collider2D) });
                // An inherited, unoverridden hook is found too, but with Behaviour as its
                // declaring type, so it does not count.
                if (m != null && m.DeclaringType != typeof(Behaviour)) { handles = true; break; }
            }
            return Known[type] = handles;
        }
    }
}
