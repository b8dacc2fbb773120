using Engine;

namespace Game;

/// <summary>Pool bookkeeping carried by every object that went through <see cref="PoolManager"/>.</summary>
public sealed class PoolMark : Component
{
    /// <summary>True while the object waits in the pool; a second return is ignored.</summary>
    public bool InPool;
    /// <summary>Counts hand-outs, so a delayed return can tell the object was handed out again.</summary>
    public int Issue;
    /// <summary>The layer the object had before it was parked on "InPool".</summary>
    public int LayerBeforePool;
}
