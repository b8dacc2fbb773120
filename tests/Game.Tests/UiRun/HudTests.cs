/*
 * Checks the in-game HUD against the state of the player, level and boss, and then the joysticks
 * that steer the player. Values are set on the game objects and reach the widgets either by
 * stepping frames or by calling Refresh directly. The boss bar and the timer share one place, so
 * their tests set the boss wave flag and the tracked boss with care. The dummy test can be ended
 * by its button, by closing the HUD or by game over, and it must end once whichever comes first.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.UiRun;

public sealed class HudTests : RunUiFixture
{
    [Fact]
    public void The_bars_and_texts_follow_the_player()
    {
        var hud = Ui<MainUI>();
        Player.当前血量 = 37;
        Player.剩余能量值 = 20;
        Player.goldCoin = 12345;
        Player.角色局内等级 = 4;
        AtWave(6);
        Level.bBossLevel = false;
        Step(2);
        Assert.Equal("37/100", hud.BloodBar.Percent.text);
        // The fill is current over maximum health: 37 / 100 = 0.37.
        Assert.Equal(0.37f, hud.BloodBar.barImage.fillAmount, 3);
        Assert.Equal("20/50", hud.EnergyBar.Percent.text);
        Assert.Equal("+2.0/s", hud.EnergyBar.Delta.text);
        Assert.Equal("12,345", hud.goldCoinNum.text);
        Assert.Equal("Lv:4", hud.角色等级.text);
        Assert.EndsWith(":6", hud.tRoundNum.text);

        PlayerHooks.ShowExpBar(3, 12);
        // 3 of 12 experience points fill a quarter of the bar.
        Assert.Equal(0.25f, hud.ExpBar.barImage.fillAmount, 3);
    }

    /// <summary>
    /// The limit itself belongs to the warning: 10 seconds is already red, 10.01 is not.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.01f, false)]
    [InlineData(0f, true)]
    public void The_timer_turns_red_and_larger_from_ten_seconds(float t, bool warn)
    {
        var hud = Ui<MainUI>();
        // Without a boss wave the timer is what the HUD shows, so its colour and size can be read.
        Level.bBossLevel = false;
        Level.remainTime = t;
        hud.Refresh(Player);
        Assert.Equal(warn ? MainUI.TimerWarning : MainUI.TimerNormal, hud.tRemainTime.color);
        Assert.Equal(warn ? 1.2f : 1f, hud.tRemainTime.transform.localScale.X, 4);
    }

    [Fact]
    public void One_boss_bar_at_a_time_whose_maximum_only_rises()
    {
        var hud = Ui<MainUI>();
        AtWave(5);
        Level.bBossLevel = true;
        var first = SpawnEnemyAt(TestBoss, new Vector3(5, 5, 0));
        var second = SpawnEnemyAt(TestBoss, new Vector3(-5, 5, 0));
        first.EnemyInformation.bBoss = true; second.EnemyInformation.bBoss = true;
        hud.ShowBossBloodBar(first);
        hud.ShowBossBloodBar(second);
        // The first boss keeps the bar; the second is turned away and loses its bBoss flag.
        Assert.Same(first, hud.Boss);
        Assert.False(second.bBoss);
        Assert.True(first.bBoss);
        Assert.True(hud.BossBloodBar.gameObject.activeSelf);

        float start = hud.BossMaxBlood;
        // Health above the known maximum lifts the maximum with it; the drop to 10 further down
        // must not lower it again.
        first.EnemyInformation.血量 = (int)start + 500;
        hud.Refresh(Player);
        Assert.Equal(start + 500, hud.BossMaxBlood);
        first.EnemyInformation.血量 = 10;
        Level.remainTime = 3;
        // Taken after remainTime has changed but before the refresh, so an equal text afterwards
        // shows that the timer was left alone.
        var timerText = hud.tRemainTime.text;
        hud.Refresh(Player);
        Assert.Equal(start + 500, hud.BossMaxBlood);
        Assert.Equal(timerText, hud.tRemainTime.text); // the boss bar replaces the timer

        hud.CloseBossBloodBar();
        Assert.Null(hud.Boss);
        Assert.False(hud.BossBloodBar.gameObject.activeSelf);
        hud.Refresh(Player);
        Assert.Equal("3", hud.tRemainTime.text); // no tracked boss: the timer shows even in a boss wave
    }

    [Fact]
    public void Each_opening_pushes_pause_and_escape_pauses()
    {
        var hud = Ui<MainUI>();
        hud.Close();
        hud.Open();
        hud.Close();
        hud.Open();
        // Two openings here plus one entry from before make three, so closing does not take its
        // entry back.
        Assert.Equal(3, GM.返回回调.Count);
        // The key is held for one frame and let go in the next, so the game sees one full press.
        World.Input.SetKey(KeyCode.Escape, true);
        Step();
        World.Input.SetKey(KeyCode.Escape, false);
        Step();
        Assert.True(Ui<PauseUI>().IsOpen);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Ending_the_dummy_test_runs_once_from_button_or_close()
    {
        var hud = Ui<MainUI>();
        int ends = LevelEnds;
        Level.RoundStart(true);
        Assert.True(hud.需要结束打桩);
        Assert.True(hud.结束打桩按钮.activeSelf);
        // Called twice in a row to show that the level end is counted once.
        hud.结束打桩();
        hud.结束打桩();
        Assert.Equal(ends + 1, LevelEnds);
        Assert.False(hud.IsOpen);
        Assert.Equal(GameState.Pause, GM.GameState);
        Assert.False(Level.LevelStart);
        Step(3);
        Assert.False(hud.结束打桩按钮.activeSelf);

        hud.Open();
        Level.RoundStart(true);
        // Closing takes the same path as the button, so the count rises by one more, to ends + 2.
        hud.Close(); // closing while the test runs ends it, once
        Assert.Equal(ends + 2, LevelEnds);

        hud.Open();
        Level.RoundStart(true);
        GM.GameOver(); // going home closes the HUD mid-test: the run stays over
        // Game over also closes the HUD, and ending the dummy test must not set the state back to
        // Pause.
        Assert.Equal(GameState.Over, GM.GameState);
        Assert.False(hud.需要结束打桩);
    }

    [Fact]
    public void A_floating_stick_jumps_under_the_finger_and_returns_on_release()
    {
        var sticks = Ui<JoystickUI>();
        Step();
        var stick = sticks.Joystick;
        var rest = stick.background.anchoredPosition;
        // A point 150 right of and 90 above the middle of the stick, so a jump of the background
        // is easy to tell from staying put.
        var far = stick.background.LocalToScreen(Vector2.Zero) + new Vector2(150, 90);
        stick.OnPointerDown(new PointerEventData { pointerId = 1, position = far });
        Assert.True(stick.JoyDown);
        Assert.NotEqual(rest, stick.background.anchoredPosition);
        // The middle of the background has to land within one pixel of the finger.
        Assert.True((stick.background.LocalToScreen(Vector2.Zero) - far).Length() < 1f);
        stick.OnPointerUp(new PointerEventData { pointerId = 1, position = far });
        Assert.False(stick.JoyDown);
        Assert.Equal(rest, stick.background.anchoredPosition);
        Assert.Equal(Vector2.Zero, stick.Direction);

        DataManager.Instance._gameData.游戏设置.锁定摇杆位置 = true;
        stick.OnPointerDown(new PointerEventData { pointerId = 2, position = far });
        Assert.Equal(rest, stick.background.anchoredPosition);
        // With the position locked the stick stays at rest, so the finger up and to the right
        // gives a direction that is positive on both axes.
        Assert.True(stick.Direction.X > 0 && stick.Direction.Y > 0);
        stick.OnPointerUp(new PointerEventData { pointerId = 2, position = far });
    }

    [Fact]
    public void The_movement_stick_and_the_keys_move_the_player()
    {
        var (move, _) = RunUiWiring.OpenJoysticks(Player);
        Player._joystick = move;
        var real = new GameObject("Walker").AddComponent<WalkingPlayer>();
        MainManager.Instance.Player = real;
        real._CharacterData = MainManager.Instance.PickCharacter;
        // The character data has to be assigned first, because the reset works from it.
        real.ResetCharacterData();
        real._joystick = move;
        // Start well outside the pit, which would otherwise draw the resting player to the centre.
        var start = new Vector3(12f, -12f, 0f);
        real.transform.position = start;
        Level.LevelStart = true;
        AtWave(3);

        World.Input.SetKey(KeyCode.D, true);
        World.Input.SetKey(KeyCode.W, true);
        Step(10);
        World.Input.SetKey(KeyCode.D, false);
        World.Input.SetKey(KeyCode.W, false);
        var p = real.transform.position - start;
        Assert.True(p.X > 0.5f && p.Y > 0.5f, $"moved by {p}");
        // Two keys held together push equally along both axes, so the distances match to three
        // decimals.
        Assert.Equal(p.X, p.Y, 3);
        // Lets the released keys clear from the stick before the resting position is taken.
        Step(2);
        Assert.Equal(Vector2.Zero, move.Direction);
        var still = real.transform.position;
        Step(5);
        Assert.Equal(still, real.transform.position);
    }

    /// <summary>
    /// A player reduced to movement: Start does nothing and Update just calls 移动, so nothing else
    /// of the normal player update can shift it during the measurement.
    /// </summary>
    public sealed class WalkingPlayer : Player
    {
        protected override void Start() { }
        protected override void Update() => 移动();
    }
}
