/*
 * The record of played modes is tested from its file on disk up to the red dots that it switches
 * on. Open plays the part of starting a game, and the number of calls to it is the number of games
 * counted. The journey setting has to be in place before Open is called, because it decides
 * whether a tutorial session is counted at all.
 */
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.NotificationModule.Constants;
using Ironfern.NotificationModule.Controllers;
using Ironfern.NotificationModule.States;

namespace Quadrine.Tests.Game.NotificationModule;

public class ModeDotTests
{
    /// <summary>
    /// This name hides the type System.IO.File within the class, so calls to that type are written
    /// out in full.
    /// </summary>
    static string File => Path.Combine(App.DataFolder, "onboarding-notification", "onboarding-notification-progression.json");

    /// <summary>
    /// Text that cannot be parsed is moved aside as ".damaged" and gives the defaults, even where
    /// it says true before it breaks off. Well-formed JSON naming a foreign type also gives the
    /// defaults, but stays where it is.
    /// </summary>
    [FreshTheory]
    [InlineData("{\"HasPlayedClassic\":true", false, true)]
    [InlineData("not json at all", false, true)]
    [InlineData("{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"x\"}", false, false)]
    [InlineData("{\"HasPlayedClassic\":true,\"HasPlayedJourney\":false}", true, false)]
    public void A_progression_file_of_any_shape_lets_the_game_start(string text, bool playedClassic, bool setAside)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        System.IO.File.WriteAllText(File, text);

        Assert.True(NotificationState.HasLoaded);
        Assert.Equal(playedClassic, NotificationState.HasPlayedClassic);
        Frames.Step(1);
        Assert.Equal(setAside, System.IO.File.Exists(File + ".damaged"));

        // Whatever the file held before, the next change must reach the disk under the usual name
        // one frame later.
        NotificationState.SetJourneyPlayed();
        Frames.Step(1);
        Assert.Contains("\"HasPlayedJourney\":true", System.IO.File.ReadAllText(File));
    }

    /// <summary>
    /// Two journeys after the tutorial are enough and one is not; without the tutorial even three
    /// show nothing.
    /// </summary>
    [FreshTheory]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 3, false)]
    public void After_the_tutorial_the_game_marks_the_other_mode_once_enough_games_were_played(bool afterTutorial, int games, bool shows)
    {
        Ironfern.GameServerModule.States.GameServerState.GameServerConfig.JourneyConfig.SetValue(new() { enabled = true });
        if (afterTutorial) Open(GameModes.Tutorial);
        for (var game = 0; game < games; game++) Open(GameModes.Journey);

        var dot = new Node("Dot").Inactive();
        var other = new Node("Other").Inactive();
        // Both dots start inactive, so an active one can only be the controller's doing.
        Fresh.Place(new Node("Home") { dot, other, new TutorialRedDotNotificationCtrl { usedInScene = SceneNames.Game, notificationObjsClassic = [dot], notificationObjsJourney = [other] } });
        Frames.Step();

        // After the tutorial the journey is played, so the dot points to classic.
        Assert.Equal((shows, false), (dot.Active, other.Active));
    }

    [FreshFact]
    public void With_journeys_switched_off_no_tutorial_session_is_counted()
    {
        Ironfern.GameServerModule.States.GameServerState.GameServerConfig.JourneyConfig.SetValue(new() { enabled = false });
        Open(GameModes.Tutorial);

        Assert.False(NotificationState.IsTutorialSession);
    }

    /// <summary>
    /// The mode is set first because the handler placed next has to find it.
    /// </summary>
    static void Open(GameModes mode)
    {
        GameStates.GameMode = mode;
        Fresh.Place(new TutorialRedDotNotificationHandlerCtrl());
    }
}
