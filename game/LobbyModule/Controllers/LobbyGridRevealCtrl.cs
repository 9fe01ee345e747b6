/*
 * Starts a run for each LobbyGridReveal: its cells pop in turn, the last journey cell of a row
 * sets off that row's sweep, and the sweep that holds the page's last journey cell leads on to the
 * page's picture. The stages are separate routines that may overlap, so three counters record how
 * many of each are under way. LobbyRevealAnimationActive is raised with true when a run with cells
 * begins, and with false when a stage ends and finds every counter at 0. LobbyAnimationEventsCtrl
 * builds the lobby's began and finished events on it.
 */
using Ironfern.AudioModule;
using Ironfern.AwardsModule.States;
using Ironfern.PoolModule.Controllers;
using Ironfern.UiModule.Controllers;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>Plays what was won since the last visit: cells pop, each full row is swept clear, and a full page shows its picture.</summary>
public sealed class LobbyGridRevealCtrl : Behaviour
{
    public LobbyPageRevealCtrl? lobbyPageRevealCtrl;
    public required Node gridContainer;
    public required PoolCtrl poolCtrl;
    public required Node blockRevealContainer;
    public required PoolCtrl blockRevealPoolCtrl;

    /// <summary>The run is announced as the lobby is built; this is the time that the lobby takes to appear.</summary>
    public float secondsBeforeFirstBlock;
    public float secondsBetweenBlockReveals = 0.05f;
    public float secondsBeforeRowReveal = 0.05f;
    public float rowRevealDuration = 0.75f;
    public float secondsBeforePageCompleteReveal = 0.5f;
    public int cellSize = 90;

    // Several pages may have news at once, each with a run of its own.
    readonly List<Routine> cellRuns = [];
    /// <summary>
    /// Each counter rises as a stage begins and falls as it ends; a stage that returns without its
    /// decrement would keep the lobby reported as busy.
    /// </summary>
    int revealingCells;
    int revealingRows;
    int revealingPages;

    protected override void OnEnabled()
    {
        // A run stopped by OnDisabled never reaches its own decrement, so counting starts afresh
        // here.
        revealingCells = revealingRows = revealingPages = 0;
        JourneyEvents.LobbyGridReveal += OnLobbyGridRevealed;
    }

    protected override void OnDisabled()
    {
        JourneyEvents.LobbyGridReveal -= OnLobbyGridRevealed;
        foreach (var run in cellRuns) run.Stop();
        cellRuns.Clear();
    }

    static Vector2 GetCellPosition(EndlessScrollGridItemCellCtrl cell, Node container) =>
        VectorUtils.GetRelativePosition(cell.GetRectTransform, container);

    static void PlaySound(Action<AudioManager> audioAction)
    {
        if (AudioManager.Instance is { } audio) audioAction(audio);
    }

    static void Uncover(EndlessScrollGridItemCtrl itemCtrl)
    {
        foreach (var cell in itemCtrl.Cells) cell.SetAllBorders(false);
        itemCtrl.GridAlphaMapCtrl.SetFullyRevealed();
    }

    void OnLobbyGridRevealed(List<EndlessScrollGridItemCellCtrl> cells, bool pageCompleted, EndlessScrollGridItemCtrl itemCtrl) =>
        cellRuns.Add(StartRoutine(DoProcessCells(cells, itemCtrl)));

    IEnumerator<Wait> DoProcessCells(List<EndlessScrollGridItemCellCtrl> cells, EndlessScrollGridItemCtrl itemCtrl)
    {
        revealingCells++;
        // An empty run announces no start and waits for nothing, yet it still reaches the
        // completion check below and reports false if nothing else is playing.
        if (cells.Count > 0)
        {
            JourneyEvents.LobbyRevealAnimationActive?.Invoke(true);
            if (secondsBeforeFirstBlock > 0) yield return Wait.Seconds(secondsBeforeFirstBlock);
        }

        foreach (var cell in cells.Where(cell => cell.IsJourneyLevel))
        {
            AnimateBlockReveal(cell);
            PlaySound(audio => audio.PlayLobby01BlockReveal());
            yield return Wait.Seconds(secondsBetweenBlockReveals);

            // The sweep is not awaited, so further cells may pop while this row is cleared. The
            // row's last journey cell is the trigger, so it should come after the row's other won
            // cells in the list.
            if (itemCtrl.IsLastJourneyCellInRow(cell)) StartRoutine(DoRowReveal(cell, itemCtrl, () => StartRoutine(DoPageReveal(itemCtrl))));
        }

        revealingCells--;
        SendLobbyRevealAnimationCompleteEvent();
    }

    void AnimateBlockReveal(EndlessScrollGridItemCellCtrl cell)
    {
        cell.AnimateBlockReveal();
        // With no effect to be had from the pool only the flourish is skipped; the cell's own
        // reveal has already been started.
        if (blockRevealPoolCtrl.GetPoolItem()?.Get<GridCellImageAnimatorCtrl>() is not { } effect) return;

        effect.Node.BringToFront();
        effect.Node.LocalPosition = GetCellPosition(cell, blockRevealContainer);
        effect.AnimateBlockReveal(cell.GetCellSprite());
    }

