using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Shows how far through its levels a journey is. A saga has no end, and shows nothing.</summary>
public sealed class LevelProgressBarCtrl : Behaviour
{
    public required Node progressBarRoot;
    public required Slider progressSlider;
    public required Label progressText;

    public void SetProgress()
    {
        var (level, count) = (JourneyState.CurrentLevelIndex + 1, JourneyState.GetLevelCount());
        progressSlider.Value = level < 2 ? 0 : (float)level / count;
        progressText.Text = $"{level}/{count}";
    }

    protected override void OnStarted()
    {
        var isWanted = GameServerState.GameServerConfig.JourneyConfig.GetValue() is { showProgressOnPlayButton: true };
        if (isWanted && !SagaState.IsSagaEnabled) SetProgress();
        else progressBarRoot.Hide();
    }
}
