namespace Ironfern.Game.Controllers;

/// <summary>Sets the game mode on its first frame.</summary>
public sealed class SetGameModeOnStartCtrl : Behaviour
{
    public required GameModes gameMode;

    protected override void OnStarted() => GameStates.GameMode = gameMode;
}
