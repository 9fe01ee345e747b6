using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>A won piece on its way to the collection. It returns to its pool as it lands.</summary>
public class PendingPieceProgressIndicatorCtrl : BaseIndicatorCtrl
{
    /// <summary>The picture points up, while angles count from the right.</summary>
    const float Upright = 90;

    public required LevelGoalArcMoveCtrl arcMoveCtrl;
    public LevelGoalScaleCtrl? scaleCtrl;
    public float moveDelay = 0.2f;
    public Particles? trailEffect;
    public bool rotateToMoveDirection;
    public Vector2 endScale = Vector2.One;
    public float _rotationSpeed = 10;

    public readonly SceneEvent onSpawned = new();
    public readonly SceneEvent onMoveStarted = new();

    /// <summary>Loses its listeners at each landing.</summary>
    public readonly SceneEvent onMoveCompleted = new();

    Vector2 _previousPosition;

    public override void Spawn(Vector2 from, Vector2 to, Action? onComplete)
    {
        if (onComplete is not null) onMoveCompleted.Add(onComplete);
        StartRoutine(DoMove(from, to));
        if (rotateToMoveDirection) StartRoutine(DoRotation());
        onSpawned.Invoke();
    }

    public void SetTrailActive(bool isActive)
    {
        if (isActive) trailEffect?.Play();
        else trailEffect?.Stop();
    }

    protected override void OnEnabled() => SetTrailActive(true);

    protected override void OnDisabled()
    {
        SetTrailActive(false);
        StopAllRoutines();
        if (rotateToMoveDirection) GetRectTransform.Rotation = 0;
    }

    IEnumerator<Wait> DoMove(Vector2 from, Vector2 to)
    {
        arcMoveCtrl.MoveTarget.AnchoredPosition = from;
        yield return Helpers.GetWaitForSeconds(moveDelay);

        arcMoveCtrl.Execute(from, to, MoveCompleted);
        scaleCtrl?.Execute(endScale);
        onMoveStarted.Invoke();
    }

    IEnumerator<Wait> DoRotation()
    {
        var piece = GetRectTransform;
        while (true)
        {
            _previousPosition = piece.AnchoredPosition;
            yield return Wait.Frame;
            if (piece.AnchoredPosition == _previousPosition) continue;

            var heading = (piece.AnchoredPosition - _previousPosition).Angle() - Upright;
            piece.Rotation += MathF.IEEERemainder(heading - piece.Rotation, 360) * Maths.Clamp01(_rotationSpeed * Clock.Delta);
        }
    }

    void MoveCompleted()
    {
        onMoveCompleted.Invoke();
        onMoveCompleted.Clear();
        Node.Hide();
    }
}
