using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quadrine.Tests;

/// <summary>Starts this assembly as a program to run one job; <see cref="ChildMain"/> is the other end.</summary>
static class ChildProcess
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(3);

    static readonly string Dotnet = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet"));

    public static ProcessStartInfo StartInfo(string assembly, params IEnumerable<string> arguments) => new(Dotnet, [assembly, .. arguments])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,

        // A child lives for a moment: profiling and recompiling would not pay, and a killed one would leave its debugger pipes behind.
        Environment =
        {
            ["DOTNET_TieredPGO"] = "0",
            ["DOTNET_TC_CallCountThreshold"] = "2000",
            ["DOTNET_gcConcurrent"] = "0",
            ["DOTNET_EnableDiagnostics"] = "0",
        },
    };

    public static async Task<Verdict> Run(ChildJob job, TimeSpan limit)
    {
        File.Delete(job.VerdictFile);
        using var child = Process.Start(StartInfo(typeof(ChildProcess).Assembly.Location, job.ToArguments()))!;
        var output = Task.WhenAll(child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
        var exit = child.WaitForExitAsync();
        var inTime = await Task.WhenAny(exit, Task.Delay(limit)).ConfigureAwait(false) == exit;
        if (!inTime) child.Kill(entireProcessTree: true);

        var printed = string.Concat(await output.ConfigureAwait(false));
        if (!inTime) return new Verdict($"The test was stopped after {limit.TotalSeconds} s.", Output: printed);
        if (!File.Exists(job.VerdictFile)) return new Verdict($"The test's process died with code {child.ExitCode}.\n{printed}");
        return Verdict.Read(job.VerdictFile) with { Output = printed };
    }
}
