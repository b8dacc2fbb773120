using System.Text.Json;

namespace Game;

public static partial class FunctionLibrary
{
    /// <summary>
    /// Copy for callers that will change what they get. Three depths: a data asset comes back as
    /// the same object; a value record is copied field by field (maps and objects it holds stay
    /// shared); anything else (lists, maps, effects, skills) is copied deeply.
    /// </summary>
    public static T DeepCopy<T>(T obj)
    {
        if (obj == null) return default;
        if (obj is string || obj is IDataAsset) return obj;
        var type = obj.GetType();
        if (type.IsValueType) return obj; // boxing-free copy of the fields
        var json = JsonSerializer.Serialize(obj, type, GameJson.Options);
        return (T)JsonSerializer.Deserialize(json, type, GameJson.Options);
    }
}
