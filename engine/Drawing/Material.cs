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
    readonly RuntimeShader shader = new();
    (SKImage? Picture, int Textures) shaded;
    SKImage? baked;

    // What the picture last drawn was made of, and how many draws in a row have each had to shade or bake it anew.
    (int Shading, int Width, int Height) drawn;
    int changesInARow;
    int shading;

    // Kept from one shader to the next: a material whose numbers change in every frame is shaded anew in every frame, while its
    // pictures stay the same until the image or a texture changes.
    float[]? uniforms;
    (IntPtr[] Handles, SKShader[] Shaders)? children;

    public Material(string source) => this.source = source;

    /// <summary>A copy whose properties change apart from the original's.</summary>
    public Material(Material original)
    {
        source = original.source;
        numbers = new(original.numbers);
        textures = new(original.textures);
    }

    /// <summary>Whether its next draw on the CPU copies a picture in place of running its shader.</summary>
    internal bool IsBaked => baked is not null;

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

        if (!shader.IsMade) CreateShader(shaded.Picture);
        if (painter.OnCpu && Baked(rect.Size * painter.PixelsPerUnit) is { } picture)
        {
            painter.Canvas.DrawImage(picture, rect.ToSkia(), Skia.Bilinear, painter.PicturePaint(tint));
            return;
        }

        var paint = painter.PicturePaint(tint);
        shader.SetOn(paint);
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

    void CreateShader(SKImage? picture)
    {
        if (!Effects.TryGetValue(source, out var compiled)) Effects[source] = compiled = new Compiled(source);

        uniforms ??= new float[compiled.Uniforms.Length * 4];
        for (var i = 0; i < compiled.Uniforms.Length; i++)
        {
            var v = GetVector(compiled.Uniforms[i]);
            (uniforms[4 * i], uniforms[4 * i + 1], uniforms[4 * i + 2], uniforms[4 * i + 3]) = (v.X, v.Y, v.Z, v.W);
        }

        children ??= ChildrenOf(compiled, picture);
        shader.Make(compiled.Effect, uniforms, children.Value.Handles);
        shading++;
    }

    (IntPtr[], SKShader[]) ChildrenOf(Compiled compiled, SKImage? picture)
    {
        var shaders = new SKShader[compiled.Children.Length];
        for (var i = 0; i < shaders.Length; i++)
        {
            var (name, property) = compiled.Children[i];
            shaders[i] = name == PictureChild ? OverUnitSquare(picture, Skia.Bilinear)
                : GetTexture(property) is { IsDestroyed: false } texture ? OverUnitSquare(texture.Image, texture.Sampling)
                : OverUnitSquare(null, default);
        }

        return ([.. shaders.Select(child => child.Handle)], shaders);
    }

    /// <summary>
    /// The shader's picture at the size that it shows at. The CPU runs a shader some ten times slower than it copies a picture, and
    /// a material mostly stays as it is from one frame to the next while its image moves. One that has changed in the draw before
    /// too, and so is likely to change in the next, is drawn with its shader, which costs what a bake would but for the copy.
    /// </summary>
    SKImage? Baked(Vector2 pixels)
    {
        var (width, height) = (Math.Max(1, Maths.RoundToInt(pixels.X)), Math.Max(1, Maths.RoundToInt(pixels.Y)));
        var now = (shading, width, height);
        changesInARow = now == drawn ? 0 : changesInARow + 1;
        drawn = now;
        if ((long)width * height > MostBakedPixels) return null;
        if (baked is not null && baked.Width == width && baked.Height == height) return baked;
        if (changesInARow > 1) return null;

        baked?.Dispose();
        baked = Bake(width, height);
        return baked;
    }

    // A method of its own: the closure that only a bake needs would otherwise be made in every call of the choice above.
    SKImage Bake(int width, int height)
    {
        shader.SetOn(BakingPaint);
        var picture = Skia.Picture(width, height, canvas =>
        {
            canvas.Translate(0, height);
            canvas.Scale(width, -height);
            canvas.DrawRect(0, 0, 1, 1, BakingPaint);
        });
        BakingPaint.Shader = null;
        return picture;
    }

    void DropShader()
    {
        shader.Release();
        baked?.Dispose();
        baked = null;
    }

    void DropChildren()
    {
        if (children is not { } held) return;

        foreach (var child in held.Shaders) child.Dispose();
        children = null;
    }

    /// <summary>An effect compiled once for every material of its source, with the names of its uniforms and children.</summary>
    sealed class Compiled
    {
        public readonly SKRuntimeEffect Effect;
        /// <summary>The property of each uniform, in the order of the effect's uniforms.</summary>
        public readonly string[] Uniforms;
        public readonly (string Name, string Property)[] Children;

        public Compiled(string source)
        {
            Effect = SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new InvalidOperationException(errors);
            Uniforms = [.. Effect.Uniforms.Select(name => "_" + name)];
            if (Effect.UniformSize != Uniforms.Length * 4 * sizeof(float))
                throw new InvalidOperationException("Every uniform of a material is a float4.");
            Children = [.. Effect.Children.Select(name => (name, "_" + name))];
        }
    }
}
