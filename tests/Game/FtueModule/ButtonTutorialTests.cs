/*
 * Drives the tutorial overlay through its FtueEvents.ShowFtue event and through simulated clicks
 * on two ordinary buttons. The overlay shows a copy of the requested button over the real one,
 * with an optional hand, and blocks hardware input until the last request is done. The constructor
 * builds the screen before the overlay and steps a frame; each test then raises requests, steps
 * frames so that they take effect, and reads the result from the FtueCtrl found on the stage. The
 * pressed list records the order in which actions ran.
 */
using Ironfern.AppModule.Queries;
using Ironfern.FtueModule.Constants;
using Ironfern.FtueModule.Controllers;
using Ironfern.FtueModule.Events;
using Ironfern.Game.Controllers;
using Ironfern.Scenes;
using Ironfern.UiModule;
using Ironfern.UiModule.States;
using Quadrine.Look;
using static Ironfern.FtueModule.Controllers.FtueData;

namespace Quadrine.Tests.Game.FtueModule;

public class ButtonTutorialTests
{
    readonly List<string> pressed = [];
    readonly Button first;
    readonly Button second;

    public ButtonTutorialTests()
    {
        first = Kit.Button("First", Palette.Green, ButtonSize.Small).At(-200, -300);
        second = Kit.Button("Second", Palette.Blue, ButtonSize.Small).At(200, 300);
        first.onClick.Add(() => pressed.Add("first"));
        second.onClick.Add(() => pressed.Add("second"));
        Fresh.Place(new Node("Screen") { first, second }.Stretched());
        // Requests are raised with ?.Invoke, which drops them silently when nobody has subscribed,
        // so the overlay has to stand before any test raises one.
        Fresh.Place(FtueOverlay.Build());
        Frames.Step();
    }

    static string Context => GetAppStateQry.Execute(FtueConstants.FtueUIContext);

    static FtueHandCtrl Hand => Stage.Find<FtueCtrl>()!.ftueHand;

    /// <summary>
    /// Looked up anew at each use, because the copy belongs to the request now showing; it throws
    /// when there is none.
    /// </summary>
    static Button Copy => Stage.Find<FtueCtrl>()!.copiedButton!;

    [FreshFact]
    public void Two_requests_show_one_after_the_other_and_the_keys_come_back_after_the_last()
    {
        FtueEvents.ShowFtue?.Invoke(new FtueData { sourceObject = first, useHand = true, handAnchor = HandAnchor.TopMiddle });
        // Raised while the first request is still unanswered, so it has to wait its turn; having
        // no hand, it also shows that the first one's hand is put away.
        FtueEvents.ShowFtue?.Invoke(new FtueData { sourceObject = second, useHand = false, onClick = () => pressed.Add("extra") });
        Frames.Step(4);
        Assert.Equal((FtueConstants.FtueUIStateShow, true), (Context, InputBlockerState.HardwareInputBlocked));
        Assert.Equal(first.Position, Copy.Position);
        Assert.True(Hand.visualTransform.Active);

        Driver.Click(first.Position);
        Frames.Step(4);
        Assert.Equal(FtueConstants.FtueUIStateShow, Context);
        Assert.False(Hand.visualTransform.Active);

        Driver.Click(second.Position);
        Frames.Step(2);
        Assert.Equal((FtueConstants.FtueUIStateNone, false), (Context, InputBlockerState.HardwareInputBlocked));
        // The button's own action runs before the request's onClick, hence "second" and then
        // "extra".
        Assert.Equal(["first", "second", "extra"], pressed);
    }

    [FreshFact]
    public void Once_pressed_the_real_button_no_longer_runs_the_tutorial_s_action()
    {
        FtueEvents.ShowFtue?.Invoke(new FtueData { sourceObject = first, onClick = () => pressed.Add("extra") });
        Frames.Step(4);
        Driver.Click(first.Position);
        Frames.Step(2);

        // Invoked directly, with no overlay in between, so only the button's own listener may
        // answer: one more "first" and no second "extra".
        first.onClick.Invoke();

        Assert.Equal(["first", "extra", "first"], pressed);
    }

    [FreshTheory]
    [InlineData(HandAnchor.TopLeft, -1, -140)]
    [InlineData(HandAnchor.BottomLeft, -1, -45)]
    [InlineData(HandAnchor.Right, 1, 90)]
    public void The_hand_points_from_its_anchor_and_a_mirrored_hand_is_set_straight_for_the_next(HandAnchor anchor, float sign, float turn)
    {
        // Starts from a mirrored hand, as a left anchor leaves it; the Right row passes only if
        // the scale is set back to 1.
        Hand.visualTransform.Scale = new Vector2(-1, 1);
        FtueEvents.ShowFtue?.Invoke(new FtueData { sourceObject = first, useHand = true, handAnchor = anchor });
        Frames.Step(4);

        Assert.Equal((sign, turn), (Hand.visualTransform.Scale.X, Hand.visualTransform.WorldRotation));
    }

    [FreshFact]
    public void The_copy_keeps_to_a_button_that_slides_and_fades_in_and_leaves_the_button_its_place_as_a_flight_target()
    {
        Fresh.Place(new Node("Ui") { new UiManager() });
        first.Add(new UIManagerHudTargetCtrl { id = "Target", target = first });
        Frames.Step();
        first.TweenY(first.AnchoredPosition.Y + 400, 0.5f);
        FtueEvents.ShowFtue?.Invoke(new FtueData { sourceObject = first, useHand = true, handAnchor = HandAnchor.TopRight });

        // The slide lasts 0.5 and began before the request, so after 0.6 the copy and the hand
        // match only if they followed the button to its end.
        Frames.Wait(0.6);
        Assert.Equal((first.Position, first.Position), (Copy.Position, Hand.Node.Position));
        // The fade is put on the parent, so the copy must take up the inherited alpha and not just
        // the button's own.
        first.Parent!.Alpha = 0.5f;
        Frames.Step();
        Assert.Equal(0.5f, Copy.Alpha);

        Driver.Click(first.Position);
        Frames.Step(2);
        Assert.Equal(["first"], pressed);
        Assert.Same(first, UiManager.Instance!.GetHudTargetRectTransform("Target"));
    }

    [FreshFact]
    public void A_scene_that_goes_mid_tutorial_gives_the_keys_back()
    {
        FtueEvents.ShowFtue?.Invoke(new FtueData { sourceObject = first });
        Frames.Step(4);
        Assert.True(InputBlockerState.HardwareInputBlocked);

        Stage.Find<FtueCtrl>()!.Node.Hide();

        // No frame is stepped after Hide, so the block must be lifted by the hiding itself.
        Assert.False(InputBlockerState.HardwareInputBlocked);
    }
}
