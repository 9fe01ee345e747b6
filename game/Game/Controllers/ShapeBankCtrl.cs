using Ironfern.AppModule.Queries;
using Ironfern.AppModule.States;
using Ironfern.AudioModule;
using Ironfern.Game.Constants;
using Ironfern.Game.Utils;
using Ironfern.ShapesModule.States;
using Ironfern.UiModule;

namespace Ironfern.Game.Controllers;

/// <summary>The three shapes under the board. After each placement it decides between a new bank, a save and the end of the game.</summary>
public sealed partial class ShapeBankCtrl : Behaviour
{
    const int Slots = GameStates.ConstantMaxShapesInBank;

    /// <summary>Without one, the current database is used.</summary>
    public ShapeDatabase? _shapeDatabase;
    public required InvisibleHandConfigData _invisibleHandConfigData;

    DraggableShapeCtrl?[] _currentShapes = new DraggableShapeCtrl?[Slots];

    /// <summary>Slots of this bank that were placed or came empty.</summary>
    int _shapesUsed;
    int shapesPlacedThisSession;
    GameModes gameModeOnStart;
    Routine? failure;

    /// <summary>The shape that the player is holding.</summary>
    public DraggableShapeCtrl? CurrentDraggableShapeCtrl { get; private set; }

    /// <summary>The shapes that are still in their slots.</summary>
    public IEnumerable<DraggableShapeCtrl> RemainingShapes =>
        _currentShapes.OfType<DraggableShapeCtrl>().Where(shape => !shape.isPlacedOnBoard);

    static GameConfigDataModel Config => GameServerState.GameServerConfig.GameConfig.GetValue();

    static GridCtrl Board => UiManager.Instance?.GridCtrl ?? throw new InvalidOperationException("The scene has no board.");

    public static bool LevelCompleted() => GetAppStateQry.Execute() == RoundStates.Success;

    public ShapeDatabase? GetShapeDatabase() => _shapeDatabase ??= ShapeState.GetShapeDatabase();

    /// <summary>By slot. A placed shape stays listed, destroyed, until the next bank.</summary>
    public DraggableShapeCtrl?[] GetCurrentShapes() => _currentShapes;

    public void ShapeOnPointerDown(DraggableShapeCtrl shape)
    {
        CurrentDraggableShapeCtrl = shape;
        foreach (var other in RemainingShapes.Where(other => other != shape)) other.CanDrag = false;
    }

    /// <summary>The other shapes were blocked at the press, so a drag needs nothing more of the bank.</summary>
    public void ShapeOnBeginDrag(DraggableShapeCtrl shape) { }

    /// <inheritdoc cref="ShapeOnBeginDrag"/>
    public void ShapeOnDrag(DraggableShapeCtrl shape) { }

    public void ShapeOnPointerUp(DraggableShapeCtrl shape)
    {
        ReleaseCurrentlyDragged();
        if (GameStates.GameMode == GameModes.Tutorial) return;

        foreach (var other in RemainingShapes.Where(other => other.CanBePlaced)) other.CanDrag = true;
    }

    public void ReleaseCurrentlyDragged() => CurrentDraggableShapeCtrl = null;

    /// <summary>The board has taken the shape's blocks and cleared its lines.</summary>
    public void ShapePlaced(DraggableShapeCtrl draggableShapeCtrl)
    {
        GameEvents.OnShapePlaced?.Invoke(draggableShapeCtrl, _shapesUsed + 1);
        Retire(draggableShapeCtrl);
        GameStates.ShapesPlaced++;
        shapesPlacedThisSession++;
        ReportPlacement();
        _shapesUsed++;

        // A quick hand can place a shape before the others have arrived; the deal then has the last word.
        if (LevelCompleted() || IsDealing) return;

        if (_shapesUsed >= Slots) DealNextBank();
        else if (CanRemainingShapesBePlaced()) GameEvents.TriggerSaveGame?.Invoke();
        else LoseByMove();
    }

    /// <summary>The game-over test. It also greys out the shapes that no longer fit, and frees those that do again.</summary>
    public bool CanRemainingShapesBePlaced()
    {
        var anyFits = false;
        foreach (var shape in RemainingShapes) anyFits |= RefreshPlaceability(shape);
        return anyFits;
    }

    protected override void OnStarted()
    {
        ShapePlaceableGroupPool.Reserve();
        gameModeOnStart = GameStates.GameMode;
        GameStates.CurrentPlaySessionCount++;
    }

    static bool RefreshPlaceability(DraggableShapeCtrl shape)
    {
        var board = new BoardAndLayersData { gridData = Board.GetGridCellData() };
        var fits = CanShapeBePlacedUtil.Execute(shape.ShapeData, board, clearShapePlaceableGroups: true);
        shape.ShapeData.CanBePlaced = fits || Config.unplaceableShapesCanBeDragged;

        // Without the grey, a shape that no longer fits still looks and lifts as before; only the board refuses it.
        if (Config.greyOutShapesThatCantBePlaced) shape.HandleCanBePlaced();
        return fits;
    }

    static void Retire(DraggableShapeCtrl shape)
    {
        shape.isPlacedOnBoard = true;
        shape.ShapeData.isSavedShape = false;
        GameStates.ShapesInBank?[shape.ShapeIdx] = null;
        GameStats.IncShapeBlockStats(shape.ShapeData.NumberOfBlocks);
        GameStats.IncShapeEdgesStats(shape.ShapeData.Edges);
        shape.Node.Destroy();
    }

    void DealNextBank()
    {
        Generate();
        GameStates.BankRefreshCount++;
        GameStates.Rounds++;
    }

    void LoseByMove()
    {
        AudioManager.Instance?.PlayLosingMove();
        failure = StartRoutine(FailureRoutine());
    }

    static IEnumerator<Wait> FailureRoutine()
    {
        yield return Wait.Seconds(Config.delayAfterNoPlaceableShapes);
        if (!LevelCompleted()) ChangeAppStateCmd.Execute(AppState.DefaultContent, RoundStates.Failed);
    }
}
