using Ironfern.AppModule.States;
using Ironfern.FtueModule.Controllers;
using Ironfern.FtueModule.Events;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// The first time the collection shows, points at the tile of the puzzle that the first-time config names. Opening it marks the
/// step as done. A config whose puzzle has no tile shows nothing, and is not asked again while the collection lives.
/// </summary>
public sealed class IQPuzzleOpenPuzzleFtueCtrl : Behaviour
{
    public IQPuzzleCollectionScreenCtrl? collectionCtrl;
    public bool triggered;

    protected override void OnEnabled()
    {
        OnCollectionContextChanged();
        AppState.Subscribe(IQPuzzleConstants.PuzzleCollectionUIContent, OnCollectionContextChanged);
    }

    protected override void OnDisabled() => AppState.Unsubscribe(IQPuzzleConstants.PuzzleCollectionUIContent, OnCollectionContextChanged);

    public void OnCollectionContextChanged()
    {
        if (triggered) return;

        if (AppState.GetState(IQPuzzleConstants.PuzzleCollectionUIContent) == IQPuzzleConstants.PuzzleCollectionUIShow) TriggerFtue();
    }

    public void TriggerFtue()
    {
        if (!IQPuzzleFtueState.FtueEnabled || IQPuzzleFtueState.Progression is not { puzzleOpenedFirstTime: false }) return;

        triggered = true;
        ShowEnterPuzzleFtue();
    }

    public void ShowEnterPuzzleFtue()
    {
        if (collectionCtrl is null || GetFtueConfigQry.Execute() is not { } config) return;
        if (collectionCtrl.GetPuzzleInstance(config.ftuePuzzleId ?? "") is not { } tile) return;

        FtueEvents.ShowFtue?.Invoke(new FtueData
        {
            sourceObject = tile.Node,
            onClick = () => IQPuzzleFtueState.Remember(record => record.puzzleOpenedFirstTime = true),
            useHand = true,
            handAnchor = FtueData.HandAnchor.TopRight,
        });
    }
}
