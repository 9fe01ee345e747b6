using Ironfern.JourneyModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.Scenes.Game;

namespace Quadrine.Playtest;

// Choosing a level of the journey, as a level designer does to try one out.
public static partial class Driver
{
    /// <summary>The lobby's ways into a journey: one for a journey under way, one for a journey whose clock has not started.</summary>
    static readonly string[] JourneyButtons = ["PlayJourney", "StartJourney"];

    /// <summary>From the lobby, starts that level of the journey on show (counted from 1), and waits for its first bank.</summary>
    public static void PlayLevel(int number)
    {
        Frames.Until(() => JourneyButtons.Any(Sight.CanTap), what: "a button into the journey");
        if (JourneyCtrl.Instance is not { } journey || !journey.IsAlive()) throw new PlaytestException("There is no journey in the lobby.");

        var count = JourneyState.GetLevelCount();
        if (number < 1 || number > count) throw new PlaytestException($"The journey has levels 1 to {count}, not {number}.");

        journey.PlayLevel(number - 1);
        UntilScene(GameScene.Name);
        UntilBank();
    }
}
