using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.SceneManagement.Controllers;

namespace Ironfern.JourneySurfacingModule.Controllers;

/// <summary>
/// The buttons that start a new classic game. At the configured count of clicks one of them opens the journey popup instead, once per
/// installation; a chest that waits to be opened comes before the game.
/// </summary>
public sealed class ClassicNewGameButtonCtrl : Behaviour
{
    public string context = JourneyPopupCtrl.Context;
    public string state = JourneyPopupCtrl.ShowState;
    public required Button[] classicNewGameButtons;

    /// <summary>Sets the classic game up; the controller itself only loads the scene.</summary>
    public SceneEvent onButtonClicked = new();

    public required LoadSceneCtrl newGameLoadSceneCtrl;
    public SceneEvent onShowPopup = new();

    public void OnButtonClicked()
    {
        if (JourneySurfacingState.ShouldCountClassicNewGameClicks) JourneySurfacingState.ClassicGamesStarted++;

        if (JourneySurfacingState.ShouldShowPopup)
        {
            ShowJourneyPrompt();
            return;
        }

        if (IQPuzzleProgressionState.HasPendingGachaResults)
        {
            // The chest screen runs the callback once when it finishes, and drops it when it sends the player to the lobby.
            IQPuzzleGachaState.GachaResultsFinishedAction += StartNewClassicGame;
            TriggerGachaResultsDisplayCmd.Execute();
            return;
        }

        StartNewClassicGame();
    }

    public void ShowJourneyPrompt()
    {
        JourneySurfacingState.PopupWasShown = true;
        onShowPopup.Invoke();
        ChangeAppStateCmd.Execute(context, state);
    }

    public void StartNewClassicGame()
    {
        try
        {
            onButtonClicked.Invoke();
            newGameLoadSceneCtrl.LoadScene();
        }
        catch (Exception exception)
        {
            Log.Warning($"[MG][ClassicNewGameButtonCtrl][StartNewClassicGame] -> {exception.Message}");
        }
    }

    public void UnsubFromEventHandlers() => IQPuzzleGachaState.GachaResultsFinishedAction -= StartNewClassicGame;

    protected override void OnEnabled()
    {
        foreach (var button in classicNewGameButtons) button.onClick.Add(OnButtonClicked);
    }

    protected override void OnDisabled()
    {
        foreach (var button in classicNewGameButtons) button.onClick.Remove(OnButtonClicked);
    }

    protected override void OnDestroyed() => UnsubFromEventHandlers();
}
