using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.IQPuzzleModule.States;

/// <summary>Whether the collection's first-time flows run.</summary>
public static class IQPuzzleFtueState
{
    public static bool FtueEnabled => GetFtueConfigQry.Execute() is { enabled: true };
}
