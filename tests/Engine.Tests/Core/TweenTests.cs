/*
 * Steps tweens through a hand-driven world and reads the transforms back, so expected values
 * follow from elapsed time and ease. Tweens made on a transform have it as their target, which is
 * how Kill and IsTweening find them, and OnComplete is expected when a tween reaches its end but
 * not when it is killed.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class TweenTests : IDisposable
{
    readonly World _world = new();
    public void Dispose() => _world.Dispose();

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        Time.timeScale = 0;
        bool doneA = false;
        a.TweenScaleY(1.1f, 0.12f).SetUnscaled().OnComplete(() => doneA = true);
        b.TweenMove(new Vector3(10, 0, 0), 0.5f);
        // 0.2 s of unscaled time outlasts the 0.12 s tween, while b gets no scaled time at all.
        _world.StepFrames(10, 0.02f);
        Assert.True(doneA);
        Assert.Equal(1.1f, a.localScale.Y, 5);
        Assert.Equal(0f, b.position.X);
    }

    [Fact]
    public void Ease_and_relative_end_values()
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 0, 0);
        // Relative makes the end 1 + 2 = 3, so half the time gives 2.
        t.TweenMove(new Vector3(2, 0, 0), 1f).SetRelative().SetEase(Ease.Linear);
        _world.StepFrames(5, 0.1f);
        Assert.Equal(2f, t.position.X, 4);
        // One frame more than needed: overshooting the duration must stop at the end value.
        _world.StepFrames(6, 0.1f);
        Assert.Equal(3f, t.position.X, 4);
        // Default ease is OutQuad: halfway in time is three quarters of the way.
        float v = 0;
        Tweens.Float(() => 0f, x => v = x, 1f, 1f);
        _world.StepFrames(5, 0.1f);
        // OutQuad gives 1 - (1 - 0.5)^2 = 0.75.
        Assert.Equal(0.75f, v, 4);
    }

    [Fact]
    public void Several_tweens_on_one_target_complete_and_kill_by_target_stops_them()
    {
        var t = new GameObject("t").transform;
        int completed = 0;
        t.TweenMove(new Vector3(1, 0, 0), 0.1f).OnComplete(() => completed++);
        t.TweenScale(2f, 0.1f).OnComplete(() => completed++);
        t.TweenRotateZ(720f, 0.1f).OnComplete(() => completed++);
        _world.StepFrames(10, 0.02f);
        Assert.Equal(3, completed);
        Assert.Equal(720f, t.localEulerZ, 3); // rotations do not wrap

        t.TweenMove(new Vector3(5, 0, 0), 1f).OnComplete(() => completed++);
        t.TweenScale(3f, 1f);
        _world.StepFrames(2, 0.02f);
        Assert.Equal(2, Tweens.Kill(t));
        var x = t.position.X;
        // 1.2 s would have finished both tweens, so the unchanged position and count show that
        // killing neither jumps to the end nor completes.
        _world.StepFrames(60, 0.02f);
        Assert.Equal(x, t.position.X);
        Assert.Equal(3, completed);
        Assert.False(Tweens.IsTweening(t));
    }

    [Fact]
    public void Sequence_appends_joins_and_calls_back_in_order()
    {
        var t = new GameObject("t").transform;
        var log = new List<string>();
        var seq = Tweens.Sequence(t);
        seq.Append(t.TweenScaleY(1.1f, 0.12f).SetEase(Ease.Linear).OnComplete(() => log.Add("up")));
        seq.Append(t.TweenScaleY(1f, 0.05f).OnComplete(() => log.Add("settle")));
        seq.AppendCallback(() => log.Add("cb"));
        seq.OnComplete(() => log.Add("done"));
        _world.Step(0.06f);
        Assert.Equal(1.05f, t.localScale.Y, 3);
        // These 0.5 s cover the 0.11 s still to run, so the callbacks all fire, including those of
        // the tweens inside the sequence.
        _world.StepFrames(10, 0.05f);
        Assert.Equal(new[] { "up", "settle", "cb", "done" }, log);
        Assert.Equal(1f, t.localScale.Y, 4);
    }
}
