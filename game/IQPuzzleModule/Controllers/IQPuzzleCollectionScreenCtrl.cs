using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.UiModule.Commands;
using Ironfern.UiModule.Controllers;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// The collection: a snapping row of grand prizes over a grid of the puzzles. It builds the tiles once, keeps the first grand prize
/// that is not complete in view, passes progression news to the tiles, and plays a puzzle's completion when the player comes back
/// from finishing it. It stays enabled while the lobby lives, since disabling it lets the tiles go for good.
/// </summary>
public sealed class IQPuzzleCollectionScreenCtrl : Behaviour
{
    public const string GrandPrizeRevealInputBlocker = "PuzzleGame_GrandPrizeCollectionReveal";
    const string Tag = "[IQPuzzleCollectionScreenCtrl]-[CreatePuzzle] ";

    public required Node grandPrizeCollectionContainer;
    public required Template grandPrizeTemplate;
    public required SnappingScrollCtrl grandPrizeSnappingScrollCtrl;
    public Row? grandPrizeLayoutGroup;
    public Node? grandPrizeLayoutView;

    /// <summary>The width of one grand-prize tile as the template makes it.</summary>
    public float grandPrizeTemplateWidth;
    public required Node puzzleCollectionContainer;
    public required Template puzzleTemplate;

    public readonly List<GrandPrizePuzzleCollectionInstanceCtrl> grandPrizeInstances = [];
    public readonly List<PuzzleCollectionInstanceCtrl> puzzleInstances = [];
    public int activeGrandPrizeSlotIndex = -1;

    bool subscribed;

    /// <summary>Where the row rests: the active grand prize, or the last one once every grand prize is complete.</summary>
    int RestingSlotIndex => activeGrandPrizeSlotIndex >= 0 ? activeGrandPrizeSlotIndex : Math.Max(grandPrizeInstances.Count - 1, 0);

    protected override void OnStarted()
    {
        if (!IQPuzzleConfigState.IsEnabled) return;

        activeGrandPrizeSlotIndex = -1;
        grandPrizeInstances.Clear();
        puzzleInstances.Clear();

        if (GetAllGrandPrizePuzzlesQry.Execute(sorted: true) is { } grandPrizes)
        {
            foreach (var prize in grandPrizes) CreatePuzzle(grandPrizeTemplate, grandPrizeCollectionContainer, prize, grandPrizeInstances);
            RefreshActiveGrandPrizes();
        }

        if (GetAllPuzzlesQry.Execute(sorted: true) is { } puzzles)
            foreach (var puzzle in puzzles) CreatePuzzle(puzzleTemplate, puzzleCollectionContainer, puzzle, puzzleInstances);

        IQPuzzleEvents.PuzzleProgressionUpdated += OnPuzzleProgressionUpdated;
        IQPuzzleEvents.GrandPrizePieceIndicatorLanded += OnGrandPrizePieceIndicatorLanded;
        IQPuzzleEvents.FinalGrandPrizePieceIndicatorLanded += OnFinalGrandPrizePieceIndicatorLanded;
        IQPuzzleEvents.NewlyCompletedPuzzleClosed += OnNewlyCompletedPuzzleClosed;
        subscribed = true;
    }

    protected override void OnDisabled() => DeconfigureCollections();

    protected override void OnDestroyed()
    {
        IQPuzzleEvents.PuzzleProgressionUpdated -= OnPuzzleProgressionUpdated;
        IQPuzzleEvents.GrandPrizePieceIndicatorLanded -= OnGrandPrizePieceIndicatorLanded;
        IQPuzzleEvents.FinalGrandPrizePieceIndicatorLanded -= OnFinalGrandPrizePieceIndicatorLanded;
        IQPuzzleEvents.NewlyCompletedPuzzleClosed -= OnNewlyCompletedPuzzleClosed;
        IQPuzzleEvents.GrandPrizeCollectionCompletionRevealCompleted -= CompletedPuzzleRevealSequenceComplete;
        if (subscribed) SetGlobalInputBlockerActiveStateCmd.Execute(GrandPrizeRevealInputBlocker, false, false);
    }

