/*
 * Works out where a lost game leads, and whether an interstitial comes first. HandleGameFailed
 * branches on the game mode; the classic and journey handlers report the loss, clear the save when
 * no revive can be offered, and leave a state and perhaps an advert in two pending fields.
 * TriggerPendingAdAndState then acts on those fields, so they must be filled before it runs. The
 * chosen state goes out through SetFailState in the failed context, where GameReviveCtrl listens
 * for the revive state. A record beaten during play is noted through ScoreEvents and changes
 * FinalState.
 */
using Ironfern.AdsModule.Commands;
using Ironfern.AdsModule.Queries;
using Ironfern.AnalyticsModule.Commands;
using Ironfern.DateTimeModule.Queries;
using Ironfern.Game.Commands;
using Ironfern.Game.Constants;
using Ironfern.Game.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.ReviewModule.States;
using Ironfern.ScoreModule.States;
using Zandrel;

namespace Ironfern.Game.Controllers;

/// <summary>Decides what follows a lost game: the offer of a revive, the results of a new record, or the game-over screen.</summary>
public sealed class GameFailedCtrl : Behaviour
{
    /// <summary>
    /// These strings are states of the failed context. GameReviveCtrl compares against Revive and
    /// sets GameOver or FinalState itself, so both classes must go on sharing these constants.
    /// </summary>
    public const string Revive = "revive";
    public const string Results = "results";
    public const string GameOver = "game-over";

    /// <summary>A journey that ends without an offer uses this placement too.</summary>
    public const string ClassicLosePlacement = "game_end_classic_lose_after_anim";

    /// <summary>
    /// Both fields are filled by the mode handlers and emptied once used, so that one loss leaves
    /// nothing behind for the next.
    /// </summary>
    string? _pendingFailState;
    string? _pendingAdPlacementId;

    /// <summary>The period of the last record that this game beat.</summary>
    public static ScoreTypes ScoreTypeAchievedThisGame { get; private set; }

    /// <summary>The screen on which a game that is not revived ends.</summary>
    public static string FinalState => ScoreTypeAchievedThisGame == ScoreTypes.None ? GameOver : Results;

    /// <summary>
    /// A missing or disabled config refuses at once. The count must be below the limit: with
    /// maxRevive at 1, a count of 0 passes and a count of 1 does not. Only then does the mode's own
    /// progress test run, and modes other than classic and journey get no revive.
    /// </summary>
    public bool CanRevive => GetReviveConfigQry.Execute(GameStates.GameMode) is { enabled: true } config
        && ReviveState.ReviveCount < config.maxRevive
        && GameStates.GameMode switch
        {
            GameModes.Classic => CanReviveClassic(config),
            GameModes.Journey => CanReviveJourney(config),
            _ => false,
        };

    /// <summary>
    /// Changes only the failed context, not the app's default content, so listeners of that context
    /// alone decide which screen opens.
    /// </summary>
    public static void SetFailState(string newState)
    {
        Log.Info($"[MG][JQW-1612][GameFailedCtrl][SetFailState] -> newState: {newState}");
        ChangeAppStateCmd.Execute(RoundStates.Failed, newState);
    }

    public void SetPendingAd(string placementId) => _pendingAdPlacementId = placementId;

    public void SetPendingFailState(string newState) => _pendingFailState = newState;

    /// <summary>
    /// The branches only prepare the outcome; nothing changes state until the last call. A mode
    /// without its own handler goes to the game-over state with no revive and no advert.
    /// </summary>
    public void HandleGameFailed()
    {
        Log.Info("[MG][GameFailedCtrl] -> HandleGameFailed()");
        TriggerUserFunnelFirstGameEndEventCmd.Execute();
        switch (GameStates.GameMode)
        {
            case GameModes.Classic:
                HandleClassicFailed();
                break;
            case GameModes.Journey:
                HandleJourneyFailed();
                break;
            default:
                GenerateGameEndEvent();
                SetPendingFailState(GameOver);
                break;
        }

        TriggerPendingAdAndState();
    }

    /// <summary>
    /// The value is static and outlives this object, so without the reset a record from an earlier
    /// game would send this one to the results screen.
    /// </summary>
    protected override void OnCreated() => ScoreTypeAchievedThisGame = ScoreTypes.None;

    protected override void OnEnabled() => ScoreEvents.ScoreBeaten += OnScoreBeaten;

    protected override void OnDisabled() => ScoreEvents.ScoreBeaten -= OnScoreBeaten;

    /// <summary>
    /// A later record overwrites an earlier one, so when several periods are beaten the last event
    /// decides the type.
    /// </summary>
    static void OnScoreBeaten(ScoreTypes type, int score) => ScoreTypeAchievedThisGame = type;

