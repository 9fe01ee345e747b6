using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.IQPuzzleModule.States;

/// <summary>Whether the collection's first-time flows run, and what of them the player has been through.</summary>
public static class IQPuzzleFtueState
{
    public static bool FtueEnabled => GetFtueConfigQry.Execute() is { enabled: true };

    /// <summary>None while the progression holds no first-time record, and then every step keeps still.</summary>
    public static IQPuzzleFtueProgressionDataModel? Progression => IQPuzzleProgressionState.IQPuzzleProgressionDataModel?.ftueProgression;

    /// <summary>Marks a step as seen and saves at once, so that a step the player has been through never comes again.</summary>
    public static void Remember(Action<IQPuzzleFtueProgressionDataModel> mark)
    {
        if (Progression is not { } record) return;

        mark(record);
        IQPuzzleProgressionState.Save();
    }
}
