using Ironfern.IQPuzzleModule.Constants;
using Ironfern.PuzzleGameModule.Commands;
using Ironfern.PuzzleGameModule.Constants;
using Ironfern.PuzzleGameModule.Queries;

namespace Ironfern.Scenes.Lobby;

/// <summary>
/// What the lobby's collection button leads to. Until the collection has a screen of its own, showing it opens the puzzle that the
/// player is working on, and closing that puzzle closes the collection again.
/// </summary>
static class CollectionEntry
{
    public static Node Build() => new("CollectionEntry")
    {
        Wire.StartClosed(IQPuzzleConstants.PuzzleCollectionUIContent),
        Wire.OnState(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIShow,
            entered: () => LoadAndShowPuzzleCmd.Execute(GetPuzzleToPlayQry.Execute())),
        Wire.OnState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIHide,
            entered: () => ChangeAppStateCmd.Execute(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIHide)),
    };
}
