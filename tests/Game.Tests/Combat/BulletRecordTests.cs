/*
 * Checks the rules of the Bullet record, which holds three lists: trigger effects, components and
 * effect data. Merging with + or copying treats them differently: effects pile up and are shared
 * by reference, components are kept one per type as separate objects, and effect data is summed
 * per type. The last tests raise a timing with BulletDoEffect and watch which nodes run, including
 * nodes added while the pass is under way.
 */
using Xunit;

namespace Game.Tests.Combat;

public class TestComponent : BulletComponentBase
{
    public int Setting;
    /// <summary>
    /// Copies the setting from another TestComponent, derived ones included; any other type leaves
    /// it as it was.
    /// </summary>
    public override void InitSelf(BulletComponentBase other) { if (other is TestComponent t) Setting = t.Setting; }
}

/// <summary>
/// Adds nothing: it gives a different runtime type that can still be used as a TestComponent.
/// </summary>
public sealed class DerivedTestComponent : TestComponent { }

public sealed class BulletRecordTests : BulletFixture
{
    /// <summary>
    /// A null source is allowed and gives usable empty lists instead of null ones.
    /// </summary>
    [Fact]
    public void Copying_an_empty_record_gives_three_empty_lists()
    {
        var copy = new Bullet(null);
        Assert.Empty(copy.触发效果列表);
        Assert.Empty(copy.Components);
        Assert.Empty(copy.效果数据列表);
        Assert.False(copy.End);
    }

    /// <summary>
    /// Shows the three merge rules side by side: two merges give two effect nodes with the same
    /// effect object, one attribute component that still holds 7, and a knockback of 1.5 + 1.5 = 3.
    /// </summary>
    [Fact]
    public void Merging_twice_doubles_effects_but_keeps_one_component_and_one_data_entry_per_type()
    {
        var effect = new ProbeEffect();
        var source = With(技能触发时机.命中时触发, effect);
        source.AddComponent(new BulletAttribute { _子弹属性 = new 子弹属性 { 攻击力 = 7 } });
        source.ChangeEffectData(new 击退Data { 击退距离 = 1.5f });

        var target = new Bullet();
        // The operator changes its left operand, so the result can be dropped.
        _ = target + source;
        _ = target + source;

        Assert.Equal(2, target.触发效果列表.Count);
        Assert.All(target.触发效果列表, n => Assert.Same(effect, n.触发效果));
        var attribute = Assert.Single(target.Components);
        Assert.NotSame(source.Components[0], attribute); // never takes the other record's object
        Assert.Equal(7, ((BulletAttribute)attribute)._子弹属性.攻击力); // replaced, not added
        Assert.Equal(3f, Assert.IsType<击退Data>(Assert.Single(target.效果数据列表)).击退距离);
        Assert.Single(source.触发效果列表); // the right operand is not changed
    }

    /// <summary>
    /// Source and target are the same lists here. A merge that walked the list while appending to
    /// it would not end or would break the enumeration. Done properly, one effect becomes two and 2
    /// + 2 gives 4.
    /// </summary>
    [Fact]
    public void Merging_a_record_into_itself_doubles_its_effects_once_and_ends()
    {
        var b = With(技能触发时机.生成时触发, new ProbeEffect());
        b.ChangeEffectData(new TestEffectData { num = 2 });
        b.AddComponent(new BulletDamage());

        _ = b + b;

        Assert.Equal(2, b.触发效果列表.Count);
        Assert.Single(b.Components);
        Assert.Equal(4, b.GetEffectData<TestEffectData>().num);
    }

    /// <summary>
    /// Reading a missing type stores a default entry, so the second read finds it and the list
    /// stays at one. Entries come back by value: setting 99 on the first result does not reach the
    /// record.
    /// </summary>
    [Fact]
    public void GetEffectData_adds_one_default_entry_and_returns_copies()
    {
        var b = new Bullet();
        var first = b.GetEffectData<爆炸Data>();
        first.爆炸伤害 = 99; // a copy: the record keeps its own
        var second = b.GetEffectData<爆炸Data>();

        Assert.Equal(default, second);
        Assert.Single(b.效果数据列表);
    }

    /// <summary>
    /// As with effect data, a missing component is created on first request, but here the stored
    /// object itself is returned. It has no owner because the record does not belong to a fired
    /// bullet.
    /// </summary>
    [Fact]
    public void GetComponent_adds_one_default_component_without_owner()
    {
        var b = new Bullet();
        var movement = b.GetComponent<BulletMovement>();
        Assert.Same(movement, b.GetComponent<BulletMovement>());
        Assert.Single(b.Components);
        Assert.Null(movement.OwnerBullet);
        Assert.Equal(0.1f, movement._索敌间隔);
    }

