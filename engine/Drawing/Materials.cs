namespace Quadrine.Engine;

/// <summary>The stock materials. Each call makes a new one.</summary>
public static class Materials
{
    /// <summary>
    /// Lays "_AlphaMap" over the picture, whatever part of an atlas that is. Where the map is not opaque the picture shows as faintly
    /// as the map says, but no fainter than "_ClippedAlpha".
    /// </summary>
    public static Material AlphaMask() => new("""
        uniform shader Picture;
        uniform shader AlphaMap;
        uniform float4 ClippedAlpha;
        half4 main(float2 at) { return Picture.eval(at) * half(max(AlphaMap.eval(at).a, ClippedAlpha.x)); }
        """);

    /// <summary>Tints the picture between "_TopLeft", "_TopRight", "_BottomLeft" and "_BottomRight", through "_AlphaMap".</summary>
    public static Material CornerGradient(Color topLeft, Color topRight, Color bottomLeft, Color bottomRight) => new Material("""
        uniform shader Picture;
        uniform shader AlphaMap;
        uniform float4 TopLeft, TopRight, BottomLeft, BottomRight;
        half4 main(float2 at) {
            float4 tint = mix(mix(BottomLeft, BottomRight, at.x), mix(TopLeft, TopRight, at.x), at.y);
            return Picture.eval(at) * half4(tint.rgb * tint.a, tint.a) * AlphaMap.eval(at).a;
        }
        """).Set("_TopLeft", topLeft).Set("_TopRight", topRight).Set("_BottomLeft", bottomLeft).Set("_BottomRight", bottomRight);

    /// <summary>Shows a white-on-clear pattern as "_ForegroundColor" on "_BackgroundColor".</summary>
    public static Material TwoTone(Color foreground, Color background) => new Material("""
        uniform shader Picture;
        uniform float4 ForegroundColor, BackgroundColor;
        half4 main(float2 at) {
            float4 tone = mix(BackgroundColor, ForegroundColor, Picture.eval(at).r);
            return half4(tone.rgb * tone.a, tone.a);
        }
        """).Set("_ForegroundColor", foreground).Set("_BackgroundColor", background);

    /// <summary>
    /// Shifts the picture's colours towards "_GradientColor" within "_GradientRadius" of ("_GradientCenterX", "_GradientCenterY"),
    /// as strongly as "_GradientVisibility" says.
    /// </summary>
    public static Material ColorShift(Color color, float radius = 0.5f) => new Material("""
        uniform shader Picture;
        uniform float4 GradientColor, GradientRadius, GradientCenterX, GradientCenterY, GradientVisibility;
        half4 main(float2 at) {
            half4 picture = Picture.eval(at);
            float near = 1 - smoothstep(0, GradientRadius.x, distance(at, float2(GradientCenterX.x, GradientCenterY.x)));
            return half4(mix(picture.rgb, GradientColor.rgb * picture.a, near * GradientColor.a * GradientVisibility.x), picture.a);
        }
        """).Set("_GradientColor", color).Set("_GradientRadius", radius)
        .Set("_GradientCenterX", 0.5f).Set("_GradientCenterY", 0.5f).Set("_GradientVisibility", 1);
}
