using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game;

/// <summary>
/// Reads a JSON tree into a record, leaving out each entry that cannot be read (a member, a list
/// item or a map entry named by the serializer's error path) with a log line, instead of failing whole.
/// </summary>
public static class LenientJson
{
    public static T Deserialize<T>(JsonObject node, string what, List<string> skipped) where T : class
    {
        for (int attempt = 0; ; attempt++)
        {
            try { return node.Deserialize<T>(GameJson.Options); }
            catch (JsonException ex) when (attempt < SaveFormat.MaxSkippedEntries && Remove(node, ex.Path))
            {
                Log.Warn($"{what}{ex.Path?.TrimStart('$')}: not readable by this build, skipped ({ex.Message.Split(" Path:")[0]})");
                skipped.Add(ex.Path);
            }
        }
    }

    /// <summary>Removes the node at a serializer path such as <c>$.a.b[2]</c> or <c>$.m['x.y']</c>; false when there is none to remove.</summary>
    static bool Remove(JsonNode root, string path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return false;
        var steps = Parse(path);
        if (steps == null || steps.Count == 0) return false;
        JsonNode parent = root;
        for (int i = 0; i < steps.Count - 1; i++)
        {
            parent = Step(parent, steps[i]);
            if (parent == null) return false;
        }
        var last = steps[^1];
        switch (parent)
        {
            case JsonObject o when last.Name != null: return o.Remove(last.Name);
            case JsonArray a when last.Name == null && last.Index < a.Count: a.RemoveAt(last.Index); return true;
            default: return false;
        }
    }

    static JsonNode Step(JsonNode node, (string Name, int Index) s) => node switch
    {
        JsonObject o when s.Name != null => o[s.Name],
        JsonArray a when s.Name == null && s.Index < a.Count => a[s.Index],
        _ => null,
    };

    static List<(string Name, int Index)> Parse(string path)
    {
        var steps = new List<(string, int)>();
        int i = 1; // after '$'
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                int end = i + 1;
                while (end < path.Length && path[end] != '.' && path[end] != '[') end++;
                steps.Add((path[(i + 1)..end], 0));
                i = end;
            }
            else if (path[i] == '[' && i + 1 < path.Length && path[i + 1] == '\'')
            {
                int end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0) return null;
                steps.Add((path[(i + 2)..end], 0));
                i = end + 2;
            }
            else if (path[i] == '[')
            {
                int end = path.IndexOf(']', i);
                if (end < 0 || !int.TryParse(path.AsSpan(i + 1, end - i - 1), out var index)) return null;
                steps.Add((null, index));
                i = end + 1;
            }
            else return null;
        }
        return steps;
    }
}
