/*
 * Plays the tutorial as a player does and checks what it shows, stores and reports, and which game
 * follows it. The rounds come from TutorialState.CurrentTutorialDataModel, which the tests read
 * once the game scene is open. Their common loop waits until a round is current and the bank holds
 * three shapes, and then lets PlayTheRound drop the target shape on its target cell. The wait has
 * to come first, because the slot is looked up among the round's starting shapes. Other tests
 * leave a round unplayed to see skipping, idle hints or a score without a clear.
 */
using Ironfern.AnalyticsModule.States;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;
using Ironfern.TutorialModule.Controllers;
using Ironfern.Scenes.Game;
using Ironfern.TutorialModule.States;
using Quadrine.Tests.Sdk;

namespace Quadrine.Tests.Play;

public class TutorialTests
{
    [Fact]
    public void A_new_player_plays_the_tutorial_into_the_first_game_and_never_sees_it_again()
    {
        using var installation = new Installation();

        var titles = installation.Launch(() =>
        {
            Driver.Start();
            Driver.UntilScene(GameScene.Name);
            Assert.Equal(GameModes.Tutorial, GameStates.GameMode);

            List<string> seen = [];
            var tutorial = TutorialState.CurrentTutorialDataModel!;
            foreach (var round in tutorial.gameRounds)
            {
                // Both conditions count: the round can be current before its shapes are in the
                // bank, and a drop then would address a slot that isn't filled yet.
                Frames.Until(() => TutorialState.CurrentRound == round && Driver.Bank!.RemainingShapes.Count() == 3);
                Frames.Until(() => Sight.Texts.Contains(Translations.Get(round.roundLocalizationKey!)));
                seen.Add(Translations.Get(round.roundLocalizationKey!));
                PlayTheRound(round);
            }

            // The last drop doesn't end the tutorial at once, so the test waits for the mode to
            // change and for the skip button to go.
            Frames.Until(() => GameStates.GameMode != GameModes.Tutorial && !Sight.Buttons.Contains("SkipTutorial"));
            Driver.UntilBank();
            Assert.Equal(GameModes.Journey, GameStates.GameMode);
            Assert.Equal(3, Driver.Bank!.RemainingShapes.Count());
            Assert.True(TutorialState.DidCompleteTutorial);
            Assert.True(AnalyticsState.WasAnalyticsEventTriggered("onboarding_complete"));
            return seen;
        });

        // Three different titles prove that each round showed its own text and not one left over
        // from the round before.
        Assert.Equal(3, titles.Distinct().Count());

        installation.Launch(() =>
        {
            Driver.Start();
            Driver.UntilButton("PlayClassic");
            // Gives a tutorial that opens late the time to show itself before the checks.
            Frames.Wait(3);
            Assert.NotEqual(GameModes.Tutorial, GameStates.GameMode);
            Assert.DoesNotContain(GameScene.Name, Stage.ActiveScene.Name);
        });
    }

    [FreshFact]
    public void A_player_who_skips_goes_to_the_lobby_and_is_done_with_the_tutorial()
    {
        Driver.Start();
        Driver.UntilScene(GameScene.Name);
        Driver.TapWhenReady("SkipTutorial");

        Driver.UntilButton("PlayClassic");
        Assert.True(TutorialState.DidCompleteTutorial);
        Assert.Equal(GameModes.None, GameStates.GameMode);
        Assert.Null(TutorialState.CurrentTutorialDataModel);
    }

