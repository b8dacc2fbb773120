/*
 * Feeds result codes to the age-verification callback and checks the tip shown, the log line, and
 * whether verification starts again or the game quits. The constructor swaps the static quit hook
 * for a counter, and the fixture's Step moves frames on so that deferred work can run. A restart
 * is expected one frame after the callback, a quit two real seconds after it.
 */
using Xunit;

namespace Game.Tests.Services;

public sealed class AgeVerificationTests : ServiceFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at zero every time.
    /// </summary>
    int _quits;

    public AgeVerificationTests() => MainManager.QuitApplication = () => _quits++;

    [Theory]
    [InlineData(500, MainManager.登录成功, 0)]
    [InlineData(1000, MainManager.必须实名认证, 1)]
    [InlineData(1001, MainManager.必须实名认证, 1)]
    [InlineData(9002, MainManager.必须实名认证, 1)]
    public void Login_results_show_their_tip_and_the_verification_codes_start_again(int code, string tip, int restarts)
    {
        MainManager.防沉迷回调(code, "msg");
        Assert.Equal(new[] { tip }, Toasts);
        Assert.Empty(AgeCheck.Started); // no sooner than the next frame
        Step();
        // Repeat with 0 gives an empty list, so code 500 must start nothing.
        Assert.Equal(Enumerable.Repeat("user-1", restarts), AgeCheck.Started);
        Assert.True(Logged($"Age verification: {MainManager.结果说明(code)} (code {code}); msg"));
        Step(60);
        Assert.Equal(0, _quits);
    }

    [Theory]
    [InlineData(1030, MainManager.无法进行游戏提示)]
    [InlineData(1050, MainManager.时长限制提示)]
    public void The_quit_codes_quit_two_real_seconds_after_the_tip_even_while_paused(int code, string tip)
    {
        // From 100 the clock goes to 101.9, still short of the two seconds, and then to 102.1,
        // just past them.
        double now = 100;
        var clock = Engine.Time.RealClock;
        Engine.Time.RealClock = () => now;
        try
        {
            MainManager.防沉迷回调(code, "limit");
            Assert.Equal(new[] { tip }, Toasts);
            Engine.Time.timeScale = 0f; // a pause does not hold it
            now += 1.9;
            Step(5);
            Assert.Equal(0, _quits);
            now += 0.2;
            Step(2);
            Assert.Equal(1, _quits);
        }
        finally { Engine.Time.RealClock = clock; }
    }

    /// <summary>A kit that answers inside the call, as some do.</summary>
    sealed class AnsweringKit : Game.Services.IAgeVerification
    {
        public int Starts;
        public void Configure(string gameId, bool showSwitchAccount, Action<int, string> onResult) { }
        /// <summary>
        /// Calls back before it returns, so a restart made directly inside the callback would
        /// recurse without end.
        /// </summary>
        public void StartVerification(string userId) { Starts++; MainManager.防沉迷回调(1000, "again"); }
        public void EnterGame() { }
        public void LeaveGame() { }
        public void Shutdown() { }
    }

    [Fact]
    public void A_kit_that_answers_at_once_is_asked_again_at_most_once_a_frame()
    {
        var kit = new AnsweringKit();
        Game.Services.GameServices.AgeVerification = kit;
        MainManager.防沉迷回调(1000, "first");
        Assert.Equal(0, kit.Starts);
        for (int frame = 1; frame <= 5; frame++)
        {
            // Each frame allows one start, whose immediate answer queues the next, so the count
            // equals the frame number.
            Step();
            Assert.Equal(frame, kit.Starts);
        }
    }

    [Fact]
    public void An_unknown_code_only_logs()
    {
        MainManager.防沉迷回调(1020, "other");
        Assert.Empty(Toasts);
        Assert.Empty(AgeCheck.Started);
        Assert.True(Logged("Age verification: unknown result (code 1020); other"));
    }
}
