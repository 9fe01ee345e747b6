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

    static readonly Dictionary<string, Compiled> Effects = [];

    /// <summary>Holds the shader while a picture is baked with it.</summary>
    static readonly SKPaint BakingPaint = new();

    readonly string source;
    readonly Dictionary<string, Vector4> numbers = [];
    readonly Dictionary<string, Texture?> textures = [];
    readonly float[] uniform = new float[4];
    SKShader? shader;
    (SKImage? Picture, int Textures) shaded;
    SKImage? baked;

    // Kept from one shader to the next: a material whose numbers change in every frame is shaded anew in every frame, while its
    // pictures stay the same until the image or a texture changes.
    SKRuntimeEffectUniforms? uniforms;
    (SKRuntimeEffectChildren Slots, SKShader[] Shaders)? children;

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
        DropChildren();
        textures[property] = value;
        return this;
    }

    internal void Draw(Painter painter, Sprite? sprite, Rect rect, Color tint)
    {
        var state = (sprite?.ImageFor(rect.Size * painter.PixelsPerUnit), 0);
        foreach (var texture in textures.Values) state.Item2 += texture?.Version ?? 0;
        if (state != shaded)
        {
            DropShader();
            DropChildren();
        }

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
        if (!Effects.TryGetValue(source, out var compiled)) Effects[source] = compiled = new Compiled(source);

        uniforms ??= new SKRuntimeEffectUniforms(compiled.Effect);
        foreach (var (name, property) in compiled.Uniforms)
        {
            var v = GetVector(property);
            (uniform[0], uniform[1], uniform[2], uniform[3]) = (v.X, v.Y, v.Z, v.W);
            uniforms[name] = uniform;
        }

        children ??= ChildrenOf(compiled, picture);
        return compiled.Effect.ToShader(uniforms, children.Value.Slots);
    }

    (SKRuntimeEffectChildren, SKShader[]) ChildrenOf(Compiled compiled, SKImage? picture)
    {
        var slots = new SKRuntimeEffectChildren(compiled.Effect);
        var shaders = new SKShader[compiled.Children.Length];
        for (var i = 0; i < shaders.Length; i++)
        {
            var (name, property) = compiled.Children[i];
            shaders[i] = name == PictureChild ? OverUnitSquare(picture, Skia.Bilinear)
                : GetTexture(property) is { IsDestroyed: false } texture ? OverUnitSquare(texture.Image, texture.Sampling)
                : OverUnitSquare(null, default);
            slots[name] = shaders[i];
        }

        return (slots, shaders);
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
        BakingPaint.Shader = shader;
        baked = Skia.Picture(width, height, canvas =>
        {
            canvas.Translate(0, height);
            canvas.Scale(width, -height);
            canvas.DrawRect(0, 0, 1, 1, BakingPaint);
        });
        BakingPaint.Shader = null;
        return baked;
    }

    void DropShader()
    {
        shader?.Dispose();
        shader = null;
        baked?.Dispose();
        baked = null;
    }

    void DropChildren()
    {
        if (children is not { } held) return;

        held.Slots.Dispose();
        foreach (var child in held.Shaders) child.Dispose();
        children = null;
    }

    /// <summary>An effect compiled once for every material of its source, with the names of its uniforms and children.</summary>
    sealed class Compiled
    {
        public readonly SKRuntimeEffect Effect;
        public readonly (string Name, string Property)[] Uniforms;
        public readonly (string Name, string Property)[] Children;

        public Compiled(string source)
        {
            Effect = SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new InvalidOperationException(errors);
            Uniforms = [.. Effect.Uniforms.Select(name => (name, "_" + name))];
            Children = [.. Effect.Children.Select(name => (name, "_" + name))];
        }
    }
}
