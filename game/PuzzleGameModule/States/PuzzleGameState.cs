namespace Ironfern.PuzzleGameModule.States;

/// <summary>The puzzle that is open.</summary>
public static class PuzzleGameState
{
    static IQPuzzleDataModel? _iqPuzzleDataModel;

    public static IQPuzzleDataModel? GetConfig() => _iqPuzzleDataModel;

    public static void SetConfig(IQPuzzleDataModel? configValue) => _iqPuzzleDataModel = configValue;
}
