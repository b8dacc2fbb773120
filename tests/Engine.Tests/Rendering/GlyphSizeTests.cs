/*
 * Checks that GlyphSizes.Step maps a continuous range of text sizes onto a few steps, each near
 * the requested size, with a floor for small or invalid input.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class GlyphSizeTests
{
    [Fact]
    public void A_tween_across_a_size_range_asks_for_a_few_glyph_sizes_each_close_to_the_drawn_one()
    {
        var sizes = new HashSet<float>();
        for (float px = 20f; px <= 30f; px += 0.01f)
        {
            float step = GlyphSizes.Step(px);
            sizes.Add(step);
            Assert.InRange(px / step, 0.955f, 1.045f);
        }
        // About a thousand sizes must collapse to a handful.
        Assert.InRange(sizes.Count, 4, 6);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a plain "less than" check would not catch it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(2f)]
    public void Sizes_below_the_smallest_step_take_the_smallest(float px) => Assert.Equal(GlyphSizes.Smallest, GlyphSizes.Step(px));
}
