namespace Ironfern.ShapesModule.Commands;

/// <summary>Resets shapes at either end of a game. Rounds and iterations are the generator's own business.</summary>
public static class ClearShapesForDatabaseCmd
{
    public static void Execute(ShapeData?[]? shapes, ResetWhen resetWhen)
    {
        foreach (var shape in shapes ?? [])
        {
            if (resetWhen == ResetWhen.BeforeGame) shape?.ResetBeforeGame();
            else if (resetWhen == ResetWhen.AfterGame) shape?.ResetAfterGame();
        }
    }
}
