/*
 * Tests the visible side of combat by firing bullets or spawning effects and then reading
 * renderers, materials and the camera. The constructor puts a DataManager and two shared materials
 * in place first, because the bullets take their materials from MainManager. The opacity and
 * camera settings are changed through that DataManager. Tests that depend on movement or pooling
 * step the world in frames of 0.02 s.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

/// <summary>What the player sees of combat: shared bullet materials, shadows, enemy bullets, line attacks and camera shake.</summary>
public sealed class CombatLookTests : BulletFixture
{
    readonly DataManager _data;
    /// <summary>
    /// Kept as fields so that the tests can check by reference that a bullet uses these very
    /// materials and not copies.
    /// </summary>
    readonly Material _bulletMaterial = new("BulletMaterial", Shading.Sprite);
    readonly Material _shadowMaterial = new("ShadowMaterial", Shading.Shadow);

    public CombatLookTests()
    {
        _data = new GameObject("Data").AddComponent<DataManager>();
        MainManager.Instance.BulletMaterial = new SharedMaterial(_bulletMaterial);
        MainManager.Instance.ShadowMaterial = new SharedMaterial(_shadowMaterial);
    }

    [Fact]
    public void Bullets_share_the_bullet_material_cast_one_shadow_and_take_the_opacity_at_once()
    {
        var bullet = Fire(Node(Attr()))[0];
        var sprite = bullet.render;
        Assert.Same(_bulletMaterial, sprite.sharedMaterial);
        Assert.Same(_shadowMaterial, sprite.ShadowMaterial);

        _data.修改透明度(0.3f);
        Assert.Equal(0.3f, ShadingModel.Opacity(sprite), 4);
        // The shadow has a base alpha of 0.45, so an opacity of 0.3 gives 0.135. The bullet was
        // fired before the change, which shows that live bullets follow it.
        Assert.Equal(0.45f * 0.3f, ShadingModel.Shadow(sprite.ShadowMaterial).alpha, 4);

        // A pooled bullet used again keeps exactly one shadow material.
        bullet.BulletEndPlay();
        // 40 frames of 0.02 s are 0.8 s, time for the ended bullet to get back to the pool; the
        // next line but one proves that it was reused.
        World.StepFrames(40, 0.02f);
        var again = Fire(Node(Attr()));
        Assert.Contains(bullet, again);
        Assert.Single(sprite.Materials, m => m.shading == Shading.Shadow);
    }

    [Fact]
    public void Enemy_bullets_take_their_kinds_colour_and_a_dark_rim()
    {
        var cm = ConfigManager.Instance;
        cm.子弹列表 = new 子弹列表 { 默认子弹 = BulletTemplates.Fallback };
        // The template must be in the list before the bullet is fired, since its colour, size and
        // rim are read from there.
        cm.子弹列表.Bullets[子弹枚举.怪物子弹] = new 子弹模板 { 名字 = "测试怪物子弹", 大小 = 0.3f, 颜色 = "FF508C", 描边 = true };
        var attr = Attr(作用对象: Layers.GetMask("Player"));
        attr._子弹枚举 = 子弹枚举.怪物子弹;
        var sprite = Fire(Node(attr))[0].render;

        Assert.Equal(new Color(1f, 80 / 255f, 140 / 255f, 1f), sprite.color);
        Assert.Same(SpriteFactory.OutlinedCircle(), sprite.sprite);
        // The rim is black whatever the tint; the inside takes the tint.
        var tex = sprite.sprite.Texture;
        // Samples the middle column one pixel in from the edge, where the rim lies, and then the
        // centre of the texture.
        var rim = tex.GetPixel(tex.Width / 2, 1);
        var core = tex.GetPixel(tex.Width / 2, tex.Height / 2);
        Assert.True(rim.r < 0.05f && rim.a > 0.5f);
        Assert.Equal(1f, core.r);
    }

    [Fact]
    public void A_line_attack_draws_its_line_behind_the_bullet_along_its_flight()
    {
        var record = new Bullet();
        var damage = record.GetComponent<BulletDamage>();
        damage._攻击类型 = 攻击类型.线;
        damage.length = 2f;
        var bullet = Fire(Node(Attr(持续时间: 3f), speed: 5f), record, at: new Vector2(10, 10))[0];
        World.StepFrames(10, 0.02f);

        var line = bullet.GetComponent<LineRenderer>();
        var head = bullet.transform.position2D;
        // Only the direction matters here, so it is normalised; the tail is then expected at the
        // head minus this direction times the length of 2.
        var flight = Vector2.Normalize(bullet.Movement._MoveStruct.方向);
        Assert.True(Vector2.Distance(head, new Vector2(10, 10)) > 0.5f); // it flew
        Assert.Equal(2, line.positionCount);
        var tail = line.WorldPoint(0);
        var tip = line.WorldPoint(1);
        Assert.True(Vector2.Distance(tip, head) < 1e-3f);
        Assert.True(Vector2.Distance(tail, head - flight * 2f) < 1e-3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Explosions_shake_the_camera_only_with_camera_effects_on(bool effects)
    {
        _data._gameData.游戏设置.是否相机效果 = effects;
        CombatTemplates.Register();
        // The fixture clears MainCamera.Instance, so a camera has to be instantiated before the
        // blast can shake anything.
        Assets.Instantiate(CombatTemplates.BattleCamera);
        var cam = MainCamera.Instance;
        var blast = PoolManager.Instance.GetGameObject(CombatTemplates.爆炸, Assets.GetTemplate(CombatTemplates.爆炸), null, Vector3.Zero, 0f, 1f);
        blast.GetComponent<爆炸特效>().Init(1f);
        Assert.Equal(effects, cam.noisePerlin.amplitudeGain > 0f);
        Assert.Equal(effects, cam._totalTime > 0f);

        // A weaker shake does not cut a stronger one short.
        if (!effects) return;
        cam.Shake(5f, 1f, 1f);
        // The strength of 0.5 is below the running 5, so the call must leave the amplitude as it
        // is.
        MainCamera.ShakeIfEnabled(0.5f, 1f, 0.1f);
        Assert.Equal(5f, cam.noisePerlin.amplitudeGain);
    }
}
