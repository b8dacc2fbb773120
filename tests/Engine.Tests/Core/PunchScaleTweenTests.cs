/*
 * Holds the pooled tweens to the behaviour of the plain ones they stand in for, and checks that
 * they stop allocating once warm. The comparison tests run a pooled and a plain tween side by side
 * in one world and demand exactly equal values after every frame, with no tolerance. The
 * allocation tests run the same load twice and measure only the second run, when the pools have
 * already grown.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class PunchScaleTweenTests : IDisposable
{
    readonly World _world = new();
    public void Dispose() => _world.Dispose();

    static readonly Vector3 Out = new(0.8f, 0.8f, 1f);

    /// <summary>
    /// The reference for a punch: the way back starts from the completion of the way out and sets
    /// no ease, so the pooled version must use the default ease there.
    /// </summary>
    static void Chained(Transform t) =>
        t.TweenScale(Out, 0.1f).SetEase(Ease.OutBack).OnComplete(() => t.TweenScale(Vector3.One, 0.3f));

    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 3, 4, 12, 30 })] // hits that land while earlier punches still run
    [InlineData(new[] { 0, 0, 7, 8, 9, 25 })]
    public void A_pooled_punch_scales_exactly_as_the_two_chained_tweens(int[] hitFrames)
    {
        var pooled = new GameObject("pooled").transform;
        var chained = new GameObject("chained").transform;
        // 60 frames make one second. The latest hit, at frame 30, needs about 24 frames, so the
        // last punch has settled before the final check.
        for (int f = 0; f < 60; f++)
        {
            // A frame listed twice, as in { 0, 0, ... }, starts two punches before the same step.
            foreach (int h in hitFrames)
                if (h == f)
                {
                    pooled.TweenPunchScale(Out, 0.1f, Ease.OutBack, Vector3.One, 0.3f);
                    Chained(chained);
                }
            _world.StepFrames(1, 1f / 60f);
            Assert.Equal(chained.localScale, pooled.localScale);
        }
        Assert.Equal(Vector3.One, pooled.localScale);
    }

    [Fact]
    public void Killing_by_the_transform_completes_the_way_out_and_the_way_back()
    {
        var t = new GameObject("t").transform;
        t.TweenPunchScale(Out, 0.1f, Ease.OutBack, Vector3.One, 0.3f);
        // Two frames are about 0.033 s, so the kill comes during the way out, before any way back
        // has begun.
        _world.StepFrames(2, 1f / 60f);
        Tweens.Kill(t, complete: true);
        Assert.Equal(Vector3.One, t.localScale);
        _world.StepFrames(2, 1f / 60f);
        Assert.False(Tweens.IsTweening(t));
    }

    [Fact]
    public void Steady_punches_allocate_nothing_once_the_pool_is_warm()
    {
        var targets = Enumerable.Range(0, 20).Select(i => new GameObject("t" + i).transform).ToArray();
        void Frame(int f)
        {
            // Each target is hit again after 20 frames while a punch lasts about 24, so punches
            // overlap on the same transform.
            targets[f % targets.Length].TweenPunchScale(Out, 0.1f, Ease.OutBack, Vector3.One, 0.3f);
            _world.StepFrames(1, 1f / 60f);
        }
        for (int f = 0; f < 120; f++) Frame(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 120; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

public class PooledFloatTweenTests : IDisposable
{
    readonly World _world = new();
    public void Dispose() => _world.Dispose();

    sealed class Receiver : ITweenReceiver
    {
        /// <summary>
        /// Starts outside the tween's 0 to 1 range, like the plain value in the test, so a first
        /// value arriving a frame apart would show.
        /// </summary>
        public float Value = -1f;
        public int Completed;
        public void OnTweenValue(object target, object arg, float value) => Value = value;
        public void OnTweenComplete(object target, object arg) => Completed++;
    }

    [Fact]
    public void A_pooled_float_follows_the_plain_float_tween_and_completes_once()
    {
        var receiver = new Receiver();
        var target = new GameObject("marker");
        float plain = -1f;
        bool plainDone = false;
        Tweens.Float(receiver, target, null, 0f, 1f, 0.5f);
        Tweens.Float(() => 0f, v => plain = v, 1f, 0.5f, new object()).OnComplete(() => plainDone = true);
        // The tween needs about 30 of these 40 frames; the rest would expose a second completion.
        for (int f = 0; f < 40; f++)
        {
            _world.StepFrames(1, 1f / 60f);
            Assert.Equal(plain, receiver.Value);
            Assert.Equal(plainDone ? 1 : 0, receiver.Completed);
        }
        Assert.Equal(1, receiver.Completed);
    }

    sealed class Mover : ITweenReceiver
    {
        /// <summary>
        /// Replaces the start value given to Tweens.Float with the target's current Y, as the plain
        /// tween's getter does.
        /// </summary>
        public float OnTweenBegin(object target, object arg, float from) => ((Transform)target).localPosition.Y;
        public void OnTweenValue(object target, object arg, float y)
        {
            var t = (Transform)target;
            t.localPosition = new Vector3(t.localPosition.X, y, t.localPosition.Z);
        }
        public void OnTweenComplete(object target, object arg) { }
    }

    [Fact]
    public void A_pooled_float_may_read_its_start_when_it_begins_as_a_getter_would()
    {
        var pooled = new GameObject("pooled").transform;
        var plain = new GameObject("plain").transform;
        Tweens.Float(new Mover(), pooled, null, 0f, 20f, 0.5f);
        Tweens.Float(() => plain.localPosition.Y, y => plain.localPosition = new Vector3(plain.localPosition.X, y, plain.localPosition.Z), 20f, 0.5f, plain);
        // Moved after the start, before the first step: both begin from here.
        pooled.localPosition = plain.localPosition = new Vector3(1f, 5f, 0f);
        for (int f = 0; f < 40; f++)
        {
            _world.StepFrames(1, 1f / 60f);
            Assert.Equal(plain.localPosition, pooled.localPosition);
        }
        // Both began from Y = 5 and not from the 0 passed in, and the end value is reached
        // exactly.
        Assert.Equal(20f, pooled.localPosition.Y);
    }

    [Fact]
    public void Steady_pooled_floats_allocate_nothing_once_warm()
    {
        var receiver = new Receiver();
        var targets = Enumerable.Range(0, 10).Select(i => new GameObject("m" + i)).ToArray();
        void Frame(int f)
        {
            Tweens.Float(receiver, targets[f % targets.Length], null, 0f, 1f, 0.2f);
            _world.StepFrames(1, 1f / 60f);
        }
        for (int f = 0; f < 60; f++) Frame(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 60; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The warm-up started only 60 tweens, so a count above 60 proves that tweens from the
        // measured run completed too.
        Assert.True(receiver.Completed > 60);
    }
}
