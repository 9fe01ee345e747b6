using Ironfern.GoalModule.Queries;
using Ironfern.GoalModule.States;

namespace Ironfern.GemModule.States;

/// <summary>The level's gem targets and how many of each the player has.</summary>
public static class GemsState
{
    static readonly CollectibleGoal<GemTargetDataModel> Goal = new(
        () => GetSingleLevelGoalQry.Execute<LevelGemGoalDataModel>()?.gems,
        () => GemEvents.AllGemsCollected?.Invoke());

    public static bool IsGemLevel => GameStates.GameMode == GameModes.Journey && Goal.HasTargets;

    public static GemTargetDataModel?[]? GetGemTargetsArr() => Goal.Targets;

    public static void SetMultiGemTargetDataModels(GemTargetDataModel?[]? gemTargetDataModels) => Goal.SetTargets(gemTargetDataModels);

    public static void SetGemCollected(Cell cell, int amount)
    {
        Log.Info("[MG][GemModule][GemsState][SetGemCollected]");
        if (!IsReady(nameof(SetGemCollected)) || Goal.ForType(cell.Value) is not { } target) return;

        Goal.Add(target, amount);
        GemEvents.GemCollected?.Invoke(target, cell);
        CheckIfAllGemsCollected();
    }

    public static void CheckIfAllGemsCollected()
    {
        if (IsReady(nameof(CheckIfAllGemsCollected))) Goal.CheckCompletion();
    }

    public static bool DidCompleteGemsGoal() => Goal.IsCompleted;

    public static void SetGoalProgress(GemGoalsStateDTO? gemGoalStateDto) =>
        Goal.Restore(gemGoalStateDto?.gems, saved => (saved.gemGuid, saved.collected));

    public static void ResetValues() => Goal.Reset();

    public static void ResetCollectedGems() => Goal.ResetCollected();

    internal static GemTargetDataModel? FindTarget(string? guidOrSpriteName) => Goal.ForGuidOrSpriteName(guidOrSpriteName);

    static bool IsReady(string operation)
    {
        if (Goal.Targets is null) Log.Error($"[MG][GemModule][GemsState][{operation}] -> gems is null");
        return Goal.Targets is not null;
    }
}
