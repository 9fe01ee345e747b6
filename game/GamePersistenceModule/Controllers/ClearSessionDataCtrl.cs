/*
 * Deletes the current mode's save on behalf of several buttons, and adds an interstitial or a new
 * start type where the button calls for it. All the clearing goes through OnlyClear, which also
 * raises PlayerCleared. GamePersistenceCtrl refuses ordinary saves while that flag is up, and
 * lowers it when it next loads a game.
 */
using Ironfern.AdsModule.Commands;
using Ironfern.GamePersistenceModule.States;
using Ironfern.ScoreModule.States;

namespace Ironfern.GamePersistenceModule.Controllers;

/// <summary>What the buttons that give up a game do. Each clears the current mode's save, so set the mode first.</summary>
public sealed class ClearSessionDataCtrl : Behaviour
{
    const string AbandonPlacement = "game_open_abandon";
    const string RestartPlacement = "game_start_restart_settings";

    bool _wasCalledFromRestart;

    static bool IsPreviousClassicGameAbandoned => GameStates.GameMode == GameModes.Classic && GamePersistenceState.HasClassicSessionData;

    public void OnlyClear()
    {
        // Raised as well as deleting, so that a save requested before the next game loads cannot
        // bring the abandoned game back.
        GamePersistenceState.PlayerCleared = true;
        GamePersistenceState.ClearCurrentMode();
    }

    public void RetryGameClicked() => OnlyClear();

    public void NewGameClicked() => OnlyClear();

    public void Clear()
    {
        OnlyClear();
        if (!_wasCalledFromRestart) ShowInterstitialCmd.Execute(AbandonPlacement);
    }

    public void ClearAndSetGameStartTypeToRestart(Action? adCompleted)
    {
        // Must be set before Clear, which would otherwise show the abandon placement in addition
        // to the restart one below.
        _wasCalledFromRestart = true;
        // StartNewGame leaves this value alone, where it would replace any other with New.
        GameStates.GameStartType = GameStartTypes.Restart;
        Clear();
        ShowInterstitialCmd.Execute(RestartPlacement, adCompleted);
    }

    public void ClearInMainMenu()
    {
        GameStates.GameStartType = GameStartTypes.New;
        // Asked before OnlyClear, because the answer depends on the save that OnlyClear deletes.
        if (IsPreviousClassicGameAbandoned) ShowInterstitialCmd.Execute(AbandonPlacement);
        OnlyClear();
    }

    public void ResetScore() => ScoreState.RestCurrentScore(true);

    /// <summary>Also ends the special treatment of the first game after the tutorial.</summary>
    public void ResetScoreAndSetModeToClassic()
    {
        ResetScore();
        GameStates.GameMode = GameModes.Classic;
        GameStates.PreviousGameMode = GameModes.Classic;
    }
}
