/*
 * Keeps one goal's display in step with its progress. SetData stores the goal, lets the subclass
 * find its record, subscribes to its events and may register the node as a landing place, all
 * while the item is invisible; Display then reveals it. A refresh runs from RefreshProgress
 * through SetProgress to OnProgress, which plays the progressed or the reached sequence when the
 * count has changed. _previousCount and goalCompleted keep those sequences from being repeated.
 */
using Ironfern.GoalModule.Queries;
using Ironfern.SequencerModule.Controllers;
using Ironfern.UiModule;

namespace Ironfern.GoalModule.Controllers;

/// <summary>One goal on screen: how many are still missing, or a tick. Its node is where that goal's flights land.</summary>
public abstract class GoalHudItemViewCtrl : BaseRectTransformCtrl
{
    public Node? infoCanvasGroup;
    public Node? goalInProgressParent;
    public Label? goalTargetText;
    public SequencerCtrl? goalProgressedSequencer;
    public Node? goalCompleteParent;
    public Image? tick;
    public Color tickCompletionColour = Color.White;
    public SequencerCtrl? goalReachedSequencer;

    public readonly SceneEvent onItemDisplayed = new();

    protected JourneyGoalTargetDataModel? goalTargetData;
    protected int _currentCount;
    /// <summary>
    /// The last count that OnProgress has taken in. It starts at 0, so a first progress of 0 plays
    /// nothing.
    /// </summary>
    protected int _previousCount;
    /// <summary>
    /// Blocks a second reached sequence until SetGoalCompleteStatus(false) clears it.
    /// </summary>
    protected bool goalCompleted;

    /// <summary>Unseen until the item is revealed. Its own node, unless the scene gives another.</summary>
    public Node canvasGroup { get => field ?? Node; set; }

    public string? GoalGuid => goalTargetData?.targetType;

    /// <summary>
    /// The key of its place among the HUD's targets: its target's text, but "score" for a score goal however it is spelt, so that the
    /// announced score flies to the one bar that stands for it.
    /// </summary>
    public string? HudTargetKey => GoalKinds.Of(GoalGuid) == JourneyGoalType.Score ? GoalTypes.Score : GoalGuid;

    /// <summary>
    /// Zero until SetData has run, and IsGoalComplete is then already true for a count of 0.
    /// </summary>
    public int CurrentGoalTarget => goalTargetData?.targetValue ?? 0;

    public void SetData(JourneyGoalTargetDataModel data, bool addToHudTarget, float startingInfoOpacity)
    {
        canvasGroup.Alpha = 0;
        goalTargetData = data;
        // The order matters: OnDataSet subscribes to the record that is looked up here and reads
        // its count, and both the lookup and the HUD key need goalTargetData.
        SetTargetDataModel();
        OnDataSet();
        if (addToHudTarget) AddRectToLut();
        infoCanvasGroup?.Alpha = startingInfoOpacity;
    }

    public virtual void Display(bool showGameOverInfo)
    {
        canvasGroup.Alpha = 1;
        onItemDisplayed.Invoke();
        if (showGameOverInfo) ShowGameOverInfo();
        else RefreshProgress();
    }

    public virtual bool IsGoalComplete() => _currentCount >= CurrentGoalTarget;

    public virtual void FadeInfo(float alphaValue, float duration) => infoCanvasGroup?.TweenAlpha(alphaValue, duration);

    /// <summary>
    /// Public because FlyGoalsToHudCtrl also calls it when a popup item lands, which plays the
    /// sequence without any change of count.
    /// </summary>
    public virtual void GoalProgressed() => StartRoutine(DoGoalProgressedSequence());

    protected abstract int GetCurrentGoalProgress();

    protected abstract void SubscribeGoalEvents();

    protected abstract void UnsubscribeGoalEvents();

    /// <summary>Looks up the mechanic's own record of <see cref="goalTargetData"/>.</summary>
    protected abstract void SetTargetDataModel();

