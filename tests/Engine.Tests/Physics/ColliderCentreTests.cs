/*
 * Checks that a collider's bounds are centred exactly where its transform maps its offset, with no
 * tolerance. The parents are only moved, while the rows turn, scale or offset the child. The
 * midpoint of the bounds serves as the centre because a circle reaches equally far on both sides.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Physics;

public class ColliderCentreTests : PhysicsFixture
{
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(37f, 1f, 0f, 0f)]     // a turned child
    [InlineData(0f, 0.8f, 0f, 0f)]    // a scaled child
    [InlineData(123.4f, 1.7f, 0.3f, -0.2f)] // with an offset: the matrix path
    public void A_collider_under_unturned_parents_sits_where_the_transform_matrices_put_it(float degrees, float scale, float ox, float oy)
    {
        var top = new GameObject("main");
        top.transform.localPosition = new Vector3(0.7f, 1e-3f, 0);
        var root = new GameObject("pool");
        root.transform.SetParent(top.transform, false);
        root.transform.localPosition = new Vector3(13.37f, -7.1f, 0);
        var c = Circle(0, 0, 0.5f);
        c.offset = new Vector2(ox, oy);
        c.transform.SetParent(root.transform, false);
        // Fractions such as -3.3333 and 13.37 have no exact float form, so adding the positions in
        // a different order could show up as a mismatch.
        c.transform.localPosition = new Vector3(-3.3333f, 0.1f, 0);
        c.transform.localEulerZ = degrees;
        c.transform.localScale = new Vector3(scale, scale, 1);
        var expected = c.transform.TransformPoint(c.offset);
        var (min, max) = c.bounds;
        Assert.Equal(expected, (min + max) / 2);
    }
}
