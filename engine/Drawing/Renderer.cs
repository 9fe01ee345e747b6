using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>Draws the stage, or one subtree, on a Skia canvas of any size.</summary>
public static class Renderer
{
    static readonly Stack<DrawList> SpareLists = [];

    /// <summary>Draws every scene, with the screen fitted into the middle of the canvas.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        if (width <= 0 || height <= 0) return;

        var list = BeginStage(canvas, width, height);
        for (var i = 0; i < Stage.Scenes.Count; i++) list.AddScene(Stage.Scenes[i].Root);
        list.AddScene(Stage.Persistent.Root);
        Finish(list, canvas, Screen.Visible, width, height);
    }

    /// <summary>
    /// Draws a tree that belongs to no scene as though it were the only one: a picture for the window before the first scene is
    /// built. Its behaviours do not run.
    /// </summary>
    public static void DrawAlone(Node root, SKCanvas canvas, int width, int height)
    {
        if (width <= 0 || height <= 0) return;

        var list = BeginStage(canvas, width, height);
        list.AddScene(root);
        Finish(list, canvas, Screen.Visible, width, height);
    }

    /// <summary>Draws an active subtree over what the canvas holds, with the node's own rectangle fitted into the middle.</summary>
    public static void Draw(Node subtree, SKCanvas canvas, int width, int height)
    {
        var view = ViewOf(subtree.Rect, width, height);
        var list = Begin(view, view);
        list.AddSubtree(subtree);
        Finish(list, canvas, view, width, height);
    }

    /// <summary>A picture of the stage, made on the CPU.</summary>
    public static Texture Capture(int width = Screen.Width / 2, int height = Screen.Height / 2)
    {
        var target = new RenderTarget(width, height);
        DrawList.WaitsForPictures = true;
        try
        {
            target.Draw(canvas => Draw(canvas, width, height));
        }
        finally
        {
            DrawList.WaitsForPictures = false;
        }

        return target;
    }

    /// <summary>Sets <see cref="Screen.Visible"/> for a window of that size. Drawing the stage does so too.</summary>
    public static void Fit(float width, float height) => Screen.Visible = ViewOf(Screen.Rect, width, height);

    /// <summary>The place on the screen of a point given from the top left of a window of that size.</summary>
    public static Vector2 ToScreen(Vector2 point, float width, float height)
    {
        var view = ViewOf(Screen.Rect, width, height);
        return new Vector2(view.Left + point.X / width * view.Width, view.Top - point.Y / height * view.Height);
    }

    static Rect ViewOf(Rect content, float width, float height) =>
        Rect.Around(content.Center, new Vector2(width, height) * MathF.Max(content.Width / width, content.Height / height));

    static DrawList BeginStage(SKCanvas canvas, int width, int height)
    {
        Fit(width, height);
        canvas.Clear(SKColors.Black);
        return Begin(Screen.Visible, Screen.Rect);
    }

    static DrawList Begin(Rect view, Rect stage)
    {
        var list = SpareLists.TryPop(out var spare) ? spare : new DrawList();
        list.Begin(view, stage);
        return list;
    }

    static void Finish(DrawList list, SKCanvas canvas, Rect view, int width, int height)
    {
        var toPixels = Matrix3x2.CreateTranslation(-view.Left, -view.Top)
            * Matrix3x2.CreateScale(width / view.Width, -height / view.Height);
        list.Draw(canvas, toPixels);
        SpareLists.Push(list);
    }
}
