namespace Quadrine.Engine;

/// <summary>One number of a node that an <see cref="AnimationClip"/> can drive.</summary>
public enum Channel
{
    /// <summary>An offset from where the node stood when the clip began.</summary>
    X,

    /// <inheritdoc cref="X"/>
    Y,
    Scale,
    ScaleX,
    ScaleY,
    Rotation,
    Alpha,
}
