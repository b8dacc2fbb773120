using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Game.Services;

/// <summary>The signed redemption request: body layout and signature.</summary>
public static class GiftCodeRequest
{
    public const string ApiPath = "/api/v1.0/cdk/game/submit-simple";
    public const string ContentType = "application/json";

    /// <summary>Whole seconds since 1970-01-01 UTC, truncated to 32 bits.</summary>
    public static int Timestamp(DateTimeOffset utcNow) => unchecked((int)utcNow.ToUnixTimeSeconds());

    /// <summary>SHA-1 of the UTF-8 bytes of timestamp + nonce + client id, as 40 lowercase hex digits.</summary>
    public static string Sign(int timestamp, string nonceStr, string clientId)
    {
        var text = timestamp.ToString(CultureInfo.InvariantCulture) + (nonceStr ?? "") + (clientId ?? "");
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>The JSON body, members in their fixed order, without spaces.</summary>
    public static string Body(string clientId, string giftCode, string characterId, string nonceStr, int timestamp, string sign)
    {
        var sb = new StringBuilder(256);
        sb.Append("{\"client_id\":"); AppendString(sb, clientId);
        sb.Append(",\"gift_code\":"); AppendString(sb, giftCode);
        sb.Append(",\"character_id\":"); AppendString(sb, characterId);
        sb.Append(",\"nonce_str\":"); AppendString(sb, nonceStr);
        sb.Append(",\"timestamp\":").Append(timestamp.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"sign\":"); AppendString(sb, sign);
        sb.Append('}');
        return sb.ToString();
    }

    /// <summary>A JSON string: quotation mark, backslash and control characters escaped, the rest as it is.</summary>
    public static void AppendString(StringBuilder sb, string value)
    {
        sb.Append('"');
        foreach (var c in value ?? "")
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
