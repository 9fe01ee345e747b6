using Ironfern.SagaModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>In the first lobby of a new journey, fades the play button's label over from the old one's end to the next level.</summary>
public sealed class LevelBtnTextTransitionCtrl : Behaviour
{
    public required Label buttonLabel;
    public float duration;

    protected override void OnStarted()
    {
        if (SagaState.IsSagaEnabled && SagaState.JustLoadedNewJourney) DoTextTransition();
    }

    static void OnComplete() => SagaState.JustLoadedNewJourney = false;

    void DoTextTransition() => buttonLabel.TweenAlpha(0, duration).BackAndForth(2).OnPass(ChangeText).OnDone(OnComplete);

    void ChangeText() => buttonLabel.Text = LevelBtnCtrl.PlayLabel(SagaState.GetLevelIdx());
}
