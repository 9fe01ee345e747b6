using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>A tester's button on the collection that unlocks every puzzle. It is there only in debug mode.</summary>
public sealed class PuzzleCollectionScreenDebugCtrl : Behaviour
{
    public required Button _btnUnlockAllPuzzles;

    protected override void OnCreated()
    {
        Enabled = GameSettingsDataModel.IsDebugModeEnabled;
        _btnUnlockAllPuzzles.Active = Enabled;
    }

    protected override void OnEnabled() => _btnUnlockAllPuzzles.onClick.Add(UnlockAllPuzzles);

    protected override void OnDisabled() => _btnUnlockAllPuzzles.onClick.Remove(UnlockAllPuzzles);

    public void UnlockAllPuzzles()
    {
        IQPuzzleProgressionState.SetPuzzleUnlockValue(int.MaxValue);
        UnlockAllPuzzlesCmd.Execute();
    }
}
