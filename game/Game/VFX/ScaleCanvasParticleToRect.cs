namespace Ironfern.Game.VFX;

/// <summary>Scales an effect once, to the height that layout has given another node.</summary>
public sealed class ScaleCanvasParticleToRect : Behaviour
{
    public required Node referenceRect;
    public required Particles? canvasParticle;

    /// <summary>The height at which the scale is 1.</summary>
    public required float referenceRectBaseDeltaY;

    protected override void OnStarted() => StartRoutine(ScaleAfterLayout());

    protected override void OnDisabled() => canvasParticle = null;

    IEnumerator<Wait> ScaleAfterLayout()
    {
        yield return Wait.Frame;
        canvasParticle?.Scale = new Vector2(MathF.Abs(referenceRect.SizeDelta.Y / referenceRectBaseDeltaY));
    }
}
