/*
 * Checks the battle camera: following a target through its arm, shaking, the short zoom punch, and
 * the link between the main manager's vignette and the camera's. BuildCamera instantiates the
 * template, and the tests then advance frames of a chosen length and compare positions, gains or
 * sizes. Tests that need a main manager, a data manager or registered hooks set them up before
 * building the camera.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class CameraTests : CombatFixture
{
    const float Dt = 0.02f;

    /// <summary>
    /// Relies on the instantiated template having set MainCamera.Instance by the time Instantiate
    /// returns.
    /// </summary>
    MainCamera BuildCamera()
    {
        Assets.Instantiate(CombatTemplates.BattleCamera);
        return MainCamera.Instance;
    }

    static DataManager Settings(bool cameraEffects)
    {
        var go = new GameObject("Data");
        var data = go.AddComponent<DataManager>();
        data._gameData.游戏设置.是否相机效果 = cameraEffects;
        return data;
    }

    /// <summary>
    /// The arm points up with an offset of 2, so a target at (3, 4) gives a look-ahead point of (3,
    /// 6). The first frame jumps there without damping; later ones cover the fraction 1 - exp(-dt /
    /// damping) of the remaining way, and 100 frames close the gap.
    /// </summary>
    [Fact]
    public void The_camera_follows_the_arm_s_look_ahead_point_with_damping()
    {
        var cam = BuildCamera();
        Assert.Equal(6f, cam.startSize);
        var target = new GameObject("player").transform;
        target.position = new Vector3(3, 4, 0);
        MainCamera.Follow(target);
        cam.相机臂.偏移距离 = 2f;
        cam.相机臂.transform.localEulerZ = 90f; // the gun aims up

        Frames(1, Dt);
        AssertNear(new Vector2(3, 6), cam._MainCamera.transform.position2D);

        target.position = new Vector3(5, 6, 0);
        Frames(1, Dt);
        var k = 1f - MathF.Exp(-Dt / cam.vCamera.damping);
        AssertNear(new Vector2(3, 6) + (new Vector2(5, 8) - new Vector2(3, 6)) * k, cam._MainCamera.transform.position2D);

        Frames(100, Dt);
        AssertNear(new Vector2(5, 8), cam._MainCamera.transform.position2D);
    }

    /// <summary>
    /// Register has to run first, as the test reaches the camera through the hook and not directly.
    /// </summary>
    [Fact]
    public void The_follow_hook_moves_the_arm_to_a_new_target()
    {
        GameBoot.Register(World);
        var cam = BuildCamera();
        var t = new GameObject("someone").transform;
        GameHooks.CameraFollow(t);
        Assert.Same(t, cam.相机臂.跟随目标);
    }

    /// <summary>
    /// Four frames make 0.08 s, still inside the 0.1 s shake; eight make 0.16 s, past its end. On
    /// each axis the offset may not exceed the gain of 2 times the base amplitude.
    /// </summary>
    [Fact]
    public void A_shake_sets_the_noise_gains_for_its_time_then_turns_them_off()
    {
        var cam = BuildCamera();
        Frames(1, Dt);
        cam.Shake(2f, 3f, 0.1f);

        Frames(4, Dt);
        Assert.Equal((2f, 3f), (cam.noisePerlin.amplitudeGain, cam.noisePerlin.frequencyGain));
        Assert.NotEqual(Vector2.Zero, cam.vCamera.ShakeOffset);
        var bound = 2f * cam.vCamera.baseAmplitude;
        Assert.InRange(MathF.Abs(cam.vCamera.ShakeOffset.X), 0f, bound);
        Assert.InRange(MathF.Abs(cam.vCamera.ShakeOffset.Y), 0f, bound);

        Frames(4, Dt);
        Assert.Equal((0f, 0f), (cam.noisePerlin.amplitudeGain, cam.noisePerlin.frequencyGain));
        Assert.Equal(Vector2.Zero, cam.vCamera.ShakeOffset);
    }

    /// <summary>
    /// The size falls by 0.5 % to 5.97 in 0.05 s and is back at 6 after 0.1 s. An overlapping punch
    /// starts from the size it finds but still ends at the start size; ending at the size it found
    /// would let the camera shrink a little with each overlap.
    /// </summary>
    [Fact]
    public void The_zoom_punch_dips_the_size_and_ends_at_the_start_size_even_when_punches_overlap()
    {
        Settings(cameraEffects: true);
        var cam = BuildCamera();
        cam.镜头缩放();
        Frames(2, 0.025f);
        Assert.Equal(6f * 0.995f, cam.vCamera.orthographicSize, 4);
        Frames(1, 0.025f);
        var midway = cam.vCamera.orthographicSize;
        Assert.InRange(midway, 6f * 0.995f, 6f);

        cam.镜头缩放(); // restarts from the current size
        Frames(1, 0.025f);
        Assert.InRange(cam.vCamera.orthographicSize, 6f * 0.995f, midway);
        Frames(3, 0.025f);
        Assert.Equal(6f, cam.vCamera.orthographicSize);
        Assert.Equal(6f, cam._MainCamera.orthographicSize);
    }

    /// <summary>
    /// Looks at every frame over 0.12 s, longer than a punch lasts, because a single check at the
    /// end would miss a dip that had already recovered.
    /// </summary>
    [Fact]
    public void With_camera_effects_off_the_zoom_punch_does_nothing()
    {
        Settings(cameraEffects: false);
        var cam = BuildCamera();
        cam.镜头缩放();
        for (int i = 0; i < 6; i++)
        {
            Frames(1, 0.02f);
            Assert.Equal(6f, cam.vCamera.orthographicSize);
        }
    }

    /// <summary>
    /// Building the camera swaps the manager's plain vignette value for a binding, carrying over
    /// 0.3, and writes then reach the camera's component. When the camera goes, a plain value takes
    /// over with the last intensity, 0.7, so the manager is not left pointing at a destroyed
    /// component.
    /// </summary>
    [Fact]
    public void The_main_manager_s_vignette_is_the_battle_camera_s_while_it_lives()
    {
        var go = new GameObject("Main");
        go.SetActive(false);
        var main = go.AddComponent<MainManager>();
        MainManager.Instance = main;
        main.Vignette = new VignetteValue { intensity = 0.3f };

        var cam = BuildCamera();
        var vignette = cam.GetComponent<Vignette>();
        Assert.IsType<VignetteBinding>(main.Vignette);
        Assert.Equal(0.3f, vignette.intensity);
        main.Vignette.intensity = 0.7f;
        Assert.Equal(0.7f, vignette.intensity);
        // No target was set by the test, so the arm follows the main manager's own transform.
        Assert.Same(go.transform, cam.相机臂.跟随目标);

        EngineObject.Destroy(cam.transform.parent.gameObject);
        // A frame has to pass before the destruction and its clean-up can be checked.
        Frames(1, Dt);
        Assert.IsType<VignetteValue>(main.Vignette);
        Assert.Equal(0.7f, main.Vignette.intensity);
        Assert.Null(MainCamera.Instance);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
