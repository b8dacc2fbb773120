using Engine;

namespace Game;

/// <summary>Takes a pick-up of the named template from the pool at the player, unrotated, and sets it up as a pick-up.</summary>
public sealed class 生成物品 : PlayerSkillBase
{
    /// <summary>Template address.</summary>
    public string 生成的物体;

    public override void DoSkill()
    {
        var p = 玩家;
        var template = Assets.GetTemplate(生成的物体);
        var go = PoolManager.Instance.GetGameObject(template.Name, template, null, p.transform.position, 0f, 1f);
        // No bullet spawned it: the prop takes its own set-up (its initial size, for one).
        PropHooks.InitProp(go, null);
    }
}
