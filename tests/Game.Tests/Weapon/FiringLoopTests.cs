/*
 * Tests the player's automatic firing: the interval between groups, the energy check for each
 * entry, reloading after a pass without shots, and what pauses or ends the loop. Loop builds a
 * player whose hand-made entries only note their group and time in _shots. AsyncWaitSecondToDo
 * then starts the loop, which can fire its first group within that call, and Frames moves time on
 * in 10 ms steps. Further tests cover energy and health regeneration, energy gains, the templates,
 * and a tree recompiled while the loop waits.
 */
using Engine;
using Xunit;

namespace Game.Tests.Weapon;

public sealed class FiringLoopTests : BuildFixture
{
    const float Tick = 0.01f; // 10 ms frames

    readonly List<(int Group, float Time)> _shots = new();

    /// <summary>A player with hand-made groups (cost per group, one entry each unless given) that only record their shots.</summary>
    BarePlayer Loop(float energy, params float[][] groups)
    {
        var p = NewPlayer();
        p.AttackStructs.Clear();
        for (int g = 0; g < groups.Length; g++)
        {
            // A for variable is shared by the lambdas made in its loop; without this copy each
            // shot would record the final value of g.
            int group = g;
            p.AttackStructs[g] = groups[g].Select(c => new AttackStruct(c, () => _shots.Add((group, Time.time)))).ToList();
        }
        p.剩余能量值 = energy;
        p.CanAttack = true;
        Running();
        return p;
    }

    void Frames(int n) => World.StepFrames(n, Tick);

    /// <summary>
    /// The interval is time / (1 + speed / 10000) in milliseconds: 500 / 2 = 250. A locked rate
    /// ignores the speed and stays at 500.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10000, false, 250)]
    [InlineData(0.5f, 10000, true, 500)]
    [InlineData(0.0125f, 0, false, 12)] // 12.5 ms rounds to even
    [InlineData(0.0135f, 0, false, 14)]
    public void Shot_interval(float time, int speed, bool locked, int ms)
    {
        var p = NewPlayer();
        p.角色属性 = p.角色属性 with { 射击时间 = time, 射击速度 = speed, 锁定射速值 = locked };
        Assert.Equal(ms, Player.ShotWaitMs(p.ShotInterval));
    }

