using Ironfern.ButterflyModule.Constants;
using Ironfern.ButterflyModule.FSM;
using Ironfern.ButterflyModule.FSM.States;
using Ironfern.ButterflyModule.Services;
using Ironfern.ButterflyModule.States;
using Ironfern.DebugMenuModule.States;
using Ironfern.Game.Controllers;
using Ironfern.Game.VFX;
using Ironfern.UiModule;

namespace Ironfern.ButterflyModule.Controllers;

/// <summary>
/// One butterfly: the cell that it sits on or flies to, and the board value that marks it there; its colours and flight settings;
/// its marker, its shadow and its state machine. It leaves the board when a cleared line catches its cell, and the goal counts it
/// as it reaches the goal's item.
/// </summary>
public sealed class ButterflyCtrl : BaseRectTransformCtrl
{
    /// <summary>The part that scales; it is hidden when the butterfly reaches its goal.</summary>
    public Node? scaleTweenRoot;

    /// <summary>Takes the type's shift of hue, saturation and value.</summary>
    public required Image image;

    public Template? targetIndicatorTemplate;
    public Image[] imagesToTint = [];
    public Particles[] particlesToTint = [];
    public required Animator animationPlayer;

    /// <summary>The butterfly lasts until its trail has faded.</summary>
    public Particles? trailParticle;

    public Particles? despawnParticle;
    public ButterflyShadowCtrl? shadowCtrl;
    public ButterflyLutDataModel? butterflyLutDataModel;
    public Label? debugText;

    ButterfliesCtrl? _butterfliesCtrl;
    ButterflyConfigDataModel _config = new();
    GridTileUiCtrl? _targetCell;
    ButterflyTargetIndicatorCtrl? _targetIndicator;
    int _typeLutIndex;
    ButterflyTargetDataModel? _butterflyTarget;
    ButterflyStateMachine? _stateMachine;

    /// <summary>
    /// Where a butterfly comes in from and how long it waits to take off decide which placements find it on its cell, so they are
    /// drawn apart from decoration's chances: a seed replays a level's butterflies whatever the balloons and sparks draw meanwhile.
    /// </summary>
    readonly RandomSequence _flightChances = Rng.NewSequence();

    /// <summary>Shapes placed from the bank at the last placement: 3 when it emptied the bank, 0 before the first.</summary>
    public int ShapesPlacedThisBank { get; private set; }

    public ButterflyStateMachine StateMachine => _stateMachine ?? throw new InvalidOperationException($"{Node.Name} was never started");

    public ButterflyConfigDataModel Config => _config;

    public Node? ScaleTweenRoot => scaleTweenRoot;

    public ButterfliesCtrl ButterfliesCtrl => _butterfliesCtrl ?? throw new InvalidOperationException($"{Node.Name} was never started");

    /// <summary>Setting it moves the butterfly's board value from the old cell to the new one.</summary>
    public GridTileUiCtrl? TargetCell
    {
        get => _targetCell;
        set
        {
            if (value == _targetCell) return;

            if (_targetCell is not null) _butterfliesCtrl?.ResetCellValue(_typeLutIndex, _targetCell);
            if (value is not null) _butterfliesCtrl?.SetCellValue(_typeLutIndex, value);
            _targetCell = value;
        }
    }

    public Vector2 TargetCellPosition => _targetCell?.GetRectTransform.AnchoredPosition ?? GetRectTransform.AnchoredPosition;

    public bool TargetCellIsValid => _targetCell is not null;

    public bool TargetCellsAreAvailable => _butterfliesCtrl?.FreeTargetCellsCount > 0;

