using Ironfern.AudioModule;
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;
using Ironfern.UiModule;

namespace Ironfern.FlowerModule.Controllers;

/// <summary>
/// A collected flower on its way from its cell to its goal in the HUD. As it takes off, the cell's seeds are thrown. It reports no
/// landing of its own: the scene returns it to its pool from the arc's end.
/// </summary>
public sealed class FlowerProgressIndicatorCtrl : BaseIndicatorCtrl, IFlowerIndicator
{
    public required LevelGoalArcMoveCtrl? arcMoveCtrl;
    public required LevelGoalScaleCtrl? scaleCtrl;
    public float moveDelay = 0.2f;
    public int flyUpSoundDelayMs = 1;
    public required Image image;
    public required Image? glow;
    public Particles? launchEffect;
    public required Particles? trailEffect;
    public Particles? landedEffect;
    public bool rotateToMoveDirection;

    public readonly SceneEvent onSpawned = new();

    readonly float _rotationSpeed = 10;
    Routine? _rotationRoutine;

    /// <summary>Does nothing: a flower flies only with its target and its cell.</summary>
    public override void Spawn(Vector2 from, Vector2 to, Action? onComplete) { }

    public void Spawn(Vector2 from, FlowerTargetRTO matchedFlower, Node indicatorContainer, Cell cell)
    {
        var guid = matchedFlower.flower.guid;
        var hud = UiManager.Instance?.GetHudTargetRectTransform(guid);
        if (hud is null) Log.Warning($"[MG][FlowerProgressIndicatorCtrl] flower indicator {guid} has no matching hud");
        var to = hud is null ? Vector2.Zero : VectorUtils.GetRelativePosition(hud, indicatorContainer);
        var endScale = GetHudScale(hud);

        image.Sprite = matchedFlower.flower.icon;
        Node.AnchoredPosition = from;
        AudioManager.Instance?.PlayGemSpawns();
        launchEffect?.Play();
        onSpawned.Invoke();

        StartRoutine(DoMove(from, to, endScale, matchedFlower, cell));
        if (rotateToMoveDirection) _rotationRoutine = StartRoutine(TurnAlongPath(_rotationSpeed));
    }

    /// <summary>As large as its goal's icon when it gets there. Without a goal it keeps its size.</summary>
    public Vector2 GetHudScale(Node? hud) =>
        hud is null || GetSize.X <= 0 ? Node.Scale : hud.Scale * (hud.SizeDelta.X / GetSize.X);

    protected override void OnEnabled() => SetShown(true);

    protected override void OnDisabled()
    {
        SetShown(false);
        if (!rotateToMoveDirection || _rotationRoutine is null) return;

        _rotationRoutine.Stop();
        Node.Rotation = 0;
    }

    IEnumerator<Wait> DoMove(Vector2 from, Vector2 to, Vector2 endScale, FlowerTargetRTO target, Cell cell)
    {
        yield return Wait.Seconds(moveDelay);

        arcMoveCtrl?.Execute(from, to, () => MoveCompleted(target));
        scaleCtrl?.Execute(endScale);
        FlowerEvents.FlowerIndicatorSpawned?.Invoke(target, cell);
        AudioManager.Instance?.PlayGemFlyUp(flyUpSoundDelayMs);
    }

    void MoveCompleted(FlowerTargetRTO target)
    {
        image.Enabled = false;
        glow?.Enabled = false;
        trailEffect?.Stop();
        landedEffect?.Play();
        AudioManager.Instance?.PlayFlowerCollectLand();
        target.Collected?.Invoke();
    }

    void SetShown(bool isShown)
    {
        image.Enabled = isShown;
        glow?.Enabled = isShown;
        if (isShown) trailEffect?.Play();
        else trailEffect?.Stop();
    }
}
