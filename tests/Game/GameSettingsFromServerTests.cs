/*
 * Checks how settings from the server are merged into GameServerState.GameServerConfig one section
 * at a time. A test notes a section's current object, hands JSON either to
 * SDK.RemoteConfig.NewValuesFetched followed by HandleGameSettingsCmd.Execute or straight to
 * ProcessJsonObject, and then looks at the section again. A refused section must keep the very
 * same object, which Assert.Same proves, while a sound neighbour in the same payload must still be
 * taken. NewValuesFetched has to come before Execute, which works on the values fetched. The last
 * test spreads the two halves over separate launches, so that the bad value comes back from
 * storage.
 */
using Ironfern.GameServerModule.Commands;
using Ironfern.GameServerModule.States;
using System.Text.RegularExpressions;
using Ironfern.DataModels;
using Ironfern.Game.States;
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
        // Two sections are bad in different ways, one with text where a number belongs and one
        // null, while the lobby section after them is sound and must still arrive.
        const string json = """
            { version: "7", "mode.daily.active": "TRUE", "mode.tutorial.active": 0,
              onboarding: { showNotificationAfterScore: "many" }, sagaConfig: null, lobbyConfig: { loadDelayBeforeNextJourney: 9 } }
            """;
        Fresh.AllowError("onboarding");
        Fresh.AllowError("showNotificationAfterScore");
        var settings = GameServerState.GameServerConfig;
        // The objects are held from before the update, so the later Assert.Same fails even if a
        // section is replaced by an equal one.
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

        // Only the fetched route takes the version from the payload; processing the object
        // directly leaves the version text as it was.
        Assert.Equal(remote ? "7" : "Load from Resources", settings.Version.GetValue());
        // Flags are read leniently: the text "TRUE" counts as true and the number 0 as false.
        Assert.Equal((true, false), (settings.IsDailyModeActive.GetValue(), settings.IsTutorialModeActive.GetValue()));
        Assert.Same(onboarding, settings.OnboardingData.GetValue());
        Assert.Same(saga, settings.SagaConfig.GetValue());
        // The count of 1 shows that listeners hear a single change for a section, not one for each
        // field.
        Assert.Equal((9, 1), (settings.LobbyConfig.GetValue().loadDelayBeforeNextJourney, heard));
    }

    /// <summary>
    /// A float ends near 3.4e38, so 1e308 and -1e39 are fine as doubles but too large here, while
    /// 3e38 just fits. 1e10 is past the int range of about 2.1e9.
    /// </summary>
    [FreshTheory]
    [InlineData("{ shapeBankSpawnDelay: 1e308 }", "does not fit a float")]
    [InlineData("{ shapeScaleInBank: -1e39 }", "does not fit a float")]
    [InlineData("{ dragOffset: { x: 0, y: 1e308 } }", "does not fit a float")]
    [InlineData("{ shapeBankSpawnDelay: NaN }", "does not fit a float")]
    [InlineData("{ showScorePopupOnScoresGreaterThan: 1e10 }", "Could not convert to integer")]
    [InlineData("{ shapeBankSpawnDelay: 0.25, hoverSourceScaleEdges: 3e38 }", null)]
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
        // The sound section follows the failing one in the payload, so 9 arrives only if the
        // failure did not end the whole pass.
        Assert.Equal(9, settings.LobbyConfig.GetValue().loadDelayBeforeNextJourney);
        if (failure is null) Assert.Equal((0.25f, 3e38f), (taken.shapeBankSpawnDelay, taken.hoverSourceScaleEdges));
        else Assert.Same(game, taken);
    }

    /// <summary>
    /// The plain numbers here fit an int, so conversion lets them through and it takes a check on
    /// range or length to refuse them.
    /// </summary>
    [FreshTheory]
    [InlineData("gameConfig", "delayAfterNoPlaceableShapes", "2147483647")]
    [InlineData("gameConfig", "shapeBankSpawnDelay", "2147483647")]
    [InlineData("gameConfig", "shapeScaleInBank", "2147483647")]
    [InlineData("gameConfig", "shapeScaleInBank", "-1")]
    [InlineData("gameConfig", "dragOffset", "{ x: 0, y: 2147483647 }")]
    [InlineData("gameConfig", "maxDragOffset", "{ x: -2147483647, y: 0 }")]
    [InlineData("gameConfig", "shapePadding", "{ x: 2147483647, y: 256 }")]
    [InlineData("classicConfig", "noSpaceLeftDuration", "2147483647")]
    [InlineData("lobbyConfig", "loadDelayBeforeNextJourney", "2147483647")]
    [InlineData("hapticConfig", "configValues", "{ iosBigThumpDuration: 2147483647 }")]
    [InlineData("ftueVideoConfig", "loopsBeforeAutoClose", "2147483647")]
    [InlineData("ftueVideoConfig", "configs", "[{}]*33")]
    [InlineData("snappingScrollConfig", "snapSpeed", "2147483647")]
    [InlineData("snappingScrollConfig", "snapSpeed", "-1")]
    [InlineData("scoreConfig", "alternateScoreConfig", "{ lineClearRewards: [10]*65 }")]
    [InlineData("reviewUsConfig", "showReviewUsPopupAppStarts", "[2]*1001")]
    [InlineData("invHandDdaClassicConfig", "trackLastAttemptsCount", "2147483647")]
    [InlineData("invHandDdaClassicConfig", "configRanges", "[{}]*17")]
    public void A_number_that_would_stop_play_costs_its_section_and_says_which(string key, string field, string value)
    {
        var settings = GameServerState.GameServerConfig;
        // Turns the JSON key into the property name, "gameConfig" into "GameConfig". Reflection is
        // needed because the sections have different types; a key without such a property fails
        // here on the null.
        var observable = typeof(GameSettingsDataModel).GetProperty(char.ToUpperInvariant(key[0]) + key[1..])!.GetValue(settings)!;
        object Section() => observable.GetType().GetMethod("GetValue")!.Invoke(observable, null)!;
        var before = Section();

        // Expands the short form for long lists: "[10]*65" becomes a list of 65 tens, and
        // "[{}]*33" one of 33 empty objects. Values without the star pass unchanged.
        var written = Regex.Replace(value, @"\[(.+?)\]\*(\d+)", list => $"[{string.Join(",", Enumerable.Repeat(list.Groups[1].Value, int.Parse(list.Groups[2].Value)))}]");
        SDK.RemoteConfig.NewValuesFetched(JsonConvert.DeserializeObject<Dictionary<string, object?>>(
            $"{{ {key}: {{ {field}: {written} }}, effectsConfig: {{ cameraShakeEnabledAfterClears: 9 }} }}"));
        HandleGameSettingsCmd.Execute();

        Assert.Same(before, Section());
        Assert.Equal(9, settings.EffectsConfig.GetValue().cameraShakeEnabledAfterClears);
        // Single demands exactly one refusal, so the sound effectsConfig beside it must not be
        // warned about either.
        var warning = Assert.Single(Fresh.Logged, line => line.Severity == LogSeverity.Warning && line.Message.Contains("is refused"));
        Assert.Contains($"\"{key}\"", warning.Message);
        // For nested data the warning has to name the inner field at fault, not the outer one that
        // the row sets.
        Assert.Contains(field == "configValues" ? "iosBigThumpDuration" : field == "alternateScoreConfig" ? "lineClearRewards" : field, warning.Message);
    }

    [FreshFact]
    public void The_shipped_settings_and_numbers_at_their_bounds_pass()
    {
        HandleGameSettingsCmd.LoadFromResourcesAndSave();
        // In this doubled-dollar raw string single braces are JSON and double braces insert a
        // constant. Each bound is used as the value itself, so the bounds must be inclusive;
        // negative offsets are held to the same size as positive ones.
        HandleGameSettingsCmd.ProcessJsonObject(JObject.Parse($$"""
            { gameConfig: { delayAfterNoPlaceableShapes: {{SettingsBounds.LongestRoundPause}}, shapeBankSpawnDelay: {{SettingsBounds.LongestDealDelay}},
                shapeScaleInBank: {{SettingsBounds.LargestBankScale}}, dragOffset: { x: -{{SettingsBounds.LongestDragOffset}}, y: {{SettingsBounds.LongestDragOffset}} },
                maxDragOffset: { x: 0, y: -{{SettingsBounds.LongestMaxDragOffset}} }, shapePadding: { x: {{SettingsBounds.LargestShapePadding}}, y: 0 } },
              ftueVideoConfig: { loopsBeforeAutoClose: {{SettingsBounds.MostVideoLoops}} },
              invHandDdaClassicConfig: { trackLastAttemptsCount: {{SettingsBounds.MostTrackedAttempts}} } }
            """));

        // Covers both calls above, the shipped settings as well as the values at their bounds.
        Assert.DoesNotContain(Fresh.Logged, line => line.Severity == LogSeverity.Warning);
        var settings = GameServerState.GameServerConfig;
        Assert.Equal(SettingsBounds.LargestShapePadding, settings.GameConfig.GetValue().shapePadding.X);
        Assert.Equal(SettingsBounds.MostVideoLoops, settings.FtueVideoConfig.GetValue().loopsBeforeAutoClose);
        Assert.Equal(SettingsBounds.MostTrackedAttempts, settings.InvHandDdaClassicConfig.GetValue().trackLastAttemptsCount);
    }

    [Fact]
    public void A_stored_copy_beyond_a_bound_is_refused_at_every_later_start()
    {
        using var installation = new Installation();
        // This launch only receives the values; they reach the next one through what the shared
        // installation has stored.
        installation.Launch(() => SDK.RemoteConfig.NewValuesFetched(
            JsonConvert.DeserializeObject<Dictionary<string, object?>>("{ gameConfig: { shapeBankSpawnDelay: 2147483647 } }")));

        installation.Launch(() =>
        {
            HandleGameSettingsCmd.HandleOfflineMode();

            Assert.Equal(ConfigLoadedTypes.PersistentFiles, GameStates.GsLoadedType);
            // The load type shows that the stored copy was really read, and the default delay that
            // its gameConfig was still turned down. Without the first check, a launch that found
            // no copy would pass this one too.
            Assert.Equal(new GameConfigDataModel().shapeBankSpawnDelay, GameServerState.GameServerConfig.GameConfig.GetValue().shapeBankSpawnDelay);
            Assert.Contains(Fresh.Logged, line => line.Message.Contains("\"gameConfig\" is refused: its shapeBankSpawnDelay"));
        });
    }
}
