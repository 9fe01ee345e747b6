using System.Diagnostics;
using Quadrine.ContentBuild;

if (args is not [var sourceFolder, var outputFolder, var cacheFolder])
{
    Console.Error.WriteLine("usage: ContentBuild SOURCE-FOLDER OUTPUT-FOLDER CACHE-FOLDER");
    return 2;
}

var watch = Stopwatch.StartNew();
var stamp = new Stamp(sourceFolder, outputFolder, Path.Combine(cacheFolder, "stamp"));
if (stamp.IsCurrent) return 0;

var build = new Build(sourceFolder, outputFolder, cacheFolder);
if (!build.Run())
{
    // In this form the build system and editors show each line as an error in that file.
    foreach (var (file, rule) in build.Refusals)
        Console.Error.WriteLine($"{Path.GetFullPath(file, build.Sources.Folder)}: error CONTENT: {rule}");
    return 1;
}

stamp.Save();
Console.WriteLine($"Content built in {watch.Elapsed.TotalSeconds:0.0} s; {build.Renders.Fresh} sources were rendered anew.");
return 0;
