/*
 * Keeps one frame per row and per column in step with the lines that the grid reports as filled.
 * Every preview update passes through OnPreviewUpdated, which treats an inactive preview as one
 * with no lines, so HideAll uses the same path.
 */
using Ironfern.Game.Controllers;

namespace Ironfern.Game.VFX;

/// <summary>Lights a frame around each line that the held shape would complete.</summary>
public sealed class LinePreviewGlowCtrl : Behaviour
{
    const float FadeSeconds = 0.12f;

    public required GridCtrl gridCtrl;
    /// <summary>
    /// Ordered as the grid numbers its rows: the frame at index 3 lights for row 3. The column
    /// frames follow the same rule.
    /// </summary>
    public required Node[] rowFrames;
    public required Node[] colFrames;

    public void HideAll() => OnPreviewUpdated(isActive: false);

    protected override void OnEnabled() => BoardClearEvents.LineClearPreviewUpdated += OnPreviewUpdated;

    protected override void OnDisabled() => BoardClearEvents.LineClearPreviewUpdated -= OnPreviewUpdated;

    void OnPreviewUpdated(bool isActive)
    {
        Light(rowFrames, isActive ? gridCtrl.FilledRows : []);
        Light(colFrames, isActive ? gridCtrl.FilledCols : []);
    }

    static void Light(Node[] frames, IReadOnlyList<int> lines)
    {
        foreach (var (index, frame) in frames.Index())
        {
            var isLit = lines.Contains(index);
            // Reads Active before the next statement changes it, so only a frame that was dark
            // fades in. One that stays lit across updates does not flicker, and one that goes dark
            // does so at once.
            if (isLit && !frame.Active) frame.TweenAlpha(1, FadeSeconds).From(0);
            frame.Active = isLit;
        }
    }
}
