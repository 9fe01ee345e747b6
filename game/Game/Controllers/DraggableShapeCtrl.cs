using Ironfern.AppModule.Queries;
using Ironfern.AppModule.States;
using Ironfern.DebugMenuModule.States;
using Ironfern.Game.Interfaces;

namespace Ironfern.Game.Controllers;

/// <summary>A shape in the bank, which the player picks up and either drops on the board or lets fall back into its slot.</summary>
public sealed partial class DraggableShapeCtrl : BaseRectTransformCtrl, IDraggable, IData
{
    public const string GameAppState = "game";
    public const int BlockHeight = 128;

    /// <summary>The area that picks the shape up.</summary>
    public required Graphic _img;
    public required Node canvasGroup;
    public required ShapeBankCtrl shapeBankCtrl;
    public Label? _txtName;

    public readonly SceneEvent dragStartEvent = new();
    public readonly SceneEvent dragEndEvent = new();

    /// <summary>Also raised for a shape that was not held, whenever drags are cancelled.</summary>
    public readonly SceneEvent dragEndOnBankEvent = new();

    public bool isPlacedOnBoard;

    int shapeIdx;
    Vector2 _dragStartPos;
    Vector2 _dragStartScale;
    string _shapeName = "";
    bool _canDrag = true;

    /// <summary>The bank slot, 0 to 2.</summary>
    public int ShapeIdx { get => shapeIdx; set => shapeIdx = value; }

    public BlockCtrl[] BlockCtrls { get; set; } = [];

    public int[] Data { get; set; } = [];

    public int Rows { get; set; }

    public int Cols { get; set; }

    public ShapeColor ShapeColor { get; set; }

    /// <summary>This slot's own copy of the database's record.</summary>
    public ShapeData ShapeData { get; set; } = new();

    public bool CanDrag { get => _canDrag; set => _canDrag = value; }

    public bool WasDroppedOnValidTarget { get; set; }

    /// <summary>The cells that its blocks took on the board, once it is dropped.</summary>
    public Cell[] PlacedCells { get; private set; } = [];

    public bool CanBePlaced => ShapeData.CanBePlacedForced ?? ShapeData.CanBePlaced;

    static GameConfigDataModel Config => GameServerState.GameServerConfig.GameConfig.GetValue();

    static bool IsInPlay => GetAppStateQry.Execute() == GameAppState;

    /// <summary>There is one pointer, so there is never a second touch.</summary>
    public static bool IsOnlyOneTouch() => true;

    public static Vector2 ConvertToBlockDimensions(Vector2 v, float blockSize) => Vector2.Truncate(v / blockSize);

    /// <summary>Greys the shape out and pins it to its slot while it fits nowhere.</summary>
    public void HandleCanBePlaced()
    {
        if (GameStates.GameMode != GameModes.Tutorial) ShapeData.CanBePlacedForced = null;
        CanDrag = canvasGroup.Interactable = CanBePlaced;
        SetBlockColor();
    }

    public void SetBlockColor()
    {
        if (Config.unplaceableShapesCanBeDragged) return;

        foreach (var picture in BlockCtrls.SelectMany(block => block.Node.FindAll<Image>()))
            picture.Color = CanDrag ? Color.White : Config.cantBePlacedColor;
    }

    /// <summary>Takes the shape's place and scale as its slot's.</summary>
    public void SetStartValues() => (_dragStartPos, _dragStartScale) = (Node.LocalPosition, Node.Scale);

    public void SetShapeShadowActive(bool isActive)
    {
        foreach (var block in BlockCtrls) block.SetShadowActive(isActive);
    }

    public void SetNameAndEnableText(string shapeName)
    {
        _shapeName = shapeName;
        _txtName?.Text = _shapeName;
        SetDebugTextActive(true);
    }

    public void DisableText() => SetDebugTextActive(false);

    public void SetDebugTextActive(bool isActive) => _txtName?.Active = isActive;

    public void CancelDrag()
    {
        // A drop that wins the level leaves the state "game" while the board is still clearing.
        if (WasDroppedOnValidTarget) return;

        shapeMovementState = ShapeMovementStates.None;

        // The other shapes are freed at once: a player back from a pause would otherwise find them dead until this one is lifted again.
        if (IsHeld && IsInPlay) shapeBankCtrl.ShapeOnPointerUp(this);
        if (IsHeld) shapeBankCtrl.ReleaseCurrentlyDragged();
        ResetDraggedShape();
    }

    public void ResetDraggedShape()
    {
        ForgetHover();
        SetShapeShadowActive(true);
        dragEndOnBankEvent.Invoke();
        (Node.LocalPosition, Node.Scale) = (_dragStartPos, _dragStartScale);
        _img.HitTest = true;
    }

    protected override void OnEnabled()
    {
        AppState.Subscribe(AppState.DefaultContent, OnAppStateChanged);
        DebugState.ShowDebugNames.ValueChanged += FollowDebugSwitch;
    }

    protected override void OnDisabled()
    {
        AppState.Unsubscribe(AppState.DefaultContent, OnAppStateChanged);
        DebugState.ShowDebugNames.ValueChanged -= FollowDebugSwitch;
    }

    protected override void OnPause(bool paused)
    {
        if (paused) CancelDrag();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused) CancelDrag();
    }

    void FollowDebugSwitch() => SetDebugTextActive(DebugState.ShowDebugNames.GetValue());

    void OnAppStateChanged()
    {
        if (!IsInPlay) CancelDrag();
        CanDrag = IsInPlay && CanBePlaced;
    }
}
