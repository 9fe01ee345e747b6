using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Shows the number of the level just won, or that it was the last. It must start before the journey moves on.</summary>
public sealed class GameSuccessLevelNumberTxtCtrl : CurrentLevelNumberTxtCtrl
{
    /// <summary>A translation key.</summary>
    public required string journeyCompleteText;

    protected override void OnStarted()
    {
        if (JourneyState.HasMoreLevels()) base.OnStarted();
        else txt?.Text = Translations.Get(journeyCompleteText);
    }
}
