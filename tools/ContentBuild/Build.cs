using System.Collections.Concurrent;
using Newtonsoft.Json;
using Quadrine.ContentBuild.Art;
using Quadrine.ContentBuild.Rules;
using Quadrine.ContentBuild.Steps;

namespace Quadrine.ContentBuild;

/// <summary>A file, by its path in content/, and the rule that it breaks.</summary>
sealed record Refusal(string File, string Rule);

/// <summary>One run over the sources. It gathers every refusal, and touches the output only if there is none.</summary>
sealed class Build
{
    readonly ConcurrentDictionary<Refusal, bool> refusals = [];

    public Build(string sourceFolder, string outputFolder, string cacheFolder)
    {
        Sources = new Sources(sourceFolder);
        Output = new Output(outputFolder);
        Renders = new RenderCache(Path.Combine(cacheFolder, "renders"));
        Pictures = new Pictures(Sources, Renders);
        Documents = new Documents(Sources);
    }

    public Sources Sources { get; }

    public Output Output { get; }

    public RenderCache Renders { get; }

    public Pictures Pictures { get; }

    public Documents Documents { get; }

    /// <summary>By id; filled before documents are built and rules are checked.</summary>
    public ConcurrentDictionary<string, BundleArchive> Bundles => Documents.Bundles;

    public IEnumerable<Refusal> Refusals => refusals.Keys.OrderBy(refusal => refusal.File, StringComparer.Ordinal);

    public bool Run()
    {
        Parallel.Invoke(BuildPictures, () => SoundStep.Run(this), () => TextStep.Run(this));

        // What follows would only repeat a bundle's refusal in every document that names it.
        if (refusals.IsEmpty) DocumentStep.Run(this);
        if (refusals.IsEmpty) SettingsStep.Run(this);
        if (refusals.IsEmpty) IContentRule.CheckAll(this);
        if (!refusals.IsEmpty) return false;

        Output.Commit();
        Renders.DropUnused();
        return true;
    }

    public void Refuse(string file, string rule) => refusals[new Refusal(file, rule.ReplaceLineEndings(" "))] = true;

    /// <summary>Refuses the file unless the rule holds.</summary>
    public void Require(bool holds, string file, string rule)
    {
        if (!holds) Refuse(file, rule);
    }

    /// <summary>Does the work for each file, in parallel. Bad JSON or an <see cref="InvalidDataException"/> refuses that file.</summary>
    public void ForEach(IEnumerable<string> files, Action<string> work) => Parallel.ForEach(files, file => Attempt(file, () => work(file)));

    public void Attempt(string file, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (failure is InvalidDataException or JsonException)
        {
            Refuse(file, failure.Message);
        }
    }

    void BuildPictures()
    {
        ForEach(Sources.Matching("**.svg"), file => Pictures.Of(file));
        if (!refusals.IsEmpty) return;

        var lateAtlases = BundleStep.Run(this);
        ArtStep.Run(this, lateAtlases);
    }
}
