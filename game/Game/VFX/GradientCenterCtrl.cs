/*
 * Moves the centre of a shader gradient round a circle and fades its visibility, both by writing
 * to one material copy that the images share. OnCreated makes that copy, and until then the
 * setters do nothing. A routine writes the centre while tweens write the opacity, so the two can
 * run together. Disabling the node ends both and restores the resting centre and the opacity that
 * the material began with.
 */
namespace Ironfern.Game.VFX;

/// <summary>Lets a patch of colour circle over some images, on a copy of a <see cref="Materials.ColorShift"/> that they share.</summary>
public sealed class GradientCenterCtrl : Behaviour
{
    const string CenterX = "_GradientCenterX";
    const string CenterY = "_GradientCenterY";
    const string Visibility = "_GradientVisibility";

    public required Material gradientMaterial;
    public required Image[] gradientMaterialImages;
    public Vector2 centerStart = new(0.5f, 0.5f);

    /// <summary>Radians a second.</summary>
    public float speed = 1;

    /// <summary>The diameter of the circle.</summary>
    public float range = 0.5f;
    public bool runAtStart;
    public float gradientFadeDuration = 0.5f;

    Vector2 _defaultCenter;
    Routine? _circling;
    float _startingOpacity;

    /// <summary>Null until the node has first been active.</summary>
    Material? _gradientMaterial;

    public void StartAnimation()
    {
        // Without this, a second call would leave two routines writing the centre, and
        // StopAnimation could reach only the newer one.
        _circling?.Stop();
        _circling = StartRoutine(UpdateGradient());
    }

    public void StopAnimation()
    {
        _circling?.Stop();
        SetCenter(_defaultCenter);
    }

    public void ShowGradient() => DoGradientFade(from: 0, to: 1);

    public void HideGradient() => DoGradientFade(from: 1, to: 0);

    public void SetCenter(Vector2 center) => _gradientMaterial?.Set(CenterX, center.X).Set(CenterY, center.Y);

    public void SetGradientOpacity(float opacity)
    {
        if (_gradientMaterial?.GetFloat(Visibility) != opacity) _gradientMaterial?.Set(Visibility, opacity);
    }

    protected override void OnCreated()
    {
        _gradientMaterial = new Material(gradientMaterial);
        foreach (var image in gradientMaterialImages) image.Material = _gradientMaterial;
        _defaultCenter = centerStart;
        _startingOpacity = _gradientMaterial.GetFloat(Visibility);
    }

    protected override void OnStarted()
    {
        if (runAtStart) StartAnimation();
    }

    protected override void OnDisabled()
    {
        StopAnimation();
        this.KillTweens();
        SetGradientOpacity(_startingOpacity);
    }

    void DoGradientFade(float from, float to)
    {
        // A fade still under way would go on writing its own opacity against the new one.
        this.KillTweens();
        this.TweenFloat(from, to, gradientFadeDuration, SetGradientOpacity);
    }

    IEnumerator<Wait> UpdateGradient()
    {
        while (true)
        {
            // The angle comes from the clock, so a restart joins the circle wherever the time puts
            // it. With the default range of 0.5 the radius is 0.25, and angle 0 moves a centre of
            // (0.5, 0.5) to (0.5, 0.75).
            var (sin, cos) = Math.SinCos(Clock.Time * speed);
            SetCenter(centerStart + new Vector2((float)sin, (float)cos) * range / 2);
            yield return Wait.Frame;
        }
    }
}
