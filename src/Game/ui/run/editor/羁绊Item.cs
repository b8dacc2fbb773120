using Engine;
using Engine.UI;

namespace Game;

/// <summary>One entry of the bond strip: icon, name with thresholds, count, tinted by the bond's level.</summary>
public sealed class 羁绊Item : Behaviour, IPointerClickHandler
{
    public Image 羁绊背景;
    public Image 羁绊图标;
    public Text 羁绊名称和激活个数;
    public Text 激活个数;
    public Color[] 羁绊背景色 =
    {
        new(0.2f, 0.21f, 0.26f, 1f), new(0.55f, 0.36f, 0.2f, 1f), new(0.45f, 0.5f, 0.58f, 1f), new(0.75f, 0.6f, 0.15f, 1f),
    };
    public string 描述信息 = "";
    public int Level;

    /// <summary>Shows a bond and its count; a compact chip (a crowded strip) shows the name without the thresholds, which its description lists.</summary>
    public void Init(羁绊类型 羁绊类型, int 羁绊等级, bool 紧凑 = false)
    {
        var table = ConfigManager.Instance._羁绊数据;
        var (icon, name, desc, thresholds) = table != null ? table.获取羁绊信息(羁绊类型) : (null, 羁绊类型.ToString(), "", new List<int>());
        thresholds ??= new List<int>();
        if (羁绊图标 != null) 羁绊图标.sprite = MenuHooks.Icon(icon);
        Level = thresholds.Count(t => t <= 羁绊等级);
        激活个数.text = Fmt.N0(羁绊等级);
        if (羁绊背景色.Length > 0) 羁绊背景.color = 羁绊背景色[Math.Min(Level, 羁绊背景色.Length - 1)];
        羁绊名称和激活个数.text = 紧凑 ? name : name + "\n" + string.Join("/", thresholds.Select(Fmt.I));
        描述信息 = desc ?? "";
    }

    public void OnPointerClick(PointerEventData e) => UIManager.Instance.GetUI<TipsUI>().显示描述信息(描述信息);
}
