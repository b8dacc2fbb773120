using Xunit;

namespace Game.Tests.Services;

public sealed class AgeVerificationTests : ServiceFixture
{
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
        Assert.Equal(Enumerable.Repeat("user-1", restarts), AgeCheck.Started);
        Assert.True(Logged($"code: {code} error Message: msg"));
        Step(60);
        Assert.Equal(0, _quits);
    }

    [Theory]
    [InlineData(1030, MainManager.无法进行游戏提示)]
    [InlineData(1050, MainManager.时长限制提示)]
    public void The_quit_codes_quit_two_seconds_of_game_time_after_the_tip(int code, string tip)
    {
        MainManager.防沉迷回调(code, "limit");
        Assert.Equal(new[] { tip }, Toasts);
        Engine.Time.timeScale = 0f; // a pause holds the quit
        Step(100);
        Assert.Equal(0, _quits);
        Engine.Time.timeScale = 1f;
        Step(38); // 1.9 s
        Assert.Equal(0, _quits);
        Step(3);
        Assert.Equal(1, _quits);
    }

    [Fact]
    public void An_unknown_code_only_logs()
    {
        MainManager.防沉迷回调(1020, "other");
        Assert.Empty(Toasts);
        Assert.Empty(AgeCheck.Started);
        Assert.True(Logged("code: 1020 error Message: other"));
    }
}
