using Engine;

namespace Game;

/// <summary>
/// The controls hint of the between-wave screens (shop and node-tree editor): every key and
/// pointer action that works there, with the keys as they are bound right now.
/// </summary>
public static class ControlsHint
{
    public static string Text()
    {
        var keys = DataManager.Instance?._gameData?.游戏设置?.按键设置;
        string Bound(按键类型 slot)
        {
            if (keys != null && keys.TryGetValue(slot, out var code)) return KeyName(code);
            foreach (var kv in 默认按键.列表) if (kv.Key == slot) return KeyName(kv.Value);
            return "";
        }
        string L(string key) => LanguageManager.GetLanguage(key);
        return L("操作提示") + "\n\n"
            + Bound(按键类型.刷新) + "  " + L("刷新商店") + "\n"
            + Bound(按键类型.升级) + "  " + L("升级商店") + "\n"
            + Bound(按键类型.开始下一波) + "  " + L("开始下一波") + "\n"
            + Bound(按键类型.打桩测试) + "  " + L("打桩测试") + "\n"
            + "Q  " + L("操作提示") + "\n"
            + "Esc  " + L("暂停") + "\n"
            + L("左键") + "  " + L("购买节点，拖动节点及其子节点") + "\n"
            + L("中键") + "  " + L("拖动整棵树") + "\n"
            + L("右键") + "  " + L("移除节点") + "\n"
            + L("拖动空白处平移，滚轮缩放");
    }

    /// <summary>The name a player reads on the key: digits without the "Alpha" prefix.</summary>
    public static string KeyName(KeyCode code) =>
        code is >= KeyCode.Alpha0 and <= KeyCode.Alpha9 ? ((int)(code - KeyCode.Alpha0)).ToString() : code.ToString();
}
