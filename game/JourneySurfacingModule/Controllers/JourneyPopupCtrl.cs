using Ironfern.AppModule.States;
using Ironfern.AwardsModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.SceneManagement.Controllers;

namespace Ironfern.JourneySurfacingModule.Controllers;

/// <summary>The popup that points a classic player to the journey: Play starts it and opens the lobby on it, Close goes back.</summary>
public sealed class JourneyPopupCtrl : Behaviour
{
    public const string Context = "journey-popup";
    public const string ShowState = "show";

    public required Button btnPlay;
    public required Button btnClose;
    public required LoadSceneCtrl loadMainMenuCtrl;
    public string appStateOnPlay = "show-journey-in-main";
    public Node? timeLeft;

    public void OnBtnPlayClicked()
    {
        AppState.ForcedState = appStateOnPlay;
        ActivationJourneyState.SetActivationStartTime();
        AwardsState.SetCurrentAwardSet();
        loadMainMenuCtrl.LoadScene();
    }

    public void OnBtnCloseClicked() => ChangeStateToBack();

    protected override void OnCreated()
    {
        btnPlay.onClick.Add(OnBtnPlayClicked);
        btnClose.onClick.Add(OnBtnCloseClicked);

        // An activation journey's clock runs only once the player has started it.
        if (JourneySurfacingState.IsActivationJourney) timeLeft?.Hide();
    }

    protected override void OnDestroyed()
    {
        btnPlay.onClick.Remove(OnBtnPlayClicked);
        btnClose.onClick.Remove(OnBtnCloseClicked);
    }

    static void ChangeStateToBack() => ChangeAppStateCmd.Execute(Context, AppState.BackStateName);
}
