/*
 * Assembles the record screen and wires it to the Results state of a failed round. Entering that
 * state calls HandleGameResults, and the controller's onResultsBannerShown then shows the screen,
 * plays the stingers, sets up the chest bar and triggers the review. The chest bar's progress
 * waits for the screen's own Revealed.
 */
using Ironfern.Game.Constants;
using Ironfern.Game.Controllers;
using Ironfern.ReviewModule.Controllers;
using Ironfern.Scenes.Chests;
using Ironfern.ScoreModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The screen of a classic game that set a record.</summary>
static class ResultsScreen
{
    public static Node Build(NoSpaceLeftCtrl noSpace)
    {
        var chest = new ChestProgress();
        var screen = new EndScreen("Results", "Game/NewRecord", RecordBanner.Build(out var banner), EndCards.Score(), chest.Root, EndCards.Records())
            .OfferingAnotherGame(GameModes.Classic);
        var chestBar = chest.ForClassic();

        // Each period has its own confetti in the screen's sky, mostly in the hue that
        // RecordBanner gives its ribbon, so a change of colour there belongs here too.
        var ctrl = new GameResultsCtrl
        {
            noSpaceLeftCtrl = noSpace,
            topScoreBannerCtrl = banner,
            bannerDatas = RecordBanner.Looks,
            bestDailyVfx = screen.Sky.Add(Celebration.Confetti(Palette.Orange, Palette.Yellow)),
            bestWeeklyVfx = screen.Sky.Add(Celebration.Confetti(Palette.Green, Palette.Yellow)),
            bestMonthlyVfx = screen.Sky.Add(Celebration.Confetti(Palette.Blue, Palette.Gold)),
            bestYearlyVfx = screen.Sky.Add(Celebration.Confetti(Palette.Violet, Palette.Gold)),
            bestEverVfx = screen.Sky.Add(Celebration.Confetti(Celebration.AllHues)),
        };
        ctrl.onResultsBannerShown.Add(screen.Root.Show);
        ctrl.onResultsBannerShown.Add(() => screen.Sounds.PlayClassicBestEverStingers(delayTimeDailyMs: 100));
        // Configure hangs on the banner and the update on the later reveal, so the bar is set up
        // before it moves.
        ctrl.onResultsBannerShown.Add(chestBar.Configure);
        screen.Revealed.Add(chestBar.TriggerProgressBarUpdate);

        var review = new TriggerReviewUsOnClassicTopScoreCtrl();
        ctrl.onResultsBannerShown.Add(review.TriggerReviewUs);

        return new Node("Results") { ctrl, chestBar, review, Wire.OnState(RoundStates.Failed, GameFailedCtrl.Results, ctrl.HandleGameResults), screen.Root };
    }
}
