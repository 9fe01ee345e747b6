/*
 * Covers the controllers around a round: revive offers, the final score ticker, scene loading by
 * game mode, view scaling, click forwarding, end screens and text placement. Tests usually set
 * static state or fields first, then place the controller in the tree and step frames so that its
 * start-up code runs. Several tests then destroy the node that holds the controller while a button
 * stays alive, which shows whether its handlers were removed. The text bounds test needs no
 * frames, as it calls a static helper.
 */
using Ironfern.DataModels;
using Ironfern.Game.Controllers;
using Ironfern.Game.States;
using Ironfern.Game.Utils;
using Ironfern.GameServerModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.ScoreModule.Controllers;
using Ironfern.ScoreModule.States;

namespace Quadrine.Tests.Game;

public class RoundControlTests
{
    /// <summary>
    /// The best score is 2000 and the objective 50 percent, so the limit is 1000: 999 fails
    /// although it exceeds the minimum of 500. One revive used reaches maxRevive, and a previous
    /// mode of Tutorial marks the first real game.
    /// </summary>
    [FreshTheory]
    [InlineData(1000, 0, GameModes.Classic, true)]
    [InlineData(999, 0, GameModes.Classic, false)]
    [InlineData(1000, 1, GameModes.Classic, false)]
    [InlineData(1000, 0, GameModes.Tutorial, false)]
    public void A_revive_takes_half_the_best_score_and_is_never_for_the_first_game(int score, int used, GameModes previous, bool offered)
    {
        GameServerState.GameServerConfig.ClassicConfig.GetValue().reviveConfig =
            new() { enabled = true, maxRevive = 1, minimumScoreForRevive = 500, minimumTargetObjectivePercentageForRevive = 50 };
        (ScoreState.BestEverScore, ReviveState.ReviveCount, GameStates.PreviousGameMode) = (2000, used, previous);
        ScoreState.SetCurrentScore(score, true);

        Assert.Equal(offered, new GameFailedCtrl().CanRevive);
    }

    [FreshFact]
    public void The_final_score_counts_up_with_ticks_that_keep_their_distance()
    {
        var ticker = new EndGameScoreTickerTextCtrl();
        var label = Fresh.Place(new Label { ticker });
        List<double> ticks = [];
        ticker.onTimedTickUpdated.Add(() => ticks.Add(Clock.Time));
        ScoreState.SetCurrentScore(90_000, true);

        ticker.StartTicker();
        Frames.Wait(1);

        Assert.Equal("90000", label.Text);
        // The count runs through 90,000 points in under a second, so the tick events have to be
        // spaced out: a tick for each frame would far exceed 8.
        Assert.InRange(ticks.Count, 4, 8);
    }

    [FreshTheory]
    [InlineData(GameModes.Journey, true)]
    [InlineData(GameModes.Tutorial, false)]
    public void A_scene_for_some_modes_loads_in_those_alone(GameModes mode, bool loads)
    {
        Stage.Register("Extra", () => new Node());
        var loader = new LoadSceneCtrl { sceneNameToLoad = "Extra", loadSceneMode = SceneLoadMode.Additive };

        Fresh.Place(new Node
        {
            new SetGameModeOnStartCtrl { gameMode = mode },
            loader,
            new LoadSceneForGameModeCtrl { loadSceneCtrl = loader, gameMode = GameModes.Classic | GameModes.Journey },
        });
        Frames.Wait(0.5);

        Assert.Equal(loads, Stage.IsLoaded("Extra"));
    }

    [FreshFact]
    public void A_view_resized_before_its_first_frame_scales_to_its_new_height_and_not_again_for_the_same_height()
    {
        var view = Fresh.Place(new Node("View") { new AspectRatioScaleCtrl() }.Sized(100, 2048));
        // No frame has run yet, so the first calculation must use 1536 and not the height of 2048
        // the view was placed with.
        view.Sized(100, 1536);
        Frames.Step();
        Assert.Equal(1.5f, view.Scale.X);

        // Resetting the scale by hand exposes a repeated calculation: with the height unchanged,
        // CalculateResize must leave the 1 alone instead of restoring 1.5.
        view.Scale = Vector2.One;
        view.Get<AspectRatioScaleCtrl>()!.CalculateResize();
        Assert.Equal(1f, view.Scale.X);
    }

    [FreshFact]
    public void Clicks_are_passed_on_only_while_the_listener_lives()
    {
        var button = Fresh.Place(new Button("Tap"));
        var listener = new TriggerEventOnClickCtrl { button = button };
        // The listener sits on its own node, so destroying that node leaves the button alive and
        // able to fire again.
        var holder = Fresh.Place(new Node("Listener") { listener });
        var clicks = 0;
        listener.onButtonClicked.Add(() => clicks++);

        button.onClick.Invoke();
        holder.Destroy();
        // The frame lets the destruction take effect before the second click.
        Frames.Step();
        button.onClick.Invoke();

        Assert.Equal(1, clicks);
    }

    [FreshTheory]
    [InlineData("revive")]
    [InlineData("level won")]
    public void An_end_screen_leaves_no_handler_on_a_button_that_outlives_it(string screen)
    {
        // Both buttons are placed outside the screen's node, so they are still there after it has
        // been destroyed.
        var (first, second) = (Fresh.Place(new Button("First")), Fresh.Place(new Button("Second")));
        Behaviour ctrl = screen == "revive"
            ? new GameReviveCtrl
            {
                reviveCanvas = new Node(),
                txtCountdown = new Label(),
                txtRevives = new Label(),
                imgCountdownCircle = new Image(),
                gradientPivot = new Node(),
                btnRevive = first,
            }
            : new GameSuccessCtrl
            {
                scoreContainer = new Node(),
                generalGoalsContainer = new Node(),
                standardButtons = new Node(),
                awardButtons = new Node(),
                btnNextLevel = first,
                btnContinue = second,
                loadSceneCtrl = new LoadSceneCtrl(),
                loadMainMenuJourneyCtrl = new LoadSceneCtrl(),
            };
        var holder = Fresh.Place(new Node("Screen") { ctrl });
        Frames.Step();
        // Proves that handlers were attached at all; without this, the zero counts at the end
        // would also hold for a screen that never subscribed.
        Assert.True(first.onClick.Count > 0);

        holder.Destroy();
        Frames.Step();

        // The revive screen is not given the second button, so its zero says something only in the
        // level won case.
        Assert.Equal((0, 0), (first.onClick.Count, second.onClick.Count));
    }

    [FreshFact]
    public void A_text_is_kept_inside_its_margins_and_one_that_is_too_wide_does_not_throw()
    {
        var text = new Label("Combo");
        // The bounds are wider than the text by room, which leaves room / 2 - margin of travel to
        // each side: 150 - 10 = 140 for a room of 300.
        float Move(float x, float room) =>
            UiHelpers.MoveTextWithinHorizontalBounds(new Vector2(x, 7), text, new Node().Sized(text.TextSize.X + room), margin: 10).X;

        // With no spare room the limits cross, the lower being 10 and the upper -10. A plain
        // Math.Clamp would throw there; the expected result is the lower limit. Rounding absorbs
        // float error from the measured text width.
        Assert.Equal([-140, 30, 140, 10], new[] { Move(-500, 300), Move(30, 300), Move(500, 300), Move(0, 0) }.Select(x => MathF.Round(x)));
    }
}
