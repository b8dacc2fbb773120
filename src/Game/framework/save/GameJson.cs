using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game;

/// <summary>
/// The one JSON dialect of the save file and the content files: public fields, enums by name,
/// polymorphic parts tagged with "$type" from <see cref="KnownTypes"/> only. An unknown tag is an error.
/// </summary>
public static class GameJson
{
    public const string TypeTag = "$type";
    public const int MaxDepth = 256;

    static JsonSerializerOptions _options;
    static int _builtAt = -1;

    public static JsonSerializerOptions Options
    {
        get
        {
            if (_options == null || _builtAt != KnownTypes.Revision)
            {
                _options = Build();
                _builtAt = KnownTypes.Revision;
            }
            return _options;
        }
    }

    static JsonSerializerOptions Build()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(AddKnownDerivedTypes);
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            // Room for the deepest node tree a continue-run record may hold (see RunRecordBounds).
            MaxDepth = MaxDepth,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowOutOfOrderMetadataProperties = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            // Keeps Chinese text readable in the files; the output is never embedded in HTML.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
        };
        o.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: true));
        o.Converters.Add(new TemplateJsonConverter());
        o.MakeReadOnly();
        return o;
    }

    static void AddKnownDerivedTypes(JsonTypeInfo info)
    {
        if (!KnownTypes.PolymorphicBases.Contains(info.Type)) return;
        var entries = KnownTypes.For(info.Type).ToList();
        if (entries.Count == 0) return; // nothing may be named yet: an abstract base then reads as an error
        var poly = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = TypeTag,
            IgnoreUnrecognizedTypeDiscriminators = false,
            UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
        };
        foreach (var e in entries) poly.DerivedTypes.Add(new JsonDerivedType(e.Type, e.Name));
        info.PolymorphismOptions = poly;
    }

    static JsonSerializerOptions _content;
    static int _contentBuiltAt = -1;

    /// <summary>
    /// The dialect of the content files: as <see cref="Options"/>, but a field the type does not have is
    /// an error, so a misspelt name in a table is reported instead of silently taking its default.
    /// Saves keep the lenient reading, so fields removed from a type do not break old saves.
    /// </summary>
    public static JsonSerializerOptions ContentOptions
    {
        get
        {
            var o = Options;
            if (_content == null || _contentBuiltAt != KnownTypes.Revision)
            {
                var c = new JsonSerializerOptions(o) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };
                c.MakeReadOnly();
                _content = c;
                _contentBuiltAt = KnownTypes.Revision;
            }
            return _content;
        }
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);
    public static T Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
