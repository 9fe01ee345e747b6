/*
 * Chooses how a game begins and hands the board to GridCtrl and the shapes to ShapeBankCtrl.
 * Generate, GenerateTutorial and the grid's refresh event all lead to GenerateShapes, which does
 * nothing until the board is complete, so the request and the event may come in either order. It
 * then picks a tutorial round, a journey level, a pre-seeded classic board, a saved game or a
 * plain start. Starting shapes must reach the bank before its Generate is called.
 */
using Ironfern.ClassicModule.Queries;
using Ironfern.ClassicModule.States;
using Ironfern.Game.Commands;
using Ironfern.JourneyModule.States;
using Ironfern.TutorialModule.States;

namespace Ironfern.Game.Controllers;

/// <summary>Lays out a game's board and first bank, once the board is complete and the word to start has come.</summary>
public sealed class LevelCtrl : Behaviour
{
    public required ShapeBankCtrl _shapeBankCtrl;
    public required GridCtrl _gridCtrl;

    /// <summary>
    /// Goes true with the first refresh event and is not lowered again.
    /// </summary>
    bool _gridRefreshed;

    /// <summary>Set by a plain or continued start only: the tutorial starts one round after another.</summary>
    bool _didGenerate;
    /// <summary>
    /// Null means a new game; kept so that a Generate call made before the board is complete still
    /// takes effect later.
    /// </summary>
    GamePersistenceDataModel? _gamePersistenceDataModel;
    bool _generateShapesOnStart = true;

    /// <summary>Off: the completion of the board starts nothing until <see cref="Generate"/> has been called too.</summary>
    public bool GenerateShapesOnStart { get => _generateShapesOnStart; set => _generateShapesOnStart = value; }

    /// <summary>Continues that saved game, or starts a new one, now or as soon as the board is complete.</summary>
    public void Generate(GamePersistenceDataModel? gamePersistenceDataModel)
    {
        _gamePersistenceDataModel = gamePersistenceDataModel;
        _generateShapesOnStart = true;
        GenerateShapes();
    }

    /// <summary>Lays out the tutorial's current round.</summary>
    public void GenerateTutorial()
    {
        // Before the board is complete this lays out nothing; the refresh event then does it, if
        // GenerateShapesOnStart is on.
        if (TutorialState.CurrentTutorialDataModel is not null) GenerateShapes();
    }

    protected override void OnEnabled() => GameEvents.OnGridRefreshed += OnGridRefreshed;

    protected override void OnDisabled() => GameEvents.OnGridRefreshed -= OnGridRefreshed;

    void OnGridRefreshed()
    {
        _gridRefreshed = true;
        if (_generateShapesOnStart) GenerateShapes();
    }

    void GenerateShapes()
    {
        if (_didGenerate || !_gridRefreshed) return;

        // The order of the cases matters. A tutorial round wins even over a saved game, and a
        // pre-seeded board is tried before the plain classic start. A journey without level data,
        // and no saved game, matches no case and gets only the bank's Generate below.
        switch (GameStates.GameMode, _gamePersistenceDataModel)
        {
            case (GameModes.Tutorial, _) when TutorialState.CurrentTutorialDataModel is { } tutorial:
                HandleTutorialMode(tutorial);
                return;
            case (GameModes.Journey, null) when JourneyState.GetCurrentLevelData() is { } level:
                HandleJourneyMode(level);
                return;
            case (GameModes.Classic, null) when CanPreSeedClassicGridQry.Execute():
                HandlePreSeededClassicMode();
                return;
            case (GameModes.Classic, null):
                // Only new plain classic games count: two in a row take the counter from 0 to 2, a
                // continued game leaves it alone, and a pre-seeded one sets it back to 0.
                ClassicState.IsPreSeededClassicGame = false;
                ClassicState.ClassicGamesSinceLastPreSeed++;
                break;
            case (var mode, { } saved):
                if (mode == GameModes.Classic) ClassicState.IsPreSeededClassicGame = saved.preSeededClassicGrid;
                Restore(saved);
                break;
        }

        _shapeBankCtrl.Generate();
        _didGenerate = true;
    }

