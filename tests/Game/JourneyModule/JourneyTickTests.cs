/*
 * Runs the lobby's controllers frame by frame and checks what they do as a journey starts, runs
 * out or is completed. OpenLobby builds a lobby with a JourneyTickCtrl, its scene loader and the
 * views under test; the tests then move the clock or raise the award event and look at the active
 * scene, the reported events or a label. Journey and preference state is static and must be set
 * before the lobby opens, and the tracker is installed before the backend connects.
 */
using Ironfern.EventsModule;
using Ironfern.JourneyModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.SceneManagement.Controllers;
using Quadrine.Tests.Sdk;
using static Quadrine.Tests.Game.JourneyModule.Journeys;

namespace Quadrine.Tests.Game.JourneyModule;

public class JourneyTickTests
{
    const string Lobby = "2-MainMenu-1", Loading = "1-LoadingScreen";

    /// <summary>
    /// The journey lasts one hour. Outside the saga it then counts as expired, or as completed if
    /// it was won, even though its hour is up as well; within the saga neither makes the player
    /// leave.
    /// </summary>
    [FreshTheory]
    [InlineData(false, false, JourneyLoadingStates.ExpiredActivationJourney)]
    [InlineData(false, true, JourneyLoadingStates.CompletedActivationJourney)]
    [InlineData(true, false, JourneyLoadingStates.None)]
    [InlineData(true, true, JourneyLoadingStates.None)]
    public void Outside_the_saga_a_journey_that_is_over_leaves_for_the_loading_screen(bool saga, bool won, JourneyLoadingStates expected)
    {
        if (!saga) TurnSagaOff();
        Begin(Document(2));
        ActivationJourneyState.SetActivationStartTime();
        JourneyState.JourneyCompleted = won;
        OpenLobby();
        Frames.Wait(2);
        // Being won is not enough to leave: two seconds on, the lobby is still open, since the
        // award sequence has not been reported as finished.
        Assert.Equal(Lobby, Stage.ActiveScene.Name);

        Frames.Skip(TimeSpan.FromHours(1));
        Frames.Wait(2);
        JourneyEvents.OnAwardRevealSequenceCompleted?.Invoke();
        Frames.Wait(1);

        Assert.Equal((expected, saga ? Lobby : Loading), (JourneyLoadingState.CurrentJourneyLoadingState, Stage.ActiveScene.Name));
        // Begin offered journey 1 with sequence 0 and this new offer carries -1, so the mark is
        // found without the same object or sequence.
        Assert.Equal(!saga, ActivationJourneyState.GetCompleted(Offer(1)));
    }

    [FreshFact]
    public void A_journey_start_is_reported_once_and_only_after_the_player_began_it()
    {
        var tracker = RecordingTracker.Install();
        Backend.Connect();
        Begin(Document(2));
        VisitLobby();
        Assert.Empty(tracker.Named("Event_Start"));

        ActivationJourneyState.SetActivationStartTime();
        VisitLobby();
        VisitLobby();

        Assert.Single(tracker.Named("Event_Start"));

        static void VisitLobby()
        {
            // Each visit gets a new controller, so one that only remembered the report in its own
            // fields would report the second visit again.
            OpenLobby(new JourneyStartAndEndAnalyticsCtrl());
            Frames.Wait(0.1);
        }
    }

    /// <summary>What is reported, or what the journey's file is cleared for, is stored before a crash can come.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_journey_reported_as_started_or_left_as_completed_stays_so_after_a_kill(bool complete)
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            var tracker = EnterTheLobby(begun: false);
            Assert.Single(tracker.Named("Event_Start"));

            if (complete)
            {
                JourneyState.JourneyCompleted = true;
                JourneyEvents.OnAwardRevealSequenceCompleted?.Invoke();
                Frames.Step(2);
            }

            Installation.Kill();
        });

        // The second run loads the stored start instead of setting one; a start event here would
        // mean that the first report was lost with the kill.
        var (starts, completed) = installation.Launch(() =>
            (EnterTheLobby(begun: true).Named("Event_Start").Count, ActivationJourneyState.GetCompleted(Offer(1))));

        Assert.Equal((0, complete), (starts, completed));

        // Outside the saga, where a completed journey makes way for the next one.
        static RecordingTracker EnterTheLobby(bool begun)
        {
            var tracker = RecordingTracker.Install();
            Backend.Connect();
            TurnSagaOff();
            Begin(Document(2));
            if (begun) ActivationJourneyState.LoadPrefValue();
            else
            {
                // The clock of the journey has long been on disk: only what the lobby does is put to the test.
                ActivationJourneyState.SetActivationStartTime();
                Prefs.Save();
            }

            OpenLobby(new JourneyStartAndEndAnalyticsCtrl());
            Frames.Wait(0.1);
            return tracker;
        }
    }

    [FreshFact]
    public void The_time_left_follows_the_tick_from_the_start_of_a_journey_to_its_end()
    {
        var text = new Label("");
        Begin(Document(2));
        OpenLobby(new JourneyTimeRemainingCtrl { timeRemainingText = text, useJourneyTimer = true }, text);
        Assert.Equal("", AfterATick());

        ActivationJourneyState.SetActivationStartTime();
        Frames.Skip(TimeSpan.FromMinutes(30));
        // Of 60 minutes 30 are skipped and a good second passes while waiting, which leaves about
        // 29 minutes 58 seconds; the pattern accepts 50 to 59 to allow for frames.
        Assert.Matches(@"^29 Min 5\d Sec Left$", AfterATick());

        Frames.Skip(TimeSpan.FromMinutes(30));
        Assert.Equal("", AfterATick());

        // Completion outranks the clock: the time is already up and the text was blank, yet the
        // label now says so.
        JourneyState.JourneyCompleted = true;
        Assert.Equal("Completed", AfterATick());

        string AfterATick()
        {
            Frames.Wait(1.1);
            return text.Text;
        }
    }

    /// <summary>
    /// Registers both scenes before loading, as the tick may ask for the loading screen at any
    /// later frame. That screen is an empty node, so nothing leads on from it and the tests can
    /// still find it active.
    /// </summary>
    static void OpenLobby(params SceneObject[] views)
    {
        var loader = new LoadSceneCtrl { sceneNameToLoad = Loading };
        Stage.Register(Lobby, () => new Node("Lobby") { loader, new JourneyTickCtrl { loadSceneCtrl = loader }, views });
        Stage.Register(Loading, () => new Node("Loading"));
        Stage.LoadNow(Lobby);
    }
}
