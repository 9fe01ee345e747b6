namespace Quadrine.Engine;

/// <summary>The sides of a label or a layout that follow its content.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

/// <summary>A node that takes its content's size, but for the sides that it is given: `Sized(800, 0)` fixes only the width.</summary>
public interface IFitsContent
{
    Fit Fit { get; set; }
}

static class Fitting
{
    public static Vector2 Choose(this Fit fit, Vector2 fitted, Vector2 given) =>
        new((fit & Fit.Width) != 0 ? fitted.X : given.X, (fit & Fit.Height) != 0 ? fitted.Y : given.Y);

    public static void FitTo(this Node node, Fit fit, Vector2 content) =>
        node.SizeDelta = fit.Choose(content - (node.AnchorMax - node.AnchorMin) * (node.Parent?.Size ?? Screen.Size), node.SizeDelta);
}
