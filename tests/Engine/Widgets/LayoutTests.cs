/*
 * Checks where rows, columns and grids put their children, and which changes make them lay out
 * again.
 */
namespace Quadrine.Tests.Engine.Widgets;

public class LayoutTests
{
    [FreshFact]
    public void Nested_layouts_fit_their_active_children_at_once_and_follow_changes()
    {
        var (first, second, below) = (new Node().Sized(100, 40), new Node().Sized(50, 80), new Node().Sized(20));
        var row = new Row { Spacing = 10 }.With(first, new Node().Sized(999).Inactive(), second);
        var column = Fresh.Place(new Column { Padding = new Margins(5) }.With(new Node().OutsideLayout(), row, below));

        column.RebuildLayout();
        // The row is 100 + 10 + 50 = 160 by 80, skipping the inactive node; the 20 below and the
        // padding make 170 by 110.
        Assert.Equal(new Vector2(170, 110), column.Size);
        Assert.Equal(new Rect(460, 950, 100, 40), first.WorldRect);
        Assert.Equal(new Rect(530, 910, 20, 20), below.WorldRect);

        second.Destroy();
        Frames.Step();
        Assert.Equal(new Vector2(110, 70), column.Size);
    }

    [FreshFact]
    public void A_grid_wraps_at_its_width_and_leaves_a_moved_child_alone_until_something_changes()
    {
        var grid = Fresh.Place(new GridLayout { Spacing = new Vector2(10) }.Sized(320, 0).With(Enumerable.Range(0, 4).Select(_ => new Node())));
        Frames.Step();
        // Three cells of 100 with two gaps of 10 fill 320, so the fourth wraps and two rows make
        // 210.
        Assert.Equal(new Vector2(320, 210), grid.Size);
        Assert.Equal(new Vector2(50, -160), grid.Children[3].AnchoredPosition);

        grid.Children[3].At(7, 7);
        grid.At(100, 100);
        // Neither move may start a new layout, which would put the child back at (50, -160).
        Frames.Step();
        Assert.Equal(new Vector2(7), grid.Children[3].AnchoredPosition);
    }
}
