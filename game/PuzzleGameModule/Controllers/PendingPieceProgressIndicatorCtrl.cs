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

    /// <summary>At every landing; a listener that a flight hands over runs at that landing only.</summary>
    public readonly SceneEvent onMoveCompleted = new();

    Vector2 _previousPosition;

    /// <summary>The listeners that flights have handed over. What the scene binds stays for the next flight from the pool.</summary>
    readonly List<Action> flightListeners = [];

    public override void Spawn(Vector2 from, Vector2 to, Action? onComplete)
    {
        if (onComplete is not null)
        {
            onMoveCompleted.Add(onComplete);
            flightListeners.Add(onComplete);
        }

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

    /// <summary>A flight that is cleared in the air never lands, so its listener must not run at the next landing.</summary>
    protected override void OnDisabled()
    {
        SetTrailActive(false);
        StopAllRoutines();
        ForgetFlightListeners();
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
        ForgetFlightListeners();
        Node.Hide();
    }

    void ForgetFlightListeners()
    {
        foreach (var listener in flightListeners) onMoveCompleted.Remove(listener);
        flightListeners.Clear();
    }
}
