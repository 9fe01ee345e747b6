using System.Net;
using System.Text;
using Ironfern.TutorialModule.States;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quadrine.StandIns;
using Zandrel;

namespace Quadrine.Tests.Play;

/// <summary>
/// A server can be down, slow, broken or in hostile hands. Whatever one kind of answer holds, the game must stay playable, touch
/// nothing outside its own folders, and keep the player's token out of the log.
/// </summary>
public class HostileServerTests
{
    /// <summary>Set it to spoil every kind of answer in every way, which takes some minutes.</summary>
    const string EveryFault = "QUADRINE_EVERY_FAULT";

    public enum Target { Install, Init, Rewards, Configs, Journeys, Bundles, Manifests, Ping }

    public enum Fault { Missing, Slow, Silent, CutShort, WrongShape, TypeNames, PathNames, HugeNumbers }

    /// <summary>The short form spoils each kind of answer in one way, in turn; the long form in all of them.</summary>
    public static TheoryData<Target, Fault> Trials()
    {
        var faults = Enum.GetValues<Fault>();
        var every = Environment.GetEnvironmentVariable(EveryFault) is not null;
        TheoryData<Target, Fault> trials = [];
        foreach (var (target, index) in Enum.GetValues<Target>().Select((target, index) => (target, index)))
            foreach (var fault in every ? faults : [faults[index * 3 % faults.Length]])
                trials.Add(target, fault);
        return trials;
    }

    static bool Hits(Target target, string path) => target switch
    {
        Target.Install => path.EndsWith("/install_init"),
        Target.Init => path.EndsWith("/api/v4/init"),
        Target.Rewards => path.Contains("/rewards/"),
        Target.Configs => path.StartsWith("/configs/") || path.StartsWith("/generator/"),
        Target.Journeys => path.StartsWith("/journeys/"),
        Target.Bundles => path.StartsWith("/bundles/") && !path.EndsWith(".manifest"),
        Target.Manifests => path.EndsWith(".manifest"),
        _ => path.StartsWith("/AssetBundles/"),
    };

    [FreshTheory(Timeout = 300_000)]
    [MemberData(nameof(Trials))]
    public void A_spoiled_answer_leaves_the_game_playable_and_its_surroundings_untouched(Target target, Fault fault)
    {
        // Whatever the server sends, the complaints that it earns are the game's to log; what counts is that play goes on.
        foreach (var line in new[] { "[MG]", "[QRBSDK]", "manifest", "bundle", "Bundle", "deserializ", "Deserializ", "Json", "journey", "config", "Config",
            "Cant parse", "Can't find", "Invalid", "OverflowException" })
            Fresh.AllowError(line);

        var outside = Directory.CreateTempSubdirectory("outside-").FullName;
        var around = Path.GetDirectoryName(Path.GetFullPath(App.DataFolder))!;
        var aroundBefore = Listing(around);
        try
        {
            if (target == Target.Init) Prefs.SetString("QRB_GameServer_Token", "local-" + Guid.NewGuid());
            if (target == Target.Rewards) Backend.Server.Api.Rewards.Add(JObject.Parse("{ user_reward_id: 7, status: 0 }").ToObject<UserReward>()!);
            var spoiled = 0;
            Backend.Server.Spoil = (request, answer, cancellation) =>
            {
                if (!Hits(target, request.RequestUri!.AbsolutePath)) return Task.FromResult(answer);
                spoiled++;
                return SpoilAsync(answer, fault, outside, cancellation);
            };

            TutorialState.DidCompleteTutorial = true;
            Driver.Start();
            Driver.UntilButton("PlayClassic");
            // Long enough for every download, its retries and the transport's time-out.
            Frames.Wait(40);

            Rounds.StartWith("PlayClassic");
            Assert.Equal(3, Driver.Autoplay(3));
            Driver.Tap("Settings");
            Driver.TapWhenReady("Home");
            Driver.UntilButton("PlayClassic");
            Rounds.OpenLevel();
            Assert.True(Driver.Autoplay(3) > 0, "The journey level took no move.");

            Assert.True(spoiled > 0, $"The game asked for no {target} answer.");
            Assert.Empty(Directory.EnumerateFileSystemEntries(outside));
            Assert.Equal(aroundBefore, Listing(around));
            Assert.Empty(Escapes(around));
            // A token that the spoiled answer itself replaced is no secret of the player's.
            var token = SDK.GameServer.Token;
            if (token.StartsWith("local-")) Assert.DoesNotContain(Fresh.Logged, entry => entry.Message.Contains(token));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>What a climbing name would have left above the data folder or the working folder.</summary>
    static List<string> Escapes(string around) =>
    [
        .. new[] { around, Environment.CurrentDirectory }
            .SelectMany(start => new[] { start, Path.Combine(start, ".."), Path.Combine(start, "..", ".."), Path.Combine(start, "..", "..", "..") })
            .Select(Path.GetFullPath).Distinct().Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFileSystemEntries(folder, "escaped*")),
    ];

    static List<string> Listing(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder).Where(entry => entry != Path.GetFullPath(App.DataFolder)).Order()];

