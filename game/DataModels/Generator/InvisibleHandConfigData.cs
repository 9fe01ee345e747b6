namespace Ironfern.DataModels;

/// <summary>
/// What steers the shape generator. Each curve runs over the game's progress, from 0 at its first bank to 1 at <see cref="maxBrc"/>.
/// There is one instance, which configuration texts overwrite key by key; docs/generator.md explains the keys.
/// </summary>
public sealed class InvisibleHandConfigData : DataAsset
{
    public const string ResourcePath = "Data/DefaultInvisibleHandConfigData";

    public string? version;
    public int maxBrc = 25;

    /// <summary>The share of the game's progress that is left after a revive.</summary>
    public float brcValueOnClear = 0.5f;
    public bool clearBankRefreshCountOnRevive = true;

    public int emptyBoardMod = 100;
    public Curve emptyBoardCurve = new();
    public Curve alreadyInBankCurve = new();
    public float canBePlacedMod = 1000;
    public Curve canBePlacedCurve = new();
    public float inBankModValue = 100;
    public float bigShapeMultiplier = 1;
    public Curve bigShapeCurve = new();
    public float complexShapeMultiplier = 1;
    public Curve complexShapeCurve = new();
    public int mercyMod = 10000;

    public int terminatorMod = 1000;

    /// <summary>When every shape fits, two that cannot both be placed may serve as terminators.</summary>
    public bool sequentialTerminator;

    /// <summary>The expected number of shapes in a bank that do not fit, up to two.</summary>
    public Curve terminatorCurve = new();

    /// <summary>The chance that a terminator comes with shapes that can make room for it.</summary>
    public Curve complementaryFitCurve = new();
    public BoardStartingPositions boardStartingPosition = BoardStartingPositions.TopLeft;

    public float perfectFitModValue = 1000;
    public float perfectFitComplexShapeBonus;
    public float perfectFit100PercentBonus;

    /// <summary>The least share of walls and blocks around a perfect fit.</summary>
    public float minimumPerfectFitPercentage = 0.8f;

    /// <summary>The least share of blocks around a perfect fit.</summary>
    public float minimumCellsFilledPercentage = 0.5f;
    public bool perfectFitWeightedRandomness;

    /// <summary>A neighbour counts once for each block that it touches.</summary>
    public bool perfectFitIgnoreSameCellsCalculations;

    /// <summary>The chance that a bank seeks perfect fits.</summary>
    public Curve perfectFitCurve = new();

    public float seenBeforeModValue = 1;
    public int clearSeenBeforeModValueAfterBanks = 3;
    public float seenBeforeRotModValue = 1;
    public int clearSeenBeforeRotModValueAfterBanks = 3;
    public Curve seenBeforeExactCurve = new();
    public Curve seenBeforeRotatedCurve = new();

    /// <summary>How a shape is picked for a bank in which nothing fits.</summary>
    public RngStrategies rngStrategy = RngStrategies.WeightedRandom;

    /// <summary>The percentage of the shapes on offer, best scores first, that a choice may draw from.</summary>
    public int cherryPickRange = 20;

    /// <summary>Unless missing or empty, exactly these shapes are on offer.</summary>
    public ShapeDTO?[]? shapes;

    /// <summary>
    /// Each bank weighs every shape on offer at every cell of the board, and a shape the game does not know joins its database for
    /// the rest of the run: about four times the 71 built-in shapes.
    /// </summary>
    public const int MostShapes = 300;

    /// <summary>What makes the text's numbers ones the generator cannot honour; null when nothing does. It may run on any thread.</summary>
    public string? FaultOf() => Bound.First(
        Bound.Within(nameof(cherryPickRange), cherryPickRange, 0, 100),
        Bound.Entries(nameof(shapes), shapes, MostShapes),
        shapes?.Select(ShapeFault).FirstOrDefault(fault => fault is not null));

    /// <summary>
    /// A shape that no board can hold is never placed, and is weighed at every cell of every bank all the same. An entry with a score
    /// of its own gives no geometry, and what an entry leaves out stays the shape's own.
    /// </summary>
    static string? ShapeFault(ShapeDTO? shape)
    {
        if (shape is null || shape.shapeScore > 0) return null;

        var name = $"of the shape \"{shape.shapeGuid}\"";
        return Bound.First(
            Bound.AtMost($"rows {name}", shape.rows, ShapeData.MaxRows),
            Bound.AtMost($"cols {name}", shape.cols, ShapeData.MaxCols),
            Bound.Entries($"shapeData {name}", shape.shapeData, ShapeData.MaxRows * ShapeData.MaxCols),
            shape.shapeData is { } parts && !parts.Any(part => part > BlockTypes.EmptyIdx) ? $"its shapeData {name} holds no block" : null);
    }
}
