namespace Engine;

/// <summary>
/// Base of every scene object and component: an instance id, a name and a destroyed flag.
/// A destroyed object "tests as gone": <c>if (obj)</c> and <see cref="IsAlive"/> are false
/// for null and for destroyed objects alike.
/// </summary>
public abstract class EngineObject
{
    static int _nextId;

    public int InstanceId { get; } = Interlocked.Increment(ref _nextId);
    public virtual string Name { get; set; } = "";

    /// <summary>True once destruction has been carried out (end of the frame it was requested).</summary>
    public bool IsDestroyed { get; internal set; }
    /// <summary>True from the moment <see cref="Destroy"/> is called.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static bool IsAlive(EngineObject o) => o is not null && !o.IsDestroyed;
    public static implicit operator bool(EngineObject o) => IsAlive(o);

    /// <summary>Destroys at the end of the current frame; a second call does nothing.</summary>
    public static void Destroy(EngineObject o)
    {
        if (o is null || o.IsDestroyPending || o.IsDestroyed) return;
        o.IsDestroyPending = true;
        World.Current.QueueDestroy(o);
    }

    internal abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name} #{InstanceId})";
}
