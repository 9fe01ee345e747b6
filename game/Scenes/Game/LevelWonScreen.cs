using Ironfern.AdsModule.Controllers;
using Ironfern.Game.Constants;
using Ironfern.Game.Controllers;
using Ironfern.JourneyModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.ReviewModule.Controllers;
using Ironfern.Scenes.Chests;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The screen of a won level. Its reveal is followed by the advert, the step to the next level and only then the buttons.</summary>
static class LevelWonScreen
{
    /// <summary>The winning move's items are still on their way to the HUD.</summary>
    const float SecondsToWatchTheLastMove = 1.5f;

    public static Node Build()
    {
        var (score, goals) = (EndCards.ScoreAgainstTarget(), EndCards.Goals("Game/GoalsMet"));
        var ribbon = EndCards.LevelRibbon(Palette.Red, new GameSuccessLevelNumberTxtCtrl { journeyCompleteText = "Goals/JourneyComplete" });
        var chest = new ChestProgress();
        var screen = new EndScreen("LevelWon", "Game/LevelWon", Stars(), ribbon, EndCards.LevelName(), score, goals, chest.Root);
        var chestBar = chest.ForJourney();
        var next = Kit.Button("NextLevel", "Game/NextLevel", Palette.Green, EndScreen.MainButtonSize, "icons/play");
        var toAward = Kit.Button("Continue", "Game/Continue", Palette.Green).Silent();

        var ctrl = new GameSuccessCtrl
        {
            scoreContainer = score,
            generalGoalsContainer = goals,
            standardButtons = screen.Buttons.Add(Kit.Row(36, EndScreen.HomeButton(), next)),
            awardButtons = screen.Buttons.Add(toAward.Inactive()),
            btnNextLevel = next,
            btnContinue = toAward,
            loadSceneCtrl = screen.Root.Add(EndScreen.GameLoader()),
            loadMainMenuJourneyCtrl = screen.Root.Add(EndScreen.LobbyLoader()),
        };
        var review = new TriggerReviewUsOnJourneyLevelsCompleteCtrl();
        var ads = new GameSuccessAdCtrl { scoreAdCtrl = Advert(), generalGoalAdCtrl = Advert() };

        // A level without a goal raises neither event, and must still reach its buttons.
        ads.OnGameSuccessGeneralGoal();
        ctrl.onHandleScoreSuccess.Add(ads.OnGameSuccessScoreGoal);
        ctrl.onHandleGeneralGoalsSuccess.Add(ads.OnGameSuccessGeneralGoal);
        screen.Revealed.Add(ads.ShowAd);
        screen.Revealed.Add(chestBar.BeginBarAnimation);
        next.Add(new BtnSetGameModeCtrl { gameMode = GameModes.Journey });

        // It leads to the prize, and sounds like taking it.
        toAward.onClick.Add(screen.Sounds.PlayCollectButton);
        screen.Sky.Add(Celebration.Confetti(Celebration.AllHues));

        // It reads the journey as it stood before this level, so it starts with the scene, long before the journey moves on.
        return new Node("LevelWon") { ctrl, ads, review, chestBar, Wire.OnState(Wire.Default, RoundStates.Success, OpenSoon), screen.Root };

        void OpenSoon() => ctrl.After(SecondsToWatchTheLastMove, Open);

        void Open()
        {
            screen.Root.Show();
            screen.Sounds.PlaySuccessStinger(0);
        }

        // The journey has moved on by now, so its last level sounds the end of the whole road.
        void PlaySummary()
        {
            if (JourneyState.JourneyCompleted) screen.Sounds.PlayJourneyCompleteStinger(0);
            else screen.Sounds.PlaySuccessJourneySummaryStinger(0);
        }

        ShowInterstitialAdFromEventCtrl Advert()
        {
            var advert = new ShowInterstitialAdFromEventCtrl { placementId = ShowAdBaseCtrl.AdPlacementIds.game_end_journey_win_after_anim };
            advert.onAdCompleted.Add(ctrl.OnSeqCompleted);

            // After the journey has moved on, so that the level just won counts as completed.
            advert.onAdCompleted.Add(review.TriggerReviewUs);
            advert.onAdCompleted.Add(screen.Buttons.Show);
            advert.onAdCompleted.Add(PlaySummary);
            return screen.Root.Add(advert);
        }
    }

    static Node Stars()
    {
        Image[] stars =
        [
            Kit.Icon("icons/star", 220).At(-250, -70).Rotated(16),
            Kit.Icon("icons/star", 220).At(250, -70).Rotated(-16),
            Kit.Icon("icons/star", 330).At(0, 10),
        ];
        var land = Sequence.OnEnable([Step.Pause(0.35f), .. stars.Select(star => Step.PopIn(star, 0.24f))]);
        return new Node("Stars") { land, Celebration.Halo(out _), stars }.Sized(760, 340);
    }
}
