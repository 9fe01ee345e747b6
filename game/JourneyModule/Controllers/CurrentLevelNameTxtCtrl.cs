using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Shows the name of the current level.</summary>
public sealed class CurrentLevelNameTxtCtrl : BaseTmpTextCtrl
{
    protected override void OnStarted() => SetTextValue(JourneyState.GetCurrentLevelName());
}
