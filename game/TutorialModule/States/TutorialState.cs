using Ironfern.ScoreModule.States;

namespace Ironfern.TutorialModule.States;

/// <summary>The tutorial being played, and whether this player has ever finished it.</summary>
public static class TutorialState
{
    public const string PrefsKey = "com.zandrel.tilefrost.didCompleteTutorial";
    public const string PrefsKeyQuadrine = "com.zandrel.quadrine.didCompleteTutorial";

    public static bool IsTutorialGame { get; set; }

    public static TutorialDataModel? CurrentTutorialDataModel { get; set; }

    public static GenericObservable<int> CurrentRoundIdx { get; } = new();

    public static bool DidCompleteTutorial
    {
        get => Prefs.GetInt(PrefsKey) > 0 || Prefs.GetInt(PrefsKeyQuadrine) > 0;
        set
        {
            Prefs.SetInt(PrefsKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    /// <summary>The tutorial's score is left for the next game, which may carry it on.</summary>
    public static void ResetAfterGame()
    {
        if (IsTutorialGame) IsTutorialGame = false;
        else ScoreState.RestCurrentScore(true);
    }
}
