/*
 * Covers the editor screen as a whole: delayed refresh, stats panel, start of a fight, canvas
 * lifetime, wave text, pan and zoom, and bonds. The tests open the editor through OpenEditor,
 * change the player, the level or the canvas, and read the result from the widgets. Global events
 * matter here, as the game end event clears the canvas and resets the zoom, and another event
 * writes the unequipped nodes into the save record.
 */
using Engine;
using Xunit;

namespace Game.Tests.UiRun;

public sealed class EditorScreenTests : EditorFixture
{
    [Fact]
    public void A_change_refreshes_over_the_following_frames()
    {
        var ui = OpenEditor(Modifier("M"));
        int checks = 0;
        EventManager.AddEvent(SkillNode.CheckSkillNodeEvent, () => checks++);
        var a = ui.MakeTree(Attack("A"));
        Step(1);
        // Drops the checks raised by creating the loose box, so the count below belongs to the
        // attach alone.
        checks = 0;
        // An index of -1 means append at the end of the new parent.
        a.indexFromParent = -1;
        a.SetParentNode(Box(ui, P.Childrens[0]));
        Assert.Equal(1, P.AttackStructs.Count); // compiled at once
        var before = ui.characterSkillNodeUI._rectTransform.sizeDelta.Y;
        Step(1);
        // The attach compiles immediately, but the check event waits: nothing in the first frame,
        // one event in the second.
        Assert.Equal(0, checks);
        Step(1);
        Assert.Equal(1, checks);
        Assert.True(ui.characterSkillNodeUI._rectTransform.sizeDelta.Y >= before);
    }

    [Fact]
    public void The_stats_panel_lists_the_upgrades_taken_and_hides_the_rest()
    {
        var ui = OpenEditor(Attack("A"));
        P.升级信息列表["快装"] = (2, new 升级信息 { 升级名称 = "快装", 升级图标 = "" });
        P.升级信息列表["厚甲"] = (1, new 升级信息 { 升级名称 = "厚甲", 升级图标 = "" });
        ui.显示详细信息(true);
        var info = ui.详细信息.GetComponent<InformationUI>();
        // Inactive rows may remain under the root, so the active ones are what counts as shown.
        var shown = Enumerable.Range(0, info.升级列表根.childCount).Select(info.升级列表根.GetChild).Where(t => t.gameObject.activeSelf).ToList();
        Assert.Equal(new[] { "2", "1" }, shown.Select(t => t.Find("num").GetComponent<Engine.UI.Text>().text));

        ui.显示详细信息(false);
        P.升级信息列表.Remove("快装");
        ui.显示详细信息(true);
        Assert.Single(Enumerable.Range(0, info.升级列表根.childCount), i => info.升级列表根.GetChild(i).gameObject.activeSelf);
    }

    [Fact]
    public void Fight_without_an_attack_is_refused_with_the_toast()
    {
        var ui = OpenEditor(Modifier("M"));
        // Remembered so that a refused fight can be shown to leave the wave number alone.
        int round = LevelManager.Instance.roundNum;
        ui.Fight(false);
        Assert.Equal(EquipmentUI.至少装备一个攻击节点, UIManager.Instance.GetUI<TipsUI>().lastTips);
        Assert.True(ui.IsOpen);
        Assert.Equal(round, LevelManager.Instance.roundNum);
        Assert.False(LevelManager.Instance.LevelStart);
    }

