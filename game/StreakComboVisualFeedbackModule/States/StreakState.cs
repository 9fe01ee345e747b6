namespace Ironfern.StreakComboVisualFeedbackModule.States;

/// <summary>The run of clearing placements that the player sees as a combo, and the rules that start, extend and break it.</summary>
public static class StreakState
{
    public static GenericObservable<int> StreakCount { get; } = new(0);

    /// <summary>Placements without a clear since the streak last grew or broke.</summary>
    public static int StreakResetCounter { get; private set; }

    public static int MaxNonClearPlacementsForStreakReset { get; private set; }

    public static int NonClearPlacementsUntilStreakReset => MaxNonClearPlacementsForStreakReset - StreakResetCounter;

    public static ScoreStreakMechanicDataModel ScoreStreakMechanicDataModel =>
        GameServerState.GameServerConfig.ScoreStreakMechanicData.GetValue();

    /// <summary>Call once <see cref="GameStates.LineClears"/> counts this placement. Answers whether the streak grew.</summary>
    public static bool OnShapePlaced(bool lineCleared)
    {
        if (!lineCleared)
        {
            HandleStreakReset();
            return false;
        }

        if (GameStates.LineClears < ScoreStreakMechanicDataModel.streakEnabledAfterClears) return false;

        IncrementStreak();
        return true;
    }

    /// <summary>An empty board takes longer to yield a line, so the streak is given more time.</summary>
    public static void OnBoardCleared() =>
        MaxNonClearPlacementsForStreakReset = ScoreStreakMechanicDataModel.postFullClearResetStreakAfterNonClearPlacements;

    public static void ResetBeforeGame() => ResetAll();

    public static void ResetAfterGame() => ResetAll();

    public static void ResetAll()
    {
        ForgiveMisses();
        StreakCount.Reset();
    }

    static void IncrementStreak()
    {
        ForgiveMisses();
        StreakCount.SetValue(StreakCount.GetValue() + 1);
        GameStats.CurrentRound.maxCombo = Math.Max(GameStats.CurrentRound.maxCombo, StreakCount.GetValue());
    }

    static void HandleStreakReset()
    {
        if (StreakCount.GetValue() <= 0 && GameStates.LineClears <= 0) return;

        StreakResetCounter++;
        StreakEvents.StreakMissed?.Invoke();
        if (NonClearPlacementsUntilStreakReset > 0) return;

        GameStates.LineClears = 0;
        ResetAll();
    }

    static void ForgiveMisses()
    {
        StreakResetCounter = 0;
        MaxNonClearPlacementsForStreakReset = ScoreStreakMechanicDataModel.resetStreakAfterNonClearPlacements;
    }
}