    /// <summary>Right after the butterflies' controller has made it.</summary>
    public void Init(ButterflyTargetDataModel butterflyTarget, ButterflyInitialState initialState, ButterfliesCtrl butterfliesCtrl,
        GridTileUiCtrl targetCell)
    {
        (_butterflyTarget, _butterfliesCtrl) = (butterflyTarget, butterfliesCtrl);
        _typeLutIndex = butterflyTarget.butterfly.imageLutIdx;
        Node.Name = $"Butterfly {_typeLutIndex}";
        image.Sprite = WingsOf(butterflyTarget.butterfly);

        if (butterflyLutDataModel is not null) ApplyLookUpTable(butterflyLutDataModel);
        if (shadowCtrl is not null)
            (shadowCtrl.MaxFlightScale, shadowCtrl.MaxShadowDistance) = (ButterflyState.MoveToHudScale, _config.maxShadowDistance);

        var animator = animationPlayer;
        if (initialState == ButterflyInitialState.ResumedGame)
        {
            _targetCell = targetCell;
            GetRectTransform.Rotation = GetRandomRotation();
            HideTargetIndicator();
            SetShadowPosition();
            _stateMachine = new ButterflyStateMachine(new ButterflyResumeGameState(animator, this));
        }
        else
        {
            TargetCell = targetCell;
            InitSpawnPosition();
            MoveTargetIndicator();
            _stateMachine = new ButterflyStateMachine(new ButterflyMoveToTargetState(animator, this));
        }

        GameEvents.OnShapePlaced += OnMoveMade;
        ButterflyEvents.ButterflyCollected += OnButterflyCollected;
    }

    public void MoveTargetIndicator() => _targetIndicator?.SetTargetIndicator(TargetCellPosition);

    public void HideTargetIndicator() => _targetIndicator?.HideTargetIndicator();

    public void ShowTargetIndicator() => _targetIndicator?.ShowTargetIndicator();

    /// <summary>The goal's item for the butterfly's type, in the space of the butterflies' container.</summary>
    public Vector2 GetHudButterflyPosition(ButterflyTargetDataModel butterflyTarget)
    {
        var item = UiManager.Instance?.GetHudTargetRectTransform(butterflyTarget.butterfly.guid);
        if (item is null) return new Vector2(0, 700);

        return VectorUtils.GetRelativePosition(item, _butterfliesCtrl?.ButterflyContainer ?? Node.Parent);
    }

    /// <summary>A whole number of degrees within the type's range, or none. A butterfly's looks leave the game's chances alone.</summary>
    public float GetRandomRotation() => _config.rotationalRange is > 0 and var range ? Rng.Cosmetic.Next(2 * range) - range : 0;

    /// <summary>Beyond the left or the right edge of the screen, at a height within the container's upper half.</summary>
    public Vector2 GetRandomSpawnPosition(Node container)
    {
        var x = Screen.Size.X / 2 + _config.spawnOffset;
        if (_flightChances.NextSingle() < 0.5f) x = -x;
        return new Vector2(x, _flightChances.NextSingle() * (container.Size.Y / 2 + _config.spawnOffset));
    }

    /// <summary>Seconds from <paramref name="least"/> to <paramref name="most"/> before the butterfly leaves for its new cell.</summary>
    public float TakeOffDelay(float least, float most) => Maths.Lerp(least, most, _flightChances.NextSingle());

    public void InitSpawnPosition() => GetRectTransform.AnchoredPosition = GetRandomSpawnPosition(ButterfliesCtrl.ButterflyContainer);

    /// <summary>
    /// None without a scale root, whose step then completes at once. The shadow follows the scale as well as the turns, since its
    /// distance is worked out from the scale: a flight whose turn ends at once would otherwise keep the shadow of a resting butterfly.
    /// </summary>
    public Tween? PlayScaleTween(float endValue, float duration, Ease ease, Action? onComplete)
    {
        if (scaleTweenRoot is null)
        {
            onComplete?.Invoke();
            return null;
        }

        return scaleTweenRoot.TweenScale(endValue, duration).Eased(ease).OnStep(SetShadowPosition).OnDone(onComplete);
    }

    public Tween PlayRandomRotationTween(Action? onComplete) =>
        GetRectTransform.TweenRotation(GetRandomRotation(), _config.randomRotationDuration)
            .Eased(_config.randomRotationEase).OnStep(SetShadowPosition).OnDone(onComplete);

    public void SetShadowPosition() =>
        shadowCtrl?.SetPosition(GetRectTransform.Rotation, Math.Max(1, scaleTweenRoot?.Scale.X ?? 1));