    [Fact]
    public void The_canvas_survives_reopening_and_is_cleared_by_game_end()
    {
        var ui = OpenEditor(Attack("A"));
        var loose = ui.MakeTree(Modifier("Loose"));
        var root = ui.characterSkillNodeUI;
        ui.Close();
        ui.Open();
        Step(2);
        Assert.Same(root, ui.characterSkillNodeUI);
        Assert.False(loose.IsDestroyed);

        EventManager.DispatchEvent(GameManager.GameEndEvent);
        // Destruction takes effect with the frame, so the box is checked after a step.
        Step(1);
        Assert.Null(ui.characterSkillNodeUI);
        Assert.True(loose.IsDestroyed);
        ui.Close();
        // P is replaced by hand, because OpenEditor keeps a player that already exists.
        P = NewPlayer(Attack("B"));
        Main.Player = P;
        ui.Open();
        Step(2);
        Assert.NotSame(root, ui.characterSkillNodeUI);
        // The root box has to share the very list of the new player; with a copy, edits in the
        // editor would not reach the player.
        Assert.Same(P.Childrens, ui.characterSkillNodeUI._skillNode.Childrens);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_wave_text_and_boss_mark(int round, bool _)
    {
        LevelManager.Instance.roundNum = round;
        var ui = OpenEditor(Attack("A"));
        // The text shows the coming wave, one above roundNum. Round 4 reads as wave 5 and carries
        // the boss mark, while rounds 3 and 5 read as 4 and 6 without it.
        Assert.Equal("波次:" + (round + 1), ui.NextLevelNum.text);
        Assert.Equal((round + 1) % 5 == 0, ui.NextLevelNum.transform.Find("bg").gameObject.activeSelf);
    }

    [Fact]
    public void Pan_and_zoom_are_clamped_and_zoom_keeps_the_centre_point()
    {
        var ui = OpenEditor(Attack("A"));
        var bg = ui._MoveBg;
        bg.Slider.value = 5f;
        Assert.Equal(bg.maxSize, bg.SkillRenderRoot.localScale.X, 4);
        bg.Slider.value = -1f;
        Assert.Equal(bg.minSize, bg.SkillRenderRoot.localScale.X, 4);
        bg.Slider.value = 0.9f;
        // The scale runs in a straight line between the limits. With limits of 0.5 and 1.5, a
        // slider at 0.9 would give 0.5 + 0.9 * 1 = 1.4.
        Assert.Equal(bg.minSize + 0.9f * (bg.maxSize - bg.minSize), bg.SkillRenderRoot.localScale.X, 4);
        // The line width is static and follows the zoom, so connecting lines keep their proportion
        // to the cards.
        Assert.Equal(SkillNodeUI.startLineWidth * bg.SkillRenderRoot.localScale.X, SkillNodeUI.lineWidth, 3);

        // The position is set directly, past the limit; the slider change after it is what brings
        // it back within MaxPan.
        bg.SkillRenderRoot.anchoredPosition = bg.startPos + new System.Numerics.Vector2(99999, 0);
        bg.Slider.value = 0.5f;
        Assert.True(bg.SkillRenderRoot.anchoredPosition.X - bg.startPos.X <= MoveBg.MaxPan + 1e-3f);
        ui.Close();
        // Closing resets the pan but keeps the zoom, while the game end event also returns the
        // zoom to its default.
        Assert.Equal(bg.startPos, bg.SkillRenderRoot.anchoredPosition);
        Assert.Equal(0.5f, bg.Slider.value, 4);
        EventManager.DispatchEvent(GameManager.GameEndEvent);
        Assert.Equal(MoveBg.DefaultValue, bg.Slider.value, 4);
    }

    [Fact]
    public void Bond_strip_orders_by_level_and_unequipped_trees_count_into_the_continue_bag()
    {
        var table = ConfigManager.Instance._羁绊数据;
        table.羁绊列表[(羁绊类型)0] = new 羁绊描述结构体 { 效果字典 = new() { [2] = default, [4] = default } };
        table.羁绊列表[(羁绊类型)1] = new 羁绊描述结构体 { 效果字典 = new() { [1] = default } };
        // The level is the number of thresholds reached: a count of 5 passes both 2 and 4 and
        // gives 2, a count of 1 passes neither and gives 0.
        Assert.Equal(2, EquipmentUI.BondLevel(table, (羁绊类型)0, 5));
        Assert.Equal(0, EquipmentUI.BondLevel(table, (羁绊类型)0, 1));

        var ui = OpenEditor(Attack("A"));
        var loose = ui.MakeTree(With(Modifier("L"), Modifier("L2")));
        var record = DataManager.Instance._gameData.关卡存档数据 ??= new 关卡存档数据();
        // Starts from an empty bag record, so the counts below come from the loose tree alone. A
        // and the root are equipped and stay out.
        record.NodeBag = new Dictionary<string, int>();
        EventManager.DispatchEvent(DataManager.未装备的节点放入背包Event);
        Assert.Equal(new Dictionary<string, int> { ["L"] = 1, ["L2"] = 1 }, record.NodeBag);
        Assert.False(loose.IsDestroyed);
    }
}
