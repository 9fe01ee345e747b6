namespace Ironfern.FtueModule.Controllers;

/// <summary>One button tutorial: the button to highlight, and how the hand points at it.</summary>
public sealed class FtueData
{
    public enum HandAnchor
    {
        None = 0,
        TopLeft = 1,
        TopMiddle = 2,
        TopRight = 3,
        Left = 4,
        Middle = 5,
        Right = 6,
        BottomLeft = 7,
        BottomMiddle = 8,
        BottomRight = 9,
    }

    /// <summary>It, or one of its children, holds the button.</summary>
    public Node? sourceObject;

    /// <summary>Runs when the highlighted copy is pressed, beside what the button itself does.</summary>
    public Action? onClick;

    public bool useHand;
    public HandAnchor handAnchor;
}
