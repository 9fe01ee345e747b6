/*
 * Fills an analytics payload with facts about a journey level. AddStart needs a current event id
 * before it adds the subtype, name and gem goals; AddEnd needs a level bank id before it adds the
 * name and progress. Both then add the saga level, which does not depend on either id.
 */
using System.Globalization;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;

namespace Ironfern.AnalyticsModule.Payloads;

/// <summary>What the start and the end of a journey level say about it. Whatever is not known is left out.</summary>
static class LevelPayload
{
    const string LevelPrefix = "Lvl";

    public static void AddStart(Dictionary<string, object?> payload)
    {
        if (GetCurrentEventIdQry.Execute() is { } eventId)
        {
            AddSubtype(payload, eventId);
            AddLevelName(payload);
            GoalPayload.AddGemGoals(payload);
        }

        payload.SetIfKnown("level_bank_id", GetCurrentLevelBankIdQry.Execute());
        payload.SetIfKnown("level_id", JourneyState.GetCurrentLevelId());
        AddSagaLevel(payload);
    }

    public static void AddEnd(Dictionary<string, object?> payload)
    {
        if (GetCurrentLevelBankIdQry.Execute() is { } bankId)
        {
            AddLevelName(payload);
            // Other journey types still report their progress, but without "game_subtype".
            if (GetCurrentJourneyQry.Execute() is { JourneyType: JourneyTypes.Progression or JourneyTypes.Activation } journey)
                AddSubtype(payload, journey.ID);

            GoalPayload.AddProgress(payload);
            payload.SetText("level_bank_id", bankId);
        }

        // The number is parsed and the prefix put back, so "Lvl007" becomes "Lvl7", and an id that
        // is not a number leaves the key out. AddStart sends the id unparsed.
        if (int.TryParse(JourneyState.GetCurrentLevelId().Replace(LevelPrefix, ""), CultureInfo.InvariantCulture, out var number))
            payload["level_id"] = LevelPrefix + Payload.Text(number);

        AddSagaLevel(payload);
        payload.SetIfCounted("saga_sequence", SagaState.GetSeqIdx());
        payload.SetIfCounted("journeys_completed", SagaState.GetJourneysCompleted());
    }

    public static void AddLevelName(Dictionary<string, object?> payload) =>
        payload.SetIfKnown("journey_level_id", JourneyState.GetCurrentLevelName());

    /// <summary>
    /// The index counts from zero and the report from one: event 12 at index 0 gives "12_1".
    /// </summary>
    static void AddSubtype(Dictionary<string, object?> payload, int eventId) =>
        payload["game_subtype"] = $"{eventId}_{JourneyState.CurrentLevelIndex + 1}";

    static void AddSagaLevel(Dictionary<string, object?> payload)
    {
        // Index 0 is sent as "1"; a negative index adds no key.
        if (SagaState.GetLevelIdx() is >= 0 and var index) payload.SetText("saga_level", index + 1);
    }
}
