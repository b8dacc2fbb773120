/*
 * Tests effects that act on what a bullet hits: element marks, buffs and knock-back, and also the
 * props a bullet spawns. A test places a standing bullet and a foe, then passes the effect to Run
 * with a hit or kill context that names the foe and, for hits, the damage value. Results are read
 * from that damage value, the foe's buff list or its position. Prop spawning is seen through a
 * hook that records each object instead of a context.
 */
using System.Numerics;
using Engine;
using Game.Tests.Combat;
using Xunit;

namespace Game.Tests.Weapon.Effects;

public sealed class StatusEffectTests : EffectFixture
{
    static readonly Vector2 At = new(20, 20);
    const 羁绊类型 金 = 羁绊类型.辉耀之金, 木 = 羁绊类型.绿荫之森, 水 = 羁绊类型.生命之泉, 火 = 羁绊类型.落日之焰, 土 = 羁绊类型.弥坚之岩;

    /// <summary>
    /// Builds a new effect and a new mark on each call, so runs in one test share no mark object.
    /// </summary>
    static 添加元素标记 Mark(羁绊类型 element) =>
        new() { 标记 = new 元素标记 { 羁绊类型 = element, Buff类型 = BuffType.计时, 持续时间 = 5f, 层数 = 1 } };

    // new mark, existing mark, change of this hit's ratio
    public static TheoryData<羁绊类型, 羁绊类型, int> Reactions()
    {
        var d = new TheoryData<羁绊类型, 羁绊类型, int>();
        var all = new[] { 金, 木, 水, 火, 土 };
        // Keyed by the new mark, with the old mark as value: a new 金 on an old 火 costs 5000, and
        // on an old 土 it gains 5000. Of the 25 pairs, 5 lose, 5 gain and 15, equal elements
        // included, change nothing.
        var overcome = new Dictionary<羁绊类型, 羁绊类型> { [金] = 火, [木] = 金, [水] = 土, [火] = 水, [土] = 木 };
        var generate = new Dictionary<羁绊类型, 羁绊类型> { [金] = 土, [木] = 水, [水] = 金, [火] = 木, [土] = 火 };
        foreach (var n in all)
            foreach (var e in all)
                d.Add(n, e, e == overcome[n] ? -5000 : e == generate[n] ? 5000 : 0);
        return d;
    }

    [Theory]
    [MemberData(nameof(Reactions))]
    public void A_new_mark_reacts_with_the_old_one_then_takes_its_element(羁绊类型 n, 羁绊类型 e, int change)
    {
        var b = Still(At);
        var foe = Foe(At);
        Run(Mark(e), b, HitContext(foe, new 伤害值类(10)));
        // The first hit only plants the old mark and its damage value is dropped; a fresh value
        // here shows the reaction of the second hit alone.
        var value = new 伤害值类(10);
        Run(Mark(n), b, HitContext(foe, value));

        Assert.Equal(change, value.伤害比例);
        var (found, mark) = foe.BuffComponent.GetBuff<元素标记>();
        Assert.True(found);
        Assert.Equal(n, mark.羁绊类型);
        // The new mark takes the old one's place, so the foe still holds a single buff.
        Assert.Single(foe.BuffComponent.Buffs);
    }

    [Fact]
    public void A_first_mark_changes_no_damage_and_a_mark_with_no_element_ends_its_run()
    {
        var b = Still(At);
        var foe = Foe(At);
        var value = new 伤害值类(10);
        Run(Mark(金), b, HitContext(foe, value));
        Assert.Equal(0, value.伤害比例);

        // This bond type is not one of the five elements, so the earlier 金 mark has to survive and
        // the ratio stays 0.
        Run(Mark(羁绊类型.射速大师), b, HitContext(foe, value));
        Assert.Equal(金, foe.BuffComponent.GetBuff<元素标记>().buff.羁绊类型);
        Assert.Equal(0, value.伤害比例);
    }

    [Fact]
    public void Marks_and_buffs_need_an_enemy_body()
    {
        var b = Still(At);
        var character = Enemy(At);
        Run(Mark(金), b, HitContext(character, new 伤害值类(1)));
        Run(new 添加Buff { BuffBase = new 冰冻Buff(), Buff基础结构体 = new Buff基础结构体 { 持续时间 = 1f } }, b, new List<object> { character });
        Assert.Empty(character.BuffComponent.Buffs);
    }

