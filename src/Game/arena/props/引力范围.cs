using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A gravity field riding on a bullet: each physics step it drags the non-boss enemies within its
/// radius toward its centre, and it goes back to the pool when its bullet dies.
/// </summary>
public class 引力范围 : PropBase
{
    public 引力Data 配置Data;
    public 引力Data 实际Data;

    BulletMono _bullet;

    public override void InitProp(Bullet bullet)
    {
        实际Data.引力半径 = bullet != null ? bullet.GetEffectData<引力Data>().引力半径 : 0f;
        实际Data = (引力Data)实际Data.Add(配置Data);
        transform.localScale = new Vector3(实际Data.引力半径);
        _bullet = bullet?.BulletMono;
        transform.localPosition = Vector3.Zero;
    }

    public override void InitProp()
    {
        实际Data = 配置Data;
        transform.localScale = new Vector3(实际Data.引力半径);
    }

    protected override void OnDisable() => _bullet = null;

    // The bullet is checked once per frame; a bullet already handed out again also frees its field.
    protected override void Update()
    {
        if (_bullet == null) return;
        if (_bullet.IsDestroyed || _bullet.bDead || !_bullet.gameObject.activeInHierarchy)
        {
            _bullet = null;
            回收();
        }
    }

    protected override void FixedUpdate()
    {
        var centre = transform.position2D;
        float k = Math.Clamp(2f * Time.fixedDeltaTime, 0f, 1f);
        var buffer = GameManager.Instance.collider2Ds;
        int n = Physics2D.OverlapCircle(centre, 实际Data.引力半径, buffer, StaticType.EnemyLayer);
        for (int i = 0; i < n; i++)
        {
            var enemy = buffer[i] != null ? buffer[i].GetComponent<EnemyBase>() : null;
            if (enemy == null || enemy.bBoss) continue;
            var t = enemy.transform;
            t.position2D = Vector2.Lerp(t.position2D, centre, k);
        }
    }
}
