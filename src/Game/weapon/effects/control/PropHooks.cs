using Engine;

namespace Game;

/// <summary>
/// Seam between the prop-spawning effect and the pick-ups: hands a freshly spawned prop its
/// bullet. The pick-ups wire it to their prop component's set-up; until then it does nothing.
/// </summary>
public static class PropHooks
{
    public static Action<GameObject, Bullet> InitProp = (_, _) => { };

    public static void Reset() => InitProp = (_, _) => { };
}
