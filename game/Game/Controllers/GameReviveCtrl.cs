/*
 * Runs the timed offer to continue a lost game. It opens when the failed context enters the revive
 * state, and a per-frame routine then drains countdownTimer and redraws the ring. The offer ends
 * in one of two ways: a click stops the routine and hands the outcome to the advert's callback, or
 * the timer runs out and HandleReviveTimeout ends the game. Both go through StopCountdown, which
 * keeps a click and a timeout from both taking effect.
 */
using Ironfern.AdsModule.Commands;
using Ironfern.AppModule.States;
using Ironfern.AudioModule;
using Ironfern.Game.Constants;
using Ironfern.Game.Queries;
using Ironfern.ReviewModule.States;

namespace Ironfern.Game.Controllers;

/// <summary>The offer of a revive: a countdown during which a rewarded advert buys a new bank on the same board.</summary>
public sealed class GameReviveCtrl : Behaviour
{
    const string FailedContext = RoundStates.Failed;
    /// <summary>
    /// This constant hides the class of the same name, which is why the code below writes
    /// States.ReviveState to reach the revive count and flag.
    /// </summary>
    const string ReviveState = GameFailedCtrl.Revive;
    const string RewardedPlacement = "revive_rewarded";
    const string JourneyLosePlacement = "game_end_journey_lose_after_anim";

    public required Node reviveCanvas;
    public required Label txtCountdown;
    public required Label txtRevives;
    public required Image imgCountdownCircle;

    /// <summary>Turns with the end of the ring, carrying a picture that fades as the time runs out.</summary>
    public required Node gradientPivot;

    public required Button btnRevive;
    /// <summary>
    /// The two fade limits are shares of the full ring, not seconds, and startFadingAt has to stay
    /// above fullyFadedBy because their difference is a divisor.
    /// </summary>
    public float startFadingAt = 0.3f;
    public float fullyFadedBy = 0.1f;
    public int countdownMax = 5;
    public float countdownTimer;

    public readonly SceneEvent onShowRevivePopup = new();
    public readonly SceneEvent onCountdownValueUpdated = new();
    public readonly SceneEvent onRevived = new();
    public readonly SceneEvent onRevivePopupTimedOut = new();

    Image? _gradientImage;
    Routine? _countdownRoutine;
    /// <summary>
    /// The whole second shown last, kept so that the update event fires on a change of number and
    /// not on every frame.
    /// </summary>
    int _previousValue;

    public void OnReviveBtnClicked()
    {
        // The countdown has to stop before the advert opens, or it could time out and end the game
        // while the video plays.
        StopCountdown();
        ShowRewardAdCmd.Execute(RewardedPlacement, RewardAdCallback);
    }

    public void SetReviveTextActive(bool isActive) => txtRevives.Active = isActive;

    public void SetReviveCanvasActive(bool isActive) => reviveCanvas.Active = isActive;

    public void RevivePopupTimedOut()
    {
        StopCountdown();
        onRevivePopupTimedOut.Invoke();
    }

    protected override void OnCreated()
    {
        btnRevive.onClick.Add(OnReviveBtnClicked);
        _gradientImage = gradientPivot.Find<Image>(includeInactive: true);
        SetReviveTextActive(false);
        SetReviveCanvasActive(false);
    }

    protected override void OnEnabled() => AppState.Subscribe(FailedContext, OnStateChanged);

    protected override void OnDisabled() => AppState.Unsubscribe(FailedContext, OnStateChanged);

    protected override void OnDestroyed() => btnRevive.onClick.Remove(OnReviveBtnClicked);

    void OnStateChanged()
    {
        // The context also carries the results, game-over and back states, which must not open the
        // offer.
        if (AppState.GetState(FailedContext) != ReviveState) return;

        SetReviveCanvasActive(true);
        StartCountdown();
        onShowRevivePopup.Invoke();
    }

