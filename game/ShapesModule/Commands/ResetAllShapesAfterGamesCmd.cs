namespace Ironfern.ShapesModule.Commands;

/// <summary>Resets the shapes after a game.</summary>
public static class ResetAllShapesAfterGamesCmd
{
    public static void Execute() => ResetAllShapesCmd.Execute(ResetWhen.AfterGame);
}
