using Ironfern.DateTimeModule.Queries;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.TutorialModule.States;
using Zandrel;

namespace Ironfern.Game.States;

/// <summary>The game being played: its mode, how it began, its counters and its bank.</summary>
public static partial class GameStates
{
    public const int Rows = 8;
    public const int Cols = 8;
    public const int ConstantTotalSlots = Rows * Cols;
    public const int ConstantMaxShapesInBank = 3;

    /// <summary>Banks dealt after the first. The generator's curves run along it, and a revive winds it back.</summary>
    public static int BankRefreshCount;

    /// <summary>The position in a level's scripted banks.</summary>
    public static int BankSeqIdx;

    /// <summary>Banks completed.</summary>
    public static int Rounds;

    /// <summary>An empty slot of a dealt bank counts too.</summary>
    public static int ShapesPlaced;

    /// <summary>Placements that cleared something since the streak last broke.</summary>
    public static int LineClears;

    public static int LineClearsLastMove;
    public static float MultiplierCellChance;

    /// <summary>The ×2 cells in play.</summary>
    public static int MultiplierCells;

    public static bool DidUseDebug;
    public static bool DidUseDebugGen;
    public static bool IsUsingStartingShapes;
    public static GameStartTypes GameStartType = GameStartTypes.New;
    public static DateTime GameEndedDt;

    /// <summary>Game screens opened since the program started.</summary>
    public static int CurrentPlaySessionCount;

    /// <summary>Where the game settings came from.</summary>
    public static ConfigLoadedTypes GsLoadedType = ConfigLoadedTypes.Resources;

    /// <summary>The bank as it is saved: a slot is null once its shape is placed, the whole until a game deals its first.</summary>
    public static ShapeDTO?[]? ShapesInBank = new ShapeDTO?[ConstantMaxShapesInBank];

    /// <summary>The shape ids of every bank shown in this game.</summary>
    public static readonly List<string[]> ShapeBankHistory = [];

    /// <summary>Setting it begins a new round of statistics, even when the mode stays the same.</summary>
    public static GameModes GameMode
    {
        get;
        set
        {
            (PreviousGameMode, field) = (field, value);
            if (value == GameModes.Tutorial) TutorialState.IsTutorialGame = true;
            if (value == GameModes.Journey) InvisibleHandConfigState.SetInvHandToJourney();
            else if (value != GameModes.Tutorial) InvisibleHandConfigState.SetInvHandToClassic();

            SDK.Analytics.GameType = value.ToString();
            GameStats.ResetCurrentRound();
            GameEvents.GameModeChanged?.Invoke();
        }
    } = GameModes.Classic;

    public static GameModes PreviousGameMode { get; set; }

    /// <summary>Local time; the first read stamps a game that has no start yet.</summary>
    public static DateTime GameStartedDt
    {
        get => field == default ? field = GetNowQry.Execute() : field;
        set;
    }

    /// <summary>The first real game after the tutorial.</summary>
    public static bool IsFirstGame => PreviousGameMode == GameModes.Tutorial && GameStartType != GameStartTypes.Restart;

    public static void ResetBeforeGame() => ResetAll();

    public static void ResetAfterGame() => ResetAll();

    /// <summary>Forgets the game, but not its mode or how it began.</summary>
    public static void ResetAll()
    {
        BankRefreshCount = BankSeqIdx = Rounds = ShapesPlaced = LineClears = LineClearsLastMove = MultiplierCells = 0;
        MultiplierCellChance = 0;
        DidUseDebug = false;
        GameStartedDt = GameEndedDt = default;
        ShapesInBank = null;
        ShapeBankHistory.Clear();
        ResetGeneratorValues();

        // The kindness that follows a revive belongs to the game that was revived.
        OverrideStates.ResetAll();
    }
}
