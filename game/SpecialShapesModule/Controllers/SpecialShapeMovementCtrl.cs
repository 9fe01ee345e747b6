/*
 * Animates the node with two independent sine waves, one for scale and one for rotation. OnStarted
 * captures the resting pose and the wave settings that OnUpdate then applies.
 */
using Ironfern.SpecialShapes.Queries;

namespace Ironfern.SpecialShapes.Controllers;

/// <summary>Makes the shape in the unlock popup pulse and rock.</summary>
public sealed class SpecialShapeMovementCtrl : Behaviour
{
    const float scaleModifierBackup = 0.1f;
    const float scaleFrequencyBackup = 7;
    const float rotationModifierBackup = 15;
    const float rotationFrequencyBackup = 3.5f;

    float scaleModifier;
    float scaleFrequency;
    float rotationModifier;
    float rotationFrequency;
    Vector2 originalScale;
    float originalRotation;

    /// <summary>
    /// The backups apply only when there is no config at all; a zero in an existing config is kept
    /// and stills that motion.
    /// </summary>
    public void SetValuesFromConfig() =>
        (scaleModifier, scaleFrequency, rotationModifier, rotationFrequency) = GetSpecialShapesConfigQry.Execute() is { } config
            ? (config.popupScaleModifier, config.popupScaleFrequency, config.popupRotationModifier, config.popupRotationFrequency)
            : (scaleModifierBackup, scaleFrequencyBackup, rotationModifierBackup, rotationFrequencyBackup);

    protected override void OnStarted()
    {
        (originalScale, originalRotation) = (Node.Scale, Node.Rotation);
        SetValuesFromConfig();
    }

    protected override void OnUpdate()
    {
        // Computed from the resting scale, so frames do not accumulate. With the backup modifier
        // of 0.1 it swings between 0.9 and 1.1 times that scale.
        Node.Scale = originalScale * (1 + scaleModifier * (float)Math.Sin(Clock.Time * scaleFrequency));
        Node.Rotation = originalRotation + rotationModifier * (float)Math.Sin(Clock.Time * rotationFrequency);
    }
}