    [Fact]
    public void A_loop_waiting_for_its_next_pass_allocates_nothing()
    {
        var p = Loop(0f);
        p.CanAttack = false; // nothing to fire: each pass only waits a frame
        p.AsyncWaitSecondToDo();
        // Lets the start-up allocations of the loop happen before the count is taken.
        Frames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Groups_fire_one_interval_apart_and_an_entry_the_energy_does_not_cover_is_skipped()
    {
        var p = Loop(35f, new[] { 10f }, new[] { 30f });
        p.AsyncWaitSecondToDo();

        // Group 0 fires inside the start call, before any frame has run, and leaves 35 - 10 = 25.
        Assert.Equal(new[] { 0 }, _shots.Select(s => s.Group));
        Assert.Equal(25f, p.剩余能量值);
        Frames(24);
        Assert.Single(_shots); // 240 ms: still waiting the 250 ms interval
        Frames(2);
        Assert.Single(_shots); // group 1 came up and was skipped: 30 > 25
        Assert.False(p.换弹中); // the pass fired, so no reload
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_shot_kicks_the_gun_back_with_camera_effects_on(bool effects)
    {
        Data()._gameData.游戏设置.是否相机效果 = effects;
        var p = Loop(35f, new[] { 10f });
        var gunObject = new GameObject("Gun");
        gunObject.transform.SetParent(p.transform, false);
        var gun = gunObject.AddComponent<Gun>();
        p.Gun = gun;
        p.AsyncWaitSecondToDo();
        Assert.Single(_shots);
        // A shot sets the kick to the gun's recovery time only with camera effects on; with them
        // off the shot still fires and the value stays 0.
        Assert.Equal(effects ? gun.恢复时间 : 0f, gun.shootBackTime);
    }

    static DataManager Data() => DataManager.Instance;

    [Fact]
    public void Player_template_carries_its_dash_and_reload_sounds_and_the_gun_its_hidden_aim_line()
    {
        PlayerTemplate.Register();
        var player = Assets.Instantiate(GameAddresses.PlayerTemplate).GetComponent<Player>();
        Assert.NotNull(player.次元穿梭音效);
        Assert.NotNull(player.换弹音效);
        Assert.NotSame(player.次元穿梭音效, player.换弹音效);
        var gun = Assets.Instantiate(GameAddresses.GunTemplate).GetComponent<Gun>();
        Assert.NotNull(gun.瞄准线);
        Assert.False(gun.瞄准线.activeSelf);
        var line = gun.瞄准线.GetComponent<LineRenderer>();
        Assert.Equal(PlayerTemplate.AimLineLength, line.GetPosition(1).X);
    }

    [Fact]
    public void Cheaper_entries_later_in_a_group_still_fire_after_an_expensive_one_was_skipped()
    {
        // The running balance decides for each entry: 12 - 5 = 7, 20 is skipped, 7 - 6 = 1.
        var p = Loop(12f, new[] { 5f, 20f, 6f });
        p.AsyncWaitSecondToDo();
        Assert.Equal(2, _shots.Count);
        Assert.Equal(1f, p.剩余能量值);
    }

    [Theory]
    [InlineData(5f, true)]   // 5 × 2 < 100: reloading is quicker than waiting
    [InlineData(60f, false)] // 60 × 2 ≥ 100
    public void A_pass_that_fires_nothing_reloads_only_when_regeneration_is_slower(float regen, bool reloads)
    {
        SetStats(Stats(energy: 100, regen: regen));
        // The entry costs 200 against a maximum of 100, so regeneration can never pay for it and
        // no pass fires.
        var p = Loop(0f, new[] { 200f });
        p.AsyncWaitSecondToDo();
        Frames(30);
        Assert.Equal(reloads, p.换弹中);
    }

    [Fact]
    public void A_reload_refills_after_the_reload_time_and_the_key_does_nothing_while_reloading()
    {
        // The reload lasts 2 / (1 + 10000 / 10000) = 1 s, so 95 frames are too few and 105 are
        // enough.
        SetStats(Stats(energy: 100) with { 装填时间 = 2f, 装填速度 = 10000 }); // R = 1 s
        var p = Loop(0f);
        int reloads = 0;
        p.AddPlayerSkill(PlayerSkillType.换弹时触发, new CountingSkill(() => reloads++));
        p.换弹();
        // The second call comes during the reload: it must neither restart the timer nor run the
        // reload skill again, hence the count of 1.
        p.换弹();
        Assert.True(p.换弹中);
        Frames(95);
        Assert.True(p.换弹中);
        Frames(10);
        Assert.False(p.换弹中);
        Assert.Equal(100f, p.剩余能量值);
        Assert.Equal(1, reloads);
    }

    [Fact]
    public void Unlimited_fire_still_needs_the_energy_but_never_spends_it()
    {
        LevelManager.Instance._模式类型 = 模式类型.无限火力;
        var p = Loop(15f, new[] { 10f, 20f });
        p.AsyncWaitSecondToDo();
        Frames(60);
        // Had the first shot spent its 10, only 5 would be left and a second could not follow at
        // once. The entry at 20 never fires because 15 does not cover it.
        Assert.True(_shots.Count >= 2);
        Assert.All(_shots, s => Assert.Equal(0, s.Group));
        Assert.Equal(15f, p.剩余能量值);
    }

    [Fact]
    public void The_loop_only_polls_while_the_game_is_not_running_or_the_gun_does_not_allow_it()
    {
        var p = Loop(100f, new[] { 1f });
        GameManager.Instance.GameState = GameState.Pause;
        p.AsyncWaitSecondToDo();
        Frames(20);
        Assert.Empty(_shots);
        Running();
        p.CanAttack = false;
        Frames(20);
        Assert.Empty(_shots);
        p.CanAttack = true;
        // The loop checks its conditions frame by frame, so two frames are enough to notice the
        // change, and the interval holds back a second shot.
        Frames(2);
        Assert.Single(_shots);
    }

    [Fact]
    public void The_loop_ends_for_good_when_the_player_is_gone_or_may_not_attack_by_itself()
    {
        var p = Loop(100f, new[] { 1f });
        p.AsyncWaitSecondToDo();
        Frames(60);
        int before = _shots.Count;
        Assert.True(before >= 2);
        // Ends the running loop for good: putting the player back below must not wake it.
        Main.Player = null;
        Frames(60);
        Main.Player = p;
        Frames(60);
        Assert.InRange(_shots.Count, before, before + 1); // at most the group already under way

        var q = Loop(100f, new[] { 1f });
        // Must be set before the loop starts, as the first group would otherwise fire within the
        // start call.
        q.能主动攻击 = false;
        _shots.Clear();
        q.AsyncWaitSecondToDo();
        Frames(60);
        Assert.Empty(_shots);

        // The fire-once skill still fires from its own budget, the player's energy untouched.
        float budget = 2.5f;
        // The cost of 1 is taken from the budget passed by reference, leaving 1.5, and the force
        // flag lets the shot through although the player may not attack by itself.
        Assert.Equal(1, q.射击(ref budget, 强制射击: true));
        Assert.Equal(1.5f, budget);
        Assert.Equal(100f, q.剩余能量值);
    }

    [Fact]
    public void Energy_and_health_regenerate_each_frame_up_to_their_maxima()
    {
        // At 10 ms a frame, five frames restore 100 × 0.05 = 5 energy and 1 × 0.05 health. Ten
        // more would reach 15, but the maximum holds it at 10.
        SetStats(Stats(energy: 10, regen: 100f) with { 血量恢复速度 = 1f });
        var p = NewPlayer();
        Running();
        p.剩余能量值 = 0f;
        p.当前血量 = 50f;
        Frames(5);
        Assert.Equal(5f, p.剩余能量值, 3);
        Assert.Equal(50.05f, p.当前血量, 3);
        Frames(10);
        Assert.Equal(10f, p.剩余能量值);
    }

    [Theory]
    [InlineData(0f, 5f, 5f, false)]
    [InlineData(-1f, 5f, 5f, false)]
    [InlineData(3f, 10f, 10f, false)] // full already
    [InlineData(3f, 5f, 8f, true)]
    [InlineData(30f, 5f, 10f, true)]  // capped, the popup shows the gain asked
    public void Energy_gain(float power, float start, float after, bool popup)
    {
        SetStats(Stats(energy: 10));
        // A gain of zero or less, or one that meets full energy, changes nothing and shows no
        // popup.
        var p = NewPlayer();
        p.剩余能量值 = start;
        p.回能量(power);
        Assert.Equal(after, p.剩余能量值);
        Assert.Equal(popup, Popups.Count == 1);
        if (popup) Assert.Equal(Fmt.F(power), Popups[0].Text);
    }

    [Fact]
    public void A_recompilation_during_the_waits_keeps_firing_from_the_new_list()
    {
        var root = Attack("a", cost: 1);
        var p = NewPlayer(root);
        p.InitAttackStruct();
        p.剩余能量值 = 100f;
        p.CanAttack = true;
        Running();
        p.AsyncWaitSecondToDo();
        Assert.Single(LiveBullets());
        // Replaces the groups while the loop sleeps between shots; on waking it has to carry on
        // with the new ones instead of stopping or failing on the old list.
        p.InitAttackStruct(); // mid-wait
        Frames(30);
        Assert.True(LiveBullets().Count >= 2);
    }

    sealed class CountingSkill : PlayerSkillBase
    {
        readonly Action _a;
        public CountingSkill(Action a) => _a = a;
        public override void DoSkill() => _a();
    }
}
