namespace Ironfern.EventsModule;

/// <summary>News of the picture puzzle. A text argument is the puzzle's id.</summary>
public static class PuzzleEvents
{
    static readonly Dictionary<string, Action?> _progressImgUpsertedHandlers = [];

    public static Action<string>? PuzzleCompleted;

    public static void SubscribeToProgressImageUpserted(string puzzleId, Action cb) =>
        _progressImgUpsertedHandlers[puzzleId] = _progressImgUpsertedHandlers.GetValueOrDefault(puzzleId) + cb;

    public static void UnsubscribeToProgressImageUpserted(string puzzleId, Action cb)
    {
        if (_progressImgUpsertedHandlers.ContainsKey(puzzleId)) _progressImgUpsertedHandlers[puzzleId] -= cb;
    }

    public static void NotifyProgressImageUpserted(string puzzleId) => _progressImgUpsertedHandlers.GetValueOrDefault(puzzleId)?.Invoke();
}
