using Ironfern.PoolModule.Controllers;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;

namespace Ironfern.StreakComboVisualFeedbackModule;

/// <summary>Words of praise in the dropped shape's colour, and perhaps sung.</summary>
public sealed class FeedbackTextSpawnableItem(
    Vector2 spawnPosition, PoolCtrl poolCtrl, float lengthInSeconds, string multilineText, Color shapeColor, Action voiceOver)
    : BaseStreakComboSpawnableItem(spawnPosition, poolCtrl, lengthInSeconds)
{
    public string MultilineText { get; } = multilineText;

    public Color ShapeColor { get; } = shapeColor;

    public Action VoiceOver { get; } = voiceOver;

    /// <summary>The voice is heard only with words that are seen.</summary>
    public override void Spawn()
    {
        if (Controller is not { } ctrl || ctrl.GetType() != typeof(FeedbackTextCtrl)) return;

        ((FeedbackTextCtrl)ctrl).Spawn(SpawnPosition, MultilineText, ShapeColor);
        VoiceOver();
    }
}
