/*
 * Shows one of two play buttons for the current level and carries out the start of a level.
 * Generate runs on start and when the journey's data changes; it waits for a known level index,
 * then PrepareButtons picks the button and ties it to this controller. A level starts through
 * LevelClicked, or through PlayLevel, which moves the current level first. OnCreated resets the
 * journey state and finishes an earlier win before the buttons are prepared.
 */
using Ironfern.Game.Controllers;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.ScoreModule.States;
using Ironfern.SpecialShapes.States;
using Ironfern.StreakComboVisualFeedbackModule.States;
using Ironfern.UiModule.Controllers;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Prepares the lobby's play buttons for the current level, and starts that level.</summary>
public sealed class JourneyCtrl : Behaviour
{
    public bool generateOnStart = true;
    public Node? levelListContainer;
    public required LevelBtnCtrl playButton;

    /// <summary>Stands in for the play button until the player has started an activation journey's clock.</summary>
    public required LevelBtnCtrl playJourneyHomeButton;

    public required LoadSceneCtrl loadSceneCtrl;
    public Node? newJourneyComingSoon;
    public Button[] btnClassic = [];
    public Button[] btnClassicOldLobby = [];
    public JourneyMapAnimationCtrl? journeyMapAnimationCtrl;
    public required ActivationJourneyPlayerStartCtrl activationJourneyPlayerStartCtrl;

    bool _isGeneratingList;

    public static JourneyCtrl? Instance { get; private set; }

    public bool GenerateOnStart => generateOnStart;

    public void Generate() => StartRoutine(GenerateRoutine());

    public void Clear()
    {
        if (levelListContainer is not null) StartRoutine(levelListContainer.DestroyChildrenOnePerFrame());
    }

    /// <summary>Makes that level the current one, and starts it.</summary>
    public void PlayLevel(int levelIdx)
    {
        // The index goes first, because the level is then looked up from it; LevelClicked comes
        // last and starts whatever is current.
        JourneyState.CurrentLevelIndex = levelIdx;
        JourneyState.SetCurrentLevelFromLevelIdx();
        LevelClicked();
    }

    /// <summary>
    /// Clears what the previous run left behind, then sets the start type and mode, and loads the
    /// scene last, so that the game does not open on old state.
    /// </summary>
    public void LevelClicked()
    {
        activationJourneyPlayerStartCtrl.SetActivationStartDate();
        SpecialShapesState.ResetBeforeGame();
        StreakState.ResetBeforeGame();
        GameStates.ResetBeforeGame();
        ReviveState.ResetBeforeGame();

        GameStates.GameStartType = GameStartTypes.New;
        ScoreState.RestCurrentScore(notifyChange: true);
        GameStates.GameMode = GameModes.Journey;

        JourneyState.SetTimeLastPlayed();
        JourneyState.JourneyCompleted = false;
        loadSceneCtrl.LoadScene();
    }

    public void SetPlayButtonsActive(bool isActive) => playButton.Node.Active = playJourneyHomeButton.Node.Active = isActive;

    public void SetPlayButtonsInteractable(bool isInteractable)
    {
        playButton.SetInteractable(isInteractable);
        playJourneyHomeButton.SetInteractable(isInteractable);
    }

    protected override void OnCreated()
    {
        Instance = this;
        JourneyState.Reset();
        GameSuccessCtrl.FinishWinOfLastRun();
    }

    protected override void OnEnabled()
    {
        JourneyEvents.CurrentJourneyDataModelChanged += Generate;
        JourneyEvents.OnAwardRevealSequenceCompleted += AwardRevealSequenceCompleted;
        JourneyEvents.WaitingOnReveal += WaitingOnReveal;
    }

    protected override void OnStarted()
    {
        if (generateOnStart) Generate();
    }

    protected override void OnDisabled()
    {
        // A newer instance may already have registered itself, and must not be wiped out when the
        // old one goes away.
        if (Instance == this) Instance = null;
        JourneyEvents.CurrentJourneyDataModelChanged -= Generate;
        JourneyEvents.OnAwardRevealSequenceCompleted -= AwardRevealSequenceCompleted;
        JourneyEvents.WaitingOnReveal -= WaitingOnReveal;
    }

    IEnumerator<Wait> GenerateRoutine()
    {
        var hasJourney = JourneyState.GetJourneyDataModel() is not null;
        newJourneyComingSoon?.Active = !hasJourney;
        // The flag is tested after the notice is updated, so a repeated call still refreshes the
        // notice, while a second pass cannot run beside the first.
        if (!hasJourney || _isGeneratingList) yield break;

        _isGeneratingList = true;
        if (levelListContainer is not null) yield return StartRoutine(levelListContainer.DestroyChildrenOnePerFrame());
        // None means that the level is not known yet; the buttons stay as they are until it is.
        yield return Wait.While(() => JourneyState.CurrentLevelIndex == JourneyState.None);

        // The index may stand past the last level: with 40 levels, 39 still prepares a button and
        // 40 does not.
        if (JourneyState.CurrentLevelIndex < JourneyState.GetLevelCount()) PrepareButtons(JourneyState.CurrentLevelIndex);
        if (JourneyState.JourneyCompleted) SetPlayButtonsInteractable(false);
    }

    void PrepareButtons(int levelIdx)
    {
        // A progression journey is settled first, whether or not the saga is on. With neither, the
        // start time decides: null shows the home button, and once the clock runs the play button
        // takes its place.
        if (GetCurrentJourneyQry.Execute()?.AsProgressionEvent is { } progression)
        {
            if (!progression.IsReadyToBePlayed) playButton.SetInteractable(false);
            ShowOnly(playButton, levelIdx);
        }
        else if (SagaState.IsSagaEnabled) HandleSagaButtons(levelIdx);
        else ShowOnly(ActivationJourneyState.GetStartTime() is null ? playJourneyHomeButton : playButton, levelIdx);
    }

    void HandleSagaButtons(int currentLevelIndex) => ShowOnly(playButton, currentLevelIndex);

    void ShowOnly(LevelBtnCtrl button, int levelIdx)
    {
        SetLevelButton(button, levelIdx);
        playButton.Node.Active = button == playButton;
        playJourneyHomeButton.Node.Active = button == playJourneyHomeButton;
    }

    void SetLevelButton(LevelBtnCtrl levelBtnCtrl, int levelIdx) => levelBtnCtrl.Init(this, levelIdx);

    void WaitingOnReveal(bool isWaiting)
    {
        foreach (var button in btnClassic.Concat(btnClassicOldLobby)) button.Interactable = !isWaiting;
    }

    void AwardRevealSequenceCompleted()
    {
        // A finished journey has no next level to prepare; JourneyTickCtrl handles the same event
        // for that case.
        if (JourneyState.JourneyCompleted) return;

        // The two buttons share a place, and the one that was never prepared would start the journey over.
        PrepareButtons(JourneyState.CurrentLevelIndex);
        journeyMapAnimationCtrl?.AdvanceSelectionToNextLevel();
        journeyMapAnimationCtrl?.ScrollViewToLevelIndex(JourneyState.CurrentLevelIndex);
    }
}
