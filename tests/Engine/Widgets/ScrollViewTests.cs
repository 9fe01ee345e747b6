/*
 * Checks how a scroll view 400 units high moves content 2400 units high, so that its vertical
 * position spans 2000 units, from 1 at the top to 0 at the end. The constructor places a new view
 * for each test. The tests queue pointer or wheel input, step frames to have it handled, and read
 * the positions back.
 */
namespace Quadrine.Tests.Engine.Widgets;

public class ScrollViewTests
{
    static readonly Vector2 Middle = Screen.Rect.Center;

    readonly Button content = new Button().Sized(400, 2400).Pivoted(Anchor.Top).At(Anchor.Top);
    readonly ScrollView view;

    public ScrollViewTests() => view = Fresh.Place(new ScrollView { Content = content }.Sized(400));

    [FreshFact]
    public void A_drag_takes_the_press_from_a_button_and_the_content_glides_on()
    {
        content.onClick.Add(() => Assert.Fail("A drag is no click."));
        Drag(100);
        Assert.False(content.IsPressed);
        // 100 of the 2000 units of travel: 1 - 100 / 2000 = 0.95.
        Assert.Equal(0.95f, view.VerticalPosition, 3);

        Input.QueuePointerUp(Input.PointerPosition);
        Frames.Wait(5);
        Assert.InRange(view.VerticalPosition, 0, 0.9f);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [FreshFact]
    public void Overscroll_resists_and_springs_back()
    {
        Drag(-200);
        // The content is at its top already, so it follows a pull of 200 only part of the way.
        Assert.InRange(content.AnchoredPosition.Y, -150, -20);

        Input.QueuePointerUp(Input.PointerPosition);
        Frames.Wait(1.5);
        Assert.Equal(1, view.VerticalPosition, 4);
    }

    [FreshFact]
    public void Code_and_the_wheel_report_their_moves_and_the_wheel_stops_at_the_end()
    {
        Frames.Step();
        List<float> reported = [];
        view.onValueChanged.Add(position => reported.Add(position.Y));

        view.VerticalPosition = 0.25f;
        Frames.Step(3);
        // Three frames bring a single report.
        Assert.Equal([0.25f], reported);

        Input.QueuePointerMove(Middle);
        Input.QueueWheel(new Vector2(0, -10));
        Frames.Wait(1);
        Assert.Equal(0, reported[^1], 4);
        Assert.True(reported.Min() > -0.001f);
    }

    /// <summary>
    /// Leaves the pointer down, so a caller that wants the content let go has to queue the release
    /// itself.
    /// </summary>
    static void Drag(float up)
    {
        Input.QueuePointerDown(Middle);
        Input.QueuePointerMove(Middle + new Vector2(0, up));
        Frames.Step();
    }
}