    [FreshFact]
    public void The_settings_window_dims_the_tutorial_under_it_and_takes_the_click_meant_for_skip()
    {
        Driver.Start();
        Driver.UntilScene(GameScene.Name);
        Driver.UntilButton("SkipTutorial");
        Frames.Wait(1);
        var skip = Stage.FindAll<Button>().Single(button => button.Name == "SkipTutorial");
        var title = Stage.Find<TutorialRoundInfoCtrl>()!.txtRoundTitle;
        // Measured before the window opens, on the same two nodes as afterwards, so the pairs
        // below compare like with like.
        var lit = Brightest(skip, title);

        Driver.Press(Key.Escape);
        Frames.Wait(1);
        var dimmed = Brightest(skip, title);
        // Clicks at a point on the screen and not on a named button, so the click goes to whatever
        // lies on top there.
        Driver.Click(skip.WorldRect.Center);
        Frames.Wait(2);

        Assert.Equal(GameModes.Tutorial, GameStates.GameMode);
        Assert.False(TutorialState.DidCompleteTutorial);
        // Each node's lightest pixel must lose at least half its light: from 200 it may keep 100
        // at most.
        Assert.All(lit.Zip(dimmed), pair => Assert.InRange(pair.Second, 0, pair.First / 2));
        // Closing the window brings the skip button back, so the tutorial is still running beneath
        // it.
        Driver.Press(Key.Escape);
        Driver.UntilButton("SkipTutorial");

        // The lightest pixel of each, in a picture of the whole screen at half size.
        static float[] Brightest(params Node[] nodes)
        {
            var picture = Renderer.Capture();
            return [.. nodes.Select(node => node.WorldRect).Select(rect => picture
                .GetPixels((int)rect.Left / 2, (int)rect.Bottom / 2, (int)rect.Width / 2, (int)rect.Height / 2)
                .Max(pixel => (pixel.R + pixel.G + pixel.B) / 3))];
        }
    }

    /// <summary>Each round's title stands clear of the gear in the corner, in every window a player uses, the longest title too.</summary>
    [FreshFact]
    public void Every_rounds_title_stands_clear_of_the_settings_gear()
    {
        const float Gap = 32;
        Driver.Start();
        Driver.UntilScene(GameScene.Name);
        var title = Stage.Find<TutorialRoundInfoCtrl>()!.txtRoundTitle!;
        var gear = Stage.FindAll<Button>().Single(button => button.Name == "Settings");

        List<string> crowded = [];
        foreach (var round in TutorialState.CurrentTutorialDataModel!.gameRounds)
        {
            Frames.Until(() => TutorialState.CurrentRound == round && Driver.Bank!.RemainingShapes.Count() == 3);
            // The round can change before its title does. Without this wait and the half second
            // after it, the previous title might be measured.
            Frames.Until(() => title.Text == Translations.Get(round.roundLocalizationKey!));
            Frames.Wait(0.5);
            // Findings are gathered and not asserted on the spot, so one failing run names every
            // title and window that is too tight.
            foreach (var window in Ink.Windows)
                if (Ink.Crowding(title, gear, window, Gap) is var pixels and > 0) crowded.Add($"\"{title.Text}\" at {window}: {pixels} pixels");
            PlayTheRound(round);
        }

        Assert.Empty(crowded);
    }

    /// <summary>
    /// The last round's clear is praised, and the first real game waits until that praise has swelled to its full size and faded away,
    /// rather than cutting it off as a small word that freezes while the game loads.
    /// </summary>
    [FreshFact]
    public void The_last_rounds_praise_plays_out_before_the_first_game_replaces_it()
    {
        Driver.Start();
        Driver.UntilScene(GameScene.Name);
        var rounds = TutorialState.CurrentTutorialDataModel!.gameRounds;
        foreach (var round in rounds)
        {
            Frames.Until(() => TutorialState.CurrentRound == round && Driver.Bank!.RemainingShapes.Count() == 3);
            PlayTheRound(round);
        }

        FeedbackTextCtrl? praise = null;
        // Keeps the controller itself, since the loop below has to follow this one object until it
        // is destroyed.
        Frames.Until(() => (praise = Stage.FindAll<FeedbackTextCtrl>().FirstOrDefault(ctrl => ctrl.Node.ActiveInHierarchy)) is not null, what: "the praise");
        var (body, fullest, gone) = (praise!.feedbackTextRoot!, 0f, false);
        // Runs until the praise is destroyed. It counts as gone only if it was seen inactive while
        // still alive, so a scene change that cuts it off leaves the flag false.
        while (praise.IsAlive())
        {
            // Takes the smaller of opacity and scale in the same frame, so the praise must be
            // large and solid at once: full opacity at half size counts as 0.5.
            if (praise.Node.ActiveInHierarchy) fullest = MathF.Max(fullest, MathF.Min(body.Alpha, body.Scale.X));
            else gone = true;
            Frames.Step(1);
        }

        Assert.True((fullest, gone) is ( > 0.95f, true), $"the praise came to {fullest:P0} of its full size and light, and had {(gone ? "" : "not ")}gone");
    }

