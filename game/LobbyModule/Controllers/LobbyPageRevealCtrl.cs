using Ironfern.BoardClearModule.Controllers;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>Covers a completed page with a picture of blocks, which then falls away.</summary>
public sealed class LobbyPageRevealCtrl : Behaviour
{
    /// <summary>Takes the pointer while the animation plays.</summary>
    public required Node canvas;

    BoardClearConfigRunnerCtrl? runner;
    BoardClearGridCtrl? grid;

    public bool IsPlaying => canvas.HitTest;

    /// <param name="onCovered">The page is hidden, and can be changed unseen.</param>
    public void PlayPageRevealAnimation(Action? onComplete, Action? onCovered = null)
    {
        if (runner is null || grid is null) onComplete?.Invoke();
        else runner.RunConfig(grid, canvas, onComplete, onCovered);
    }

    public void TestPageRevealAnimation() => PlayPageRevealAnimation(null);

    protected override void OnCreated()
    {
        (runner, grid) = (Node.Get<BoardClearConfigRunnerCtrl>(), Node.Get<BoardClearGridCtrl>());
        grid?.InitialiseGrid();
        canvas.HitTest = false;
    }
}
