using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The effect pick-ups and the gravity field, drawn procedurally, and the one way to hand a prop
/// out of the pool and set it up (at a point, or riding on a bullet).
/// </summary>
public static class PropTemplates
{
    public const string 回血道具 = "回血道具";
    public const string 治疗区域 = "治疗区域";
    public const string 回能道具 = "回能道具";
    public const string 磁铁道具 = "磁铁道具";
    public const string 清弹道具 = "清弹道具";
    public const string 弹幕道具 = "弹幕道具";
    public const string 引力范围 = "引力范围";

    static readonly Color Energy = new(0.41f, 0.72f, 0.83f, 1f);
    static readonly Color Magnet = new(0.55f, 0.5f, 1f, 1f);
    static readonly Color Clear = new(1f, 0.95f, 0.8f, 1f);
    static readonly Color Volley = new(1f, 0.6f, 0.3f, 1f);
    static readonly Color Gravity = new(0.6f, 0.35f, 1f, 0.25f);

    public static void Register()
    {
        Assets.RegisterTemplate(回血道具, () => Consumable(回血道具, SpriteFactory.Palette.Heal, new AddBloodProp { 增加血量百分比 = 0.2f }));
        Assets.RegisterTemplate(治疗区域, () => Area(治疗区域, SpriteFactory.Palette.Heal, new AddBloodProp { 增加血量百分比 = 0.05f, 根据时间增加 = true }));
        Assets.RegisterTemplate(回能道具, () => Consumable(回能道具, Energy, new 回复能量 { 增加能量百分比 = 0.3f }));
        Assets.RegisterTemplate(磁铁道具, () => Consumable(磁铁道具, Magnet, new 拾取周围魔晶 { 拾取半径倍数 = 5 }));
        Assets.RegisterTemplate(清弹道具, () => Consumable(清弹道具, Clear, new 清除周围的子弹 { size = 6 }));
        Assets.RegisterTemplate(弹幕道具, () => Consumable(弹幕道具, Volley, new 随机发射一波子弹()));
        Assets.RegisterTemplate(引力范围, BuildGravityField);
    }

    /// <summary>
    /// Hands a prop out of the pool at <paramref name="position"/> (under <paramref name="parent"/>
    /// when it rides on something) and initialises it, with the bullet when there is one.
    /// </summary>
    public static PropBase Spawn(string address, Vector3 position, Bullet bullet = null, Transform parent = null)
    {
        if (!Assets.TryGetTemplate(address, out var template))
        {
            Log.Warn($"No pick-up template '{address}'.");
            return null;
        }
        var go = PoolManager.Instance.GetGameObject(address, template, parent, position, 0f, 1f);
        var prop = go?.GetComponent<PropBase>();
        if (prop == null) return null;
        if (bullet != null) prop.InitProp(bullet);
        else prop.InitProp();
        return prop;
    }

    // Authored at scale 1; the prop's 初始大小 scales it up when it is initialised.
    static GameObject Consumable(string name, Color color, PropEffectBase effect)
    {
        var go = Base(name, SpriteFactory.Star(64, 6, 0.6f), color, 0.3f, 0.15f);
        var prop = go.AddComponent<EffectProp>();
        prop.propEffectBase = effect;
        prop.初始大小 = 4f;
        go.SetActive(true);
        return go;
    }

    static GameObject Area(string name, Color color, PropEffectBase effect)
    {
        var go = Base(name, SpriteFactory.Ring(128, 0.08f), color.WithAlpha(0.6f), 1f, 0.5f);
        var prop = go.AddComponent<EffectProp>();
        prop.propEffectBase = effect;
        prop.初始大小 = 4f;
        prop.计时消亡 = true;
        prop.计时消亡时间 = 3f;
        go.SetActive(true);
        return go;
    }

    static GameObject Base(string name, Sprite sprite, Color color, float size, float radius)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.layer = Layers.Prop;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = color;
        r.size = new Vector2(size, size);
        r.sortingLayerName = "Ground";
        var col = go.AddComponent<CircleCollider2D>();
        col.radius = radius;
        col.isTrigger = true;
        return go;
    }

    // A unit-radius disc: the field's scale is its radius. It needs no collider; it queries.
    static GameObject BuildGravityField()
    {
        var go = new GameObject(引力范围);
        go.SetActive(false);
        go.layer = Layers.Prop;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.RadialGradient(128);
        r.color = Gravity;
        r.size = new Vector2(2f, 2f);
        r.sortingLayerName = "Ground";
        var field = go.AddComponent<Game.引力范围>();
        field.配置Data = new 引力Data { 引力半径 = 3f };
        go.SetActive(true);
        return go;
    }
}
