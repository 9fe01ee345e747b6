using Ironfern.UiModule;

namespace Ironfern.BoardClearModule.Controllers;

/// <summary>
/// As a game starts, a picture of blocks enters over the board and leaves again, with touches blocked. The blocks already on the
/// board show through it.
/// </summary>
public sealed class BoardTransitionCtrl : Behaviour
{
    public required BoardClearConfigRunnerCtrl configRunner;
    public required BoardClearGridCtrl boardClearGridCtrl;

    /// <summary>Its touch receiver blocks the board while the picture plays.</summary>
    public required Node canvas;

    Node? _clickBlocker;

    public void TestPageRevealAnimation() => PlayGameStartTransition();

    public void PlayGameStartTransition()
    {
        var settings = GameServerState.GameServerConfig;
        switch (GameStates.GameMode)
        {
            case GameModes.Tutorial when !settings.OnboardingData.GetValue().enableBlockTransitionIntro:
            case GameModes.Classic when !settings.ClassicConfig.GetValue().enableBlockTransitionIntro:
            case GameModes.Journey when !settings.JourneyConfig.GetValue().enableBlockTransitionIntro:
                return;
        }

        if (_clickBlocker is null) return;

        InjectStartingCellsToConfigRunner();
        configRunner.RunConfig(boardClearGridCtrl, _clickBlocker);
    }

    /// <summary>A block on the board makes its cell of the picture transparent.</summary>
    public void InjectStartingCellsToConfigRunner()
    {
        if (UiManager.Instance?.GridCtrl is not { } board) return;

        configRunner.SetGridInjection([.. board.GetGridDataAsBuffer().Select(value => value > 0 ? -1 : 0)]);
    }

    protected override void OnCreated()
    {
        boardClearGridCtrl.InitialiseGrid();
        _clickBlocker = canvas;
        _clickBlocker.HitTest = false;
    }

    protected override void OnStarted() => PlayGameStartTransition();
}
