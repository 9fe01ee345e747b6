/*
 * Checks how the snapping scroll settles on slots, runs its callbacks and holds the input block.
 * The constructor sets the snapping config before placing the control, then gives it three slots
 * over content three views wide, so the slots rest at positions 0, 0.5 and 1. Tests drag the view
 * or ask for a slot, let time pass and read the slot, the position and the block.
 */
using Ironfern.DataModels;
using Ironfern.GameServerModule.States;
using Ironfern.MainMenu.Controllers;
using Ironfern.UiModule.Controllers;
using Ironfern.UiModule.States;
using Mossgrove.Controllers;
using Quadrine.Composition;
using Zandrel;

namespace Quadrine.Tests.Game.UiModule;

public class SnappingScrollTests
{
    readonly ObservableScrollRect view = new() { Content = new Node().Sized(3000, 500), Horizontal = true, Vertical = false };
    readonly SnappingScrollCtrl ctrl;

    public SnappingScrollTests()
    {
        Providers.Current = StandInProviders.Create();
        var config = new SnappingScrollDataModel { enabled = true, snapSpeed = 10, maxMagnitudeForSnap = 200 };
        GameServerState.GameServerConfig.SnappingScrollConfig.SetValue(config, false);

        ctrl = new SnappingScrollCtrl { scrollRect = view, tweenableScrollRectCtrl = new TweenableScrollRectCtrl(), scrollDelay = 1 };
        Fresh.Place(view.Sized(1000, 500).With(ctrl.tweenableScrollRectCtrl, ctrl));
        ctrl.ConfigureSlots(slotAmount: 3, startingSlotIndex: 0);
    }

    static bool IsBlocked => Ironfern.AppModule.States.AppState.GetState(InputBlockerState.Context) == InputBlockerState.On;

    /// <summary>
    /// Neighbouring slots lie 1000 units apart, so the halfway point is 500: a drag of 400 falls
    /// back to slot 0 and one of 650 goes on to slot 1.
    /// </summary>
    [FreshTheory]
    [InlineData(400, 0)]
    [InlineData(650, 1)]
    public void A_drag_settles_on_the_nearest_slot_but_only_once_it_is_let_go(float distance, int slot)
    {
        var selected = false;
        var middleTab = view.Add(new MainMenuBtnCtrl { _scrollRect = view, _range = new Vector2(0.25f, 0.75f) });
        middleTab.SelectedFromScrollPos.Add(() => selected = true);
        middleTab.UnselectedFromScrollPos.Add(() => selected = false);

        Driver.Hold(new Vector2(1000, 960));
        Driver.MoveTo(new Vector2(1000 - distance, 960));
        var held = view.HorizontalPosition;
        Frames.Wait(1);
        // A full second without movement shows that no snapping pulls at the view while the finger
        // is still down.
        Assert.Equal(held, view.HorizontalPosition);
        Driver.Release();
        Frames.Wait(2);

        Assert.Equal((slot, slot == 1), (ctrl.currentSlotIndex, selected));
        Assert.Equal(slot / 2f, view.HorizontalPosition, 0.001f);
    }

    [FreshFact]
    public void Each_callback_runs_once_with_input_free_also_when_it_starts_the_next_scroll()
    {
        List<(int Slot, bool Blocked)> arrivals = [];
        void Note() => arrivals.Add((ctrl.currentSlotIndex, IsBlocked));

        // Slot 9 does not exist and is brought down to the last one, 2. Its callback starts the
        // next scroll, so the finished callback must be let go before it runs, or it would be
        // called again; the block has to be lifted before it too.
        ctrl.ScrollToSlotAfterDelay(9, () =>
        {
            Note();
            ctrl.ScrollToSlotIndex(1, Note, shouldTween: true);
        });
        Assert.True(IsBlocked);
        Frames.Wait(3);

        Assert.Equal([(2, false), (1, false)], arrivals);
    }

    /// <summary>
    /// The delay is 1 second, so 0.5 falls in the wait and 1.1 in the movement; the third case
    /// waits with scrolling switched off. The block is app-wide state and would outlive the control
    /// if its removal did not lift it.
    /// </summary>
    [FreshTheory]
    [InlineData(0.5, false)]
    [InlineData(1.1, false)]
    [InlineData(0.5, true)]
    public void A_control_that_goes_away_in_mid_scroll_lifts_its_block(double after, bool scrollingForbidden)
    {
        ctrl.ScrollingEnabled = !scrollingForbidden;
        ctrl.ScrollToSlotAfterDelay(2, null);
        Frames.Wait(after);
        Assert.True(IsBlocked);

        view.DestroyNow();

        Assert.False(IsBlocked);
    }
}
