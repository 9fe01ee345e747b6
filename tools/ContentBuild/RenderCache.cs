using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;

namespace Quadrine.ContentBuild;

/// <summary>Keeps slow results from one build to the next, under a hash of their input and of the code that makes them.</summary>
sealed class RenderCache(string folder)
{
    static readonly ConcurrentDictionary<string, byte[]> CodeHashes = [];

    readonly ConcurrentDictionary<string, Lazy<byte[]>> used = [];
    int fresh;

    /// <summary>How many results were not in the cache.</summary>
    public int Fresh => fresh;

    /// <param name="renderer">The prefix under which the project file embeds the renderer's source code.</param>
    /// <param name="input">Everything else that the result depends on.</param>
    public byte[] Get(string renderer, string input, Func<byte[]> render)
    {
        var key = Convert.ToHexStringLower(XxHash128.Hash([.. CodeHashes.GetOrAdd(renderer, HashCode), .. Encoding.UTF8.GetBytes(input)]));
        return used.GetOrAdd(key, new Lazy<byte[]>(() => ReadOrRender(Path.Combine(folder, key), render))).Value;
    }

    public void DropUnused()
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles().Where(file => !used.ContainsKey(file.Name))) file.Delete();
    }

    byte[] ReadOrRender(string path, Func<byte[]> render)
    {
        if (File.Exists(path)) return File.ReadAllBytes(path);

        var bytes = render();
        SafeFile.Write(path, bytes);
        Interlocked.Increment(ref fresh);
        return bytes;
    }

    // The assembly's own identity would change with every change to the engine, and everything would be rendered again.
    static byte[] HashCode(string renderer)
    {
        var assembly = typeof(RenderCache).Assembly;
        var hash = new XxHash128();
        foreach (var name in assembly.GetManifestResourceNames().Where(name => name.StartsWith(renderer + "/")).Order())
            hash.Append(assembly.GetManifestResourceStream(name)!);
        return hash.GetCurrentHash();
    }
}
