using Newtonsoft.Json;

namespace Quadrine.ContentBuild.Steps;

/// <summary>A bundle.json; docs/content.md describes the format.</summary>
sealed record BundleRecipe
{
    public AtlasRecipe[] Atlases { get; init; } = [];

    public string[] Sprites { get; init; } = [];

    /// <summary>Source to the name of the class that it is read as.</summary>
    public Dictionary<string, string> Data { get; init; } = [];

    public string[] Videos { get; init; } = [];

    /// <summary>The path of a second copy under the platform's folder of shipped bundles.</summary>
    public string? ShipAs { get; init; }
}

sealed record AtlasRecipe
{
    [JsonRequired]
    public string Tag { get; init; } = "";

    [JsonRequired]
    public string[] Sprites { get; init; } = [];

    /// <summary>The sprites that it takes from content/art are blank until the game hands this atlas to the engine.</summary>
    public bool LateBound { get; init; }
}
