/*
 * Renders each sound recipe into clip bytes and adds them to the build's output under the asset
 * name of its file.
 */
using Quadrine.ContentBuild.Sounds;

namespace Quadrine.ContentBuild.Steps;

/// <summary>Each recipe of content/sounds becomes a clip.</summary>
static class SoundStep
{
    public static void Run(Build build) => build.ForEach(build.Sources.Matching("sounds/**.json"), file =>
    {
        var (name, recipe) = (Path.GetFileNameWithoutExtension(file), build.Sources.Text(file));
        // The key holds everything Render is given, the name as well as the text, so a change to
        // either asks for another clip.
        var clip = build.Renders.Get("sound", $"{name} {recipe}", () => Render(recipe, name));
        build.Output.Add($"{ContentLayout.Sounds}/{Sources.AssetName(file)}{ContentLayout.ClipExtension}", clip);
    });

    static byte[] Render(string recipe, string name)
    {
        var bytes = new MemoryStream();
        SoundRecipe.Render(recipe, name).Write(bytes);
        return bytes.ToArray();
    }
}