    [FreshTheory]
    [InlineData(12, true)]
    [InlineData(0, false)]
    public void Points_without_a_clear_lay_the_round_out_again(int points, bool rebuilds)
    {
        Driver.Start();
        Driver.UntilScene(GameScene.Name);
        Frames.Until(() => Driver.Bank?.RemainingShapes.Count() == 3);
        // ToArray makes a copy, so the first layout survives the clearing of the board below.
        var start = Driver.Board!.GetGridDataAsBuffer().ToArray();

        // The board refuses a drop that clears nothing in the tutorial, so the points come as a stray score would.
        Driver.Board.SetGridData(new int[GameStates.ConstantTotalSlots]);
        ScoreState.SetCurrentScore(points, true);
        Frames.Wait(2.2f);

        Assert.Equal(0, TutorialState.CurrentRoundIdx.GetValue());
        // The board was emptied above, so it equals the first layout only if the round was laid
        // out again. With 0 points it has to stay empty.
        Assert.Equal(rebuilds, start.SequenceEqual(Driver.Board.GetGridDataAsBuffer()));
    }

    [FreshTheory]
    [InlineData(" Journey ", GameModes.Journey)]
    [InlineData("classic", GameModes.Classic)]
    public void The_tutorial_leads_on_to_the_mode_that_the_settings_name_with_no_record_of_its_own(string mode, GameModes expected)
    {
        Driver.Start();
        Driver.UntilScene(GameScene.Name);
        // Set while the tutorial is already running, so the mode has to be read from the settings
        // when the tutorial ends.
        GameServerState.GameServerConfig.OnboardingData.GetValue().modeAfterTutorial = mode;

        foreach (var round in TutorialState.CurrentTutorialDataModel!.gameRounds)
        {
            Frames.Until(() => TutorialState.CurrentRound == round && Driver.Bank!.RemainingShapes.Count() == 3);
            PlayTheRound(round);
        }

        // Guards the last check: with points really scored in the tutorial, a best score of 0
        // means that they were left out of the record.
        Assert.True(ScoreState.GetCurrentScore() > 100);
        Frames.Until(() => !Sight.Buttons.Contains("SkipTutorial"));
        Driver.UntilBank();
        Assert.Equal(expected, GameStates.GameMode);
        Assert.Equal((0, ScoreTypes.None), (ScoreState.BestEverScore, ScoreState.LastScoreType));
    }

    [FreshFact]
    public void Each_step_of_the_tutorial_is_reported_once_as_a_step_of_the_tutorial_screen()
    {
        // Installed before the start, or onboarding_start would be missed.
        var tracker = RecordingTracker.Install();
        Driver.Start();
        Driver.UntilScene(GameScene.Name);
        foreach (var round in TutorialState.CurrentTutorialDataModel!.gameRounds)
        {
            Frames.Until(() => TutorialState.CurrentRound == round && Driver.Bank!.RemainingShapes.Count() == 3);
            PlayTheRound(round);
        }

        Frames.Until(() => !Sight.Buttons.Contains("SkipTutorial"));
        // Compares the whole sequence, so a repeated or misplaced step fails. The last round
        // reports onboarding_complete and no step of its own.
        Assert.Equal(
            [
                "Tutorial ftue onboarding_start", "Tutorial ftue onboarding_step_1_complete",
                "Tutorial ftue onboarding_step_2_complete", "Tutorial ftue onboarding_complete",
            ],
            tracker.Named("User_Funnel").Where(e => e.ArgumentValue!.StartsWith("onboarding")).Select(e => $"{e.ScreenName} {e.ArgumentType} {e.ArgumentValue}"));
    }

    [FreshTheory]
    [InlineData(TutorialState.PrefsKey)]
    [InlineData(TutorialState.PrefsKeyQuadrine)]
    public void A_player_who_finished_the_tutorial_under_either_name_starts_in_the_lobby(string key)
    {
        // Only one of the two keys is set in each case, so each must be enough by itself.
        Prefs.SetInt(key, 1);
        Driver.Start();
        Driver.UntilButton("PlayClassic");

        Assert.NotEqual(GameModes.Tutorial, GameStates.GameMode);
    }

