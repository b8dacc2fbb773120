/*
 * Checks the pads that offer a pit upgrade between waves: what they roll, where they stand, how
 * they describe themselves and how standing on one takes it. Roll tests set Level.roundNum, seed
 * Rng, call 随机属性 and read _深渊属性增强. The later tests go through RoundStart and RoundEnd to bring the
 * pads up, then move the player and let time pass. CountingSource wraps the random source to count
 * the integer draws of a roll.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class PadTests : ArenaFixture
{
    /// <summary>
    /// Sorted by 进化属性index, so that the position in the list can serve as the pad's number in Pad.
    /// </summary>
    List<深渊进化> Pads() => World.FindAll<深渊进化>(true).OrderBy(p => p.进化属性index).ToList();

    深渊进化 Pad(int index) => Pads()[index];

    /// <summary>
    /// Counts penalties in units of 100. More damage taken is positive while the two reduced gains
    /// are negative, so subtracting them adds up: an experience value of -200 counts as 2.
    /// </summary>
    static int Penalties(深渊属性增强 m) => m.受到伤害 / 100 - m.魔晶掉落概率 / 100 - m.经验获取 / 100;

    [Fact]
    public void A_roll_after_wave_one_gives_one_or_two_hundred_the_pit_growth_and_one_penalty()
    {
        Level.roundNum = 1;
        var pad = Pad(0);
        for (int seed = 0; seed < 40; seed++)
        {
            Rng.Seed(seed);
            pad.随机属性();
            var m = pad._深渊属性增强;
            // At wave one the roll is 1 or 2, times 100. Many seeds are tried because a single one
            // would show just one outcome.
            Assert.Contains(m.血量增强, new[] { 100, 200 });
            Assert.Equal(333, m.深渊半径);
            Assert.Equal(0, m.速度增强 + m.伤害增强 + m.怪物数量);
            int kinds = (m.受到伤害 != 0 ? 1 : 0) + (m.魔晶掉落概率 != 0 ? 1 : 0) + (m.经验获取 != 0 ? 1 : 0);
            Assert.Equal(1, kinds);
            Assert.InRange(Penalties(m), 1, 3);
            // Fixes the signs: a penalty raises the damage taken or lowers crystals and
            // experience, never the reverse.
            Assert.True(m.受到伤害 >= 0 && m.魔晶掉落概率 <= 0 && m.经验获取 <= 0);
        }
    }

    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(5, 1, 5)]
    [InlineData(10, 1, 8)]
    [InlineData(15, 1, 10)]
    [InlineData(40, 1, 10)]
    public void The_roll_grows_with_the_wave(int wave, int min, int max)
    {
        Level.roundNum = wave;
        var pad = Pad(1);
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 200; seed++)
        {
            Rng.Seed(seed);
            pad.随机属性();
            // Pad 1 raises the speed, so the roll can be read back from that field.
            int a = pad._深渊属性增强.速度增强 / 100;
            Assert.InRange(a, min, max);
            seen.Add(a);
            // One penalty, plus one more for each full five of the roll: 4 gives 1, 5 gives 2, 10
            // gives 3. CountDraws repeats the roll with the same seed, so its count belongs to
            // this value.
            Assert.Equal(a / 5 + 1, CountDraws(pad, seed));
        }
        // The range check alone would pass if the roll stayed too low; this proves that the upper
        // end is reached.
        Assert.Contains(max, seen);
    }

    // Penalty draws of one roll: one int for the roll, two per penalty (pad 1 draws no main field).
    static int CountDraws(深渊进化 pad, int seed)
    {
        Rng.Seed(seed);
        Rng.Source = new CountingSource(Rng.Source);
        pad.随机属性();
        // A roll of 10 makes 1 + 2 × 3 = 7 integer draws, and (7 − 1) / 2 gives its 3 penalties.
        return (((CountingSource)Rng.Source).Ints - 1) / 2;
    }

    /// <summary>
    /// Passes draws through unchanged, so the wrapped roll equals the unwrapped one. Integer draws
    /// are counted, float draws are not.
    /// </summary>
    sealed class CountingSource : IRandomSource
    {
        readonly IRandomSource _inner;
        public int Ints;
        public CountingSource(IRandomSource inner) => _inner = inner;
        public float NextFloat() => _inner.NextFloat();
        public int NextInt(int min, int max) { Ints++; return _inner.NextInt(min, max); }
        public void SetSeed(int seed) => _inner.SetSeed(seed);
    }

    [Fact]
    public void Once_the_enemy_count_reached_forty_thousand_pad_two_raises_something_else()
    {
        // Must be set before the roll, which looks at the pit's current enemy count to choose the
        // field.
        Pit.设置深渊属性增强(new 深渊属性增强 { 怪物数量 = 40000 });
        Level.roundNum = 10;
        var pad = Pad(2);
        for (int seed = 0; seed < 40; seed++)
        {
            Rng.Seed(seed);
            pad.随机属性();
            var m = pad._深渊属性增强;
            Assert.Equal(0, m.怪物数量);
            Assert.True(m.血量增强 + m.速度增强 + m.伤害增强 > 0);
        }
    }

    /// <summary>
    /// Pads stand 8 units off the player on both axes. Near an edge the centre first moves 13
    /// inwards: for pad 3, x is -20 + 13 − 8 = -15 and y is -30 + 13 + 8 = -9.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, -8f, -8f)]
    [InlineData(0f, 0f, 2, 8f, 8f)]
    [InlineData(20f, 0f, 0, 7f - 8f, -8f)]     // near the right edge: shifted 13 to the left
    [InlineData(-20f, -30f, 3, -15f, -9f)]       // near the left and bottom edges
    public void Pads_surround_the_player_and_shift_away_from_the_edges(float px, float py, int index, float x, float y)
    {
        Player.transform.position = new Vector3(px, py, 0);
        var pad = Pad(index);
        pad.设置位置();
        Assert.Equal(x, pad.transform.position.X, 4);
        Assert.Equal(y, pad.transform.position.Y, 4);
    }

    [Fact]
    public void The_description_shows_non_zero_fields_as_percentages_and_never_the_pit_radius()
    {
        // Whether a line appears depends on the raw value, so 50 still gets a line although it
        // prints as 0%.
        var text = 深渊进化.描述(new 深渊属性增强 { 血量增强 = 250, 深渊半径 = 333, 经验获取 = -100, 受到伤害 = 50 });
        Assert.Equal("血量增强:  2%\n经验获取:  -1%\n受到伤害:  0%\n", text); // whole percent by integer division, no sign
    }

    [Fact]
    public void Standing_on_a_pad_takes_it_leaving_resets_it_and_the_orb_applies_it_at_the_pit()
    {
        Level.RoundStart(false);
        Level.RoundEnd();
        // Moved after RoundEnd has placed the pads, so the player starts clear of them and no
        // countdown runs yet.
        Player.transform.position = new Vector3(0, -30, 0);
        var pads = Pads();
        Assert.All(pads, p => Assert.True(p.gameObject.activeSelf));
        var pad = pads[1];
        // Kept now, to compare with what the pit gains once the orb has landed.
        var rolled = pad._深渊属性增强;
        int before = Pit.属性增强.速度增强;

        Player.transform.position = pad.transform.position;
        Seconds(1f);
        Assert.InRange(pad.RingFill, 0.3f, 0.7f);

        // Leaving throws the progress away; the next visit needs the full 总倒计时 again.
        Player.transform.position = new Vector3(0, -30, 0); // off for one step
        Step(2);
        Assert.Equal(0f, pad.RingFill);
        Assert.Equal(pad.总倒计时, pad._剩余时间);

        Player.transform.position = pad.transform.position;
        Seconds(pad.总倒计时 + 0.2f);
        // Taking the pad hides it at once, but the upgrade, the shop and the hiding of the other
        // pads wait until the orb reaches the pit.
        Assert.False(pad.gameObject.activeSelf);
        Assert.True(pads[0].gameObject.activeSelf); // the others wait for the orb
        Assert.DoesNotContain("shop", Calls);

        Seconds(1.2f);
        Assert.Contains("shop", Calls);
        Assert.Equal(before + rolled.速度增强, Pit.属性增强.速度增强);
        Assert.All(pads, p => Assert.False(p.gameObject.activeSelf));
        Assert.False(Level.LevelStart);
    }

    [Fact]
    public void A_crystal_flying_through_a_pad_does_not_reset_its_countdown()
    {
        Level.RoundStart(false);
        Level.RoundEnd();
        var pad = Pad(0);
        Player.transform.position = pad.transform.position;
        Seconds(1f);
        float fill = pad.RingFill;

        var coin = PoolManager.Instance.GetGameObject(GoldCoin.PoolKey, Assets.GetTemplate(GoldCoin.PoolKey), null,
            pad.transform.position + new Vector3(1, 0, 0), 0f, 1f);
        Step(2);
        // Takes the crystal out of the pad's area while the player stays inside. If the pad
        // treated any leaving object as the player, the ring would start again from zero.
        coin.transform.position = new Vector3(30, 30, 0);
        Step(2);
        Assert.True(pad.RingFill > fill);
    }
}
