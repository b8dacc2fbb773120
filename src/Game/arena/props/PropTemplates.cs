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

    /// <summary>Registers the pick-ups of the content's pick-up table under their names.</summary>
    public static void RegisterTable(道具列表 table)
    {
        if (table == null) return;
        foreach (var d in table.道具)
        {
            if (string.IsNullOrEmpty(d?.名字) || d.效果 == null) continue;
            var data = d;
            Assets.RegisterTemplate(data.名字, () => FromTable(data));
        }
        foreach (var f in table.引力场)
        {
            if (string.IsNullOrEmpty(f?.名字)) continue;
            var data = f;
            Assets.RegisterTemplate(data.名字, () => GravityField(data.名字, data.引力半径, ArenaTemplates.ParseColor(data.颜色).WithAlpha(0.25f), data.精灵半径));
        }
    }

    // Native trigger radius 0.25 and a sprite 0.5 across, both scaled by 初始大小 when handed out.
    static GameObject FromTable(道具数据 d)
    {
        var color = ArenaTemplates.ParseColor(d.颜色);
        var go = d.区域
            ? Base(d.名字, SpriteFactory.Ring(128, 0.08f), color.WithAlpha(0.6f), 0.5f, 0.25f)
            : Base(d.名字, SpriteFactory.Star(64, 6, 0.6f), color, 0.5f, 0.25f);
        var prop = go.AddComponent<EffectProp>();
        // Each prop object gets its own copy: effects may keep per-pick-up state.
        prop.propEffectBase = FunctionLibrary.DeepCopy(d.效果);
        prop.初始大小 = d.初始大小;
        prop.计时消亡 = d.计时消亡;
        prop.计时消亡时间 = d.计时消亡时间;
        go.SetActive(true);
        return go;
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
    static GameObject BuildGravityField() => GravityField(引力范围, 3f, Gravity, 1f);

    // The field's scale is its pull radius; the carrier's scale multiplies the drawn disc only.
    static GameObject GravityField(string name, float radius, Color color, float spriteRadius)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.layer = Layers.Prop;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteFactory.RadialGradient(128);
        r.color = color;
        r.size = new Vector2(spriteRadius * 2f, spriteRadius * 2f);
        r.sortingLayerName = "Ground";
        var field = go.AddComponent<Game.引力范围>();
        field.配置Data = new 引力Data { 引力半径 = radius };
        go.SetActive(true);
        return go;
    }
}
