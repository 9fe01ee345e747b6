using Ironfern.ScoreModule.States;

namespace Ironfern.TopScoreBannerModule.Controllers;

/// <summary>
/// During a classic game, shows which record the player is chasing and announces each one as it falls: once for every longer period
/// in a game, and not before the player has played a little, so that a first game is not drowned in records.
/// </summary>
public sealed class TopScoreCtrl : Behaviour
{
    const int SessionsBeforeAnnouncing = 2;

    public required TopScoreGoalPopupCtrl? topScoreGoalPopupCtrl;
    public required TopScoreNotifyPopupCtrl? topScoreNotifyPopupCtrl;
    public required TopScoreHudCtrl? topScoreGameHud;
    public required Sprite? dailyIcon;
    public required Sprite? weeklyIcon;
    public required Sprite? monthlyIcon;
    public required Sprite? yearlyIcon;
    public required Sprite? bestEverIcon;

    ScoreTypes _lastSeenScoreType;
    bool _popupWasSeen;

    /// <summary>The record that the corner is to show once the score has counted on to the points that raised it.</summary>
    TopScoreDto? _heldForScore;

    public static bool ShowTopScorePopup => GameServerState.GameServerConfig.ClassicConfig.GetValue().showTopScorePopupOnStart;

    /// <summary>The next longer period; the best ever after a year, and for anything that is not a period.</summary>
    public static ScoreTypes GetNextScoreType(ScoreTypes scoreType) => scoreType switch
    {
        ScoreTypes.Daily => ScoreTypes.Weekly,
        ScoreTypes.Weekly => ScoreTypes.Monthly,
        ScoreTypes.Monthly => ScoreTypes.Yearly,
        _ => ScoreTypes.BestEver,
    };

    public TopScoreDto TopScoreDtoForScoreType(ScoreTypes scoreType) => scoreType switch
    {
        ScoreTypes.Daily => new(ScoreState.DailyScore, ScoreState.TodayText, dailyIcon),
        ScoreTypes.Weekly => new(ScoreState.WeeklyScore, ScoreState.ThisWeekText, weeklyIcon),
        ScoreTypes.Monthly => new(ScoreState.MonthlyScore, ScoreState.ThisMonthText, monthlyIcon),
        ScoreTypes.Yearly => new(ScoreState.YearlyScore, ScoreState.ThisYearText, yearlyIcon),
        _ => new(ScoreState.BestEverScore, ScoreState.BestEverText, bestEverIcon),
    };

    public void ShowScoreTypePopup(ScoreTypes scoreType)
    {
        if (topScoreNotifyPopupCtrl is null) return;

        topScoreNotifyPopupCtrl.SetBanner(scoreType, ScoreState.GetScoreForType(scoreType));
        topScoreNotifyPopupCtrl.TriggerPopupIn(0);
    }

    protected override void OnEnabled()
    {
        ScoreEvents.ScoreBeaten += OnScoreBeaten;
        ScoreEvents.CurrentScoreChangedHudUpdate += ShowHeldRecord;
    }

    protected override void OnDisabled()
    {
        ScoreEvents.ScoreBeaten -= OnScoreBeaten;
        ScoreEvents.CurrentScoreChangedHudUpdate -= ShowHeldRecord;
    }

    /// <summary>
    /// The first game after the tutorial begins with the goal already seen. A game whose scene keeps the goal popup off the stage (every
    /// game but a classic one) has no record to open on, so the popup is not asked to show there.
    /// </summary>
    protected override void OnStarted()
    {
        _lastSeenScoreType = ScoreState.BestLastScoreType;
        if (GameStates.PreviousGameMode == GameModes.Tutorial) _popupWasSeen = true;

        var record = TopScoreDtoForScoreType(_lastSeenScoreType);
        topScoreGameHud?.SetHudValues(record);
        if (!ShowTopScorePopup || topScoreGoalPopupCtrl is not { Node.ActiveInHierarchy: true }) return;

        topScoreGoalPopupCtrl.SetPopupValues(record);
        topScoreGoalPopupCtrl.TriggerPopupIn(0);
    }

    /// <summary>
    /// The amounts are read from the records, which the check has already written. The corner waits for the score over the board, which
    /// counts on only as the flying points reach it, so that the record never reads more than the score that made it.
    /// </summary>
    void OnScoreBeaten(ScoreTypes scoreType, int amount)
    {
        if (GameStats.PlayerTotalPlaySessions < SessionsBeforeAnnouncing) return;
        if (scoreType is >= ScoreTypes.Daily and <= ScoreTypes.Yearly && GameStats.PlayerTotalPlaySessionsToday < SessionsBeforeAnnouncing) return;

        if (_lastSeenScoreType != ScoreState.LastScoreType)
        {
            _popupWasSeen = false;
            _lastSeenScoreType = ScoreState.LastScoreType;
        }

        _heldForScore = TopScoreDtoForScoreType(GetNextScoreType(_lastSeenScoreType));
        if (_popupWasSeen) return;

        ShowScoreTypePopup(ScoreState.LastScoreType);
        _popupWasSeen = true;
    }

    /// <summary>A record that the game's own score has set follows that score; the next one to beat shows at once.</summary>
    void ShowHeldRecord()
    {
        if (_heldForScore is not { } record) return;

        _heldForScore = null;
        if (record.score == ScoreState.GetCurrentScore()) topScoreGameHud?.FollowScore(record);
        else topScoreGameHud?.SetHudValues(record);
    }
}
