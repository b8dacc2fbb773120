/*
 * Covers where the platform settings come from and how the local platform remembers its user.
 * PlatformSettings.Load reads the shipped file and lays a local override on top, which is where
 * the token belongs. Files are written under the fixture's own data directory, so nothing carries
 * over between tests.
 */
using Engine;
using Game.Services;
using Xunit;

namespace Game.Tests.Framework;

public sealed class PlatformSettingsTests : FrameworkFixture
{
    [Fact]
    public void The_local_override_supplies_the_token_which_never_shows_in_text()
    {
        var dir = AppPaths.PersistentDataPath;
        var shipped = Path.Combine(dir, "shipped.json");
        File.WriteAllText(shipped, "{\"ClientId\":\"abc\",\"ClientToken\":\"\",\"ServerURL\":\"https://x\",\"Region\":\"R\"}");
        var local = Path.Combine(dir, "local.json");
        // The override names just the token, so ClientId surviving as "abc" shows that the files
        // are merged field by field.
        File.WriteAllText(local, "{\"ClientToken\":\"SECRETTOKEN123\"}");

        var s = PlatformSettings.Load(shipped, local);
        Assert.Equal("abc", s.ClientId);
        Assert.Equal("SECRETTOKEN123", s.ClientToken);
        Assert.DoesNotContain("SECRETTOKEN123", s.ToString());
    }

    [Fact]
    public void The_shipped_settings_carry_no_token()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, PlatformSettings.ShippedFile);
        var s = PlatformSettings.Load(shipped, Path.Combine(AppPaths.PersistentDataPath, "none.json"));
        Assert.NotEqual("", s.ClientId);
        // The environment variable can also supply a token, so the check is skipped on a machine
        // that sets it.
        if (Environment.GetEnvironmentVariable(PlatformSettings.TokenVariable) == null) Assert.False(s.HasToken);
    }

    [Fact]
    public void The_local_platform_keeps_a_stable_user_id()
    {
        var p = new LocalGamePlatform();
        Assert.Null(p.GetCurrentUserAsync().Result);
        var id = p.LoginAsync().Result.ObjectId;
        Assert.False(string.IsNullOrEmpty(id));
        // A second instance knows the user without logging in, so the id is kept outside the
        // object.
        Assert.Equal(id, new LocalGamePlatform().GetCurrentUserAsync().Result.ObjectId);
    }
}
