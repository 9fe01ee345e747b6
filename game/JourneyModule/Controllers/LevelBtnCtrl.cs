/*
 * Names the level on a play button and starts it on a click: Init stores the controller and index
 * and writes the label, which SetSagaLevel then replaces from SagaState while the saga is on.
 */
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>A button that plays one level of the journey.</summary>
public sealed class LevelBtnCtrl : BaseBtnCtrl
{
    /// <summary>
    /// Guards only the text that Init writes; with the saga on, SetSagaLevel sets the label
    /// regardless.
    /// </summary>
    public bool setButtonLabelText = true;

    /// <summary>The fade of the label in a new journey's first lobby, which changes the text itself.</summary>
    public LevelBtnTextTransitionCtrl? levelBtnTextTransitionCtrl;

    public Label? _buttonLabel;

    JourneyCtrl? _journeyCtrl;
    int _levelIdx;

    public static string JourneyCompleteLabel => Translations.Get("Headers/JourneyCompleteHeader");

    public static string PlayLabel(int levelIdx) => $"Play Level {levelIdx + 1}";

    public void Init(JourneyCtrl journeyCtrl, int idx)
    {
        (_journeyCtrl, _levelIdx) = (journeyCtrl, idx);
        _buttonLabel ??= Node.Find<Label>(includeInactive: true);
        if (setButtonLabelText) _buttonLabel?.Text = PlayLabel(idx);
        SetSagaLevel();
    }

    public void SetSagaLevel()
    {
        if (!SagaState.IsSagaEnabled) return;

        // JustLoadedNewJourney stays set until the label's fade is done, so the old journey's end
        // shows first and the fade swaps in the next level.
        var isBetweenJourneys = JourneyState.JourneyCompleted || SagaState.JustLoadedNewJourney;
        _buttonLabel?.Text = isBetweenJourneys ? JourneyCompleteLabel : PlayLabel(SagaState.GetLevelIdx());
    }

    protected override void OnBtnClicked()
    {
        base.OnBtnClicked();
        if ((_journeyCtrl ??= JourneyCtrl.Instance) is not { } journey) return;

        SetInteractable(false);
        journey.PlayLevel(_levelIdx);
    }
}
