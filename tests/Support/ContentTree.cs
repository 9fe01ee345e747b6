using Quadrine.ContentBuild;

namespace Quadrine.Tests;

/// <summary>A small content folder of a test's own, built by the real content build.</summary>
sealed class ContentTree : IDisposable
{
    readonly TempFolder folder = new();

    public string Sources => folder.PathOf("sources");

    public string Built => folder.PathOf("built");

    public string Cache => folder.PathOf("cache");

    /// <summary>Writes a source file.</summary>
    public string this[string path]
    {
        set => SafeFile.Write(Path.Combine(Sources, path), value);
    }

    /// <summary>A 10×20 picture of one colour.</summary>
    public static string Swatch(string fill = "red", string attributes = "") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='10' height='20' {attributes}><rect width='10' height='20' fill='{fill}'/></svg>";

    public Build Run()
    {
        var build = new Build(Sources, Built, Cache);
        build.Run();
        return build;
    }

    /// <summary>Builds it and makes it the content of this process.</summary>
    public ContentTree Install()
    {
        Assert.Empty(Run().Refusals);
        App.ContentFolder = Built;
        return this;
    }

    public void Dispose() => folder.Dispose();
}
