/*
 * Raises LobbyGridReveal for a range of one page's cells, which LobbyGridRevealCtrl then plays;
 * the page is looked up one frame after the start.
 */
using Ironfern.UiModule.Controllers;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>A tester's trigger that replays the reveal of a run of a page's cells.</summary>
public sealed class GridItemTestEventTriggerCtrl : Behaviour
{
    public EndlessScrollGridItemCtrl? gridItemCtrl;

    /// <summary>Counted from 1 among the scene's pages.</summary>
    public int autoFindGridItemCtrlNumber = 2;

    public int fromLevelIndex;
    public int toLevelIndex = 49;

    public void TriggerEvent()
    {
        if (gridItemCtrl is null) return;

        // Both ends count: 0 to 49 gives 50 cells, and a range that ends before it starts gives
        // none.
        var count = Math.Max(0, toLevelIndex - fromLevelIndex + 1);
        var cells = gridItemCtrl.Cells.Skip(fromLevelIndex).Take(count).ToList();
        JourneyEvents.LobbyGridReveal?.Invoke(cells, false, gridItemCtrl);
    }

    protected override void OnStarted() => StartRoutine(FindGridItem());

    IEnumerator<Wait> FindGridItem()
    {
        yield return Wait.Frame;
        var pages = Stage.FindAll<EndlessScrollGridItemCtrl>();
        // Number 2 takes index 1; with too few pages the first one serves, and with none the field
        // keeps its value.
        if (pages.Count >= autoFindGridItemCtrlNumber) gridItemCtrl = pages[autoFindGridItemCtrlNumber - 1];
        else if (pages.Count > 0) gridItemCtrl = pages[0];
    }
}
