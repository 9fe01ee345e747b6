namespace Ironfern.PuzzleGameModule.Commands;

/// <summary>Encodes and writes pictures off the main thread. Writes to one path happen in the order asked for.</summary>
public static class SaveTexture2dToFileCmd
{
    static readonly Dictionary<string, Task> LastWrites = [];

    public static Task ExecuteAsyncPng(Texture texture, string filePath) => ExecuteAsyncPng(texture.Snapshot(), filePath);

    /// <param name="makePixels">Called by the worker job.</param>
    public static Task ExecuteAsyncPng(Func<PixelBuffer> makePixels, string filePath) => Enqueue(() => makePixels().EncodePng(), filePath);

    public static Task ExecuteAsyncJpg(Texture texture, string filePath)
    {
        var pixels = texture.Snapshot();
        return Enqueue(() => pixels().EncodeJpg(), filePath);
    }

    static Task Enqueue(Func<byte[]> encode, string filePath) =>
        LastWrites[filePath] = WriteAfter(LastWrites.GetValueOrDefault(filePath, Task.CompletedTask), encode, filePath);

    static async Task WriteAfter(Task previous, Func<byte[]> encode, string filePath)
    {
        // A failure of the earlier write has gone to whoever asked for it.
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        await Worker.Run(() => SafeFile.Write(filePath, encode()));
    }
}
