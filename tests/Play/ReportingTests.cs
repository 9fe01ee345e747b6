/*
 * Checks what a played session sends out, at two points. The first test plays a real game and
 * reads the events that reached the test server, through Received and Values; the other two
 * install a RecordingTracker and compare the ordered screen and settings events it holds. The
 * tracker has to be installed before Rounds.Launch, or the splash and lobby events at the head of
 * the expected lists would be missed.
 */
using Ironfern.Game.States;
using Ironfern.ScoreModule.States;
using Newtonsoft.Json.Linq;
using Quadrine.Tests.Sdk;

namespace Quadrine.Tests.Play;

public class ReportingTests
{
    /// <summary>
    /// Matches the whole name, so "Game_End" does not pick up "Game_End1_Quadrine". The list is
    /// rebuilt from the server's events on each call, which lets Frames.Until poll it.
    /// </summary>
    static List<JObject> Received(string name) => [.. Backend.Server.Api.Events.Where(e => (string?)e["name"] == name)];

    /// <summary>
    /// Casts each value to a string, so a number in the payload is compared as text: 6 becomes "6".
    /// A path that is absent gives null.
    /// </summary>
    static IEnumerable<string?> Values(JObject e, params string[] paths) => paths.Select(path => (string?)e.SelectToken(path));

    [FreshFact]
    public void The_server_receives_the_start_the_banks_and_the_end_of_a_played_game()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");
        Driver.Autoplay(7);
        Rounds.Lose();
        var (score, moves) = (ScoreState.GetCurrentScore(), GameStates.ShapesPlaced);
        // Sending takes time after the loss, so nothing is read from the server until this event
        // is in.
        Frames.Until(() => Received("Game_End1_Quadrine").Count > 0);

        var start = Assert.Single(Received("Game_Start"));
        Assert.Equal(["Classic", "new", "1"], Values(start, "game_type", "argument_value", "payload.game_count"));
        var bank = Assert.Single(Received("Game_Event2"));
        // Six moves are two banks of three shapes, and the autoplay of seven goes past them before
        // Lose takes over.
        Assert.Equal(["2", "6"], Values(bank, "argument_value", "payload.move_count"));
        Assert.InRange((double)bank["payload"]!["time"]!, 0.1, 30);
        var end = Received("Game_End")[0];
        Assert.Equal(["lose", $"{score}", $"{moves}"], Values(end, "argument_value", "payload.score", "payload.move_count"));
        Assert.Equal(
            ["First_Game_End", "First_Game_Start", "First_Inter_Ad_Seen"],
            Received("User_Funnel").Select(e => (string?)e["argument_value"]).Order());
    }

    [FreshFact]
    public void Each_screen_names_the_one_before_and_the_settings_report_only_what_the_player_did()
    {
        var tracker = RecordingTracker.Install();
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");

        foreach (var button in new[] { "Settings", "Music", "Help", "CloseSettings", "Settings", "Home" })
        {
            Frames.Wait(0.5f);
            Driver.TapWhenReady(button);
        }

        Driver.UntilButton("PlayClassic");
        Frames.Step(2);

        Assert.Equal(
            ["Splash_Screen > Splash_Screen", "Splash_Screen > Lobby", "Lobby > Classic", "Classic > Game_Screen", "Game_Screen > Lobby"],
            tracker.Named("Screen_Shown").Select(e => $"{e.Payload!["source"]} > {e.ScreenName}"));
        // An event without an argument would end in a space; Trim turns "Settings_Open " into
        // "Settings_Open".
        Assert.Equal(
            [
                "Settings_Open", "Settings_Change off", "Screen_Interaction help", "Settings_Close",
                "Settings_Open", "Screen_Interaction home",
            ],
            tracker.Events.Where(e => e.ScreenName == "Settings").Select(e => $"{e.Name} {e.ArgumentValue}".Trim()));

        var mail = Assert.Single(((HeadlessDeviceHost)Device.Host).Opened).AbsoluteUri;
        Assert.Matches(@"^mailto:support@quadrine\.test\?subject=\w+%20Support&body=-{39}%0AVersion%3A%20[^+ ]+dpi%0A$", mail);
    }

    [FreshFact]
    public void A_player_back_from_the_awards_is_reported_in_the_lobby_before_the_next_screen()
    {
        var tracker = RecordingTracker.Install();
        Rounds.Launch();

        foreach (var button in new[] { "Awards", "CloseAwards", "Settings", "CloseSettings" })
        {
            Frames.Wait(0.5f);
            Driver.TapWhenReady(button);
        }

        Rounds.StartWith("PlayClassic");

        // Skip(2) passes over the two splash entries that every launch begins with, as the test
        // above lists them.
        Assert.Equal(
            ["Lobby > Journey_Awards_Screen", "Journey_Awards_Screen > Lobby", "Lobby > Classic", "Classic > Game_Screen"],
            tracker.Named("Screen_Shown").Skip(2).Select(e => $"{e.Payload!["source"]} > {e.ScreenName}"));
    }
}
