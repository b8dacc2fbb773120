using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player's and the gun's object templates, drawn procedurally: the body sprite, the pick-up
/// trigger, light and dashed circle, the reload ring, and the gun with its muzzle.
/// </summary>
public static class PlayerTemplate
{
    public const string PlayerLayerName = "Player";

    public static void Register()
    {
        Assets.RegisterTemplate(GameAddresses.PlayerTemplate, BuildPlayer);
        Assets.RegisterTemplate(GameAddresses.GunTemplate, BuildGun);
    }

    /// <summary>The body sprite of a character (one procedural look for all until art exists).</summary>
    public static Sprite CharacterSprite(string name) => SpriteFactory.Arrow(64);

    public static Sprite GunSprite(string name) => SpriteFactory.RoundedBox(48, 16, 6);

    static GameObject BuildPlayer()
    {
        var go = new GameObject("Player") { layer = Layers.NameToLayer(PlayerLayerName), Tag = "Player" };
        go.SetActive(false); // references are in place before the player wakes

        var body = new GameObject("Body");
        body.transform.SetParent(go.transform, false);
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.sprite = CharacterSprite(null);
        sprite.color = SpriteFactory.Palette.Player;
        sprite.sortingLayerName = "Character";
        sprite.size = new Vector2(0.9f, 0.9f);

        var bodyCollider = go.AddComponent<CircleCollider2D>();
        bodyCollider.radius = 0.5f;

        var pickup = new GameObject("PickUp") { layer = go.layer };
        pickup.transform.SetParent(go.transform, false);
        var trigger = pickup.AddComponent<CircleCollider2D>();
        trigger.isTrigger = true;

        var light = go.AddComponent<Light2D>();
        light.color = SpriteFactory.Palette.Player;
        light.intensity = 0.6f;

        var circle = new GameObject("PickUpCircle");
        circle.transform.SetParent(go.transform, false);
        var line = circle.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.loop = true;
        line.startWidth = line.endWidth = 0.04f;
        line.startColor = line.endColor = SpriteFactory.Palette.Player.WithAlpha(0.35f);

        var reload = new GameObject("Reload");
        reload.transform.SetParent(go.transform, false);
        reload.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        var ring = new GameObject("Fill");
        ring.transform.SetParent(reload.transform, false);
        var fill = ring.AddComponent<SpriteRenderer>();
        fill.sprite = SpriteFactory.Ring(64);
        fill.color = SpriteFactory.Palette.Bullet;
        fill.sortingLayerName = "Character";
        fill.size = new Vector2(0.5f, 0.5f);
        var indicator = reload.AddComponent<ReloadIndicator>();
        indicator.Fill = fill;

        var player = go.AddComponent<Player>();
        player.Renderer = sprite;
        player.拾取触发器 = trigger;
        player.灯光 = light;
        player.环绕虚线 = line;
        player.换弹UI = indicator;

        go.SetActive(true);
        reload.SetActive(false);
        return go;
    }

    static GameObject BuildGun()
    {
        var go = new GameObject("Gun");
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = GunSprite(null);
        sprite.color = new Color(0.8f, 0.85f, 0.9f, 1f);
        sprite.sortingLayerName = "Character";
        sprite.sortingOrder = 1;
        sprite.size = new Vector2(0.6f, 0.2f);
        go.transform.localPosition = new Vector3(0.4f, 0f, 0f);

        var muzzle = new GameObject("QiangKou");
        muzzle.transform.SetParent(go.transform, false);
        muzzle.transform.localPosition = new Vector3(0.35f, 0f, 0f);

        var gun = go.AddComponent<Gun>();
        gun._renderer = sprite;
        gun.QiangKou = muzzle.transform;
        go.SetActive(true);
        return go;
    }
}
