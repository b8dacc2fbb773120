/*
 * Compiles small skill node trees with InitAttackStruct and checks the groups, energy costs,
 * bullet order, scatter and trigger spawners that result. A test sets stats and node definitions
 * first, builds a player from the root nodes, compiles, then reads AttackStructs or the working
 * attributes written on the nodes. A spawner does not show in an entry's cost, so the trigger
 * tests fire entry [0][0] and inspect the live bullet or the enemy's hits. The last test skips the
 * compiler and drives a hand-made spawner directly.
 */
using System.Numerics;
using Game.Tests.Combat;
using Xunit;

namespace Game.Tests.Weapon;

public sealed class CompileTests : BuildFixture
{
    /// <summary>
    /// Returns an empty array both for a missing group and for a group without entries, so a test
    /// using it cannot tell the two apart.
    /// </summary>
    static float[] Costs(Player p, int group) => p.AttackStructs.TryGetValue(group, out var g) ? g.Select(e => e.能量消耗).ToArray() : Array.Empty<float>();

    /// <summary>
    /// Root 0 costs 2 + 3 = 5 along its path and root 1 costs 5 alone. A maximum of exactly 5 still
    /// keeps both; 4 drops both.
    /// </summary>
    [Theory]
    [InlineData(100, new float[] { 5 }, new float[] { 5 })]
    [InlineData(5, new float[] { 5 }, new float[] { 5 })]
    [InlineData(4, new float[0], new float[0])]
    public void Root_children_become_groups_with_their_path_cost(int maxEnergy, float[] group0, float[] group1)
    {
        SetStats(Stats(energy: maxEnergy));
        var player = NewPlayer(With(Modifier(cost: 2), Attack(cost: 3)), Attack(cost: 5));

        player.InitAttackStruct();

        Assert.Equal(group0, Costs(player, 0));
        Assert.Equal(group1, Costs(player, 1));
    }

    [Fact]
    public void A_multi_node_gives_one_entry_per_attack_in_child_order_with_its_own_cost_included()
    {
        var first = Attack("first", cost: 2);
        var second = Attack("second", cost: 4);
        var player = NewPlayer(With(Multi(cost: 1), first, second));
        player.InitAttackStruct();

        // The multi node's own 1 is counted in each path: 1 + 2 = 3 and 1 + 4 = 5.
        Assert.Equal(new float[] { 3, 5 }, Costs(player, 0));
        Assert.Equal(0, first.节点数据结构.节点属性.子弹属性.子弹次序);
    }

    /// <summary>
    /// The sum is clamped, not wrapped: 358 + 5 = 363 becomes 360, and -20 + 5 = -15 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 5f)]
    [InlineData(358f, 1, 360f)]
    [InlineData(-20f, 1, 0f)]
    [InlineData(10f, 0, 10f)]
    public void Scatter_grows_five_degrees_per_root_index_and_is_held_to_0_360(float own, int rootIndex, float expected)
    {
        var attack = Attack("s");
        // The angle goes into the definition because compiling rebuilds the working attributes
        // from it; the result is read from the working side below.
        attack._节点数据._节点数据.节点属性.子弹属性.散射角度 = own;
        var roots = new List<SkillNode>();
        // Padding attacks push the tested one to the wanted root index.
        for (int i = 0; i < rootIndex; i++) roots.Add(Attack("pad"));
        roots.Add(attack);
        var player = NewPlayer(roots.ToArray());

        player.InitAttackStruct();

        Assert.Equal(rootIndex, attack.节点数据结构.节点属性.子弹属性.子弹次序);
        Assert.Equal(expected, attack.节点数据结构.节点属性.子弹属性.散射角度);
    }

    [Fact]
    public void Before_spawn_effects_see_the_node_and_change_its_attributes_once_per_compilation()
    {
        var attack = Attack("grow");
        var seen = new List<object>();
        var probe = new ProbeEffect
        {
            Body = (_, list) =>
            {
                seen.Add(list[0]);
                var node = (SkillNode)list[0];
                node.节点数据结构.节点属性.子弹个数 += 2;
            },
        };
        attack._节点数据._节点数据.触发效果列表.Add(new 触发效果节点(技能触发时机.生成前触发, probe));
        var player = NewPlayer(attack);

        player.InitAttackStruct();
        player.InitAttackStruct();

        Assert.Equal(3, attack.节点数据结构.节点属性.子弹个数); // 1 + 2, not 5: each compilation starts from the definition
        Assert.Equal(2, seen.Count);
        Assert.All(seen, o => Assert.Same(attack, o));
        Assert.Single(Costs(player, 0));
    }