    [FreshFact]
    public void An_idle_player_sees_the_round_s_hint_every_fifteen_seconds()
    {
        Driver.Start();
        Driver.UntilScene(GameScene.Name);
        var rounds = TutorialState.CurrentTutorialDataModel!.gameRounds;
        Frames.Until(() => Driver.Bank?.RemainingShapes.Count() == 3);
        // Plays the first round, so the hints counted below belong to the second, at index 1.
        PlayTheRound(rounds[0]);
        var hints = new int[rounds.Count];
        var idle = Stage.Find<TutorialIdleTimeoutCtrl>()!;
        for (var round = 0; round < rounds.Count; round++)
        {
            // A for loop has one variable for all its passes. Without this copy each handler would
            // use its final value, 3, and index past the end of hints.
            var index = round;
            idle.onRoundTimeouts[round]!.Add(() => hints[index]++);
        }

        // The checks fall at 14.5, 15.5 and 30.5 seconds without a move, on either side of 15 and
        // just past 30.
        Frames.Wait(14.5f);
        Assert.Equal([0, 0, 0], hints);
        Frames.Wait(1);
        Assert.Equal([0, 1, 0], hints);
        Frames.Wait(15);
        Assert.Equal([0, 2, 0], hints);
    }

    [FreshFact]
    public void The_hint_puts_itself_away_when_the_player_picks_up_a_shape_and_waits_while_it_is_held()
    {
        Driver.Start();
        Driver.UntilScene(GameScene.Name);
        Frames.Until(() => Driver.Bank?.RemainingShapes.Count() == 3);
        // Both nodes are inactive until a hint shows, so the search has to include inactive ones.
        var hint = Stage.ActiveScene.Root.FindAll<Node>(includeInactive: true).Where(node => node.Name is "Hand" or "Ghost").ToList();
        var raised = 0;
        Stage.Find<TutorialIdleTimeoutCtrl>()!.onRoundTimeouts[0]!.Add(() => raised++);

        // The first hint is due after fifteen seconds, so sixteen are enough.
        Frames.Until(() => raised == 1, atMost: 16);
        Frames.Wait(0.8);
        Assert.Equal(2, hint.Count(node => node.Active));

        var shape = Driver.Bank!.RemainingShapes.First(shape => shape.CanDrag);
        Driver.Hold(shape.Node.Position);
        Driver.MoveTo(shape.Node.Position + new Vector2(0, 200));
        var shownWhileHeld = 0;
        // Holds the shape for 960 frames, 16 seconds at sixty a second, which is longer than the
        // hint's interval. One frame with either node active makes the sum more than 0.
        for (var frame = 0; frame < 16 * 60; frame++, Frames.Step(1)) shownWhileHeld += hint.Count(node => node.Active);
        Driver.Release();

        // The timeout fires a second time while the shape is held, but nothing shows: the display
        // is held back and not the timer.
        Assert.Equal((2, 0), (raised, shownWhileHeld));
    }

    [FreshFact]
    public void Skipping_outside_the_tutorial_does_nothing()
    {
        GameStates.GameMode = GameModes.Classic;
        // A model is present, so the mode alone can tell the controller that no tutorial is
        // running.
        TutorialState.CurrentTutorialDataModel = new TutorialDataModel();

        new ForceFinishTutorialCtrl().ForceFinishTutorial();

        Assert.Equal(GameModes.Classic, GameStates.GameMode);
        Assert.NotNull(TutorialState.CurrentTutorialDataModel);
        Assert.False(TutorialState.DidCompleteTutorial);
    }

    /// <summary>
    /// Expects the round to be current and its bank full, and fails at once if the drop is refused,
    /// so the trouble doesn't first appear as a timeout in a later wait.
    /// </summary>
    static void PlayTheRound(GameRoundDataModel round)
    {
        var target = round.targetDataModel!;
        // The target names its shape by Guid, so the slot is the place of that Guid among the
        // starting shapes.
        var slot = Array.FindIndex(round.startingGridData!.GetStartingShapes()!, shape => shape.Guid == target.shapeData!.Guid);
        // Cells are numbered row by row. With 8 columns, cell 19 would be row 2, column 3.
        Assert.True(Driver.Place(slot, target.cellIdx / GameStates.Cols, target.cellIdx % GameStates.Cols));
    }
}
