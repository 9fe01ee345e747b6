using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.StreakComboVisualFeedbackModule.Controllers;

/// <summary>The beating heart for journey levels with a score goal, where it stands beside the score bar.</summary>
public sealed class HeartScoreStreakHudCtrl : HeartStreakHudCtrl
{
    public override bool IsAvailable() => IsScoreLevel() && StreakState.ScoreStreakMechanicDataModel.HeartHud.IncludesCurrentGame;
}
