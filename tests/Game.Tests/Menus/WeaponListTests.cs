/*
 * Checks the weapon list screen: its entries, the sizes of the gun pictures, and its place in the
 * back navigation. Pictures come through MenuHooks.GunImage, which a test replaces before opening
 * the screen so that the entries are filled from it. Selecting an entry updates the large pictures
 * and stores the gun in MainManager.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Menus;

public sealed class WeaponListTests : MenuFixture
{
    /// <summary>
    /// The pivot is off centre so that an avatar left at a default centre pivot would be noticed.
    /// </summary>
    static readonly Sprite Wide = SpriteFactory.Make("test-wide-gun", 200, 50, (_, _) => 1f, pivot: new Vector2(0.25f, 0.5f));

    WeaponUI Open() => Screens.GetUI<WeaponUI>();

    /// <summary>
    /// Skips the template at child 0 and the surplus entries, which are hidden rather than removed.
    /// </summary>
    List<WeaponEntry> Entries(WeaponUI ui) => Enumerable.Range(1, ui.GunRoot.childCount - 1)
        .Select(i => ui.GunRoot.GetChild(i)).Where(t => t.gameObject.activeSelf).Select(t => t.GetComponent<WeaponEntry>()).ToList();

    [Fact]
    public void Every_gun_is_listed_locked_or_not_after_the_template_child()
    {
        // With nothing unlocked, a list that left out locked guns would come out empty.
        Save.已解锁武器.Clear();
        var ui = Open();
        var guns = ConfigManager.Instance.gunDataList.GunStructs;
        Assert.False(ui.GunRoot.GetChild(0).gameObject.activeSelf);
        Assert.Equal(guns, Entries(ui).Select(e => e.Gun));
    }

    [Fact]
    public void A_200_by_50_picture_shows_100_by_25_and_the_avatar_keeps_its_size_and_pivot()
    {
        MenuHooks.GunImage = _ => Wide;
        var ui = Open();
        var entry = Entries(ui)[1];
        var listIcon = entry.transform.GetChild(0).Find("GunIcon").GetComponent<Engine.UI.Image>();
        // The list picture is drawn at half size, 200 by 50 becoming 100 by 25, while the avatar
        // below keeps the full size.
        Assert.Equal(new Vector2(100, 25), listIcon.rectTransform.sizeDelta);

        // Gives the selection a manager to write to, from which the pick is read back at the end.
        var main = new GameObject("Main").AddComponent<MainManager>();
        ui.选择(entry);
        Assert.Equal(new Vector2(100, 25), ui.GunIcon.rectTransform.sizeDelta);
        Assert.Equal(new Vector2(200, 50), ui.GunAvatar.rectTransform.sizeDelta);
        Assert.Equal(new Vector2(0.25f, 0.5f), ui.GunAvatar.rectTransform.pivot);
        Assert.Same(entry.Gun, MainManager.Instance.PickGun);
    }

    [Fact]
    public void A_missing_picture_hides_the_image_instead_of_failing()
    {
        MenuHooks.GunImage = _ => null;
        var ui = Open();
        var entry = Entries(ui)[0];
        ui.选择(entry);
        Assert.False(ui.GunIcon.enabled);
        Assert.False(ui.GunAvatar.enabled);
    }

    [Fact]
    public void It_replaces_the_title_screen_and_its_back_button_and_the_back_key_bring_it_back()
    {
        var title = StandInScreen.Open("StartUI");
        var ui = Open();
        Assert.False(title.IsOpen);
        Assert.Single(GameManager.Instance.返回回调);
        // Escape runs the action that opening pushed. The screen is then opened again to try the
        // same way back through its button.
        Press(KeyCode.Escape);
        Assert.False(ui.IsOpen);
        Assert.True(StandInScreen.Get("StartUI").IsOpen);
        ui.Open();
        ui.BackHome();
        Assert.False(ui.IsOpen);
        Assert.True(StandInScreen.Get("StartUI").IsOpen);
    }

    [Fact]
    public void A_shorter_table_hides_the_surplus_entries()
    {
        var ui = Open();
        var guns = ConfigManager.Instance.gunDataList.GunStructs;
        // A copy is needed because the next line shortens the shared table in place. The finally
        // block refills that same list even if an assertion fails.
        var saved = guns.ToList();
        guns.RemoveRange(1, guns.Count - 1);
        try
        {
            ui.Refresh();
            Assert.Single(Entries(ui));
        }
        finally { guns.Clear(); guns.AddRange(saved); }
        Step();
        User.ZuanShiNum = 77;
        Step();
        Assert.Equal("77", ui.钻石数量.text);
    }
}
