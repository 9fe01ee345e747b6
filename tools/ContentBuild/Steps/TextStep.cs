using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quadrine.ContentBuild.Steps;

/// <summary>The tables of content/texts become one, and the licence of the font, which the engine embeds, goes with it.</summary>
static class TextStep
{
    public static void Run(Build build)
    {
        var table = KeyMerge.Of(build, "texts/*.json", text => text.Type == JTokenType.String ? null : "must be a text");
        build.Output.Add(ContentLayout.Texts, table.ToString(Formatting.None));

        foreach (var file in build.Sources.Matching("fonts/*.txt"))
            build.Output.Add($"{ContentLayout.Fonts}/{Path.GetFileName(file)}", build.Sources.Bytes(file));
    }
}
