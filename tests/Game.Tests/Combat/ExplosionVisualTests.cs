/*
 * Checks how the two explosion visuals grow, time themselves and return to the pool, and how a
 * pooled sprite gets its shadow material. The explosion tests take an object from the pool, call
 * Init, then let RunToPool step frames and record the shader radius until the object goes
 * inactive. Growth speeds are read back as differences between neighbouring recorded radii. The
 * constructor redirects the static sound hook into a list, which starts empty for each test
 * because xUnit builds a new instance per test.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public sealed class ExplosionVisualTests : CombatFixture
{
    const float Dt = 1f / 64f;
    readonly List<SoundType> _sounds = new();

    public ExplosionVisualTests() => CombatSound.Play = s => _sounds.Add(s);

    GameObject Take(string key) =>
        PoolManager.Instance.GetGameObject(key, Assets.GetTemplate(key), null, new Vector3(2, 1, 0), 0f, 1f);

    /// <summary>Steps until the visual is back in the pool; the radius each frame and the seconds it took.</summary>
    (List<float> radii, float seconds) RunToPool(GameObject go, Func<float> radius)
    {
        // The cap of 200 frames is 3.125 s, so a visual that never deactivates fails the caller's
        // range check instead of looping for ever. The last radius is read after the frame that
        // deactivated the object.
        var radii = new List<float>();
        int frames = 0;
        while (go.activeSelf && frames < 200) { Frames(1, Dt); frames++; radii.Add(radius()); }
        return (radii, frames * Dt);
    }

    [Fact]
    public void The_blast_grows_fast_to_0_6_then_slowly_and_returns_to_the_pool_once_past_1()
    {
        var go = Take(CombatTemplates.爆炸);
        var blast = go.GetComponent<爆炸特效>();
        blast.Init(1.5f);
        Assert.Equal(0.3f, blast.Radius);
        Assert.Equal(new[] { SoundType.爆炸效果 }, _sounds);

        var renderer = go.GetComponent<SpriteRenderer>();
        var (radii, seconds) = RunToPool(go, () => renderer.GetFloat(Shader.Radius));

        // From 0.3, four frames at 5 per second pass 0.6, 25 frames at 1 per second pass 1, and
        // one more returns it: 30 / 64 = 0.47 s.
        Assert.InRange(seconds, 0.44f, 0.49f);
        // The scale is twice the 1.5 given to Init.
        Assert.Equal(3f, go.transform.localScale.X, 4);
        Assert.Equal(5f * Dt, radii[1] - radii[0], 4);
        Assert.Equal(1f * Dt, radii[^2] - radii[^3], 4);
        Assert.True(radii[^2] > 1f); // the frame that found it past 1 returned it without a further step
        Assert.Equal(radii[^2], radii[^1]);
        Assert.Equal(1, Waiting(CombatTemplates.爆炸));

        // The reused object ended with a radius above 1. Unless Init reset it, the next frame
        // would send it straight back.
        var again = Take(CombatTemplates.爆炸);
        Assert.Same(go, again);
        again.GetComponent<爆炸特效>().Init(1f);
        Frames(1, Dt);
        Assert.True(again.activeSelf);
    }

    [Fact]
    public void The_cross_sets_its_width_and_lasts_about_0_36_s()
    {
        var go = Take(CombatTemplates.十字爆炸);
        var cross = go.GetComponent<十字爆炸特效>();
        cross.Init(2f);
        var renderer = go.GetComponent<SpriteRenderer>();
        Assert.Equal(2f, renderer.GetFloat(Shader.Width));
        // The fallback of -1 tells a radius that was really written as 0 from one that was not
        // set.
        Assert.Equal(0f, renderer.GetFloat(Shader.Radius, -1f));

        var (radii, seconds) = RunToPool(go, () => renderer.GetFloat(Shader.Radius));
        Assert.InRange(seconds, 0.34f, 0.39f);
        Assert.Equal(5f * Dt, radii[1] - radii[0], 4);
        Assert.Equal(1f * Dt, radii[^2] - radii[^3], 4);
        Assert.Equal(1, Waiting(CombatTemplates.十字爆炸));
        Assert.Single(_sounds);
    }

    [Fact]
    public void A_pooled_sprite_activated_many_times_keeps_exactly_one_shadow_material_at_the_set_opacity()
    {
        var data = new GameObject("Data").AddComponent<DataManager>();
        data._gameData.游戏设置.弹幕透明度 = 0.4f;
        var mainGo = new GameObject("Main");
        mainGo.SetActive(false);
        var main = mainGo.AddComponent<MainManager>();
        var shadow = new Material("Shadow", Shading.Shadow);
        main.ShadowMaterial = new SharedMaterial(shadow);
        MainManager.Instance = main;

        var sprite = new GameObject("bullet");
        // Kept inactive during setup, so the first activation comes in the loop, once the manager
        // and the sprite's own material are in place.
        sprite.SetActive(false);
        var r = sprite.AddComponent<SpriteRenderer>();
        var own = new Material("Sprite");
        r.sharedMaterial = own;
        sprite.AddComponent<SpriteShadow>();
        for (int i = 0; i < 5; i++) { sprite.SetActive(true); sprite.SetActive(false); }

        // Comparing the whole array catches both a material added again by a later activation and
        // a wrong order.
        Assert.Equal(new[] { own, shadow }, r.sharedMaterials);
        Assert.Same(shadow, r.ShadowMaterial);
        Assert.Equal(0.4f, shadow.GetFloat(Shader.Alpha));
        Assert.Equal(0.4f, own.GetFloat(Shader.Alpha));
    }
}
