namespace Ironfern.Game.VFX;

/// <summary>
/// Smooths a bank shape's jumps. The shape itself appears, lifts and returns at once; its blocks, on a node of their own, catch up.
/// </summary>
public sealed class ShapeGlideCtrl : Behaviour
{
    const float ArriveSeconds = 0.3f;
    const float LiftSeconds = 0.09f;
    const float ReturnSeconds = 0.2f;

    public required Node blocks;

    /// <summary>A shape that had been lifted is back in its slot.</summary>
    public readonly SceneEvent onReturned = new();

    (Vector2 Position, Vector2 Scale, float Seconds)? jump;
    bool isLifted;

    /// <summary>Call it before the shape moves.</summary>
    public void Lift()
    {
        isLifted = true;
        jump = (blocks.Position, blocks.WorldScale, LiftSeconds);
    }

    /// <summary>Call it before the shape moves.</summary>
    public void Return()
    {
        if (!isLifted) return;

        isLifted = false;
        jump = (jump?.Position ?? blocks.Position, jump?.Scale ?? blocks.WorldScale, ReturnSeconds);
        onReturned.Invoke();
    }

    protected override void OnCreated() => blocks.TweenScale(1, ArriveSeconds).From(0).Eased(Ease.OutBack);

    protected override void OnLateUpdate()
    {
        if (jump is not var (position, scale, seconds)) return;

        jump = null;
        blocks.KillTweens();
        (blocks.Position, blocks.Scale) = (position, scale / Node.WorldScale);
        blocks.TweenPosition(Vector2.Zero, seconds).Eased(Ease.OutCubic);
        blocks.TweenScale(1, seconds).Eased(Ease.OutCubic);
    }
}
