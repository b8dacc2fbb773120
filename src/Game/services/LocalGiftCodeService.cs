/*
 * Answers gift-code requests in process, without a network. SubmitAsync hands the body to Answer,
 * which parses the fields, checks client, nonce, signature and clock, looks the code up and
 * records the redemption before it replies. The order matters: nothing is written until the checks
 * have passed, and the first failed check decides the status, from 400 for a malformed body to 409
 * for a used code. Codes, Settings and UtcNow can be replaced by the caller before submitting.
 */
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>
/// Desktop stand-in of the gift-code service, answering in process: it checks the body and its
/// signature exactly as the request is signed, then redeems a code of the demo table in content,
/// each code once per user (kept in the data folder). Replies have the real service's shape.
/// </summary>
public sealed class LocalGiftCodeService : IGiftCodeService
{
    public const string CodesFile = "content/services/gift-codes.local.json";
    public const string RedeemedFile = "gift-codes-redeemed.json";
    /// <summary>How far a request's timestamp may be from the clock, in seconds.</summary>
    public const int MaxClockSkew = 600;

    /// <summary>
    /// Read with the serializer's default options, so the JSON keys must match these property
    /// names, case included.
    /// </summary>
    public sealed class DemoCode
    {
        public string Code { get; set; } = "";
        public string Name { get; set; } = "";
        public int Number { get; set; }
    }

    /// <summary>The codes to redeem; null reads <see cref="CodesFile"/>.</summary>
    public List<DemoCode> Codes;
    /// <summary>The settings the signature is checked against; null takes the game's.</summary>
    public PlatformSettings Settings;
    /// <summary>The service's clock.</summary>
    public Func<DateTimeOffset> UtcNow = () => DateTimeOffset.UtcNow;

    string RedeemedPath => Path.Combine(AppPaths.PersistentDataPath, RedeemedFile);

    public Task<GiftCodeHttpReply> SubmitAsync(byte[] body) => Task.FromResult(Answer(body));

    GiftCodeHttpReply Answer(byte[] body)
    {
        var settings = Settings ?? GameServices.Settings;
        string clientId, giftCode, characterId, nonce, sign;
        long timestamp;
        try
        {
            // A null body is parsed as empty text, which is not valid JSON and so ends as a 400.
            using var doc = JsonDocument.Parse(Encoding.UTF8.GetString(body ?? Array.Empty<byte>()));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail(400, "bad request");
            clientId = Str(root, "client_id");
            giftCode = Str(root, "gift_code");
            characterId = Str(root, "character_id");
            nonce = Str(root, "nonce_str");
            sign = Str(root, "sign");
            // TryGetInt64 refuses fractions and numbers beyond 64 bits, so 1.5 is a bad request.
            if (!root.TryGetProperty("timestamp", out var ts) || ts.ValueKind != JsonValueKind.Number || !ts.TryGetInt64(out timestamp))
                return Fail(400, "bad request");
        }
        catch (JsonException) { return Fail(400, "bad request"); }

        // Str gives null for a missing field and for one that is not a string; an empty string
        // passes here and is left to the later checks.
        if (clientId == null || giftCode == null || characterId == null || nonce == null || sign == null) return Fail(400, "bad request");
        if (clientId != settings.ClientId || nonce != settings.GiftCodeNonce) return Fail(401, "unknown client");
        // Sign takes an int, so the range is checked before the cast; otherwise 4294967297 would
        // wrap to 1 and be signed as that.
        if (timestamp < int.MinValue || timestamp > int.MaxValue) return Fail(401, "bad timestamp");
        if (sign != GiftCodeRequest.Sign((int)timestamp, nonce, clientId)) return Fail(401, "bad sign");
        // The skew counts in both directions: a timestamp 600 seconds off still passes, 601 does
        // not.
        if (Math.Abs(UtcNow().ToUnixTimeSeconds() - timestamp) > MaxClockSkew) return Fail(401, "request expired");

        // The typed code is trimmed and compared without case, so " abc " finds "ABC"; the table's
        // own codes are not trimmed.
        var code = (Codes ?? ReadCodes()).FirstOrDefault(c => string.Equals(c.Code, giftCode.Trim(), StringComparison.OrdinalIgnoreCase));
        if (code == null) return Fail(404, "兑换码不存在");
        var redeemed = ReadRedeemed();
        // Built from the table's spelling in upper case, so differently typed forms of a code
        // share one entry per character id.
        var key = characterId + "|" + code.Code.ToUpperInvariant();
        if (redeemed.Contains(key)) return Fail(409, "兑换码已使用");
        redeemed.Add(key);
        // Saved before the success reply is built, so a write that throws cannot end in a granted
        // reward.
        WriteRedeemed(redeemed);

        var sb = new StringBuilder("{\"content_obj\":[{\"name\":");
        GiftCodeRequest.AppendString(sb, code.Name);
        sb.Append(",\"number\":").Append(Fmt.Format("{0}", code.Number)).Append("}]}");
        return GiftCodeHttpReply.Ok(sb.ToString());
    }

    static string Str(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    static GiftCodeHttpReply Fail(int status, string message)
    {
        var sb = new StringBuilder("{\"message\":");
        GiftCodeRequest.AppendString(sb, message);
        sb.Append('}');
        return GiftCodeHttpReply.Failed(status, sb.ToString());
    }

    static List<DemoCode> ReadCodes()
    {
        // A missing file, a JSON null and malformed JSON all give an empty list, after which each
        // code is answered with 404.
        var path = Path.Combine(AppPaths.BaseDirectory, CodesFile);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<List<DemoCode>>(File.ReadAllText(path)) ?? new() : new();
        }
        catch (JsonException)
        {
            Log.Warn("Demo gift codes unreadable.");
            return new();
        }
    }

    HashSet<string> ReadRedeemed() =>
        LocalJsonFile.Read<HashSet<string>>(RedeemedPath, "Redeemed gift codes unreadable; starting afresh.");

    void WriteRedeemed(HashSet<string> redeemed) => LocalJsonFile.Write(RedeemedPath, redeemed);
}
