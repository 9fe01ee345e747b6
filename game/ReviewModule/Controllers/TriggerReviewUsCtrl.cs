using Ironfern.ReviewModule.States;

namespace Ironfern.ReviewModule.Controllers;

/// <summary>What the three moments that may ask for a rating share: a pause, then the popup's context.</summary>
public abstract class TriggerReviewUsCtrl : Behaviour
{
    public float timeDelayBeforeShow = 1;
    public string appContext = "review-us";
    public string appState = "show";

    protected IEnumerator<Wait> ShowAfterDelay()
    {
        yield return Wait.Seconds(timeDelayBeforeShow);
        ChangeAppStateCmd.Execute(appContext, appState);
    }

    /// <summary>Asks only if the rules allow it when the moment comes, not when it was foreseen.</summary>
    protected IEnumerator<Wait> CheckThenShow()
    {
        if (!ReviewUsState.WillShowReview) yield break;

        yield return Wait.Seconds(timeDelayBeforeShow);
        ChangeAppStateCmd.Execute(appContext, appState);
        ReviewUsState.SawThisPlaySession = true;
    }
}