    [Fact]
    public void Add_buff_sets_the_authored_time_on_a_copy_and_updates_a_held_one()
    {
        var b = Still(At);
        var foe = Foe(At);
        var authored = new 冰冻Buff();
        var effect = new 添加Buff { BuffBase = authored, Buff基础结构体 = new Buff基础结构体 { Buff类型 = BuffType.计时, 持续时间 = 2f, 层数 = 1 } };
        Run(effect, b, KillContext(foe));
        Step(10); // half a second
        // The second run finds the buff already held, so it must update that one and not add
        // another.
        Run(effect, b, HitContext(foe, new 伤害值类(1)));

        var held = Assert.Single(foe.BuffComponent.Buffs);
        Assert.IsType<冰冻Buff>(held);
        Assert.Equal(2f, held.持续时间, 3);
        Assert.Equal(BuffType.计时, held.Buff类型);
        Assert.Equal(0f, ((BuffBase)effect.BuffBase).持续时间); // the authored buff stays as it was
    }

    /// <summary>
    /// Stands far from the foe, so only the explicit Run can push it. The stored distance is put on
    /// the record before firing and travels to the bullet with it.
    /// </summary>
    BulletMono Pusher(Vector2 direction, float stored = 0f)
    {
        var record = new Bullet();
        if (stored != 0f) record.ChangeEffectData(new 击退Data { 击退距离 = stored });
        var b = Still(new Vector2(-40, -40), record: record);
        b.Movement._MoveStruct.方向 = direction;
        return b;
    }

    [Fact]
    public void Knock_back_moves_along_the_flight_by_both_distances()
    {
        var b = Pusher(new Vector2(0, 2), stored: 1f); // not a unit: the push still covers the distance
        var foe = Foe(At);
        Step();
        Run(new 击退 { _击退Data = new 击退Data { 击退距离 = 2f } }, b, HitContext(foe, new 伤害值类(1)));
        // The effect's 2 and the bullet's stored 1 add up to 3. The direction (0, 2) has to be
        // normalised first, or the push would be 6.
        Assert.Equal(At + new Vector2(0, 3), foe.transform.position2D);
    }

    [Fact]
    public void Knock_back_stops_on_a_wall_and_leaves_a_boss_alone()
    {
        var b = Pusher(Vector2.UnitX);
        var foe = Foe(At);
        var boss = Foe(At + new Vector2(0, 10), boss: true);
        Wall(At + new Vector2(2.5f, 0), new Vector2(1, 40));
        Step();
        var push = new 击退 { _击退Data = new 击退Data { 击退距离 = 3f } };
        Run(push, b, HitContext(foe, new 伤害值类(1)));
        Run(push, b, KillContext(boss));

        // The wall is centred 2.5 away and 1 wide, so its near face is at 2 and cuts the push of 3
        // short.
        Assert.Equal(new Vector3(At.X + 2f, At.Y, 0f), foe.transform.position);
        Assert.Equal(At + new Vector2(0, 10), boss.transform.position2D);
    }

    [Fact]
    public void Spawn_prop_rides_on_the_bullet_or_stays_behind()
    {
        var b = Still(At);
        var spawned = new List<(GameObject Go, Bullet Bullet)>();
        PropHooks.InitProp = (go, bullet) => spawned.Add((go, bullet));
        var prop = new Template("测试道具", () => new GameObject("测试道具"));
        Run(new 生成Prop { 生成的物体 = prop }, b);
        Run(new 生成Prop { 生成的物体 = prop, 脱离父对象 = true }, b);
        Run(new 生成Prop(), b); // nothing to spawn
        new 生成Prop { 生成的物体 = prop }.DoEffect(new Bullet(), new List<object>()); // no live bullet

        // Four runs leave two props: one without a template and one on a record with no live
        // bullet spawn nothing.
        Assert.Equal(2, spawned.Count);
        Assert.Same(b.transform, spawned[0].Go.transform.parent);
        // A detached prop hangs under the pool root, yet starts at the bullet's position.
        Assert.Same(PoolManager.Instance.PoolRoot, spawned[1].Go.transform.parent);
        Assert.Equal(At, spawned[1].Go.transform.position2D);
        Assert.All(spawned, s => Assert.Same(b.bullet, s.Bullet));
    }
}
