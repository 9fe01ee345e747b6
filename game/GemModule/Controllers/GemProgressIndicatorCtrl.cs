/*
 * Carries one collected gem from its cell to its HUD slot. Spawn reads the slot's position and
 * size from GemGoalHudCtrl, places the gem and, after gemMoveDelay, starts the arc and the scaling
 * together. The end of the arc calls MoveCompleted, which reports the landing to the HUD.
 * OnCreated has to find that HUD before Spawn can run.
 */
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;

namespace Ironfern.GemModule.Controllers;

/// <summary>A collected gem on its way from its cell to its slot in the HUD.</summary>
public sealed class GemProgressIndicatorCtrl : CollectibleIndicatorCtrl<GemTargetDataModel>
{
    public required LevelGoalArcMoveCtrl arcMoveCtrl;
    public required LevelGoalScaleCtrl scaleCtrl;
    public float gemMoveDelay = 0.2f;
    public required Image image;
    public required Image glow;
    public required Particles trailEffect;
    public bool useIconForImage = true;
    public bool rotateGemToMoveDirection;

    public readonly SceneEvent onSpawned = new();
    public readonly SceneEvent onMoveStarted = new();
    public readonly SceneEvent onMoveCompleted = new();

    readonly float _rotationSpeed = 10;
    GemGoalHudCtrl _gemGoalHudCtrl = null!;
    Routine? _rotationRoutine;

    public override void Spawn(Vector2 from, GemTargetDataModel matchedGem, Node indicatorContainer)
    {
        var key = matchedGem.gem.guidReadable;
        var to = _gemGoalHudCtrl.GetRelativeGemPosition(key, indicatorContainer);
        // Only the widths count: a gem 120 wide bound for a slot 60 wide ends at half its present
        // scale.
        var endScale = Node.Scale * (_gemGoalHudCtrl.GetGemSizeDelta(key).X / GetSize.X);

        image.Sprite = matchedGem.gem.GetPicture(useIconForImage);
        Node.AnchoredPosition = from;
        onSpawned.Invoke();

        // The slot was measured before this wait, so a slot that moves in the meantime is not
        // followed.
        After(gemMoveDelay, TakeOff);
        if (rotateGemToMoveDirection) _rotationRoutine = StartRoutine(TurnAlongPath(_rotationSpeed));

        void TakeOff()
        {
            arcMoveCtrl.Execute(from, to, () => MoveCompleted(matchedGem));
            scaleCtrl.Execute(endScale);
            onMoveStarted.Invoke();
        }
    }

    public void GemLanded() => SetShown(false);

    /// <summary>
    /// The search includes inactive nodes, so a hidden HUD will do; a missing one fails here and
    /// not in the middle of a flight.
    /// </summary>
    protected override void OnCreated() =>
        _gemGoalHudCtrl = Stage.Find<GemGoalHudCtrl>(includeInactive: true) ?? throw new InvalidOperationException("The scene has no gem HUD");

    protected override void OnEnabled() => SetShown(true);

    protected override void OnDisabled()
    {
        // Turning is stopped and the angle cleared, so that the node is upright when it is enabled
        // again.
        SetShown(false);
        _rotationRoutine?.Stop();
        if (rotateGemToMoveDirection) Node.Rotation = 0;
    }

    void MoveCompleted(GemTargetDataModel target)
    {
        // The target's event goes first, so listeners of onMoveCompleted run after the HUD item
        // has been told of the gem.
        _gemGoalHudCtrl.AddGem(target);
        onMoveCompleted.Invoke();
    }

    void SetShown(bool isShown)
    {
        image.Enabled = glow.Enabled = isShown;
        if (isShown) trailEffect.Play();
        else trailEffect.Stop();
    }
}
