/*
 * Checks widgets that react to events: labels that follow the text scale and language, an image
 * that opens a help text, and a tab strip. Settings are changed through DataManager, which
 * notifies the labels. Label sizes follow the factor scale + 1.5, and clicks on buttons need a few
 * frames before they take effect.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.Framework.Screens;

public sealed class WidgetEventTests : ScreenFixture
{
    [Fact]
    public void A_localised_label_follows_the_text_scale_setting()
    {
        var canvas = Ui.Canvas("labels");
        var label = Ui.Label(canvas.transform, "开始游戏", 20);
        var lt = label.AddComponent<LanguageText>();
        Assert.Equal(20f * (Data._gameData.游戏设置.文字缩放 + 1.5f), label.fontSize, 3);

        // 20 × (0.5 + 1.5) = 40, where 20 is the authored size.
        Data.修改字体缩放(0.5f);
        Assert.Equal(40f, label.fontSize, 3);
        Assert.Equal("开始游戏", label.text);

        GameObject.Destroy(lt.gameObject);
        // Destruction completes within a frame, so the listener is gone only after this step.
        Step();
        Data.修改字体缩放(1f); // a destroyed label no longer listens
        Assert.Equal(0, EventManager.ListenerCount("刷新字体大小"));
    }

    [Fact]
    public void A_text_scale_change_keeps_what_code_wrote_and_a_language_change_restores_only_authored_texts()
    {
        var canvas = Ui.Canvas("labels");
        var keyed = LocalisedLabel.Create(canvas.transform, "开始游戏", 30);
        var written = LocalisedLabel.Create(canvas.transform, "", 30);
        Assert.Equal(30f, keyed.fontSize, 3); // sizes given in code are the default-scale sizes
        // Overwrites the shown text while the label keeps its authored key; the language change
        // below uses that key to put the first text back.
        keyed.text = "已购买";
        written.text = "HP 5/10";
        // Size 30 belongs to the default factor 1.5, so the base is 20 and the factor 2 gives 40.
        Data.修改字体缩放(0.5f);
        Assert.Equal(40f, keyed.fontSize, 3);
        Assert.Equal("已购买", keyed.text);
        Assert.Equal("HP 5/10", written.text);
        EventManager.DispatchEvent("切换语言", 语言枚举.中文);
        Assert.Equal("开始游戏", keyed.text);
        Assert.Equal("HP 5/10", written.text); // nothing authored to put back
        // SetFontSize also takes a default-scale size: 60 / 1.5 × 2 = 80 now, and 60 again once
        // the scale is back at 0.
        keyed.SetFontSize(60);
        Assert.Equal(80f, keyed.fontSize, 3);
        Data.修改字体缩放(0f);
        Assert.Equal(60f, keyed.fontSize, 3);
    }

    [Fact]
    public void A_help_image_opens_the_description_without_a_confirm_button()
    {
        var canvas = Ui.Canvas("help");
        var img = Ui.Panel(canvas.transform, "help");
        var help = img.AddComponent<提示Image>();
        help.要显示文本的Key = "帮助";
        // A click with default event data is enough to open the box.
        help.OnPointerClick(new PointerEventData());
        var tips = Screens.GetUI<TipsUI>();
        Assert.True(tips.描述信息显示中);
        Assert.False(tips.确认Button.gameObject.activeSelf);
        Assert.Equal("帮助", tips.InformationText.text);
    }

    [Fact]
    public void A_tab_strip_shows_the_page_of_the_chosen_tab()
    {
        var canvas = Ui.Canvas("tabs");
        var tabs = Ui.Rect(canvas.transform, "tabs");
        var pages = Ui.Rect(canvas.transform, "pages");
        // Tabs and pages are matched by child index, so both roots get their children in the same
        // order.
        for (int i = 0; i < 3; i++)
        {
            TipsUITemplate.MakeButton(tabs, "tab" + i, "t", new System.Numerics.Vector2(100, 40));
            Ui.Rect(pages, "page" + i);
        }
        var tab = canvas.gameObject.AddComponent<Tab>();
        tab.标签根 = tabs; tab.内容根 = pages;
        tab.选中颜色 = Color.white; tab.未选中颜色 = Color.gray;
        // The first frame comes after the roots and colours are set, and it selects tab 0.
        Step();
        Assert.True(pages.GetChild(0).gameObject.activeSelf);
        Assert.False(pages.GetChild(1).gameObject.activeSelf);

        tabs.GetChild(2).gameObject.GetComponent<CustomButton>().Click(new PointerEventData());
        // 0.2 s, enough for the button's click delay to pass before the page changes.
        Step(4);
        Assert.True(pages.GetChild(2).gameObject.activeSelf);
        Assert.False(pages.GetChild(0).gameObject.activeSelf);
        Assert.Equal(Color.white, tabs.GetChild(2).gameObject.GetComponent<Image>().color);
        Assert.Equal(Color.gray, tabs.GetChild(0).gameObject.GetComponent<Image>().color);
    }
}
