using System.IO.Hashing;
using System.Text;

namespace Quadrine.ContentBuild;

/// <summary>Tells from names, sizes and times alone that the sources, this tool and the output are as the last build left them.</summary>
sealed class Stamp(string sourceFolder, string outputFolder, string path)
{
    // Taken before the build, so that a source edited while it runs is built again next time.
    readonly string inputs = Fingerprint(FilesIn(sourceFolder).Concat(new DirectoryInfo(AppContext.BaseDirectory).EnumerateFiles("*.dll")));

    public bool IsCurrent => File.Exists(path) && File.ReadAllText(path) == Now;

    string Now => $"{inputs} {Fingerprint(FilesIn(outputFolder))}";

    public void Save() => SafeFile.Write(path, Now);

    static IEnumerable<FileInfo> FilesIn(string folder) =>
        Directory.Exists(folder) ? new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories) : [];

    static string Fingerprint(IEnumerable<FileInfo> files)
    {
        var lines = files.Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}").Order(StringComparer.Ordinal);
        return Convert.ToHexString(XxHash128.Hash(Encoding.UTF8.GetBytes(string.Join('\n', lines))));
    }
}
