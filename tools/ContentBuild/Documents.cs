/*
 * Parses a JSON source strictly, then swaps its references for what Resolve returns. An include
 * reads another file through the same private Read, one level deeper, and a journey is assembled
 * by JourneyDocument, which calls back into this class. BundleUrls must hold a bundle's address
 * before a document that names it is read. Broken references throw InvalidDataException, which
 * Build records against the file being read.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quadrine.ContentBuild.Journeys;

namespace Quadrine.ContentBuild;

/// <summary>Reads JSON sources and replaces each text of the form "{{kind:argument}}" by the address or document that it names.</summary>
sealed partial class Documents(Sources sources)
{
    /// <summary>
    /// The file first asked for has depth 0, so a chain of eight includes passes and the ninth
    /// throws, which ends a circle.
    /// </summary>
    const int DeepestInclude = 8;

    static readonly JsonLoadSettings Loading = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    public ConcurrentDictionary<string, BundleArchive> Bundles { get; } = [];

    public ConcurrentDictionary<string, string> BundleUrls { get; } = [];

    public static string UrlOf(string serverPath) => $"{ContentLayout.ServerOrigin}/{serverPath}";

    /// <summary>The document as the game will see it: without comments, and with its references filled in.</summary>
    public JToken Read(string file) => Read(file, depth: 0);

    public JObject ReadObject(string file) =>
        Read(file) as JObject ?? throw new InvalidDataException("The file must hold one JSON object.");

    /// <summary>Reads the file as a record; a member that the record does not have is an error.</summary>
    public T Read<T>(string file) =>
        Read(file).ToObject<T>(new JsonSerializer { MissingMemberHandling = MissingMemberHandling.Error })
        ?? throw new InvalidDataException("The file holds null.");

    public string ReadCompact(string file) => Read(file).ToString(Formatting.None);

    JToken Read(string file, int depth)
    {
        if (depth > DeepestInclude) throw new InvalidDataException($"{file} includes itself.");

        // Date parsing is off so that a text that looks like a date stays the text it was.
        using var reader = new JsonTextReader(new StringReader(sources.Text(file))) { DateParseHandling = DateParseHandling.None };
        // The array gives the root a parent, without which Replace would fail when the whole file
        // is one reference.
        var holder = new JArray(JToken.ReadFrom(reader, Loading));
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) throw new InvalidDataException($"{file} holds more than one JSON value.");

        // The list is taken before any replacement, as the tree changes during the loop. Included
        // documents arrive with their own references already resolved.
        foreach (var text in holder.Descendants().Where(token => token.Type == JTokenType.String).ToList())
            if (Reference().Match(text.ToString()) is { Success: true, Groups: var parts })
                text.Replace(Resolve(parts["kind"].Value, parts["argument"].Value, depth));

        return holder[0];
    }

    JToken Resolve(string kind, string argument, int depth) => kind switch
    {
        "bundle" => BundleUrls.GetValueOrDefault(argument) ?? throw new InvalidDataException($"There is no bundle \"{argument}\"."),
        "url" when sources.Has($"server/{argument}") => UrlOf(argument),
        "url" => throw new InvalidDataException($"There is no content/server/{argument}."),
        "include" => Read(argument, depth + 1),
        "journey" => JourneyDocument.Expand(this, sources, argument),
        "curve" => CurveThrough(argument.Split(' ', StringSplitOptions.RemoveEmptyEntries)),
        _ => throw new InvalidDataException($"\"{kind}\" is not a kind of reference: use bundle, url, include, journey or curve."),
    };

    /// <summary>
    /// Spreads the keys evenly from 0 to 1: "0 0.5 1" gives keys at 0, 0.5 and 1. The Max keeps a
    /// single value from dividing 0 by 0, and puts its key at 0.
    /// </summary>
    static JObject CurveThrough(string[] values) => JObject.FromObject(new Curve(values.Select((text, index) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? new CurveKey(index / Math.Max(1f, values.Length - 1), value)
            : throw new InvalidDataException($"A curve is a list of numbers, and \"{text}\" is none."))));

    /// <summary>
    /// Anchored at both ends, so a reference inside a longer text stays as it is.
    /// </summary>
    [GeneratedRegex(@"^\{\{(?<kind>\w+):(?<argument>.+)\}\}$")]
    private static partial Regex Reference();
}
