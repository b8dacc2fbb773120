/*
 * Covers gift-code redemption from the form's request to the granted reward, and also the local
 * service, the platform settings and the HTTPS clients. GiftCodeTests opens the form with a fixed
 * clock, submits through GameServices.GiftCodes and reads the toasts, the account and the save
 * count. Its scripted service records request bodies and returns a chosen reply, while
 * LocalGiftCodeServiceTests sends signed bodies straight to the local service. The nonce and the
 * service sit in static GameServices state, so the constructors set what they need before a test
 * body runs.
 */
using System.Text;
using System.Text.Json;
using Game.Services;
using Xunit;

namespace Game.Tests.Services;

/// <summary>Gift-code double: records the bodies and answers with a scripted reply.</summary>
public sealed class ScriptedGiftCodes : IGiftCodeService
{
    public readonly List<string> Bodies = new();
    /// <summary>
    /// The default reply grants 3 tokens; tests replace it before they redeem.
    /// </summary>
    public GiftCodeHttpReply Reply = GiftCodeHttpReply.Ok("{\"content_obj\":[{\"name\":\"增加代币\",\"number\":3}]}");
    public bool Throw;

    public Task<GiftCodeHttpReply> SubmitAsync(byte[] body)
    {
        Bodies.Add(Encoding.UTF8.GetString(body));
        // Thrown from the call itself, not through a faulted task, and only after the body was
        // recorded.
        if (Throw) throw new HttpRequestException("connection refused");
        return Task.FromResult(Reply);
    }
}

