/*
 * Checks what each quality level draws and that levels outside the range are clamped. The level is
 * static, and xUnit calls Dispose after each test case, so later tests start from the highest
 * level again.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class RenderQualityTests : IDisposable
{
    public void Dispose() => RenderQuality.Level = RenderQuality.Highest;

    [Theory]
    [InlineData(0, false, false, 1)]
    [InlineData(1, true, false, 2)]
    [InlineData(2, true, true, 3)]
    [InlineData(3, true, true, 4)]
    public void Each_level_draws_its_shadows_lights_and_share_of_particles(int level, bool shadows, bool lights, int particlesOfFour)
    {
        RenderQuality.Level = level;
        Assert.Equal(shadows, RenderQuality.DrawsShadows);
        Assert.Equal(lights, RenderQuality.DrawsLights);
        // DrawsParticle decides by particle index. Level 1 keeps 2 in 4, so 50 of the indices 0 to
        // 99 pass.
        Assert.Equal(particlesOfFour * 25, Enumerable.Range(0, 100).Count(RenderQuality.DrawsParticle));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(9, 3)]
    public void A_level_out_of_range_is_held_at_the_nearest_one(int set, int level)
    {
        RenderQuality.Level = set;
        Assert.Equal(level, RenderQuality.Level);
    }
}
