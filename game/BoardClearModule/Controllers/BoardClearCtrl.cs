namespace Ironfern.BoardClearModule.Controllers;

/// <summary>The game scene's answer to an emptied board: it hands its own picture grid and pointer blocker to whichever run the scene binds.</summary>
public sealed class BoardClearCtrl : Behaviour
{
    public required Node clickBlocker;

    /// <summary>Carries what the short form of <see cref="BoardClearConfigRunnerCtrl.RunConfig"/> takes.</summary>
    public readonly SceneEvent<BoardClearGridCtrl, Node> onBoardCleared = new();

    BoardClearGridCtrl? _grid;

    /// <summary>For trying the celebration out: it comes as if the board had just been emptied.</summary>
    public void TestBoardClear() => BoardClearEvents.BoardCleared?.Invoke();

    protected override void OnCreated()
    {
        _grid = Node.Get<BoardClearGridCtrl>();
        _grid?.InitialiseGrid();
        clickBlocker.HitTest = false;
    }

    protected override void OnEnabled() => BoardClearEvents.BoardCleared += OnBoardCleared;

    protected override void OnDisabled() => BoardClearEvents.BoardCleared -= OnBoardCleared;

    void OnBoardCleared()
    {
        if (_grid is not null) onBoardCleared.Invoke(_grid, clickBlocker);
    }
}
