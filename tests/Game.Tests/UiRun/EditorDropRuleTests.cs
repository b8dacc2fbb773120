/*
 * Pins down where a tree node ends up when it is dropped on a list of hit objects, ordered from
 * the topmost down. MakeTree gives a loose box, Drop applies the rules, and the tests then compare
 * the child lists of the nodes with the parent and index of the boxes. The markers 上 and 下 place a
 * sibling, 前 puts the node between the target and its parent, and 后 makes it a child of the
 * target.
 */
using Engine;
using Xunit;

namespace Game.Tests.UiRun;

public sealed class EditorDropRuleTests : EditorFixture
{
    [Fact]
    public void The_first_hit_a_rule_takes_decides_and_other_elements_are_passed_over()
    {
        var a = Attack("A", maxChildren: 3); var m = Modifier("M");
        var ui = OpenEditor(a);
        var loose = ui.MakeTree(m);
        var trigger = Trigger("T");
        var t = ui.MakeTree(trigger);
        Step(2);
        // Topmost: a plain element (no rule), then the attack's 后 marker, then the background.
        var plain = new GameObject("plain");
        t.Drop(new[] { plain, M(Box(ui, a), 插入位置.后), M(loose, 插入位置.后), ui._MoveBg.gameObject });
        Assert.Equal(new[] { "T" }, Names(a.Childrens));
        Assert.Empty(m.Childrens);
        Assert.Same(Box(ui, a), t.Parent);
    }

    [Fact]
    public void Sibling_drops_insert_at_the_target_index_and_append_after_the_last()
    {
        var m1 = Modifier("M1"); var m2 = Modifier("M2");
        var ui = OpenEditor(m1, m2);
        var x = ui.MakeTree(Modifier("X"));
        // The marker 上 uses the index of the target: M1 stands at 0, so X goes in at 0 and the
        // others shift to 1 and 2.
        x.Drop(new[] { M(Box(ui, m1), 插入位置.上) });
        Assert.Equal(new[] { "X", "M1", "M2" }, Names(P.Childrens));
        // The indexes are sorted before the comparison, so this proves that they run 0, 1, 2
        // without gap or duplicate.
        Assert.Equal(new[] { 0, 1, 2 }, ui.characterSkillNodeUI.ChildBoxes().OrderBy(b => b.indexFromParent).Select(b => b.indexFromParent));

        // Max root children is three: a fourth is refused with the toast and the node stays loose.
        var y = ui.MakeTree(Modifier("Y"));
        y.Drop(new[] { M(Box(ui, m2), 插入位置.下) });
        Assert.Equal(3, P.Childrens.Count);
        Assert.Null(y.Parent);
        Assert.Contains(SkillNode.子节点过多, Tips);

        // Taking X out brings the root down to two children, so the same drop that was refused now
        // succeeds behind M2.
        x.RemoveFromParent();
        y.Drop(new[] { M(Box(ui, m2), 插入位置.下) });
        Assert.Equal(new[] { "M1", "M2", "Y" }, Names(P.Childrens));
    }

    [Fact]
    public void Index_minus_one_appends_and_before_takes_the_target_slot()
    {
        var a = Attack("A"); var m = Modifier("M");
        var ui = OpenEditor(m, a);
        var x = ui.MakeTree(Modifier("X"));
        Assert.Equal(-1, x.indexFromParent);
        // A sits at index 1, so X takes slot 1 under the root and A moves below X.
        x.Drop(new[] { M(Box(ui, a), 插入位置.前) });
        Assert.Equal(new[] { "M", "X" }, Names(P.Childrens));
        Assert.Equal(new[] { "A" }, Names(P.Childrens[1].Childrens));
        Assert.Equal(1, x.indexFromParent);
    }

    [Fact]
    public void Back_to_bag_and_save_preset_zones_send_the_subtree_to_the_bag()
    {
        var a = With(Attack("A"), Trigger("T"), Trigger("T"));
        var ui = OpenEditor(Modifier("M"));
        var top = ui.MakeTree(a);
        Step(2);
        // The zone is looked up by name below 放回背包; a drop there saves a preset and also returns
        // the nodes to the bag.
        var zone = ui.放回背包.transform.Find(SkillNodeUI.保存预设).gameObject;
        top.Drop(new[] { zone });
        Step(2);
        Assert.Equal(1, BagCount("A"));
        Assert.Equal(2, BagCount("T"));
        var item = Assert.Single(ui.PrefabList.Items);
        // Needs are counted by name over the whole subtree, so the two T triggers give one entry
        // of 2.
        Assert.Equal(new Dictionary<string, int> { ["A"] = 1, ["T"] = 2 }, item.这个预设需要的节点数量);
        Assert.True(top.IsDestroyed);
    }

    [Fact]
    public void A_node_is_never_attached_under_its_own_subtree()
    {
        var inner = Modifier("Inner");
        var outer = With(Modifier("Outer"), inner);
        var ui = OpenEditor(Modifier("M"));
        var top = ui.MakeTree(outer);
        Step(2);
        // Inner is a child of Outer, so accepting this drop would make a loop in the tree. The
        // drop leaves both child lists as they were.
        top.Drop(new[] { M(Box(ui, inner), 插入位置.后) });
        Assert.Null(top.Parent);
        Assert.Equal(new[] { "Inner" }, Names(outer.Childrens));
        Assert.Empty(inner.Childrens);
    }

    [Fact]
    public void Dragged_out_of_the_main_tree_onto_nothing_it_stays_loose_and_the_tree_recompiles()
    {
        var a = Attack("A");
        var ui = OpenEditor(a);
        // Shows that there was a compiled attack to begin with; without this the empty check at
        // the end would prove nothing.
        Assert.NotEmpty(P.AttackStructs);
        var box = Box(ui, a);
        box.OnBeginDrag(Pointer());
        // An empty hit list stands for a release over nothing. The drag has to begin first, as the
        // node still belongs to the main tree.
        box.Drop(Array.Empty<GameObject>());
        Step(3);
        Assert.Empty(P.Childrens);
        Assert.Empty(P.AttackStructs);
        Assert.Null(box.Parent);
        Assert.False(box.IsDestroyed);
    }
}
