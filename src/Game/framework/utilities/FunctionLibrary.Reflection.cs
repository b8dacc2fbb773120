using System.Globalization;
using System.Reflection;
using System.Text;

namespace Game;

/// <summary>Field listings of attribute records, enum parsing and default-value tests.</summary>
public static partial class FunctionLibrary
{
    /// <summary>
    /// One line per public field in declaration order: translated name, ":  ", the value (an integer
    /// ratio shown as whole percent when listed in <paramref name="显示百分比"/>). Default values are
    /// left out unless <paramref name="显示默认值"/>.
    /// </summary>
    public static string 获取变量名和数据<T>(T obj, bool 显示默认值, IReadOnlyCollection<string> 显示百分比, IReadOnlyCollection<string> 不显示的字段)
    {
        var sb = new StringBuilder();
        object boxed = obj;
        foreach (var field in FieldsOf(typeof(T)))
        {
            if (不显示的字段 != null && 不显示的字段.Contains(field.Name)) continue;
            var value = boxed == null ? null : field.GetValue(boxed);
            if (!显示默认值 && IsDefaultValue(value)) continue;
            sb.Append(LanguageManager.GetLanguage(field.Name)).Append(":  ");
            if (显示百分比 != null && 显示百分比.Contains(field.Name))
                sb.Append((Convert.ToInt32(value, CultureInfo.InvariantCulture) / 100).ToString(CultureInfo.InvariantCulture)).Append("%\n");
            else
                sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "").Append('\n');
        }
        return sb.ToString();
    }

    static readonly Dictionary<Type, FieldInfo[]> FieldTables = new();

    /// <summary>The public instance fields of a record type in declaration order, looked up once per type.</summary>
    static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldTables)
        {
            if (!FieldTables.TryGetValue(t, out var fields))
                FieldTables[t] = fields = t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
            return fields;
        }
    }

    /// <summary>The member whose name is exactly <paramref name="str"/>; any other text is an error.</summary>
    public static T StringToEnum<T>(string str) where T : struct, Enum
    {
        if (str == null || !Enum.IsDefined(typeof(T), str) || Enum.GetNames(typeof(T)).All(n => n != str))
            throw new ArgumentException($"'{str}' is no member of {typeof(T).Name}.", nameof(str));
        return Enum.Parse<T>(str, false);
    }

    /// <summary>True for none, and for a value equal to a new default of its own type (0, false, the zero member).</summary>
    public static bool IsDefaultValue(object value)
    {
        if (value == null) return true;
        var t = value.GetType();
        // A reference (a map, a list, a text) never equals a newly made one.
        if (!t.IsValueType) return false;
        return value.Equals(Activator.CreateInstance(t));
    }
}
