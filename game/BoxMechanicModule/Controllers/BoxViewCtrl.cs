using Ironfern.Game.Controllers;

namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>The box over one block of the board. It loses a layer with each break, and goes with the last.</summary>
public sealed class BoxViewCtrl : BaseRectTransformCtrl
{
    const float ShakeRandomness = 45;

    public required Image image;
    public BoxConfigDataModel? boxConfig;

    /// <summary>A layer has broken and others are left: the box shows its fewer layers and shakes.</summary>
    public readonly SceneEvent onLayerBroken = new();

    BoxLutDataModel? _boxLut;
    GridTileUiCtrl? _tileCtrl;
    Tween? _shakeTween;
    Vector2 _restingPosition;

    public GridTileUiCtrl? Tile => _tileCtrl;

    public void Init(GridTileUiCtrl tileCtrl, BoxLutDataModel? boxLut)
    {
        Unlisten();
        (_tileCtrl, _boxLut) = (tileCtrl, boxLut);
        SetBoxSprite();
        boxConfig ??= new BoxConfigDataModel();
        _restingPosition = Node.AnchoredPosition;
        Listen();
    }

    public void SetBoxSprite()
    {
        if (_tileCtrl is null || _boxLut is null) return;

        image.Sprite = _boxLut.GetBoxSpriteForCellValue(BoxValue(_tileCtrl));
    }

    public void OnBoxDamageEffectTriggered(MechanicBlockTypes mechanicType)
    {
        if (mechanicType != MechanicBlockTypes.Box || _tileCtrl is null) return;

        // The board has taken the broken layers off by now.
        if (BoxValue(_tileCtrl) < BlockTypes.BoxIdxMin)
        {
            Node.Destroy();
            return;
        }

        SetBoxSprite();
        _shakeTween?.Kill();
        _shakeTween = ShakeBox();
        onLayerBroken.Invoke();
    }

    public Tween ShakeBox()
    {
        var config = boxConfig ??= new BoxConfigDataModel();
        Node.AnchoredPosition = _restingPosition;
        return Node.WobblePosition(
            Wobble.Shake(config.shakeStrength, config.shakeVibrato, ShakeRandomness, fadeOut: true, ShakeRandomnessMode.Full, snapping: false),
            config.shakeDuration);
    }

    protected override void OnEnabled() => Listen();

    protected override void OnDisabled() => Unlisten();

    protected override void OnDestroyed() => _shakeTween?.Kill();

    static int BoxValue(GridTileUiCtrl tile) => tile.GetCellOrBoxCellValue();

    void Listen()
    {
        Unlisten();
        _tileCtrl?.MechanicCleared += OnBoxDamageEffectTriggered;
    }

    void Unlisten() => _tileCtrl?.MechanicCleared -= OnBoxDamageEffectTriggered;
}
