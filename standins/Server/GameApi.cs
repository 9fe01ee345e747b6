/*
 * Post parses the body, picks a handler by path and returns its Reply. Install makes a token out
 * of the install's UUID, and AsPlayer reads the UUID back from it for the player calls. Init
 * answers are built from the shipped document, with InitOverrides laid on top. Events, push tokens
 * and Rewards live in memory, where the code that owns this object can read or set them.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zandrel;

namespace Quadrine.StandIns;

/// <summary>The local server's API. A token names its install, so no account has to be stored.</summary>
public sealed class GameApi
{
    const string Root = "/api/v4";
    const string TokenPrefix = "local-";

    /// <summary>
    /// Json.NET would otherwise turn text that looks like a date into a DateTime, and TextOf would
    /// no longer see a string.
    /// </summary>
    static readonly JsonSerializerSettings TextsAsTheyAre = new() { DateParseHandling = DateParseHandling.None };

    /// <summary>
    /// An override of [3] on [1, 2] gives [3], where the library's default would join them. A null
    /// in the overrides replaces the value instead of being skipped.
    /// </summary>
    static readonly JsonMergeSettings ValuesReplace = new()
    {
        MergeArrayHandling = MergeArrayHandling.Replace,
        MergeNullValueHandling = MergeNullValueHandling.Merge,
    };

    /// <summary>Merged over the init answer: objects member by member, and anything else whole.</summary>
    public JObject? InitOverrides { get; set; }

    /// <summary>What the player has been granted and has not yet consumed.</summary>
    public List<UserReward> Rewards { get; } = [];

    public RecentCalls<JObject> Events { get; } = new();

    public RecentCalls<JObject> PushTokens { get; } = new();

    internal Reply Post(Uri address, string body)
    {
        // Checked before the path, so a bad body sent to an unknown address is answered as
        // malformed, not as not found.
        if (Parse(body) is not { } request) return Reply.Malformed("The body is not a JSON object.");

        return address.AbsolutePath switch
        {
            $"{Root}/install_init" => Install(request, address),
            $"{Root}/init" => AsPlayer(request, install => Reply.Ok(InitAnswer(install, address))),
            $"{Root}/events/log" => AsPlayer(request, _ => LogEvents(request)),
            $"{Root}/rewards/unconsumed" => AsPlayer(request, _ => Reply.Ok(new JObject { ["items"] = JArray.FromObject(Rewards) })),
            $"{Root}/rewards/consume" => AsPlayer(request, _ => Consume(request)),
            "/api/push_tokens/submit" => KeepPushToken(request),
            _ => Reply.NotFound,
        };
    }

    Reply Install(JObject request, Uri address)
    {
        if (!Guid.TryParse(TextOf(request["install_id"]), out var install)) return Reply.Malformed("\"install_id\" is not a UUID.");

        var answer = InitAnswer(install, address);
        // Set after the overrides were merged, so they cannot replace the token.
        answer["token"] = TokenPrefix + install;
        return Reply.Ok(answer);
    }

    JObject InitAnswer(Guid install, Uri address)
    {
        // Parsed anew for each answer, so the changes below never reach the next one. The file
        // must hold a JSON object.
        var answer = Parse(ContentHost.Read(Path.Combine(App.ContentFolder, ContentLayout.InitAnswer), address))!;
        // The first eight hex digits: 0a1b2c3d-... becomes 0A1B2C3D. Being set before the merge,
        // the account can be overridden.
        answer["account"] = new JObject { ["public_id"] = install.ToString("N")[..8].ToUpperInvariant() };
        answer.Merge(InitOverrides, ValuesReplace);
        return answer;
    }

    Reply LogEvents(JObject request)
    {
        // One bad item refuses the whole list, before any event is recorded.
        if (request["events"] is not JArray events || events.Any(item => item is not JObject))
            return Reply.Malformed("\"events\" is not a list of objects.");

        foreach (var item in events) Events.Add((JObject)item);
        return Reply.Ok("{}");
    }

    Reply Consume(JObject request)
    {
        if (request["user_reward_ids"] is not JArray ids) return Reply.Malformed("\"user_reward_ids\" is not a list.");

        // Type counts as well as value, so the text "5" does not match the number 5. Unknown ids
        // are passed over, and consuming a reward twice still succeeds.
        Rewards.RemoveAll(reward => ids.Any(id => JToken.DeepEquals(id, reward.Id)));
        return Reply.Ok("{}");
    }

    Reply KeepPushToken(JObject request)
    {
        PushTokens.Add(request);
        return Reply.Ok("{}");
    }

    static Reply AsPlayer(JObject request, Func<Guid, Reply> answer)
    {
        // A token that is missing, empty or not a string gets its own error code; any other text
        // that is not the prefix and a UUID is invalid.
        if (TextOf(request["token"]) is not { Length: > 0 } token) return Reply.Refusal(ErrorCodes.TokenIsEmpty, "Token is empty");

        return token.StartsWith(TokenPrefix, StringComparison.Ordinal) && Guid.TryParse(token[TokenPrefix.Length..], out var install)
            ? answer(install)
            : Reply.Refusal(ErrorCodes.InvalidToken, "Invalid token");
    }

    /// <summary>
    /// Gives null for a missing value and for numbers, objects and lists, so nothing is converted
    /// to text.
    /// </summary>
    static string? TextOf(JToken? value) => (value as JValue)?.Value as string;

    static JObject? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<JToken>(text, TextsAsTheyAre) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
