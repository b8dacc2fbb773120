using System.Numerics;
using Engine;
using Xunit;
using static Engine.IconCanvas.Sdf;

namespace Engine.Tests.Rendering;

public sealed class IconCanvasTests
{
    [Theory]
    [InlineData(4, 90f, 0f, 0.85f, true)]   // a diamond: its top corner is in
    [InlineData(4, 90f, 0.6f, 0.6f, false)] // ... and the square's corner is out
    [InlineData(4, 45f, 0.6f, 0.6f, true)]  // a square (corner at 45°) holds it
    [InlineData(3, 90f, 0f, 0.85f, true)]   // a triangle pointing up
    [InlineData(3, 90f, 0f, -0.85f, false)]
    public void Polygons_put_a_corner_where_they_are_turned(int sides, float turn, float x, float y, bool inside)
    {
        var d = Polygon(Vector2.Zero, 0.9f, sides, turn)(new Vector2(x, y));
        Assert.Equal(inside, d < 0f);
    }

    [Fact]
    public void Shapes_lay_over_each_other_with_their_colours_and_soft_edges()
    {
        var sprite = new IconCanvas(32)
            .Fill(Circle(Vector2.Zero, 0.9f), new Color(1f, 0f, 0f, 1f))
            .Fill(Circle(Vector2.Zero, 0.3f), new Color(0f, 0f, 1f, 1f))
            .ToSprite("test-icon");
        var tex = sprite.Texture;
        Assert.Equal(new Color(0f, 0f, 1f, 1f), tex.GetPixel(16, 16));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), tex.GetPixel(16, 6));
        Assert.Equal(0f, tex.GetPixel(0, 0).a);
        Assert.InRange(tex.GetPixel(16, 1).a, 0.05f, 0.95f); // an anti-aliased edge pixel
    }
}