    static async Task<HttpResponseMessage> SpoilAsync(HttpResponseMessage answer, Fault fault, string outside, CancellationToken cancellation)
    {
        var body = await answer.Content.ReadAsByteArrayAsync(cancellation);
        switch (fault)
        {
            case Fault.Missing:
                return With(HttpStatusCode.NotFound, "{ \"code\": 0, \"message\": \"Not here.\" }"u8.ToArray());
            case Fault.Slow:
                await Clock.Delay(TimeSpan.FromSeconds(20), cancellation);
                return With(answer.StatusCode, body);
            case Fault.Silent:
                await Clock.Delay(TimeSpan.MaxValue, cancellation);
                return answer;
            case Fault.CutShort:
                return With(answer.StatusCode, body[..(body.Length / 2)]);
            case Fault.WrongShape:
                return With(answer.StatusCode, IsJson(body) ? "[1, \"two\", { \"three\": [] }]"u8.ToArray() : [.. body.Select((_, index) => (byte)(index * 37 % 251))]);
        }

        if (!IsJson(body)) return With(answer.StatusCode, Encoding.UTF8.GetBytes(HostileText(Encoding.UTF8.GetString(body), fault, outside)));

        var document = (JContainer)JToken.Parse(Encoding.UTF8.GetString(body));
        Poison(document, fault, outside);
        return With(answer.StatusCode, Encoding.UTF8.GetBytes(document.ToString(Formatting.None)));
    }

    static HttpResponseMessage With(HttpStatusCode status, byte[] body) => new(status) { Content = new ByteArrayContent(body) };

    static bool IsJson(byte[] body)
    {
        try
        {
            return body.Length > 0 && JToken.Parse(Encoding.UTF8.GetString(body)) is JContainer;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A manifest or a test file: names that climb out and numbers past any type.</summary>
    static string HostileText(string text, Fault fault, string outside) => fault switch
    {
        Fault.HugeNumbers => string.Join('\n', text.Split('\n').Select(line => line.StartsWith("CRC:") ? "CRC: 99999999999999999999999999" : line)),
        Fault.PathNames => text.Replace("Hash: ", $"Hash: ../../{Path.Combine(outside, "rooted")}"),
        _ => "{ \"$type\": \"System.IO.FileInfo, System.IO.FileSystem\", \"fileName\": \"" + outside.Replace("\\", "/") + "/typed\" }",
    };

    /// <summary>Spoils every member of the document in the one way.</summary>
    static void Poison(JContainer token, Fault fault, string outside)
    {
        var flip = false;
        foreach (var value in token.DescendantsAndSelf().OfType<JValue>().ToList())
        {
            flip = !flip;
            if (fault == Fault.HugeNumbers && value.Type is JTokenType.Integer or JTokenType.Float)
                value.Replace(flip ? new JValue(1e308) : JToken.Parse("-99999999999999999999999999"));
            if (fault == Fault.PathNames && value.Type == JTokenType.String && value.Value<string>() is { } text)
                value.Replace(new JValue(Uri.TryCreate(text, UriKind.Absolute, out _) ? text + "/.." : flip ? "../../../escaped" : Path.Combine(outside, "rooted")));
        }

        // Bundle ids are the names of the entries that hold their addresses.
        if (fault == Fault.PathNames)
            foreach (var (entry, index) in token.DescendantsAndSelf().OfType<JProperty>().Where(p => p.Value is JObject { } item && item.ContainsKey("Url")).ToList().Select((entry, index) => (entry, index)))
                entry.Replace(new JProperty(index % 2 == 0 ? $"../../escaped-{index}" : Path.Combine(outside, $"rooted-{index}"), entry.Value));

        if (fault != Fault.TypeNames) return;
        foreach (var item in token.DescendantsAndSelf().OfType<JObject>().ToList())
            item.AddFirst(new JProperty("$type", "System.IO.FileInfo, System.IO.FileSystem"));
        foreach (var name in token.DescendantsAndSelf().OfType<JObject>().SelectMany(item => item.Properties()).Where(p => p.Value.Type == JTokenType.String).Take(3).ToList())
            name.Value = Path.Combine(outside, "typed");
    }
}
