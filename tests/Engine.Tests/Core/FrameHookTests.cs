/*
 * Checks which behaviours a frame visits: those with the matching hook, in creation order, with
 * updates ahead of late updates. The behaviours write to one static list, which the test clears
 * first, and the profiler counts visits by concrete type.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class FrameHookTests
{
    static readonly List<string> Calls = new();

    sealed class Plain : Behaviour { }
    sealed class Ticker : Behaviour { protected override void Update() => Calls.Add("update " + Name); }
    class Late : Behaviour { protected override void LateUpdate() => Calls.Add("late " + Name); }
    /// <summary>
    /// Declares no hook of its own, so the world has to notice the LateUpdate inherited from Late.
    /// </summary>
    sealed class LateChild : Late { }

    sealed class CountingProfiler : IFrameProfiler
    {
        public readonly Dictionary<Type, int> Seen = new();
        public void Record(object who, long ticks, long bytes) => Seen[who.GetType()] = Seen.GetValueOrDefault(who.GetType()) + 1;
    }

    [Fact]
    public void The_frame_walks_only_behaviours_with_the_hook_and_keeps_creation_order()
    {
        Calls.Clear();
        using var world = new World();
        var profiler = new CountingProfiler();
        new GameObject("a").AddComponent<Ticker>();
        new GameObject("b").AddComponent<Plain>();
        new GameObject("c").AddComponent<LateChild>();
        new GameObject("d").AddComponent<Ticker>();
        world.Step(1f / 60f);
        // Attached after the first step, so the counts cover a single frame: two Ticker objects
        // give 2.
        world.Profiler = profiler;
        Calls.Clear();
        world.Step(1f / 60f);

        Assert.Equal(new[] { "update a", "update d", "late c" }, Calls);
        Assert.False(profiler.Seen.ContainsKey(typeof(Plain)));
        Assert.Equal(2, profiler.Seen[typeof(Ticker)]);
        Assert.Equal(1, profiler.Seen[typeof(LateChild)]);
    }
}
