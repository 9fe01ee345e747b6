/*
 * Writes a journey level's goals into an analytics payload. AddGemGoals gives only what is asked
 * for, while AddProgress also gives what was collected. AddProgress sums each kind when the level
 * has a list of enabled goals, and otherwise reports the one goal type, with gems itemised by id.
 * The counts are read from the feature modules' static state at the moment of the call.
 */
using Ironfern.BalloonModule.States;
using Ironfern.BoxMechanicModule.States;
using Ironfern.ButterflyModule.States;
using Ironfern.FireworksModule.States;
using Ironfern.FlowerModule.States;
using Ironfern.GemModule.States;
using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.AnalyticsModule.Payloads;

/// <summary>The current level's goals, and how far the player got with them, as payload keys.</summary>
static class GoalPayload
{
    /// <summary>
    /// Doubles as the filter in AddSeveral: a kind without a word here gets neither totals nor a
    /// place in "level_type". A new kind therefore needs an entry here as well as a case in
    /// AddTotals.
    /// </summary>
    static readonly Dictionary<JourneyGoalType, string> Words = new()
    {
        [JourneyGoalType.Score] = "score",
        [JourneyGoalType.Gems] = "gems",
        [JourneyGoalType.Balloons] = "balloons",
        [JourneyGoalType.Fireworks] = "fireworks",
        [JourneyGoalType.Butterflies] = "butterflies",
        [JourneyGoalType.Boxes] = "box",
        [JourneyGoalType.Flowers] = "flower",
    };

    /// <summary>The count of each gem asked for, when that is the level's single goal.</summary>
    public static void AddGemGoals(Dictionary<string, object?> payload)
    {
        foreach (var target in JourneyState.GetCurrentLevelGemsGoal().Present())
        {
            var key = "tile_goal_" + target.gem.GetId();
            // Two targets with the same gem id share one key: the first count stays and the second
            // is only logged.
            if (!payload.TryAdd(key, Payload.Text(target.gemCount))) Log.Error("payload already contains -> " + key);
        }
    }

    public static void AddProgress(Dictionary<string, object?> payload)
    {
        // The pattern needs a non-null array with at least one goal, so null and empty both fall
        // through to the single goal type.
        if (GetEnabledLevelGoalsQry.Execute() is [_, ..] goals) AddSeveral(payload, goals);
        else AddSingle(payload, JourneyState.GetCurrentLevelGoalType());
    }

    static void AddSeveral(Dictionary<string, object?> payload, JourneyGoalTargetDataModel[] goals)
    {
        // Several goals can map to one kind, and AddTotals already sums over that kind's targets,
        // so each kind is handled once. Two gem goals and a box goal give "gems|box".
        var kinds = goals.Select(goal => GetJourneyGoalsTypeQry.Execute(goal.targetType)).Distinct().Where(Words.ContainsKey).ToList();
        foreach (var kind in kinds) AddTotals(payload, kind);
        // A kind is listed even when AddTotals found no targets and wrote no keys for it.
        payload["level_type"] = string.Join('|', kinds.Select(kind => Words[kind]));
    }

    static void AddSingle(Dictionary<string, object?> payload, JourneyGoalType kind)
    {
        // A single flower goal adds no keys, whereas among several goals flowers get their totals.
        if (kind == JourneyGoalType.Gems) AddEachGem(payload);
        else if (kind != JourneyGoalType.Flowers) AddTotals(payload, kind);
    }

    static void AddEachGem(Dictionary<string, object?> payload)
    {
        foreach (var target in GemsState.GetGemTargetsArr().Present())
        {
            payload.TryAdd("tile_goal_" + target.gem.GetId(), Payload.Text(target.gemCount));
            // Capped at the target: 13 collected of 10 asked for is sent as "10". The sums in
            // AddTotals are not capped.
            payload.TryAdd("tile_collected_" + target.gem.GetId(), Payload.Text(Math.Min(target.gemCount, target.GemsCollected)));
        }
    }

    /// <summary>
    /// A kind without a case, or whose guard fails, adds nothing.
    /// </summary>
    static void AddTotals(Dictionary<string, object?> payload, JourneyGoalType kind)
    {
        switch (kind)
        {
            case JourneyGoalType.Score:
                payload.SetText("score_target", JourneyState.GetCurrentLevelScoreGoal());
                break;
            case JourneyGoalType.Gems:
                // The server takes these two, alone among the goals, as numbers.
                payload["gems_target"] = GemsState.GetGemTargetsArr().Present().Sum(target => target.gemCount);
                payload["gems_collected"] = GemsState.GetGemTargetsArr().Present().Sum(target => target.GemsCollected);
                break;
            case JourneyGoalType.Balloons:
                var balloons = BalloonState.GetBalloonTargets().Present().ToList();
                Add("balloons", balloons.Sum(target => target.balloonCount), balloons.Sum(target => target.BalloonsCollected));
                break;
            case JourneyGoalType.Fireworks:
                Add("fireworks", FireworksState.GetTargetFireworksCount(), FireworksState.CollectedCount);
                break;
            // With no butterfly targets the guard fails and both keys are left out; balloons in
            // the same position send "0" for both. Flowers are guarded in the same way.
            case JourneyGoalType.Butterflies when ButterflyState.GetButterflyTargets().Present().ToList() is [_, ..] butterflies:
                Add("butterfly", butterflies.Sum(target => target.butterflyCount), butterflies.Sum(target => target.ButterfliesCollected));
                break;
            case JourneyGoalType.Boxes:
                Add("box", BoxMechanicState.GetTargetBoxCount(), BoxMechanicState.CollectedCount);
                break;
            case JourneyGoalType.Flowers when FlowerState.GoalTargets.Present().ToList() is [_, ..] flowers:
                Add("flower", flowers.Sum(target => target.count), flowers.Sum(target => target.AmountCollected));
                break;
        }

        void Add(string prefix, int target, int collected)
        {
            payload.SetText(prefix + "_target", target);
            payload.SetText(prefix + "_collected", collected);
        }
    }
}