    protected override void OnCreated() => SetTickColour(tickCompletionColour);

    protected override void OnEnabled() => ResubscribeGoalEvents();

    protected override void OnDisabled() => UnsubscribeGoalEvents();

    protected override void OnDestroyed()
    {
        UnsubscribeGoalEvents();
        if (HudTargetKey is { } key) UiManager.Instance?.RemoveHudTargetRectTransform(key, GetRectTransform);
    }

    protected virtual void ResubscribeGoalEvents()
    {
        // Enabling and SetData may come in either order: enabling without data does nothing here,
        // and data set on an inactive node waits for OnEnabled.
        if (goalTargetData is null || !Node.ActiveInHierarchy) return;

        // Both OnEnabled and OnDataSet lead here, so the old subscription is removed first to keep
        // one landing from being handled twice.
        UnsubscribeGoalEvents();
        SubscribeGoalEvents();
    }

    protected virtual void OnDataSet()
    {
        ResubscribeGoalEvents();
        RefreshProgress();
    }

    protected virtual void RefreshProgress() => SetProgress(GetCurrentGoalProgress());

    protected virtual void SetProgress(int progress)
    {
        _currentCount = progress;
        OnProgress();
    }

    protected virtual void OnProgress()
    {
        // With a target of 8, going from 3 to 5 plays the progressed sequence, going from 5 to 8
        // the reached one, and another refresh at 8 stops here.
        if (_currentCount == _previousCount) return;

        // Stored before the activity check, so a change taken in while the node is inactive is not
        // played when it becomes active again.
        _previousCount = _currentCount;
        if (!Node.ActiveInHierarchy) return;

        if (IsGoalComplete()) GoalReached();
        else GoalProgressed();
    }

    /// <summary>Writes how many are missing; nothing once the goal is met or passed.</summary>
    protected void ShowRemaining() => SetProgressText(IsGoalComplete() ? "" : $"{CurrentGoalTarget - _currentCount}");

    protected virtual void SetProgressText(string text) => goalTargetText?.Text = text;

    protected virtual void SetGoalCompleteStatus(bool isComplete)
    {
        goalCompleted = isComplete;
        SetGoalCompleteActive(isComplete);
        SetGoalInProgressActive(!isComplete);
    }

    protected virtual void SetGoalCompleteActive(bool isActive) => goalCompleteParent?.SetActive(isActive);

    protected virtual void SetGoalInProgressActive(bool isActive) => goalInProgressParent?.SetActive(isActive);

    protected virtual void SetTickColour(Color color) => tick?.Color = color;

    protected virtual void ShowGameOverInfo()
    {
        RefreshProgress();
        ShowRemaining();
        // Clears goalCompleted, so that a goal reached during play can pass the guard in
        // GoalReached once more.
        SetGoalCompleteStatus(false);
        // Asked directly, because the refresh above plays nothing when the count is the same as at
        // the last one.
        if (GetCurrentGoalProgress() >= CurrentGoalTarget) GoalReached();
    }

    protected virtual void GoalReached()
    {
        // Progress beyond the target gets this far as well, and must not replay the sequence.
        if (goalCompleted) return;

        SetGoalCompleteStatus(true);
        StartRoutine(DoGoalReachedSequence());
    }

    protected virtual IEnumerator<Wait> DoGoalProgressedSequence() => Play(goalProgressedSequencer);

    protected virtual IEnumerator<Wait> DoGoalReachedSequence() => Play(goalReachedSequencer);

    /// <summary>
    /// Starts the sequencer and ends without waiting for it; with no sequencer it does nothing.
    /// </summary>
    static IEnumerator<Wait> Play(SequencerCtrl? sequencer)
    {
        sequencer?.Play();
        yield break;
    }

    void AddRectToLut()
    {
        // A goal without a text has no key to be found by, so it is not registered.
        if (!string.IsNullOrEmpty(HudTargetKey)) UiManager.Instance?.AddHudTargetRectTransform(HudTargetKey, GetRectTransform);
    }
}
