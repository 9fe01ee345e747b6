using Ironfern.GoalModule.Queries;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.JourneyModule.Queries;
using Ironfern.UiModule.Queries;

namespace Ironfern.JourneyModule.States;

// The current level, and what it asks for.
public static partial class JourneyState
{
    static LevelDataModel? _currentLevelData;

    /// <summary>The level being played, or about to be.</summary>
    public static LevelDataModel? GetCurrentLevelData() => _currentLevelData;

    public static string GetCurrentLevelId() => _currentLevelData?.Id ?? "";

    /// <summary>The name that the journey gives the level, which is its asset's name.</summary>
    public static string GetCurrentLevelName() => _currentLevelData?.AssetName ?? "";

    /// <summary>The key of a saved journey game.</summary>
    public static string GetUniqueJourneyLevelId() => $"{GetCurrentEventGuidQry.Execute()}-{_currentLevelIndex}";

    public static GameServerLevelDataModel? GetCurrentLevelGameServerLevelDataModel() =>
        _gameServerJourneyDataModel?.levels?.ElementAtOrDefault(_currentLevelIndex);

    public static void SetCurrentLevelFromLevelIdx()
    {
        if (_currentJourneyDataModel?.GetLevels().ElementAtOrDefault(_currentLevelIndex) is { } level) SetCurrentLevelData(level);
    }

    public static void SetCurrentLevelData(LevelDataModel? level)
    {
        _currentLevelData = level;
        HandleMultiGoalsAfterLevelSet();
    }

    public static void Reset() => _currentLevelData = null;

    /// <summary>
    /// Moves on from a won level. After the last one the index and the level stay as they are. The win is forgotten in the same save
    /// that moves the index, so that no start moves on from it twice.
    /// </summary>
    public static void NextLevel()
    {
        var wasLast = !HasMoreLevels();
        ForgetWon();
        CurrentLevelIndex++;
        if (wasLast)
        {
            InvHandDdaState.HandleJourneyCompleted();
            return;
        }

        SetCurrentLevelFromLevelIdx();
        InvHandDdaState.HandleLevelCompleted();
    }

    public static bool HasMoreLevels() => _currentJourneyDataModel is not null && _currentLevelIndex + 1 < GetLevelCount();

    public static int LastCompletedLevelIndex() => _journeyCompleted ? GetLevelCount() - 1 : Math.Max(0, _currentLevelIndex - 1);

    public static bool IsMilestoneLevel() =>
        _currentLevelIndex != 0 && _currentJourneyDataModel?.GetJourneyImageDataForLevel(_currentLevelIndex) is not null;

    /// <summary>The current level is the last of a lobby page, or has an award picture of its own.</summary>
    public static bool IsAwardLevel()
    {
        if (_currentLevelIndex == 0) return false;

        var pageSizes = GetCurrentJourneyPaginationGrid()?.Select(page => page.levelCount) ?? [];
        return GetLastLevelNumbersQry.Execute(pageSizes).Contains(_currentLevelIndex + 1)
            || _currentJourneyDataModel?.GetAwardImageDataForLevel(_currentLevelIndex) is not null;
    }

    public static JourneyGoalsDataModel? GetCurrentLevelGoalsDataModel() => GetCurrentLevelGameServerLevelDataModel()?.goals;

    public static JourneyGoalsDataModel? GetCurrentLevelMultiGoals() => GetCurrentLevelGoalsDataModel();

    /// <summary>The score that wins the level, from its list of goals or else its single goal; <see cref="None"/> without one.</summary>
    public static int GetCurrentLevelScoreGoal() =>
        GetScoreGoalQry.Execute()?.targetValue ?? (GetLevelGoalsScoreTargetQry.Execute() is > 0 and var exact ? exact : (int?)null) ??
        (_currentLevelData?.GetLevelGoal() as LevelScoreGoalDataModel)?.GetTargetScore() ?? None;

    /// <summary>The kind of the level's single goal; a list of goals does not count here.</summary>
    public static JourneyGoalType GetCurrentLevelGoalType() => GetJourneyGoalsTypeQry.Execute(_currentLevelData?.GetLevelGoal());

    public static GemTargetDataModel[]? GetCurrentLevelGemsGoal() =>
        (_currentLevelData?.GetLevelGoal() as LevelGemGoalDataModel)?.GetGems();
}