public sealed class GiftCodeTests : ServiceFixture
{
    /// <summary>
    /// Timestamp and signature both depend on the clock, so a fixed time makes the whole request
    /// body predictable.
    /// </summary>
    static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1700000000);
    readonly ScriptedGiftCodes _service = new();

    public GiftCodeTests()
    {
        GameServices.Settings.GiftCodeNonce = "n0nc3";
        GameServices.Settings.GiftCodeDefaultCharacterId = "defaultid00000000000";
        GameServices.GiftCodes = _service;
    }

    兑换码UI Form()
    {
        // The clock is replaced before any redeem, because the request takes its timestamp from
        // it. Settle then lets the opening finish.
        var panel = ServiceScreens.打开兑换码();
        panel.兑换码.UtcNow = () => Now;
        Settle();
        return panel.兑换码;
    }

    void Redeem(兑换码UI form, string code)
    {
        form.SetGiftCode(code);
        form.兑换();
        Settle();
    }

    /// <summary>
    /// The expected digest is 40 hex digits. The full-body test below expects the same one, since
    /// it uses the same time, nonce and client id.
    /// </summary>
    [Fact]
    public void The_signature_is_sha1_of_timestamp_nonce_and_client_id_in_lowercase_hex() =>
        Assert.Equal("89cbcc4221567e5e2f9e1d9f0bdecaf4ba41ad4d", 兑换码UI.GetSign(1700000000, "n0nc3", "testclient00000000"));

    [Fact]
    public void The_body_has_the_members_in_order_without_spaces_and_the_current_user_id()
    {
        var form = Form();
        Assert.Equal("user-1", form.characterId);
        Redeem(form, "ABC123");
        // Compared as one exact string, so a changed member order, an added space or a quoted
        // timestamp would fail.
        Assert.Equal(
            "{\"client_id\":\"testclient00000000\",\"gift_code\":\"ABC123\",\"character_id\":\"user-1\",\"nonce_str\":\"n0nc3\"," +
            "\"timestamp\":1700000000,\"sign\":\"89cbcc4221567e5e2f9e1d9f0bdecaf4ba41ad4d\"}",
            Assert.Single(_service.Bodies));
    }

    /// <summary>
    /// Quotes, backslashes and control characters must be escaped, while Chinese characters go out
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData("a\"b", "{\"gift_code\":\"a\\\"b\"")]
    [InlineData("a\\b", "{\"gift_code\":\"a\\\\b\"")]
    [InlineData("x\ny\u0001", "{\"gift_code\":\"x\\ny\\u0001\"")]
    [InlineData("礼包码", "{\"gift_code\":\"礼包码\"")]
    public void Codes_are_sent_escaped_and_the_body_stays_valid_json(string code, string expectedStart)
    {
        var body = GiftCodeRequest.Body("c", code, "u", "n", 1, "s");
        // Removing the client_id member puts gift_code right after the opening brace, where the
        // expected start can match it.
        Assert.StartsWith(expectedStart, body.Replace("\"client_id\":\"c\",", ""));
        using var doc = JsonDocument.Parse(body);
        // Parsing the body back must give the exact code typed, which shows that the escaping
        // loses nothing.
        Assert.Equal(code, doc.RootElement.GetProperty("gift_code").GetString());
    }

    [Fact]
    public void Without_a_platform_user_the_default_id_is_sent()
    {
        // characterId is already filled once the panel is open, so the user is cleared before
        // that.
        Platform.CurrentUser = null;
        var form = Form();
        Redeem(form, "X");
        Assert.Contains("\"character_id\":\"defaultid00000000000\"", _service.Bodies[0]);
    }

    /// <summary>
    /// The tip prefers the reply's message, whether text or number, and falls back to the status
    /// when the body is not JSON, as with 502. Status 0 with an empty body counts as no connection.
    /// In the last row the angle brackets and the control character are dropped, so the tag shows
    /// as the harmless text color=redx/color.
    /// </summary>
    [Theory]
    [InlineData(400, "{\"message\":\"兑换码不存在\"}", "兑换失败,错误码:兑换码不存在")]
    [InlineData(500, "{\"message\":40013}", "兑换失败,错误码:40013")]
    [InlineData(502, "<html>bad gateway</html>", "兑换失败,错误码:502")]
    [InlineData(0, "", 兑换码UI.无法连接)]
    [InlineData(400, "{\"message\":\"<color=red>x</color>\\u0007\"}", "兑换失败,错误码:color=redx/color")]
    public void A_failed_request_shows_the_failure_with_the_message_and_grants_nothing(int status, string body, string tip)
    {
        _service.Reply = GiftCodeHttpReply.Failed(status, body);
        int coins = Account.GoldCoin;
        Redeem(Form(), "X");
        Assert.Equal(new[] { tip }, Toasts);
        Assert.Equal(coins, Account.GoldCoin);
    }

    [Fact]
    public void A_connection_error_is_a_failure_too()
    {
        _service.Throw = true;
        Redeem(Form(), "X");
        Assert.Equal(new[] { 兑换码UI.无法连接 }, Toasts);
    }

    /// <summary>
    /// The rows cover a wrong root, an empty or missing list, an object in place of the list, and a
    /// number that is missing, quoted, fractional or too large for an int. None may be read
    /// leniently: the quoted "3" is refused although it could be converted.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    [InlineData("{}")]
    [InlineData("{\"content_obj\":[]}")]
    [InlineData("{\"content_obj\":{\"name\":\"增加代币\",\"number\":3}}")]
    [InlineData("{\"content_obj\":[{\"name\":\"增加代币\"}]}")]
    [InlineData("{\"content_obj\":[{\"name\":\"增加代币\",\"number\":\"3\"}]}")]
    [InlineData("{\"content_obj\":[{\"name\":\"增加代币\",\"number\":3.5}]}")]
    [InlineData("{\"content_obj\":[{\"name\":\"增加代币\",\"number\":99999999999}]}")]
    [InlineData("{\"content_obj\":[{\"name\":7,\"number\":3}]}")]
    [InlineData("")]
    public void A_successful_reply_without_a_readable_reward_grants_nothing_and_says_so(string body)
    {
        _service.Reply = GiftCodeHttpReply.Ok(body);
        Redeem(Form(), "X");
        // Two seconds of frames, longer than the one-second delay of the reward tips, so a late
        // tip or grant would still be caught.
        Step(40);
        Assert.Equal(new[] { 兑换码UI.回复无法读取 }, Toasts);
        Assert.Equal(0, Account.GoldCoin);
        Assert.True(Logged("Gift-code reply unusable"));
    }

    /// <summary>
    /// Only 跳过广告 and 增加代币 use the number from the reply. The other kinds have fixed amounts: 500代币
    /// with number 7 grants 500 tokens, not 3500, and 免广告 with 7 grants 20 credits.
    /// </summary>
    [Theory]
    [InlineData("免广告", 7, 20, 0, 0)]
    [InlineData("跳过广告", 5, 5, 0, 0)]
    [InlineData("增加代币", 9, 0, 9, 0)]
    [InlineData("500代币", 7, 0, 500, 0)]
    [InlineData("1200代币", 7, 0, 1200, 0)]
    [InlineData("2500代币", 7, 0, 2500, 0)]
    [InlineData("解锁所有天赋", 1, 0, 0, 100)]
    [InlineData("全解锁", 1, 50, 0, 100)]
    public void Each_reward_kind_grants_its_amount(string name, int number, int credits, int tokens, int levels)
    {
        _service.Reply = GiftCodeHttpReply.Ok($"{{\"content_obj\":[{{\"name\":\"{name}\",\"number\":{number}}}]}}");
        // Taken before the redeem, so the last assertion proves that the reward was also saved.
        int saves = Data.SaveCount;
        Redeem(Form(), "X");
        Assert.Equal((credits, tokens, levels), (Account.免广告次数, Account.GoldCoin, Account.UserLevel));
        Assert.Equal("兑换成功", Toasts[0]);
        Assert.True(Data.SaveCount > saves);
    }

    /// <summary>
    /// An unknown name and a count of zero or less have separate tips, and neither shows the
    /// success tip first.
    /// </summary>
    [Theory]
    [InlineData("未知奖励", 5, 兑换码UI.未知奖励)]
    [InlineData("跳过广告", -5, 兑换码UI.数量无效)]
    [InlineData("增加代币", 0, 兑换码UI.数量无效)]
    public void A_reward_that_grants_nothing_is_a_failure_with_its_reason(string name, int number, string tip)
    {
        _service.Reply = GiftCodeHttpReply.Ok($"{{\"content_obj\":[{{\"name\":\"{name}\",\"number\":{number}}}]}}");
        Redeem(Form(), "X");
        Step(40);
        Assert.Equal(new[] { tip }, Toasts);
        Assert.Equal((0, 0, 0), (Account.免广告次数, Account.GoldCoin, Account.UserLevel));
    }

    [Fact]
    public void Credit_and_token_tips_follow_one_second_after_the_success()
    {
        _service.Reply = GiftCodeHttpReply.Ok("{\"content_obj\":[{\"name\":\"跳过广告\",\"number\":5}]}");
        var form = Form();
        form.SetGiftCode("X");
        // Frames are counted by hand here instead of through Redeem. At 20 frames a second,
        // Step(2) reaches 0.1 s, before the second tip, and Step(20) reaches 1.1 s, just after it.
        form.兑换();
        Step(2);
        Assert.Equal(new[] { "兑换成功" }, Toasts);
        Step(20);
        Assert.Equal(new[] { "兑换成功", "增加广告跳过次数：5" }, Toasts);
    }

    [Fact]
    public void Unlock_all_adds_only_the_missing_characters_and_guns_in_table_order()
    {
        var cfg = ConfigManager.Instance;
        cfg._角色列表 = new 角色列表 { CharacterDatas = { new CharacterData { 名字 = "A" }, new CharacterData { 名字 = "B" }, new CharacterData { 名字 = "C" } } };
        cfg.gunDataList = new GunDataList { GunStructs = { new GunStruct { 名字 = "G1" }, new GunStruct { 名字 = "G2" } } };
        // B is already owned, so it keeps its place and must not appear twice; A and C follow in
        // table order.
        Data._gameData.已解锁角色 = new List<string> { "B" };
        Data._gameData.已解锁武器 = new List<string>();

        // Called directly with number 0, which does not matter for this kind because its amounts
        // are fixed.
        GameManager.Instance.兑换奖励("全解锁", 0);

        Assert.Equal(new[] { "B", "A", "C" }, Data._gameData.已解锁角色);
        Assert.Equal(new[] { "G1", "G2" }, Data._gameData.已解锁武器);
        Assert.Equal((50, 100), (Account.免广告次数, Account.UserLevel));
    }

    [Fact]
    public void A_shipped_demo_code_redeems_through_the_local_service_once()
    {
        GameServices.GiftCodes = new LocalGiftCodeService { UtcNow = () => Now };
        var form = Form();
        Redeem(form, "DEMO-500");
        Redeem(form, "DEMO-500");
        Assert.Equal(500, Account.GoldCoin);
        // Only the first two toasts are compared, since a token tip may follow the success after
        // its delay.
        Assert.Equal(new[] { "兑换成功", "兑换失败,错误码:兑换码已使用" }, Toasts.Take(2));
    }

    [Fact]
    public void Credits_from_a_gift_code_skip_the_next_ad()
    {
        GameServices.GiftCodes = new LocalGiftCodeService { UtcNow = () => Now, Codes = new() { new() { Code = "SKIP2", Name = "跳过广告", Number = 2 } } };
        // Typed in lower case although the code is stored as SKIP2, so matching must ignore case.
        Redeem(Form(), "skip2");
        AdsManager.初始化广告管理类();
        int granted = 0;
        AdsManager.Instance.ShowrewardedAds(() => granted++);
        // One ad request uses one of the 2 credits and still pays its reward, leaving 1.
        Assert.Equal((1, 1), (granted, Account.免广告次数));
    }
}

