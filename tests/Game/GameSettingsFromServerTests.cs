using Ironfern.GameServerModule.Commands;
using Ironfern.GameServerModule.States;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zandrel;

namespace Quadrine.Tests.Game;

public class GameSettingsFromServerTests
{
    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_section_of_the_wrong_shape_costs_no_other(bool remote)
    {
        const string json = """
            { version: "7", "mode.daily.active": "TRUE", "mode.tutorial.active": 0,
              onboarding: { showNotificationAfterScore: "many" }, sagaConfig: null, lobbyConfig: { loadDelayBeforeNextJourney: 9 } }
            """;
        Fresh.AllowError("onboarding");
        Fresh.AllowError("showNotificationAfterScore");
        var settings = GameServerState.GameServerConfig;
        var (onboarding, saga, heard) = (settings.OnboardingData.GetValue(), settings.SagaConfig.GetValue(), 0);
        settings.LobbyConfig.ValueChanged += () => heard++;

        if (remote)
        {
            SDK.RemoteConfig.NewValuesFetched(JsonConvert.DeserializeObject<Dictionary<string, object?>>(json));
            HandleGameSettingsCmd.Execute();
        }
        else
        {
            HandleGameSettingsCmd.ProcessJsonObject(JObject.Parse(json));
        }

        Assert.Equal(remote ? "7" : "Load from Resources", settings.Version.GetValue());
        Assert.Equal((true, false), (settings.IsDailyModeActive.GetValue(), settings.IsTutorialModeActive.GetValue()));
        Assert.Same(onboarding, settings.OnboardingData.GetValue());
        Assert.Same(saga, settings.SagaConfig.GetValue());
        Assert.Equal((9, 1), (settings.LobbyConfig.GetValue().loadDelayBeforeNextJourney, heard));
    }
}
