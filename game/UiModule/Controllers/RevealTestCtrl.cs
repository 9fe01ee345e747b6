namespace Ironfern.UiModule.Controllers;

/// <summary>Wins cells a second apart, for looking at them one by one. Attach its handler to the grid reveal's event by hand.</summary>
public sealed class RevealTestCtrl : Behaviour
{
    const float StepSeconds = 1;

    public void LobbyGridReveal(List<EndlessScrollGridItemCellCtrl> cells, bool pageCompleted, EndlessScrollGridItemCtrl gridItem)
    {
        Log.Info($"[LobbyGridReveal] -> cells: {cells.Count}, pageCompleted: {pageCompleted}");
        StartRoutine(RevealBlocksRoutine(cells));
    }

    static IEnumerator<Wait> RevealBlocksRoutine(List<EndlessScrollGridItemCellCtrl> cells)
    {
        yield return Wait.Seconds(StepSeconds);
        foreach (var cell in cells)
        {
            cell.SetLevelComplete(true);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
