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
    public const string 兑换失败 = "兑换失败,错误码:";
    public const string 兑换成功 = "兑换成功";

    public string giftCode = "";
    public string characterId;
    /// <summary>The request clock (tests set it).</summary>
    public Func<DateTimeOffset> UtcNow = () => DateTimeOffset.UtcNow;

    static PlatformSettings Settings => GameServices.Settings;

    public string apiUrl => HttpsGiftCodeService.ApiUrl(Settings.GiftCodeHost);
    public string clientId => Settings.ClientId;
    public string nonceStr => Settings.GiftCodeNonce;

    protected override void Awake() => characterId ??= Settings.GiftCodeDefaultCharacterId ?? "";

    protected override void Start() => GetCharacterId();

    public void GetCharacterId() => GameTask.Run(async () =>
    {
        try
        {
            var user = await GameServices.Platform.GetCurrentUserAsync();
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
        int timestamp = GiftCodeRequest.Timestamp(UtcNow());
        var body = Encoding.UTF8.GetBytes(BuildBody(timestamp));

        GiftCodeHttpReply reply;
        try { reply = await GameServices.GiftCodes.SubmitAsync(body); }
        catch (Exception ex)
        {
            Log.Warn("Gift-code request failed: " + ex.GetType().Name);
            reply = GiftCodeHttpReply.Failed(0, "");
        }
        reply ??= GiftCodeHttpReply.Failed(0, "");

        if (!reply.Succeeded)
        {
            ServiceTips.Show(兑换失败, GiftCodeReply.FailureMessage(reply.Body));
            return;
        }
        if (!GiftCodeReply.TryReadReward(reply.Body, out var name, out var number, out var error))
        {
            Log.Error("Gift-code reply unusable: " + error);
            return;
        }
        GameManager.Instance.兑换奖励(name, number);
        ServiceTips.Show(兑换成功);
    }
}
