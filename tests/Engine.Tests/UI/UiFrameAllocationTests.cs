/*
 * Guards against garbage in the UI's steady state by comparing the thread's allocated byte count
 * before and after repeated work. Each test first runs the same work unmeasured, so one-time costs
 * such as growing buffers and JIT compilation stay out of the count.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UiFrameAllocationTests
{
    [Fact]
    public void Rebuilding_nested_layout_groups_allocates_nothing()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        // A column of three rows with four cells each, plus a grid of six, makes one rebuild pass
        // through vertical, horizontal and grid groups.
        var column = Ui.Rect(c.transform, "Column", new Vector2(400, 600));
        var v = column.gameObject.AddComponent<VerticalLayoutGroup>();
        v.childControlWidth = true; v.childControlHeight = true; v.childForceExpandWidth = true;
        for (int r = 0; r < 3; r++)
        {
            var row = Ui.Rect(column, "Row" + r, new Vector2(400, 100));
            var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
            h.childControlWidth = true; h.childForceExpandWidth = true;
            for (int k = 0; k < 4; k++) Ui.Panel(row, $"Cell{r}{k}", size: new Vector2(50, 50));
        }
        var grid = Ui.Rect(column, "Grid", new Vector2(400, 200));
        grid.gameObject.AddComponent<GridLayoutGroup>();
        for (int k = 0; k < 6; k++) Ui.Rect(grid, "G" + k, new Vector2(10, 10));
        u.World.StepFrames(3);
        LayoutRebuilder.ForceRebuildLayoutImmediate(column);

        // The counter covers the current thread only, so allocations on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) LayoutRebuilder.ForceRebuildLayoutImmediate(column);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Frames_with_the_pointer_resting_on_a_layout_allocate_nothing()
    {
        var u = new UiWorld();
        var c = Ui.Canvas("C");
        var row = Ui.Rect(c.transform, "Row", new Vector2(400, 100));
        row.gameObject.AddComponent<HorizontalLayoutGroup>().childControlWidth = true;
        for (int k = 0; k < 3; k++) Ui.Panel(row, "Cell" + k, size: new Vector2(50, 50));
        // The centre of the 1920 by 1080 screen lies on the row, so the pointer's arrival is
        // handled before counting begins.
        u.MoveTo(new Vector2(960, 540));
        u.World.StepFrames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        u.World.StepFrames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