public sealed class LocalGiftCodeServiceTests : ServiceFixture
{
    static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1700000000);

    LocalGiftCodeService Service() => new()
    {
        UtcNow = () => Now,
        Codes = new() { new() { Code = "DEMO-500", Name = "500代币", Number = 1 } },
    };

    /// <summary>
    /// Builds a request that is valid by default. The signature is computed over the timestamp and
    /// nonce passed in, so changing either still gives a matching signature; only an explicit sign
    /// makes a mismatch.
    /// </summary>
    static byte[] Body(string code, int timestamp = 1700000000, string nonce = "n0nc3", string sign = null)
    {
        var s = GameServices.Settings;
        sign ??= GiftCodeRequest.Sign(timestamp, nonce, s.ClientId);
        return Encoding.UTF8.GetBytes(GiftCodeRequest.Body(s.ClientId, code, "user-1", nonce, timestamp, sign));
    }

    public LocalGiftCodeServiceTests() => GameServices.Settings.GiftCodeNonce = "n0nc3";

    [Fact]
    public void A_signed_request_redeems_once_per_user()
    {
        // Both requests go to the same instance, and the second differs only in letter case, so
        // the two spellings must count as one code.
        var service = Service();
        var first = service.SubmitAsync(Body("demo-500")).Result;
        Assert.True(first.Succeeded);
        Assert.True(GiftCodeReply.TryReadReward(first.Body, out var name, out var number, out _));
        // The number is the one stored with the code; the amount of 500 is carried by the reward's
        // name.
        Assert.Equal(("500代币", 1), (name, number));

        var again = service.SubmitAsync(Body("DEMO-500")).Result;
        Assert.False(again.Succeeded);
        Assert.Equal("兑换码已使用", GiftCodeReply.FailureMessage(again.Body));
    }

    /// <summary>
    /// The first four rows each change one part of a valid request. The last two skip Body: one is
    /// JSON with only the code, the other is not JSON.
    /// </summary>
    public static IEnumerable<object[]> BadRequests() => new[]
    {
        new object[] { Body("DEMO-500", sign: new string('0', 40)) },
        new object[] { Body("DEMO-500", nonce: "other") },
        new object[] { Body("DEMO-500", timestamp: 1700000000 - 3600) },
        new object[] { Body("NOPE") },
        new object[] { Encoding.UTF8.GetBytes("{\"gift_code\":\"DEMO-500\"}") },
        new object[] { Encoding.UTF8.GetBytes("garbage") },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void A_request_with_a_bad_signature_nonce_time_code_or_shape_is_refused(byte[] body)
    {
        var reply = Service().SubmitAsync(body).Result;
        Assert.False(reply.Succeeded);
        // A refusal must carry a message, because the form shows it to the player.
        Assert.NotEqual("", GiftCodeReply.FailureMessage(reply.Body));
    }

    /// <summary>
    /// Only a bare host gives an address. A scheme, a path or query, or an empty host gives null,
    /// which the caller must treat as nothing to send to.
    /// </summary>
    [Theory]
    [InlineData("gifts.example.org", "https://gifts.example.org/api/v1.0/cdk/game/submit-simple")]
    [InlineData("http://gifts.example.org", null)]
    [InlineData("gifts.example.org/evil?x=", null)]
    [InlineData("", null)]
    public void The_real_client_posts_only_to_an_https_address_of_a_plain_host(string host, string url) =>
        Assert.Equal(url, HttpsGiftCodeService.ApiUrl(host));
}

