namespace Quadrine.ContentBuild.Rules;

/// <summary>The same content must check out and build on systems that ignore case or forbid some characters.</summary>
sealed class PortableNamesRule : IContentRule
{
    public void Check(Build build)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in build.Sources.Matching("**"))
        {
            build.Require(file.Split('/').All(SafeFile.IsPlainName), file, "A name may hold only what every system allows.");
            build.Require(seen.Add(file), file, "Two names may not differ only in case.");
        }
    }
}