    public void OnShowComplete()
    {
        IQPuzzleEvents.PuzzleCollectionOpened?.Invoke();
        RefreshPuzzleNotifications();
        StartRoutine(ScrollToActiveGrandPrize());
    }

    public void OnHideComplete()
    {
        ClearBreadcrumbs();
        IQPuzzleEvents.PuzzleCollectionClosed?.Invoke();
    }

    public void DeconfigureCollections()
    {
        foreach (var prize in grandPrizeInstances) prize.DeConfigure();
        foreach (var puzzle in puzzleInstances) puzzle.DeConfigure();
    }

    public void OnPuzzleProgressionUpdated(string puzzleID)
    {
        foreach (var prize in grandPrizeInstances) prize.OnPuzzleProgressionUpdated(puzzleID);
        foreach (var puzzle in puzzleInstances) puzzle.OnPuzzleProgressionUpdated(puzzleID);
    }

    /// <summary>Grand-prize pieces are only won while a grand prize is incomplete, so a landing without one has nowhere to go.</summary>
    public void OnGrandPrizePieceIndicatorLanded()
    {
        if (activeGrandPrizeSlotIndex >= 0 && activeGrandPrizeSlotIndex < grandPrizeInstances.Count)
            grandPrizeInstances[activeGrandPrizeSlotIndex].OnProgressAdded(1);
    }

    public void OnFinalGrandPrizePieceIndicatorLanded() { }

    public void OnNewlyCompletedPuzzleClosed(string puzzleID)
    {
        if (!IsPuzzleGrandPrizeQry.Execute(puzzleID))
        {
            grandPrizeSnappingScrollCtrl.ScrollToSlotIndex(RestingSlotIndex, null, shouldTween: false);
            puzzleInstances.Find(tile => tile.Puzzle?.Id == puzzleID)?.PlayPuzzleCompleteSequence();
            return;
        }

        SetGlobalInputBlockerActiveStateCmd.Execute(GrandPrizeRevealInputBlocker, true, true);
        grandPrizeSnappingScrollCtrl.ScrollingEnabled = false;
        var completed = grandPrizeInstances.Find(tile => tile.Puzzle?.Id == puzzleID);

        // The next grand prize appears beside the finished one, which stays in view for its reveal.
        var shownSlot = activeGrandPrizeSlotIndex;
        RefreshActiveGrandPrizes();
        if (shownSlot >= 0) grandPrizeSnappingScrollCtrl.ScrollToSlotIndex(shownSlot, null, shouldTween: false);

        if (completed is null)
        {
            CompletedPuzzleRevealSequenceComplete(puzzleID);
            return;
        }

        IQPuzzleEvents.GrandPrizeCollectionCompletionRevealCompleted += CompletedPuzzleRevealSequenceComplete;
        completed.PlayPuzzleCompleteSequence();
    }

    public void CompletedPuzzleRevealSequenceComplete(string puzzleID)
    {
        IQPuzzleEvents.GrandPrizeCollectionCompletionRevealCompleted -= CompletedPuzzleRevealSequenceComplete;
        if (activeGrandPrizeSlotIndex < 0 || activeGrandPrizeSlotIndex >= grandPrizeInstances.Count)
        {
            EndGrandPrizeReveal();
            return;
        }

        var next = grandPrizeInstances[activeGrandPrizeSlotIndex];
        grandPrizeSnappingScrollCtrl.ScrollToSlotAfterDelay(activeGrandPrizeSlotIndex, () =>
        {
            next.PlayPuzzleUnlockedSequence();
            EndGrandPrizeReveal();
        });
    }

    /// <summary>The first ordinary tile of that puzzle, else its grand-prize tile, else none.</summary>
    public PuzzleCollectionInstanceCtrl? GetPuzzleInstance(string puzzleID) =>
        puzzleInstances.Find(tile => tile.Puzzle?.Id == puzzleID) ?? grandPrizeInstances.Find(tile => tile.Puzzle?.Id == puzzleID);

