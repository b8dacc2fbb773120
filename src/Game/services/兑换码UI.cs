/*
 * Turns a typed gift code into a signed request and its reply into a reward and a toast. Awake
 * sets a default user id, and Start asks the platform for the real one in the background, so a
 * request sent before that answer carries the default. 兑换 runs StartRequest, which builds the
 * body, submits it, sorts failed and unreadable replies from usable ones, and leaves the granting
 * to GameManager.
 */
using System.Text;
using Engine;
using Game.Services;

namespace Game;

/// <summary>
/// The gift-code form: keeps the typed code and the platform user id, sends the signed request and
/// applies the reward the reply names. The signing nonce comes from the settings and is never logged.
/// </summary>
public sealed class 兑换码UI : Behaviour
{
    public const string contentType = GiftCodeRequest.ContentType;
    /// <summary>
    /// A prefix: StartRequest passes the server's message or the status number as the suffix, which
    /// ServiceTips appends without a language lookup.
    /// </summary>
    public const string 兑换失败 = "兑换失败,错误码:";
    public const string 兑换成功 = "兑换成功";
    // Replies that grant nothing are failures, each said in words.
    public const string 无法连接 = "兑换失败：无法连接兑换服务，请检查网络后重试";
    public const string 回复无法读取 = "兑换失败：兑换服务的回复无法读取";
    public const string 未知奖励 = "兑换失败：这个兑换码的奖励无法识别";
    public const string 数量无效 = "兑换失败：这个兑换码的奖励数量无效";

    public string giftCode = "";
    public string characterId;
    /// <summary>The request clock (tests set it).</summary>
    public Func<DateTimeOffset> UtcNow = () => DateTimeOffset.UtcNow;

    static PlatformSettings Settings => GameServices.Settings;

    public string apiUrl => HttpsGiftCodeService.ApiUrl(Settings.GiftCodeHost);
    public string clientId => Settings.ClientId;
    public string nonceStr => Settings.GiftCodeNonce;

    /// <summary>
    /// An id assigned before Awake is kept.
    /// </summary>
    protected override void Awake() => characterId ??= Settings.GiftCodeDefaultCharacterId ?? "";

    protected override void Start() => GetCharacterId();

    public void GetCharacterId() => GameTask.Run(async () =>
    {
        try
        {
            var user = await GameServices.Platform.GetCurrentUserAsync();
            // An empty or missing platform id leaves the current one in place.
            if (!string.IsNullOrEmpty(user?.ObjectId)) characterId = user.ObjectId;
        }
        catch (Exception ex) { Log.Warn("Gift codes: platform user unknown (" + ex.GetType().Name + "); the default id stays."); }
    }, nameof(GetCharacterId));

    public void SetGiftCode(string code) => giftCode = code ?? "";

    public void 兑换() => GameTask.Run(StartRequest, nameof(StartRequest));

    public static string GetSign(int timestamp, string nonceStr, string clientId) => GiftCodeRequest.Sign(timestamp, nonceStr, clientId);

    /// <summary>The body that <see cref="StartRequest"/> sends at a given time.</summary>
    public string BuildBody(int timestamp) =>
        GiftCodeRequest.Body(clientId, giftCode, characterId ?? "", nonceStr, timestamp, GetSign(timestamp, nonceStr, clientId));

    internal async Task StartRequest()
    {
        // One timestamp serves the whole request: BuildBody puts it in the body and signs the same
        // value.
        int timestamp = GiftCodeRequest.Timestamp(UtcNow());
        // The body is fixed before the await, so typing during the request doesn't alter what is
        // sent.
        var body = Encoding.UTF8.GetBytes(BuildBody(timestamp));

        GiftCodeHttpReply reply;
        try { reply = await GameServices.GiftCodes.SubmitAsync(body); }
        catch (Exception ex)
        {
            Log.Warn("Gift-code request failed: " + ex.GetType().Name);
            reply = GiftCodeHttpReply.Failed(0, "");
        }
        // A null reply is treated like a thrown exception: a failure with status 0 and an empty
        // body.
        reply ??= GiftCodeHttpReply.Failed(0, "");

        if (!reply.Succeeded)
        {
            // The most specific explanation wins: the body's message, then the status, then the
            // connection text. A reply with status 404 and no message shows the prefix followed by
            // 404.
            var message = GiftCodeReply.FailureMessage(reply.Body);
            if (message.Length > 0) ServiceTips.Show(兑换失败, message);
            else if (reply.Status > 0) ServiceTips.Show(兑换失败, Fmt.I(reply.Status));
            else ServiceTips.Show(无法连接);
            return;
        }
        if (!GiftCodeReply.TryReadReward(reply.Body, out var name, out var number, out var error))
        {
            // The detailed reason goes to the log only; the player sees a general text and nothing
            // is granted.
            Log.Error("Gift-code reply unusable: " + error);
            ServiceTips.Show(回复无法读取);
            return;
        }
        // The reward is applied in this call, and its result picks the toast; any result other
        // than the two named is reported as an invalid amount.
        switch (GameManager.Instance.兑换奖励(name, number))
        {
            case GameManager.兑换结果.已发放: ServiceTips.Show(兑换成功); break;
            case GameManager.兑换结果.未知奖励: ServiceTips.Show(未知奖励); break;
            default: ServiceTips.Show(数量无效); break;
        }
    }
}
