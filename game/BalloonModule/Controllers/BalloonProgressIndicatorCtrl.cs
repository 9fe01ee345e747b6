using Ironfern.IndicatorModule;

namespace Ironfern.BalloonModule.Controllers;

/// <summary>
/// A collected balloon. It drifts up from its cell, swaying and speeding up, until it is tapped or reaches the top of the play area;
/// then it pops, and only then does it count on the HUD.
/// </summary>
public sealed class BalloonProgressIndicatorCtrl : CollectibleIndicatorCtrl<BalloonTargetDataModel>
{
    /// <summary>How far below the container's top edge a balloon pops by itself.</summary>
    public const float OffScreenAdjust = 64;

    /// <summary>Scales <see cref="acceleration"/> and <see cref="maxSpeed"/>.</summary>
    public const float SpeedScalar = 200;

    public required Node balloonRotation;
    public required Image balloonImage;
    public required BalloonClickEventCtrl balloonClickCtrl;
    public Particles[] particlesToTint = [];

    /// <summary>In degrees: the start tilt is drawn from either side of upright.</summary>
    public float rotationStartAngleVariance = 45;
    public float straightenRotationDuration = 2;
    public Ease straightenRotationEase = Ease.OutElastic;

    /// <summary>Per second: the sway is at full width after its inverse.</summary>
    public float blendSpeed = 0.5f;
    public float amplitude = 128;
    public float amplitudeVariance = 32;

    /// <summary>In radians a second.</summary>
    public float frequency = 2;
    public float frequencyVariance = 0.5f;
    public float acceleration = 1;
    public float accelerationVariance = 0.5f;

    /// <summary>At 0 the balloon never climbs, and pops only when tapped.</summary>
    public required float maxSpeed;

    public readonly SceneEvent onSpawned = new();
    public readonly SceneEvent onMoveStarted = new();
    public readonly SceneEvent onMoveCompleted = new();
    public readonly SceneEvent onPopped = new();

    bool _wasPopped;
    Tween? _balloonTween;
    Routine? _floatRoutine;
    BalloonTargetDataModel? _balloonTarget;
    float _maxY;

    public bool WasPopped => _wasPopped;

    public override void Spawn(Vector2 from, BalloonTargetDataModel balloonTarget, Node container)
    {
        _balloonTarget = balloonTarget;
        _maxY = container.Rect.Max.Y - OffScreenAdjust;

        balloonImage.Sprite = balloonTarget.balloon.icon;
        Node.AnchoredPosition = from;
        _wasPopped = false;
        foreach (var effect in particlesToTint) effect.StartColor = balloonTarget.balloon.particleTint;
        balloonImage.Enabled = true;
        onSpawned.Invoke();
        Release();
    }

    public void PopBalloon()
    {
        if (_wasPopped) return;

        _wasPopped = true;
        balloonImage.Enabled = false;
        _balloonTween?.Kill();
        onPopped.Invoke();
        if (_balloonTarget is { } target) BalloonEvents.BalloonPopped?.Invoke(target);
    }

    public bool BalloonIsOnScreen() => Node.AnchoredPosition.Y < _maxY;

    public static float GetRandomVariance(float baseValue, float variance) =>
        Maths.Lerp(baseValue - variance, baseValue + variance, Rng.Cosmetic.NextSingle());

    protected override void OnCreated()
    {
        if (!balloonClickCtrl.IsAlive()) Log.Warning($"{Node.Name} is missing a BalloonClickCtrl reference");
    }

    protected override void OnEnabled() => balloonClickCtrl.OnClick += OnBalloonClicked;

    protected override void OnDisabled()
    {
        balloonClickCtrl.OnClick -= OnBalloonClicked;
        _floatRoutine?.Stop();
        _balloonTween?.Kill();
    }

    void OnBalloonClicked() => PopBalloon();

    void Release()
    {
        balloonImage.Enabled = true;
        balloonRotation.Rotation = GetRandomVariance(0, rotationStartAngleVariance);
        _balloonTween?.Kill();
        _balloonTween = balloonRotation.TweenRotation(0, straightenRotationDuration).Eased(straightenRotationEase);
        _floatRoutine?.Stop();
        _floatRoutine = StartRoutine(Rise());
    }

    IEnumerator<Wait> Rise()
    {
        var (time, velocity, climb) = (0f, 0f, 0f);
        var origin = Node.AnchoredPosition;
        var direction = Rng.Cosmetic.Next(2) == 0 ? -1 : 1;
        var climbRate = GetRandomVariance(acceleration, accelerationVariance);
        var swayRate = GetRandomVariance(frequency, frequencyVariance);
        var swayWidth = GetRandomVariance(amplitude, amplitudeVariance);

        while (true)
        {
            if (_wasPopped || !BalloonIsOnScreen())
            {
                PopBalloon();
                yield break;
            }

            var dt = Clock.Delta;
            var sway = swayWidth * MathF.Sin(time * swayRate) * direction * Maths.Clamp01(time * blendSpeed);

            // The velocity keeps growing; only the speed that is applied has a ceiling.
            velocity += dt * climbRate * SpeedScalar;
            var speed = MathF.Min(velocity, maxSpeed * SpeedScalar);
            time += dt;
            climb += dt * speed;
            Node.AnchoredPosition = origin + new Vector2(sway, climb);
            yield return Wait.Frame;
        }
    }
}
