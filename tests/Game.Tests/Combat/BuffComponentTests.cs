/*
 * Checks the rules by which a character's BuffComponent adds, updates, ticks and ends buffs. The
 * test buffs are structs behind the BuffBase interface: one counts the calls it gets, one does
 * nothing and serves as a second type, and one throws on its tick. Tests add them to a spawned
 * character, advance frames or call the component directly, then read the counters and the held
 * list.
 */
using Engine;
using Xunit;

namespace Game.Tests.Combat;

/// <summary>A buff that counts its calls, for the holder's rules.</summary>
public struct CountingBuff : BuffBase
{
    /// <summary>
    /// A class rather than a struct, so every copy of the buff shares one set of counters and the
    /// test can read them from outside.
    /// </summary>
    public sealed class Counts { public int Init, Update, Remove, Tick; public float LastUpdateDuration; }

    public BuffType Buff类型 { get; set; }
    public float 持续时间 { get; set; }
    public int 层数 { get; set; }
    public CharacterBase OwnerCharacter { get; set; }
    public Counts C;

    /// <summary>
    /// C must be set by whoever creates the buff; with a null C this call throws.
    /// </summary>
    public void 初始Buff(CharacterBase character) { OwnerCharacter = character; C.Init++; }
    public void 更新Buff(BuffBase buff) { C.Update++; C.LastUpdateDuration = buff.持续时间; }
    public void 移除buff() => C.Remove++;
    public void UpDateBuff() => C.Tick++;
    /// <summary>
    /// Returning the struct through the interface boxes a copy, so time and owner become separate
    /// while C still points to the same counters.
    /// </summary>
    public BuffBase Clone() => this;
}

public struct OtherBuff : BuffBase
{
    public BuffType Buff类型 { get; set; }
    public float 持续时间 { get; set; }
    public int 层数 { get; set; }
    public CharacterBase OwnerCharacter { get; set; }
    public void 初始Buff(CharacterBase character) => OwnerCharacter = character;
    public void 更新Buff(BuffBase buff) { }
    public void 移除buff() { }
    public void UpDateBuff() { }
    public BuffBase Clone() => this;
}

public sealed class BuffComponentTests : CombatFixture
{
    /// <summary>
    /// A quarter is exact in binary, so countdowns reach exactly zero with no rounding left over.
    /// </summary>
    const float Dt = 0.25f;

    [Fact]
    public void One_buff_per_type_and_a_second_add_updates_the_held_one()
    {
        var c = Spawn<TestCharacter>();
        var counts = new CountingBuff.Counts();
        c.BuffComponent.AddBuff(new CountingBuff { Buff类型 = BuffType.永久, C = counts });
        c.BuffComponent.AddBuff(new CountingBuff { Buff类型 = BuffType.永久, 持续时间 = 9, C = counts });
        c.BuffComponent.AddBuff(new OtherBuff { Buff类型 = BuffType.永久 });

        Assert.Equal(2, c.BuffComponent.Buffs.Count);
        // The first add initialises the buff. The second, of the same type, only passes its
        // duration of 9 to the held buff's update.
        Assert.Equal((1, 1, 9f), (counts.Init, counts.Update, counts.LastUpdateDuration));
        Assert.True(c.BuffComponent.HasBuff(typeof(CountingBuff)));
        Assert.False(c.BuffComponent.HasBuff(typeof(冰冻Buff)));
    }

    [Fact]
    public void The_authored_buff_is_copied_and_never_changed()
    {
        var c = Spawn<TestCharacter>();
        var authored = new CountingBuff { Buff类型 = BuffType.计时, 持续时间 = 2, C = new() };
        c.BuffComponent.AddBuff(authored);
        Frames(2, Dt);

        Assert.Equal(2f, authored.持续时间);
        Assert.Null(authored.OwnerCharacter);
        var (found, held) = c.BuffComponent.GetBuff<CountingBuff>();
        Assert.True(found);
        // Two frames take 2 × 0.25 off the held copy, 2 − 0.5 = 1.5, while the authored value
        // stays at 2.
        Assert.Equal(1.5f, held.持续时间);
        Assert.Same(c, held.OwnerCharacter);
    }

