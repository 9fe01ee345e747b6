using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>One picture's worth of drawing: the visible graphics gathered from the tree, then drawn layer by layer.</summary>
sealed class DrawList
{
    const float FaintestAlpha = 1f / 512;

    readonly SortedList<int, List<Step>> layers = [];
    readonly Painter painter = new();
    readonly List<Texture> undecoded = [];
    Rect view;
    Rect stage;

    enum Kind
    {
        Graphic,
        OpenMask,
        CloseMask,
    }

    /// <param name="window">All that the canvas shows.</param>
    /// <param name="screen">The part of it that nodes keep to unless they bleed.</param>
    public void Begin(Rect window, Rect screen) => (view, stage) = (window, screen);

    public void AddScene(Node root) => Visit(root, Screen.Rect, Matrix3x2.Identity, Outermost());

    public void AddSubtree(Node node) => Gather(node, node.Rect, Matrix3x2.Identity, Outermost());

    public void Draw(SKCanvas canvas, in Matrix3x2 toPixels)
    {
        DecodeAhead();
        painter.BeginFrame(canvas);
        var outside = canvas.Save();
        var clipped = false;
        for (var i = 0; i < layers.Count; i++)
        {
            var steps = layers.GetValueAtIndex(i);
            foreach (ref readonly var step in CollectionsMarshal.AsSpan(steps))
            {
                if (!step.Masked && clipped == step.Bleeds)
                {
                    clipped = !clipped;
                    canvas.RestoreToCount(outside);
                    canvas.Save();
                    painter.Begin(toPixels, 1);
                    if (clipped) canvas.ClipRect(stage.ToSkia());
                }

                Perform(step, toPixels);
            }

            steps.Clear();
        }

        canvas.RestoreToCount(outside);
        painter.EndFrame();
    }

    /// <summary>
    /// A picture made on purpose rather than a window's frame: it shows a shrunk picture that it is the first to draw, decoded one after
    /// another on this thread, instead of leaving it to a worker job.
    /// </summary>
    internal static bool WaitsForPictures { get; set; }

    /// <summary>The pictures that this frame is the first to draw, all at once rather than one after another as each is met.</summary>
    void DecodeAhead()
    {
        for (var i = 0; i < layers.Count; i++)
        {
            foreach (ref readonly var step in CollectionsMarshal.AsSpan(layers.GetValueAtIndex(i)))
            {
                if (step.Node is not Image { Sprite.Texture: { IsWaitingToDecode: true } texture }) continue;
                if (texture.Shrinks && WaitsForPictures) _ = texture.Decoded;
                else if (texture.Shrinks) Texture.ShrinkAhead(texture);
                else if (!undecoded.Contains(texture)) undecoded.Add(texture);
            }
        }

        if (undecoded.Count > 1) Texture.DecodeTogether(undecoded);
        undecoded.Clear();
    }

    void Perform(in Step step, in Matrix3x2 toPixels)
    {
        // Shown once its worker job has decoded it, as a picture shows once its bundle has come.
        if (step.Node is Image { Sprite.Texture.IsDecodingAhead: true }) return;

        painter.Begin(step.ToWorld * toPixels, step.Kind == Kind.Graphic ? step.Alpha : 1);
        if (step.Kind == Kind.OpenMask) ((Mask)step.Node).Open(painter, step.Rect);
        else if (step.Kind == Kind.CloseMask) ((Mask)step.Node).Close(painter, step.Rect);
        else DrawGuarded((Graphic)step.Node, step.Rect);
    }

    void DrawGuarded(Graphic graphic, Rect rect)
    {
        var depth = painter.Canvas.SaveCount;
        try
        {
            graphic.Draw(painter, rect);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, graphic.ToString());
        }

        painter.Canvas.RestoreToCount(depth);
    }

    Scope Outermost() => new(StepsOf(0), stage, Alpha: 1, Masked: false, Bleeds: false);

    List<Step> StepsOf(int layer) => layers.TryGetValue(layer, out var steps) ? steps : layers[layer] = [];

    void Visit(Node node, in Rect parentRect, in Matrix3x2 parentToWorld, in Scope scope)
    {
        if (node.Active && node.Visible && node.Alpha * scope.Alpha >= FaintestAlpha)
            Gather(node, node.RectIn(parentRect), node.LocalMatrixIn(parentRect) * parentToWorld, scope);
    }

    void Gather(Node node, in Rect rect, in Matrix3x2 toWorld, Scope scope)
    {
        scope.Alpha *= node.Alpha;
        if (node.Layer is { } layer && StepsOf(layer) is var steps && steps != scope.Steps)
            scope = scope with { Steps = steps, Clip = scope.Bleeds ? view : stage, Masked = false };
        if (node.Bleeds && !scope.Masked) scope = scope with { Clip = view, Bleeds = true };

        if (node is Graphic { Enabled: true, Color.A: > 0 } graphic) AddGraphic(graphic, rect, toWorld, scope);

        var masks = node is Mask { Enabled: true };
        if (masks)
        {
            var box = rect.Transformed(toWorld);
            if (!box.Overlaps(scope.Clip)) return;

            scope.Add(Kind.OpenMask, node, rect, toWorld);
            scope.Clip = Rect.Between(Vector2.Max(box.Min, scope.Clip.Min), Vector2.Min(box.Max, scope.Clip.Max));
            scope.Masked = true;
        }

        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList)) Visit(child, rect, toWorld, scope);
        if (masks) scope.Add(Kind.CloseMask, node, rect, toWorld);
    }

    void AddGraphic(Graphic graphic, in Rect rect, in Matrix3x2 toWorld, in Scope scope)
    {
        if (graphic.FillsWindow) (scope with { Bleeds = true }).Add(Kind.Graphic, graphic, view, Matrix3x2.Identity);
        else if (graphic.DrawnBounds(rect) is not { } bounds || bounds.Transformed(toWorld).Overlaps(scope.Clip))
            scope.Add(Kind.Graphic, graphic, rect, toWorld);
    }

    /// <summary>What a node inherits from those above it.</summary>
    record struct Scope(List<Step> Steps, Rect Clip, float Alpha, bool Masked, bool Bleeds)
    {
        public readonly void Add(Kind kind, Node node, in Rect rect, in Matrix3x2 toWorld) =>
            Steps.Add(new Step(kind, node, rect, toWorld, Alpha, Masked, Bleeds));
    }

    readonly record struct Step(Kind Kind, Node Node, Rect Rect, Matrix3x2 ToWorld, float Alpha, bool Masked, bool Bleeds);
}
