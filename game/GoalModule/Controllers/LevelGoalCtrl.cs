/*
 * Listens for the goals of a Journey level and carries out its win once. OnEnabled follows the
 * listed goals, or the level's single goal when none of those can be followed; each goal handler
 * ends in CheckTargetRules, which asks whether everything is met before it calls ChangeState. A
 * continued level and ForceGameSuccess reach ChangeState without a goal event. ChangeState reports
 * the win, moves the journey on, finishes the game and changes the app state. The handlers stay
 * attached while the node is disabled, and go in OnDestroyed.
 */
using System.Runtime.CompilerServices;
using Ironfern.AdsModule.Commands;
using Ironfern.AnalyticsModule.Commands;
using Ironfern.AnalyticsModule.States;
using Ironfern.AppModule.States;
using Ironfern.AwardsModule.Services;
using Ironfern.AwardsModule.States;
using Ironfern.BalloonModule.States;
using Ironfern.BoxMechanicModule.States;
using Ironfern.ButterflyModule.States;
using Ironfern.DateTimeModule.Queries;
using Ironfern.FireworksModule.States;
using Ironfern.Game.Commands;
using Ironfern.Game.Constants;
using Ironfern.GemModule.States;
using Ironfern.GoalModule.Queries;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;
using Zandrel;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Decides when a level is won, and records the win.</summary>
public sealed class LevelGoalCtrl : LevelGoalBaseCtrl
{
    const string Tag = "[MG][LevelGoalCtrl]";
    const string WinScreen = "Game_Win";

    public string _stateOnGoal = RoundStates.Success;
    public required bool triggerEvents;

    // The scene outlives its level: once the journey has moved on, these handlers would judge the next one.
    bool _isWon;

    static JourneyConfigDataModel JourneyConfig => GameServerState.GameServerConfig.JourneyConfig.GetValue();

    protected override void OnEnabled()
    {
        if (GameStates.GameMode != GameModes.Journey) return;

        Listen(ref GameEvents.ForceGameSuccess, ForceGameSuccess, true);
        if (!HandleMultiGoals()) HandleSingleGoal();
    }

