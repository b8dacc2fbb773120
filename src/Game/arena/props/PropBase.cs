using Engine;

namespace Game;

/// <summary>
/// Base of every pick-up: it sits on the layer "Prop" while active and goes back to the pool when
/// the game ends. Listeners stay registered while the prop waits in the pool, so every return
/// first checks that the prop is active (the pool does not notice a second return).
/// </summary>
public abstract class PropBase : Behaviour
{
    // Listening from creation rather than from the first frame: a crystal dropped in the frame a
    // wave ends must still hear "LevelEnd".
    protected override void Awake() => EventManager.AddEvent(GameManager.GameEndEvent, 回收);

    protected override void OnDestroy() => EventManager.RemoveEvent(GameManager.GameEndEvent, 回收);

    protected override void OnEnable() => gameObject.layer = Layers.Prop;

    public virtual void InitProp() { }

    public virtual void InitProp(Bullet bullet) { }

    /// <summary>Returns the prop to the pool when it is active.</summary>
    public void 回收()
    {
        if (!IsDestroyed && gameObject.activeSelf) PoolManager.Instance.AddGameObjectToPool(gameObject);
    }

    /// <summary>
    /// Whether a contact is the player picking up: the registered player's pick-up trigger, or the
    /// object tagged "Player" when the player has no pick-up trigger. Exactly one collider of the
    /// player counts, so a timed area is not worked twice per step by body and trigger together.
    /// </summary>
    public static bool IsPlayerContact(Collider2D other)
    {
        if (other == null) return false;
        var p = ArenaPlayer.Current;
        if (p != null && p.拾取触发器 != null && !p.拾取触发器.IsDestroyed) return ReferenceEquals(other, p.拾取触发器);
        return other.gameObject.CompareTag("Player");
    }

    protected static bool IsRunning => GameManager.Instance.GameState == GameState.Running;
}
