/*
 * Exercises the ready-made widgets, the layout groups, filled and sliced image meshes and
 * joysticks on a 1920 by 1080 screen. Most tests build a UiWorld, then a canvas, then the widgets,
 * and act through properties or simulated input before reading the result. Objects sit around the
 * screen centre (960, 540) unless given a position, with y growing upwards, and the expected
 * coordinates are worked out from there. Layout results are valid only after a forced rebuild or a
 * stepped frame.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Dropdown_raises_its_change_only_on_a_real_change()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var d = Ui.Dropdown(c.transform, new[] { "简单", "Normal", "Hard" });
        var seen = new List<int>();
        d.onValueChanged.AddListener(seen.Add);
        d.value = 0;            // already 0
        d.value = 2;
        d.value = 2;            // same again
        d.value = 9;            // clamps to 2: no change
        // The silent set moves the value to 1, so the assignment after it changes nothing; only
        // the step to 0 raises the second event.
        d.SetValueWithoutNotify(1);
        d.value = 1;
        d.value = 0;
        Assert.Equal(new[] { 2, 0 }, seen);
        Assert.Equal("简单", d.captionText.text);
        d.ClearOptions();
        // With no options left the value falls back to 0 and the caption goes blank.
        Assert.Equal(0, d.value);
        Assert.Equal("", d.captionText.text);
        Assert.Equal(new[] { 2, 0 }, seen); // clearing is no change event
    }

    [Fact]
    public void Dropdown_list_opens_on_click_and_picks_an_option()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var d = Ui.Dropdown(c.transform, new[] { "A", "B", "C" }, new Vector2(300, 60));
        var seen = new List<int>();
        d.onValueChanged.AddListener(seen.Add);
        u.Click(new Vector2(960, 540));
        Assert.True(d.IsExpanded);
        // Items hang below the dropdown, 56 high after 4 of padding: item 2 is centred 30 + 4 + 56 * 2.5 below the centre.
        u.Click(new Vector2(960, 540 - 30 - 4 - 56 * 2.5f));
        Assert.False(d.IsExpanded);
        Assert.Equal(new[] { 2 }, seen);
        Assert.Equal("C", d.captionText.text);
        // Clicking the option already chosen closes the list without an event.
        u.Click(new Vector2(960, 540)); u.Click(new Vector2(960, 540 - 30 - 4 - 56 * 2.5f));
        Assert.Equal(new[] { 2 }, seen);
    }

    [Fact]
    public void Dropdown_list_labels_take_the_caption_size()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var d = Ui.Dropdown(c.transform, new[] { "A", "B" }, new Vector2(300, 60));
        // The size is changed before the list is opened, so the items have to pick up the
        // caption's current size.
        d.captionText.fontSize = 37;
        u.Click(new Vector2(960, 540));
        Assert.True(d.IsExpanded);
        // The caption itself shows "A", so it is excluded to leave just the list's own labels.
        var items = c.GetComponentsInChildren<Text>().Where(t => t != d.captionText && (t.text == "A" || t.text == "B")).ToList();
        // The count is checked first because Assert.All passes on an empty list.
        Assert.Equal(2, items.Count);
        Assert.All(items, t => Assert.Equal(37f, t.fontSize));
    }

    [Fact]
    public void Button_handlers_can_be_added_replaced_and_raised_from_code()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var log = new List<string>();
        var b = Ui.Button(c.transform, "OK", () => log.Add("first"));
        b.onClick.AddListener(() => log.Add("second"));
        // Raises the handlers without any pointer input, in the order they were added: first, then
        // second.
        b.Click();
        // SetListener drops both earlier handlers, so the click below logs "only" and nothing
        // else.
        b.onClick.SetListener(() => log.Add("only"));
        var img = b.GetComponent<Image>();
        var authored = img.color;
        u.Click(new Vector2(960, 540));
        Assert.Equal(authored, img.color);                       // hover tints over the colour, never replaces it
        // The pointer still rests on the button after the click, so the drawn colour is the
        // authored one multiplied by the highlight tint.
        Assert.Equal(b.highlightedColor.r * authored.r, img.EffectiveColor.r, 4);
        u.Click(new Vector2(960, 540), button: 1); // a right click does not press a button
        b.interactable = false;
        // A disabled button ignores clicks from code too, so the log stays at three entries.
        b.Click();
        Assert.Equal(new[] { "first", "second", "only" }, log);
    }

    [Fact]
    public void Slider_clamps_rounds_and_reports_changes_once()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var s = Ui.Slider(c.transform, 0, 10, 0, new Vector2(400, 40));
        s.wholeNumbers = true;
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        // Rounding and clamping come before the comparison with the old value, so 3.2 after 3
        // raises no event.
        s.value = 3.4f;   // -> 3
        s.value = 3.2f;   // still 3: no event
        s.value = 42;     // -> 10
        // Half of the range 0 to 10 gives 5, and this route raises the event as well.
        s.normalizedValue = 0.5f;
        Assert.Equal(new[] { 3f, 10f, 5f }, seen);
        // Pressing three quarters along the track sets the value there at once.
        u.Click(new Vector2(960 - 200 + 300, 540));
        Assert.Equal(8f, s.value); // 7.5 rounds to even
        // The fill follows the rounded value, 8 of 10, rather than the pressed point at 0.75.
        Assert.Equal(0.8f, s.fillRect.anchorMax.X, 4);
    }

    [Theory]
    [InlineData(4f, 4f)]
    [InlineData(-20f, 2f)] // below the range: clamped, not the default
    [InlineData(float.NaN, 7f)]
    [InlineData(float.PositiveInfinity, 10f)]
    public void A_slider_value_is_clamped_and_nan_becomes_the_default(float set, float value)
    {
        new UiWorld();
        var s = Ui.Slider(Ui.Canvas("C").transform, 2, 10, 5, new Vector2(400, 40));
        // The default of 7 differs from the minimum, the maximum and the starting value of 5, so
        // each result shows which rule produced it.
        s.defaultValue = 7f;
        s.value = set;
        Assert.Equal(value, s.value);
        // The silent setter applies the same NaN rule.
        s.SetValueWithoutNotify(float.NaN);
        Assert.Equal(7f, s.value);
    }

    [Fact]
    public void Toggle_flips_on_click_and_a_group_keeps_one_on()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var group = c.AddComponent<ToggleGroup>();
        var t1 = Ui.Toggle(c.transform, "one", position: new Vector2(0, 100));
        var t2 = Ui.Toggle(c.transform, "two", position: new Vector2(0, -100));
        // Membership is assigned before either toggle is switched on, so the group sees both
        // changes.
        t1.group = group; t2.group = group;
        t1.isOn = true;
        // The second toggle sits 100 below the centre, hence y 440.
        u.Click(new Vector2(960, 440));
        Assert.True(t2.isOn);
        Assert.False(t1.isOn);
        // The graphic is the visible mark of the on state, so it has to go off together with the
        // toggle.
        Assert.False(t1.graphic.enabled);
        u.Click(new Vector2(960, 440)); // the group does not let the last one switch off
        Assert.True(t2.isOn);
    }

    [Fact]
    public void Scroll_view_scrolls_by_wheel_and_drag_within_its_content()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var sr = Ui.ScrollView(c.transform, new Vector2(400, 416), out var content, spacing: 0); // viewport 400 high
        // Without inertia the position after a drag depends only on the distance dragged.
        sr.inertia = false;
        for (int i = 0; i < 10; i++) Ui.Panel(content, "Row" + i, size: new Vector2(100, 100));
        // One frame lets the layout size the content from its ten rows.
        u.Frame();
        Assert.Equal(1000f, content.rect.height, 2);
        Assert.Equal(1f, sr.verticalNormalizedPosition, 3);           // starts at the top
        u.MoveTo(new Vector2(960, 540));
        u.In.AddWheel(-2); u.Frame();                                   // towards the user: down the list
        // Two wheel notches move the content by 120, which is 60 per notch.
        Assert.Equal(120f, content.anchoredPosition.Y, 2);
        u.Drag(new Vector2(960, 500), new Vector2(960, 900), steps: 4); // dragging up by 400 moves the content up
        // 120 plus the 400 dragged; the limit is 1000 of content less the 400 viewport, so 600.
        Assert.Equal(520f, content.anchoredPosition.Y, 2);
        // Normalized position runs from 1 at the top to 0 at the bottom.
        sr.verticalNormalizedPosition = 0;
        Assert.Equal(600f, content.anchoredPosition.Y, 2);
        u.Drag(new Vector2(960, 500), new Vector2(960, 900), steps: 4); // already at the bottom: clamped
        Assert.Equal(600f, content.anchoredPosition.Y, 2);
        // Rows outside the viewport take no hits.
        Assert.DoesNotContain(EventSystem.current.RaycastAll(new Vector2(960, 540 + 250)), r => r.gameObject.Name.StartsWith("Row"));
        // With inertia the content glides on after a quick release, and stops at the end.
        sr.inertia = true;
        sr.verticalNormalizedPosition = 1;
        // The pointer covers 100 units in a single frame just before release, which gives the
        // content its speed.
        u.MoveTo(new Vector2(960, 450)); u.Press(new Vector2(960, 450)); u.MoveTo(new Vector2(960, 550)); u.Release(new Vector2(960, 550));
        // Read after the release frame, so the check below counts only the movement that follows
        // it.
        var atRelease = content.anchoredPosition.Y;
        u.World.StepFrames(30);
        Assert.True(content.anchoredPosition.Y > atRelease + 10, $"{content.anchoredPosition.Y} vs {atRelease}");
    }

    [Fact]
    public void Input_field_takes_typed_text_when_focused()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var f = Ui.InputField(c.transform, "code");
        f.characterLimit = 6;
        string ended = null;
        f.onEndEdit.AddListener(s => ended = s);
        foreach (var ch in "ignored") u.In.AddTypedChar(ch);
        // The characters are consumed by a frame in which the field has no focus, so they must not
        // turn up after the click.
        u.Frame();
        Assert.Equal("", f.text);
        u.Click(new Vector2(960, 540));
        Assert.True(f.isFocused);
        foreach (var ch in "AB\u0007C12345") u.In.AddTypedChar(ch);
        u.Frame();
        Assert.Equal("ABC123", f.text);
        // A key is held for one frame and let go in the next, so each press counts once.
        u.In.SetKey(KeyCode.Backspace, true); u.Frame(); u.In.SetKey(KeyCode.Backspace, false); u.Frame();
        u.In.SetKey(KeyCode.Return, true); u.Frame(); u.In.SetKey(KeyCode.Return, false); u.Frame();
        Assert.False(f.isFocused);
        // Return both takes the focus away and hands the final text to onEndEdit.
        Assert.Equal("ABC12", ended);
    }
}

public class LayoutTests
{
    /// <summary>
    /// Writes each active child as "x,y,WxH" in world units, with x,y the lower-left corner, in
    /// child order. Inactive children are left out, as they are in the layout.
    /// </summary>
    static string Boxes(RectTransform parent) =>
        string.Join(" ", parent.Children.Cast<RectTransform>().Where(t => t.gameObject.activeSelf).Select(t =>
        {
            var r = t.WorldRect; return $"{Fmt.F(r.x)},{Fmt.F(r.y)},{Fmt.F(r.width)}x{Fmt.F(r.height)}";
        }));

    [Fact]
    public void Vertical_group_stacks_top_down_with_padding_spacing_and_alignment()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var col = Ui.Rect(c.transform, "Col", new Vector2(400, 600));  // spans x 760..1160, y 240..840
        var g = col.gameObject.AddComponent<VerticalLayoutGroup>();
        g.padding = new RectOffset(10, 20, 30, 40); g.spacing = 5;
        g.childControlWidth = false; g.childControlHeight = false; g.childForceExpandHeight = false; g.childForceExpandWidth = false;
        g.childAlignment = TextAnchor.UpperCenter;
        Ui.Rect(col, "a", new Vector2(100, 50));
        Ui.Rect(col, "b", new Vector2(200, 80));
        LayoutRebuilder.ForceRebuildLayoutImmediate(col);
        // Inner width 370 from x 770: a centred at 770 + 135, b at 770 + 85; from the top 840 - 30.
        Assert.Equal("905,760,100x50 855,675,200x80", Boxes(col));
        g.childControlWidth = true; g.childForceExpandWidth = true;
        LayoutRebuilder.ForceRebuildLayoutImmediate(col);
        // Both children now fill the inner width, while their heights keep the authored 50 and 80
        // because height is not controlled.
        Assert.Equal("770,760,370x50 770,675,370x80", Boxes(col));
    }

    [Fact]
    public void Horizontal_group_shares_leftover_space_by_flexibility()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var row = Ui.Rect(c.transform, "Row", new Vector2(600, 100)); // x 660..1260
        var g = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        g.childControlWidth = true; g.childForceExpandWidth = false; g.childControlHeight = true;
        var a = Ui.Rect(row, "a", new Vector2(100, 10)); a.gameObject.AddComponent<LayoutElement>().preferredWidth = 100;
        // Only b is flexible. The preferred widths use 200 of 600, so b gets the remaining 400 on
        // top of its 100.
        var b = Ui.Rect(row, "b"); var le = b.gameObject.AddComponent<LayoutElement>(); le.preferredWidth = 100; le.flexibleWidth = 1;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // The row also controls height, so a's authored 10 becomes the full 100.
        Assert.Equal("660,490,100x100 760,490,500x100", Boxes(row));
    }

    [Fact]
    public void Grid_fills_rows_and_a_fitter_grows_with_children_after_rebuild()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var grid = Ui.Rect(c.transform, "Grid", new Vector2(330, 10));
        // With the pivot on the top edge the grid grows downwards, so its first row stays put when
        // the height changes.
        grid.pivot = new Vector2(0.5f, 1f);
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 100); g.spacing = new Vector2(10, 10);
        var fit = grid.gameObject.AddComponent<ContentSizeFitter>(); fit.verticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 4; i++) Ui.Rect(grid, "cell" + i);
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
        // Three cells and two gaps take 320 of the 330 width; a fourth would need 430. Two rows of
        // 100 and one gap make 210.
        Assert.Equal(210f, grid.rect.height); // 3 per row: two rows
        var cells = Boxes(grid).Split(' ');
        Assert.Equal("795,440,100x100", cells[0]);
        Assert.Equal("1015,440,100x100", cells[2]);
        // The fourth cell starts the second row: 540 - 100 - 10 - 100 = 330.
        Assert.Equal("795,330,100x100", cells[3]);
        // Reusing a list: deactivated children leave the layout; the size follows at the next rebuild.
        UiList.Rebuild(grid, 2, r => Ui.Rect(r, "extra").gameObject, null);
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
        Assert.Equal(100f, grid.rect.height);
        // The four existing children are used again and three are created. Seven cells need three
        // rows, so the height becomes 3 * 100 + 2 * 10 = 320.
        UiList.Rebuild(grid, 7, r => Ui.Rect(r, "extra").gameObject, (go, i) => go.Name = "e" + i);
        u.Frame(); // the frame's own rebuild picks the change up
        Assert.Equal(320f, grid.rect.height);
        Assert.Equal(7, grid.childCount);
        Assert.Equal("e6", grid.GetChild(6).gameObject.Name);
    }

    [Fact]
    public void List_rebuild_can_skip_a_template_at_child_zero()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var root = Ui.Rect(c.transform, "Root");
        var template = Ui.Rect(root, "Template").gameObject;
        template.SetActive(false);
        // Skipping child 0 leaves the inactive template alone, and the index passed to the
        // callback still starts at 0 for the first copy.
        UiList.Rebuild(root, 3, r => Ui.Rect(r, "Copy").gameObject, (go, i) => go.Name = "item" + i, first: 1);
        Assert.False(template.activeSelf);
        Assert.Equal(new[] { "Template", "item0", "item1", "item2" }, root.Children.Select(t => t.gameObject.Name));
    }
}

public class ImageFillTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 1, 0.375f, 0.375f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, 0.5f, 0.5f)]
    public void Filled_area_matches_the_fill_on_a_square(FillMethod method, int origin, float fill, float areaShare)
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var img = Ui.Panel(c.transform, "I", size: new Vector2(200, 200));
        // The radial cases use whole multiples of 45 degrees, where a sector's share of the square
        // equals its share of the angle. Other angles would not match: a sixteenth of a turn from
        // an edge's middle covers about 5.2% of a square, not 6.25%.
        img.type = ImageType.Filled; img.fillMethod = method; img.fillOrigin = origin; img.fillAmount = fill;
        var mesh = new UiMesh();
        img.PopulateMesh(mesh, Color.white);
        Assert.Equal(areaShare * 40000f, mesh.Area(), 0);
        // Reversing the direction mirrors the filled part, so its area must not change. The mesh
        // is cleared so that just the second fill is measured.
        img.fillClockwise = false;
        mesh.Clear(); img.PopulateMesh(mesh, Color.white);
        Assert.Equal(areaShare * 40000f, mesh.Area(), 0);
    }

    [Fact]
    public void Radial_fill_from_the_top_clockwise_covers_the_top_right_first()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var img = Ui.Panel(c.transform, "I", size: new Vector2(200, 200));
        // Origin 2 starts at the top, so a clockwise quarter covers x from 960 and y from 540; the
        // check allows 0.1 for rounding.
        img.type = ImageType.Filled; img.fillMethod = FillMethod.Radial360; img.fillOrigin = 2; img.fillAmount = 0.25f;
        var mesh = new UiMesh();
        img.PopulateMesh(mesh, Color.white);
        Assert.All(mesh.Vertices, v => Assert.True(v.Position.X >= 959.9f && v.Position.Y >= 539.9f, v.Position.ToString()));
    }

    [Fact]
    public void A_filled_nine_slice_keeps_its_rounded_ends_inside_the_filled_part()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var tex = new TextureData("t", 30, 30);
        var img = Ui.Image(c.transform, "I", new Sprite("s", tex, border: new Vector4(10, 10, 10, 10)), new Vector2(300, 100));
        img.type = ImageType.Filled; img.fillMethod = FillMethod.Horizontal; img.fillAmount = 0.02f; // 6 of 300 px
        var mesh = new UiMesh();
        img.PopulateMesh(mesh, Color.white);
        // The slices are laid over the filled 6 px (corners shrunk to fit, the middle column gone), not a stretched strip.
        Assert.Equal(6 * 4, mesh.Vertices.Count);
        // The image spans x 810 to 1110, and 2% of its 300 width ends at 816. Two border columns
        // by three rows give the six quads counted above.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Position.X, 810f, 816f));
        Assert.Equal(6f * 100f, mesh.Area(), 0);

        // Full, it is still the nine slices, not the whole sprite stretched over the bar.
        img.fillAmount = 1f;
        mesh.Clear(); img.PopulateMesh(mesh, Color.white);
        // At full width the middle column returns: three by three quads with four vertices each.
        Assert.Equal(9 * 4, mesh.Vertices.Count);
        Assert.Equal(300f * 100f, mesh.Area(), 0);
    }

    [Fact]
    public void Nine_slice_keeps_the_border_size()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var tex = new TextureData("t", 30, 30);
        var img = Ui.Image(c.transform, "I", new Sprite("s", tex, border: new Vector4(10, 10, 10, 10)), new Vector2(300, 100));
        img.type = ImageType.Sliced;
        var mesh = new UiMesh();
        img.PopulateMesh(mesh, Color.white);
        Assert.Equal(9 * 4, mesh.Vertices.Count);
        var xs = mesh.Vertices.Select(v => v.Position.X).Distinct().OrderBy(x => x).ToArray();
        // The outer columns stay 10 wide as in the texture, and only the middle one stretches,
        // from 10 to 280.
        Assert.Equal(new[] { 810f, 820f, 1100f, 1110f }, xs);
        Assert.Equal(300f * 100f, mesh.Area(), 0);
        img.SetNativeSize();
        // The native size comes from the 30 by 30 sprite and replaces the authored 300 by 100.
        Assert.Equal(new Vector2(30, 30), img.rectTransform.size);
    }
}

public class JoystickTests
{
    [Fact]
    public void Sticks_give_a_unit_direction_per_touch_and_zero_after_release()
    {
        var u = new UiWorld();
        // Mouse handling is off, so only the two touches can move the sticks.
        EventSystem.current.processMouse = false;
        var c = Ui.Canvas("C");
        var move = Ui.Joystick(c.transform, 200, new Vector2(-600, 0));   // centre at screen (360, 540)
        var fire = Ui.Joystick(c.transform, 200, new Vector2(600, 0));    // centre at (1560, 540)
        fire.deadZone = 0.2f;
        // Both touches land on the stick centres first, so each stick is held before its finger
        // moves.
        u.In.SetTouch(0, new Vector2(360, 540)); u.In.SetTouch(1, new Vector2(1560, 540)); u.Frame();
        u.In.SetTouch(0, new Vector2(360 + 50, 540)); u.In.SetTouch(1, new Vector2(1560 + 10, 540 + 10)); u.Frame();
        // The radius is half of 200, so an offset of 50 gives 0.5.
        Assert.Equal(new Vector2(0.5f, 0), move.Direction);
        // An offset of (10, 10) has length 0.14, below the dead zone of 0.2.
        Assert.Equal(Vector2.Zero, fire.Direction);                          // inside the dead zone
        u.In.SetTouch(0, new Vector2(360 - 300, 540 + 400)); u.In.SetTouch(1, new Vector2(1560, 540 - 80)); u.Frame();
        Assert.Equal(1f, move.Direction.Length(), 4);                        // clamped to the unit circle
        // (-300, 400) has length 500, so scaling it to length 1 gives (-0.6, 0.8).
        Assert.Equal(new Vector2(-0.6f, 0.8f).X, move.Direction.X, 4);
        // Beyond the dead zone the direction is the plain offset over the radius, 80 / 100, and is
        // not rescaled.
        Assert.Equal(new Vector2(0, -0.8f), fire.Direction);
        Assert.Equal(new Vector2(0, -80), fire.handle.anchoredPosition);
        // Ending one touch resets only its own stick and recentres the handle; the other remains
        // held.
        u.In.EndTouch(0); u.Frame();
        Assert.Equal(Vector2.Zero, move.Direction);
        Assert.Equal(Vector2.Zero, move.handle.anchoredPosition);
        Assert.True(fire.IsHeld);
    }

    [Fact]
    public void Axis_options_lock_and_snap_the_direction()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var j = Ui.Joystick(c.transform, 200);
        // The options change while the button stays down, so each new setting takes effect on the
        // next move of the same press.
        j.axisOptions = AxisOptions.Horizontal;
        u.MoveTo(new Vector2(960, 540)); u.Press(new Vector2(960, 540));
        u.MoveTo(new Vector2(960 + 30, 540 + 60));
        // An offset of (30, 60) keeps its horizontal 0.3 and loses the vertical part.
        Assert.Equal(new Vector2(0.3f, 0), j.Direction);
        j.axisOptions = AxisOptions.Both; j.snapX = j.snapY = true;
        u.MoveTo(new Vector2(960 + 50, 540 + 10));
        // Snapping treats the axes separately: 0.5 becomes 1, while 0.1 is small enough to become
        // 0.
        Assert.Equal(new Vector2(1, 0), j.Direction);
        u.MoveTo(new Vector2(960 - 40, 540 + 40));
        // On both axes 0.4 is enough to snap to a full step, so a diagonal has length above 1.
        Assert.Equal(new Vector2(-1, 1), j.Direction);
    }
}