    void HandleTutorialMode(TutorialDataModel tutorial)
    {
        // An index outside the rounds gives null, and the board and bank stay as they are.
        if (tutorial.gameRounds.ElementAtOrDefault(TutorialState.CurrentRoundIdx.GetValue()) is not { } round) return;

        // Copies, because one round's decoy may be the next round's target.
        var shapes = round.startingGridData?.GetStartingShapes()?.Select(shape => shape?.CreateCopy()).ToArray() ?? [];
        // Only shapes with the target's Guid stay playable. The ToArray above matters here: a lazy
        // query would make fresh copies on each pass and lose these flags.
        foreach (var shape in shapes)
            if (shape?.Guid != round.targetDataModel?.shapeData?.Guid) shape?.CanBePlacedForced = false;

        Deal(shapes, sequences: null);
        _gridCtrl.SetGridData(round.startingGridData);
    }

    void HandleJourneyMode(LevelDataModel level)
    {
        var start = level.GetStartingGridData();
        var goals = JourneyState.GetCurrentLevelGoalsDataModel();
        // Goals replace the level's own grid entirely, even where they hold neither codes nor
        // values.
        if (goals is null) LayOut(start?.GetGridDataStr(), start?.GetGridData());
        else LayOut(goals.grid, goals.gridData);

        var startingShapesOverride = level.GetStartingShapes();
        // The grid's shapes count only if they fill the whole bank; with one too few, the level's
        // own shapes are dealt instead.
        var shapes = start?.GetStartingShapes() is { Length: GameStates.ConstantMaxShapesInBank } whole ? whole : startingShapesOverride;
        Deal(shapes, start?.GetShapeBankSequences());
    }

    void HandlePreSeededClassicMode()
    {
        if (ClassicState.GetClassicData()?.GetPreSeedClassicConfig()?.gridDataModels is { Length: > 0 } boards)
            HandlePreSeededClassicModeIntGrid(boards[Rng.Range(0, boards.Length)]);
    }

    void HandlePreSeededClassicModeIntGrid(GridDataModel board)
    {
        (ClassicState.IsPreSeededClassicGame, ClassicState.ClassicGamesSinceLastPreSeed) = (true, 0);
        LayOut(board.GetGridDataStr(), board.GetGridData());
        Deal(board.GetStartingShapes(), board.GetShapeBankSequences());
    }

    /// <summary>
    /// Codes win over values when both are given; with neither, the board is left untouched.
    /// </summary>
    void LayOut(string[]? codes, int[]? values)
    {
        if (codes is not null) HandleStringGridDataCmd.Execute(codes, _gridCtrl);
        else if (values is not null) _gridCtrl.SetGridData(values);
    }

    void Deal(ShapeData?[]? startingShapes, ShapeBankSequence[]? sequences)
    {
        _shapeBankCtrl.SetStartingShapes(startingShapes);
        // Null leaves the bank's present sequences in place, as in a tutorial round.
        if (sequences is not null) _shapeBankCtrl.SetShapeBankSeq(sequences);
        _shapeBankCtrl.Generate();
    }

    void Restore(GamePersistenceDataModel saved)
    {
        // Layers go first, because each tile reads them for boxes and multipliers as its value is
        // set and redrawn.
        if (saved.mechanicGrids is not null) _gridCtrl.SetGridDataLayers(saved.mechanicGrids);
        LayOut(codes: null, saved.gridData);

        // ConvertAll keeps the slot order, with null for a slot that can't be restored. Without a
        // saved bank, GenerateShapes still goes on to the bank's Generate.
        if (saved.shapesBank?.shapes is { } bank) _shapeBankCtrl.SetStartingShapes(Array.ConvertAll(bank, RestoreShape));
        else Log.Error("[MG][LevelCtrl][GenerateShapes] shapeBankShapes is null");
    }

    /// <summary>Null for a slot that was played, or whose shape is no longer what was saved.</summary>
    ShapeData? RestoreShape(ShapeDTO? saved)
    {
        if (string.IsNullOrEmpty(saved?.shapeGuid)) return null;

        // Works on a copy, so the saved colour and parts set below are not written to the
        // database's own shape.
        var shape = _shapeBankCtrl.GetShapeDatabase()?.GetShape(saved.shapeGuid)?.CreateCopy();
        // A shape of size 4 saved with 3 parts is refused, and so is one saved without parts,
        // since a null length never equals the size.
        if (shape is null || saved.shapeData?.Length != shape.Size)
        {
            Log.Error("Cant find shape with id: " + saved.shapeGuid);
            return null;
        }

        (shape.Color, shape.Parts, shape.isSavedShape, shape.DebugInfo) = (saved.shapeColor, saved.shapeData, true, "SavedShape");
        shape.SetShapeType(ShapeTypes.Saved, shouldAddToList: true);
        GameStats.IncOrDecShapeType(ShapeTypes.Saved, shouldInc: true);
        return shape;
    }
}
