namespace Quadrine.ContentBuild.Steps;

/// <summary>Resources and the server's files: JSON is checked and its references are filled in; anything else is copied.</summary>
static class DocumentStep
{
    public static void Run(Build build)
    {
        Copy(build, "resources/", ContentLayout.Resources);
        Copy(build, "server/", ContentLayout.Server);
    }

    static void Copy(Build build, string from, string to) =>
        build.ForEach(build.Sources.Matching(from + "**").Where(file => file != SettingsStep.InitAnswerSource), file =>
        {
            var target = $"{to}/{file[from.Length..]}";
            if (file.EndsWith(".json")) build.Output.Add(target, build.Documents.ReadCompact(file));
            else build.Output.Add(target, build.Sources.Bytes(file));
        });
}
