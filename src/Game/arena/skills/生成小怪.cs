using System.Numerics;
using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>
/// A summon: the wind-up fills a circle marker where the minion will appear (at the enemy, or at
/// a random point of the arena); the body takes the minion from the pool there. Minions are free
/// enemies of their own and are not counted toward the boss-wave cap.
/// </summary>
public sealed class 生成小怪 : EnemySkillBase
{
    /// <summary>Template name of the circle marker.</summary>
    public string 圆形警示框名 = EnemySkillTemplates.CircleMarker;
    [JsonIgnore] public Template 圆形警示框;
    /// <summary>Template name of the minion.</summary>
    public string 小怪;
    [JsonIgnore] public Template Enemy;
    public bool 随机位置;
    [JsonIgnore] public Vector2 Pos;

    public 生成小怪()
    {
        前摇 = 0.5f;
        后摇 = 0.5f;
    }

    public override void InitSkill(EnemyBase enemyBase)
    {
        base.InitSkill(enemyBase);
        圆形警示框 ??= EnemySkillTemplates.Find(圆形警示框名);
        Enemy ??= EnemySkillTemplates.Find(小怪);
    }

    protected override void 技能前摇()
    {
        float radius = EnemySkillTemplates.ColliderRadius(Enemy);
        if (随机位置)
        {
            var pit = LevelManager.Instance.深渊;
            float R = pit != null ? pit.最大半径 : CombatHooks.ArenaHalfSize();
            float m = MathF.Max(0f, R - 1.5f * radius);
            float x = Rng.Range(-m, m);
            float y = Rng.Range(-m, m);
            Pos = new Vector2(x, y);
        }
        else Pos = OwnerPosition;

        if (圆形警示框 == null) return;
        var marker = PoolManager.Instance.GetGameObject(圆形警示框.Name, 圆形警示框, null, new Vector3(Pos, 0f), 0f, 1f);
        marker.transform.localScale = new Vector3(radius * 2f, radius * 2f, 0f);
        FillMarker(marker);
    }

    protected override void SkillBody()
    {
        if (Enemy == null) return;
        PoolManager.Instance.GetGameObject(Enemy.Name, Enemy, null, new Vector3(Pos, 0f), 0f, 1f);
    }

    public override EnemySkillBase Clone()
    {
        var c = (生成小怪)base.Clone();
        c.Pos = Vector2.Zero;
        return c;
    }
}
