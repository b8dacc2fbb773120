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

    /// <summary>The body sprite of a character, by its picture address or name.</summary>
    public static Sprite CharacterSprite(string name) =>
        CharacterArt.Body(name != null && name.StartsWith(CharacterPictures, StringComparison.Ordinal) ? name[CharacterPictures.Length..] : name);

    const string CharacterPictures = "Sprites/Characters/";

    /// <summary>World size of the body: large enough to pick out among pick-ups and bullets.</summary>
    public const float BodySize = 1.35f;

    public static Sprite GunSprite(string name) => SpriteFactory.RoundedBox(48, 16, 6);

    static GameObject BuildPlayer()
    {
        var go = new GameObject("Player") { layer = Layers.NameToLayer(PlayerLayerName), Tag = "Player" };
        go.SetActive(false); // references are in place before the player wakes

        var body = new GameObject("Body");
        body.transform.SetParent(go.transform, false);
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.sprite = CharacterSprite(null);
        sprite.color = Color.white; // the art carries its own colours
        sprite.sortingLayerName = "Character";
        sprite.size = new Vector2(BodySize, BodySize);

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
        player.次元穿梭音效 = SoundClips.Get(SoundClips.Dash);
        player.换弹音效 = SoundClips.Get(SoundClips.Reload);

        go.SetActive(true);
        reload.SetActive(false);
        return go;
    }

    /// <summary>Length of the aim line in world units, from the muzzle.</summary>
    public const float AimLineLength = 7f;

    /// <summary>A thin line from the muzzle along the aim that fades out; shown while aiming by hand.</summary>
    static GameObject AimLine(Transform muzzle)
    {
        var go = new GameObject("瞄准线");
        go.transform.SetParent(muzzle, false);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.positionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(AimLineLength, 0f, 0f));
        line.startWidth = 0.06f;
        line.endWidth = 0.02f;
        line.startColor = new Color(1f, 1f, 1f, 0.55f);
        line.endColor = new Color(1f, 1f, 1f, 0f);
        line.sortingLayerName = "Character";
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
        gun.瞄准线 = AimLine(muzzle.transform);
        go.SetActive(true);
        return go;
    }
}
