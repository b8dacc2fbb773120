/*
 * Checks how an orthographic camera maps between world, screen and viewport points, and which
 * camera Camera.main returns. MakeCamera sets the screen size on the world's input, which gives
 * the camera its aspect. The round trips show that each pair of conversions is inverse for several
 * shapes and angles; the test with fixed numbers pins the absolute scale and origin, which a round
 * trip cannot reveal.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(Vector2 screen, float size, Vector2 pos, float angle = 0)
    {
        var world = new World();
        world.Input.ScreenSize = screen;
        var go = new GameObject("cam");
        // Set back along z from the z = 0 plane on which the test points lie.
        go.transform.position = new Vector3(pos, -10);
        go.transform.localEulerZ = angle;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    [Theory]
    [InlineData(1920, 1080, 5, 0, 0, 0)]
    [InlineData(1280, 720, 8, 3, -2, 0)]
    [InlineData(1000, 1000, 4, -1, 1, 0)]   // square screen
    [InlineData(800, 1200, 6, 2, 2, 30)]    // portrait, rotated camera
    public void World_screen_viewport_round_trip(int w, int h, float size, float cx, float cy, float angle)
    {
        var cam = MakeCamera(new Vector2(w, h), size, new Vector2(cx, cy), angle);
        // The last point can lie outside the view: on the square screen x spans only −5 to 3.
        // Conversion must not clamp it.
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(cx + 1.5f, cy - 2.25f, 0), new Vector3(-7, 4, 0) })
        {
            var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p));
            // Only x and y are compared; the round trip makes no promise here about z.
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
            var v = cam.ViewportToWorldPoint(cam.WorldToViewportPoint(p));
            Assert.Equal(p.X, v.X, 3);
            Assert.Equal(p.Y, v.Y, 3);
        }
    }

    [Fact]
    public void Centre_is_mid_screen_and_the_top_edge_is_the_orthographic_size_away()
    {
        var cam = MakeCamera(new Vector2(1600, 900), 5, new Vector2(10, 20));
        var c = cam.WorldToScreenPoint(new Vector3(10, 20, 0));
        Assert.Equal(800, c.X, 3);
        Assert.Equal(450, c.Y, 3);
        // Screen origin bottom-left: +y in the world is up on the screen.
        Assert.Equal(900, cam.WorldToScreenPoint(new Vector3(10, 25, 0)).Y, 3);
        // The width follows the aspect (16:9 → half-width 5 × 16/9).
        var right = cam.ViewportToWorldPoint(new Vector3(1, 0.5f, 0));
        // The half-width is 5 × 1600 / 900 ≈ 8.889, which puts the right edge at x ≈ 18.889.
        Assert.Equal(10 + 5f * 1600 / 900, right.X, 3);
        // What the auto-aim radius reads: view point (1, 0) minus view point (0.5, 0) in x.
        Assert.Equal(5f * 16 / 9, cam.ViewportToWorldPoint(new Vector3(1, 0, 0)).X - cam.ViewportToWorldPoint(new Vector3(0.5f, 0, 0)).X, 3);
    }

    [Fact]
    public void Main_camera_prefers_the_MainCamera_tag()
    {
        var world = new World();
        // Created before the tagged camera, so simply returning the first camera would fail the
        // test.
        new GameObject("other").AddComponent<Camera>();
        var tagged = new GameObject("main") { Tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        // The tag does not help a disabled camera: it is no longer a candidate.
        tagged.enabled = false;
        Assert.NotSame(tagged, Camera.main);
    }
}
