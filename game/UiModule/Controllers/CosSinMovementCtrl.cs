/*
 * Sets the position afresh at each update from the recorded start and Clock.Time, so errors do not
 * add up.
 */
namespace Ironfern.UiModule.Controllers;

/// <summary>Floats its node about its starting place. "Cos" is the horizontal wave and "sin" the vertical; both are sines.</summary>
public sealed class CosSinMovementCtrl : Behaviour
{
    public bool activeOnStart = true;

    public bool cosEnabled = true;
    public float cosModifier;
    public float cosFrequency;

    public bool sinEnabled = true;
    public float sinModifier;
    public float sinFrequency;

    Vector2 originalLocalPosition;
    bool active;

    public void SetActive(bool newActive) => active = newActive;

    /// <summary>
    /// Overwrites whatever an earlier SetActive call has set.
    /// </summary>
    protected override void OnStarted() => (originalLocalPosition, active) = (Node.LocalPosition, activeOnStart);

    protected override void OnUpdate()
    {
        if (!active) return;

        var offset = new Vector2(cosEnabled ? Wave(cosModifier, cosFrequency) : 0, sinEnabled ? Wave(sinModifier, sinFrequency) : 0);
        Node.LocalPosition = originalLocalPosition + offset;
    }

    /// <summary>
    /// The frequency multiplies the time in radians: at 2, a full wave takes about 3.14 units of
    /// Clock.Time.
    /// </summary>
    static float Wave(float distance, float frequency) => distance * (float)Math.Sin(Clock.Time * frequency);
}
