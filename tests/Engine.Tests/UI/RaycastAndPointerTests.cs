/*
 * Checks which UI elements lie under a point and which pointer events they receive. RaycastTests
 * asks the current event system directly and compares the names it returns, front to back.
 * PointerEventTests places two recorders that write to one log, plays mouse or touch input through
 * UiWorld and compares the log, so the order across elements is tested too. Each test creates its
 * UiWorld before it builds canvases or uses EventSystem.current.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class RaycastTests
{
    static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// Joins the names front to back, so one string pins both the set of hits and their order; an
    /// empty string means no hit.
    /// </summary>
    static string Hits(Vector2 p) => string.Join(",", EventSystem.current.RaycastAll(p).Select(r => r.gameObject.Name));

    [Fact]
    public void Topmost_first_by_canvas_order_then_hierarchy()
    {
        var u = new UiWorld();
        var low = Ui.Canvas("Low", sortingOrder: 0);
        var high = Ui.Canvas("High", sortingOrder: 5);
        Ui.Panel(high.transform, "H1", size: new Vector2(300, 300));
        var back = Ui.Panel(low.transform, "Back", size: new Vector2(300, 300));
        Ui.Panel(back.transform, "Child", size: new Vector2(100, 100));
        Ui.Panel(low.transform, "Front", size: new Vector2(300, 300));
        // Later siblings cover earlier ones and children cover their parent, so the Low canvas
        // reads in reverse of its creation order.
        Assert.Equal("H1,Front,Child,Back", Hits(Centre));

        back.transform.SetAsLastSibling(); // now drawn after Front: back and its child come on top
        Assert.Equal("H1,Child,Back,Front", Hits(Centre));

        // Canvas order outranks hierarchy: H1 drops behind everything in Low.
        high.sortingOrder = -1;
        Assert.Equal("Child,Back,Front,H1", Hits(Centre));
    }

    [Fact]
    public void Hidden_and_non_target_elements_are_passed_over()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var a = Ui.Panel(c.transform, "A", size: new Vector2(300, 300));
        var b = Ui.Panel(c.transform, "B", size: new Vector2(300, 300));
        var label = Ui.Label(c.transform, "text");           // labels take no hits by default
        var groupRoot = Ui.Rect(c.transform, "Group", new Vector2(300, 300));
        var inGroup = Ui.Panel(groupRoot, "InGroup", size: new Vector2(300, 300));
        var grp = groupRoot.gameObject.AddComponent<CanvasGroup>();
        grp.blocksRaycasts = false;
        b.raycastTarget = false;
        // A was added first and lies beneath the rest, so it is the sole hit only if B, the label
        // and the group are all passed over.
        Assert.Equal("A", Hits(Centre));
        grp.blocksRaycasts = true;
        Assert.Equal("InGroup,A", Hits(Centre));
        // Hides one element by its component and the other by its object; either way must take it
        // out of the hits.
        inGroup.enabled = false;
        a.gameObject.SetActive(false);
        Assert.Equal("", Hits(Centre));
        // A is shown again so that only the disabled canvas can explain the next empty result.
        a.gameObject.SetActive(true);
        c.enabled = false;                                       // closed screen: object stays active, no hits
        Assert.True(a.gameObject.activeInHierarchy);
        Assert.Equal("", Hits(Centre));
    }

    [Fact]
    public void Masks_clip_hits_to_the_viewport()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var view = Ui.Rect(c.transform, "View", new Vector2(200, 200));
        view.gameObject.AddComponent<RectMask>();
        // The item reaches 400 above and below the centre, the viewport only 100.
        Ui.Panel(view, "Item", size: new Vector2(200, 800));
        Assert.Equal("Item", Hits(Centre));
        Assert.Equal("", Hits(Centre + new Vector2(0, 150))); // inside the item, outside the viewport
    }

    [Fact]
    public void Tests_can_inject_what_lies_under_the_pointer()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var a = Ui.Panel(c.transform, "A");
        var b = Ui.Panel(c.transform, "B");
        // The override's order is kept as given: A comes first although B, the later sibling,
        // would normally be on top.
        EventSystem.current.raycastOverride = _ => new[] { a.gameObject, b.gameObject };
        Assert.Equal("A,B", Hits(new Vector2(5, 5)));
    }
}

public class PointerEventTests
{
    /// <summary>
    /// Puts A at x 560 to 760 and B at 1160 to 1360 on a 1920-wide screen. The pointer is parked in
    /// an empty corner, so the log starts with no hover and the first move onto a panel gives a
    /// fresh Enter.
    /// </summary>
    static (UiWorld u, List<string> log, Recorder a, Recorder b) Scene()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var log = new List<string>();
        var pa = Ui.Panel(c.transform, "A", size: new Vector2(200, 200), position: new Vector2(-300, 0));
        var pb = Ui.Panel(c.transform, "B", size: new Vector2(200, 200), position: new Vector2(300, 0));
        var a = pa.AddComponent<Recorder>(); a.Log = log;
        var b = pb.AddComponent<Recorder>(); b.Log = log;
        u.MoveTo(new Vector2(10, 10));
        return (u, log, a, b);
    }

    static readonly Vector2 OverA = new(660, 540), OverB = new(1260, 540);

    [Fact]
    public void A_click_is_enter_down_up_click_then_exit()
    {
        var (u, log, a, _) = Scene();
        u.Click(OverA);
        u.MoveTo(new Vector2(10, 10));
        Assert.Equal(new[] { "A:Enter", "A:Down[Left]", "A:Up[Left]", "A:Click[Left]", "A:Exit" }, log);
        // The left mouse button reports pointer id −1, which keeps it apart from touches, whose
        // ids start at 0.
        Assert.Equal(-1, a.Last.pointerId);
    }

    /// <summary>
    /// Right and middle buttons also produce a Click, so a handler meant for the left button has to
    /// check which one it got.
    /// </summary>
    [Theory]
    [InlineData(1, "Right")]
    [InlineData(2, "Middle")]
    public void Other_buttons_carry_their_name(int button, string name)
    {
        var (u, log, _, _) = Scene();
        u.Click(OverA, button);
        Assert.Equal(new[] { "A:Enter", $"A:Down[{name}]", $"A:Up[{name}]", $"A:Click[{name}]" }, log);
    }

    [Fact]
    public void Releasing_over_another_element_is_no_click()
    {
        var (u, log, _, _) = Scene();
        u.MoveTo(OverA); u.Press(OverA);
        // Sets the mouse and runs one frame, so the whole jump from A to B falls into a single
        // frame and the order of hover and drag shows.
        u.In.SetMouse(OverB); u.Frame();
        // Up goes to the pressed A although the pointer is over B. B then gets the Drop before A's
        // EndDrag, and no Click follows because press and release hit different elements.
        u.Release(OverB);
        // Hover moves first in a frame, then the drag: the pressed element keeps the drag after the pointer left it.
        Assert.Equal(new[] { "A:Enter", "A:Down[Left]", "A:Exit", "B:Enter", "A:BeginDrag", "A:Drag", "A:Up[Left]", "B:Drop", "A:EndDrag" }, log);
    }

    [Fact]
    public void Drag_events_stay_with_the_pressed_element_and_the_drop_goes_to_the_target()
    {
        var (u, log, a, b) = Scene();
        u.Drag(OverA, OverB, steps: 6);
        var aEvents = log.Where(l => l.StartsWith("A:")).ToArray();
        // Collapses runs of equal entries, so the test fixes the order of events but not how many
        // Drag events the steps produce.
        Assert.Equal(new[] { "A:Enter", "A:Down[Left]", "A:BeginDrag", "A:Drag", "A:Exit", "A:Drag", "A:Up[Left]", "A:EndDrag" },
            aEvents.Where((x, i) => i == 0 || x != aEvents[i - 1]).ToArray());
        Assert.Contains("B:Drop", log);
        Assert.DoesNotContain(log, l => l.Contains("Click"));
        // B may be entered and dropped on, but the drag belongs to A until release.
        Assert.DoesNotContain(log, l => l.StartsWith("B:") && l.Contains("Drag"));
        // The position follows the pointer, while pressPosition stays where the button went down.
        Assert.Equal(OverB, a.Last.position);
        Assert.Equal(OverA, a.Last.pressPosition);
    }

    [Fact]
    public void A_small_wobble_below_the_threshold_is_still_a_click()
    {
        var (u, log, _, _) = Scene();
        u.MoveTo(OverA); u.Press(OverA);
        // The offset (4, 3) is 5 pixels long, too short to begin a drag, so the click survives.
        u.MoveTo(OverA + new Vector2(4, 3));
        u.Release(OverA + new Vector2(4, 3));
        Assert.Equal(new[] { "A:Enter", "A:Down[Left]", "A:Up[Left]", "A:Click[Left]" }, log);
    }

    [Fact]
    public void Two_touches_drag_two_elements_at_once_as_left_buttons()
    {
        var (u, log, a, b) = Scene();
        // Leaves the touches as the only source of events, and the log is emptied before they
        // begin.
        EventSystem.current.processMouse = false;
        log.Clear();
        u.In.SetTouch(0, OverA); u.In.SetTouch(1, OverB); u.Frame();
        // The touches move apart by up to 60 pixels, enough to start both drags yet within each
        // panel's half-height of 100.
        for (int i = 1; i <= 3; i++) { u.In.SetTouch(0, OverA + new Vector2(0, 20 * i)); u.In.SetTouch(1, OverB - new Vector2(0, 20 * i)); u.Frame(); }
        Assert.Equal(0, a.Last.pointerId);
        Assert.Equal(1, b.Last.pointerId);
        u.In.EndTouch(0); u.In.EndTouch(1); u.Frame();
        // Checks presence only, since the events of two pointers interleave in the shared log.
        Assert.Contains("A:Down[Left]", log);
        Assert.Contains("B:Down[Left]", log);
        Assert.Contains("A:EndDrag", log);
        Assert.Contains("B:EndDrag", log);
        // Lifting a finger also ends its hover, so Exit comes without any move.
        Assert.Contains("A:Exit", log);
    }

    [Fact]
    public void The_wheel_goes_to_the_element_under_the_pointer()
    {
        var (u, log, _, _) = Scene();
        u.MoveTo(OverB);
        u.In.AddWheel(2); u.Frame();
        // The wheel needs no press or earlier click, only the hover, and its amount arrives
        // unchanged.
        Assert.Equal(new[] { "B:Enter", "B:Scroll[2]" }, log);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_hover_spans_the_parents()
    {
        var (u, log, a, _) = Scene();
        // Sits at A's centre and so is what the raycast hits first.
        var inner = Ui.Panel(a.transform, "Inner", size: new Vector2(50, 50)); // no handler of its own
        u.Click(OverA);
        Assert.Equal(new[] { "A:Enter", "A:Down[Left]", "A:Up[Left]", "A:Click[Left]" }, log);
        // The click is handled by A, but the recorded raw target is the element actually hit.
        Assert.Equal(inner.gameObject, a.ClickRaw);
    }
}
