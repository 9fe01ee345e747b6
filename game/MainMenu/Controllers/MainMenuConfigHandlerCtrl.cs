namespace Ironfern.MainMenu.Controllers;

/// <summary>Shows the daily button as the server says. Until the server has answered, the button stays as the scene made it.</summary>
public sealed class MainMenuConfigHandlerCtrl : Behaviour
{
    public Button? btnDaily;

    static GenericObservable<bool> IsDailyModeActive => GameServerState.GameServerConfig.IsDailyModeActive;

    protected override void OnEnabled() => IsDailyModeActive.ValueChanged += Evaluate;

    protected override void OnDisabled() => IsDailyModeActive.ValueChanged -= Evaluate;

    protected override void OnStarted() => Evaluate();

    void Evaluate()
    {
        if (GameServerState.GameServerInitialised) btnDaily?.SetActive(IsDailyModeActive.GetValue());
    }
}