    public void SetDebugText(string suffix)
    {
        if (!GameSettingsDataModel.IsDebugModeEnabled || debugText is null) return;

        debugText.Text = DebugState.ShowDebugNames.GetValue() ? $"{_typeLutIndex}:{(suffix.Length > 0 ? " " + suffix : "")}" : "";
    }

    /// <summary>Caught: the butterfly leaves its cell, which the board has already cleared, for good.</summary>
    public void FlyToHud(int collectionOrderIndex)
    {
        if (_stateMachine is null || _stateMachine.CurrentState is ButterflyFlyToHudState) return;

        _targetCell = null;
        _stateMachine.ChangeState(new ButterflyFlyToHudState(animationPlayer, this, _butterflyTarget, collectionOrderIndex));
    }

    /// <summary>At the goal's item, which now counts it.</summary>
    public void Despawn()
    {
        _butterflyTarget?.ButterflyCollected?.Invoke();
        scaleTweenRoot?.Hide();
        despawnParticle?.Play();
        if (_targetIndicator.IsAlive()) _targetIndicator.Node.Destroy();
        _targetIndicator = null;
        StartRoutine(DestroyOnceTheTrailHasFaded());
    }

    /// <summary>Takes the butterfly away at once, with its marker: its board is being laid out anew.</summary>
    public void Remove()
    {
        if (_targetIndicator.IsAlive()) _targetIndicator.Node.DestroyNow();
        Node.DestroyNow();
    }

    public void OnMoveMade(DraggableShapeCtrl shape, int index)
    {
        ShapesPlacedThisBank = index;
        _stateMachine?.Execute();
    }

    /// <summary>Matched by cell alone. A second report of the same cell finds the butterfly already gone from it.</summary>
    public void OnButterflyCollected(ButterflyTargetDataModel butterfly, Cell cell, int collectionOrderIndex)
    {
        if (_targetCell is not { } target || target.RowIdx != cell.RowIdx || target.ColIdx != cell.ColIdx) return;

        FlyToHud(collectionOrderIndex);
        _butterfliesCtrl?.DecrementButterflySpawnCount(_typeLutIndex);
    }

    public void ShowDebugNamesOnValueChanged() => SetDebugText("");

    /// <summary>Once however often it is enabled, since only its destruction lets go.</summary>
    protected override void OnEnabled()
    {
        DebugState.ShowDebugNames.ValueChanged -= ShowDebugNamesOnValueChanged;
        DebugState.ShowDebugNames.ValueChanged += ShowDebugNamesOnValueChanged;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnShapePlaced -= OnMoveMade;
        ButterflyEvents.ButterflyCollected -= OnButterflyCollected;
    }

    protected override void OnDestroyed() => DebugState.ShowDebugNames.ValueChanged -= ShowDebugNamesOnValueChanged;

    void ApplyLookUpTable(ButterflyLutDataModel lut)
    {
        var entry = lut.GetButterflyEntryOrNew(_typeLutIndex);
        _config = lut.GetConfigByLutIndex(_typeLutIndex);
        if (targetIndicatorTemplate is not null && _config.useTargetIndicator && _butterfliesCtrl?.TargetIndicatorContainer is { } markers)
            _targetIndicator = targetIndicatorTemplate.Instantiate<ButterflyTargetIndicatorCtrl>(markers);

        HueShift.Apply(image, lut.GetColorFromHexValue(entry.hsvHexValue));
        var tint = lut.GetParticleColorByLutIndex(_typeLutIndex);
        foreach (var picture in imagesToTint) picture.Color = tint;
        foreach (var particles in particlesToTint) particles.StartColor = tint;
    }

    /// <summary>A level's own record of the type may lack the wings; the built-in one has them.</summary>
    static Sprite? WingsOf(ButterflyDataModel butterfly) =>
        butterfly.wings ?? ButterflyDataService.GetDataModelFromId(butterfly.guid)?.wings ?? butterfly.icon;

    IEnumerator<Wait> DestroyOnceTheTrailHasFaded()
    {
        while (true)
        {
            if (trailParticle is null || !trailParticle.IsAlive() || trailParticle.LiveCount == 0)
            {
                Node.Destroy();
                yield break;
            }

            yield return Wait.Frame;
        }
    }
}
