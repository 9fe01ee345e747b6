using System.Reflection;

namespace Quadrine.Tests;

/// <summary>What a child process is to run: a row of a test method, or without a row the lambda of a launch.</summary>
sealed record ChildJob(string Folder, DateTime Now, Type Type, int MethodToken, int? Row)
{
    public string DataFolder => DataFolderIn(Folder);

    public string ClosureFile => Path.Combine(Folder, "closure.json");

    public string VerdictFile => Path.Combine(Folder, "verdict");

    public MethodInfo Method => (MethodInfo)Type.Module.ResolveMethod(MethodToken)!;

    public static string DataFolderIn(string folder) => Path.Combine(folder, "data");

    public static ChildJob Parse(string[] args) => new(
        args[0],
        new DateTime(long.Parse(args[1]), DateTimeKind.Utc),
        Type.GetType(args[2], throwOnError: true)!,
        int.Parse(args[3]),
        int.TryParse(args[4], out var row) ? row : null);

    public string[] ToArguments() => [Folder, $"{Now.Ticks}", Type.FullName!, $"{MethodToken}", $"{Row}"];
}
