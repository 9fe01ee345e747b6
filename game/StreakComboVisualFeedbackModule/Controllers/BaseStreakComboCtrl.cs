namespace Ironfern.StreakComboVisualFeedbackModule.Controllers;

/// <summary>A pooled popup beside the dropped shape. Each kind shows itself through a spawn of its own, with what it needs to say.</summary>
public abstract class BaseStreakComboCtrl : BaseRectTransformCtrl
{
    public virtual void Spawn(Vector2 startPosition) { }

    /// <summary>Keeps a popup of the given half width inside its parent, a margin from either side; only x moves.</summary>
    protected static Vector2 ClampedInside(Node? parent, Vector2 position, float halfWidth, float margin)
    {
        if (parent is null) return position;

        var halfParent = parent.Size.X / 2;
        var (lowest, highest) = (halfWidth - halfParent + margin, halfParent - halfWidth - margin);
        if (position.X < lowest) return position with { X = lowest };
        if (position.X > highest) return position with { X = highest };
        return position;
    }
}
