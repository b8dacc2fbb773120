/*
 * Lays out the gun gallery and fills the fields WeaponUI works with. Build makes the panel, purse,
 * scrolling grid and preview area, while BuildEntry is the recipe for one gun card. No guns are
 * listed here: WeaponUI.Refresh creates or reuses cards under GunRoot and relies on their exact
 * structure.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>Builds the weapon list: the gun grid on the left, the picked gun's picture on the right.</summary>
public static class WeaponUITemplate
{
    static readonly Vector2 PanelSize = new(1680, 960);

    public static GameObject Build()
    {
        var ui = MenuLook.Screen<WeaponUI>("武器", PanelSize, out var panel);
        // Offsets are taken from the panel's top right corner, so the button and the purse follow
        // a change of PanelSize.
        var back = MenuLook.Button(panel, "BackButton", "返回", new Vector2(170, 70), new Vector2(PanelSize.X / 2 - 125, PanelSize.Y / 2 - 62));
        back.SetOnClick(ui.BackHome);

        var purse = ScreenStyle.RoundedPanel(panel, "钻石", ScreenStyle.Slot, new Vector2(240, 64), new Vector2(PanelSize.X / 2 - 390, PanelSize.Y / 2 - 62), 18);
        var gem = Ui.Image(purse.transform, "Icon", OutGameShopUITemplate.Diamond, new Vector2(44, 44), new Vector2(-80, 0));
        gem.color = new Color(0.45f, 0.85f, 1f, 1f);
        ui.钻石数量 = MenuLook.Label(purse.transform, "0", 34, ScreenStyle.TextMain, new Vector2(150, 50), new Vector2(30, 0), TextAnchor.MiddleCenter);

        var list = MenuLook.Area(panel, "武器列表", "全部武器", new Vector2(900, 770), new Vector2(-355, -55));
        // Four 200-wide cells and three 18-unit gaps take 854 of the 860 units.
        MenuLook.GridScroll(list, "Scroll", new Vector2(860, 680), new Vector2(0, -35), new Vector2(200, 170), new Vector2(18, 18), 4, out var content);
        ui.GunRoot = content;
        ui.GunButton = new Template("GunButton", BuildEntry);
        // The entry template sits as child 0 of the root, never used as an entry.
        ui.GunButton.Instantiate(content).SetActive(false);

        var show = MenuLook.Area(panel, "武器展示", "武器展示", new Vector2(650, 770), new Vector2(480, -55));
        var stage = ScreenStyle.RoundedPanel(show, "Stage", ScreenStyle.Slot, new Vector2(580, 360), new Vector2(0, 110), 24);
        stage.raycastTarget = false;
        // The size is provisional: picking a gun resizes the image to the sprite's pixel size. It
        // stays disabled until then because there is no sprite to draw.
        ui.GunAvatar = Ui.Image(stage.transform, "GunAvatar", null, new Vector2(200, 100));
        ui.GunAvatar.raycastTarget = false;
        ui.GunAvatar.enabled = false;
        var small = ScreenStyle.RoundedPanel(show, "IconSlot", ScreenStyle.Slot, new Vector2(160, 110), new Vector2(-200, -170), 18);
        ui.GunIcon = Ui.Image(small.transform, "GunIcon", null, new Vector2(100, 50));
        ui.GunIcon.raycastTarget = false;
        ui.GunIcon.enabled = false;
        // Doubles as the hint before a pick; WeaponUI replaces it with the gun's name.
        ui.GunName = MenuLook.Label(show, "点击左侧武器查看", 36, ScreenStyle.TextMain, new Vector2(380, 60), new Vector2(90, -170));
        ui.GunName.bold = true;
        return ui.gameObject;
    }

    static GameObject BuildEntry()
    {
        var card = ScreenStyle.RoundedPanel(null, "GunButton", ScreenStyle.Slot, new Vector2(200, 170), default, 18);
        // Must stay the card's first child, with the image named "GunIcon": Refresh finds it
        // through GetChild(0).Find("GunIcon") and silently skips the picture if that fails.
        var holder = Ui.Rect(card.transform, "Picture", new Vector2(180, 100), new Vector2(0, 20));
        var icon = Ui.Image(holder, "GunIcon", null, new Vector2(100, 50));
        icon.raycastTarget = false;
        // Has to sit on the card itself, where Refresh reads it without a null check.
        var entry = card.AddComponent<WeaponEntry>();
        entry.名字 = MenuLook.Label(card.transform, "", 26, ScreenStyle.TextMain, new Vector2(190, 36), new Vector2(0, -55), TextAnchor.MiddleCenter);
        // No click handler is set here; Refresh assigns one that selects this card's entry.
        var b = card.AddComponent<CustomButton>();
        b.按钮缩放倍数 = 1.05f;
        b.audioClip = SoundClips.Get(SoundClips.Click);
        return card.gameObject;
    }
}
