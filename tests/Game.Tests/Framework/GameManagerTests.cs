/*
 * Exercises GameManager's run cycle, from GameStart to GameOver or QuitGame, with the experience,
 * saved record, screens and back actions that hang on it. The constructor boots the real managers
 * from the main template and steps until the title is open, so each test starts from a fresh
 * account on the title screen. The wave reached is faked through GameHooks.CurrentRound, which
 * reads _round.
 */
using Engine;
using Xunit;

namespace Game.Tests.Framework;

public sealed class GameManagerTests : FrameworkFixture
{
    int _round;

    public GameManagerTests()
    {
        GameBoot.Register(World);
        Assets.Instantiate(GameAddresses.MainTemplate);
        // The hook captures the field, not its value, so a test can set _round at any point before
        // the run ends.
        GameHooks.CurrentRound = () => _round;
        Step(3); // start scene loaded, title stand-in open
    }

    static GameManager GM => GameManager.Instance;
    static GameData Data => DataManager.Instance._gameData;
    static StandInScreen Screen(string name) => StandInScreen.Get(name);

    /// <summary>
    /// Levels 30 and 1000 both need 50, which pins the ceiling of the threshold.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 10)]
    [InlineData(3, 11)]
    [InlineData(8, 38)]
    [InlineData(30, 50)]
    [InlineData(1000, 50)]
    public void Level_threshold(int level, int need) => Assert.Equal(need, UserData.LevelThreshold(level));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(10, 24)]
    [InlineData(30, 48)]
    [InlineData(100000, 53)]
    public void Run_experience(int rounds, int exp) => Assert.Equal(exp, GameManager.RunExperience(rounds));

    [Fact]
    public void A_fresh_account_finishing_ten_waves_reaches_level_two()
    {
        // Ten waves are worth 24 experience. The level 0 threshold of 9 is taken off twice, 24 to
        // 15 to 6, giving level 2. Using level 1's threshold of 10 for the second step would leave
        // 5. The talent points are the levels being left, 0 + 1.
        _round = 10;
        GM.GameOver();
        var user = Data.UserData;
        Assert.Equal(2, user.UserLevel);
        Assert.Equal(6, user.ExpNow);
        Assert.Equal(1, user.剩余天赋点数);
    }

    [Fact]
    public void The_threshold_of_one_call_comes_from_the_level_before_it()
    {
        var user = new UserData { UserLevel = 5 };
        int need5 = UserData.LevelThreshold(5);
        Assert.True(UserData.LevelThreshold(6) > need5); // so a recomputed threshold would stop early
        // Twice the level 5 threshold pays for exactly two levels with nothing over. Each level-up
        // grants as many talent points as the level it leaves, hence 5 + 6.
        user.AddExp(2 * need5);
        Assert.Equal(7, user.UserLevel);
        Assert.Equal(0, user.ExpNow);
        Assert.Equal(5 + 6, user.剩余天赋点数);
    }

    [Fact]
    public void A_run_ending_at_wave_one_grants_nothing()
    {
        _round = 1;
        GM.GameOver();
        Assert.Equal(0, Data.UserData.ExpNow);
        Assert.Equal(0, Data.UserData.UserLevel);
    }

    [Fact]
    public void Escape_pops_and_runs_only_the_newest_back_action()
    {
        var ran = new List<string>();
        World.Input.SetKey(KeyCode.Escape, true);
        Step(); // empty stack: nothing happens
        // The key is released for a frame so that the next press counts as a new one.
        World.Input.SetKey(KeyCode.Escape, false);
        Step();

        GM.返回回调.Push(() => ran.Add("older"));
        GM.返回回调.Push(() => ran.Add("newer"));
        World.Input.SetKey(KeyCode.Escape, true);
        Step();
        World.Input.SetKey(KeyCode.Escape, false);
        Step(3);

        Assert.Equal(new[] { "newer" }, ran);
        Assert.Single(GM.返回回调);
    }

    [Fact]
    public void GameOver_clears_the_continue_record_and_QuitGame_keeps_it()
    {
        Data.关卡存档数据 = new 关卡存档数据 { 上一关Num = 7 };
        // Ten waves would earn 24 experience, so the zero sum below shows that quitting grants
        // none.
        _round = 10;
        GM.QuitGame();
        Assert.Equal(7, Data.关卡存档数据.上一关Num);
        Assert.Equal(0, Data.UserData.ExpNow + Data.UserData.UserLevel);
        Assert.Equal(GameState.Over, GM.GameState);
        Assert.Null(Screen("VictoryUI"));

        // A new run has to start first, because GameOver does nothing for a run that has already
        // ended.
        GM.GameStart();
        GM.GameOver();
        Assert.Equal(default, Data.关卡存档数据);
        Assert.True(Screen("VictoryUI").IsOpen);
    }

    [Fact]
    public void A_throwing_GameEnd_listener_still_leads_home()
    {
        int titleOpens = 0;
        // Subscribed after the constructor has opened the title, so the count covers just the
        // return home.
        GameHooks.TitleScreenOpened += () => titleOpens++;
        // Unlike a bare DispatchEvent, GameOver must not let this exception out: it is logged, and
        // the result screen and the way home still follow.
        EventManager.AddEvent("GameEnd", () => throw new InvalidOperationException("listener broke"));
        GM.GameState = GameState.Running;

        GM.GameOver();
        Assert.Equal(GameState.Over, GM.GameState);
        Assert.True(Screen("VictoryUI").IsOpen);
        Assert.True(Logged("listener broke"));
        Assert.True(StepUntil(() => titleOpens == 1, 20));
    }

    [Fact]
    public void GameOver_acts_once_per_run()
    {
        _round = 30;
        int ends = 0;
        EventManager.AddEvent("GameEnd", () => ends++);

        GM.GameStart();
        GM.GameOver();
        GM.GameOver(); // double click
        GM.QuitGame(); // a late path out of the same run
        Assert.Equal(1, ends);
        Assert.Equal(1, Screen("VictoryUI").OpenCount);
        int level = Data.UserData.UserLevel, exp = Data.UserData.ExpNow;

        GM.GameStart(); // the next run may end again
        GM.GameOver();
        Assert.Equal(2, ends);
        // Either value may show the gain, since a level-up can bring the experience back to the
        // number it had before.
        Assert.True(Data.UserData.UserLevel > level || Data.UserData.ExpNow != exp);
    }

    [Fact]
    public void GameStart_spawns_the_player_and_gun_and_resets_the_run()
    {
        var main = MainManager.Instance;
        main.PickCharacter = new CharacterData { 名字 = "Knight" };
        main.PickGun = new GunStruct { 名字 = "Pistol" };
        GunStruct initialised = null;
        GameHooks.InitGun = (_, g) => initialised = g;
        // Leftovers of an earlier run are planted here, so the checks below prove that GameStart
        // clears them instead of finding them empty anyway.
        GM.结算数据 = new 结算数据 { 击杀数 = 5, 造成总伤害 = 99 };
        GM.已经出现过的Boss.Add("Boss1");
        GM.GameState = GameState.Pause;

        GM.GameStart();

        // The spawned player object carries the picked character's name, which is how it is found
        // here.
        var player = GameObject.Find("Knight");
        Assert.NotNull(player);
        var gun = player.GetComponentInChildren<Gun>();
        Assert.NotNull(gun);
        Assert.Same(player.transform, gun.transform.parent);
        Assert.Same(gun, player.GetComponent<Player>().Gun);
        Assert.Same(main.PickGun, initialised);
        Assert.True(Screen("MainUI").IsOpen);
        Assert.Equal(default, GM.结算数据);
        Assert.Empty(GM.已经出现过的Boss);
        Assert.Equal(GameState.Pause, GM.GameState); // the first wave sets Running
    }
}
