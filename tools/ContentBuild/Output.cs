/*
 * Gathers the built files in memory, then makes the output folder match them. Every Add must come
 * before Commit, which deletes whatever no Add has named.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Quadrine.ContentBuild;

/// <summary>The built content. Committing it rewrites only the files that differ and removes those that nothing made.</summary>
sealed class Output(string folder)
{
    /// <summary>
    /// Keyed by the path from SafeFile.Inside. Commit looks files up by FullName, so both must
    /// spell a path alike or a wanted file is deleted as stale.
    /// </summary>
    readonly ConcurrentDictionary<string, byte[]> files = [];

    public void Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public void Add(string path, byte[] bytes)
    {
        var full = SafeFile.Inside(folder, path) ?? throw new InvalidDataException($"{path} lies outside the built content.");
        if (!files.TryAdd(full, bytes)) throw new InvalidDataException($"Something else is already built as {path}.");
    }

    public void Commit()
    {
        var present = Directory.CreateDirectory(folder).GetFiles("*", SearchOption.AllDirectories);
        foreach (var stale in present.Where(file => !files.ContainsKey(file.FullName))) stale.Delete();

        Parallel.ForEach(files, file =>
        {
            var unchanged = File.Exists(file.Key) && File.ReadAllBytes(file.Key).AsSpan().SequenceEqual(file.Value);
            if (!unchanged) SafeFile.Write(file.Key, file.Value);
        });
    }
}
