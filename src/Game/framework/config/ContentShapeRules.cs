using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Game;

/// <summary>
/// What the tables must hold before anything links them (the default-bullet look-up walks the
/// node and gun lists): every top-level list and map present, at least one gun and one character.
/// </summary>
public static class ContentShapeRules
{
    public static void Check(ConfigTables t, Action<string, string, string> add)
    {
        Members(ContentLoader.NodesFile, t.节点列表, add);
        Members(ContentLoader.BondsFile, t.羁绊数据, add);
        Members(ContentLoader.UpgradesFile, t.升级列表, add);
        Members(ContentLoader.CharactersFile, t.角色列表, add);
        Members(ContentLoader.GunsFile, t.GunDataList, add);
        Members(ContentLoader.BulletsFile, t.子弹列表, add);
        Members(ContentLoader.SoundsFile, t.SoundData, add);
        Members(ContentLoader.UIFile, t.UIData, add);
        Members(ContentLoader.EnemiesFile, t.怪物列表, add);
        Members(ContentLoader.TalentsFile, t.天赋列表, add);

        if (t.GunDataList?.GunStructs is { Count: 0 }) add(ContentLoader.GunsFile, "GunStructs", "there are no guns");
        if (t.角色列表?.CharacterDatas is { Count: 0 }) add(ContentLoader.CharactersFile, "CharacterDatas", "there are no characters");
    }

    /// <summary>Reports each list or map member of a table that the file left null.</summary>
    static void Members(string file, object table, Action<string, string, string> add)
    {
        if (table == null) return;
        foreach (var f in table.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.IsDefined(typeof(JsonIgnoreAttribute)) || f.FieldType == typeof(string)) continue;
            if (!typeof(IEnumerable).IsAssignableFrom(f.FieldType)) continue;
            if (f.GetValue(table) == null) add(file, f.Name, "the list is missing (null)");
        }
    }
}
