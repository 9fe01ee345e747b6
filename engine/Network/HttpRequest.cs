using System.Buffers;
using System.Text;

namespace Quadrine.Engine;

/// <summary>
/// One request and its answer, both held in memory. It never throws and never ends inside <see cref="Send"/>: yield or await it,
/// then look at <see cref="Result"/>. A path or file address inside the shipped content is read like a URL.
/// </summary>
public sealed class HttpRequest(string url, string verb = "GET") : Operation, IDisposable
{
    const double SecondsWithoutProgress = 30;

    /// <summary>
    /// Seconds that any request may wait for its answer to begin. A busy server may take seconds to start, which says nothing of the
    /// pace at which it then sends, so a paced request is paced only from here on.
    /// </summary>
    public const float FirstByteSeconds = 30;

    /// <summary>The longest wait that a server's Retry-After is taken at: a larger one, or a date far off, is held to this.</summary>
    public const float LongestRetryAfterSeconds = 600;
    const int ChunkSize = 64 << 10;

    /// <summary>
    /// What an answer of the API, a config, a journey or a manifest may hold once decoded: many times the largest that the game's
    /// server sends, and little enough that reading it as JSON stays cheap.
    /// </summary>
    public const long LargestDocument = 4 << 20;

    /// <summary>What a downloaded bundle or file may hold. A manifest names no size, so the bound is many times the largest bundle.</summary>
    public const long LargestBundle = 32 << 20;

    /// <summary>Seconds that a document may take from first to last byte, however steadily it arrives.</summary>
    public const float DocumentSeconds = 60;

    /// <summary>Seconds for a bundle or file, on a connection slow enough to need minutes for one.</summary>
    public const float BundleSeconds = 300;

    /// <summary>Seconds over which a paced request's rate is taken, from the first byte of its answer on.</summary>
    public const float PaceSeconds = 5;

    /// <summary>The rate below which a bundle or file is given up: the 16 kilobits a second at which the game calls a connection slow.</summary>
    public const long SlowestBytesPerSecond = 2 << 10;

    readonly CancellationTokenSource cancellation = new();
    Task<Answer>? transfer;
    Task? processing;
    long received;
    long expected;
    long receivedAtLastPoll;
    long receivedAtPaceStart;
    volatile bool answering;
    bool answerSeen;
    double sentAt;
    double progressedAt;
    double paceStartedAt;

    public string Url => url;

