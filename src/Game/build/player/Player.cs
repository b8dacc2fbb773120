using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player character: minimal; the player work replaces it. It carries what the arena reads
/// and calls (purse, in-run experience, wave start and end, damage, the pit pull) so waves,
/// enemies and pick-ups run end to end.
/// </summary>
public class Player : CharacterBase
{
    public 角色属性 角色属性;
    public int goldCoin;
    public int 角色局内等级;
    public int 当前经验值;
    public float 当前血量 = 100f;
    public float 已经用时;
    public float Radius = 1f;
    /// <summary>Movement input for this frame (unit length or zero).</summary>
    public Vector2 MoveInput;

    public int 波次开始次数, 波次结束次数;

    protected override void Awake()
    {
        base.Awake();
        characterType = CharacterType.Player;
        if (MainManager.Instance != null) MainManager.Instance.Player = this;
    }

    protected override void Update()
    {
        base.Update();
        if (GameManager.Instance.GameState != GameState.Running) return;
        已经用时 += Time.deltaTime;
        var pos = transform.position2D + MoveInput * 角色属性.移动速度 * Time.deltaTime;
        pos += 深渊.PitPull(pos, 角色属性.移动速度, Time.deltaTime);
        transform.position2D = pos;
    }

    public void 获得魔晶(int n)
    {
        goldCoin += n;
        GameManager.Instance.结算数据.魔晶获取量 += n;
    }

    public void 增加局内经验(int 经验值) => 当前经验值 += 经验值;

    public void 波次开始() => 波次开始次数++;

    public void 波次结束() => 波次结束次数++;

    public override void BeAttacked(int atk, bool bBaoJi, List<object> objects)
    {
        if (bDead) return;
        atk = ApplyBeAttackCallBack(atk, objects);
        if (atk < 1) return;
        当前血量 -= atk;
        if (当前血量 <= 0f) Dead();
    }

    public override void Dead()
    {
        bDead = true;
        base.Dead();
    }
}
