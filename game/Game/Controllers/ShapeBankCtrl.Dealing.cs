/*
 * Picks the next bank and deals it slot by slot. Generate chooses at once, from a scripted bank,
 * else the starting shapes, else the generator, and then starts GenerateRoutine, which clears the
 * container, plans the decorations and fills the slots one after another. The player can place
 * shapes while this runs, so the routine itself decides at its end between another deal, failure
 * and a save. It shares _currentShapes, _shapesUsed and IsDealing with ShapePlaced, which leaves
 * that decision alone while IsDealing is true.
 */
using Ironfern.AnalyticsModule.Commands;
using Ironfern.DebugMenuModule.States;
using Ironfern.Game.Queries;

namespace Ironfern.Game.Controllers;

// Where a bank's shapes come from, and how they arrive in their slots.
public sealed partial class ShapeBankCtrl
{
    const float FallbackScaleInBank = 0.3f;

    public required Node _shapeContainer;

    /// <summary>A <see cref="DraggableShapeCtrl"/> with a <see cref="ShapeUIDisplayCtrl"/>.</summary>
    public required Template _shapeTemplate;
    public float shapeOffset = 320;

    readonly Dictionary<string, int> shapesSpawnedThisRound = [];
    ShapeData?[]? _startingShapeData;
    ShapeBankSequence?[]? _shapeBankSequences;
    Routine? deal;

    /// <summary>From the choice of a bank until all its shapes are in their slots.</summary>
    public bool IsDealing { get; private set; }

    /// <summary>The next bank, in which a null is a slot already played. Nothing or an empty list keeps what was set before.</summary>
    public void SetStartingShapes(ShapeData?[]? startingShapeData)
    {
        if (startingShapeData is { Length: > 0 }) _startingShapeData = startingShapeData;
    }

    /// <summary>Scripted banks, which are dealt in order before any other.</summary>
    public void SetShapeBankSeq(ShapeBankSequence?[]? shapeBankSequences) => _shapeBankSequences = shapeBankSequences;

    /// <summary>Chooses a bank now, and deals it over the next moments in place of whatever is left of the last.</summary>
    public void Generate()
    {
        shapesSpawnedThisRound.Clear();
        // With no bank to deal, this returns before anything is stopped, so the shapes on screen
        // and a running deal stay as they are.
        if (GetShapesBasedOnRulesAndBoard() is not { Length: > 0 } shapes) return;

        deal?.Stop();
        // A failure still waiting out its delay would otherwise end the round after the new bank
        // had been chosen.
        failure?.Stop();
        deal = StartRoutine(GenerateRoutine(shapes));
    }

    public void GenerateFromDebugOption()
    {
        GameStates.DidUseDebugGen = true;
        // The cap on ×2 cells is checked against this count when the new bank is planned, so it is
        // corrected first.
        RecountMultiplierCells();
        Generate();
    }

    ShapeData?[]? GetShapesBasedOnRulesAndBoard()
    {
        GameStates.ResetBeforeRound();
        return TakeScriptedBank() ?? TakeStartingShapes() ?? AskGenerator();
    }

    ShapeData?[]? TakeScriptedBank()
    {
        // An index past the end of the scripts gives null, and the choice falls through to the
        // next source.
        if (_shapeBankSequences?.ElementAtOrDefault(GameStates.BankSeqIdx)?.GetShapes() is not { Length: > 0 } shapes) return null;

        GameStates.BankSeqIdx++;
        GameStates.SelectedShapesThisRound = [.. shapes.OfType<ShapeData>()];
        foreach (var shape in GameStates.SelectedShapesThisRound) shape.DebugInfo = "BankSeqShape";
        return shapes;
    }

    ShapeData?[]? TakeStartingShapes()
    {
        GameStates.IsUsingStartingShapes = _startingShapeData is not null;
        if (_startingShapeData is not { } shapes) return null;

        GameStates.SelectedShapesThisRound = [.. shapes.OfType<ShapeData>()];
        foreach (var (slot, shape) in shapes.Index())
            if (shape is { DebugInfo: "" }) shape.DebugInfo = $"[{slot}] StartingShape";
        return shapes;
    }

