/*
 * Holds the one shared set of values through which the generator's steps hand results to each
 * other, and from which statistics are read afterwards. ResetBeforeRound clears them ahead of a
 * choice, the steps fill them in, and they stay readable until the next reset because
 * ResetAfterRound does nothing. ResetGeneratorValues is the common part, which ResetAll also runs
 * when a whole game is forgotten. Being static, the fields can serve only one choice at a time.
 */
namespace Ironfern.Game.States;

// The shape generator's working values for the bank being chosen, which the debug overlay shows.
public static partial class GameStates
{
    /// <summary>
    /// No reset in this class touches these four, so they outlast both banks and games.
    /// </summary>
    public static ConfigLoadedTypes InvHandLoadingMechanic = ConfigLoadedTypes.Resources;
    public static string? InhHandLoadNotes;
    public static string InvHandConfigCdnUrl = "";
    public static string? InhHandVersion;

    /// <summary>The bank refresh count at which the curves reach their end.</summary>
    public static int MaxBrc;

    public static BoardStartingPositions BoardStartingPosition;
    public static float SlotsOpen;
    public static float SlotsUsed;
    /// <summary>
    /// GameStats takes 1 minus this as the fill, so 0.75 counts as a board one quarter full. After
    /// a reset it is 0, which would read as a full board, so count a bank only once this has been
    /// set for it.
    /// </summary>
    public static float BoardEmptinessVal;
    public static float BoardEmptinessValMod;
    public static float EmptyBoardCurveVal;

    public static bool CanPerfectFit;
    public static float PerfectFitCurveVal;
    public static float PerfectFitRnGVal;
    public static float MinimumPerfectFitPercentage;
    public static float MinimumCellsFilledPercentage;
    public static bool PerfectFitWeightedRandomness;
    public static bool PerfectFitIgnoreSameCellsCalculations;
    public static float PerfectFitModValue;
    public static float PerfectFitComplexShapeBonus;
    public static float PerfectFit100PercentBonus;

    public static float SeenBeforeModValue;
    public static int ClearSeenBeforeModValueAfterBanks;
    public static float SeenBeforeExactCurve;
    public static float SeenBeforeRotModValue;
    public static int ClearSeenBeforeRotModValueAfterBanks;
    public static float SeenBeforeRotatedCurve;
    public static float InBankModValue;
    public static float AlreadyInBankCurve;

    public static float BigShapeMultiplier;
    public static float BigShapeCurveVal;
    public static float ComplexShapeMultiplier;
    public static float ComplexShapeCurveVal;
    public static float ComplementaryFitCurveVal;
    public static float CanBePlacedCurveVal;

    public static float TotalWeight;
    public static float AvgShapeScore;
    public static int MaxBlockCount;
    public static float CurrentWeightedRnG;
    public static RngStrategies RngStrategy;
    public static int CherryPickingOnlyFromTop;

    /// <summary>
    /// Emptied in place by the reset, so anyone who keeps a reference sees it become empty; copy it
    /// to keep the shapes.
    /// </summary>
    public static readonly List<ShapeData> TerminatorShapes = [];
    public static int TerminatorShapesThisRound;
    /// <summary>
    /// In a journey CalculateDdaOverrides multiplies this after it has been set, so the value seen
    /// later may already include the player's adjustment.
    /// </summary>
    public static float TerminatorCurveVal;
    public static float TerminatorModValue;
    public static bool SequentialTerminator;

    public static InvHandDdaConfig? InvHandDdaConfig;
    /// <summary>
    /// The multiplier after limiting, stored even when it was not positive and so left the curve
    /// alone.
    /// </summary>
    public static float TerminatorDdaMultiplierValue;
    /// <summary>
    /// Relative to the expected attempts: 0 is as expected, 1 is twice as many, and a negative
    /// value means the player needs fewer.
    /// </summary>
    public static float DdaDelta;
    public static float DdaDeltaAbs;
    public static float DdaPerfectFitMultiplier;

    public static bool IsSelectingShapes;
    public static bool IsSelectingShapesSimClears;
    public static int SeqCompfitIterations;
    public static int GetSequentialShapesQryLoopCount;
    /// <summary>
    /// Null from the reset until a choice has finished, so readers must allow for a bank that is
    /// not there yet.
    /// </summary>
    public static ShapeData[]? SelectedShapesThisRound;

    /// <summary>The name of the step that chose the bank.</summary>
    public static string FunctionUsedThisRound = "";

    /// <summary>How far along its curves the game is; it passes 1 in a long game.</summary>
    public static float BrcNorm => MaxBrc > 0 ? (float)BankRefreshCount / MaxBrc : 0;

    /// <summary>Before each bank is chosen; the game's counters are kept.</summary>
    public static void ResetBeforeRound()
    {
        // The assignments that follow are made per bank only; ResetAll does not repeat them.
        ResetGeneratorValues();
        SeqCompfitIterations = 0;
        PerfectFitRnGVal = 0;
        SequentialTerminator = CanPerfectFit = false;
    }

    /// <summary>Keeps everything: the statistics and the debug overlay still read the bank's values.</summary>
    public static void ResetAfterRound() { }

    /// <summary>
    /// The list is kept by hand: a field that is not named here or in ResetBeforeRound carries its
    /// value into the next bank.
    /// </summary>
    static void ResetGeneratorValues()
    {
        // While MaxBrc is 0, BrcNorm gives 0 instead of dividing by it. Once set to 50, a refresh
        // count of 60 gives 1.2.
        MaxBrc = MaxBlockCount = CherryPickingOnlyFromTop = TerminatorShapesThisRound = 0;
        ClearSeenBeforeModValueAfterBanks = ClearSeenBeforeRotModValueAfterBanks = 0;
        SlotsOpen = SlotsUsed = BoardEmptinessVal = BoardEmptinessValMod = EmptyBoardCurveVal = 0;
        PerfectFitCurveVal = MinimumPerfectFitPercentage = MinimumCellsFilledPercentage = 0;
        PerfectFitModValue = PerfectFitComplexShapeBonus = PerfectFit100PercentBonus = 0;
        SeenBeforeModValue = SeenBeforeExactCurve = SeenBeforeRotModValue = InBankModValue = AlreadyInBankCurve = 0;
        BigShapeMultiplier = BigShapeCurveVal = ComplexShapeMultiplier = ComplexShapeCurveVal = 0;
        ComplementaryFitCurveVal = CanBePlacedCurveVal = TotalWeight = TerminatorCurveVal = TerminatorModValue = 0;
        PerfectFitWeightedRandomness = PerfectFitIgnoreSameCellsCalculations = IsSelectingShapes = false;
        FunctionUsedThisRound = "";
        SelectedShapesThisRound = null;
        TerminatorShapes.Clear();
    }
}
