using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game;

/// <summary>What reading a save image gave: the record, and what had to be left out of it.</summary>
public sealed class SaveReadResult
{
    public GameData GameData;
    /// <summary>Why the continue-run record was dropped; null when it was kept.</summary>
    public string RunDropped;
    /// <summary>Paths of the entries skipped outside the continue-run record.</summary>
    public List<string> Skipped = new();
}

/// <summary>
/// The bytes of a save: a small JSON envelope (format version, checksum of the record, the record).
/// Reading is strict about the envelope and the checksum, which decide whether the file is damaged,
/// and lenient inside the record, so that one name a later build renamed never costs the account:
/// an entry it cannot read is skipped with a log line; inside the continue-run record it costs that run.
/// </summary>
public static class SaveFormat
{
    public const int FormatVersion = 1;
    public const string ChecksumPrefix = "sha256:";
    const string RecordMember = "GameData", RunMember = nameof(GameData.关卡存档数据);

    /// <summary>Entries the lenient read may skip before it counts the record as damaged.</summary>
    public const int MaxSkippedEntries = 64;

    public static byte[] ToBytes(GameData data)
    {
        var record = JsonSerializer.SerializeToUtf8Bytes(data, GameJson.Options);
        using var ms = new MemoryStream(record.Length + 160);
        void Text(string s) { var b = Encoding.UTF8.GetBytes(s); ms.Write(b, 0, b.Length); }
        // The record is written verbatim after its checksum, so the reader can hash the very bytes.
        Text($"{{\n  \"formatVersion\": {FormatVersion},\n  \"checksum\": \"{Checksum(record)}\",\n  \"{RecordMember}\": ");
        ms.Write(record, 0, record.Length);
        Text("\n}\n");
        return ms.ToArray();
    }

    static string Checksum(byte[] record) => ChecksumPrefix + Convert.ToHexStringLower(SHA256.HashData(record));

    /// <summary>Reads a save image. Throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is damaged.</summary>
    public static SaveReadResult Read(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = GameJson.MaxDepth });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("The save holds no record.");
        int version = root.TryGetProperty("formatVersion", out var v) && v.TryGetInt32(out var n) ? n : 0;
        if (version < 1 || version > FormatVersion) throw new InvalidDataException($"Unsupported save format version {version}.");
        if (!root.TryGetProperty(RecordMember, out var recordElement) || recordElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("The save holds no record.");
        var raw = recordElement.GetRawText();
        // Saves of earlier builds carry no checksum and are read as they are.
        if (root.TryGetProperty("checksum", out var sum))
        {
            if (sum.ValueKind != JsonValueKind.String || sum.GetString() != Checksum(Encoding.UTF8.GetBytes(raw)))
                throw new InvalidDataException("The save's checksum does not match its record.");
        }

        var result = new SaveReadResult();
        var record = (JsonObject)JsonNode.Parse(raw, documentOptions: new JsonDocumentOptions { MaxDepth = GameJson.MaxDepth })!;
        var run = record[RunMember];
        record.Remove(RunMember);
        result.GameData = LenientJson.Deserialize<GameData>(record, "GameData", result.Skipped)
                          ?? throw new InvalidDataException("The save holds no record.");
        result.GameData.关卡存档数据 = ReadRun(run, out result.RunDropped);
        return result;
    }

    /// <summary>Reads a save image from memory; throws on a damaged one.</summary>
    public static GameData FromBytes(byte[] bytes) => Read(bytes).GameData;

    static 关卡存档数据 ReadRun(JsonNode run, out string dropped)
    {
        dropped = null;
        if (run == null) return new 关卡存档数据();
        关卡存档数据 record;
        try { record = run.Deserialize<关卡存档数据>(GameJson.Options); }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            dropped = ex is JsonException j ? $"{RunMember}{j.Path?.TrimStart('$')}: {FirstLine(ex.Message)}" : FirstLine(ex.Message);
            return new 关卡存档数据();
        }
        if (record == null) return new 关卡存档数据();
        dropped = RunRecordBounds.Check(record);
        return dropped == null ? record : new 关卡存档数据();
    }

    static string FirstLine(string s)
    {
        int i = s.IndexOf(" Path:", StringComparison.Ordinal);
        return i > 0 ? s[..i] : s;
    }
}