    void StartCountdown()
    {
        // Stopping a running countdown also disables the button, so this has to come before the
        // button is enabled again.
        StopCountdown();
        btnRevive.Interactable = true;
        countdownTimer = countdownMax;
        UpdateUiValues();
        ShowRevivesLeft();
        _countdownRoutine = StartRoutine(Countdown());
    }

    void StopCountdown()
    {
        // With no routine running this does nothing, so it can be called repeatedly and leaves the
        // button as it was.
        if (_countdownRoutine is null) return;

        btnRevive.Interactable = false;
        _countdownRoutine.Stop();
        _countdownRoutine = null;
    }

    void ShowRevivesLeft()
    {
        if (GetReviveConfigQry.Execute(GameStates.GameMode) is not { showReviveCountToPlay: true } config) return;

        // With maxRevive at 3 and one revive used, the label shows 2.
        txtRevives.Text = $"Continues Remaining: {config.maxRevive - States.ReviveState.ReviveCount}";
        SetReviveTextActive(true);
    }

    IEnumerator<Wait> Countdown()
    {
        while (countdownTimer > 0)
        {
            countdownTimer -= Clock.Delta;
            UpdateUiValues();
            yield return Wait.EndOfFrame;
        }

        HandleReviveTimeout();
    }

    void UpdateUiValues()
    {
        var fill = Maths.Clamp01(countdownTimer / countdownMax);
        imgCountdownCircle.FillAmount = fill;
        // The pivot turns in the direction in which the ring fills, so that it stays at the moving
        // end: half a ring gives 180 degrees, negative when clockwise.
        gradientPivot.Rotation = fill * (imgCountdownCircle.Fill == Fill.Clockwise ? -360 : 360);
        // With the default limits the picture is opaque down to a fill of 0.3 and gone at 0.1; at
        // 0.2 the sum is 0.1 / 0.2, or half transparent. Clamping covers the values outside that
        // range.
        _gradientImage?.Color = Color.White.WithAlpha(Maths.Clamp01((fill - fullyFadedBy) / (startFadingAt - fullyFadedBy)));

        // The cast drops the fraction, so 4.9 seconds shows as 4, and a last step slightly below
        // zero still shows 0.
        var seconds = (int)countdownTimer;
        txtCountdown.Text = $"{seconds:0}";
        if (seconds == _previousValue) return;

        _previousValue = seconds;
        onCountdownValueUpdated.Invoke();
    }

    void RewardAdCallback(bool didPlayReward)
    {
        AudioManager.Instance?.UnmuteMusicVolume();
        if (!didPlayReward)
        {
            // An advert that gave no reward ends the game here, as the countdown has already
            // stopped and would not do it.
            ChangeAppStateCmd.Execute(FailedContext, GameFailedCtrl.GameOver);
            return;
        }

        onRevived.Invoke();
        // The failed context is left first and the default content after it; Revived is raised
        // only once both have gone back.
        ChangeAppStateCmd.Execute(FailedContext, AppState.BackStateName);
        ChangeAppStateCmd.Execute(AppState.DefaultContent, AppState.BackStateName);
        GameEvents.Revived?.Invoke();
    }

    void HandleReviveTimeout()
    {
        btnRevive.Interactable = false;
        HideBannerAdCmd.Execute();
        if (GameStates.GameMode == GameModes.Journey) ShowInterstitialCmd.Execute(JourneyLosePlacement);
        if (GameStates.GameMode == GameModes.Classic && !ReviewUsState.WillShowReview) ShowInterstitialCmd.Execute(GameFailedCtrl.ClassicLosePlacement);

        // Set before the event, so that its listeners already read the refusal.
        States.ReviveState.DidRevive = false;
        GameEvents.DidNotRevive?.Invoke();
        ChangeAppStateCmd.Execute(FailedContext, GameFailedCtrl.FinalState);
        RevivePopupTimedOut();
    }
}