    static bool CanReviveClassic(ReviveConfigDataModel config)
    {
        var shareOfBest = config.minimumTargetObjectivePercentageForRevive / 100 * ScoreState.BestEverScore;
        // The larger of the fixed minimum and the share of the best score is the bar, and a score
        // equal to it passes. The player's first game is refused whatever its score.
        return !GameStates.IsFirstGame && ScoreState.GetCurrentScore() >= MathF.Max(config.minimumScoreForRevive, shareOfBest);
    }

    static bool CanReviveJourney(ReviveConfigDataModel config)
    {
        var completion = JourneyState.GetCurrentGoalCompletionPercentage();
        // A completion of zero or less passes without meeting the minimum; any progress above zero
        // has to reach it.
        return completion <= 0 || completion >= config.minimumTargetObjectivePercentageForRevive;
    }

    static void GenerateGameEndEvent()
    {
        Log.Info("[MG][GameFailedCtrl][GenerateGameEndEvent]");
        var seconds = (GetNowQry.Execute() - GameStates.GameStartedDt).TotalSeconds;
        TriggerGameEndedEventCmd.Execute(
            ScreenNames.Game, GameStates.GameMode, seconds, GameStates.Rounds, GameStates.BankRefreshCount, TriggerGameEndedEventCmd.Lose);
        TriggerGameFinishedCmd.Execute(GameEndReason.Lose);
    }

    void HandleClassicFailed()
    {
        if (ShouldOfferRevive())
        {
            GenerateGameEndEvent();
            SDK.Analytics.LogEvent(
                "Screen_Shown", "type", "high_score", GameStates.GameMode.ToString(), "Game_End_Retry",
                new Dictionary<string, object?> { ["source"] = ScreenNames.Game });
            CheckOnlineAndRevive();
            return;
        }

        // The bank reports the loss of a classic game when it hears that there are no more revives, and so credits the chest. That
        // comes before the save goes: a kill between the two then replays the game's end, which credits each point once.
        GameEvents.NoMoreRevives?.Invoke();
        // Raised after NoMoreRevives, whose listeners still need the save to be there; swapping
        // the two would lose the replay described above.
        GameEvents.TriggerClearSave?.Invoke();
        SetPendingFailState(FinalState);
        // The interstitial is left out when the review prompt is about to appear, so the player
        // does not get both.
        if (!ReviewUsState.WillShowReview) SetPendingAd(ClassicLosePlacement);
    }

    void HandleJourneyFailed()
    {
        if (ShouldOfferRevive())
        {
            GenerateGameEndEvent();
            CheckOnlineAndRevive();
            return;
        }

        Log.Info("[MG][GameFailedCtrl][HandleGameFailed] -> Journey -> HERE");
        // With no offer to wait for, the journey's save goes at once, and this method reports the
        // end of the game itself before it raises NoMoreRevives.
        GameEvents.TriggerClearSave?.Invoke();
        GenerateGameEndEvent();
        GameEvents.NoMoreRevives?.Invoke();
        SetPendingFailState(GameOver);
        SetPendingAd(ClassicLosePlacement);
    }

    bool ShouldOfferRevive()
    {
        // Both values are read once, so the log line shows exactly what the decision was based on.
        var (offline, canRevive) = (IsOfflineQry.Execute(), CanRevive);
        Log.Info($"[MG][GameFailedCtrl][HandleGameFailed] -> {GameStates.GameMode} -> isOffline: {offline}, RevivesRemain: {canRevive}");
        return canRevive && !offline;
    }

    void CheckOnlineAndRevive()
    {
        Log.Info("[MG][JQW-1612][GameFailedCtrl][CheckOnlineAndRevive] -> "
            + $"HasCachedInterstitial: {SDK.Ads.HasCachedRewardedVideo}, IsOfflineQry: {IsOfflineQry.Execute()}");
        var hasVideo = GetRewardedVideoAdAvailableQry.Execute();
        // A revive is paid for with a rewarded video, so without one there is nothing to offer:
        // the save is dropped and the game is over. With one, the save stays while the player
        // decides.
        if (!hasVideo) GameEvents.TriggerClearSave?.Invoke();
        SetPendingFailState(hasVideo ? Revive : GameOver);
    }

    void TriggerPendingAdAndState()
    {
        Log.Info("[MG][GameFailedCtrl][TriggerPendingAd]");
        // With an advert pending, the state change is handed over as its callback instead of being
        // made here, so the next screen waits for the advert command to call back.
        if (string.IsNullOrEmpty(_pendingAdPlacementId)) TriggerPendingState();
        else ShowInterstitialCmd.Execute(_pendingAdPlacementId, TriggerPendingState);
        _pendingAdPlacementId = null;
    }

    void TriggerPendingState()
    {
        Log.Info($"[MG][JQW-1612][GameFailedCtrl][TriggerPendingState] {_pendingFailState}");
        // An empty state means there is nothing to do. As the field is emptied after use, a
        // repeated callback changes nothing.
        if (string.IsNullOrEmpty(_pendingFailState)) return;

        SetFailState(_pendingFailState);
        _pendingFailState = null;
    }
}
