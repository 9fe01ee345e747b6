/*
 * Sends an event in which only reward_subtype varies: it is the level bank id that is current when
 * Execute runs, so the call must come before the journey moves on to another bank.
 */
using Ironfern.AnalyticsModule.Payloads;
using Ironfern.AnalyticsModule.States;
using Ironfern.JourneyModule.Queries;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports the medallion that an award level gives.</summary>
public static class TriggerReceiveRewardEventCmd
{
    public static void Execute() => SDK.Analytics.LogEvent(new Event
    {
        Name = "Receive_Reward",
        GameType = nameof(GameModes.Journey),
        ScreenName = AnalyticsState.ScreenNameJourneyAwards,
        ArgumentType = "reason",
        ArgumentValue = "event",
        Payload = new()
        {
            ["reward_subtype"] = Payload.Text(GetCurrentLevelBankIdQry.Execute()),
            ["reward_type"] = "Medallion",
            ["amount"] = "1",
        },
    });
}
