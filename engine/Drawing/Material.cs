using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>
/// A shader with named properties that changes how an <see cref="Image"/> is drawn. The source is SkSL: `main` gets a point of the
/// image from (0, 0) at the bottom left to (1, 1), the child `Picture` is the sprite, and a property "_Name" feeds the uniform `Name`.
/// Every uniform is a `float4`; a single number is its `x`.
/// </summary>
public sealed class Material
{
    const string PictureChild = "Picture";
    const int MostBakedPixels = 4_000_000;

    static readonly Dictionary<string, SKRuntimeEffect> Compiled = [];

    readonly string source;
    readonly Dictionary<string, Vector4> numbers = [];
    readonly Dictionary<string, Texture?> textures = [];
    SKShader? shader;
    (SKImage? Picture, int Textures) shaded;
    SKImage? baked;

    public Material(string source) => this.source = source;

    /// <summary>A copy whose properties change apart from the original's.</summary>
    public Material(Material original)
    {
        source = original.source;
        numbers = new(original.numbers);
        textures = new(original.textures);
    }

    public bool Has(string property) => numbers.ContainsKey(property) || textures.ContainsKey(property);

    public Vector4 GetVector(string property) => numbers.GetValueOrDefault(property);

    public float GetFloat(string property) => GetVector(property).X;

    public Color GetColor(string property) => GetVector(property) is var v ? new Color(v.X, v.Y, v.Z, v.W) : default;

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);

    public Material Set(string property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    public Material Set(string property, Color value) => Set(property, new Vector4(value.R, value.G, value.B, value.A));

    public Material Set(string property, Vector4 value)
    {
        if (!numbers.TryGetValue(property, out var old) || old != value) DropShader();
        numbers[property] = value;
        return this;
    }

    /// <summary>A texture that is not set reads as opaque white.</summary>
    public Material Set(string property, Texture? value)
    {
        DropShader();
        textures[property] = value;
        return this;
    }

    internal void Draw(Painter painter, Sprite? sprite, Rect rect, Color tint)
    {
        var state = (sprite?.ImageFor(rect.Size * painter.PixelsPerUnit), 0);
        foreach (var texture in textures.Values) state.Item2 += texture?.Version ?? 0;
        if (state != shaded) DropShader();
        shaded = state;

        shader ??= CreateShader(shaded.Picture);
        if (painter.OnCpu && Baked(rect.Size * painter.PixelsPerUnit) is { } picture)
        {
            painter.Canvas.DrawImage(picture, rect.ToSkia(), Skia.Bilinear, painter.PicturePaint(tint));
            return;
        }

        var paint = painter.PicturePaint(tint);
        paint.Shader = shader;
        painter.Canvas.Save();
        painter.Canvas.Translate(rect.Left, -rect.Bottom);
        painter.Canvas.Scale(rect.Width, -rect.Height);
        painter.Canvas.DrawRect(0, 0, 1, 1, paint);
        painter.Canvas.Restore();
    }

    static SKShader OverUnitSquare(SKImage? image, SKSamplingOptions sampling) => image is null
        ? SKShader.CreateColor(SKColors.White)
        : image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling,
            SKMatrix.CreateScaleTranslation(1f / image.Width, -1f / image.Height, 0, 1));

    SKShader CreateShader(SKImage? picture)
    {
        if (!Compiled.TryGetValue(source, out var effect))
            Compiled[source] = effect = SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new InvalidOperationException(errors);

        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var name in effect.Uniforms) uniforms[name] = GetVector("_" + name) is var v ? new[] { v.X, v.Y, v.Z, v.W } : [];

        using var children = new SKRuntimeEffectChildren(effect);
        foreach (var name in effect.Children)
        {
            if (name == PictureChild) children[name] = OverUnitSquare(picture, Skia.Bilinear);
            else if (GetTexture("_" + name) is { IsDestroyed: false } texture)
                children[name] = OverUnitSquare(texture.Image, texture.Sampling);
            else children[name] = OverUnitSquare(null, default);
        }

        return effect.ToShader(uniforms, children);
    }

    /// <summary>
    /// The shader's picture at the size that it shows at. The CPU runs a shader some ten times slower than it copies a picture, and
    /// a material mostly stays as it is from one frame to the next while its image moves.
    /// </summary>
    SKImage? Baked(Vector2 pixels)
    {
        var (width, height) = (Math.Max(1, Maths.RoundToInt(pixels.X)), Math.Max(1, Maths.RoundToInt(pixels.Y)));
        if ((long)width * height > MostBakedPixels) return null;
        if (baked is not null && baked.Width == width && baked.Height == height) return baked;

        baked?.Dispose();
        return baked = Skia.Picture(width, height, canvas =>
        {
            using var paint = new SKPaint { Shader = shader };
            canvas.Translate(0, height);
            canvas.Scale(width, -height);
            canvas.DrawRect(0, 0, 1, 1, paint);
        });
    }

    void DropShader()
    {
        shader?.Dispose();
        shader = null;
        baked?.Dispose();
        baked = null;
    }
}
