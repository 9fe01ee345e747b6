using Ironfern.BoardClearModule.DataModels;
using Ironfern.BoardClearModule.GridAnimations;

namespace Ironfern.BoardClearModule.Controllers;

/// <summary>Builds a block picture up and takes it away again, in one of its configurations, while the pointer is blocked.</summary>
public class BoardClearConfigRunnerCtrl : Behaviour
{
    public required List<BoardClearConfigDataModel> boardClearConfigs;
    public SceneEvent onEnterStarted = new();
    public SceneEvent onEnterCompleted = new();
    public SceneEvent onExitStarted = new();
    public SceneEvent onExitCompleted = new();

    /// <summary>The completion of a sequence whose exit waits for news from elsewhere.</summary>
    protected Action? OnComplete { get; set; }

    Run? run;
    int[]? cellsToInject;
    Routine? sequence;

    /// <summary>Cells above 0, and transparent ones, replace the layout's until an exit has ended.</summary>
    public void SetGridInjection(int[] cells) => cellsToInject = cells;

    /// <summary>Replaces a sequence that is still running, whose completion is then never called.</summary>
    /// <param name="clickBlocker">It takes the pointer while the sequence runs.</param>
    public void RunConfig(BoardClearGridCtrl grid, Node clickBlocker, Action? onComplete = null, Action? onEnterComplete = null)
    {
        InitConfig(grid, clickBlocker);
        sequence = StartRoutine(RunSequence(onComplete, onEnterComplete));
    }

    protected virtual IEnumerator<Wait> RunSequence(Action? onComplete, Action? onEnterComplete)
    {
        yield return Wait.For(EnterSequence(onEnterComplete));
        yield return Wait.For(ExitSequence(onComplete));
    }

    protected IEnumerator<Wait> EnterSequence(Action? onEnterComplete)
    {
        if (run is not var (_, blocker, config)) yield break;

        blocker.HitTest = true;
        if (config.preEntryDelay > 0) yield return Wait.Seconds(config.preEntryDelay);

        onEnterStarted.Invoke();
        yield return Wait.For(Play(run, config.entryPattern, config.entryStepDelay, cell => cell.Enter()));
        onEnterComplete?.Invoke();
        onEnterCompleted.Invoke();
    }

    protected IEnumerator<Wait> ExitSequence(Action? onComplete)
    {
        if (run is not var (_, blocker, config)) yield break;

        yield return Wait.Seconds(config.preExitDelay);
        onExitStarted.Invoke();
        yield return Wait.For(Play(run, config.exitPattern, config.exitStepDelay, cell => cell.Exit()));
        onExitCompleted.Invoke();
        yield return Wait.Seconds(config.postExitDelay);

        // The completion comes last, since it may start the next sequence.
        blocker.HitTest = false;
        cellsToInject = null;
        onComplete?.Invoke();
    }

    static int GetGridSize(BoardClearConfigDataModel config) => (int)Math.Sqrt(config.GetGridLayout().gridData.Length);

    static IEnumerator<Wait> Play(Run run, BaseGridAnimation? pattern, float stepDelay, Action<BoardClearItemAnimationCtrl> animate)
    {
        foreach (var step in pattern?.ApplyPattern(GetGridSize(run.Config)) ?? [])
        {
            foreach (var index in step) animate(run.Grid.GetGridDataForIndex(index));
            yield return Wait.Seconds(stepDelay);
        }
    }

    void InitConfig(BoardClearGridCtrl grid, Node clickBlocker)
    {
        sequence?.Stop();
        run = new Run(grid, clickBlocker, boardClearConfigs[Rng.Cosmetic.Next(boardClearConfigs.Count)]);
        grid.SetGridImages(GetGridLayout(run.Config));
    }

    GridLayoutDataModel GetGridLayout(BoardClearConfigDataModel config)
    {
        var original = config.GetGridLayout();
        var layout = new GridLayoutDataModel { gridSize = original.gridSize, gridData = [.. original.gridData] };
        foreach (var (index, value) in (cellsToInject ?? []).Index())
            if (value is > 0 or GridLayoutDataModel.Transparent) layout.SetCellData(index, value);

        return layout;
    }

    sealed record Run(BoardClearGridCtrl Grid, Node ClickBlocker, BoardClearConfigDataModel Config);
}
