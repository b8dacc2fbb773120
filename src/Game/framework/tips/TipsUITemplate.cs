/*
 * Builds the widget tree that TipsUI drives and hands it over by filling that component's public
 * fields. Build creates the inactive canvas, then the reward, description and guide builders add
 * their parts in drawing order. Toasts, reward items and guide pictures are only registered as
 * templates, which TipsUI instantiates when it has no existing object to reuse. TipsUI shows and
 * hides parts through their parents and finds some children by name, so nesting and names here are
 * part of its contract. The small click handlers at the end pass pointer clicks on to TipsUI.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// Builds the tips overlay: toast, node card holder, description panel, reward popup and guide,
/// laid out on the 1920 × 1080 reference canvas. Returned inactive; the registry wakes it.
/// </summary>
public static class TipsUITemplate
{
    public const int SortingOrder = 900;

    public static GameObject Build()
    {
        var canvas = Ui.Canvas(nameof(TipsUI), SortingOrder);
        var go = canvas.gameObject;
        // Goes inactive before TipsUI is added, so that its Awake runs only once the fields below
        // are filled. Awake records the font size of InformationText as the base for text scaling
        // and would record 0 without the label.
        go.SetActive(false);
        var root = canvas.transform;
        var tips = go.AddComponent<TipsUI>();

        tips.TipsObj = new Template("Tips", BuildToast);

        // Node card: the card itself comes with the shop; the holder keeps its place.
        var cardHolder = Ui.Rect(root, "SkillNodeCard", new Vector2(520, 720));
        // Needs a holder of its own: TipsUI.Init hides the card by scaling its parent to zero, and
        // with the canvas as parent that would hide the whole overlay.
        tips.SkillNodeInformation = Ui.Rect(cardHolder, "SkillNodeInformation", new Vector2(520, 720));
        tips.ShopButton = tips.SkillNodeInformation;

        // Drawing order: reward popup, description, guide, and the toasts above everything.
        BuildReward(root, tips);
        BuildDescription(root, tips);
        BuildGuide(root, tips);
        var toasts = ScreenStyle.FullScreen(root, "Toasts");
        // Keep only toasts in this layer, because ClearToasts deactivates any active child here
        // that is not in the pool.
        tips.ToastRoot = toasts;
        return go;
    }

    static GameObject BuildToast()
    {
        // The height given here sets where toasts start: ShowTips reads the first toast's local Y
        // as its base and puts slot i 100 × i below it, so slot 2 starts 200 lower.
        var panel = ScreenStyle.FramedPanel(null, "Tips", ScreenStyle.Panel, out _, new Vector2(400, 80), new Vector2(0, 220), 2f, 20);
        // Toasts lie above the other parts, so the panel must not catch clicks meant for what is
        // underneath.
        panel.raycastTarget = false;
        var group = panel.AddComponent<HorizontalLayoutGroup>();
        group.padding = new RectOffset(44, 44, 18, 18);
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        var fit = panel.AddComponent<ContentSizeFitter>();
        fit.horizontalFit = fit.verticalFit = FitMode.PreferredSize;
        var label = LocalisedLabel.Create(panel.transform, "", 38, ScreenStyle.TextMain);
        // Without wrapping, the preferred width is that of the whole line, and the fitter widens
        // the panel to it plus 88 of padding.
        label.wrap = false;
        return panel.gameObject;
    }

    static void BuildDescription(Transform root, TipsUI tips)
    {
        var parent = ScreenStyle.FullScreen(root, "InformationRootParent");
        // The active flag of this object is what TipsUI reads as "a description is showing"; box
        // and catcher go with it.
        tips.InformationRootParent = parent;
        // Clear full-screen catcher: while an offer is up it takes every click outside the box
        // (that click cancels the offer), so nothing underneath is pressed.
        var blocker = Ui.Image(parent, "点击外部取消", null);
        // At 35 % black the catcher also dims what lies behind an offer.
        blocker.color = new Color(0, 0, 0, 0.35f);
        blocker.rectTransform.Stretch();
        blocker.AddComponent<DescriptionOutsideClick>().Tips = tips;
        tips.描述遮罩 = blocker;

        var box = ScreenStyle.RoundedPanel(parent, "InformationRoot", Color.black, new Vector2(840, 300), default, 22);
        box.AddComponent<DescriptionBoxCloser>().Tips = tips;
        var group = box.AddComponent<VerticalLayoutGroup>();
        // FitDescriptionToScreen repeats these measures as constants: 36 + 36 = 72 of padding, 26
        // of spacing + 78 of button row = 104, and a text width of 760. An offer's text thus gets
        // 1000 - 72 - 104 = 824 of height, a plain description 928. Change both places together,
        // or long texts are fitted to the wrong height.
        group.padding = new RectOffset(44, 44, 36, 36);
        group.spacing = 26;
        group.childAlignment = TextAnchor.UpperCenter;
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        var fit = box.AddComponent<ContentSizeFitter>();
        fit.horizontalFit = fit.verticalFit = FitMode.PreferredSize;
        tips.InformationRoot = box.rectTransform;
        tips.InformationBg = box;

        // Size 34 is the unscaled size: showings scale from it, and a text that is too tall then
        // shrinks in steps of 8 %, down to 14 at the least.
        var text = Ui.Label(box.transform, "", 34, ScreenStyle.TextMain, TextAnchor.UpperLeft);
        text.lineSpacing = 1.15f;
        text.AddComponent<LayoutElement>().preferredWidth = 760;
        tips.InformationText = text;

        // Confirm and cancel side by side; the row shows only with an offer.
        var row = Ui.Rect(box.transform, "按钮行", new Vector2(640, 78));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 40;
        h.childAlignment = TextAnchor.MiddleCenter;
        // The buttons keep their own size; two of 300 and the gap of 40 fill the row's 640
        // exactly.
        h.childControlWidth = h.childControlHeight = false;
        h.childForceExpandWidth = h.childForceExpandHeight = false;
        var rowLe = row.gameObject.AddComponent<LayoutElement>();
        rowLe.preferredWidth = 640; rowLe.preferredHeight = 78;
        // Must stay a direct child of the row: TipsUI shows or hides the row, cancel button
        // included, through this button's parent.
        tips.确认Button = MakeButton(row, "确认Button", "确认", new Vector2(300, 78));
        var cancel = MakeButton(row, "取消Button", "取消", new Vector2(300, 78));
        cancel.GetComponent<Image>().color = ScreenStyle.Slot;
        // MakeButton has already copied the accent colour into this field, so it is changed along
        // with the image to keep the two in agreement.
        cancel.默认颜色 = ScreenStyle.Slot;
        // Hiding also advances the showing number, so a confirm click that arrives late for this
        // offer does nothing.
        cancel.SetOnClick(tips.隐藏描述信息);
        tips.取消Button = cancel;
    }

    static void BuildReward(Transform root, TipsUI tips)
    {
        var shade = Ui.Panel(root, "RewardPanel", ScreenStyle.Backdrop);
        shade.rectTransform.Stretch();
        var box = ScreenStyle.FramedPanel(shade.transform, "RewardRoot", ScreenStyle.Panel, out _, new Vector2(1000, 560), default, 2f, 26);
        // RewardRoot must stay directly under the shade. TipsUI scales that parent to 0 or 1 to
        // hide or show the popup and reads its scale to tell whether it is open, while the pop
        // animation scales RewardRoot itself.
        tips.RewardRoot = box.transform;

        var title = LocalisedLabel.Create(box.transform, "获得奖励", 48, ScreenStyle.Gold, TextAnchor.MiddleCenter, new Vector2(900, 70), new Vector2(0, 210));
        title.bold = true;
        var rule = Ui.Panel(box.transform, "Rule", ScreenStyle.PanelEdge, new Vector2(760, 2), new Vector2(0, 165));
        rule.raycastTarget = false;

        var items = Ui.Rect(box.transform, "ItemRoot", new Vector2(940, 230), new Vector2(0, 20));
        var row = items.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 28;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        // ShowReward reuses the children by index and CloseReward deactivates them all, so nothing
        // but reward items belongs in this row.
        tips.ItemRoot = items;
        tips.Item = new Template("RewardItem", BuildRewardItem);

        var note = LocalisedLabel.Create(box.transform, "重复获得的奖励将自动分解", 28, ScreenStyle.TextDim, TextAnchor.MiddleCenter, new Vector2(900, 40), new Vector2(0, -125));
        // ShowReward hides this line at the start of a showing, so 显示奖励说明 has to be called after
        // it. That method looks for the Text on this very object, not on a child.
        tips.重复要分解 = note.gameObject;

        var close = MakeButton(box.transform, "CloseReward", "确定", new Vector2(300, 78), new Vector2(0, -205));
        close.SetOnClick(tips.CloseReward);
    }

    static GameObject BuildRewardItem()
    {
        var slot = ScreenStyle.FramedPanel(null, "RewardItem", ScreenStyle.Slot, out _, new Vector2(170, 210), default, 2f, 18);
        // ShowReward finds "Icon", "Bonus" and "Num" by name directly under the slot and skips a
        // missing one silently. It keeps the icon 100 wide and fits the height to the sprite: 64 ×
        // 32 pixels become 100 × 50.
        var icon = Ui.Image(slot.transform, "Icon", null, new Vector2(100, 100), new Vector2(0, 24));
        icon.raycastTarget = false;
        var badge = ScreenStyle.RoundedPanel(slot.transform, "Bonus", ScreenStyle.Gold, new Vector2(76, 34), new Vector2(52, 86), 12);
        var newText = LocalisedLabel.Create(badge.transform, "NEW", 22, new Color(0.2f, 0.12f, 0f), TextAnchor.MiddleCenter, new Vector2(76, 34));
        newText.bold = true;
        var num = LocalisedLabel.Create(slot.transform, "0", 36, ScreenStyle.TextMain, TextAnchor.MiddleCenter, new Vector2(160, 50), new Vector2(0, -68));
        // Create is given no object name, so the label is renamed here for ShowReward's lookup.
        num.gameObject.Name = "Num";
        num.bold = true;
        return slot.gameObject;
    }

    static void BuildGuide(Transform root, TipsUI tips)
    {
        var shade = Ui.Panel(root, "RookieRoot", ScreenStyle.Backdrop);
        shade.rectTransform.Stretch();
        shade.AddComponent<GuideCloser>().Tips = tips;
        // The active flag of the shade is what TipsUI reads as "a guide step is showing".
        tips.RookieRoot = shade.rectTransform;

        var body = Ui.Rect(shade.transform, "GuideBody", new Vector2(10, 10), new Vector2(0, -330));
        var box = ScreenStyle.FramedPanel(body, "GuideBox", ScreenStyle.Panel, out _, new Vector2(1100, 200), default, 2f, 24);
        // With the pivot on its bottom edge the box grows upwards from the body's origin as the
        // text gets longer, so its lower edge stays put.
        box.rectTransform.pivot = new Vector2(0.5f, 0);
        box.rectTransform.anchoredPosition = Vector2.Zero;
        var group = box.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(56, 56, 34, 34);
        group.spacing = 14;
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        var fit = box.AddComponent<ContentSizeFitter>();
        fit.horizontalFit = fit.verticalFit = FitMode.PreferredSize;
        tips.图片相对位置对象 = box.rectTransform;

        var heading = LocalisedLabel.Create(box.transform, "新手引导", 30, ScreenStyle.Accent);
        heading.bold = true;
        heading.AddComponent<LayoutElement>().preferredWidth = 1000;
        var text = LocalisedLabel.Create(box.transform, "", 36, ScreenStyle.TextMain, TextAnchor.UpperLeft);
        text.lineSpacing = 1.15f;
        text.AddComponent<LayoutElement>().preferredWidth = 1000;
        tips.RookieText = text;
        var hint = LocalisedLabel.Create(box.transform, "点击任意处或按 Enter 继续", 26, ScreenStyle.TextDim, TextAnchor.MiddleRight);
        hint.AddComponent<LayoutElement>().preferredWidth = 1000;

        var pictures = Ui.Rect(body, "图片根", new Vector2(10, 10));
        // Shares the box's origin and bottom pivot. One frame after a step is shown, TipsUI lifts
        // the pictures to the box height + 50, so a box 200 high puts them at 250, clear of its
        // top.
        pictures.pivot = new Vector2(0.5f, 0);
        var row = pictures.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 30;
        row.childAlignment = TextAnchor.LowerCenter;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var rowFit = pictures.gameObject.AddComponent<ContentSizeFitter>();
        rowFit.horizontalFit = rowFit.verticalFit = FitMode.PreferredSize;
        // Only guide pictures belong here: a step reuses the children by index and hides those
        // beyond its own count.
        tips.图片根 = pictures;
        tips.rookieImage = new Template("rookieImage", () =>
        {
            var img = Ui.Image(null, "rookieImage", null, new Vector2(100, 100));
            img.raycastTarget = false;
            return img.gameObject;
        });
        // Fully transparent sprite that a guide step shows for a null entry in its picture list.
        tips.默认透明图 = SpriteFactory.Get("ui-clear", () => SpriteFactory.Make("ui-clear", 4, 4, (_, _) => 0f, ppu: 4));
    }

    /// <summary>A rounded accent button with a centred label child named "Text".</summary>
    public static CustomButton MakeButton(Transform parent, string name, string labelKey, Vector2 size, Vector2 position = default)
    {
        var img = ScreenStyle.RoundedPanel(parent, name, ScreenStyle.Accent, size, position, 16);
        var button = img.AddComponent<CustomButton>();
        button.audioClip = SoundClips.Get(SoundClips.Click);
        button.修改颜色 = true;
        button.修改颜色的图片 = img;
        button.悬浮颜色 = new Color(0.45f, 0.66f, 1f, 1f);
        button.默认颜色 = img.color;
        button.按钮缩放倍数 = 1.06f;
        // 显示描述信息 looks for a Text among the confirm button's children to write the offer's
        // caption, so the label has to stay inside the button.
        var label = LocalisedLabel.Create(img.transform, labelKey, 34, Color.white, TextAnchor.MiddleCenter, size);
        label.bold = true;
        label.rectTransform.Stretch();
        return button;
    }
}

/// <summary>A click on a description shown without its confirm button closes it.</summary>
public sealed class DescriptionBoxCloser : Behaviour, IPointerClickHandler
{
    public TipsUI Tips;

    public void OnPointerClick(PointerEventData e)
    {
        // With the confirm button active the box holds an offer, and a click on its text must not
        // cancel it.
        if (Tips != null && !Tips.确认Button.gameObject.activeSelf) Tips.隐藏描述信息();
    }
}

/// <summary>A click outside an offer's box cancels the offer, as its cancel button does.</summary>
public sealed class DescriptionOutsideClick : Behaviour, IPointerClickHandler
{
    public TipsUI Tips;

    public void OnPointerClick(PointerEventData e) => Tips?.隐藏描述信息();
}

/// <summary>A click anywhere on the guide closes the step, as the Enter key does.</summary>
public sealed class GuideCloser : Behaviour, IPointerClickHandler
{
    public TipsUI Tips;

    /// <summary>
    /// Closing before the delayed pause has run also cancels that pause, since the step's showing
    /// number is then out of date.
    /// </summary>
    public void OnPointerClick(PointerEventData e) => Tips?.隐藏新手引导();
}