    public string Verb => verb;

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; set; }

    /// <summary>Seconds for the whole request; 0 leaves only the limit of 30 s without progress.</summary>
    public float Timeout { get; set; } = DocumentSeconds;

    /// <summary>
    /// The least that the answer must bring in every <see cref="PaceSeconds"/> from its first byte on, and then no wait without a byte
    /// may last longer than those seconds either; 0 leaves only <see cref="Timeout"/> and the limit of 30 s without progress. The
    /// first byte itself has <see cref="FirstByteSeconds"/> to come.
    /// </summary>
    public long MinBytesPerSecond { get; init; }

    /// <summary>
    /// The most bytes that the answer may hold after its content encoding is undone; a longer answer, or one that announces more, fails
    /// as a connection error, whatever its status. An answer that is only counted is not held, and so not bounded.
    /// </summary>
    public long MaxBytes { get; init; } = LargestDocument;

    /// <summary>
    /// Whether a redirect is followed. A request that carries a secret, in its body or its address, must not be, or the secret goes
    /// wherever the answer points: such a request takes a redirect as its answer.
    /// </summary>
    public bool FollowsRedirects { get; init; } = true;

    public HttpResult Result { get; private set; }

    public bool Succeeded => Result == HttpResult.Success;

    /// <summary>0 until an answer has arrived.</summary>
    public int Status { get; private set; }

    /// <summary>
    /// How long the server asked to be left alone, by a Retry-After with an error status, held to <see cref="LongestRetryAfterSeconds"/>;
    /// null when it asked nothing, or asked in a form that does not read.
    /// </summary>
    public TimeSpan? RetryAfter { get; private set; }

    /// <summary>Null unless the request failed.</summary>
    public string? Error { get; private set; }

    /// <summary>
    /// The answer came and was refused: larger than <see cref="MaxBytes"/>, or not what the last step checks it to be; or the address
    /// is no web address at all. Asked again, the server would send the same; every other failure may pass.
    /// </summary>
    public bool IsRefused { get; private set; }

    /// <summary>The answer held, or announced, more than <see cref="MaxBytes"/>: a refusal of what was sent, not a connection lost.</summary>
    public bool WasTooLarge { get; private set; }

    /// <summary>The answer's body, also that of an error status; empty until it is all there, and always without <see cref="KeepsBody"/>.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>False for a request whose answer is only counted in <see cref="BytesReceived"/>, as it arrives, and then dropped.</summary>
    public bool KeepsBody { get; init; } = true;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public long BytesReceived => Volatile.Read(ref received);

    internal bool IsOnNetwork { get; private set; }

    /// <summary>A last step for a good answer. If it fails, so does the request.</summary>
    internal Func<byte[], Task>? Process { get; init; }

    public HttpRequest Send()
    {
        if (transfer is not null || IsDone) throw new InvalidOperationException($"The request for {url} can be sent only once.");

        sentAt = progressedAt = paceStartedAt = Clock.RealTime;
        transfer = Route();
        Http.Track(this);
        return this;
    }

    /// <summary>Ends an unfinished request at once, as a connection error.</summary>
    public void Abort() => Cancel("Request aborted");

    public void Dispose() => Abort();

    internal void Poll()
    {
        if (IsDone) return;

        if (processing is not null) AwaitProcessing(processing);
        else if (transfer!.IsCompletedSuccessfully) Accept(transfer.Result);
        else if (transfer.IsCompleted)
        {
            WasTooLarge = transfer.Exception?.InnerException is AnswerTooLarge;
            FailWith(HttpResult.ConnectionError, transfer, transfer.Exception?.InnerException is AnswerTooLarge or Unfetchable);
        }
        else WatchTransfer();
    }

    async Task<Answer> Route()
    {
        if (Path.IsPathRooted(url)) return ReadShippedFile(url);

        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)) throw new Unfetchable("Malformed URL");
        if (address.IsFile) return ReadShippedFile(address.LocalPath);
        if (address.Scheme is not ("http" or "https")) throw new Unfetchable("Unsupported protocol");
        if (!Http.IsReachable) throw new HttpRequestException("Cannot connect to destination host");

        using var message = Compose(address);
        if (Http.MountedFor(address) is { } mounted) return await Exchange(mounted, message);

        IsOnNetwork = true;
        var network = FollowsRedirects ? Http.Network : Http.NetworkWithoutRedirects;
        return await Task.Run(() => Exchange(network, message)).ConfigureAwait(false);
    }

    HttpRequestMessage Compose(Uri address)
    {
        var message = new HttpRequestMessage(new HttpMethod(verb), address) { Content = Body is null ? null : new ByteArrayContent(Body) };
        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n')) throw new HttpRequestException($"The header {name} holds a line break");
            if (!message.Headers.TryAddWithoutValidation(name, value)) message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    async Task<Answer> Exchange(HttpMessageInvoker invoker, HttpRequestMessage message)
    {
        using var response = await invoker.SendAsync(message, cancellation.Token);
        answering = true;
        Volatile.Write(ref expected, response.Content.Headers.ContentLength ?? 0);
        if (KeepsBody && expected > MaxBytes) throw TooLarge();

        // The stream is already decoded, so a small compressed answer that unpacks to a huge one stops at the limit too.
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation.Token);
        if (KeepsBody && expected > 0)
            return new Answer((int)response.StatusCode, response.ReasonPhrase, await ReadStated(stream, expected), RetryAfterOf(response));

        // Of unstated length, kept in chunks that the pool lends, never in one buffer that doubles as it grows: an answer cut off at
        // the bound would otherwise leave twice the bound of garbage behind, for each of the many bundles that a server may send that way.
        List<byte[]> chunks = [ArrayPool<byte>.Shared.Rent(ChunkSize)];
        var (length, filled) = (0L, 0);
        try
        {
            while (await stream.ReadAsync(chunks[^1].AsMemory(filled, ChunkSize - filled), cancellation.Token) is > 0 and var count)
            {
                Volatile.Write(ref received, received + count);
                if (!KeepsBody) continue;

                if ((length += count) > MaxBytes) throw TooLarge();
                if ((filled += count) < ChunkSize) continue;

                chunks.Add(ArrayPool<byte>.Shared.Rent(ChunkSize));
                filled = 0;
            }

            return new Answer((int)response.StatusCode, response.ReasonPhrase, KeepsBody ? Joined(chunks, length) : [], RetryAfterOf(response));
        }
        finally
        {
            foreach (var chunk in chunks) ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    /// <summary>
    /// An answer that states its length, within <see cref="MaxBytes"/>, arrives straight into one array of that length: it is held once
    /// as it arrives and never copied, where chunks joined at the end held it twice for a moment, three bundles arriving together
    /// among them. The array's pages are taken only as its bytes come.
    /// </summary>
    async Task<byte[]> ReadStated(Stream stream, long length)
    {
        var bytes = GC.AllocateUninitializedArray<byte>((int)length);
        var filled = 0;
        while (filled < length && await stream.ReadAsync(bytes.AsMemory(filled), cancellation.Token) is > 0 and var count)
            Volatile.Write(ref received, filled += count);

        if (filled < length) throw new HttpRequestException($"The answer ended after {filled} of the {length} bytes that it stated");
        if (await stream.ReadAsync(new byte[1], cancellation.Token) > 0) throw new HttpRequestException($"The answer holds more than the {length} bytes that it stated");
        return bytes;
    }

    static TimeSpan? RetryAfterOf(HttpResponseMessage response)
    {
        var asked = response.Headers.RetryAfter;
        var wait = asked?.Delta ?? (asked?.Date is { } date ? date - Clock.UtcNow : null);
        if (wait is not { } seconds) return null;

        return TimeSpan.FromSeconds(Math.Clamp(seconds.TotalSeconds, 0, LongestRetryAfterSeconds));
    }

    static byte[] Joined(List<byte[]> chunks, long length)
    {
        var bytes = new byte[length];
        for (var (i, at) = (0, 0L); at < length; (i, at) = (i + 1, at + ChunkSize))
            chunks[i].AsSpan(0, (int)Math.Min(ChunkSize, length - at)).CopyTo(bytes.AsSpan((int)at));
        return bytes;
    }

    AnswerTooLarge TooLarge() => new($"The answer holds more than the {MaxBytes} bytes allowed");

    Answer ReadShippedFile(string path)
    {
        var file = SafeFile.Inside(App.ContentFolder, Path.GetRelativePath(App.ContentFolder, path));
        if (!File.Exists(file)) return new Answer(404, "Not Found", []);

        if (!KeepsBody)
        {
            received = new FileInfo(file).Length;
            return new Answer(200, "OK", []);
        }

        var bytes = File.ReadAllBytes(file);
        received = bytes.Length;
        return new Answer(200, "OK", bytes);
    }

    void WatchTransfer()
    {
        var now = Clock.RealTime;
        if (BytesReceived != receivedAtLastPoll) (receivedAtLastPoll, progressedAt) = (BytesReceived, now);
        if (Volatile.Read(ref expected) is > 0 and var total) Progress = Maths.Clamp01((float)receivedAtLastPoll / total);

        var paced = MinBytesPerSecond > 0;
        if (!answerSeen && answering) (answerSeen, receivedAtPaceStart, paceStartedAt, progressedAt) = (true, receivedAtLastPoll, now, now);

        var stalled = answerSeen ? now - progressedAt >= (paced ? PaceSeconds : SecondsWithoutProgress) : now - sentAt >= FirstByteSeconds;
        var overdue = Timeout > 0 && now - sentAt >= Timeout;
        if (stalled || overdue)
        {
            Cancel("Request timeout");
            return;
        }

        if (!paced || !answerSeen || now - paceStartedAt < PaceSeconds) return;

        if (receivedAtLastPoll - receivedAtPaceStart < MinBytesPerSecond * (now - paceStartedAt))
            Cancel($"Request too slow: less than {MinBytesPerSecond} bytes a second");
        (receivedAtPaceStart, paceStartedAt) = (receivedAtLastPoll, now);
    }

    void Accept(Answer answer)
    {
        (Status, Bytes, IsOnNetwork) = (answer.Status, answer.Body, false);
        if (Status >= 400) RetryAfter = answer.RetryAfter;
        if (Status >= 400) Finish(HttpResult.ProtocolError, $"HTTP/1.1 {Status} {answer.Reason}".TrimEnd());
        else if (Process is null) Finish(HttpResult.Success, null);
        else processing = Process(Bytes);
    }

    void AwaitProcessing(Task step)
    {
        if (step.IsCompletedSuccessfully) Finish(HttpResult.Success, null);
        else if (step.IsCompleted) FailWith(HttpResult.DataProcessingError, step, step.Exception?.InnerException is InvalidDataException);
    }

    void FailWith(HttpResult result, Task failed, bool refused)
    {
        IsRefused = refused;
        Finish(result, FailureOf(failed));
    }

    void Cancel(string reason)
    {
        if (IsDone) return;

        cancellation.Cancel();

        // Whatever the abandoned work ends with is no longer news, and must not reach the log as a forgotten failure.
        (processing ?? transfer)?.ContinueWith(static task => task.Exception, TaskContinuationOptions.ExecuteSynchronously);
        Finish(HttpResult.ConnectionError, reason);
    }

    void Finish(HttpResult result, string? error)
    {
        (Result, Error, IsOnNetwork) = (result, error, false);
        Complete();
    }

    static string FailureOf(Task task) => task.Exception?.InnerException?.Message ?? "Request aborted";

    sealed record Answer(int Status, string? Reason, byte[] Body, TimeSpan? RetryAfter = null);

    sealed class AnswerTooLarge(string message) : HttpRequestException(message);

    /// <summary>An address that no server could answer, however often it is asked.</summary>
    sealed class Unfetchable(string message) : HttpRequestException(message);
}
