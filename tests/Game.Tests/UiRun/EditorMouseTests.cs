using System.Numerics;
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.UiRun;

/// <summary>The editor driven the way the desktop host drives it: mouse position and buttons over frames.</summary>
public sealed class EditorMouseTests : EditorFixture
{
    public EditorMouseTests() { World.Input.ScreenSize = new Vector2(1280, 720); }

    static Vector2 Centre(Component c) => ((RectTransform)c.transform).WorldRect.center;

    void Move(Vector2 p) { World.Input.SetMouse(p); Step(1); }
    void Press(Vector2 p) { World.Input.SetMouse(p); World.Input.SetKey(KeyCode.Mouse0, true); Step(1); }
    void Release(Vector2 p) { World.Input.SetMouse(p); World.Input.SetKey(KeyCode.Mouse0, false); Step(1); }

    /// <summary>Press at a, move in steps towards b and stay there with the button still held.</summary>
    void Carry(Vector2 a, Vector2 b, int steps = 10)
    {
        Move(a); Press(a);
        for (int i = 1; i <= steps; i++) Move(Vector2.Lerp(a, b, i / (float)steps));
    }

    [Fact]
    public void A_bag_entry_carried_over_a_card_shows_through_and_attaches_at_the_marker()
    {
        var a = Attack("A");
        var ui = OpenEditor(a);
        var m = Modifier("M");
        P.AddSkillNodeToBag(m);
        Step(2);
        var entry = World.FindAll<BagButton>().First();
        var card = Box(ui, a).ButtonIcon;
        Carry(Centre(entry), Centre(card));

        Assert.True(card.前.gameObject.activeSelf);
        // The carried entry is drawn over the card: it must not hide the markers.
        Assert.True(CanvasGroup.AlphaOf(entry.transform) < 0.6f);

        var marker = Centre(card.前);
        Move(marker);
        Release(marker);
        Assert.Equal(1f, CanvasGroup.AlphaOf(entry.transform));
        Assert.Equal(0, BagCount("M"));
        Assert.Same(m, P.Childrens[0]);
        Assert.Same(a, m.Childrens[0]);
    }

    [Fact]
    public void A_tree_node_dropped_over_the_bag_goes_back_to_the_bag()
    {
        var a = With(Attack("A"), Trigger("T"));
        var ui = OpenEditor(a);
        P.AddSkillNodeToBag(Modifier("M"));
        Step(2);
        var t = a.Childrens[0];
        var over = Centre(World.FindAll<BagButton>().First());
        Carry(Centre(Box(ui, t).ButtonIcon), over);
        Release(over);
        Step(2);
        Assert.Empty(a.Childrens);
        Assert.Equal(1, BagCount("T"));
        Assert.DoesNotContain(World.FindAll<SkillNodeUI>(), n => !n.IsDestroyed && n._skillNode == t);
    }
}
