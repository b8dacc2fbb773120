namespace Engine;

/// <summary>Sorts a prefix of an array without allocating: insertion sort for short runs (the usual case).</summary>
internal static class SmallSort
{
    public static void Sort<T>(T[] items, int count, Comparison<T> comparer)
    {
        if (count < 2) return;
        if (count > 24) { items.AsSpan(0, count).Sort(comparer); return; }
        for (int i = 1; i < count; i++)
        {
            var x = items[i];
            int j = i - 1;
            while (j >= 0 && comparer(items[j], x) > 0) { items[j + 1] = items[j]; j--; }
            items[j + 1] = x;
        }
    }
}
