using Ironfern.PuzzleGameModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Pays the grand-prize pieces of the puzzle that is open.</summary>
public static class RewardGrandPuzzlePiecesCmd
{
    public static void Execute()
    {
        if (PuzzleGameState.GetConfig()?.CompletionRewardAmount is > 0 and int amount) UnlockGrandPrizePiecesCmd.Execute(amount);
    }
}
