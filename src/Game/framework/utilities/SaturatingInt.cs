/*
 * Clamps results to the int or long range; Add sums in long, while Multiply catches the overflow.
 */
namespace Game;

/// <summary>Integer arithmetic that stops at the ends of the range instead of wrapping round.</summary>
public static class SaturatingInt
{
    public static int From(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);

    /// <summary>
    /// int.MaxValue becomes 2^31 as a float, so &gt;= must catch that value before the cast.
    /// </summary>
    public static int From(float v) =>
        float.IsNaN(v) ? 0 : v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;

    public static long ToLong(float v) =>
        float.IsNaN(v) ? 0 : v >= long.MaxValue ? long.MaxValue : v <= long.MinValue ? long.MinValue : (long)v;

    public static int Add(int a, int b) => From((long)a + b);

    public static long Multiply(long a, long b)
    {
        long r;
        // A zero factor never overflows, so equal signs mean the product was too large.
        try { r = checked(a * b); }
        catch (OverflowException) { r = (a < 0) == (b < 0) ? long.MaxValue : long.MinValue; }
        return r;
    }
}
