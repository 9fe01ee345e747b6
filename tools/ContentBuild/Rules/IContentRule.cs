namespace Quadrine.ContentBuild.Rules;

/// <summary>
/// Something that the game relies on and that content could break. Every class that implements this is found and run, once all
/// files are known to be well formed; it reports through <see cref="Build.Require"/> and <see cref="Build.Refuse"/>.
/// </summary>
interface IContentRule
{
    void Check(Build build);

    static void CheckAll(Build build)
    {
        var rules = typeof(IContentRule).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentRule)));
        Parallel.ForEach(rules, rule => ((IContentRule)Activator.CreateInstance(rule)!).Check(build));
    }
}
