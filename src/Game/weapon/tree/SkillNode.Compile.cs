using Engine;

namespace Game;

public sealed partial class SkillNode
{
    /// <summary>The record a root child starts from: no cost or count, the player's bullet attributes.</summary>
    public static 节点属性 RootRecord(in 子弹属性 playerBullet) => new() { 子弹属性 = playerBullet };

    /// <summary>The record a trigger sub-tree starts from: its damage ratio comes from the trigger chance.</summary>
    public static 节点属性 TriggerRecord(Player player)
    {
        var attr = player.子弹属性;
        attr.伤害比例 = player.角色属性.触发节点触发概率 - (int)StaticType.比例;
        return new 节点属性 { 子弹属性 = attr };
    }

    /// <summary>Copies the parent's record, resets and extends this node's working record and adds the inherited attributes.</summary>
    Bullet Accumulate(Bullet bulletInParent, in 节点属性 inherited)
    {
        var own = new Bullet(bulletInParent);
        ResetWorkingRecord();
        var effects = 节点数据结构.触发效果列表;
        for (int i = 0; i < effects.Count; i++) own.AddEffect(effects[i]);
        节点数据结构.节点属性 = 节点数据结构.节点属性 + inherited;
        return own;
    }

    // A fresh context per run: a delayed before-spawn effect may still read it after the compilation.
    void RunBeforeSpawn(Bullet own) => own.BulletDoEffect(技能触发时机.生成前触发, new List<object>(1) { this });

    /// <summary>Compiles this node and its sub-tree on the main path into the player's attack list.</summary>
    public void DoSkill(Bullet bulletInParent, int indexOfRoot, 节点属性 节点属性InParent)
    {
        var player = CurrentPlayer;
        if (player == null) return;
        var own = Accumulate(bulletInParent, 节点属性InParent);
        if (节点数据结构.节点属性.能量消耗 > player.角色属性.最大能量值 || 超出最大连接长度) return;

        if (IsAttack)
        {
            int triggerBudget = TriggerBudget(player.角色属性.最大能量值);
            for (int i = 0; i < Childrens.Count; i++)
            {
                var child = Childrens[i];
                if (!child.IsTrigger) continue;
                child.DoSkillTrigger(player.PlayerSkill, own, child._节点数据.触发时机, child._节点数据.执行结构体, triggerBudget, TriggerRecord(player));
            }
            节点数据结构.节点属性.子弹属性.子弹次序 = indexOfRoot;
            RunBeforeSpawn(own);
            ref var bullet = ref 节点数据结构.节点属性.子弹属性;
            bullet.散射角度 = Math.Clamp(bullet.散射角度 + 5f * bullet.子弹次序, 0f, 360f);

            if (!player.AttackStructs.TryGetValue(indexOfRoot, out var group))
                player.AttackStructs[indexOfRoot] = group = new List<AttackStruct>();
            group.Add(new AttackStruct(节点数据结构.节点属性.能量消耗, () => Attack(own)));
            return;
        }

        var passOn = 节点数据结构.节点属性;
        for (int i = 0; i < Childrens.Count; i++) Childrens[i].DoSkill(own, indexOfRoot, passOn);
    }

    /// <summary>
    /// Compiles a node of a trigger sub-tree: its attacks become spawners riding on the bullets of
    /// <paramref name="上一个攻击节点"/> at the trigger's timing, with the trigger's delay and loop settings.
    /// </summary>
    public void DoSkillTrigger(Bullet bulletInParent, Bullet 上一个攻击节点, 技能触发时机 触发时机, DoEffectStruct 执行结构体, int 最大能量, 节点属性 节点属性InParent)
    {
        var player = CurrentPlayer;
        if (player == null) return;
        var own = Accumulate(bulletInParent, 节点属性InParent);
        if (节点数据结构.节点属性.能量消耗 > 最大能量 || 超出最大连接长度) return;

        if (IsAttack)
        {
            节点数据结构.节点属性.子弹属性.子弹次序 = -1;
            RunBeforeSpawn(own);
            ref var bullet = ref 节点数据结构.节点属性.子弹属性;
            bullet.散射角度 = Math.Clamp(bullet.散射角度, 0f, 360f);

            var spawner = new 生成新子弹 { 执行结构体 = 执行结构体, _节点属性 = 节点数据结构.节点属性, _Bullet = own };
            上一个攻击节点.AddEffect(new 触发效果节点(触发时机, spawner));

            float rate = player.角色属性.触发节点能量转化率 / StaticType.比例;
            int nestedBudget = Mathf.RoundToInt(rate * 最大能量);
            for (int i = 0; i < Childrens.Count; i++)
            {
                var child = Childrens[i];
                if (!child.IsTrigger) continue;
                child.DoSkillTrigger(player.PlayerSkill, own, child._节点数据.触发时机, child._节点数据.执行结构体, nestedBudget, TriggerRecord(player));
            }
            return;
        }

        var passOn = 节点数据结构.节点属性;
        for (int i = 0; i < Childrens.Count; i++) Childrens[i].DoSkillTrigger(own, 上一个攻击节点, 触发时机, 执行结构体, 最大能量, passOn);
    }

    /// <summary>Spawns this attack node's bullets once, with its working attributes as they stand now.</summary>
    public void Attack(Bullet bulletInParent)
    {
        var player = CurrentPlayer;
        if (player == null) return;
        var attributes = 节点数据结构.节点属性;
        var follow = attributes.移动属性._移动类型 == 移动类型.环绕 ? player.transform : player.Muzzle;
        BulletManager.Instance.SpawnBullet(attributes, bulletInParent, follow);
    }
}
