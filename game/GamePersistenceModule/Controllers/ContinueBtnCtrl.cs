using Ironfern.GamePersistenceModule.States;

namespace Ironfern.GamePersistenceModule.Controllers;

/// <summary>Shows its button only while there is a classic game to continue.</summary>
public sealed class ContinueBtnCtrl : BaseBtnCtrl
{
    protected override void OnStarted() => _btn?.SetActive(GamePersistenceState.HasClassicSessionData);
}
