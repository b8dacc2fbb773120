/*
 * Checks when a trail lays points, how they age and when they go. The trail samples its object's
 * position while the world steps, so each test moves the object first and steps afterwards.
 * Results are read through positionCount, Points and GetPositions, with the trail time and minimum
 * distance from Make chosen so that only the rule under test removes or withholds points.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class TrailRendererTests
{
    static (World world, GameObject go, TrailRenderer trail) Make(float time = 0.5f, float minDist = 0.5f)
    {
        var world = new World();
        var go = new GameObject("t");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = time; trail.minVertexDistance = minDist;
        return (world, go, trail);
    }

    [Fact]
    public void Points_are_laid_only_after_the_minimum_vertex_distance_oldest_first()
    {
        var (world, go, trail) = Make(time: 10f, minDist: 0.5f);
        // Distance is measured from the last laid point, and the limit is inclusive: 0.2 and 0.49
        // are too near to 0, 0.5 is just enough, 0.7 is only 0.2 further on, and 1.2 is 0.7 past
        // the last point.
        float[] xs = { 0f, 0.2f, 0.49f, 0.5f, 0.7f, 1.2f };
        foreach (var x in xs) { go.transform.position = new Vector3(x, 0, 0); world.Step(1f / 60f); }
        var got = new Vector3[8];
        // Only the first n entries of the buffer are filled, hence the Take(n) below.
        int n = trail.GetPositions(got);
        Assert.Equal(new[] { 0f, 0.5f, 1.2f }, got.Take(n).Select(p => p.X));
        Assert.True(trail.Points[0].Age > trail.Points[^1].Age);
    }

    [Fact]
    public void Points_expire_after_the_trail_time_of_game_time()
    {
        var (world, go, trail) = Make(time: 0.5f, minDist: 0.01f);
        // Each move of 0.1 exceeds the minimum distance, so each step lays a point, and the loop
        // runs well past the trail time into a steady count.
        for (int i = 0; i < 60; i++) { go.transform.position = new Vector3(i * 0.1f, 0, 0); world.Step(0.1f); }
        // Ten steps of 0.1 s: only points younger than 0.5 s survive.
        Assert.Equal(5, trail.positionCount);
        Assert.All(trail.Points, p => Assert.True(p.Age < 0.5f));

        Time.timeScale = 0f;
        world.StepFrames(30, 0.1f); // game time frozen: nothing expires
        Assert.Equal(5, trail.positionCount);
    }

    [Fact]
    public void A_stopped_emitter_lays_nothing_and_empties_over_time_and_clear_empties_at_once()
    {
        var (world, go, trail) = Make(time: 0.3f, minDist: 0.01f);
        for (int i = 0; i < 10; i++) { go.transform.position = new Vector3(i, 0, 0); world.Step(0.05f); }
        Assert.True(trail.positionCount > 0);
        trail.emitting = false;
        // The object keeps moving, so only the emitting flag holds new points back. Half a second
        // passes, longer than the trail time of 0.3, and the old points expire.
        for (int i = 10; i < 20; i++) { go.transform.position = new Vector3(i, 0, 0); world.Step(0.05f); }
        Assert.Equal(0, trail.positionCount);

        trail.emitting = true;
        // One point is laid although the object does not move in this step.
        world.Step(0.05f);
        Assert.Equal(1, trail.positionCount);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void GetPositions_copies_at_most_the_buffer_length()
    {
        var (world, go, trail) = Make(time: 100f, minDist: 0.01f);
        // Only 1.5 s pass against a trail time of 100 s, so all 150 points remain.
        for (int i = 0; i < 150; i++) { go.transform.position = new Vector3(i, 0, 0); world.Step(0.01f); }
        var buf = new Vector3[100];
        // Returns the number copied, which can be less than positionCount.
        Assert.Equal(100, trail.GetPositions(buf));
        Assert.Equal(150, trail.positionCount);
    }
}
