/*
 * Checks how remote settings are looked up, converted, saved and announced. `Download` stands in
 * for a server's answer: it deserializes JSON and passes it to `NewValuesFetched`, after which the
 * tests read values through the getters or watch the events. `Config` looks up `SDK.RemoteConfig`
 * at each use, so a test that replaces the instance keeps using the same helpers.
 */
using System.Security.Cryptography;
using Zandrel;

namespace Quadrine.Tests.Sdk;

public class RemoteConfigTests
{
    static RemoteConfig Config => SDK.RemoteConfig;

    static void Download(string json) => Config.NewValuesFetched(JSON.Deserialize<Dictionary<string, object?>>(json));

    [FreshFact]
    public void The_first_layer_that_holds_a_keys_parent_answers_for_it()
    {
        // The download is asked before these defaults. It holds `a`, so `a/c` gives 0 and not the
        // 2 below it. Its `n` is a number and its `x` has no `q`, so neither can be a parent and
        // the defaults answer 1 and 9. Where no layer has an object as the parent, the caller's 7
        // comes back.
        Config.DefaultValuesProvider = new StringDefaultValuesProvider("""{"a":{"b":1,"c":2},"n":{"b":1},"x":{"q":{"z":9}}}""");
        Download("""{"a":{"b":5},"n":3,"x":{"y":{"z":4}},"list":[1]}""");
        int Read(string key) => Config.GetIntWithExplicitDefaultValue(key, 7);

        Assert.Equal([5, 0, 1, 9, 7, 7], [Read("a/b"), Read("a/c"), Read("n/b"), Read("x/q/z"), Read("absent"), Read("list/b")]);

        // Overrides come before the download. The empty `a` already answers for `a/b` with 0,
        // while the empty `x` holds no `y`, so `x/y/z` still reaches the downloaded 4.
        Config.SetLocalOverrides("""{"a":{},"x":{}}""");
        Assert.Equal([0, 4], [Read("a/b"), Read("x/y/z")]);
    }

    [FreshFact]
    public void A_value_is_converted_where_it_can_be_and_gives_the_default_where_it_cannot()
    {
        Download("""
            {"text":"12","real":"12.5","half":2.5,"huge":3000000000,"on":"TRUE","day":"2027-01-06T10:00:00Z","in":{"n":4,"no":null}}
            """);
        int Read(string key) => Config.GetIntWithExplicitDefaultValue(key, -1);
        string? Text(string key) => Config.GetStringWithExplicitDefaultValue(key, "default");

        // Text is parsed only as a whole number, so "12.5" fails although the number 2.5 gives 2.
        // 3000000000 is above the largest `int`, 2147483647, and falls back too.
        Assert.Equal([12, -1, 2, -1, -1, -1], [Read("text"), Read("real"), Read("half"), Read("huge"), Read("in"), Read("in/no")]);
        // A whole number becomes text but a fraction does not, and the date must keep its exact
        // spelling instead of being parsed and reformatted.
        Assert.Equal("default 4 default 2027-01-06T10:00:00Z", $"{Text("half")} {Text("in/n")} {Text("in")} {Text("day")}");
        Assert.Equal((3000000000, 12.5f), (Config.GetLong("huge"), Config.GetFloat("real")));
        Assert.Equal((true, true, false), (Config.GetBool("on"), Config.GetBool("in/n"), Config.GetBool("text")));
    }

    [FreshFact]
    public void An_array_converts_whole_or_not_at_all()
    {
        Download("""{"good":[3,1],"mixed":[1,"x"],"plain":5}""");
        Fresh.ExpectError("Failed to deserialize json object for key \"mixed\"");
        Fresh.ExpectError("Failed to deserialize json object for key \"plain\"");
        Fresh.AllowError("Exception");

        Assert.Equal([3, 1], Config.GetObjectsArray<int>("good")!);
        Assert.Null(Config.GetObjectsArray<int>("mixed"));
        Assert.Null(Config.GetObjectsArray<int>("plain"));
        // The same 5 that failed as an array still reads as a plain number.
        Assert.Equal(5.0, Config.Get<double>("plain"));
    }

    [FreshFact]
    public void A_download_applied_before_any_read_is_not_overwritten_by_the_saved_one()
    {
        Download("""{"lives":1}""");
        // The new instance starts with `lives` 1 saved by the old one. Nothing is read before the
        // second download is applied, so a late load of the saved values would show up as 1.
        SDK.RemoteConfig = new RemoteConfig { AutoApplyFetchedValues = false };

        Download("""{"lives":2}""");
        Assert.False(Config.FetchingTask.IsCompleted);
        Config.ApplyFetchedValues();

        Assert.Equal((2, 2), (Config.GetInt("lives"), new RemoteConfig().GetInt("lives")));
        Assert.True(Config.FetchingTask.IsCompleted);
    }

    [FreshFact]
    public void Each_download_is_saved_and_reported_with_the_files_hash_before_anyone_hears_of_it()
    {
        List<string> heard = [];
        SDK.Analytics.GameType = "Classic";
        SDK.Analytics.AddEventProcessor(new Listener(e => heard.Add($"{e.Name} {e.GameType} {e.Payload!["hash"]}")));
        // Records whether the task is already complete when `Updated` is raised, so that a handler
        // may rely on it.
        Config.Updated += () => heard.Add($"updated {Config.FetchingTask.IsCompleted}");
        Config.Fetched += () => heard.Add("fetched");

        Download("""{"lives":1}""");
        var first = Hash();
        Download("""{"lives":2}""");

        Assert.NotEqual(first, Hash());
        Assert.Matches("^[0-9a-f]{64}$", first);
        Assert.Equal(
            [$"RemoteConfigSaved Classic {first}", "updated True", "fetched", $"RemoteConfigSaved Classic {Hash()}", "updated True", "fetched"],
            heard);

        static string Hash()
        {
            // A frame is stepped before the file is read, and the hash is taken from its bytes, so
            // the reported one must match what is on disk.
            Frames.Step(1);
            return Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Storage.Lifetime.FilePathForKey(RemoteConfig.SimpleStorageKey))));
        }
    }

    [FreshFact]
    public void A_fallback_provider_follows_the_remote_key_while_that_has_a_value()
    {
        using var remote = new RemoteConfigConfigProvider<string>("greeting");
        var provider = new FallbackConfigProvider<string>(remote, new CustomConfigProvider<string>(() => "built in"));
        List<string?> seen = [provider.Config];
        provider.ConfigUpdated += () => seen.Add(provider.Config);

        Download("""{"greeting":"remote"}""");
        // An empty download takes the remote value away, which must raise `ConfigUpdated` again
        // and bring back the built-in text.
        Download("{}");
        provider.Dispose();
        Download("""{"greeting":"unheard"}""");

        Assert.Equal(["built in", "remote", "built in"], seen);
    }

    sealed class Listener(Action<Event> heard) : IAnalyticsEventProcessor
    {
        public Event ProcessEvent(Event e)
        {
            heard(e);
            return e;
        }
    }
}
