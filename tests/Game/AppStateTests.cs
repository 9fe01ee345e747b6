/*
 * Checks the named states that decide which screens are open, and the input that changes them.
 * Commands set a state in a named context or the default one, wired nodes open, close or log in
 * answer, and queries read the state back. Static state outlives a scene, so several tests look at
 * what is left over from an earlier scene or block.
 */
using Ironfern.AppModule.Commands;
using Ironfern.AppModule.Controllers;
using Ironfern.AppModule.Queries;
using Ironfern.AppModule.States;
using Ironfern.DataModels;
using Ironfern.Scenes;
using Ironfern.UiModule.Commands;

namespace Quadrine.Tests.Game;

public class AppStateTests
{
    /// <summary>
    /// In the first row two backs lead from b to a and to init; the third is silent, and so is the
    /// back after c, since a spent stack does not fill again. In the third row " A " is trimmed and
    /// lowered to "a", but it differs from "a" as given, so it is announced once more.
    /// </summary>
    [Theory]
    [InlineData("a,b,back,back,back,c,back", "a,b,a,init,c")]
    [InlineData("a,a,b,b", "a,b")]
    [InlineData("a, A ,b, BACK ,back", "a,a,b,a,init")]
    [InlineData("back,a,b,back", "init,a,b")]
    public void Back_retraces_the_states_until_the_stack_is_spent(string requests, string announced)
    {
        var context = new AppStateContext();
        List<string> heard = [];
        context.StateChanged += () => heard.Add(context.StateValue);

        foreach (var request in requests.Split(',')) context.SetState(request);

        Assert.Equal(announced, string.Join(',', heard));
    }

    [FreshFact]
    public void A_popup_ignores_what_the_last_scene_left_and_opens_once_for_each_visit()
    {
        // Left over from an earlier scene: without StartClosed the popup would find "revive" set
        // and open as soon as it is placed.
        ChangeAppStateCmd.Execute("game-failed", "revive");
        var (popup, log) = (new Node(), new List<string>());
        Fresh.Place(new Node
        {
            Wire.StartClosed("game-failed"),
            Wire.OnState("game-failed", "revive", entered: () => log.Add("in"), left: () => log.Add("out")),
            popup.HiddenUnless("game-failed", "revive"),
            popup,
        });
        Frames.Step();
        Assert.False(popup.Active);

        foreach (var state in new[] { "revive", "back", "revive", "game-over", "results" })
        {
            ChangeAppStateCmd.Execute("game-failed", state);
            Assert.Equal(state == "revive", popup.Active);
        }

        // Two visits give two pairs, whether left by "back" or by another state. No "out" comes
        // first for the state that was left over.
        Assert.Equal(["in", "out", "in", "out"], log);
    }

    [FreshFact]
    public void A_forced_state_opens_one_scene_only()
    {
        AppState.ForcedState = "awards";
        Stage.Register("lobby", () => new Node { Wire.StartState(Wire.Default, "main-menu", useForcedValue: true) });

        // The forced state wins on the first load and is used up by it, so the second load opens
        // the scene's own state.
        foreach (var expected in new[] { "awards", "main-menu" })
        {
            Stage.LoadNow("lobby");
            Frames.Step();
            Assert.Equal(expected, GetAppStateQry.Execute(""));
        }
    }

    [FreshFact]
    public void One_press_of_escape_makes_one_change_unless_it_is_blocked_or_forbidden_and_an_event_hears_only_what_nothing_took()
    {
        var open = Wire.BackKey(Wire.Default, from: "game", to: "settings");
        // The second key has no target and goes back to the state before. Both listen to the same
        // press, so one that was not used up would open the settings and leave them at once.
        Fresh.Place(new Node { Wire.StartState(Wire.Default, "game"), open, Wire.BackKey(Wire.Default, from: "settings") });
        var listener = Fresh.Place(new TriggerEventOnInputCtrl());
        var heard = 0;
        listener.callback.Add(() => heard++);

        Assert.Equal("settings", PressEscape());
        Assert.Equal("game", PressEscape());

        // In the blocker command the second argument is for clicks and the third for Escape; this
        // one touches only Escape.
        SetGlobalInputBlockerActiveStateCmd.Execute("Ftue", null, true);
        Assert.Equal("game", PressEscape());
        SetGlobalInputBlockerActiveStateCmd.Execute("Ftue", null, false);

        open.forbiddingConditions = GameStateModeConditions.InMode(GameModes.Classic | GameModes.Puzzle);
        Assert.Equal("game", PressEscape());
        // Empty conditions match no mode, so the key works again.
        open.forbiddingConditions = new GameStateModeConditions();
        Assert.Equal("settings", PressEscape());
        // The blocked press and the forbidden one; the three that changed the state never reach
        // the listener.
        Assert.Equal(2, heard);
    }

    [FreshFact]
    public void Clicks_are_swallowed_until_every_feature_has_lifted_its_block()
    {
        SetGlobalInputBlockerActiveStateCmd.Execute("reveal", true, true);
        SetGlobalInputBlockerActiveStateCmd.Execute("scroll", true, null);
        // Blocked twice by the same feature but lifted once below: blocks are kept by feature, not
        // counted.
        SetGlobalInputBlockerActiveStateCmd.Execute("scroll", true, null);
        Fresh.Place(new Node { Wire.InputBlocker(), new Button().SetsState("popup", "open") });
        Frames.Step();

        SetGlobalInputBlockerActiveStateCmd.Execute("reveal", false, false);
        ClickCentre();
        // "reveal" has lifted its block, but the one by "scroll" still swallows the click.
        Assert.Equal("", GetAppStateQry.Execute("popup"));

        SetGlobalInputBlockerActiveStateCmd.Execute("scroll", false, null);
        ClickCentre();
        Assert.Equal("open", GetAppStateQry.Execute("popup"));
    }

    /// <summary>
    /// Queues the release with the press, so that the next call counts as a new press, then returns
    /// the state of the default context.
    /// </summary>
    static string PressEscape()
    {
        Input.QueueKeyDown(Key.Escape);
        Input.QueueKeyUp(Key.Escape);
        Frames.Step(2);
        return GetAppStateQry.Execute();
    }

    static void ClickCentre()
    {
        Input.QueuePointerDown(Screen.Rect.Center);
        Input.QueuePointerUp(Screen.Rect.Center);
        Frames.Step();
    }
}
