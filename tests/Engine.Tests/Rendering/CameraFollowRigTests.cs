/*
 * Exercises a camera rig that follows a target with damping, a look-ahead offset and a shake. Make
 * puts camera and rig on one object in a fresh world, and each test changes the rig or the target,
 * steps the world and reads the result from the camera. The first step snaps to the target
 * whatever the damping, so a test of damping must spend one step before it moves the target.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class CameraFollowRigTests
{
    static (World world, CameraFollowRig rig, Camera cam, Transform target) Make(float damping)
    {
        var world = new World();
        var target = new GameObject("target").transform;
        var go = new GameObject("cam");
        var cam = go.AddComponent<Camera>();
        var rig = go.AddComponent<CameraFollowRig>();
        rig.target = target; rig.damping = damping;
        return (world, rig, cam, target);
    }

    [Fact]
    public void Damping_closes_the_gap_exponentially_and_the_look_ahead_shifts_the_goal()
    {
        var (world, rig, cam, target) = Make(damping: 0.5f);
        world.Step(0.1f); // first step snaps to the target
        Assert.Equal(Vector2.Zero, cam.transform.position2D);

        target.position = new Vector3(10, 0, 0);
        rig.lookAheadOffset = new Vector2(0, 2);
        world.Step(0.1f);
        // The share of the gap closed in one step: 1 − e^(−0.2) ≈ 0.181, so X reaches about 1.81
        // of 10 and Y about 0.36 of 2.
        var k = 1f - MathF.Exp(-0.1f / 0.5f);
        Assert.Equal(10 * k, cam.transform.position.X, 4);
        Assert.Equal(2 * k, cam.transform.position.Y, 4);

        // Twenty seconds are 40 damping times, so the remaining gap is far below the tolerance.
        world.StepFrames(200, 0.1f);
        Assert.Equal(10f, cam.transform.position.X, 3);
        Assert.Equal(2f, cam.transform.position.Y, 3);
    }

    [Fact]
    public void Zero_damping_snaps_and_the_rig_writes_its_size_to_the_camera()
    {
        var (world, rig, cam, target) = Make(damping: 0f);
        world.Step(0.02f);
        target.position = new Vector3(-3, 4, 0);
        rig.orthographicSize = 7.5f;
        world.Step(0.02f);
        Assert.Equal(new Vector2(-3, 4), cam.transform.position2D);
        Assert.Equal(7.5f, cam.orthographicSize);
    }

    [Fact]
    public void Shake_is_bounded_by_the_amplitude_deterministic_and_gone_at_zero_gain()
    {
        // Each call builds a new world, so two equal recordings show that the shake depends on
        // world time and settings alone.
        float[] Run()
        {
            var (world, rig, cam, _) = Make(damping: 0f);
            rig.amplitudeGain = 2f; rig.frequencyGain = 1f;
            var xs = new float[60];
            for (int i = 0; i < 60; i++) { world.Step(1f / 60f); xs[i] = cam.transform.position.X; }
            // The target stays at the origin and damping is zero, so the camera's X is the shake
            // itself.
            Assert.All(xs, x => Assert.InRange(MathF.Abs(x), 0, 2f * rig.baseAmplitude + 1e-4f));
            // Without this a rig that never shakes would pass the bound above.
            Assert.Contains(xs, x => MathF.Abs(x) > 1e-3f);
            rig.amplitudeGain = 0; rig.frequencyGain = 0;
            world.Step(1f / 60f);
            Assert.Equal(Vector2.Zero, cam.transform.position2D);
            return xs;
        }
        Assert.Equal(Run(), Run());
    }
}
