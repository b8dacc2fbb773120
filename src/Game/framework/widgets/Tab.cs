/*
 * Pairs tab buttons with pages by child order: Start wires each button to ChooseTap, which
 * switches the pages and recolours the tabs.
 */
using Engine;
using Engine.UI;

namespace Game;

/// <summary>A tab strip: tab button i shows page i.</summary>
public sealed class Tab : Behaviour
{
    public Transform 标签根;
    public Transform 内容根;
    public Color 选中颜色 = Color.white;
    public Color 未选中颜色 = new(0.6f, 0.6f, 0.6f, 1f);

    protected override void Start()
    {
        for (int i = 0; i < 标签根.childCount; i++)
        {
            // Each handler needs its own copy, since a captured i would hold childCount by click
            // time.
            int index = i;
            var button = 标签根.GetChild(i).gameObject.GetComponent<CustomButton>();
            button?.SetOnClick(() => ChooseTap(index));
        }
        ChooseTap(0);
    }

    public void ChooseTap(int index)
    {
        // An index without a matching page hides them all.
        for (int i = 0; i < 内容根.childCount; i++) 内容根.GetChild(i).gameObject.SetActive(i == index);
        for (int i = 0; i < 标签根.childCount; i++)
        {
            var img = 标签根.GetChild(i).gameObject.GetComponent<Image>();
            if (img != null) img.color = i == index ? 选中颜色 : 未选中颜色;
        }
    }
}
