using System.Buffers;

namespace Engine;

/// <summary>
/// A private copy of a query result set, rented from a pool. Shared result buffers are overwritten
/// by the next query, and hit handlers run game code that queries again, so any code that calls out
/// while walking results must walk a snapshot:
/// <code>
/// int n = Physics2D.OverlapCircle(p, r, buffer, mask);
/// using var hits = PhysicsSnapshot.Take(buffer, n);
/// for (int i = 0; i &lt; hits.Count; i++) Hit(hits[i]);   // Hit may query into buffer again
/// </code>
/// Dispose returns the array (cleared) to the pool; dispose each snapshot once and do not copy it.
/// </summary>
public readonly struct PhysicsSnapshot<T> : IDisposable
{
    readonly T[] _items;
    public int Count { get; }

    internal PhysicsSnapshot(T[] items, int count) { _items = items; Count = count; }

    public T this[int index] => (uint)index < (uint)Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));
    public ReadOnlySpan<T> AsSpan() => new(_items, 0, Count);
    public ReadOnlySpan<T>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();

    public void Dispose()
    {
        if (_items == null) return;
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}

public static class PhysicsSnapshot
{
    /// <summary>Copies the first <paramref name="count"/> results of a query into a pooled snapshot.</summary>
    public static PhysicsSnapshot<T> Take<T>(T[] results, int count)
    {
        count = Math.Clamp(count, 0, results.Length);
        if (count == 0) return new PhysicsSnapshot<T>(null, 0);
        var items = ArrayPool<T>.Shared.Rent(count);
        Array.Copy(results, items, count);
        return new PhysicsSnapshot<T>(items, count);
    }
}
