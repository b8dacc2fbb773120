using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>
/// Build settings of the outside services. The shipped file holds the public values; the client
/// token is a secret supplied beside the build (data folder file or environment variable) and is
/// never written to logs: <see cref="ToString"/> leaves it out.
/// </summary>
public sealed class PlatformSettings
{
    public const string ShippedFile = "content/services/platform.json";
    /// <summary>File in the data folder that may override any value, the token included.</summary>
    public const string LocalOverrideFile = "platform.local.json";
    public const string TokenVariable = "VARNOQUEL_CLIENT_TOKEN";
    public const string GiftNonceVariable = "VARNOQUEL_GIFT_NONCE";

    /// <summary>The game's client identifier at the game platform.</summary>
    public string ClientId { get; set; } = "";
    /// <summary>The cloud backend's client token. Secret: empty in the local build.</summary>
    public string ClientToken { get; set; } = "";
    /// <summary>HTTPS address of the cloud backend server.</summary>
    public string ServerURL { get; set; } = "";
    /// <summary>The platform's region value.</summary>
    public string Region { get; set; } = "";

    /// <summary>Application id at the rewarded-video ad network.</summary>
    public string AdAppId { get; set; } = "";
    /// <summary>Rewarded-video slot ids, tried in this order when a load fails.</summary>
    public List<string> AdSlotIds { get; set; } = new();
    /// <summary>Host of the gift-code service (HTTPS only).</summary>
    public string GiftCodeHost { get; set; } = "";
    /// <summary>The nonce that goes into the gift-code signature. Secret: empty in the local build.</summary>
    public string GiftCodeNonce { get; set; } = "";
    /// <summary>User id sent with a gift code while the platform user is not known yet.</summary>
    public string GiftCodeDefaultCharacterId { get; set; } = "";
    /// <summary>Seconds a web request to a service may take.</summary>
    public int RequestTimeoutSeconds { get; set; } = 15;

    public bool HasToken => !string.IsNullOrEmpty(ClientToken);
    public bool HasGiftCodeNonce => !string.IsNullOrEmpty(GiftCodeNonce);

    /// <summary>Reads the shipped file, then the data-folder override, then the token variable.</summary>
    public static PlatformSettings Load(string shippedPath = null, string overridePath = null)
    {
        var s = new PlatformSettings();
        s.MergeFile(shippedPath ?? Path.Combine(AppPaths.BaseDirectory, ShippedFile));
        s.MergeFile(overridePath ?? Path.Combine(AppPaths.PersistentDataPath, LocalOverrideFile));
        var token = Environment.GetEnvironmentVariable(TokenVariable);
        if (!string.IsNullOrEmpty(token)) s.ClientToken = token;
        var nonce = Environment.GetEnvironmentVariable(GiftNonceVariable);
        if (!string.IsNullOrEmpty(nonce)) s.GiftCodeNonce = nonce;
        return s;
    }

    void MergeFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonSerializer.Deserialize<PlatformSettings>(File.ReadAllText(path));
            if (read == null) return;
            if (!string.IsNullOrEmpty(read.ClientId)) ClientId = read.ClientId;
            if (!string.IsNullOrEmpty(read.ClientToken)) ClientToken = read.ClientToken;
            if (!string.IsNullOrEmpty(read.ServerURL)) ServerURL = read.ServerURL;
            if (!string.IsNullOrEmpty(read.Region)) Region = read.Region;
            if (!string.IsNullOrEmpty(read.AdAppId)) AdAppId = read.AdAppId;
            if (read.AdSlotIds is { Count: > 0 }) AdSlotIds = read.AdSlotIds.Where(x => !string.IsNullOrEmpty(x)).ToList();
            if (!string.IsNullOrEmpty(read.GiftCodeHost)) GiftCodeHost = read.GiftCodeHost;
            if (!string.IsNullOrEmpty(read.GiftCodeNonce)) GiftCodeNonce = read.GiftCodeNonce;
            if (!string.IsNullOrEmpty(read.GiftCodeDefaultCharacterId)) GiftCodeDefaultCharacterId = read.GiftCodeDefaultCharacterId;
            if (read.RequestTimeoutSeconds > 0) RequestTimeoutSeconds = Math.Min(read.RequestTimeoutSeconds, 120);
        }
        catch (Exception ex)
        {
            // The message only: a parser error may quote the file's content.
            Log.Warn($"Service settings in '{Path.GetFileName(path)}' unreadable ({ex.GetType().Name}); keeping earlier values.");
        }
    }

    public override string ToString() =>
        $"ClientId={ClientId} ServerURL={ServerURL} Region={Region} ClientToken={(HasToken ? "<set>" : "<empty>")} " +
        $"AdAppId={AdAppId} AdSlots={AdSlotIds.Count} GiftCodeHost={GiftCodeHost} GiftCodeNonce={(HasGiftCodeNonce ? "<set>" : "<empty>")}";
}
