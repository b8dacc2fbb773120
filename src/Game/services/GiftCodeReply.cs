using System.Text.Json;

namespace Game.Services;

/// <summary>
/// Reads a gift-code reply. Replies are outside input: anything unexpected is a failure to read,
/// never an exception that escapes and never a reward.
/// </summary>
public static class GiftCodeReply
{
    /// <summary>Longest server message shown to the player.</summary>
    public const int MaxMessageLength = 120;

    /// <summary>The reward of a successful reply; false (with a reason) when it holds none.</summary>
    public static bool TryReadReward(string body, out string name, out int number, out string error)
    {
        name = null; number = 0; error = null;
        try
        {
            using var doc = JsonDocument.Parse(body ?? "");
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { error = "reply is not an object"; return false; }
            if (!root.TryGetProperty("content_obj", out var content) || content.ValueKind != JsonValueKind.Array || content.GetArrayLength() == 0)
            { error = "reply has no content_obj element"; return false; }
            var first = content[0];
            if (first.ValueKind != JsonValueKind.Object) { error = "content_obj element is not an object"; return false; }
            if (!first.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String) { error = "reward has no name"; return false; }
            if (!first.TryGetProperty("number", out var num) || num.ValueKind != JsonValueKind.Number || !num.TryGetInt32(out number))
            { error = "reward has no integer number"; return false; }
            name = n.GetString();
            return true;
        }
        catch (JsonException ex)
        {
            error = "reply is not JSON: " + ex.GetType().Name;
            return false;
        }
    }

    /// <summary>The text of a failed reply's "message" member, or "" when it has none.</summary>
    public static string FailureMessage(string body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("message", out var m)) return "";
            var text = m.ValueKind == JsonValueKind.String ? m.GetString() : m.GetRawText();
            return Clean(text);
        }
        catch (JsonException) { return ""; }
    }

    // Shown in a toast: no control characters, no markup, bounded length.
    static string Clean(string text)
    {
        var chars = (text ?? "").Where(c => !char.IsControl(c) && c != '<' && c != '>').Take(MaxMessageLength).ToArray();
        return new string(chars);
    }
}
