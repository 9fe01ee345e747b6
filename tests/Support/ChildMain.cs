using System.Diagnostics;
using System.Reflection;
using Xunit.Sdk;

namespace Quadrine.Tests;

/// <summary>The entry point of a test's own process.</summary>
static class ChildMain
{
    const int LogLinesShown = 30;
    const double LongestAsyncTest = 3600;

    static ChildJob job = null!;

    /// <summary>Ends the process as a crash would: nothing is paused, quit or flushed.</summary>
    public static void Kill(object? result)
    {
        Conclude(() => result);
        Process.GetCurrentProcess().Kill();
    }

    static void Main(string[] args)
    {
        job = ChildJob.Parse(args);
        Conclude(() =>
        {
            Fresh.Open(job.DataFolder, job.Now);
            return job.Row is { } row ? RunTest(row) : RunLaunch();
        });

        // Threads that the test left behind must not keep the process alive.
        Environment.Exit(0);
    }

    static void Conclude(Func<object?> run)
    {
        try
        {
            var result = run();
            Fresh.CheckErrors();
            new Verdict(Result: result is null ? "null" : Closure.Pack(result), EndedAt: Clock.UtcNow).Write(job.VerdictFile);
        }
        catch (Exception failure)
        {
            new Verdict(Describe(failure), failure.StackTrace ?? "").Write(job.VerdictFile);
        }
    }

    static object? RunTest(int row)
    {
        var method = job.Method;
        var arguments = Reflector.ConvertArguments(
            method.ResolveMethodArguments(FreshDiscoverer.RowsOf(method)[row]), [.. method.GetParameters().Select(it => it.ParameterType)]);
        var instance = method.IsStatic ? null : Activator.CreateInstance(job.Type, BindingFlags.DoNotWrapExceptions, null, [], null);
        using (instance as IDisposable)
        {
            if (Call(instance, arguments) is Task task) Frames.Run(task, LongestAsyncTest);
        }

        return null;
    }

    static object? RunLaunch()
    {
        var result = Call(Closure.Restore(job.Type, File.ReadAllText(job.ClosureFile)), []);
        App.Close();
        return result;
    }

    static object? Call(object? target, object?[] arguments) =>
        job.Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    static string Describe(Exception failure)
    {
        // A verdict with no words passes, so an assertion that failed without a message is named by its kind.
        var headline = failure is XunitException && failure.Message != "" ? failure.Message : $"{failure.GetType().Name}: {failure.Message}";
        var cause = failure.InnerException is { } inner ? $"\n---> {inner}" : "";
        var log = Fresh.Logged.TakeLast(LogLinesShown).ToList();
        return $"{headline}{cause}{(log.Count == 0 ? "" : $"\n\nThe log ends (frame {Clock.Frame}):\n{string.Join('\n', log)}")}";
    }
}
