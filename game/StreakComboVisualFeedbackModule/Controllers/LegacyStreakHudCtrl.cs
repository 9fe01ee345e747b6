using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.StreakComboVisualFeedbackModule.Controllers;

/// <summary>The beating heart where the older streak lists place it.</summary>
public sealed class LegacyStreakHudCtrl : HeartStreakHudCtrl
{
    public override bool IsAvailable() => StreakState.ScoreStreakMechanicDataModel.LegacyHud.IncludesCurrentGame;
}