    [Fact]
    public void A_trigger_sub_tree_rides_on_the_parent_attack_as_a_spawner_and_pays_no_energy()
    {
        // Chances count in ten-thousandths, so 7500 gives the sub-tree a damage ratio of 7500 -
        // 10000 = -2500.
        SetStats(Stats() with { 触发节点触发概率 = 7500 });
        Main.PickGun.子弹属性.伤害比例 = 1234; // replaced, not added, in the sub-tree
        var child = Attack("child", cost: 2);
        var trig = With(Trigger(cost: 1, timing: 技能触发时机.命中时触发), child);
        var parent = With(Attack("parent", cost: 3), trig);
        var player = NewPlayer(parent);
        Running();

        player.InitAttackStruct();

        Assert.Equal(new float[] { 3 }, Costs(player, 0)); // only the parent's path
        // The spawner is looked up on a fired bullet, which carries the effects of its attack.
        player.AttackStructs[0][0].Attack();
        var bullet = Assert.Single(LiveBullets());
        var spawner = Assert.Single(bullet.bullet.触发效果列表, n => n.触发效果 is 生成新子弹);
        Assert.Equal(技能触发时机.命中时触发, spawner.触发时机);
        var rec = ((生成新子弹)spawner.触发效果)._节点属性;
        Assert.Equal(-2500, rec.子弹属性.伤害比例);
        // An attack below a trigger has no place under the root and is marked with order -1.
        Assert.Equal(-1, rec.子弹属性.子弹次序);
        Assert.Equal(3, rec.能量消耗); // trigger 1 + child 2 counted against the trigger budget only
    }

    [Fact]
    public void A_trigger_child_over_its_budget_makes_no_spawner_but_the_attack_keeps_its_entry()
    {
        // The trigger path costs 1 + 5 = 6, over the budget of 5, while the parent's 3 fits the
        // full 10.
        SetStats(Stats(energy: 10)); // trigger budget 5
        var trig = With(Trigger(cost: 1), Attack("dear", cost: 5));
        var parent = With(Attack("parent", cost: 3), trig);
        var player = NewPlayer(parent);
        Running();

        player.InitAttackStruct();
        player.AttackStructs[0][0].Attack();

        Assert.Single(Costs(player, 0));
        Assert.DoesNotContain(Assert.Single(LiveBullets()).bullet.触发效果列表, n => n.触发效果 is 生成新子弹);
    }

    [Fact]
    public void The_spawner_fires_the_sub_tree_from_the_bullet_that_hit()
    {
        var trig = With(Trigger(cost: 1, timing: 技能触发时机.命中时触发), Attack("split", cost: 1));
        var player = NewPlayer(With(Attack("parent", cost: 3), trig));
        player.transform.position = Vector3.Zero;
        var enemy = Enemy(new Vector2(3f, 0f));
        Running();
        player.InitAttackStruct();

        player.AttackStructs[0][0].Attack();
        // Waits up to the limit for the second hit; the exact comparison below then also fails if
        // an extra hit came in the same step.
        Assert.True(StepUntil(() => enemy.Hits.Count >= 2, 60));

        // The split starts inside the enemy the first bullet hit, at half damage (trigger chance 5000).
        Assert.Equal(new[] { 10, 5 }, enemy.Hits.Select(h => h.Atk).ToArray());

    }

    [Fact]
    public void An_enemy_spawner_halves_the_owner_attack_and_makes_the_count_odd_for_good()
    {
        Running();
        var owner = new Bullet();
        var ownerRecord = new 节点属性 { 子弹个数 = 1, 子弹属性 = new 子弹属性 { 攻击力 = 7, 持续时间 = 3f, 子弹大小 = 1f, 作用对象 = StaticType.EnemyLayer }, 移动属性 = new MoveStruct { _移动类型 = 移动类型.静止 } };
        BulletManager.Instance.SpawnBullet(ownerRecord, owner, NewPlayer().transform);
        var ownerBullet = Assert.Single(LiveBullets());
        var spawner = new 生成新子弹
        {
            _节点属性 = new 节点属性 { 子弹个数 = 4, 子弹属性 = new 子弹属性 { 作用对象 = Engine.Layers.GetMask("Player"), 持续时间 = 3f, 子弹大小 = 1f }, 移动属性 = new MoveStruct { _移动类型 = 移动类型.线, 子弹速度 = 1f } },
        };

        // The spawner writes into its own record: attack 7 / 2 = 3.5 is stored as 4 and count 4
        // becomes 5.
        spawner.EffectContent(ownerBullet.bullet, new List<object>());
        Assert.Equal(1 + 5, LiveBullets().Count);
        Assert.Equal(4, spawner._节点属性.子弹属性.攻击力);
        spawner.EffectContent(ownerBullet.bullet, new List<object>());
        Assert.Equal(1 + 10, LiveBullets().Count);
        // The second call found 5, already odd, and left it, so both calls add five bullets.
        Assert.Equal(5, spawner._节点属性.子弹个数);
    }
}
