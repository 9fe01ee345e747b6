/*
 * Sends pointer and key input into placed node trees and checks who gets it. Gesture tests queue
 * events, step a frame and read the words a listener wrote down in order, while hit tests ask
 * directly which target lies under a point. A key press is not delivered but asked for: a probe
 * asks on behalf of several nodes, and the names it records show which one was allowed to take it.
 */
namespace Quadrine.Tests.Engine.Widgets;

public class PointerTests
{
    static readonly Vector2 Middle = Screen.Rect.Center;

    readonly Listener listener = new();

    /// <summary>
    /// The target reaches 100 from the middle. A move of 5 is only a click, 40 is a drag that still
    /// clicks because it ends on the target, and 5000 ends off it, so no click follows.
    /// </summary>
    [FreshTheory]
    [InlineData(5, "down up click")]
    [InlineData(40, "down begin drag up end click")]
    [InlineData(5000, "down begin drag up end")]
    public void A_whole_gesture_inside_one_frame_rises_to_the_listener_in_order(float distance, string expected)
    {
        // The listener sits on the parent, so it hears only what rises from the child that was
        // hit.
        Fresh.Place(new Node { listener, new HitTarget().Sized(200) });

        Input.QueuePointerDown(Middle);
        Input.QueuePointerUp(Middle + new Vector2(distance, 0));
        Frames.Step();

        Assert.Equal(expected, string.Join(' ', listener.Heard));
        Assert.True(Input.PointerPressed && Input.PointerReleased && !Input.PointerHeld);
    }

    [FreshFact]
    public void The_pressed_node_keeps_the_pointer_when_its_hit_test_goes_off()
    {
        var shape = Fresh.Place(new HitTarget { listener }.Sized(200));
        Input.QueuePointerDown(Middle);
        Frames.Step();

        // The release finds no target here, so up and end arrive only because the press is
        // remembered; the click that a move of 40 gives above is missing.
        shape.HitTest = false;
        Input.QueuePointerUp(Middle + new Vector2(40, 0));
        Frames.Step();

        Assert.Equal(["down", "begin", "drag", "up", "end"], listener.Heard);
    }

    [FreshFact]
    public void Layers_masks_and_groups_decide_what_is_hit()
    {
        var (high, last) = (new HitTarget().OnLayer(1), new HitTarget());
        var mask = new Mask { last.Sized(600) }.Sized(100);
        Fresh.Place(new Node { high, mask });
        Assert.Same(high, Input.HitTest(Middle));

        high.BlocksInput = false;
        Assert.Same(last, Input.HitTest(Middle));
        // 200 to the side is inside the child, which reaches 300, but outside the mask, which
        // reaches 50.
        Assert.Null(Input.HitTest(Middle + new Vector2(200, 0)));

        mask.Visible = false;
        Assert.Null(Input.HitTest(Middle));
    }

    [FreshFact]
    public void Only_what_bleeds_takes_the_pointer_in_the_margins_of_a_wide_window()
    {
        var (plain, bleeding) = (new HitTarget().Sized(3000, 200).At(0, 300), new HitTarget { Bleeds = true }.Sized(3000, 200).At(0, -300));
        var masked = new Mask { Bleeds = true }.Sized(1080, 200).With(new HitTarget().Sized(3000, 200));
        Fresh.Place(new Node { plain, bleeding, masked });
        // On a screen 1080 wide this is 1280 from the middle, past the edge at 540 but within the
        // 1500 that the wide targets reach.
        var margin = new Vector2(Screen.Width + 200, 0);

        Assert.Null(Input.HitTest(Middle + margin + new Vector2(0, 300)));
        Assert.Same(bleeding, Input.HitTest(Middle + margin - new Vector2(0, 300)));
        // The mask bleeds but its child does not, and a bleeding parent does not pass that on.
        Assert.Null(Input.HitTest(Middle + margin));
        Assert.Same(plain, Input.HitTest(Middle + new Vector2(0, 300)));
    }

    /// <summary>
    /// Words in the first argument choose the setup through the Contains checks below, so rewording
    /// a case can change what it tests. The second argument is the order of asking, which decides
    /// between a screen and its own button.
    /// </summary>
    [FreshTheory]
    [InlineData("nothing covers", "screen button", "screen")]
    [InlineData("nothing covers", "button screen", "button")]
    [InlineData("a popup is open", "screen button popup", "popup")]
    [InlineData("a popup is open", "popup screen button", "popup")]
    [InlineData("the popup's dimmer is faded out but still takes the pointer", "screen popup", "popup")]
    [InlineData("the popup's dimmer lets the pointer through", "screen popup", "screen")]
    [InlineData("the popup lies below the screen", "screen popup", "screen")]
    [InlineData("the popup is on its way out", "screen button popup", "")]
    [InlineData("the popup on its way out lets the pointer through", "screen button", "")]
    [InlineData("the screen's own popup is on its way out", "screen button", "")]
    [InlineData("the popup on its way out lies below the screen", "screen popup", "screen")]
    [InlineData("the popup on its way out was hidden, then opened again", "screen popup", "popup")]
    public void A_key_press_goes_once_to_what_lies_on_top(string when, string asking, string taker)
    {
        var button = new HitTarget("button").Sized(100);
        var screen = new Node("screen") { new HitTarget("Backdrop") { FillsWindow = true }, button };
        var dimmer = new HitTarget("Dimmer") { FillsWindow = true };
        var popup = new Node("popup") { dimmer }.OnLayer(1);
        popup.Active = when != "nothing covers";
        if (when.Contains("faded")) popup.Alpha = 0;
        if (when.Contains("through")) dimmer.BlocksInput = false;
        if (when.Contains("below")) popup.Layer = -1;
        popup.Leaving = when.Contains("way out");
        Node[] nodes = [screen, button, popup];
        var probe = Fresh.Place(new KeyProbe { asking = [.. asking.Split(' ').Select(name => nodes.Single(node => node.Name == name))] });
        if (when.Contains("screen's own")) screen.Add(popup);
        else Fresh.Place(popup);
        // The screen is placed after the popup, so it is the popup's layer, not the order of
        // placing, that puts it on top.
        Fresh.Place(screen);
        if (when.Contains("hidden"))
        {
            // Leaving was set above, yet this case expects the popup to take the key, so hiding
            // and showing must end that state.
            popup.Hide();
            popup.Show();
        }

        Input.QueueKeyDown(Key.Escape);
        Frames.Step();
        // The second frame shows that the press is used up: offered again, it would put the
        // taker's name in the list twice.
        Frames.Step();

        Assert.Equal(taker, string.Join(' ', probe.Took));
    }

    /// <summary>Asks for every press on behalf of each of its nodes in turn, as the back keys of several screens would.</summary>
    sealed class KeyProbe : Behaviour
    {
        public Node[] asking = [];

        public List<string> Took { get; } = [];

        protected internal override void OnUpdate()
        {
            // The loop goes on after a success, so a second node given the same press would show
            // up in Took.
            foreach (var node in asking)
                if (Input.TakeKeyPress(Key.Escape, node)) Took.Add(node.Name);
        }
    }

    sealed class Listener : Behaviour, IPressListener, IDragListener, IClickListener
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");
        public void OnBeginDrag(PointerEvent pointer) => Heard.Add("begin");
        public void OnDrag(PointerEvent pointer) => Heard.Add("drag");
        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");
        public void OnEndDrag(PointerEvent pointer) => Heard.Add("end");
        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
    }
}