    /// <summary>
    /// A save is restored before anyone listens, and may meet goals that have been lowered since. A goal met then never announces
    /// itself again, so the level would stay unwon for good.
    /// </summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        var isContinuedLevel = GameStates.GameMode == GameModes.Journey && GameStates.GameStartType == GameStartTypes.Continue;
        // The goals are judged here only for a continued level; a new one waits for its events.
        if (isContinuedLevel && AreGoalsMet()) ChangeState();
    }

    protected override void OnDestroyed()
    {
        GameEvents.ForceGameSuccess -= ForceGameSuccess;
        // Goes through all kinds instead of remembering which were followed: removing a handler
        // that was not added does nothing, and a kind without an event gives null.
        foreach (var kind in Enum.GetValues<JourneyGoalType>()) Follow(kind, false);
    }

    static void Listen(ref Action? goalEvent, Action handler, bool follow)
    {
        // Removing first keeps the handler at one subscription however often OnEnabled runs. The
        // event comes by ref because adding or removing makes a new delegate, which must be stored
        // back in the field.
        goalEvent -= handler;
        if (follow) goalEvent += handler;
    }

    /// <summary>The listed goals, or else the level's own goal, as they stand now.</summary>
    static bool AreGoalsMet() => DidCompleteAllMultiGoalsQry.Execute() ?? JourneyState.GetCurrentLevelGoalType() switch
    {
        JourneyGoalType.Score => GetSingleLevelGoalQry.Execute<LevelScoreGoalDataModel>()?.IsCompleted() == true,
        JourneyGoalType.Gems => GemsState.DidCompleteGemsGoal(),
        JourneyGoalType.Balloons => BalloonState.DidCompleteBalloonsGoal(),
        JourneyGoalType.Fireworks => FireworksState.DidCompleteFireworks(),
        JourneyGoalType.Butterflies => ButterflyState.DidCompleteButterflyGoal(),
        JourneyGoalType.Boxes => BoxMechanicState.DidCompleteBoxes(),
        _ => false,
    };

    static void UpdateDdaStats() => InvHandDdaState.UpsertCurrentJourneyAttempts(didUseDebug: true);

    static void ReportWin()
    {
        // ChangeState calls this before MarkLevelWon, so the events go out before the win changes
        // the journey's state.
        TriggerJourneyLevelWonEventCmd.Execute();
        TriggerGameCompleteEventCmd.Execute(didWin: true);

        // The whole time since the start, in seconds: 2 minutes and 5 seconds give 125, where the
        // Seconds property would give 5.
        var seconds = (GetNowQry.Execute() - GameStates.GameStartedDt).TotalSeconds;
        TriggerGameEndedEventCmd.Execute(
            "Game", GameStates.GameMode, seconds, GameStates.Rounds, GameStates.BankRefreshCount, TriggerGameEndedEventCmd.Win);
        SDK.Analytics.LogEvent(ScreenChain.JourneyScreen(WinScreen) with { Payload = new() { ["source"] = AnalyticsState.ScreenNameGame } });
    }

    static void HandleJourneyMapProgress()
    {
        // Clears what an earlier win left, since the legacy pathway only adds flags to this value.
        AwardsState.AwardRevealType = AwardRevealType.None;
        JourneyState.MarkLevelWon();
        // Read after MarkLevelWon, so that a journey completed by this very win is passed on as
        // completed.
        SagaState.SetCurrentJourneyCompleted(JourneyState.JourneyCompleted);
        if (JourneyConfig.exitJourneyWhenGainingReward)
        {
            HandLegacyPathway();
            return;
        }

        if (JourneyState.IsAwardLevel()) AwardsState.UnlockCurrentAward();
        if (JourneyState.JourneyCompleted) AwardsState.AwardRevealType = AwardRevealType.JourneyComplete;
    }

    static void HandLegacyPathway()
    {
        // The flags add up, so a level that is both an award level and a milestone asks for both
        // reveals, whereas the other pathway asks for JourneyComplete or nothing. The save comes
        // last, when all of them are set.
        if (JourneyState.IsAwardLevel())
        {
            AwardsState.AwardRevealType |= AwardRevealType.RevealAward;
            AwardsState.UnlockCurrentAward();
        }

        if (JourneyState.IsMilestoneLevel()) AwardsState.AwardRevealType |= AwardRevealType.RevealJourneyImage;
        if (JourneyState.JourneyCompleted) AwardsState.AwardRevealType |= AwardRevealType.JourneyComplete;
        AwardsService.SaveData();
    }

    bool HandleMultiGoals()
    {
        const string step = Tag + "[HandleMultiGoals]";
        Log.Info(step);
        var goals = GetEnabledLevelGoalsQry.Execute();
        if (goals is null or [])
        {
            Log.Info($"{step} -> goals is {(goals is null ? "null" : "empty")}");
            return false;
        }

        // Stays false when no listed kind is known, and OnEnabled then falls back to the single
        // goal as it does for an empty list.
        var followsAny = false;
        foreach (var targetType in goals.Select(goal => goal.targetType).OfType<string>())
        {
            Log.Info($"{step} -> currentGoalType: {targetType.ToLowerInvariant()}");
            // Two goals of one kind still leave a single subscription, because Listen removes the
            // handler before adding it.
            if (Follow(GoalKinds.Of(targetType), true) is not { } eventName) continue;

            Log.Info($"{step} -> subscribe to {eventName}");
            followsAny = true;
        }

        return followsAny;
    }

    void HandleSingleGoal() => Follow(JourneyState.GetCurrentLevelGoalType(), true);

    /// <summary>Starts or stops listening to a kind of goal, and answers its event's name; null for an unknown kind.</summary>
    string? Follow(JourneyGoalType kind, bool follow)
    {
        return kind switch
        {
            JourneyGoalType.Score => On(ref ScoreEvents.CurrentScoreChanged, ScoreStateOnCurrentScoreChanged),
            JourneyGoalType.Balloons => On(ref BalloonEvents.AllBalloonsCollected, BalloonStateOnAllBalloonsCollected),
            JourneyGoalType.Gems => On(ref GemEvents.AllGemsCollected, GemsStateOnAllGemsCollected),
            JourneyGoalType.Fireworks => On(ref FireworksEvents.AllFireworksCollected, FireworksStateOnAllFireworksCollected),
            JourneyGoalType.Butterflies => On(ref ButterflyEvents.AllButterfliesCollected, ButterflyStateOnAllButterfliesCollected),
            JourneyGoalType.Boxes => On(ref BoxMechanicEvents.AllBoxesCollected, BoxStateOnAllBoxesCollected),
            JourneyGoalType.Flowers => On(ref FlowerEvents.AllFlowersCollected, FlowerStateOnAllFlowersCollected),
            _ => null,
        };

        // The compiler fills in the text of the first argument: ScoreEvents.CurrentScoreChanged is
        // cut at its last dot, and CurrentScoreChanged is returned for the log.
        string On(ref Action? goalEvent, Action handler, [CallerArgumentExpression(nameof(goalEvent))] string hubAndEvent = "")
        {
            Listen(ref goalEvent, handler, follow);
            return hubAndEvent.Split('.')[^1];
        }
    }

    void ScoreStateOnCurrentScoreChanged() => CheckTargetRules();

    void BalloonStateOnAllBalloonsCollected() => OnAllCollected();

    void GemsStateOnAllGemsCollected() => OnAllCollected();

    void FireworksStateOnAllFireworksCollected() => OnAllCollected();

    void ButterflyStateOnAllButterfliesCollected() => OnAllCollected();

    void BoxStateOnAllBoxesCollected() => OnAllCollected();

    void FlowerStateOnAllFlowersCollected() => OnAllCollected();

    /// <summary>
    /// The compiler passes the calling method's name, so the log can tell the kinds apart only
    /// while each has a handler of its own.
    /// </summary>
    void OnAllCollected([CallerMemberName] string handler = "")
    {
        Log.Info($"{Tag}[{handler}]");
        CheckTargetRules();
    }

    void CheckTargetRules()
    {
        // Asked anew on every event, because one finished kind does not settle a level with
        // several: with gems and balloons listed, the first to finish gets false and play goes on.
        // Null means that the list gives no answer, and the single goal decides.
        var allMet = DidCompleteAllMultiGoalsQry.Execute();
        Log.Info($"{Tag}[CheckTargetRules] -> did complete all goals: {allMet}");

        // A single collectible goal raises its event only when it is met; the score raises one for every change.
        if (allMet ?? GetSingleLevelGoalQry.Execute<LevelScoreGoalDataModel>()?.IsCompleted() ?? true) ChangeState();
    }

    void ChangeState()
    {
        if (_isWon) return;
        // Set before the steps below, so that an event raised by one of them cannot start the win
        // a second time.
        _isWon = true;

        HideBannerAdCmd.Execute();
        // triggerEvents holds back just the reports; the journey's progress and the change of app
        // state go ahead without it.
        if (GameStates.GameMode == GameModes.Journey && triggerEvents) ReportWin();
        HandleJourneyMapProgress();
        TriggerGameFinishedCmd.Execute(GameEndReason.Win);
        ChangeAppStateCmd.Execute(AppState.DefaultContent, _stateOnGoal);
    }

    void ForceGameSuccess()
    {
        // ChangeState makes the same check, but by then a second call would already have written
        // the debug attempt to the stats.
        if (_isWon) return;

        // The flag is up only while the win is carried out, so code that ChangeState runs directly
        // can see that it was forced, and the next level starts without it.
        GameStates.DidUseDebug = true;
        UpdateDdaStats();
        ChangeState();
        GameStates.DidUseDebug = false;
    }
}
