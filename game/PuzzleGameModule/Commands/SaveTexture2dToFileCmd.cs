namespace Ironfern.PuzzleGameModule.Commands;

/// <summary>Encodes and writes pictures off the main thread. Writes to one path happen in the order asked for.</summary>
public static class SaveTexture2dToFileCmd
{
    /// <summary>The last write asked for of each path, until it is done: a collection writes thousands of piece pictures once each.</summary>
    static readonly Dictionary<string, Task> LastWrites = [];

    /// <summary>The paths with a write still on its way.</summary>
    internal static int Writing => LastWrites.Count;

    public static Task ExecuteAsyncPng(Texture texture, string filePath) => ExecuteAsyncPng(texture.Snapshot(), filePath);

    /// <param name="makePixels">Called by the worker job.</param>
    public static Task ExecuteAsyncPng(Func<PixelBuffer> makePixels, string filePath) => Enqueue(() => makePixels().EncodePng(), filePath);

    public static Task ExecuteAsyncJpg(Texture texture, string filePath)
    {
        var pixels = texture.Snapshot();
        return Enqueue(() => pixels().EncodeJpg(), filePath);
    }

    static Task Enqueue(Func<byte[]> encode, string filePath)
    {
        var write = WriteAfter(LastWrites.GetValueOrDefault(filePath, Task.CompletedTask), encode, filePath);
        LastWrites[filePath] = write;
        ForgetWhenDone(write, filePath);
        return write;
    }

    static async void ForgetWhenDone(Task write, string filePath)
    {
        await write.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (LastWrites.GetValueOrDefault(filePath) == write) LastWrites.Remove(filePath);
    }

    static async Task WriteAfter(Task previous, Func<byte[]> encode, string filePath)
    {
        // A failure of the earlier write has gone to whoever asked for it.
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        await Worker.Run(() => SafeFile.Write(filePath, encode()));
    }
}
