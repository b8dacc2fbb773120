using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Game;

/// <summary>
/// Object templates in data files are written by their registered name. A name read before the
/// templates are registered (content loads early) resolves when the template is first built.
/// </summary>
public sealed class TemplateJsonConverter : JsonConverter<Template>
{
    public override Template Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("A template is named by a string.");
        var name = reader.GetString();
        if (string.IsNullOrEmpty(name)) return null;
        if (Assets.TryGetTemplate(name, out var registered)) return registered;
        return new Template(name, () =>
        {
            if (Assets.TryGetTemplate(name, out var t)) return t.Instantiate();
            Log.Warn($"Template '{name}' is not registered; an empty object stands in.");
            return new GameObject(name);
        });
    }

    public override void Write(Utf8JsonWriter writer, Template value, JsonSerializerOptions options)
    {
        if (value == null) writer.WriteNullValue();
        else writer.WriteStringValue(value.Name);
    }
}

/// <summary>A buff's runtime type, written by its entry name in <see cref="KnownTypes"/>; no other type can be named.</summary>
public sealed class BuffTypeJsonConverter : JsonConverter<Type>
{
    public override Type Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        var name = reader.GetString();
        foreach (var e in KnownTypes.For(typeof(BuffBase)))
            if (e.Name == name) return e.Type;
        throw new JsonException($"'{name}' is not a known buff type.");
    }

    public override void Write(Utf8JsonWriter writer, Type value, JsonSerializerOptions options)
    {
        if (value == null) { writer.WriteNullValue(); return; }
        foreach (var e in KnownTypes.For(typeof(BuffBase)))
            if (e.Type == value) { writer.WriteStringValue(e.Name); return; }
        throw new JsonException($"{value.Name} is not a known buff type.");
    }
}
