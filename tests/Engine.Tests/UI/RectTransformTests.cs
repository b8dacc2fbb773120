/*
 * Checks the layout arithmetic of UI rectangles: placement by anchor and pivot, stretching, canvas
 * scaling, point conversion, and position writes that feed back into anchoredPosition. Each test
 * builds a UiWorld with a known screen size and compares the results with numbers worked by hand.
 * World corners are in screen pixels, while sizes and anchored positions are in canvas units; the
 * two agree only at scale factor 1.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Compares by distance, so float rounding in the layout does not fail a test.
    /// </summary>
    static void Near(Vector2 want, Vector2 got, float eps = 0.01f)
    {
        Assert.True(Vector2.Distance(want, got) <= eps, $"expected {want}, got {got}");
    }

    /// <summary>
    /// The pivot lands at anchor × canvas size + anchoredPosition, and the bottom-left lies pivot ×
    /// size before it. In the second row the pivot is (0, 1080) + (10, −20) = (10, 1060); less (0,
    /// 1) × (200, 100) this gives (10, 960).
    /// </summary>
    [Theory]
    // anchor, pivot, anchoredPosition, size -> expected bottom-left and top-right in a 1920x1080 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 860, 490, 1060, 590)]
    [InlineData(0f, 1f, 0f, 1f, 10, -20, 200, 100, 10, 960, 210, 1060)]      // top-left corner, pivot top-left
    [InlineData(1f, 0f, 1f, 0f, -10, 10, 200, 100, 1710, 10, 1910, 110)]    // bottom-right corner
    [InlineData(0.5f, 0f, 0.5f, 1f, 0, 100, 200, 100, 860, 0, 1060, 100)]   // bottom-centre anchor, top pivot, raised 100
    public void Anchors_and_pivot_place_the_world_corners(float ax, float ay, float px, float py, float x, float y, float w, float h,
        float x0, float y0, float x1, float y1)
    {
        var u = new UiWorld();
        var canvas = Ui.Canvas("C");
        var rt = Ui.Rect(canvas.transform, "R");
        rt.anchorMin = rt.anchorMax = new Vector2(ax, ay);
        rt.pivot = new Vector2(px, py);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        var c = rt.GetWorldCorners();
        // Corner 0 is the bottom-left and corner 2 the top-right.
        Near(new Vector2(x0, y0), c[0]);
        Near(new Vector2(x1, y1), c[2]);
    }

    [Fact]
    public void Stretched_child_follows_parent_resize_and_keeps_insets()
    {
        var u = new UiWorld();
        var canvas = Ui.Canvas("C");
        var parent = Ui.Rect(canvas.transform, "P", new Vector2(400, 300));
        var child = Ui.Rect(parent, "Child");
        // The insets go left, bottom, right, top, so the child measures 400 − 40 = 360 by 300 − 60
        // = 240.
        child.Stretch(10, 20, 30, 40);
        Assert.Equal(new Rect(-200 + 10, -150 + 20, 400 - 40, 300 - 60), ShiftToParent(child));
        // Only the parent's width doubles. The insets stay fixed in units, so the child grows from
        // 360 to 760 and does not scale in proportion.
        parent.sizeDelta = new Vector2(800, 300);
        var wr = child.WorldRect;
        Near(new Vector2(960 - 400 + 10, 540 - 150 + 20), wr.min);
        Near(new Vector2(960 + 400 - 30, 540 + 150 - 40), wr.max);
    }

    /// <summary>
    /// rect is measured from the element's own pivot; adding localPosition moves it into the
    /// parent's space, where the parent's centre is the origin.
    /// </summary>
    static Rect ShiftToParent(RectTransform rt)
    {
        var r = rt.rect; var lp = rt.localPosition;
        return new Rect(r.x + lp.X, r.y + lp.Y, r.width, r.height);
    }

    /// <summary>
    /// The factor is the smaller of the two ratios to 1920 × 1080. For 1280 × 1024 they are 0.667
    /// and 0.948, so the factor is 0.667 and the canvas height 1024 / 0.667 = 1536.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(960, 540, 0.5f, 1920, 1080)]
    [InlineData(2560, 1080, 1f, 2560, 1080)]   // wider screen: the canvas grows in width
    [InlineData(1280, 1024, 0.6666667f, 1920, 1536)] // taller screen: the canvas grows in height
    public void Scaler_expands_the_reference_canvas(float sw, float sh, float factor, float cw, float ch)
    {
        var u = new UiWorld(sw, sh);
        var canvas = Ui.Canvas("C");
        Assert.Equal(factor, canvas.scaleFactor, 4);
        Near(new Vector2(cw, ch), canvas.size, 0.1f);
        Near(new Vector2(sw, sh), canvas.rectTransform.GetWorldCorners()[2], 0.1f);
    }

    [Fact]
    public void Screen_and_local_points_convert_both_ways_on_a_scaled_canvas()
    {
        var u = new UiWorld(960, 540); // half the reference: 1 canvas unit = 0.5 px
        var canvas = Ui.Canvas("C");
        var rt = Ui.Rect(canvas.transform, "R", new Vector2(200, 100));
        rt.SetAnchor(new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 100)); // bottom-left at (100,100) canvas units
        // The rectangle's pivot (its bottom-left) lies at screen (50, 50).
        Near(Vector2.Zero, rt.ScreenToLocal(new Vector2(50, 50)));
        // Pixels are divided by the factor and then taken from the pivot: (150, 100) / 0.5 = (300,
        // 200), less (100, 100) gives (200, 100).
        Near(new Vector2(200, 100), rt.ScreenToLocal(new Vector2(150, 100)));
        Near(new Vector2(150, 100), rt.LocalToScreen(new Vector2(200, 100)));
        // The rectangle covers x 50 to 150 and y 50 to 100 in pixels, so the second point misses
        // by one pixel on the right.
        Assert.True(rt.ContainsScreenPoint(new Vector2(149, 99)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(151, 60)));
        // Local scale and rotation of the element are part of the mapping.
        rt.localScale = new Vector3(2, 2, 1);
        // Doubling the scale about the pivot halves the local distance to the same screen point.
        Near(new Vector2(100, 50), rt.ScreenToLocal(new Vector2(150, 100)));
    }

    [Fact]
    public void Writes_to_local_position_move_the_anchored_position()
    {
        var u = new UiWorld();
        var canvas = Ui.Canvas("C");
        var rt = Ui.Rect(canvas.transform, "R");
        rt.SetAnchor(new Vector2(0, 1), new Vector2(50, -50));
        // Anchor and pivot stay put, so the shift passes straight into anchoredPosition: −50 + 100
        // = 50.
        rt.localPosition += new Vector3(0, 100, 0);   // a toast rising by 100
        Assert.Equal(new Vector2(50, 50), rt.anchoredPosition);
        rt.position = new Vector3(960, 540, 0);          // placed at the screen centre
        // The top-left anchor lies at (0, 1080), so the centre is (960, 540 − 1080) from it.
        Assert.Equal(new Vector2(960, -540), rt.anchoredPosition);
    }
}
