/*
 * Checks that steady frames and object toggling put nothing on the managed heap, and that one
 * throwing Update does not stop the rest. Each test builds objects in the world its instance owns,
 * steps it on the test thread, then compares a per-thread byte count or the counters kept by the
 * nested behaviours. Setup and a few warm-up frames come before the first reading, so one-time
 * allocations stay out of the measured span.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class FrameAllocationTests : IDisposable
{
    readonly World _world = new();
    public void Dispose() => _world.Dispose();

    sealed class Busy : Behaviour
    {
        public int Frames;
        protected override void Update() => Frames++;
        /// <summary>
        /// The empty overrides still give the behaviour late and fixed hooks, so those passes are
        /// measured too.
        /// </summary>
        protected override void LateUpdate() { }
        protected override void FixedUpdate() { }
    }

    sealed class Failing : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("update failed");
    }

    [Fact]
    public void Frames_of_many_behaviours_allocate_nothing_once_started()
    {
        var all = new List<Busy>();
        for (int i = 0; i < 200; i++) all.Add(new GameObject("b" + i).AddComponent<Busy>());
        _world.StepFrames(5, 0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _world.StepFrames(20, 0.02f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // 5 warm-up frames plus 20 measured ones make 25, which proves the updates really ran
        // while nothing was allocated.
        Assert.All(all, b => Assert.Equal(25, b.Frames));
    }

    sealed class Toggled : Behaviour
    {
        public int Enables, Disables;
        protected override void OnEnable() => Enables++;
        protected override void OnDisable() => Disables++;
    }

    [Fact]
    public void Enabling_and_disabling_pooled_objects_allocates_nothing()
    {
        var objects = new List<GameObject>();
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("p" + i);
            go.AddComponent<Toggled>();
            go.AddComponent<Busy>();
            objects.Add(go);
        }
        _world.StepFrames(2, 0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++)
            foreach (var go in objects) { go.SetActive(false); go.SetActive(true); }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // One enable from AddComponent plus one per round: 1 + 10 = 11.
        Assert.All(objects, go => Assert.Equal(11, go.GetComponent<Toggled>().Enables));
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        var logs = new List<string>();
        void OnLog(LogLevel _, string text) => logs.Add(text);
        Log.Written += OnLog;
        Log.ToConsole = false;
        try
        {
            new GameObject("bad").AddComponent<Failing>();
            var good = new GameObject("good").AddComponent<Busy>();
            _world.StepFrames(2, 0.02f);
            Assert.Equal(2, good.Frames);
            Assert.Contains(logs, l => l.Contains("Failing.Update on 'bad'"));
        }
        finally
        {
            // Log is static, so its handler and console setting must be put back even when an
            // assertion throws.
            Log.Written -= OnLog;
            Log.ToConsole = true;
        }
    }
}
