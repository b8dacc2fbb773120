/*
 * Checks the shipped content tables and the JSON form of effects against the running code. Shipped
 * loads the node tables and Effect picks one effect out of a named node, so the tests can follow
 * references to buffs, templates and nested effects. Two tests cover writing and reading effects
 * by name, including the refusal of unknown buff types. The last one puts the shipped effects on a
 * single bullet and raises the timings in turn, with the log as the judge.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Weapon.Effects;

public sealed class EffectContentTests : EffectFixture
{
    static 节点列表 Shipped() => ContentLoader.Load(ContentLoader.DefaultDirectory).Tables.节点列表;

    /// <summary>
    /// Fails unless the node name is unique and the node has exactly one effect of this type.
    /// IsType also rejects a derived class.
    /// </summary>
    static T Effect<T>(节点列表 nodes, string node) where T : EffectBase =>
        Assert.IsType<T>(Assert.Single(nodes.SkillNodes.Single(n => n.名字 == node)._节点数据.触发效果列表, e => e.触发效果 is T).触发效果);

    [Fact]
    public void Shipped_nodes_name_their_buffs_templates_and_inner_effects()
    {
        var nodes = Shipped(); // the line templates are not registered yet
        EffectTemplates.Register();
        var chance = Effect<概率执行>(nodes, "冰晶");
        var freeze = Assert.IsType<添加Buff>(chance._effect);
        Assert.IsType<冰冻Buff>(freeze.BuffBase);
        Assert.Equal(1.5f, freeze.Buff基础结构体.持续时间);

        var gate = Effect<是否有这种Buff>(nodes, "冰晶");
        Assert.Equal(typeof(冰冻Buff), gate.type);
        Assert.IsType<造成伤害>(gate.EffectBase);

        Assert.Equal(CombatTemplates.火焰爆炸, Effect<爆炸>(nodes, "爆破")._爆炸Data.爆炸特效.Name);
        Assert.Equal(EffectTemplates.闪电链, Effect<连锁闪电>(nodes, "雷链").闪电链.Name);
        Assert.Equal(羁绊类型.落日之焰, Effect<添加元素标记>(nodes, "火之刻印").标记.羁绊类型);

        // A template named before registration resolves when it is first built.
        var line = Effect<死亡连线>(nodes, "回旋飞叶").连线预设;
        Assert.NotNull(line.Instantiate().GetComponent<LineRenderer>());
    }

    [Fact]
    public void Effects_write_and_read_back_by_their_names()
    {
        // A type value, a nested effect and a nested buff in one object, so the round trip has to
        // keep the concrete class at each level.
        var effect = new 是否有这种Buff { type = typeof(点燃Buff), EffectBase = new 添加Buff { BuffBase = new 元素标记 { 羁绊类型 = 羁绊类型.弥坚之岩 } } };
        var json = GameJson.Serialize<EffectBase>(effect);
        Assert.Contains("\"type\": \"点燃Buff\"", json);
        var back = Assert.IsType<是否有这种Buff>(GameJson.Deserialize<EffectBase>(json));
        Assert.Equal(typeof(点燃Buff), back.type);
        var mark = Assert.IsType<元素标记>(Assert.IsType<添加Buff>(back.EffectBase).BuffBase);
        Assert.Equal(羁绊类型.弥坚之岩, mark.羁绊类型);
    }

    [Fact]
    public void A_buff_type_outside_the_known_list_is_refused()
    {
        // The name belongs to a real framework class, so it must be refused for not being a known
        // buff, not because it can't be found.
        var json = "{\"$type\":\"是否有这种Buff\",\"type\":\"System.IO.File\"}";
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => GameJson.Deserialize<EffectBase>(json));
    }

    [Fact]
    public void Every_shipped_effect_runs_at_its_timing_without_failing()
    {
        CombatTemplates.Register();
        EffectTemplates.Register();
        var record = new Bullet();
        foreach (var n in Shipped().SkillNodes)
            foreach (var e in n._节点数据.触发效果列表) record.AddEffect(e);
        var b = Still(new Vector2(20, 20), Attr(攻击力: 10, 命中次数: 1000, 作用对象: 0) with { 无限命中次数 = true }, record);
        var foe = Foe(new Vector2(21, 20));
        // A separate enemy for the kill timing, so that the hit target keeps its own hits and
        // buffs for the final checks.
        var victim = Foe(new Vector2(19, 20));
        Step();
        // A draw of 0 is at most any chance from 0 up, so the chance effect lets its inner effect
        // run.
        Rng.Source = new ScriptedRandom().QueueInt(0);

        b.bullet.BulletDoEffect(技能触发时机.生成时触发, new List<object>());
        b.bullet.BulletDoEffect(技能触发时机.命中时触发, HitContext(foe, new 伤害值类(10)));
        b.bullet.BulletDoEffect(技能触发时机.击杀时触发, KillContext(victim));
        b.bullet.BulletDoEffect(技能触发时机.帧刷新触发, new List<object>());
        // Ending the bullet raises the death timing last; the frames after it give delayed and
        // looping work time to run and to log a failure.
        b.BulletEndPlay();
        Step(20);

        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Error);
        // A quiet log alone would also fit effects that did nothing, so a hit and an element mark
        // must be present as well.
        Assert.NotEmpty(foe.Hits);
        Assert.True(foe.BuffComponent.HasBuff(typeof(元素标记)));
    }
}
