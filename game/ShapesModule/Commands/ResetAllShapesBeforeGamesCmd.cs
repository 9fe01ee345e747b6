namespace Ironfern.ShapesModule.Commands;

/// <summary>Resets the shapes before a game.</summary>
public static class ResetAllShapesBeforeGamesCmd
{
    public static void Execute() => ResetAllShapesCmd.Execute(ResetWhen.BeforeGame);
}
