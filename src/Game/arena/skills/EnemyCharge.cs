using System.Numerics;
using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>
/// A charge: the wind-up aims at the player and fills a range marker along the charge; the body
/// dashes the enemy along that line, stopping one collider radius short of the end or of the
/// first blocker in the way (unless it passes walls).
/// </summary>
public sealed class EnemyCharge : EnemySkillBase
{
    public float 冲锋距离 = 6f;
    /// <summary>Seconds the full distance takes.</summary>
    public float 冲锋时长 = 0.4f;
    public bool 能穿墙;
    /// <summary>Layer mask of what stops the charge.</summary>
    public int 阻挡物层级 = StaticType.WallLayer;
    [JsonIgnore] public Vector2 direction;
    /// <summary>Template name of the range marker.</summary>
    public string 技能范围预设名 = EnemySkillTemplates.RangeMarker;
    [JsonIgnore] public Template 技能范围预设;
    [JsonIgnore] RaycastHit2D[] _hit = new RaycastHit2D[1];
    [JsonIgnore] Tween _move;

    public EnemyCharge()
    {
        前摇 = 0.5f;
        后摇 = 0.5f;
    }

    public override void InitSkill(EnemyBase enemyBase)
    {
        base.InitSkill(enemyBase);
        技能范围预设 ??= EnemySkillTemplates.Find(技能范围预设名);
    }

    protected override void 技能前摇()
    {
        var owner = EnemyBase.transform;
        direction = Mathf.Normalized((ArenaPlayer.Transform?.position2D ?? OwnerPosition) - OwnerPosition);
        if (direction != Vector2.Zero) owner.right = direction;
        if (技能范围预设 == null) return;

        var at = OwnerPosition + direction * 冲锋距离 * 0.5f;
        var marker = PoolManager.Instance.GetGameObject(技能范围预设.Name, 技能范围预设, null, new Vector3(at, 0f), owner.eulerZ, 1f);
        float spriteY = EnemyBase.Sprite != null ? EnemyBase.Sprite.transform.localScale.Y : 1f;
        marker.transform.localScale = new Vector3(冲锋距离, spriteY, 0f);
        FillMarker(marker);
    }

    protected override void SkillBody()
    {
        var owner = EnemyBase;
        var from = OwnerPosition;
        var target = from + direction * 冲锋距离;
        float radius = owner.ColliderRadius;
        if (!能穿墙 && direction != Vector2.Zero)
        {
            int n = Physics2D.Raycast(from + direction * radius, direction, 冲锋距离, _hit, 阻挡物层级);
            if (n > 0) target = _hit[0].point;
        }
        float d = Vector2.Distance(from, target);
        if (d <= 0.00001f || 冲锋距离 <= 0f) return;
        var u = (target - from) / d;
        var end = target - u * radius;
        float seconds = d / 冲锋距离 * 冲锋时长;

        // The dash belongs to this life of the owner: it stops when the owner dies or goes back to the pool.
        var t = owner.transform;
        int life = OwnerLife;
        _move?.Kill();
        Tween move = null;
        move = Tweens.Vector3(() => t.position, v =>
        {
            if (life != OwnerLife || owner.IsDestroyed || !owner.gameObject.activeInHierarchy || owner.bDead) { move?.Kill(); return; }
            t.position = v;
        }, new Vector3(end, t.position.Z), seconds, t).SetEase(Ease.Linear);
        _move = move;
    }

    public override EnemySkillBase Clone()
    {
        var c = (EnemyCharge)base.Clone();
        c._move = null;
        c.direction = Vector2.Zero;
        c._hit = new RaycastHit2D[1];
        return c;
    }
}
