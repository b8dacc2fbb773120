using System.Numerics;
using Engine;

namespace Game;

/// <summary>Heals a share of the maximum health; per second of contact when it scales with time.</summary>
public sealed class AddBloodProp : PropEffectBase
{
    public float 增加血量百分比;
    public bool 根据时间增加;

    public override void PropEffectBody(EffectProp effectProp)
    {
        var p = Target;
        if (p == null) return;
        float heal = p.角色属性.最大血量 * 增加血量百分比;
        if (根据时间增加) heal *= Time.deltaTime;
        p.治疗(heal);
    }
}

/// <summary>Restores a share of the maximum energy; per second of contact when it scales with time.</summary>
public sealed class 回复能量 : PropEffectBase
{
    public float 增加能量百分比;
    public bool 根据时间增加;

    public override void PropEffectBody(EffectProp effectProp)
    {
        var p = Target;
        if (p == null) return;
        float power = 增加能量百分比 * p.角色属性.最大能量值;
        if (根据时间增加) power *= Time.deltaTime;
        p.回能量(power);
    }
}

/// <summary>Sends every crystal around the pick-up flying to the player.</summary>
public sealed class 拾取周围魔晶 : PropEffectBase
{
    public int 拾取半径倍数 = 1;

    public override void PropEffectBody(EffectProp effectProp)
    {
        var p = Target;
        if (p == null || effectProp == null) return;
        float r = p.角色属性.拾取半径 * 拾取半径倍数;
        var buffer = GameManager.Instance.collider2Ds;
        int n = Physics2D.OverlapCircle(effectProp.transform.position2D, r, buffer, StaticType.PropLayer);
        for (int i = 0; i < n; i++)
        {
            var coin = buffer[i] != null ? buffer[i].GetComponent<GoldCoin>() : null;
            if (coin != null) coin.已经拾取 = true;
        }
    }
}

/// <summary>A blast at the player that ends the bullets around it aimed at the player; the player's own are left alone.</summary>
public sealed class 清除周围的子弹 : PropEffectBase
{
    public Template 爆炸特效;
    public int size = 5;

    // Ending a bullet runs its death effects, which may query again; the hits are copied out first.
    static readonly List<BulletMono> Hit = new();

    public override void PropEffectBody(EffectProp effectProp)
    {
        var p = Target;
        if (p == null) return;
        var at = p.transform.position;
        var template = 爆炸特效 ?? (Assets.TryGetTemplate(CombatTemplates.爆炸, out var t) ? t : null);
        if (template != null)
        {
            var blast = PoolManager.Instance.GetGameObject(template.Name, template, null, at, 0f, 1f);
            blast?.GetComponent<Game.爆炸特效>()?.Init(size);
        }
        var buffer = GameManager.Instance.collider2Ds;
        int n = Physics2D.OverlapCircle(new Vector2(at.X, at.Y), size, buffer, StaticType.BulletLayer);
        Hit.Clear();
        for (int i = 0; i < n; i++)
        {
            var mono = buffer[i] != null ? buffer[i].GetComponent<BulletMono>() : null;
            if (mono != null && !mono.bDead && !Hit.Contains(mono)) Hit.Add(mono);
        }
        for (int i = 0; i < Hit.Count; i++)
        {
            var mono = Hit[i];
            if (mono.IsDestroyed || mono.bDead) continue;
            var attribute = mono.Attribute;
            if (attribute != null && Layers.InMask(Layers.Player, attribute._子弹属性.作用对象)) mono.BulletEndPlay();
        }
        Hit.Clear();
    }
}

/// <summary>One random root group of the player's attacks fires once, without energy.</summary>
public sealed class 随机发射一波子弹 : PropEffectBase
{
    public override void PropEffectBody(EffectProp effectProp)
    {
        var p = Target;
        if (p == null) return;
        var map = p.AttackStructs;
        int count = map.Count;
        if (count == 0) return;
        int i = Rng.Range(0, count);
        List<AttackStruct> group = null;
        int k = 0;
        foreach (var (_, list) in map)
        {
            if (k++ == i) { group = list; break; }
        }
        if (group == null) return;
        // An attack may rebuild the attack list; this group finishes as it was.
        for (int j = 0; j < group.Count; j++) group[j].Attack?.Invoke();
    }
}
