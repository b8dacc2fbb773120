/*
 * Steps a world by hand and compares the scaled and unscaled clocks, the frame count and the
 * number of fixed physics steps. Time.timeScale affects the scaled clock and the fixed steps,
 * while unscaled time and frames go on regardless.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class TimeTests : IDisposable
{
    readonly World _world = new();
    public void Dispose() => _world.Dispose();

    class StepCounter : Behaviour
    {
        public int Fixed;
        protected override void FixedUpdate() => Fixed++;
    }

    [Fact]
    public void Physics_accumulator_runs_on_scaled_time()
    {
        var c = new GameObject("c").AddComponent<StepCounter>();
        _world.StepFrames(60, 1f / 60f); // one second
        // The range leaves room for rounding: 60 sums of 1/60 may end just short of the 50th step
        // of 0.02 s.
        Assert.InRange(c.Fixed, 49, 50);
        Time.timeScale = 0;
        var before = c.Fixed;
        _world.StepFrames(60, 1f / 60f);
        Assert.Equal(before, c.Fixed);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 6);
        Time.timeScale = 2;
        _world.StepFrames(30, 1f / 60f); // one unscaled half second = one game second
        Assert.InRange(c.Fixed - before, 49, 50);
    }

    [Fact]
    public void Time_bases_advance_independently()
    {
        _world.StepFrames(10, 0.1f);
        Time.timeScale = 0.5f;
        _world.StepFrames(10, 0.1f);
        // Ten frames at full speed give 1 s and ten at half speed 0.5 s.
        Assert.Equal(1.5f, Time.time, 4);
        Assert.Equal(1500, Time.timeMs);
        Assert.Equal(2f, Time.unscaledTime, 4);
        Assert.Equal(20, Time.frameCount);
    }
}
