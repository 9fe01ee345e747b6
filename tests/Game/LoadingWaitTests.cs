/*
 * Measures how long the loading screen holds the player back and where it sends them. Open builds
 * the screen around an AssetBundleProgressCtrl that shares its slider and label with the test;
 * downloads are faked by writing progress into the static DownloadState. Network, speed, tutorial
 * and journey state have to be in place before Open, because the controller acts on them from its
 * first frames.
 */
using Ironfern.AssetBundleModule.Controllers;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.TutorialModule.States;

namespace Quadrine.Tests.Game;

public class LoadingWaitTests
{
    const string Blocks = "Blocks_Atlas", Levels = "journey-json-levels";
    const string WholeJourney = $"{Levels} journey-asset-bundle journey-rewards-bundle";

    readonly Slider bar = new();
    readonly Label list = new();

    void Open()
    {
        Stage.Register("Lobby", () => new Node("Lobby"));
        Stage.Register("Tutorial", () => new Node("Tutorial"));
        var loader = new LoadSceneCtrl();
        var wait = new AssetBundleProgressCtrl
        {
            txtLoadingProgress = list,
            progressSlider = bar,
            loadSceneCtrl = loader,
            tutorialSceneName = "Tutorial",
            mainMenu = "Lobby",
        };
        Stage.Register("Loading", () => new Node("Loading") { loader, wait, bar, list });
        Stage.LoadNow("Loading");
    }

    /// <summary>
    /// A result of 2 means that the downloads finished at two seconds were enough, 7.5 that
    /// something was still missing and the time limit ended the wait, 0 that there was no wait. So
    /// a returning player online needs the levels, a new one the blocks, a slow link settles for
    /// the blocks, and an offline journey needs its three bundles together.
    /// </summary>
    [FreshTheory]
    [InlineData("online", false, Levels, "Lobby", 2)]
    [InlineData("online", false, Blocks, "Lobby", 7.5)]
    [InlineData("slow", false, Blocks, "Lobby", 2)]
    [InlineData("online", true, Blocks, "Tutorial", 2)]
    [InlineData("online", true, Levels, "Tutorial", 7.5)]
    [InlineData("offline", true, Blocks, "Tutorial", 0)]
    [InlineData("offline", false, WholeJourney, "Lobby", 2)]
    [InlineData("offline", false, $"{Blocks} {Levels}", "Lobby", 7.5)]
    [InlineData("offline, all journeys over", false, Levels, "Lobby", 2)]
    public void The_screen_waits_for_what_the_next_scene_needs_but_never_for_long(
        string connection, bool newPlayer, string doneAfterTwoSeconds, string scene, double seconds)
    {
        if (connection == "offline")
        {
            // The case where all journeys are over skips this step, so it goes on without a
            // current journey, as the assertion below confirms.
            Frames.Run(JourneyGameServerState.WhenStoredListRead());
            JourneyGameServerState.CheckAndSetNextJourneyOffline();
        }

        Assert.Equal(connection == "offline", GetCurrentJourneyQry.Execute()?.Config?.JourneyLevelsURL is { Length: > 0 });
        // Both offline cases are alike from here on; the label is cut only after the assertion
        // that has to tell them apart.
        if (connection.StartsWith("offline")) connection = "offline";
        Driver.SetNetwork(connection != "offline");
        GameServerState.DownloadSpeedMbs = connection == "slow" ? 16 : 900;
        TutorialState.DidCompleteTutorial = !newPlayer;
        // An offline newcomer gets no mode from the test, yet the last assertion expects the
        // tutorial mode for them as well.
        if (newPlayer && connection != "offline") GameStates.GameMode = GameModes.Tutorial;
        Open();

        // Stops early if the scene has already changed, which keeps the case of 0 seconds from
        // being measured as 2.
        Frames.Until(() => Stage.ActiveScene.Name != "Loading" || Clock.Time >= 2);
        foreach (var key in doneAfterTwoSeconds.Split(' ')) DownloadState.UpdateProgress(key, 1);
        Driver.UntilScene(scene);

        Assert.InRange(Clock.Time, seconds, seconds + 0.2);
        Assert.Equal(newPlayer, GameStates.GameMode == GameModes.Tutorial);
    }

    [FreshFact]
    public void A_change_of_journey_forgets_the_old_progress_and_ends_in_the_lobby()
    {
        Backend.Connect();
        DownloadState.UpdateProgress("the old journey", 1);
        JourneyLoadingState.CurrentJourneyLoadingState = JourneyLoadingStates.CompletedActivationJourney;
        Open();

        Driver.UntilScene("Lobby");

        Assert.False(DownloadState.IsDone("the old journey"));
        Assert.Equal(JourneyLoadingStates.None, JourneyLoadingState.CurrentJourneyLoadingState);
    }

    [FreshFact]
    public void The_bar_moves_in_steps_and_the_list_names_each_download()
    {
        DownloadState.UpdateProgress("waiting", -1);
        DownloadState.UpdateProgress("here", 1);
        Open();

        Frames.Until(() => bar.Value > 0);
        // The first value above zero must be a partial one: a bar that jumped straight to its
        // later 2/3 would fail here.
        Assert.InRange(bar.Value, 0.19f, 0.41f);
        Frames.Step(5);

        Assert.Equal(2 / 3f, bar.Value, precision: 4);
        Assert.Contains("<color=red>waiting -> NOT STARTED</color>\n<color=green>here -> DONE</color>", list.Text);
    }
}
