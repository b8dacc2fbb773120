using System.Globalization;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// A free reward behind a rewarded ad, with a cooldown whose end is kept in the preferences store
/// under <see cref="ButtonName"/> (not in the save file). Ready at once on first launch.
/// </summary>
public sealed class FreeShopButton : Behaviour
{
    /// <summary>The stored form of the cooldown's end: invariant general date and time, such as 12/26/2026 08:47:17.</summary>
    public const string 时间格式 = "MM/dd/yyyy HH:mm:ss";

    public Text 提示;
    public string ButtonName;
    public int 时间间隔分钟;
    public string nextTime;
    public DateTime nextDataTime;
    public Image icon;
    public Action FreeCallBack;

    static DateTime Now => MenuHooks.Now();

    public static string 存储形式(DateTime t) => t.ToString(时间格式, CultureInfo.InvariantCulture);

    protected override void Start()
    {
        if (Prefs.HasKey(ButtonName)) nextTime = Prefs.GetString(ButtonName);
        else Prefs.SetString(ButtonName, nextTime = 存储形式(Now));
        // An entry that does not read as a date (edited or damaged) makes the button free now, not a crash.
        if (!DateTime.TryParse(nextTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out nextDataTime))
        {
            nextDataTime = Now;
            Prefs.SetString(ButtonName, nextTime = 存储形式(nextDataTime));
        }
        icon ??= GetComponent<Image>();
        GetComponent<CustomButton>()?.SetOnClick(FreeGet);
    }

    protected override void FixedUpdate() => 刷新显示();

    public void 刷新显示()
    {
        var now = Now;
        if (now >= nextDataTime)
        {
            if (icon != null) icon.color = Color.white;
            if (提示 != null) 提示.text = "";
            return;
        }
        var left = nextDataTime - now;
        if (icon != null) icon.color = new Color(0.5f, 0.5f, 0.5f, 1f);
        if (提示 != null) 提示.text = Fmt.N0(left.Hours) + "时" + Fmt.N0(left.Minutes) + "分" + Fmt.N0(left.Seconds) + "秒后免费";
    }

    public void FreeGet()
    {
        if (Now < nextDataTime)
        {
            UIManager.Instance.GetUI<TipsUI>().ShowTips("广告在冷却中");
            return;
        }
        bool granted = false;
        MenuHooks.ShowRewardedAds(() =>
        {
            if (granted) return;
            granted = true;
            nextDataTime = Now.AddMinutes(时间间隔分钟);
            nextTime = 存储形式(nextDataTime);
            Prefs.SetString(ButtonName, nextTime);
            FreeCallBack?.Invoke();
        });
    }
}
