using Ironfern.JourneyModule.Controllers;
using Ironfern.SagaModule.States;
using Ironfern.SceneManagement.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The journey's tick, and a line with the time left. The journeys of a saga never run out, and show none.</summary>
static class JourneyClock
{
    public static Node Build()
    {
        var timeLeft = Kit.Label(TextStyle.Body).Sized(720, 60).At(Anchor.Top, 0, -76);
        var toLoading = new LoadSceneCtrl { sceneNameToLoad = LoadingScene.Name };

        return new Node("JourneyClock")
        {
            toLoading,
            new JourneyTickCtrl { loadSceneCtrl = toLoading },
            new JourneyTimeRemainingCtrl { timeRemainingText = timeLeft, useJourneyTimer = !SagaState.IsSagaEnabled },
            new JourneyStartAndEndAnalyticsCtrl(),
            timeLeft,
        };
    }
}
