namespace Engine;

/// <summary>Which layer pairs interact (trigger contacts and blocking bodies). Every pair does by default.</summary>
public sealed class CollisionMatrix
{
    readonly int[] _masks = new int[32];

    public CollisionMatrix() => Reset();

    public void Reset() => Array.Fill(_masks, ~0);

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (ignore) { _masks[a] &= ~(1 << b); _masks[b] &= ~(1 << a); }
        else { _masks[a] |= 1 << b; _masks[b] |= 1 << a; }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (_masks[a] & (1 << b)) == 0;

    /// <summary>The layers that layer <paramref name="layer"/> interacts with.</summary>
    public int GetLayerCollisionMask(int layer) => _masks[layer];

    public void SetLayerCollisionMask(int layer, int mask)
    {
        for (int other = 0; other < 32; other++) IgnoreLayerCollision(layer, other, (mask & (1 << other)) == 0);
    }

    public bool Collide(int a, int b) => (_masks[a] & (1 << b)) != 0;
}
