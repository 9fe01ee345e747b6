using Ironfern.ScoreModule.States;

namespace Ironfern.TutorialModule.States;

/// <summary>The tutorial being played, and whether this player has ever finished it.</summary>
public static class TutorialState
{
    public const string PrefsKey = "com.zandrel.tilefrost.didCompleteTutorial";
    public const string PrefsKeyQuadrine = "com.zandrel.quadrine.didCompleteTutorial";

    public static bool IsTutorialGame { get; set; }

    /// <summary>A game opens as the tutorial in the tutorial's mode; the flag alone lasts until that game's screen has gone.</summary>
    public static bool IsPlayingTutorial => IsTutorialGame && GameStates.GameMode == GameModes.Tutorial;

    public static TutorialDataModel? CurrentTutorialDataModel { get; set; }

    public static GenericObservable<int> CurrentRoundIdx { get; } = new();

    /// <summary>Null once the tutorial has finished, or before its bundle arrived.</summary>
    public static GameRoundDataModel? CurrentRound => CurrentTutorialDataModel?.gameRounds.ElementAtOrDefault(CurrentRoundIdx.GetValue());

    public static bool DidCompleteTutorial
    {
        get => Prefs.GetInt(PrefsKey) > 0 || Prefs.GetInt(PrefsKeyQuadrine) > 0;
        set
        {
            Prefs.SetInt(PrefsKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    /// <summary>The rounds' shapes are shared assets, so the placeability forced on them for the tutorial is taken back.</summary>
    public static void FinishTutorial()
    {
        if (CurrentTutorialDataModel is not { } tutorial) return;

        foreach (var round in tutorial.gameRounds)
        {
            if (round?.startingGridData?.GetStartingShapes() is not { } shapes) continue;

            foreach (var shape in shapes) shape?.CanBePlacedForced = null;
            round.targetDataModel?.shapeData?.CanBePlacedForced = null;
        }

        CurrentTutorialDataModel = null;
        DidCompleteTutorial = true;
        CurrentRoundIdx.SetValue(0, true);
    }

    /// <summary>The tutorial's score is left for the next game, which may carry it on.</summary>
    public static void ResetAfterGame()
    {
        if (IsTutorialGame) IsTutorialGame = false;
        else ScoreState.RestCurrentScore(true);
    }
}
