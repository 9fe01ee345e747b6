namespace Quadrine.Composition;

/// <summary>The way every host ends: with its own exit code, or with one clear line about what kept it from starting.</summary>
public static class Host
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadUsage = 2;

    /// <param name="showPlayer">Also shows a data folder that cannot be used, to a player who started the game from the desktop and
    /// sees no terminal.</param>
    public static int Run(Func<int> host, Action<string>? showPlayer = null)
    {
        try
        {
            return host();
        }
        catch (Exception failure) when (failure is UsageException or DataFolderException or MachineException)
        {
            var reason = failure.Message.ReplaceLineEndings(" ");
            Console.Error.WriteLine(reason);
            if (failure is DataFolderException) showPlayer?.Invoke(reason);
            return failure is UsageException ? BadUsage : Failure;
        }
    }
}

/// <summary>The command line is wrong.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>The machine lacks something that the host cannot do without.</summary>
public sealed class MachineException(string message) : Exception(message);
