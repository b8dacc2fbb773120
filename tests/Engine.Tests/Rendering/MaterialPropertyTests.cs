/*
 * Checks how shared materials, per-renderer property blocks and private material copies combine
 * into the values a sprite is shaded with. A value set in a renderer's block wins over its
 * material, and the material serves where no block is applied. Results are read through
 * ShadingModel, which yields fills, opacities and colours as plain numbers, so nothing has to be
 * drawn.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class MaterialPropertyTests
{
    [Fact]
    public void Property_block_overrides_the_material_per_renderer_and_is_copied_on_apply()
    {
        var world = new World();
        var shared = new Material("Telegraph", Shading.TelegraphCircle);
        // Set by name here and by id in the block below; both must reach the same property, which
        // the PropertyToID check confirms.
        shared.SetFloat("_Percent", 0.25f);
        var a = new GameObject("a").AddComponent<SpriteRenderer>();
        var b = new GameObject("b").AddComponent<SpriteRenderer>();
        a.sharedMaterial = shared; b.sharedMaterial = shared;

        var block = new MaterialPropertyBlock();
        block.SetFloat(Shader.Percent, 0.8f);
        a.SetPropertyBlock(block);
        block.SetFloat(Shader.Percent, 0.1f); // later edits do not reach a until applied again

        Assert.Equal(0.8f, ShadingModel.TelegraphFill(a));
        Assert.Equal(0.25f, ShadingModel.TelegraphFill(b));
        Assert.Equal(Shader.PropertyToID("_Percent"), Shader.Percent);

        var read = new MaterialPropertyBlock();
        a.GetPropertyBlock(read);
        Assert.Equal(0.8f, read.GetFloat("_Percent"));
        // Null removes the override, so the material's 0.25 shows through again.
        a.SetPropertyBlock(null);
        Assert.Equal(0.25f, ShadingModel.TelegraphFill(a));
    }

    [Fact]
    public void Shared_materials_share_values_and_material_makes_a_private_copy()
    {
        var world = new World();
        var shadow = new Material("Shadow", Shading.Shadow) { renderQueue = 2999 };
        var bullet = new Material("Bullet");
        var r1 = new GameObject("r1").AddComponent<SpriteRenderer>();
        var r2 = new GameObject("r2").AddComponent<SpriteRenderer>();
        r1.sharedMaterials = new[] { bullet, shadow };
        r2.sharedMaterial = bullet;

        bullet.SetFloat(Shader.Alpha, 0.5f);
        Assert.Equal(0.5f, ShadingModel.Opacity(r2));
        // The shadow is picked out of the renderer's list of materials, where it stands second.
        Assert.Same(shadow, r1.ShadowMaterial);
        Assert.Equal(0.45f, ShadingModel.Shadow(shadow).alpha, 4);
        shadow.SetFloat(Shader.Alpha, 0.5f);
        // Alpha scales the shadow's base opacity: 0.45 × 0.5 = 0.225.
        Assert.Equal(0.225f, ShadingModel.Shadow(shadow).alpha, 4);

        // Reading material gives r2 its own copy and puts it in place of the shared one, so this
        // write leaves bullet at 0.5. Use sharedMaterial to change all users at once.
        r2.material.SetFloat(Shader.Alpha, 0.2f);
        Assert.Equal(0.2f, ShadingModel.Opacity(r2));
        Assert.Equal(0.5f, bullet.GetFloat(Shader.Alpha));
        Assert.NotSame(bullet, r2.sharedMaterial);
    }

    [Fact]
    public void Pit_shows_the_new_colour_only_within_the_change_radius_and_nothing_outside_its_radius()
    {
        var world = new World();
        var go = new GameObject("pit");
        // Scale 10 times size 1 makes the pit 10 wide, hence the half-size of 5 used below.
        go.transform.localScale = new Vector3(10, 10, 1);
        var pit = go.AddComponent<SpriteRenderer>();
        pit.size = Vector2.One;
        pit.sharedMaterial = new Material("Pit", Shading.Pit);
        var block = new MaterialPropertyBlock();
        block.SetFloat(Shader.RadiusPercent, 0.6f);          // visible radius 3 of half-size 5
        block.SetColor(Shader.OldColor, Color.blue);
        block.SetColor(Shader.NewColor, Color.red);
        // The change is centred on (2, 0) with radius 1, so along the x axis the new colour covers
        // 1 to 3.
        block.SetVector(Shader.Pos, new Vector4(2, 0, 0, 0));
        block.SetFloat(Shader.ChangeRadius, 1f);
        pit.SetPropertyBlock(block);

        // Compares channels instead of exact colours, so blending does not matter. The point 2.5
        // is 0.5 from the change centre and red, −1 is 3 away and still blue, and 3.5 lies beyond
        // the visible radius of 3.
        static bool RedDominant(Color c) => c.r > c.b;
        Assert.True(RedDominant(ShadingModel.PitColor(pit, new Vector2(2.5f, 0))));
        Assert.False(RedDominant(ShadingModel.PitColor(pit, new Vector2(-1, 0))));
        Assert.Equal(0f, ShadingModel.PitColor(pit, new Vector2(3.5f, 0)).a);
    }

    /// <summary>
    /// Alpha stays 1 up to radius 0.6, then falls evenly to 0 at 1: for 0.8, (1 − 0.8) / 0.4 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(1f, 0f)]
    public void Blast_ring_grows_with_radius_and_fades_after_six_tenths(float radius, float alpha)
    {
        var world = new World();
        var r = new GameObject("blast").AddComponent<SpriteRenderer>();
        // The renderer is given no material here, so the radius comes from the block alone.
        var block = new MaterialPropertyBlock();
        block.SetFloat(Shader.Radius, radius);
        r.SetPropertyBlock(block);
        var ring = ShadingModel.BlastRing(r);
        Assert.Equal(radius, ring.radius, 4);
        Assert.Equal(alpha, ring.alpha, 4);
    }
}
