/*
 * Plays whole drags and clicks through the input state, so hit testing, drag events and drop rules
 * run together over real frames. Move, Press and Release set the mouse and advance one frame, and
 * Carry joins them into a drag that is still held at its end. A test looks at the held state
 * first, calls Release, and then steps further frames before it checks the tree, the bag or the
 * card positions. Positions come from world rectangles, so they have to be read after the layout
 * has settled.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.UiRun;

/// <summary>The editor driven the way the desktop host drives it: mouse position and buttons over frames.</summary>
public sealed class EditorMouseTests : EditorFixture
{
    /// <summary>
    /// A fixed screen size keeps the positions the same from run to run.
    /// </summary>
    public EditorMouseTests() { World.Input.ScreenSize = new Vector2(1280, 720); }

    static Vector2 Centre(Component c) => ((RectTransform)c.transform).WorldRect.center;

    /// <summary>
    /// The frame step is part of the helper because input is picked up per frame; two changes
    /// without a step between them would be seen as one.
    /// </summary>
    void Move(Vector2 p) { World.Input.SetMouse(p); Step(1); }
    void Press(Vector2 p) { World.Input.SetMouse(p); World.Input.SetKey(KeyCode.Mouse0, true); Step(1); }
    void Release(Vector2 p) { World.Input.SetMouse(p); World.Input.SetKey(KeyCode.Mouse0, false); Step(1); }

    /// <summary>Press at a, move in steps towards b and stay there with the button still held.</summary>
    void Carry(Vector2 a, Vector2 b, int steps = 10)
    {
        Move(a); Press(a);
        // The cast avoids whole-number division, which would give 0 until the last step. With 10
        // steps the pointer goes through 0.1, 0.2 and so on, and ends exactly on b.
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

        // The button is still held here, so this is the state in the middle of the drag, before
        // any drop rule has run.
        Assert.True(card.前.gameObject.activeSelf);
        // The carried entry is drawn over the card: it must not hide the markers.
        Assert.True(CanvasGroup.AlphaOf(entry.transform) < 0.6f);

        var marker = Centre(card.前);
        Move(marker);
        Release(marker);
        Assert.Equal(1f, CanvasGroup.AlphaOf(entry.transform));
        Assert.Equal(0, BagCount("M"));
        // Dropping on 前 puts M in the place of the attack, so M becomes the root child and the
        // attack hangs below it.
        Assert.Same(m, P.Childrens[0]);
        Assert.Same(a, m.Childrens[0]);
    }

    [Fact]
    public void A_tree_node_dropped_over_the_bag_goes_back_to_the_bag()
    {
        var a = With(Attack("A"), Trigger("T"));
        var ui = OpenEditor(a);
        // M is there to give the bag an entry whose centre can serve as the drop point.
        P.AddSkillNodeToBag(Modifier("M"));
        Step(2);
        var t = a.Childrens[0];
        var over = Centre(World.FindAll<BagButton>().First());
        Carry(Centre(Box(ui, t).ButtonIcon), over);
        Release(over);
        Step(2);
        Assert.Empty(a.Childrens);
        Assert.Equal(1, BagCount("T"));
        // The node lives on in the bag, but no live box may still show it on the canvas.
        Assert.DoesNotContain(World.FindAll<SkillNodeUI>(), n => !n.IsDestroyed && n._skillNode == t);
    }

    [Fact]
    public void A_carried_tree_node_lets_the_markers_under_it_show_and_a_drop_on_a_card_makes_it_that_cards_child()
    {
        var a = Attack("A");
        var ui = OpenEditor(a);
        var loose = ui.MakeTree(Trigger("T"));
        // Moves the loose tree by 300 units so that its card does not start on top of the attack
        // card.
        loose._rectTransform.anchoredPosition += new System.Numerics.Vector2(0, -300);
        ui.ResetSkillNodePos(loose);
        Step(4);
        var card = Box(ui, a).ButtonIcon;
        Carry(Centre(loose.ButtonIcon), Centre(card));
        Assert.True(CanvasGroup.AlphaOf(loose.transform) < 0.6f, "the carried card is see-through");
        Assert.Contains(card.Markers, m => m.gameObject.activeSelf);

        // The release is on the middle of the card and not on a marker, and it still makes the
        // trigger a child.
        Release(Centre(card));
        Step(2);
        Assert.Equal(1f, CanvasGroup.AlphaOf(loose.transform));
        Assert.Same(loose._skillNode, a.Childrens.Single());
    }

    [Fact]
    public void A_bag_entry_dropped_on_the_middle_of_a_card_becomes_its_child()
    {
        var a = Attack("A");
        var ui = OpenEditor(a);
        var t = Trigger("T");
        P.AddSkillNodeToBag(t);
        Step(2);
        var entry = World.FindAll<BagButton>().First();
        var card = Box(ui, a).ButtonIcon;
        Carry(Centre(entry), Centre(card));
        Release(Centre(card));
        Step(2);
        Assert.Same(t, a.Childrens.Single());
        Assert.Equal(0, BagCount("T"));
    }

    [Fact]
    public void The_drop_zones_go_away_on_release_even_when_the_drag_end_never_arrives()
    {
        var a = With(Attack("A"), Modifier("M"));
        var ui = OpenEditor(a);
        var m = Box(ui, a.Childrens[0]);
        Carry(Centre(m.ButtonIcon), Centre(m.ButtonIcon) + new System.Numerics.Vector2(0, -120));
        // Confirms that the drag has shown the zone; otherwise the later check for hidden would
        // pass without a drag.
        Assert.True(ui.放回背包.activeSelf);
        // The card that took the drag is gone before the release (its end-of-drag goes nowhere).
        EngineObject.Destroy(m.ButtonIcon.gameObject);
        Step(1);
        // The position is taken from the box, because its icon has just been destroyed.
        Release(Centre(m) + new System.Numerics.Vector2(0, -120));
        Step(1);
        Assert.False(ui.放回背包.activeSelf);
    }

    [Theory]
    [InlineData("top bar")]
    [InlineData("skill slots")]
    public void A_tree_node_dropped_where_it_cannot_be_reached_comes_back_into_the_view(string where)
    {
        var a = With(Attack("A"), Modifier("M"));
        var ui = OpenEditor(a);
        var m = Box(ui, a.Childrens[0]);
        var view = ((RectTransform)ui._MoveBg.transform).WorldRect;
        var slots = ui.技能栏.WorldRect;
        // Both targets lie where a card could not be picked up again: 40 units above the upper
        // edge of the view, or the middle of the skill slots.
        var to = where == "top bar" ? new System.Numerics.Vector2(view.center.X, view.yMax + 40) : slots.center;
        Carry(Centre(m.ButtonIcon), to, 20);
        Release(to);
        Step(2);
        // The node is detached from the attack although its card is moved back; the return
        // concerns its position and not its parent.
        Assert.Empty(a.Childrens);
        var card = ((RectTransform)m.ButtonIcon.transform).WorldRect;
        // Y grows upwards, so the free area runs from the bottom of the view to the lower edge of
        // the slots. Half a unit is allowed for rounding.
        Assert.True(card.yMax <= slots.yMin + 0.5f && card.yMin >= view.yMin - 0.5f, $"card {card} inside the free view below {slots.yMin}");
        Assert.True(card.xMin >= view.xMin - 0.5f && card.xMax <= view.xMax + 0.5f);
    }

    [Fact]
    public void The_remove_question_stays_while_the_pointer_goes_to_its_confirm_button()
    {
        var a = With(Attack("A"), Modifier("M"));
        var ui = OpenEditor(a);
        var card = Box(ui, a.Childrens[0]).ButtonIcon;
        var at = Centre(card);
        Move(at);
        // A right click, pressed and let go over two frames, brings up the remove button on the
        // card.
        World.Input.SetKey(KeyCode.Mouse1, true); Step(1);
        World.Input.SetKey(KeyCode.Mouse1, false); Step(1);
        Assert.True(card.移除本身.gameObject.activeSelf);
        var remove = Centre(card.移除本身);
        Move(remove);
        Press(remove); Release(remove);
        Step(10);
        var tips = UIManager.Instance.GetUI<TipsUI>();
        Assert.True(tips.描述信息显示中, "the question is asked");
        var confirm = Centre(tips.确认Button);
        // The pointer travels in ten frames instead of jumping, so the card really sees it leave
        // while the question is open.
        for (int i = 1; i <= 10; i++) Move(System.Numerics.Vector2.Lerp(remove, confirm, i / 10f));
        Assert.True(tips.描述信息显示中, "the question outlives the pointer leaving the card");
        Press(confirm); Release(confirm);
        Step(10);
        Assert.Empty(a.Childrens);
        Assert.Equal(1, BagCount("M"));
    }

    [Fact]
    public void A_node_attached_past_the_edge_of_the_view_is_brought_into_sight()
    {
        var a = Attack("A");
        var ui = OpenEditor(a);
        P.AddSkillNodeToBag(Trigger("T"));
        Step(2);
        // Pan so that the attack card sits at the view's right edge: its child would land outside.
        var view = ((RectTransform)ui._MoveBg.transform).WorldRect;
        var content = ui._MoveBg.SkillRenderRoot;
        var card = Box(ui, a).ButtonIcon;
        // The distance that puts the right edge of the card 20 units inside the view. With the
        // view ending at 1000 and the card at 600 it is 1000 - 20 - 600 = 380.
        float shift = view.xMax - 20 - ((RectTransform)card.transform).WorldRect.xMax;
        // Converts a distance, not a point: subtracting the converted origin cancels the offset of
        // the parent and leaves its scale.
        var local = content.ParentRect.ScreenToLocal(new System.Numerics.Vector2(shift, 0)) - content.ParentRect.ScreenToLocal(System.Numerics.Vector2.Zero);
        content.anchoredPosition += local;
        Step(2);
        var entry = World.FindAll<BagButton>().First();
        Carry(Centre(entry), Centre(card));
        Release(Centre(card));
        // Gives the attach, the layout and the move into sight time to finish before the card is
        // measured.
        Step(6);
        var t = Box(ui, a.Childrens.Single());
        var shown = ((RectTransform)t.ButtonIcon.transform).WorldRect;
        Assert.True(shown.xMax <= view.xMax + 0.5f && shown.xMin >= view.xMin - 0.5f, $"card {shown} inside the view {view}");
    }
}
