namespace Ironfern.Game.VFX;

/// <summary>
/// Shifts a picture's hue, saturation and value by a colour whose channels carry the three: red turns the hue by that share of a
/// full circle, and green and blue scale saturation and value by twice themselves. (0, 0.5, 0.5) leaves the picture as drawn.
/// </summary>
public static class HueShift
{
    public static readonly Color None = new(0, 0.5f, 0.5f);

    // More than half a step of eight bits, so that "#008080" counts as none.
    const float Tolerance = 0.5f / 255 + 0.002f;

    const string Source = """
        uniform shader Picture;
        uniform float4 Shift;

        float3 toHsv(float3 c) {
            float4 k = float4(0, -1.0 / 3.0, 2.0 / 3.0, -1);
            float4 p = mix(float4(c.bg, k.wz), float4(c.gb, k.xy), step(c.b, c.g));
            float4 q = mix(float4(p.xyw, c.r), float4(c.r, p.yzx), step(p.x, c.r));
            float d = q.x - min(q.w, q.y);
            return float3(abs(q.z + (q.w - q.y) / (6 * d + 1e-10)), d / (q.x + 1e-10), q.x);
        }

        float3 toRgb(float3 c) {
            float3 p = abs(fract(c.xxx + float3(1, 2.0 / 3.0, 1.0 / 3.0)) * 6 - 3);
            return c.z * mix(float3(1), clamp(p - 1, 0, 1), c.y);
        }

        half4 main(float2 at) {
            half4 picture = Picture.eval(at);
            if (picture.a <= 0) return picture;
            float3 hsv = toHsv(picture.rgb / picture.a);
            hsv = float3(fract(hsv.x + Shift.x), clamp(hsv.y * Shift.y * 2, 0, 1), clamp(hsv.z * Shift.z * 2, 0, 1));
            return half4(toRgb(hsv) * picture.a, picture.a);
        }
        """;

    /// <summary>A shift of <see cref="None"/> takes the material away, and costs nothing to draw.</summary>
    public static void Apply(Image image, Color shift) =>
        image.Material = IsNone(shift) ? null : new Material(Source).Set("_Shift", shift);

    static bool IsNone(Color shift) =>
        MathF.Abs(shift.R - None.R) < Tolerance && MathF.Abs(shift.G - None.G) < Tolerance && MathF.Abs(shift.B - None.B) < Tolerance;
}
