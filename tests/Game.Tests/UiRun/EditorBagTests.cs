/*
 * Covers what happens to a bag node when its entry is dropped on the canvas, on a marker or on the
 * copy zone, and when it is sold. The tests call EndDragItem directly with a made-up list of hit
 * objects, so no mouse is involved. Its result tells whether a rule took the drop, and the bag
 * count shows whether the node left.
 */
using Engine;
using Xunit;

namespace Game.Tests.UiRun;

public sealed class EditorBagTests : EditorFixture
{
    /// <summary>
    /// Picks the first bag button in the world whatever ui is passed, so the tests put their node
    /// in the bag and step a frame beforehand.
    /// </summary>
    BagButton Entry(EquipmentUI ui) => World.FindAll<BagButton>().First();

    [Fact]
    public void A_bag_node_dropped_on_bare_canvas_only_becomes_a_loose_node()
    {
        var ui = OpenEditor(Attack("A"));
        var m = Modifier("M");
        P.AddSkillNodeToBag(m);
        Step(1);
        var entry = Entry(ui);
        // Background plus another element: no rule applies, nothing changes.
        Assert.False(entry.EndDragItem(m, new[] { ui._MoveBg.gameObject, new GameObject("other") }, default));
        Assert.Equal(1, BagCount("M"));
        Assert.True(entry.EndDragItem(m, new[] { ui._MoveBg.gameObject }, default));
        Assert.Equal(0, BagCount("M"));
        var box = Box(ui, m);
        Assert.Null(box.Parent);
    }

    [Fact]
    public void A_trigger_dropped_on_the_after_marker_of_an_attack_appends_and_leaves_the_bag()
    {
        // Room for three children lets the second trigger fit behind T0.
        var a = With(Attack("A", maxChildren: 3), Trigger("T0"));
        var ui = OpenEditor(a);
        var t = Trigger("T1");
        P.AddSkillNodeToBag(t);
        Step(1);
        Assert.True(Entry(ui).EndDragItem(t, new[] { new GameObject("x"), M(Box(ui, a), 插入位置.后) }, default));
        Assert.Equal(new[] { "T0", "T1" }, Names(a.Childrens));
        Assert.Same(t, a.Childrens[1]);
        Assert.Equal(0, BagCount("T1"));
    }

    [Fact]
    public void Sell_refunds_once_and_the_ad_copy_is_granted_once()
    {
        var ui = OpenEditor(Attack("A"));
        var m = Modifier("M");
        P.AddSkillNodeToBag(m);
        Step(1);
        Assert.True(Entry(ui).EndDragItem(m, new[] { ui.节点复制器 }, default));
        Assert.Equal(1, BagCount("M"));
        var reward = Assert.Single(AdRewards);
        // The reward callback is run twice to show that a repeated call grants no second copy: the
        // count goes from 1 to 2 and stops.
        reward(); reward();
        Assert.Equal(2, BagCount("M"));
        Assert.NotSame(P.NodeBag["M"][0], P.NodeBag["M"][1]);
        // The copy is a separate node instance but shares the data object of the node it was made
        // from.
        Assert.Same(m._节点数据, P.NodeBag["M"][1]._节点数据);

        int coins = P.goldCoin;
        P.RemoveSkillNodeFromBag(m, true);
        P.RemoveSkillNodeFromBag(m, true); // already sold: no second refund
        Assert.Equal(coins + P.SaleRefund(m._节点数据), P.goldCoin);
        Assert.Equal(1, BagCount("M"));
    }
}
