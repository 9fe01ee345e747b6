using System.Text.RegularExpressions;

namespace Quadrine.ContentBuild;

/// <summary>The files of content/, each known by its relative path with forward slashes. Case matters on every system.</summary>
sealed class Sources
{
    readonly SortedSet<string> files;

    public Sources(string folder)
    {
        Folder = Path.GetFullPath(folder);
        var all = Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories).Where(file => !Path.GetFileName(file).StartsWith('.'));
        files = new SortedSet<string>(all.Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/')), StringComparer.Ordinal);
    }

    public string Folder { get; }

    /// <summary>"art/blocks/blue.svg" gives "blocks/blue".</summary>
    public static string AssetName(string file) => Path.ChangeExtension(file[(file.IndexOf('/') + 1)..], null);

    public bool Has(string file) => files.Contains(file);

    /// <summary>In order of path. "*" stands for any part of one name, "**" for any part of a path.</summary>
    public List<string> Matching(string pattern)
    {
        var regex = new Regex($"^{Regex.Escape(pattern).Replace(@"\*\*", ".*").Replace(@"\*", "[^/]*")}$");
        return [.. files.Where(file => regex.IsMatch(file))];
    }

    public byte[] Bytes(string file) => File.ReadAllBytes(Locate(file));

    public string Text(string file) => File.ReadAllText(Locate(file));

    string Locate(string file) => Has(file) ? Path.Combine(Folder, file) : throw new InvalidDataException($"There is no content/{file}.");
}
