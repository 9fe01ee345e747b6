/*
 * Explode copies the config's physics settings to the body, adds a random spin and a push away
 * from forceOrigin, and runs a scale tween out and back. BoxDamageEffectCtrl calls it for each
 * piece, and the piece goes when the effect's node is destroyed. Without a body nothing happens,
 * not even the scaling.
 */
namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>A piece of a broken box, thrown away from the break's origin, spinning and swelling as it falls.</summary>
public sealed class BoxDamageEffectPieceCtrl : Behaviour
{
    const float SmallestDirection = 1e-5f;

    public Node? rectTransform;
    public Image? image;
    public PhysicsBody? rb;

    BoxConfigDataModel? _boxConfig;
    Tween? _scaleTween;

    public void Explode(BoxConfigDataModel boxConfig)
    {
        if (rb is null) return;

        _boxConfig = boxConfig;
        (rb.gravityScale, rb.linearDrag, rb.angularDrag) = (boxConfig.gravityScale, boxConfig.linearDrag, boxConfig.angularDrag);

        var torque = Draw(boxConfig.randomTorqueMin, boxConfig.randomTorqueMax);
        rb.AddTorqueImpulse(Rng.Cosmetic.NextSingle() > 0.5f ? torque : -torque);

        var away = Piece.AnchoredPosition - boxConfig.forceOrigin;
        // Normalizing a zero vector would give NaN, so a piece at the origin gets no push. An
        // offset of (30, 40) has length 50 and becomes (0.6, 0.8), leaving strength to the drawn
        // force alone.
        var direction = away.Length() <= SmallestDirection ? Vector2.Zero : Vector2.Normalize(away);
        rb.AddImpulse(direction * Draw(boxConfig.explosiveForceMin, boxConfig.explosiveForceMax));

        _scaleTween?.Kill();
        _scaleTween = Piece.TweenScale(boxConfig.scaleTarget, boxConfig.scaleDuration).Eased(boxConfig.scaleEase).BackAndForth();
    }

    protected override void OnDestroyed() => _scaleTween?.Kill();

    Node Piece => rectTransform ?? Node;

    static float Draw(float min, float max) => Maths.Lerp(min, max, Rng.Cosmetic.NextSingle());
}