    IEnumerator<Wait> DoRowReveal(EndlessScrollGridItemCellCtrl lastCellInRow, EndlessScrollGridItemCtrl itemCtrl, Action pageRevealCallback)
    {
        revealingRows++;
        yield return Wait.Seconds(secondsBeforeRowReveal);
        yield return StartRoutine(Sweep(itemCtrl.GetCellsForRowIndex(lastCellInRow.GetRowIdx())));
        revealingRows--;

        // Runs before the check below, so that the page's routine is started before the counters
        // are read.
        if (itemCtrl.IsLastJourneyCellOnPage(lastCellInRow)) pageRevealCallback();
        else JourneyEvents.LobbyRowRevealComplete?.Invoke();
        SendLobbyRevealAnimationCompleteEvent();
    }

    IEnumerator<Wait> Sweep(List<EndlessScrollGridItemCellCtrl> row)
    {
        // The sweep starts one cell before the row and ends one cell after it: with cells at X 45
        // to 855 and a cellSize of 90 it runs from -45 to 945. The row must hold at least one
        // cell.
        var start = GetCellPosition(row[0], gridContainer) - new Vector2(cellSize, 0);
        var end = start with { X = GetCellPosition(row[^1], gridContainer).X + cellSize };
        var effect = poolCtrl.GetPoolItem();
        var emitters = effect?.FindAll<Particles>() ?? [];
        PlaySound(audio => audio.PlayLobby01LineClear(0));

        // Silent for the frame of its jump, or it would lay a trail from where it was last used.
        effect?.Find<Particles>()?.Play();
        emitters.ForEach(emitter => emitter.Emits = false);
        effect?.LocalPosition = start;
        yield return Wait.Frame;
        emitters.ForEach(emitter => emitter.Emits = true);

        var swept = 0;
        for (var elapsed = 0f; elapsed < rowRevealDuration; elapsed += Clock.Delta)
        {
            var progress = elapsed / rowRevealDuration;
            effect?.LocalPosition = Vector2.Lerp(start, end, progress);
            // The fraction is cut off: halfway along a row of 10, 0.5 × 9 = 4.5 gives index 4, so
            // cells 0 to 4 are uncovered.
            SweepUpTo((int)(progress * (row.Count - 1)));
            yield return Wait.Frame;
        }

        // Progress stays below 1 in the loop, so in a row of several cells the last one is left
        // for this call. It also uncovers the whole row when rowRevealDuration is 0 and the loop
        // never runs.
        SweepUpTo(row.Count - 1);

        void SweepUpTo(int index)
        {
            // The position is kept between calls, so a slow frame catches up on the cells it
            // passed and no cell is revealed twice.
            for (; swept <= index; swept++)
                if (row[swept].IsJourneyLevel) row[swept].AnimateCellReveal();
        }
    }

    IEnumerator<Wait> DoPageReveal(EndlessScrollGridItemCtrl itemCtrl)
    {
        revealingPages++;
        yield return Wait.Seconds(secondsBeforePageCompleteReveal);
        if (lobbyPageRevealCtrl is not { } overlay)
        {
            // Without an overlay the page goes straight to its end, through the same completion
            // that the overlay calls back.
            HandlePageRevealComplete(itemCtrl);
            yield break;
        }

        // The pages share the one overlay, and a second start would cut the first page's completion off.
        yield return Wait.While(() => overlay.IsPlaying);
        overlay.Node.Position = itemCtrl.GetRectTransform().Position;

        // The whole picture is laid under the blocks, which fall away from it: laid after them, its faint cells would light up at once.
        overlay.PlayPageRevealAnimation(() => HandlePageRevealComplete(itemCtrl), onCovered: () => Uncover(itemCtrl));
    }

    void HandlePageRevealComplete(EndlessScrollGridItemCtrl itemCtrl)
    {
        // Closes the count opened in DoPageReveal, so it must run exactly once for each page
        // reveal.
        revealingPages--;
        if (AwardsState.AwardIsPending) AwardsState.AwardRevealType = default;

        // On the path without an overlay this is what uncovers the page; with one, onCovered asks
        // for the same at an earlier moment.
        Uncover(itemCtrl);
        PlaySound(audio => audio.PlayLobby01ImageReveal());

        // Raised ahead of the idle report, so listeners such as GridPageCompletedEffectsCtrl dress
        // the page before the lobby can be called calm.
        JourneyEvents.LobbyPageRevealComplete?.Invoke(itemCtrl);
        SendLobbyRevealAnimationCompleteEvent();
    }

    void SendLobbyRevealAnimationCompleteEvent()
    {
        if (revealingCells == 0 && revealingRows == 0 && revealingPages == 0) JourneyEvents.LobbyRevealAnimationActive?.Invoke(false);
    }
}
