/*
 * Follows a preset from saving to use: SavePreset drops a tree on the save zone, which stores its
 * needs and puts its nodes in the bag. The tests then change the bag, ask the item whether it
 * suffices, and drag a copy out with OnBeginDrag followed by DropCopy.
 */
using Engine;
using Xunit;

namespace Game.Tests.UiRun;

public sealed class EditorPresetTests : EditorFixture
{
    PrefabItem SavePreset(EquipmentUI ui, SkillNode top)
    {
        var box = ui.MakeTree(top);
        Step(2);
        box.Drop(new[] { ui.放回背包.transform.Find(SkillNodeUI.保存预设).gameObject });
        Step(2);
        // Last returns the preset just saved, which relies on new items being added at the end.
        return ui.PrefabList.Items.Last();
    }

    [Fact]
    public void A_short_bag_blocks_the_preset_and_marks_the_missing_names()
    {
        var ui = OpenEditor(Modifier("M"));
        var item = SavePreset(ui, With(Attack("A"), Trigger("T"), Trigger("T")));
        // Leaves one T and no A against needs of two and one, so both names have to be marked as
        // missing.
        P.RemoveSkillNodeFromBag(P.NodeBag["T"][0], false);
        P.RemoveSkillNodeFromBag(P.NodeBag["A"][0], false);
        var (enough, text) = item.检查节点够不够();
        Assert.False(enough);
        Assert.Contains("A:<color=red>0</color>/1<color=red> [×]</color>", text);
        Assert.Contains("T:<color=red>1</color>/2<color=red> [×]</color>", text);
        item.OnBeginDrag(Pointer());
        Assert.Null(item._skillNodeUI);
    }

    [Fact]
    public void Using_a_preset_takes_exactly_its_needs_and_dropping_it_back_takes_nothing()
    {
        var ui = OpenEditor(Modifier("M"));
        var item = SavePreset(ui, With(Attack("A"), Trigger("T"), Trigger("T")));
        P.AddSkillNodeToBag(Trigger("T"));
        Assert.True(item.检查节点够不够().Item1);

        item.OnBeginDrag(Pointer());
        // Dropped back on the list itself, the copy costs nothing: the bag still holds 1 A and 3
        // T.
        item.DropCopy(new[] { item.预设根 });
        Assert.Equal((1, 3), (BagCount("A"), BagCount("T")));

        item.OnBeginDrag(Pointer());
        var copy = item._skillNodeUI;
        item.DropCopy(new[] { ui._MoveBg.gameObject });
        // On the canvas the needs are paid: 1 - 1 = 0 for A and 3 - 2 = 1 for T. One T no longer
        // covers a second use.
        Assert.Equal((0, 1), (BagCount("A"), BagCount("T")));
        Assert.False(copy.IsDestroyed);
        Assert.Equal(new[] { "T", "T" }, Names(copy._skillNode.Childrens));
        Assert.False(item.检查节点够不够().Item1);
    }
}
