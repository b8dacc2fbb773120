using Engine;
using Engine.UI;

namespace Game;

/// <summary>The list of the upgrades taken in a run, as the result screen and the stats panel show it.</summary>
public static class UpgradeList
{
    /// <summary>
    /// One entry per upgrade, in record order: its icon ("Icon"), its count ("num") and its
    /// description on click. Entries are reused by position; the rest are hidden.
    /// </summary>
    public static void Fill(Transform root, Template entry, Dictionary<string, (int, 升级信息)> taken)
    {
        if (root == null) return;
        int i = 0;
        if (taken != null && entry != null)
            foreach (var (_, (count, info)) in taken)
            {
                var row = i < root.childCount ? root.GetChild(i).gameObject : entry.Instantiate(root);
                row.SetActive(true);
                var icon = row.transform.Find("Icon")?.GetComponent<Image>();
                if (icon != null) icon.sprite = MenuHooks.Icon(info.升级图标);
                var num = row.transform.Find("num")?.GetComponent<Text>();
                if (num != null) num.text = Fmt.N0(count);
                var trigger = row.GetComponent<UpgradeRowClick>() ?? row.AddComponent<UpgradeRowClick>();
                var text = "<size=120%><align=center><b>" + LanguageManager.GetLanguage(info.升级名称) + "\n</size></align></b>" + LanguageManager.GetLanguage(info.升级描述);
                trigger.OnClick = () => UIManager.Instance.GetUI<TipsUI>().显示描述信息(text, new Color(0, 0, 0, 0), false, "", null);
                i++;
            }
        for (; i < root.childCount; i++) root.GetChild(i).gameObject.SetActive(false);
    }
}
