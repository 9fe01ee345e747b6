/*
 * Shows the title of the tutorial round in play and follows CurrentRoundIdx for changes. OnStarted
 * shows the canvas, fills in the title and then invokes onTutorialStarted. From then on a change
 * of the index runs UpdateRoundInfo, which starts a new title routine or, when no round is left,
 * invokes onTutorialCompleted.
 */
using Ironfern.TutorialModule.States;

namespace Ironfern.TutorialModule.Controllers;

/// <summary>The tutorial's overlay and the title of its round; it reports when the tutorial starts and when it is over.</summary>
public sealed class TutorialRoundInfoCtrl : Behaviour
{
    public required Node tutorialCanvas;
    public required Label txtRoundTitle;

    public readonly SceneEvent onTutorialStarted = new();
    public readonly SceneEvent onTutorialCompleted = new();

    Routine? _showTitle;
    /// <summary>
    /// True while the handler is attached, so a second enabling does not attach it twice.
    /// </summary>
    bool _following;

    protected override void OnEnabled()
    {
        if (!TutorialState.IsPlayingTutorial || _following) return;

        TutorialState.CurrentRoundIdx.ValueChanged += UpdateRoundInfo;
        _following = true;
    }

    protected override void OnStarted()
    {
        if (!TutorialState.IsPlayingTutorial)
        {
            tutorialCanvas.Hide();
            return;
        }

        tutorialCanvas.Show();
        UpdateRoundInfo();
        onTutorialStarted.Invoke();
    }

    protected override void OnDestroyed()
    {
        if (_following) TutorialState.CurrentRoundIdx.ValueChanged -= UpdateRoundInfo;
        _following = false;
    }

    void UpdateRoundInfo()
    {
        // Clearing the text and stopping the pending routine first keeps a delayed title from
        // appearing over a later round.
        txtRoundTitle.Text = "";
        _showTitle?.Stop();
        if (TutorialState.CurrentRound is not { } round)
        {
            onTutorialCompleted.Invoke();
            return;
        }

        var title = string.IsNullOrEmpty(round.roundLocalizationKey) ? "" : Translations.Find(round.roundLocalizationKey);
        if (title.Length == 0) return;

        var isFirst = TutorialState.CurrentRoundIdx.GetValue() == 0;
        // Round 0 gets its title at once; a later one waits delayBetweenRounds seconds, or 0
        // without a model.
        _showTitle = StartRoutine(ShowTitle(title, isFirst ? 0 : TutorialState.CurrentTutorialDataModel?.delayBetweenRounds ?? 0));
    }

    IEnumerator<Wait> ShowTitle(string title, float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        txtRoundTitle.Text = title;
    }
}