    [Fact]
    public void AddComponent_matches_the_exact_runtime_type_only()
    {
        var b = new Bullet();
        // The type argument says TestComponent, yet the object's runtime type decides the match.
        b.AddComponent<TestComponent>(new DerivedTestComponent { Setting = 1 });
        var added = b.AddComponent(new TestComponent { Setting = 2 });

        Assert.Equal(2, b.Components.Count);
        Assert.IsType<TestComponent>(added);
        Assert.Equal(1, ((TestComponent)b.Components[0]).Setting);

        // An exact match exists now, so its setting is overwritten in place: the count stays at 2,
        // and the object returned earlier reads 3.
        b.AddComponent(new TestComponent { Setting = 3 });
        Assert.Equal(2, b.Components.Count);
        Assert.Equal(3, added.Setting);
        // GetComponent matches subclasses: the first TestComponent is the derived one.
        Assert.IsType<DerivedTestComponent>(b.GetComponent<TestComponent>());
    }

    /// <summary>
    /// The copy starts with 5 and adds 5, giving 10, while the source still reads 5. Shared entries
    /// would change both.
    /// </summary>
    [Fact]
    public void Effect_data_of_a_copy_is_its_own()
    {
        var source = new Bullet();
        source.ChangeEffectData(new 治疗Data { 治疗量 = 5 });
        var copy = new Bullet(source);
        copy.ChangeEffectData(new 治疗Data { 治疗量 = 5 });

        Assert.Equal(5f, source.GetEffectData<治疗Data>().治疗量);
        Assert.Equal(10f, copy.GetEffectData<治疗Data>().治疗量);
    }

    /// <summary>
    /// With no entry yet there is nothing to add to, so the argument comes back. The second call
    /// sums each field: 2 + 2 = 4 and 1 + 1 = 2.
    /// </summary>
    [Fact]
    public void ChangeEffectData_returns_the_merged_value_or_the_argument()
    {
        var b = new Bullet();
        var arg = new 连锁闪电Data { 闪电索敌范围 = 2, 索敌个数 = 1 };
        Assert.Equal(arg, b.ChangeEffectData(arg));
        Assert.Equal(new 连锁闪电Data { 闪电索敌范围 = 4, 索敌个数 = 2 }, b.ChangeEffectData(arg));
    }

    /// <summary>
    /// The pass must look at the list's current end as it goes. One that fixed the count at the
    /// start would miss the late node, and a foreach would throw when the list changed.
    /// </summary>
    [Fact]
    public void A_node_appended_without_delay_at_the_same_timing_runs_in_the_same_pass()
    {
        var b = new Bullet();
        var late = new ProbeEffect();
        var adder = new ProbeEffect { Body = (owner, _) => owner.AddEffect(new 触发效果节点(技能触发时机.生成时触发, late)) };
        With(技能触发时机.生成时触发, adder, b);

        b.BulletDoEffect(技能触发时机.生成时触发, new List<object>());

        Assert.Single(adder.Runs);
        Assert.Single(late.Runs);
    }

    [Fact]
    public void An_effect_list_that_keeps_growing_is_cut_off_with_a_log_line()
    {
        var b = new Bullet();
        // Declared before the lambda so that the body can capture the variable and add the effect
        // to its own list again.
        ProbeEffect self = null;
        self = new ProbeEffect { Body = (owner, _) => owner.AddEffect(new 触发效果节点(技能触发时机.帧刷新触发, self)) };
        With(技能触发时机.帧刷新触发, self, b);

        b.BulletDoEffect(技能触发时机.帧刷新触发, new List<object>());

        // The first node plus MaxTriggerEffects appended ones run before the pass is cut off.
        Assert.Equal(1 + Bullet.MaxTriggerEffects, self.Runs.Count);
        Assert.True(Logged("kept growing"));
    }

    [Fact]
    public void Only_nodes_of_the_raised_timing_run_in_list_order()
    {
        var order = new List<string>();
        var b = new Bullet();
        With(技能触发时机.命中时触发, new ProbeEffect { Body = (_, _) => order.Add("hit1") }, b);
        With(技能触发时机.消亡时触发, new ProbeEffect { Body = (_, _) => order.Add("death") }, b);
        With(技能触发时机.命中时触发, new ProbeEffect { Body = (_, _) => order.Add("hit2") }, b);

        b.BulletDoEffect(技能触发时机.命中时触发, new List<object>());

        Assert.Equal(new[] { "hit1", "hit2" }, order);
    }
}
