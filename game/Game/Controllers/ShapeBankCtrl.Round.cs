using Ironfern.DateTimeModule.Queries;

namespace Ironfern.Game.Controllers;

// The bank's share in the round: revives, and the reports of how a game began and ended.
public sealed partial class ShapeBankCtrl
{
    protected override void OnCreated()
    {
        GameEvents.Revived += OnRevived;
    }

    protected override void OnDestroyed()
    {
        GameEvents.Revived -= OnRevived;
    }

    void ReportPlacement()
    {
        var isFirst = shapesPlacedThisSession == 1;
        if (isFirst) GameStats.CurrentRound.startTime = GetNowQry.Execute();
        ReviveState.GenerateReviveGameStartEvent = false;
    }

    void OnRevived()
    {
        ReviveState.ReviveCount++;
        GameStats.CurrentRound.numberOfRevives++;
        ReviveState.DidRevive = ReviveState.GenerateReviveGameStartEvent = true;
        RecountMultiplierCells();
        Generate();
    }
}
