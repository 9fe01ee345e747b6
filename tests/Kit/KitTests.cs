/*
 * Checks the behaviour of the widget kit in a running scene: dialogs, popups, copied buttons and
 * the cost of a steady frame. The constructor installs the kit before each test, ahead of any
 * widget being built. Tests then queue input or call a widget, let frames run so that its
 * transitions can finish, and look at the buttons in sight, the rendered picture or the events
 * raised.
 */
using Quadrine.Look;
using SkiaSharp;

namespace Quadrine.Tests.Look;

public class KitTests
{
    public KitTests() => Kit.Install();

    [FreshFact]
    public void Dialogs_come_one_at_a_time_block_the_scene_and_keep_Escape_from_it()
    {
        Fresh.Place(Kit.PlainButton("Below", "Play", Palette.Green).At(0, -700));
        var (first, second) = (Dialogs.Show("One", "?", "Yes", "No"), Dialogs.Show("Two", "?", "Yes", "No"));
        Frames.Wait(0.5);
        // The second dialog waits its turn and the button below is blocked, so the two buttons are
        // those of the first dialog.
        Assert.Equal(["DialogNo", "DialogYes"], Sight.Buttons);

        Input.QueueKeyDown(Key.Escape);
        Frames.Step();
        // The dialog has used up the key, so the scene does not see it, and the first answer is
        // no.
        Assert.False(Input.KeyPressed(Key.Escape));
        Assert.False(Frames.Run(first));

        Frames.Wait(0.5);
        Driver.Tap("DialogYes");
        Assert.True(Frames.Run(second));
        Frames.Wait(0.5);
        Assert.Equal(["Below"], Sight.Buttons);
    }

    [FreshFact]
    public void Opening_a_closing_popup_calls_the_closing_off()
    {
        var closed = 0;
        var popup = Fresh.Place(Kit.Popup(Kit.Paragraph("Hello")));
        popup.onClosed.Add(() => closed++);

        popup.Close();
        // Three frames leave the popup still closing, so Open has to turn it back before onClosed
        // is raised.
        Frames.Step(3);
        popup.Open();
        Frames.Wait(1);
        Assert.Equal((true, 0), (popup.Active, closed));

        popup.Close();
        popup.Close();
        Frames.Wait(1);
        Assert.Equal((false, 1), (popup.Active, closed));
    }

    [FreshFact]
    public void A_copied_button_looks_the_same_but_has_its_own_parts_and_listeners()
    {
        var original = Fresh.Place(Kit.PlainButton("Play", "Play", Palette.Green, icon: "icons/play").At(30, 200));
        original.onClick.Add(() => Assert.Fail("The copy raised the original's event."));
        Frames.Step();
        var before = Renderer.Capture().EncodePng();

        var copy = Fresh.Place(original.Copy());
        // With the original gone, the picture and the later tap can come from the copy alone.
        original.DestroyNow();
        Frames.Step();
        Assert.Equal(before, Renderer.Capture().EncodePng());
        // The copied component must point at the copy's own body; a reference kept to the
        // original's would now lead to a destroyed node.
        Assert.True(copy.Get<PressFeel>()!.body.IsWithin(copy));

        var sounds = 0;
        Kit.Clicked += _ => sounds++;
        Driver.Tap("Play");
        Assert.Equal(1, sounds);
    }

    [FreshFact]
    public void A_steady_frame_of_every_widget_allocates_nothing()
    {
        using var surface = SKSurface.Create(Skia.Format(540, 960));
        Fresh.Place(Gallery.Build()).Find<Popup>(includeInactive: true)!.Open();
        Input.QueuePointerMove(Screen.Rect.Center);

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Loop.Step(1 / 60.0);
                Renderer.Draw(surface.Canvas, 540, 960);
            }
        }

        // These 40 frames let the popup open and first-use allocations happen before the count
        // begins.
        Run(40);
        // The counter covers this thread alone, which is also the one that steps and draws the
        // frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
