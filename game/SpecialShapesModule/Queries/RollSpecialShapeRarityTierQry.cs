namespace Ironfern.SpecialShapes.Queries;

/// <summary>Draws the tier that this bank may unlock: the highest whose chance, at the game's progress, reaches the draw.</summary>
public static class RollSpecialShapeRarityTierQry
{
    public static int Execute()
    {
        if (GetSpecialShapesConfigQry.Execute() is not { enabled: true, probabilities: { Length: > 0 } chances })
            return GetShapeRarityTierQry.NoTier;

        var draw = Rng.Value;
        var index = Array.FindLastIndex(chances, chance => draw <= chance?.Evaluate(GameStates.BrcNorm));
        return index < 0 ? GetShapeRarityTierQry.NoTier : index + 1;
    }
}
