namespace Ironfern.IndicatorModule;

/// <summary>A pooled view that flies from where something happened to what counts it. It is free again once its node is off.</summary>
public abstract class BaseIndicatorCtrl : BaseRectTransformCtrl
{
    /// <summary>The way that a view's picture faces.</summary>
    const float UpDegrees = 90;

    Vector2 _previousPosition;

    /// <summary>Both points are anchored positions in the pool's container.</summary>
    public abstract void Spawn(Vector2 from, Vector2 to, Action? onComplete);

    /// <summary>Turns the view a little further each frame towards the way it is moving, at a rate per second.</summary>
    protected IEnumerator<Wait> TurnAlongPath(float rotationSpeed)
    {
        while (true)
        {
            _previousPosition = Node.AnchoredPosition;
            yield return Wait.Frame;

            var step = Node.AnchoredPosition - _previousPosition;
            if (step == Vector2.Zero) continue;

            var heading = float.RadiansToDegrees(MathF.Atan2(step.Y, step.X)) - UpDegrees;
            Node.Rotation += MathF.IEEERemainder(heading - Node.Rotation, 360) * Maths.Clamp01(rotationSpeed * Clock.Delta);
        }
    }
}
