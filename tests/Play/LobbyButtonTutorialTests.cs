/*
 * Raises the tutorial event for one lobby button, then clicks two buttons in turn: the one outside
 * the highlight must leave the main menu as it is, while the highlighted one must run the
 * tutorial's callback, open the collection and end the tutorial with input unblocked.
 */
using Ironfern.AppModule.Queries;
using Ironfern.FtueModule.Constants;
using Ironfern.FtueModule.Controllers;
using Ironfern.FtueModule.Events;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.UiModule.States;

namespace Quadrine.Tests.Play;

/// <summary>A button tutorial in the lobby, as the collection's first visit asks for one.</summary>
public class LobbyButtonTutorialTests
{
    [FreshFact]
    public void A_highlighted_button_is_the_only_one_that_answers_and_pressing_it_does_its_work()
    {
        Puzzles.WinPieces();
        Rounds.Launch();
        Driver.UntilButton("Collection");
        var button = Stage.FindAll<Button>().Single(node => node.Name == "Collection");
        var settings = Stage.FindAll<Button>().Single(node => node.Name == "Settings");
        var pressed = 0;

        FtueEvents.ShowFtue?.Invoke(new FtueData { sourceObject = button, onClick = () => pressed++, useHand = true, handAnchor = FtueData.HandAnchor.TopLeft });
        Frames.Step(5);
        var hand = Stage.Find<FtueHandCtrl>()!;
        Assert.Equal((FtueConstants.FtueUIStateShow, true, true), (GetAppStateQry.Execute(FtueConstants.FtueUIContext), hand.visualTransform.ActiveInHierarchy, InputBlockerState.HardwareInputBlocked));
        Assert.False(Sight.CanTap("Settings"));

        // The click goes to the button's position on screen, and half a second leaves time for a
        // wrongly accepted one to change the state.
        Driver.Click(settings.WorldRect.Center);
        Frames.Wait(0.5);
        Assert.Equal("main-menu", GetAppStateQry.Execute());

        Driver.Click(button.WorldRect.Center);
        Driver.UntilState(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIShow);
        // A count of 1 after two clicks shows that the click on Settings did not run the callback.
        Assert.Equal((1, FtueConstants.FtueUIStateNone, false), (pressed, GetAppStateQry.Execute(FtueConstants.FtueUIContext), InputBlockerState.HardwareInputBlocked));
    }
}
