namespace Ironfern.Game.Utils;

/// <summary>Where effects and texts go over the board.</summary>
public static class UiHelpers
{
    public static Vector2 GetRelativeCellPosition(Node cell, Node container) => VectorUtils.GetRelativePosition(cell, container);

    /// <summary>The nearest position, measured from the rectangle's centre, at which the text keeps its margin on both sides.</summary>
    public static Vector2 MoveTextWithinHorizontalBounds(Vector2 position, Label? textToFit, Node? boundingRect, float margin)
    {
        if (textToFit is null || boundingRect is null) return position;

        // A text that is too wide has a negative reach, which Math.Clamp would refuse.
        var reach = (boundingRect.Size.X - textToFit.TextSize.X) / 2 - margin;
        return position with { X = position.X < -reach ? -reach : MathF.Min(position.X, reach) };
    }
}
