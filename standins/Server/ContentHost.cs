namespace Quadrine.StandIns;

/// <summary>The local server's files: configs, journeys, bundles with their manifests, and the network test file.</summary>
static class ContentHost
{
    const string PingPath = "/AssetBundles/files/2024-09-26-16-43-38/1024KBfile";

    static readonly Reply Ping = Reply.Ok(new byte[1 << 20]);

    public static async Task<Reply> Get(Uri address)
    {
        var path = Uri.UnescapeDataString(address.AbsolutePath);
        if (path == PingPath) return Ping;

        var file = SafeFile.Inside(Path.Combine(App.ContentFolder, ContentLayout.Server), path[1..]);
        if (!File.Exists(file)) return Reply.NotFound;

        var isDocument = Path.GetExtension(file) == ".json";
        return await Worker.Run(() => isDocument ? Reply.Ok(Read(file, address)) : Reply.Ok(File.ReadAllBytes(file)));
    }

    /// <summary>A document whose links lead to wherever this server was reached.</summary>
    public static string Read(string file, Uri reachedAt) =>
        File.ReadAllText(file).Replace(ContentLayout.ServerOrigin, reachedAt.GetLeftPart(UriPartial.Authority));
}
