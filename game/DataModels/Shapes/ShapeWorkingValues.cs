using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>
/// What the generator notes about one shape while it chooses. A round is the choice of one bank; an iteration is one scoring pass in it.
/// </summary>
public class ShapeWorkingValues : DataAsset
{
    const int Unset = -1;

    /// <summary>Restored from a saved bank, so it keeps its saved parts and colour.</summary>
    public bool isSavedShape;

    public ShapeTypes shapeType;

    /// <summary>Every type that the shape was given this round, in order.</summary>
    public readonly List<ShapeTypes> ShapeTypeList = [];

    public int UsedCount;
    public bool SelectedThisRound;
    public int SelectedThisRoundCount;
    public int UsedCountRotated;
    public bool DidUseRotatedShape;
    public bool IsAlreadyInBank;
    public bool ForceExcludeFromSelection;
    public int StatsShapeInBank;
    public int StatsShapePlaced;

    public float DynamicScore;
    public float DynamicScoreWhenSelected;
    public int TerminatorScore;
    public float EmptyBoardMod;
    public float BigShapeMod;
    public float ComplexShapeMod;
    public float PerfectFitMod;
    public float ComplimentaryFitMod;
    public float SeenBeforeMod;
    public float SeenBeforeRotateMod;
    public float InBankMod;
    public float CanBePlacedMod;
    public int MercyMod;
    public int ClearSeenBeforeModValueAfterBanks = Unset;
    public int ClearSeenBeforeRotModValueAfterBanks = Unset;

    public bool CanBePlaced;

    /// <summary>Overrides <see cref="CanBePlaced"/>: the tutorial rules out every shape but the one it asks for.</summary>
    public bool? CanBePlacedForced;

    public int CanShapeBePlacedChecks;
    public int PossiblePlacementLocations;
    public int PerfectFitStartRowIdx = Unset;
    public int PerfectFitStartColIdx = Unset;
    [JsonIgnore] public readonly List<ShapePlaceableGroup> ShapePlaceableGroups = [];
    [JsonIgnore] public readonly List<Cell> PlaceablePositions = [];

    public string DebugInfo = "";
    public readonly List<string> DebugList = [];
    public string? ShapeDatabaseVersion;

    public ShapeTypes GetShapeType() => shapeType;

    public void SetShapeType(ShapeTypes shapeType, bool shouldAddToList)
    {
        this.shapeType = shapeType;
        if (shouldAddToList) AddToShapeTypeList(shapeType);
    }

    public void AddToShapeTypeList(ShapeTypes shapeType)
    {
        if (shapeType != ShapeTypes.None) ShapeTypeList.Add(shapeType);
    }

    /// <summary>Returns the shape to how a game finds it.</summary>
    public void ResetAll()
    {
        ResetBeforeIteration();
        ResetSelection();
        isSavedShape = false;
        UsedCount = UsedCountRotated = PossiblePlacementLocations = StatsShapeInBank = StatsShapePlaced = 0;
        PerfectFitStartRowIdx = PerfectFitStartColIdx = Unset;
        ClearSeenBeforeModValueAfterBanks = ClearSeenBeforeRotModValueAfterBanks = Unset;
    }

    public void ResetBeforeGame() => ResetAll();

    public void ResetAfterGame() => ResetAll();

    public void ResetBeforeRound()
    {
        ResetSelection();
        CanShapeBePlacedChecks = 0;
        ShapeTypeList.Clear();
    }

    /// <summary>Keeps everything: the bank and the debug overlay still read the round's values.</summary>
    public void ResetAfterRound() { }

    public void ResetBeforeIteration()
    {
        shapeType = ShapeTypes.None;
        SelectedThisRound = IsAlreadyInBank = false;
        CanBePlaced = true;
        TerminatorScore = MercyMod = 0;
        DynamicScore = DynamicScoreWhenSelected = EmptyBoardMod = BigShapeMod = ComplexShapeMod = PerfectFitMod = 0;
        ComplimentaryFitMod = SeenBeforeMod = SeenBeforeRotateMod = CanBePlacedMod = InBankMod = 0;
        ResetPlaceableGroupValues();
    }

    /// <summary>Keeps everything: the pick that follows an iteration reads its scores.</summary>
    public void ResetAfterIteration() { }

    public void ResetPlaceableGroupValues()
    {
        ShapePlaceableGroups.Clear();
        PlaceablePositions.Clear();
    }

    void ResetSelection()
    {
        DidUseRotatedShape = ForceExcludeFromSelection = false;
        SelectedThisRoundCount = 0;
        DebugInfo = "";
        DebugList.Clear();
    }
}
