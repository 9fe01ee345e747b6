namespace Ironfern.BoardClearModule.States;

/// <summary>Whether the last placement earned the bonus for emptying the whole board.</summary>
public static class BoardClearState
{
    public static bool BoardWasCleared
    {
        get;
        set
        {
            field = value;
            if (value) BoardClearEvents.BoardCleared?.Invoke();
        }
    }

    public static BoardClearMechanicConfigDataModel BoardClearMechanicConfig =>
        GameServerState.GameServerConfig.BoardClearMechanicConfig.GetValue();

    public static int BoardClearMultiplierValue => BoardClearMechanicConfig.scoreMultiplier;

    public static int ScorePerBoardClear => BoardClearMechanicConfig.scorePerBoardClear;

    public static bool ShowComboText => BoardClearMechanicConfig.showComboTextDuringClear;

    public static int MinBrc => BoardClearMechanicConfig.minBrc;

    public static bool IsAvailable => BoardClearIsAvailableInCurrentGame && BrcIsHighEnough;

    static bool BoardClearIsAvailableInCurrentGame => BoardClearMechanicConfig is { enabled: true, Scope.IncludesCurrentGame: true };

    static bool BrcIsHighEnough => GameStates.BankRefreshCount >= MinBrc;

    /// <summary>For a placement that cleared lines, with the board's cell values once they are gone.</summary>
    public static void SetBoardClearedState(IEnumerable<int> cellValues) =>
        BoardWasCleared = IsAvailable && cellValues.All(value => value <= 0);

    /// <summary>For a placement that cleared nothing.</summary>
    public static void ClearBoardClearedState() => BoardWasCleared = false;
}
