/*
 * Checks random draws, rounding and number text against fixed rules. The draws go through the
 * static Rng, either seeded or fed by a scripted source; the rest are plain calls with exact
 * expected results.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class RandomAndFormatTests
{
    [Fact]
    public void Random_ranges_follow_the_game_rules()
    {
        Rng.Seed(42);
        Assert.Equal(3, Rng.Range(3, 3)); // empty int range gives its start
        for (int i = 0; i < 1000; i++)
        {
            var n = Rng.Range(0, 4);
            Assert.InRange(n, 0, 3);
            var f = Rng.Range(2f, 5f);
            Assert.InRange(f, 2f, 5f);
            Assert.True(Rng.InsideUnitCircle().LengthSquared() <= 1f);
        }
        Rng.Seed(7); var a = Rng.Range(0, 1000);
        Rng.Seed(7); Assert.Equal(a, Rng.Range(0, 1000));
        // Queued values replace chance here: the queued 2 comes straight back, and 0.999999 across
        // 0 to 1 equals 1 to four decimals.
        Rng.Source = new ScriptedRandom().QueueInt(2).QueueFloat(0.999999f);
        Assert.Equal(2, Rng.Range(0, 10));
        Assert.Equal(1f, Rng.Range(0f, 1f), 4);
    }

    /// <summary>
    /// A half goes to the even neighbour, so 1.5 and 2.5 both give 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(2.6f, 3)]
    public void RoundToInt_is_half_to_even(float v, int expected) => Assert.Equal(expected, Mathf.RoundToInt(v));

    [Fact]
    public void Text_is_invariant_and_floats_print_seven_digits()
    {
        Assert.Equal("1,000", Fmt.N0(1000));
        Assert.Equal("0.3333333", Fmt.F(1f / 3f));
        Assert.Equal("1.5", Fmt.F(1.5f));
        Assert.Equal("x=0.1", Fmt.Format("x={0}", 0.1f));
    }
}
