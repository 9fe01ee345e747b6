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

    [FreshTheory]
    [InlineData("{ shapeBankSpawnDelay: 1e308 }", "does not fit a float")]
    [InlineData("{ shapeScaleInBank: -1e39 }", "does not fit a float")]
    [InlineData("{ dragOffset: { x: 0, y: 1e308 } }", "does not fit a float")]
    [InlineData("{ shapeBankSpawnDelay: NaN }", "does not fit a float")]
    [InlineData("{ showScorePopupOnScoresGreaterThan: 1e10 }", "Could not convert to integer")]
    [InlineData("{ shapeBankSpawnDelay: 0.25, dragOffset: { x: 0, y: 3e38 } }", null)]
    public void A_number_that_its_setting_cannot_hold_costs_its_section(string section, string? failure)
    {
        if (failure is not null)
        {
            Fresh.ExpectError("Failed to deserialize json object for key \"gameConfig\"");
            Fresh.ExpectError(failure);
        }

        var settings = GameServerState.GameServerConfig;
        var game = settings.GameConfig.GetValue();

        SDK.RemoteConfig.NewValuesFetched(JsonConvert.DeserializeObject<Dictionary<string, object?>>(
            $"{{ gameConfig: {section}, lobbyConfig: {{ loadDelayBeforeNextJourney: 9 }} }}"));
        HandleGameSettingsCmd.Execute();

        var taken = settings.GameConfig.GetValue();
        Assert.Equal(9, settings.LobbyConfig.GetValue().loadDelayBeforeNextJourney);
        if (failure is null) Assert.Equal((0.25f, 3e38f), (taken.shapeBankSpawnDelay, taken.dragOffset.Y));
        else Assert.Same(game, taken);
    }
}
