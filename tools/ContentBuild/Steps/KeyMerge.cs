using Newtonsoft.Json.Linq;

namespace Quadrine.ContentBuild.Steps;

/// <summary>Joins JSON objects that are spread over files, one for each feature. No two files may give the same key.</summary>
static class KeyMerge
{
    /// <param name="faultOf">What is wrong with a value, or null.</param>
    public static JObject Of(Build build, string pattern, Func<JToken, string?>? faultOf = null)
    {
        var merged = new JObject();
        var origins = new Dictionary<string, string>();
        foreach (var file in build.Sources.Matching(pattern)) build.Attempt(file, () => Add(file));
        return merged;

        void Add(string file)
        {
            foreach (var member in build.Documents.ReadObject(file).Properties())
            {
                var fault = origins.TryAdd(member.Name, file)
                    ? faultOf?.Invoke(member.Value)
                    : $"is already given in {origins[member.Name]}";
                if (fault is null) merged.Add(member);
                else build.Refuse(file, $"\"{member.Name}\" {fault}.");
            }
        }
    }
}
