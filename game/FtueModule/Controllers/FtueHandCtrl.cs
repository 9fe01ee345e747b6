/*
 * Shows a hand picture beside a button's copy and turns it to point at the button. Configure is
 * the way in: it hides the hand when the request wants none, else shows it, resets its scale and
 * rotation and calls HandleHandPlacement. That step takes the position from the copy's rectangle,
 * and the mirroring and the angle from two tables keyed by the same anchor; an anchor missing
 * there falls back to a sign of 1 and a rotation of 0.
 */
using static Ironfern.FtueModule.Controllers.FtueData;

namespace Ironfern.FtueModule.Controllers;

/// <summary>The pointing hand of a button tutorial: it sits at one of nine places around the button and points at it.</summary>
public sealed class FtueHandCtrl : Behaviour
{
    public required Node visualTransform;

    /// <summary>Degrees anticlockwise; the hand's picture points up.</summary>
    public readonly Dictionary<HandAnchor, float> rotationsTable;

    /// <summary>The sign of the hand's horizontal scale: the left-hand corners mirror it.</summary>
    public readonly Dictionary<HandAnchor, float> scaleTable;

    public FtueHandCtrl()
    {
        rotationsTable = new()
        {
            [HandAnchor.None] = 140,
            [HandAnchor.TopLeft] = -140,
            [HandAnchor.TopMiddle] = 180,
            [HandAnchor.TopRight] = 140,
            [HandAnchor.Left] = -90,
            [HandAnchor.Middle] = 140,
            [HandAnchor.Right] = 90,
            [HandAnchor.BottomLeft] = -45,
            [HandAnchor.BottomMiddle] = 0,
            [HandAnchor.BottomRight] = 45,
        };
        scaleTable = new()
        {
            [HandAnchor.None] = 1,
            [HandAnchor.TopLeft] = -1,
            [HandAnchor.TopMiddle] = 1,
            [HandAnchor.TopRight] = 1,
            [HandAnchor.Left] = 1,
            [HandAnchor.Middle] = 1,
            [HandAnchor.Right] = 1,
            [HandAnchor.BottomLeft] = -1,
            [HandAnchor.BottomMiddle] = 1,
            [HandAnchor.BottomRight] = 1,
        };
    }

    public void Configure(FtueData request, Node copy)
    {
        if (!request.useHand)
        {
            EnableVisuals(false);
            return;
        }

        EnableVisuals(true);
        // Must come before the placement, which mirrors and turns the picture; a later reset would
        // undo both.
        Clear();
        HandleHandPlacement(request.handAnchor, copy);
    }

    public void EnableVisuals(bool isEnabled) => visualTransform.Active = isEnabled;

    public void Clear() => (visualTransform.Scale, visualTransform.Rotation) = (Vector2.One, 0);

    public void HandleHandPlacement(HandAnchor anchor, Node copy)
    {
        // Puts this node on the copy first, so that the offsets below count from the copy's pivot.
        Node.Position = copy.Position;

        // The copy's rectangle around its pivot: its left and bottom edges, its width and height.
        var (w, h) = (copy.Size.X, copy.Size.Y);
        var (xMin, yMin) = (-copy.Pivot.X * w, -copy.Pivot.Y * h);
        // For a copy of 200 by 100 with its pivot at (0.5, 0.5), xMin is -100 and yMin is -50:
        // TopRight gives (100, 50), Left (-100, 0) and BottomMiddle (0, -50).
        Vector2? place = anchor switch
        {
            HandAnchor.TopLeft => new(xMin, -yMin),
            HandAnchor.TopMiddle => new(xMin + w / 2, -yMin),
            HandAnchor.TopRight => new(xMin + w, -yMin),
            HandAnchor.Left => new(xMin, yMin + h / 2),
            HandAnchor.Right => new(xMin + w, yMin + h / 2),
            HandAnchor.BottomLeft => new(xMin, -(yMin + h)),
            HandAnchor.BottomMiddle => new(xMin + w / 2, -(yMin + h)),
            HandAnchor.BottomRight => new(xMin + w, -(yMin + h)),
            _ => null,
        };
        // None and Middle name no place, and the picture then keeps the anchored position it had,
        // which Clear does not touch.
        if (place is { } local) visualTransform.AnchoredPosition = local;

        var scale = visualTransform.Scale;
        // The absolute value drops the sign of an earlier mirroring, so that placing the hand
        // twice at a left corner does not flip it back.
        visualTransform.Scale = new Vector2(MathF.Abs(scale.X) * scaleTable.GetValueOrDefault(anchor, 1), scale.Y);
        visualTransform.WorldRotation = rotationsTable.GetValueOrDefault(anchor);
    }
}
