namespace Ironfern.Game.Controllers;

/// <summary>Raises an event on its first frame when the game is of one of its modes and goal types.</summary>
public sealed class TriggerEventOnGameModeCtrl : Behaviour
{
    public required GameModes gameMode;
    public JourneyGoalType goalTypes;

    public readonly SceneEvent onGameMode = new();

    protected override void OnStarted()
    {
        if (GameHelpers.IsAvailableInCurrentGameMode(gameMode, goalTypes)) onGameMode.Invoke();
    }
}
