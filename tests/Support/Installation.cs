namespace Quadrine.Tests;

/// <summary>One data folder on which a test launches the program several times, each time in a process of its own.</summary>
public sealed class Installation : IDisposable
{
    readonly TempFolder folder = new();

    public Installation() => Directory.CreateDirectory(DataFolder);

    public string DataFolder => ChildJob.DataFolderIn(folder.Path);

    /// <summary>The calendar at the next launch. It carries on from where the last launch ended.</summary>
    public DateTime Now { get; set; } = Fresh.Start;

    /// <summary>Runs the body as a fresh test, then closes the engine as a window would. Captured variables travel as JSON.</summary>
    public void Launch(Action body) => Run(body);

    public T Launch<T>(Func<T> body) => Closure.Unpack<T>(Run(body));

    /// <summary>Within a launch: ends it here and now as a crash would, with the value that the launch is to return.</summary>
    public static T Kill<T>(T result)
    {
        ChildMain.Kill(result);
        return result;
    }

    public static void Kill() => ChildMain.Kill(null);

    /// <summary>Within a launch: ends it as <see cref="Kill{T}"/> does, from a thread of its own, the moment the condition holds.</summary>
    public static void KillWhen<T>(Func<bool> condition, T result)
    {
        var watch = new Thread(() =>
        {
            while (!condition()) Thread.Sleep(2);
            Kill(result);
        })
        { IsBackground = true };
        watch.Start();
    }

    public void Dispose() => folder.Dispose();

    string Run(Delegate body)
    {
        var job = new ChildJob(folder.Path, Now, body.Method.DeclaringType!, body.Method.MetadataToken, Row: null);
        File.WriteAllText(job.ClosureFile, body.Target is { } target ? Closure.Save(target) : "null");
        var verdict = ChildProcess.Run(job, ChildProcess.TimeLimit).GetAwaiter().GetResult();
        Console.Write(verdict.Output);
        verdict.ThrowIfFailed();
        Now = verdict.EndedAt;
        return verdict.Result;
    }
}
