using Ironfern.AnalyticsModule.Commands;
using Ironfern.AppModule.Queries;
using Ironfern.DateTimeModule.Queries;
using Ironfern.Game.Commands;
using Ironfern.Game.Constants;
using Ironfern.Game.Queries;
using Ironfern.GamePersistenceModule.States;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.QueueModule.States;
using Ironfern.ScoreModule.States;
using Zandrel;

namespace Ironfern.Game.Controllers;

// The bank's share in the round: revives, and the reports of how a game began and ended.
public sealed partial class ShapeBankCtrl
{
    /// <summary>The game is lost for good, which has been reported as such.</summary>
    bool didNotRevive;

    /// <summary>Where the report that the last pause left sits in the queue; -1 while there is none.</summary>
    int _actionQueueIdx = -1;

    static double GameSeconds => (GetNowQry.Execute() - GameStates.GameStartedDt).TotalSeconds;

    /// <summary>Queues the report of an abandoned game, in case the program is never resumed.</summary>
    public void CheckAndSaveEvent() => TriggerGameEndEvent(saveToQueue: true);

    /// <summary>Takes back the report of the last pause. No frame runs while the program is paused, so the report is still where it was put.</summary>
    public void CheckAndClearEvent()
    {
        if (_actionQueueIdx >= 0) QueueState.RemoveIdxFromActionQueue(_actionQueueIdx);
        _actionQueueIdx = -1;
    }

    protected override void OnCreated()
    {
        GameEvents.Revived += OnRevived;
        GameEvents.DidNotRevive += DidNotRevive;
        GameEvents.NoMoreRevives += NoMoreRevives;
    }

    protected override void OnDestroyed()
    {
        GameEvents.Revived -= OnRevived;
        GameEvents.DidNotRevive -= DidNotRevive;
        GameEvents.NoMoreRevives -= NoMoreRevives;
        TriggerGameEndEvent(saveToQueue: false);
    }

    protected override void OnPause(bool paused)
    {
        CheckAndClearEvent();
        if (paused) CheckAndSaveEvent();
    }

    void ReportPlacement()
    {
        var followsRevive = ReviveState.GenerateReviveGameStartEvent;
        var isFirst = shapesPlacedThisSession == 1;
        ReviveState.GenerateReviveGameStartEvent = false;

        if ((isFirst || followsRevive) && GameStates.GameMode != GameModes.Tutorial)
            TriggerGameStartEventCmd.Execute(followsRevive ? "revive" : "");
        if (isFirst) BeginGame();
    }

    static void BeginGame()
    {
        // The first read stamps a game that has no start yet.
        _ = GameStates.GameStartedDt;
        if (GameStates.GameMode != GameModes.Tutorial) TriggerUserFunnelFirstGameStartEventCmd.Execute();
        GameStats.CurrentRound.startTime = GetNowQry.Execute();
        if (GameStates.GameMode == GameModes.Journey) InvHandDdaState.UpsertCurrentJourneyAttempts(didUseDebug: false);
    }

    void OnRevived()
    {
        if (_invisibleHandConfigData.clearBankRefreshCountOnRevive)
            GameStates.BankRefreshCount = (int)MathF.Floor(_invisibleHandConfigData.brcValueOnClear * GameStates.BankRefreshCount);
        if (GameStates.GameMode == GameModes.Journey) InvHandDdaState.UpsertJourneyRevives();

        ReviveState.ReviveCount++;
        GameStats.CurrentRound.numberOfRevives++;
        ReviveState.DidRevive = ReviveState.GenerateReviveGameStartEvent = true;
        if (GetReviveConfigQry.Execute(GameStates.GameMode) is { } config) GoEasyAfterRevive(config);

        RecountMultiplierCells();
        Generate();
    }

    static void GoEasyAfterRevive(ReviveConfigDataModel config)
    {
        if (config.reviveTerminatorIgnoreBanks > 0)
        {
            OverrideStates.TerminatorBlockerStartedAtBrc = GameStates.BankRefreshCount;
            OverrideStates.CanGenerateTerminators = false;
            OverrideStates.TerminatorBlockerClearingIn = config.reviveTerminatorIgnoreBanks + 1;
        }

        if (config.revivePerfectFitBanks > 0)
        {
            OverrideStates.ForcePerfectFit = true;
            OverrideStates.ForcePerfectFitClearingIn = config.revivePerfectFitBanks;
        }
    }

    void DidNotRevive()
    {
        didNotRevive = true;
        SDK.Analytics.LogEvent(new Event
        {
            Name = AnalyticEvents.ScreenShown,
            GameType = GameStates.GameMode.ToString(),
            ScreenName = ScreenNames.GameEndScreen,
            ArgumentType = "type",
            ArgumentValue = "high_score",
            Payload = new() { ["source"] = ScreenNames.Game },
        });
        if (GameStates.GameMode == GameModes.Journey) TriggerGameCompleteEventCmd.Execute(didWin: false);
    }

    void NoMoreRevives()
    {
        didNotRevive = true;
        if (GameStates.GameMode != GameModes.Classic) return;

        SendGameEnd(TriggerGameEndedEventCmd.Lose);
        TriggerGameFinishedCmd.Execute(GameEndReason.Lose);
    }

    void TriggerGameEndEvent(bool saveToQueue)
    {
        // An advert that was closed before its reward ends the game without either of the events that set the flag.
        var isLost = didNotRevive || GetAppStateQry.Execute(RoundStates.Failed) is GameFailedCtrl.GameOver or GameFailedCtrl.Results;
        if (gameModeOnStart == GameModes.Tutorial || isLost || LevelCompleted()) return;

        if (saveToQueue && ScoreState.GetCurrentScore() > 0) QueueGameEnd();
        else if (shapesPlacedThisSession > 0) ReportAbandoned();
    }

    /// <summary>A report that cannot be queued is logged, and the pause goes on without it.</summary>
    void QueueGameEnd()
    {
        try
        {
            var report = GameEndReport().ToQueueItem(GetNowQry.Execute(), ScoreState.GetCurrentScore());
            _actionQueueIdx = QueueState.GetActionQueue().Count;
            QueueState.AddToQueue(report);
        }
        catch (Exception failure)
        {
            Log.Error($"TriggerGameEndEvent -> {failure.Message}");
        }
    }

    static TriggerGameEndedEventActionDataModel GameEndReport() => new()
    {
        screenName = ScreenNames.Game,
        gameMode = GameStates.GameMode,
        totalSeconds = GameSeconds,
        rounds = GameStates.Rounds,
        bankRefreshCount = GameStates.BankRefreshCount,
        reason = TriggerGameEndedEventCmd.Discontinue,
    };

    static void ReportAbandoned()
    {
        if (!GamePersistenceState.PlayerCleared) SendGameEnd(TriggerGameEndedEventCmd.Discontinue);
        TriggerGameFinishedCmd.Execute(GameEndReason.Discontinue);
    }

    static void SendGameEnd(string reason) => TriggerGameEndedEventCmd.Execute(
        ScreenNames.Game, GameStates.GameMode, GameSeconds, GameStates.Rounds, GameStates.BankRefreshCount, reason);
}
