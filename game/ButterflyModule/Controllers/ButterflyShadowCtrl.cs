namespace Ironfern.ButterflyModule.Controllers;

/// <summary>A butterfly's drop shadow: it keeps its way on the screen as the butterfly turns, and falls farther as it rises.</summary>
public sealed class ButterflyShadowCtrl : Behaviour
{
    /// <summary>The picture whose drop shadow this is; the offset set on it is the one at rest.</summary>
    public Image? shadow;

    Vector2 _initialOffset;
    float _maxFlightScale = 1;
    float _maxShadowDistance = 1;

    /// <summary>The butterfly's largest scale in flight, at which the shadow lies farthest away.</summary>
    public float MaxFlightScale { get => _maxFlightScale; set => _maxFlightScale = value; }

    /// <summary>How many times the rest offset that is.</summary>
    public float MaxShadowDistance { get => _maxShadowDistance; set => _maxShadowDistance = value; }

    /// <param name="parentRotation">The butterfly's turn, in degrees.</param>
    /// <param name="height">Its scale: 1 on the board.</param>
    public void SetPosition(float parentRotation, float height)
    {
        if (shadow?.Shadow is not { } effect) return;

        var turn = (parentRotation % 360 + 360) % 360;
        var offset = turn == 0 ? _initialOffset : Vector2.Transform(_initialOffset, Matrix3x2.CreateRotation(-turn * Maths.DegToRad));

        // A largest scale of 1 or less would divide by nothing: the shadow then stays at rest.
        var rise = _maxFlightScale > 1 ? Maths.Clamp01((height - 1) / (_maxFlightScale - 1)) : 0;
        shadow.Shadow = effect with { Offset = offset * ((_maxShadowDistance - 1) * rise + 1) };
    }

    protected override void OnCreated()
    {
        if (shadow?.Shadow is { } effect) _initialOffset = effect.Offset;
        else Log.Warning($"{Node.Name} is missing a ShadowCtrl reference");
    }
}
