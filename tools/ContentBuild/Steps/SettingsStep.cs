using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quadrine.ContentBuild.Steps;

/// <summary>Makes the server's and the built-in copies of the settings and of the bundle list, so that they cannot differ.</summary>
static class SettingsStep
{
    public const string InitAnswerSource = "server/init.json";

    public static void Run(Build build)
    {
        var settings = KeyMerge.Of(build, "settings/shipped/*.json");
        var bundles = new JObject(build.Documents.BundleUrls
            .OrderBy(bundle => bundle.Key, StringComparer.Ordinal)
            .Select(bundle => new JProperty(bundle.Key, new JObject { ["Url"] = bundle.Value })));

        AddResource(build, "RemoteConfig", settings);
        AddResource(build, "OfflineData/GameServerSettings", settings);

        // The game copies this one into its storage as it is, so it has the form of a stored value.
        AddResource(build, "OfflineData/asset_bundle_config", new JObject { ["value"] = bundles, ["savedAt"] = "2000-01-01T00:00:00Z" });

        build.Attempt(InitAnswerSource, () => AddInitAnswer(build, settings, bundles));
        build.ForEach(build.Sources.Matching("settings/*.json"), file => build.Output.Add(file, build.Documents.ReadCompact(file)));
    }

    static void AddResource(Build build, string path, JObject document)
    {
        var source = $"resources/{path}.json";
        if (build.Sources.Has(source)) build.Refuse(source, "This resource is generated; see docs/content.md.");
        else build.Output.Add($"{ContentLayout.Resources}/{path}.json", document.ToString(Formatting.None));
    }

    static void AddInitAnswer(Build build, JObject settings, JObject bundles)
    {
        var answer = build.Sources.Has(InitAnswerSource) ? build.Documents.ReadObject(InitAnswerSource) : [];
        foreach (var (name, section) in new[] { ("settings", settings), ("asset_bundle_config", bundles) })
        {
            if (answer.ContainsKey(name)) throw new InvalidDataException($"The section \"{name}\" is generated; see docs/content.md.");

            // An empty section would wipe what the client holds.
            if (section.Count > 0) answer[name] = section;
        }

        build.Output.Add(ContentLayout.InitAnswer, answer.ToString(Formatting.None));
    }
}
