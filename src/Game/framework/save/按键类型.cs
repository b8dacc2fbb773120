using Engine;

namespace Game;

/// <summary>Keyboard binding slots.</summary>
public enum 按键类型 { 穿梭 = 0, 换弹 = 1, 升级 = 2, 刷新 = 3, 开始下一波 = 4, 打桩测试 = 5 }

public static class 默认按键
{
    /// <summary>The default binding of every slot, in slot order. 换弹 and 升级 share R.</summary>
    public static readonly IReadOnlyList<KeyValuePair<按键类型, KeyCode>> 列表 = new KeyValuePair<按键类型, KeyCode>[]
    {
        new(按键类型.穿梭, KeyCode.Space),
        new(按键类型.换弹, KeyCode.R),
        new(按键类型.升级, KeyCode.R),
        new(按键类型.刷新, KeyCode.F),
        new(按键类型.开始下一波, KeyCode.Alpha1),
        new(按键类型.打桩测试, KeyCode.Alpha2),
    };

    public static Dictionary<按键类型, KeyCode> 新建() => 列表.ToDictionary(p => p.Key, p => p.Value);

    /// <summary>Adds the default for every slot the map lacks; true when something was added.</summary>
    public static bool 补全(Dictionary<按键类型, KeyCode> map)
    {
        bool added = false;
        foreach (var (slot, key) in 列表)
            if (!map.ContainsKey(slot)) { map[slot] = key; added = true; }
        return added;
    }
}
