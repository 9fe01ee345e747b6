using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Shows the number of the current level; in the saga, counted on through all its journeys.</summary>
public class CurrentLevelNumberTxtCtrl : BaseTmpTextCtrl
{
    public static int GetCurrentLevelIndex() => SagaState.IsSagaEnabled ? SagaState.GetLevelIdx() : JourneyState.CurrentLevelIndex;

    protected override void OnStarted() => SetTextValue($"{GetCurrentLevelIndex() + 1}");
}
