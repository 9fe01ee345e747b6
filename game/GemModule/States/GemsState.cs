using Ironfern.GoalModule.Queries;
using Ironfern.GoalModule.States;

namespace Ironfern.GemModule.States;

/// <summary>The level's gem targets and how many of each the player has.</summary>
public static class GemsState
{
    /// <summary>Read only while the journey has set no list of gem targets.</summary>
    static LevelGemGoalDataModel? _levelGemGoalDataModel;

    /// <summary>Built by the journey from the level's goals; null when none of them is a gem.</summary>
    static GemTargetDataModel?[]? _multiGemTargetDataModels;

    static readonly CollectibleGoal<GemTargetDataModel> Goal = new(GetGemTargetsArr, () => GemEvents.AllGemsCollected?.Invoke());

    public static bool IsGemLevel => GameStates.GameMode == GameModes.Journey && Goal.HasTargets;

    /// <summary>An empty list of targets still stands in front of the level's own goal.</summary>
    public static GemTargetDataModel?[]? GetGemTargetsArr() =>
        _multiGemTargetDataModels ?? (_levelGemGoalDataModel ??= GetSingleLevelGoalQry.Execute<LevelGemGoalDataModel>())?.gems;

    public static void SetMultiGemTargetDataModels(GemTargetDataModel?[]? gemTargetDataModels)
    {
        _multiGemTargetDataModels = gemTargetDataModels;
        Goal.TargetsWereSet(gemTargetDataModels);
    }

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

    public static void ResetValues()
    {
        Goal.Reset(_levelGemGoalDataModel?.gems);
        _levelGemGoalDataModel = null;
    }

    public static void ResetCollectedGems() => Goal.ResetCollected(_levelGemGoalDataModel?.gems);

    internal static GemTargetDataModel? FindTarget(string? guidOrSpriteName) => Goal.ForGuidOrSpriteName(guidOrSpriteName);

    static bool IsReady(string operation)
    {
        if (Goal.Targets is null) Log.Error($"[MG][GemModule][GemsState][{operation}] -> gems is null");
        return Goal.Targets is not null;
    }
}
