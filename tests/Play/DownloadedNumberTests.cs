/*
 * Launches a classic round under settings that hold the largest 32-bit integer as a delay, an
 * offset, a scale or a padding, plays it until Play Again can be pressed, and expects the log to
 * say that a number was refused.
 */
using Newtonsoft.Json.Linq;
using Quadrine.Composition;

namespace Quadrine.Tests.Play;

/// <summary>A server's settings cannot stop a round, however large the numbers in them.</summary>
public class DownloadedNumberTests
{
    [FreshTheory]
    [InlineData("{ gameConfig: { delayAfterNoPlaceableShapes: 2147483647 }, classicConfig: { noSpaceLeftDuration: 2147483647 } }")]
    [InlineData("{ gameConfig: { shapeBankSpawnDelay: 2147483647 } }")]
    [InlineData("{ gameConfig: { dragOffset: { x: 0, y: 2147483647 } } }")]
    [InlineData("{ gameConfig: { shapeScaleInBank: 2147483647, shapePadding: { x: 2147483647, y: 2147483647 } } }")]
    public void A_classic_round_is_played_to_its_end_whatever_numbers_the_settings_hold(string settings)
    {
        Rounds.Launch(new Options { Settings = new JObject { ["settings"] = JObject.Parse(settings) } });
        Rounds.StartWith("PlayClassic");

        // The loop ends with the first batch that returns zero.
        while (Driver.Autoplay(50) > 0) { }
        Driver.UntilButton("PlayAgain");

        Assert.Contains(Fresh.Logged, line => line.Message.Contains("is refused: its "));
    }
}
