using System.Globalization;
using Ironfern.AppModule.Queries;
using Ironfern.DateTimeModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;
using Zandrel;

namespace Ironfern.ReviewModule.States;

/// <summary>Whether the player may be asked for a rating now, and what the popup is holding.</summary>
public static class ReviewUsState
{
    public const string MainMenuState = "main-menu";
    public const string GameFailedState = "game-failed";
    public const string GameSuccessState = "game-success";
    public const string HasReviewedKey = "has-reviewed";
    public const string LastSeenKey = "last-seen-review-popup-time";

    const long TicksPerMinute = TimeSpan.TicksPerMinute;

    public static GenericObservable<int> Rating { get; } = new(0);

    /// <summary>Set once a prompt was started in this run of the game: a player is asked at most once a run.</summary>
    public static bool SawThisPlaySession { get; set; }

    public static ReviewUsConfigDataModel? Config => GameServerState.GameServerConfig.ReviewUsConfig.GetValue();

    /// <summary>Once a rating was sent, also a low one, the player is never asked again.</summary>
    public static bool HasReviewed
    {
        get => Prefs.GetInt(HasReviewedKey) > 0;
        set => Prefs.SetInt(HasReviewedKey, value ? 1 : 0);
    }

    /// <summary>Within the cool-down after the popup last showed. A stored time that is not a number counts as never.</summary>
    public static bool HasSeenRecently
    {
        get
        {
            var stored = long.TryParse(Prefs.GetString(LastSeenKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;
            var minutes = (long)(Config?.minutesBetweenReviewUsPopups ?? 0);
            return GetNowQry.Execute().Ticks - stored < minutes * TicksPerMinute;
        }
    }

    public static bool WillShowReview =>
        Config is not null && !HasReviewed && !HasSeenRecently && !SawThisPlaySession && GetAppStateQry.Execute() switch
        {
            MainMenuState => WillShowAppStartReview,
            GameSuccessState or GameFailedState => WillShowInGameReview,
            _ => false,
        };

    public static bool WillShowAppStartReview => Config?.showReviewUsPopupAppStarts?.Contains(SDK.Stats.AppStartCount) == true;

    public static bool WillShowInGameReview => GameStates.GameMode switch
    {
        GameModes.Classic => WillShowClassicReview,
        GameModes.Journey => WillShowJourneyReview,
        _ => false,
    };

    public static bool WillShowClassicReview =>
        ScoreState.CurrentBestScoreType != ScoreTypes.None && GameStats.PlayerTotalClassicPlaySessions >= (Config?.showReviewUsPopupAfterClassicGames ?? 0);

    public static bool WillShowJourneyReview =>
        Config?.showReviewUsPopupAfterJourneyLevels?.Contains(JourneyState.LastCompletedLevelIndex() + 1) == true;

    public static void SetLastSeenTime()
    {
        Prefs.SetString(LastSeenKey, GetNowQry.Execute().Ticks.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }
}
