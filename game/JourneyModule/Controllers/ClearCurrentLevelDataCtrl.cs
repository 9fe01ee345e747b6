using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Forgets the current level and its goals on request.</summary>
public sealed class ClearCurrentLevelDataCtrl : Behaviour
{
    public void ClearCurrentLevelData() => JourneyState.SetCurrentLevelData(null);
}