    ShapeData?[]? AskGenerator()
    {
        if (GetShapeDatabase() is not { } database)
        {
            Log.Error("[MG][ShapeBankCtrl] Cant find shape database");
            return null;
        }

        var offered = database.GetUnlockedAndAvailableShapes();
        if (offered.Length > 0) return GetShapesBasedOnScoresQry.Execute(offered, _invisibleHandConfigData);

        Log.Error("[MG][ShapeBankCtrl] Cant find shapes for database");
        return null;
    }

    IEnumerator<Wait> GenerateRoutine(ShapeData?[] shapesToGenerate)
    {
        (IsDealing, _shapesUsed) = (true, 0);
        // The old shapes have to be gone before PrepareBank replaces the arrays and the new ones
        // enter the same container.
        yield return Wait.For(RemoveShapesRoutine());
        yield return Wait.Frame;

        PrepareBank(shapesToGenerate);
        for (var slot = 0; slot < Slots; slot++)
        {
            yield return Wait.Seconds(Config.shapeBankSpawnDelay);
            FillSlot(slot, shapesToGenerate);
        }

        RecordBank();
        yield return Wait.Frame;

        IsDealing = false;
        // This holds if the player placed every shape during the deal, or if the slots came empty.
        if (_shapesUsed >= Slots)
        {
            // The next deal is its own routine, which this one must not be stopped for.
            deal = null;
            if (!LevelCompleted()) DealNextBank();
            yield break;
        }

        // Each shape was tested on arrival, but one placed since then may have changed the board,
        // so the remaining ones are tested again.
        var anyFits = CanRemainingShapesBePlaced();
        if (!anyFits) yield return Wait.For(FailureRoutine());
        CloseDeal(anyFits);
    }

    IEnumerator<Wait> RemoveShapesRoutine()
    {
        CurrentDraggableShapeCtrl?.CancelDrag();
        _shapeContainer.BlocksInput = false;
        yield return Wait.Frame;

        // One child is destroyed per frame, and the list is read afresh each time. BlocksInput is
        // turned back on only when the container is empty.
        while (_shapeContainer.Children is [var leftover, ..])
        {
            leftover.Destroy();
            yield return Wait.Frame;
        }

        _shapeContainer.BlocksInput = true;
    }

    void PrepareBank(ShapeData?[] shapes)
    {
        Config.cantBePlacedColor = Config.cantBePlacedColor.WithAlpha(Config.unplaceableShapeAlpha);
        _currentShapes = new DraggableShapeCtrl?[Slots];
        GameStates.ShapesInBank = new ShapeDTO?[Slots];
        // Spawn only carries out these plans, so they must exist before the first slot is filled.
        PlanDecorations(shapes);
    }

    void FillSlot(int slot, ShapeData?[] shapes)
    {
        if (shapes.ElementAtOrDefault(slot) is { } record)
        {
            Spawn(slot, record);
            return;
        }

        // An empty slot counts as used, or the bank could never be finished. From [null, A, B],
        // _shapesUsed starts at 1 and two placements complete it. The null also counts in
        // ShapesPlaced, as a shape played earlier, but a slot beyond the end of a short array does
        // not.
        _shapesUsed++;
        if (slot < shapes.Length) GameStates.ShapesPlaced++;
    }

