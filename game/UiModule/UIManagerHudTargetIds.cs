namespace Ironfern.UiModule;

/// <summary>The fixed keys of <see cref="UiManager"/>'s HUD targets; goal items register under their own ids.</summary>
public static class UIManagerHudTargetIds
{
    public const string IQPuzzleMainMenuButton = "IQPuzzleMainMenuButton";
}