    [Fact]
    public void A_timed_buff_ends_in_the_frame_its_time_reaches_zero_and_a_permanent_one_never()
    {
        var c = Spawn<TestCharacter>();
        var timed = new CountingBuff.Counts();
        c.BuffComponent.AddBuff(new CountingBuff { Buff类型 = BuffType.计时, 持续时间 = 1f, C = timed });
        // The duration of 0 is deliberate: a permanent buff must not be ended by the rule that
        // removes timed ones at zero.
        c.BuffComponent.AddBuff(new OtherBuff { Buff类型 = BuffType.永久, 持续时间 = 0f });

        Frames(3, Dt);
        Assert.Equal((3, 0), (timed.Tick, timed.Remove));
        Frames(1, Dt); // 1 − 4 × 0.25 = 0: ends now, without a last tick
        Assert.Equal((3, 1), (timed.Tick, timed.Remove));
        Assert.False(c.BuffComponent.HasBuff(typeof(CountingBuff)));

        Frames(40, Dt);
        Assert.True(c.BuffComponent.HasBuff(typeof(OtherBuff)));
    }

    [Fact]
    public void A_dead_character_takes_no_buff_and_reports_none_even_if_some_are_listed()
    {
        var c = Spawn<TestCharacter>();
        c.BuffComponent.AddBuff(new OtherBuff());
        c.bDead = true;

        c.BuffComponent.AddBuff(new CountingBuff { C = new() });
        // The buff added while alive stays listed and the later one was refused. The queries below
        // still answer no, because they look at the dead flag and not just at the list.
        Assert.Single(c.BuffComponent.Buffs);
        Assert.False(c.BuffComponent.HasBuff(typeof(OtherBuff)));
        Assert.False(c.BuffComponent.GetBuff<OtherBuff>().found);
    }

    [Fact]
    public void Reset_ends_every_buff_once_in_list_order_and_empties_the_list()
    {
        var c = Spawn<TestCharacter>();
        var a = new CountingBuff.Counts();
        c.BuffComponent.AddBuff(new CountingBuff { C = a });
        c.BuffComponent.AddBuff(new OtherBuff());

        c.BuffComponent.ResetComponent();
        // The second reset finds an empty list, so the removal count stays at 1.
        c.BuffComponent.ResetComponent();

        Assert.Equal(1, a.Remove);
        Assert.Empty(c.BuffComponent.Buffs);
        c.BuffComponent.AddBuff(new CountingBuff { C = a });
        // After the reset the type is no longer held, so adding it initialises a new buff instead
        // of updating an old one.
        Assert.Equal(2, a.Init);
    }
}

public sealed class BuffFailureTests : CombatFixture
{
    struct ThrowingBuff : BuffBase
    {
        public BuffType Buff类型 { get; set; }
        public float 持续时间 { get; set; }
        public int 层数 { get; set; }
        public CharacterBase OwnerCharacter { get; set; }
        public void 初始Buff(CharacterBase character) => OwnerCharacter = character;
        public void 更新Buff(BuffBase buff) { }
        public void 移除buff() { }
        public void UpDateBuff() => throw new InvalidOperationException("broken buff");
        public BuffBase Clone() => this;
    }

    [Fact]
    public void A_failing_buff_is_logged_and_the_buffs_before_it_wait_for_the_next_frame()
    {
        var c = Spawn<TestCharacter>();
        var first = new CountingBuff.Counts();
        c.BuffComponent.AddBuff(new CountingBuff { Buff类型 = BuffType.永久, C = first });
        // Added last on purpose: buffs tick from the end of the list to the start, so this one
        // throws before the counting buff gets its turn.
        c.BuffComponent.AddBuff(new ThrowingBuff { Buff类型 = BuffType.永久 });

        // The error is logged and still reaches the caller, and it cuts the pass short: the first
        // buff keeps 0 ticks and neither buff is removed.
        Assert.Throws<InvalidOperationException>(() => c.BuffComponent.UpDate());
        Assert.True(Logged("broken buff"));
        Assert.Equal(0, first.Tick);
        Assert.Equal(2, c.BuffComponent.Buffs.Count);
    }
}