    /// <summary>Shows every complete grand prize and the first incomplete one, which becomes active; the later ones wait hidden.</summary>
    public void RefreshActiveGrandPrizes()
    {
        activeGrandPrizeSlotIndex = -1;
        for (var i = 0; i < grandPrizeInstances.Count; i++)
        {
            var tile = grandPrizeInstances[i];
            if (GetPuzzleProgressionQry.Execute(tile.Puzzle?.Id) is not { } record) return;

            tile.RefreshProgressionBar();
            tile.SetProgressText();
            var firstIncomplete = !record.Complete && activeGrandPrizeSlotIndex < 0;
            if (firstIncomplete) activeGrandPrizeSlotIndex = i;
            tile.Node.Active = record.Complete || firstIncomplete;
        }

        grandPrizeCollectionContainer.RebuildLayout();
        var slots = activeGrandPrizeSlotIndex >= 0 ? activeGrandPrizeSlotIndex + 1 : grandPrizeInstances.Count;
        grandPrizeSnappingScrollCtrl.ConfigureSlots(slots, Math.Max(slots - 1, 0));
    }

    /// <summary>One tile sits centred in the view, with the next one peeking in.</summary>
    public void ConfigureGrandPrizePaddingAndSpacing()
    {
        if (grandPrizeLayoutGroup is null || grandPrizeLayoutView is null) return;

        var x = (grandPrizeLayoutView.Size.X - grandPrizeTemplateWidth) / 2;
        grandPrizeLayoutGroup.Spacing = 0.9f * x;
        var padding = (int)x;
        grandPrizeLayoutGroup.Padding = grandPrizeLayoutGroup.Padding with { Left = padding, Right = padding };
    }

    public void RefreshPuzzleNotifications()
    {
        foreach (var puzzle in puzzleInstances) puzzle.RefreshNotification();
        foreach (var prize in grandPrizeInstances) prize.RefreshNotification();
    }

    IEnumerator<Wait> ScrollToActiveGrandPrize()
    {
        yield return Wait.Seconds(0);
        ConfigureGrandPrizePaddingAndSpacing();
        yield return Wait.Seconds(0);
        grandPrizeSnappingScrollCtrl.ScrollToSlotIndex(RestingSlotIndex, null, shouldTween: true);
    }

    void EndGrandPrizeReveal()
    {
        grandPrizeSnappingScrollCtrl.ScrollingEnabled = true;
        SetGlobalInputBlockerActiveStateCmd.Execute(GrandPrizeRevealInputBlocker, false, false);
    }

    /// <summary>What the player has seen in the collection stops being news once it closes.</summary>
    static void ClearBreadcrumbs()
    {
        if (GetBreadrcumbConfigQry.Execute() is not { } badges) return;
        if (!badges.newPieceBreadcrumbClearOnCollectionClosed && !badges.newPuzzleBreadcrumbClearOnCollectionClosed) return;
        if (!IQPuzzleProgressionState.HasLoaded) return;

        foreach (var entry in IQPuzzleProgressionState.IQPuzzleProgressionDataModel.puzzleProgressions)
        {
            if (IsPuzzleLockedQry.Execute(entry.PuzzleID, 0)) continue;
            if (badges.newPieceBreadcrumbClearOnCollectionClosed) entry.NewPieces = false;
            if (badges.newPuzzleBreadcrumbClearOnCollectionClosed) entry.SeenBefore = true;
        }

        IQPuzzleProgressionState.Save();
    }

    void CreatePuzzle<T>(Template template, Node container, IQPuzzleDataModel puzzle, List<T> instances) where T : PuzzleCollectionInstanceCtrl
    {
        var node = template.Instantiate(container);
        if (node.Find<T>(includeInactive: true) is not { } tile)
        {
            Log.Error($"{Tag}{node.Name} does not have a {typeof(T).Name} component.");
            node.DestroyNow();
            return;
        }

        tile.Configure(puzzle);
        instances.Add(tile);
    }
}
