using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.MainMenu.Controllers;

/// <summary>Swaps the lobby's bottom bar for the one with the collection, once that has been revealed.</summary>
public sealed class MainMenuBottomButtonContainerCtrl : Behaviour
{
    public required Node classicOnlyButtonContainer;
    public required Node iqPuzzleEnabledButtonContainer;

    protected override void OnEnabled() => IQPuzzleEvents.PuzzleFeatureRevealed += Refresh;

    protected override void OnDisabled() => IQPuzzleEvents.PuzzleFeatureRevealed -= Refresh;

    protected override void OnStarted() => Refresh();

    void Refresh()
    {
        classicOnlyButtonContainer.Hide();
        iqPuzzleEnabledButtonContainer.Hide();
        (GetPuzzleFeatureRevealedQry.Execute() ? iqPuzzleEnabledButtonContainer : classicOnlyButtonContainer).Show();
    }
}
