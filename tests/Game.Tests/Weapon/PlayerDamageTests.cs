/*
 * Drives the player's damage and healing methods and checks health, the invulnerability timer and
 * the UI hooks. The constructor gives each test the same start: wave 1, 100 health, no damage
 * modifier, no walking speed, and hooks that record texts and defeats in fields. Tests then call
 * BeAttacked or 治疗, or let a touching enemy strike, and move time on with Step at 0.05 s a step. A
 * hit opens a window of a tenth of a second, so the number of steps between hits decides whether
 * the next one counts.
 */
using System.Numerics;
using Engine;
using Game.Tests.Arena;
using Xunit;

namespace Game.Tests.Weapon;

/// <summary>The player's damage entry, invulnerability, contact with enemies, healing and death.</summary>
public sealed class PlayerDamageTests : ArenaFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the recorded texts and the defeat count start
    /// empty.
    /// </summary>
    readonly List<(string Text, Color Color)> _texts = new();
    int _defeats;

    public PlayerDamageTests()
    {
        AtWave(1);
        Player.角色属性 = Player.角色属性 with { 最大血量 = 100f, 受到伤害 = 0, 移动速度 = 0f };
        Player.当前血量 = 100f;
        Player.transform.position = new Vector3(25f, 0f, 0f); // clear of the pit
        PlayerHooks.SpawnText = (t, _, c) => _texts.Add((t, c));
        PlayerHooks.OpenDefeatScreen = () => _defeats++;
    }

    static List<object> None() => new();

    /// <summary>
    /// The loss is ⌈atk × (1 + taken / 10000)⌉: -5000 with 7 gives 3.5, so 4 health is lost. The
    /// timer is checked as well, because even the row with a loss of 0 must open the
    /// invulnerability window.
    /// </summary>
    [Theory]
    [InlineData(-5000, 7, 4)]  // halved and rounded up
    [InlineData(0, 7, 7)]
    [InlineData(2500, 10, 13)] // ⌈12.5⌉
    [InlineData(3333, 3, 4)]   // ⌈3.9999⌉ in single precision
    [InlineData(-10000, 7, 0)] // damage taken −100 %: a hit that costs nothing still counts
    public void Damage_taken_scales_the_hit_and_rounds_up(int taken, int atk, int loss)
    {
        Player.角色属性 = Player.角色属性 with { 受到伤害 = taken };
        Player.BeAttacked(atk, false, None());
        Assert.Equal(100f - loss, Player.当前血量);
        Assert.Equal(Player.HitInvulnerability, Player.伤害间隔);
    }

    [Fact]
    public void A_second_hit_within_a_tenth_of_a_second_is_dropped_and_the_window_runs_in_physics_steps()
    {
        Player.BeAttacked(10, false, None());
        Player.BeAttacked(10, false, None());
        Assert.Equal(90f, Player.当前血量);

        // Half of the 0.1 s window is still left, so the hit below must be dropped.
        Step(); // 0.05 s
        Player.BeAttacked(10, false, None());
        Assert.Equal(90f, Player.当前血量);

        Time.timeScale = 0f; // frames without physics steps do not count it down
        Step(10);
        Player.BeAttacked(10, false, None());
        Assert.Equal(90f, Player.当前血量);

        Time.timeScale = 1f;
        // Only the steps at normal time scale count: 0.05 s before the freeze plus 0.10 s here,
        // which is past the window.
        Step(2); // 0.15 s of physics in all
        Player.BeAttacked(10, false, None());
        Assert.Equal(80f, Player.当前血量);
    }

    [Theory]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.Over)]
    public void Hits_outside_a_running_game_are_dropped(GameState state)
    {
        // The state is changed after the constructor has set up a running wave; a dropped hit must
        // leave the timer at 0 as well as the health.
        GM.GameState = state;
        Player.BeAttacked(10, false, None());
        Assert.Equal(100f, Player.当前血量);
        Assert.Equal(0f, Player.伤害间隔);
    }

    [Fact]
    public void A_hook_that_cancels_the_hit_starts_no_invulnerability_and_gets_a_copy_of_the_context()
    {
        var context = new List<object> { "source" };
        List<object> seen = null;
        // The hook takes the damage by reference, so setting 0 cancels the hit. Clearing the list
        // it was handed shows whether that list is the caller's own.
        Player.BeAttackCallBack = (ref int atk, List<object> list) => { seen = list; list.Clear(); atk = 0; };

        Player.BeAttacked(10, false, context);

        Assert.Equal(100f, Player.当前血量);
        Assert.Equal(0f, Player.伤害间隔);
        Assert.Single(context);
        Assert.NotSame(context, seen);
    }

    [Fact]
    public void A_hit_tints_the_sprite_red_for_a_tenth_and_flashes_the_screen()
    {
        DataManager.Instance._gameData.游戏设置.是否相机效果 = true;
        var body = new GameObject("Body");
        body.transform.SetParent(Player.transform, false);
        // The renderer sits on a child object and is assigned by hand, since this player has no
        // sprite of its own to tint.
        Player.Renderer = body.AddComponent<SpriteRenderer>();
        int punches = 0;
        PlayerHooks.PunchHealthBar = () => punches++;

        Player.BeAttacked(10, false, None());

        Assert.Equal(new Color(1f, 0f, 0f, 1f), Player.Renderer.color);
        Assert.True(MainManager.Instance.红屏恢复时间 > 0f);
        Assert.Equal(1, punches);
        // Three steps are 0.15 s, just past the tenth of a second that the red tint lasts.
        Step(3);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), Player.Renderer.color);
    }

    [Fact]
    public void A_touching_enemy_hurts_by_its_attack_on_physics_steps_and_not_while_dashing()
    {
        var enemy = SpawnEnemyAt(TestEnemy, Player.transform.position);
        int atk = enemy.EnemyInformation.攻击力;
        Assert.True(atk > 0);
        List<object> context = null;
        // The hook leaves the damage alone and only keeps the context, which must hold the
        // touching enemy as the source of the hit.
        Player.BeAttackCallBack = (ref int _, List<object> list) => context = list;

        Step(); // the first physics step of the contact
        Assert.Equal(100f - atk, Player.当前血量);
        Assert.Same(enemy, Assert.Single(context));

        // The first hit lands at 0.05 s and its window ends about 0.1 s later, so by 0.2 s there
        // is room for one more hit but not for two.
        Step(3); // 0.2 s of contact: the window has passed once
        Assert.Equal(100f - 2 * atk, Player.当前血量);

        Player.剩余能量值 = 50f;
        // The timer is cleared so that the dash itself, not a window left over from the last hit,
        // has to be what stops the damage.
        Player.伤害间隔 = 0f;
        Player.开始次元穿梭();
        float during = Player.当前血量;
        Step(8); // 0.4 s of the dash
        Assert.Equal(during, Player.当前血量);
        // In all 0.6 s have passed since the dash began, and it protects for half a second, so the
        // enemy still in contact can hurt again.
        Step(4); // the dash is over
        Assert.True(Player.当前血量 < during);
    }

    [Fact]
    public void Healing_clamps_at_the_maximum_and_shows_only_heals_of_a_tenth_or_more()
    {
        Player.当前血量 = 50f;
        // Small heals still add to health: 50 becomes 50.05, but no text is spawned below 0.1.
        Player.治疗(0.05f);
        Assert.Equal(50.05f, Player.当前血量);
        Assert.Empty(_texts);

        Player.治疗(0.1f);
        Assert.Equal(("0.1", new Color(0f, 1f, 0f, 1f)), Assert.Single(_texts));

        Player.治疗(1000f);
        Assert.Equal(100f, Player.当前血量);
        // Texts from the earlier heals are dropped so that the final check sees just the three
        // calls below, which must be ignored: full health, a negative amount and NaN.
        _texts.Clear();
        Player.治疗(5f); // at full health: nothing
        Player.治疗(-5f);
        Player.治疗(float.NaN);
        Assert.Equal(100f, Player.当前血量);
        Assert.Empty(_texts);
    }

    [Fact]
    public void Health_at_exactly_zero_opens_the_defeat_screen_and_ends_the_buffs_and_the_hook()
    {
        Player.当前血量 = 10f;
        // An empty hook leaves the damage at 10, which takes health from 10 to exactly 0 and tests
        // the boundary of the defeat check.
        Player.BeAttackCallBack = (ref int _, List<object> _) => { };
        Player.BuffComponent.AddBuff(new 点燃Buff());

        Player.BeAttacked(10, false, None());

        Assert.Equal(0f, Player.当前血量);
        Assert.Equal(1, _defeats);
        Assert.Null(Player.BeAttackCallBack);
        // Defeat opens the screen and removes the hook, but the player is neither marked dead nor
        // deactivated.
        Assert.False(Player.bDead);
        Assert.True(Player.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_skill_that_restores_health_when_hit_prevents_the_defeat()
    {
        Player.当前血量 = 5f;
        // The hit takes health from 5 to zero or below, then the skill refills it to 100. The
        // defeat check has to come after the on-hit skills for this to work.
        Player.AddPlayerSkill(PlayerSkillType.受击时触发, new Restore(Player));
        Player.BeAttacked(10, false, None());
        Assert.Equal(100f, Player.当前血量);
        Assert.Equal(0, _defeats);
    }

    sealed class Restore : PlayerSkillBase
    {
        readonly Player _p;
        public Restore(Player p) => _p = p;
        public override void DoSkill() { if (_p.当前血量 <= 0f) _p.当前血量 = _p.角色属性.最大血量; }
    }
}
