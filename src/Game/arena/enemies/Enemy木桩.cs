using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The training dummy: never loses health and never dies; its label shows the last hit, the
/// damage of the last second and the total since it became active.
/// </summary>
public class Enemy木桩 : EnemyBase
{
    public ulong 最后一击;
    public ulong 每秒伤害;
    public ulong 总共;
    public Text 伤害信息;
    public static Enemy木桩 木桩;
    public Transform renderRoot;

    /// <summary>The read-out as last refreshed.</summary>
    public string 伤害信息文本 { get; private set; } = "";

    protected override void OnEnable()
    {
        Life++;
        木桩 = this;
        if (Sprite != null) Sprite.color = 默认颜色;
        InitEnemyInformation();
        bDead = false;
        每秒伤害 = 0;
        总共 = 0;
        bSkilling = false;
        bCanSkill = true;
        bFrozen = false;
        最后一击 = 0;
        刷新();
        EnemyInformation.攻击力 = 0;
    }

    public override void BeAttacked(int atk, bool bBaoJi, List<object> list)
    {
        Flash();
        Punch(renderRoot ?? transform);
        ArenaHooks.SpawnDamageText(atk, bBaoJi, transform.position);
        ulong hit = (ulong)Math.Max(atk, 0);
        最后一击 = hit;
        每秒伤害 += hit;
        总共 += hit;
        // Only the life that counted the hit takes it back: a dummy set up again meanwhile
        // starts from zero and must not wrap below it.
        int life = Life;
        FunctionLibrary.WaitSecondToDo(() => { if (life == Life) 每秒伤害 -= hit; }, 1f);
        刷新();
    }

    void 刷新()
    {
        伤害信息文本 = ArenaHooks.Localise("最后一击") + ":" + 最后一击 + "\n"
                 + ArenaHooks.Localise("每秒伤害") + ":" + 每秒伤害 + "\n"
                 + ArenaHooks.Localise("总共") + ":" + 总共;
        if (伤害信息 != null) 伤害信息.text = 伤害信息文本;
    }
}
