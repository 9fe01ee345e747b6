/*
 * Lets the player step from the open picture puzzle to the one before or after it. OnPuzzleOpened
 * records which puzzle is open and whether it is a grand prize, and shows or hides the controls;
 * the buttons then lead through Cycle, which looks that puzzle up in a freshly fetched list and
 * loads a neighbour. A press locks the buttons until PuzzleFinishedDisplaying arrives, and
 * completing the puzzle hides the controls.
 */
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Commands;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>
/// Previous and next on the picture puzzle: step to the neighbouring unlocked puzzle without going back to the collection. Ordinary
/// puzzles cycle among themselves, grand prizes among those that the collection shows.
/// </summary>
public sealed class PuzzleCyclingCtrl : Behaviour
{
    public Node[] cyclingContainers = [];
    public Label[] puzzleAmountTexts = [];
    public Button[] cyclePreviousPuzzleButtons = [];
    public Button[] cycleNextPuzzleButtons = [];

    public bool currentPuzzleIsGrandPrize;
    public string currentPuzzleID = "";
    public int currentPuzzleIndex = -1;

    protected override void OnCreated()
    {
        foreach (var button in cyclePreviousPuzzleButtons) button.onClick.Add(CyclePreviousPuzzle);
        foreach (var button in cycleNextPuzzleButtons) button.onClick.Add(CycleNextPuzzle);
    }

    protected override void OnEnabled()
    {
        IQPuzzleEvents.PuzzleOpened += OnPuzzleOpened;
        PuzzleEvents.PuzzleFinishedDisplaying += OnPuzzleFinishedDisplaying;
        PuzzleEvents.PuzzleCompleted += OnPuzzleCompleted;
    }

    protected override void OnDisabled()
    {
        IQPuzzleEvents.PuzzleOpened -= OnPuzzleOpened;
        PuzzleEvents.PuzzleFinishedDisplaying -= OnPuzzleFinishedDisplaying;
        PuzzleEvents.PuzzleCompleted -= OnPuzzleCompleted;
    }

    /// <summary>The first puzzle of the first-time flow is played without cycling.</summary>
    public void OnPuzzleOpened(string puzzleID)
    {
        // Progress that is missing altogether counts as a first opening too, since the pattern
        // matches only a record whose flag is true.
        if (GetFtueConfigQry.Execute() is { enabled: true } && IQPuzzleProgressionState.IQPuzzleProgressionDataModel?.ftueProgression is not { puzzleOpenedFirstTime: true })
        {
            currentPuzzleID = "";
            ShowControls(false);
            return;
        }

        currentPuzzleID = puzzleID;
        ShowControls(true);
        // Set before CyclingList is called, because that method picks its list by this flag; the
        // other way round, the count would come from the previous puzzle's kind.
        currentPuzzleIsGrandPrize = IsPuzzleGrandPrizeQry.Execute(puzzleID);
        var list = CyclingList();
        if (list is not { Length: >= 2 }) ShowControls(false);
        if (list is null) return;

        var index = Array.FindIndex(list, puzzle => puzzle.Id == puzzleID);
        if (index >= 0) currentPuzzleIndex = index;
        foreach (var text in puzzleAmountTexts) text.Text = $"{currentPuzzleIndex + 1}/{list.Length}";
    }

    public void OnPuzzleFinishedDisplaying(string puzzleID) => SetButtonsInteractable(true);

    public void OnPuzzleCompleted(string puzzleID) => ShowControls(false);

    public void CycleNextPuzzle() => Cycle(1);

    public void CyclePreviousPuzzle() => Cycle(-1);

    /// <summary>Walks round the list from the open puzzle, wrapping at the ends, and opens the first unlocked one on the way.</summary>
    void Cycle(int step)
    {
        if (CyclingList() is not { } list) return;

        var start = Array.FindIndex(list, puzzle => puzzle.Id == currentPuzzleID);
        if (start < 0) return;

        // Starting at 1 and stopping short of the length tries each other puzzle once and never
        // the open one; if all of them are locked, the press does nothing.
        for (var i = 1; i < list.Length; i++)
        {
            // The remainder keeps the sign of a negative number in C#, hence the added length.
            // With 5 puzzles, start 0 and step -1, the first try is -1 % 5 = -1, then -1 + 5 = 4,
            // the last puzzle.
            var candidate = list[((start + step * i) % list.Length + list.Length) % list.Length];
            if (IsPuzzleLockedQry.Execute(candidate, 0)) continue;

            // Locked before the load starts, so that a second press can't start another load
            // meanwhile.
            SetButtonsInteractable(false);
            LoadAndShowPuzzleCmd.Execute(candidate);
            return;
        }
    }

    IQPuzzleDataModel[]? CyclingList() =>
        currentPuzzleIsGrandPrize ? GetAvailableGrandPrizePuzzlesQry.Execute() : GetAllPuzzlesQry.Execute(sorted: true);

    void ShowControls(bool shown)
    {
        foreach (var container in cyclingContainers) container.Active = shown;
    }

    void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in cyclePreviousPuzzleButtons.Concat(cycleNextPuzzleButtons)) button.Interactable = interactable;
    }
}
