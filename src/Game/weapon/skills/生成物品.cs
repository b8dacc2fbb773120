using Engine;

namespace Game;

/// <summary>A pick-up that is initialised when a skill or an effect spawns it.</summary>
public interface IPropInit
{
    void InitProp();
}

/// <summary>Takes a pick-up of the named template from the pool at the player, unrotated, and initialises it.</summary>
public sealed class 生成物品 : PlayerSkillBase
{
    /// <summary>Template address.</summary>
    public string 生成的物体;

    public override void DoSkill()
    {
        var p = 玩家;
        var template = Assets.GetTemplate(生成的物体);
        var go = PoolManager.Instance.GetGameObject(template.Name, template, null, p.transform.position, 0f, 1f);
        foreach (var prop in go.GetComponents<IPropInit>()) prop.InitProp();
    }
}
