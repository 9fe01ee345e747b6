/*
 * Sends "play level" commands through Interpreter and checks that the journey's last level starts
 * while numbers just outside the range are refused with an error.
 */
using Ironfern.JourneyModule.States;

namespace Quadrine.Tests.Play;

public class PlayLevelTests
{
    [FreshFact]
    public void A_designer_starts_any_level_of_the_journey_from_the_lobby_and_no_level_past_its_ends()
    {
        Rounds.Launch();
        var last = JourneyState.GetLevelCount();

        // With 10 levels this tries 0 and 11, the nearest numbers outside 1 to 10.
        Assert.All(new[] { 0, last + 1 }, number =>
            Assert.Contains($"levels 1 to {last}, not {number}", (string?)Interpreter.Execute($"play level {number}")["error"]));

        var answer = Interpreter.Execute($"play level {last}");
        Assert.True((bool)answer["ok"]!, answer.ToString());

        var state = Interpreter.Execute("state");
        Assert.Equal(last, (int)state["level"]!);
        Assert.Equal(JourneyState.GetCurrentLevelName(), (string?)state.SelectToken("journey.levelName"));
        Assert.NotEmpty(Driver.Bank!.RemainingShapes);
    }
}