    void Spawn(int slot, ShapeData record)
    {
        record.StatsShapeInBank++;
        var shape = _shapeTemplate.Instantiate<DraggableShapeCtrl>(_shapeContainer);
        var display = shape.Node.Find<ShapeUIDisplayCtrl>()!;
        // The display builds the blocks and the parts data that the next lines copy to the shape,
        // so it has to come first.
        display.CreateShapeDisplay(record);

        (shape.ShapeIdx, shape.ShapeData, shape.BlockCtrls) = (slot, display.shapeData!, [.. display.BlockCtrls]);
        (shape.Data, shape.Rows, shape.Cols, shape.ShapeColor) = (display.PartsData, record.Rows, record.Cols, display.ShapeColor);
        // Decorating rewrites values in shape.Data, so it precedes the ShapeDTO and the event
        // below, which then carry the gems, ×2 marks and boxes.
        Decorate(shape);
        LayOut(shape);
        RefreshPlaceability(shape);
        LabelForDebugging(shape);

        _currentShapes[slot] = shape;
        GameStates.ShapesInBank?[slot] = new ShapeDTO { shapeGuid = record.Guid, shapeColor = shape.ShapeColor, shapeData = shape.Data };
        GameEvents.ShapeSpawnedInBank?.Invoke(shape, shape.GetRectTransform);
        // Cleared only now, because Decorate reads the flag to tell a restored shape from a new
        // one.
        shape.ShapeData.isSavedShape = false;

        var hidesDecoys = GameServerState.GameServerConfig.OnboardingData.GetValue().hideUnplaceableShapes;
        // Only the alpha changes: the hidden shape keeps its slot and still counts in
        // CanRemainingShapesBePlaced.
        if (hidesDecoys && GameStates.GameMode == GameModes.Tutorial && record.CanBePlacedForced == false) shape.canvasGroup.Alpha = 0;
    }

    void LayOut(DraggableShapeCtrl shape)
    {
        var node = shape.GetRectTransform;
        // Centres the row on slot 1: with an offset of 320, slots 0, 1 and 2 sit at -320, 0 and
        // 320.
        node.AnchoredPosition = new Vector2(shapeOffset * (shape.ShapeIdx - 1), 0);
        node.SizeDelta = ShapeUIDisplayCtrl.TileSize * new Vector2(shape.Rows, shape.Cols) + Config.shapePadding;
        node.Scale = new Vector2(Config.shapeScaleInBank > 0 ? Config.shapeScaleInBank : FallbackScaleInBank);
        shape.SetStartValues();
    }

    void LabelForDebugging(DraggableShapeCtrl shape)
    {
        var record = shape.ShapeData;
        // The count of earlier spawns doubles as an index, so a shape dealt twice in one bank
        // shows DebugList entry 0 and then entry 1.
        var earlierSpawns = shapesSpawnedThisRound.GetValueOrDefault(record.Guid);
        shapesSpawnedThisRound[record.Guid] = earlierSpawns + 1;

        var note = record.DebugList.Count == 0 ? record.DebugInfo : record.DebugList.ElementAtOrDefault(earlierSpawns);
        shape.SetNameAndEnableText($"{record.Guid}\n{note}");
        if (!GameSettingsDataModel.IsDebugModeEnabled || !DebugState.ShowDebugNames.GetValue()) shape.DisableText();
    }

    void RecordBank()
    {
        // Shapes placed during the deal are still listed in _currentShapes, so the history holds
        // the whole bank, with an empty string for each empty slot.
        var records = Array.ConvertAll(_currentShapes, shape => shape?.ShapeData);
        GameStates.ShapeBankHistory.Add(Array.ConvertAll(records, record => record?.Guid ?? ""));
        if (records.Any(record => record is not null && FirstTypeOf(record) == ShapeTypes.ComplementaryFit)) GameStats.IncCompFitShapes();
        // Starting shapes serve one bank. They are dropped here whatever the source of this bank
        // was, but a deal stopped before this point leaves them for the next Generate.
        _startingShapeData = null;
    }

    static ShapeTypes FirstTypeOf(ShapeData record) =>
        record.ShapeTypeList.FirstOrDefault(type => type != ShapeTypes.None, record.shapeType);

    void CloseDeal(bool anyFits)
    {
        // OnRevived sets this before it calls Generate, so it stays true while the bank is chosen
        // and dealt.
        ReviveState.DidRevive = false;
        // A bank that was dealt but not yet played in this session is not saved, nor is one that
        // has just lost the game.
        if (anyFits && shapesPlacedThisSession > 0) GameEvents.TriggerSaveGame?.Invoke();
        GameStats.UpdateBoardPercentageStats();
        TriggerGameEvent.Execute();
        GameEvents.OnShapesGenerated?.Invoke();
        // Reset last, so that handlers of the events above can still see that the bank came from
        // the debug option.
        GameStates.DidUseDebugGen = false;
    }
}
