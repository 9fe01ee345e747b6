namespace Quadrine.Engine;

/// <summary>What is known of a built sprite without decoding its picture.</summary>
/// <param name="Width">In pixels.</param>
/// <param name="Density">Pixels to a canvas unit.</param>
/// <param name="Slice">Left, top, right and bottom in canvas units, for a nine-sliced sprite.</param>
/// <param name="LateAtlas">The tag of the atlas that brings the picture, if it is not built in.</param>
public sealed record SpriteInfo(int Width, int Height, float Density, float[]? Slice = null, string? LateAtlas = null);