public sealed class ServiceSettingsTests : ServiceFixture
{
    [Fact]
    public void The_gift_code_nonce_comes_from_the_local_file_and_never_shows_in_text()
    {
        var dir = Engine.AppPaths.PersistentDataPath;
        var shipped = Path.Combine(AppContext.BaseDirectory, PlatformSettings.ShippedFile);
        var local = Path.Combine(dir, "local.json");
        // The list holds one real id and one blank, to show that blanks are dropped and that local
        // ids replace the shipped ones instead of adding to them.
        File.WriteAllText(local, "{\"GiftCodeNonce\":\"Zq9x1\",\"AdSlotIds\":[\"900000001\",\"\"]}");

        var s = PlatformSettings.Load(shipped, local);
        Assert.Equal("Zq9x1", s.GiftCodeNonce);
        Assert.Equal(new[] { "900000001" }, s.AdSlotIds);
        Assert.DoesNotContain("Zq9x1", s.ToString());

        // This local file does not exist, so loading must still work with the shipped values
        // alone.
        var plain = PlatformSettings.Load(shipped, Path.Combine(dir, "none.json"));
        // The environment variable can supply a nonce too, so its absence is checked only where
        // that variable is not set.
        if (Environment.GetEnvironmentVariable(PlatformSettings.GiftNonceVariable) == null) Assert.False(plain.HasGiftCodeNonce);
        Assert.Equal(6, plain.AdSlotIds.Count);
    }
}

public sealed class HttpsClientTests : ServiceFixture
{
    /// <summary>
    /// Text that is no address at all must raise the same exception as a wrong scheme, so callers
    /// handle one type.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1/save")]
    [InlineData("file:///etc/passwd")]
    [InlineData("local-cloud://abc")]
    [InlineData("not a url")]
    public void Downloads_go_to_https_addresses_only(string url) =>
        Assert.ThrowsAsync<HttpRequestException>(() => HttpsFetch.GetAsync(url, 5)).Wait();

    [Fact]
    public void Without_a_valid_host_the_real_client_fails_without_sending()
    {
        var service = new HttpsGiftCodeService(new PlatformSettings { GiftCodeHost = "bad host/path" });
        var reply = service.SubmitAsync(Encoding.UTF8.GetBytes("{}")).Result;
        Assert.False(reply.Succeeded);
        // No server answered, so there is no message to show; an empty string stands for that.
        Assert.Equal("", GiftCodeReply.FailureMessage(reply.Body));
    }
}
