namespace Ironfern.PuzzleGameModule.Constants;

/// <summary>The app state that shows and hides the picture puzzle.</summary>
public static class PuzzleGameConstants
{
    public const string PuzzleGameUIContent = "puzzle-game";
    public const string PuzzleGameUIShow = "show";
    public const string PuzzleGameUIHide = "hide";
    public const string PuzzleGameUINone = "none";
}
