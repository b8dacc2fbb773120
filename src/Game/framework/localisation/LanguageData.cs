using System.Text;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The language table. Every visible text is keyed by its Chinese source text; a key with no
/// entry in the current language comes back as it is, since the key is readable text itself.
/// </summary>
public sealed class LanguageData
{
    public const int 换行长度 = 30;

    /// <summary>The table as authored: a JSON array of rows with "key" and one column per language.</summary>
    public string Json;

    public Dictionary<string, Dictionary<语言枚举, string>> 语言数据 = new();

    public static LanguageData FromJson(string json)
    {
        var data = new LanguageData { Json = json };
        data.更新数据();
        return data;
    }

    /// <summary>The language look-ups use: the saved one, 中文 when none is chosen or there is no save yet.</summary>
    public static 语言枚举 当前语言
    {
        get
        {
            var saved = DataManager.Instance?._gameData?.语言枚举 ?? 语言枚举.None;
            return saved == 语言枚举.None ? 语言枚举.中文 : saved;
        }
    }

    public string GetLanguage(string text)
    {
        if (text != null && 语言数据.TryGetValue(text, out var row) && row.TryGetValue(当前语言, out var value))
            return value;
        return text;
    }

    /// <summary>
    /// Rebuilds the table from <see cref="Json"/>. A column that names no language and a repeated
    /// key are logged and skipped; the rest of the table still loads.
    /// </summary>
    public void 更新数据()
    {
        if (Json == null) return;
        语言数据.Clear();
        List<Dictionary<string, string>> rows;
        try
        {
            rows = JsonSerializer.Deserialize<List<Dictionary<string, string>>>(Json,
                new JsonSerializerOptions { AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            Log.Error("Language table is not a JSON array of string rows: " + ex.Message);
            return;
        }
        if (rows == null) return;

        var reported = new HashSet<string>();
        foreach (var row in rows)
        {
            if (row == null) continue;
            var key = "";
            var map = new Dictionary<语言枚举, string>();
            foreach (var (column, value) in row)
            {
                if (column == "key") { key = value ?? ""; continue; }
                if (string.IsNullOrEmpty(value)) continue;
                if (!Enum.TryParse<语言枚举>(column, false, out var lang) || !Enum.IsDefined(lang) || column != lang.ToString())
                {
                    if (reported.Add(column)) Log.Warn($"Language table: column '{column}' names no language; skipped.");
                    continue;
                }
                // Labels wrap to their own box; a hard wrap here would break lines again at a fixed count
                // (short lines, a comma starting a line) wherever a box is not 30 characters wide.
                map[lang] = value;
            }
            if (!语言数据.TryAdd(key, map)) Log.Warn($"Language table: key '{key}' appears twice; the first row is kept.");
        }
    }

    /// <summary>Adds the rows of another table; a key this table already has keeps its row.</summary>
    public void 合并(LanguageData other)
    {
        foreach (var (key, row) in other.语言数据)
            if (!语言数据.TryAdd(key, row)) Log.Warn($"Language table: key '{key}' appears twice; the first row is kept.");
    }

    /// <summary>
    /// Hard wrap: a line feed after every run of <paramref name="maxLength"/> characters, except at the very end.
    /// The table does not apply it (labels wrap themselves); it is for text drawn where nothing wraps.
    /// </summary>
    public static string SplitStringByLength(string input, int maxLength)
    {
        if (string.IsNullOrEmpty(input) || maxLength <= 0) return input;
        var sb = new StringBuilder(input.Length + input.Length / maxLength);
        int count = 0;
        for (int i = 0; i < input.Length; i++)
        {
            var c = input[i];
            sb.Append(c);
            if (c == '\n') { count = 0; continue; }
            count++;
            if (count >= maxLength && i < input.Length - 1)
            {
                sb.Append('\n');
                count = 0;
            }
        }
        return sb.ToString();
    }
}
