/*
 * Checks requests made through Http against handlers mounted on FakeServer, shipped files and one
 * real socket. A test mounts its handler before sending, then steps Frames, since a request
 * finishes only as the engine's loop runs; mounted delays count on that clock, so waits of minutes
 * cost no real time. Dribble supplies bodies that come in pieces or without end. The tests cover
 * outcomes, size bounds, memory cost, time limits and which addresses are allowed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quadrine.Tests.Engine;

public class HttpTests
{
    const string Url = "https://example.test/a";

    [FreshTheory]
    [InlineData(200, HttpResult.Success, null)]
    [InlineData(404, HttpResult.ProtocolError, "HTTP/1.1 404 Not Found")]
    public void A_mounted_handler_answers_on_the_engine_clock(int status, HttpResult result, string? error)
    {
        FakeServer.Mount(status, "héllo"u8.ToArray(), milliseconds: 500);
        var request = Http.Get(Url);

        Frames.Step(30);
        // 500 milliseconds are 30 frames, and the answer shows in the one after. A mounted handler
        // doesn't count as waiting on the network.
        Assert.False(request.IsDone || Http.IsWaitingOnNetwork);
        Frames.Step();

        Assert.Equal((result, status, error), (request.Result, request.Status, request.Error));
        // The é takes two bytes in UTF-8, so five characters count as 6 bytes.
        Assert.Equal(("héllo", 6), (request.Text, request.BytesReceived));
    }

    [FreshFact]
    public void A_counted_answer_is_measured_but_not_kept()
    {
        FakeServer.Mount(200, new byte[300_000]);
        var shipped = Path.Combine(App.ContentFolder, ContentLayout.Texts);
        HttpRequest[] requests = [Http.Count(Url), Http.Count(shipped)];

        Frames.Step(2);

        Assert.All(requests, request => Assert.Equal((HttpResult.Success, 200, 0), (request.Result, request.Status, request.Bytes.Length)));
        // The size is known although Bytes stays empty, for a shipped file as for a web answer.
        Assert.Equal([300_000, new FileInfo(shipped).Length], requests.Select(request => request.BytesReceived));
    }

    [FreshFact]
    public void A_silent_server_ends_in_an_abort_or_a_time_out()
    {
        FakeServer.Mount(200, [], milliseconds: int.MaxValue);
        // Three ways to end: aborted by hand, a time limit of 5 seconds, and the default limit,
        // which the waits below place between 29 and 30.1 seconds.
        HttpRequest[] requests = [Http.Get(Url), new HttpRequest(Url) { Timeout = 5 }.Send(), Http.Get(Url)];
        int Ended() => requests.Count(request => request.Result == HttpResult.ConnectionError);

        requests[0].Abort();
        Assert.Equal(1, Ended());
        Frames.Wait(29);
        Assert.Equal(2, Ended());
        Frames.Wait(1.1);
        Assert.Equal(3, Ended());
    }

    [FreshTheory]
    [InlineData(4 << 20, true, false, HttpResult.Success)]
    [InlineData((4 << 20) + 1, true, false, HttpResult.ConnectionError)]
    [InlineData((4 << 20) + 1, false, false, HttpResult.ConnectionError)]
    [InlineData((4 << 20) + 1, false, true, HttpResult.Success)]
    [InlineData((32 << 20) + 1, false, true, HttpResult.ConnectionError)]
    public void An_answer_is_kept_only_up_to_the_bound_of_its_kind(int length, bool announced, bool file, HttpResult result)
    {
        // ByteArrayContent states its length, so an answer that is too long can be refused from
        // its headers; the stream states none, and the excess shows only while reading. The bound
        // itself is allowed: 4 << 20 bytes pass and one more fails.
        FakeServer.Mount((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = announced ? new ByteArrayContent(new byte[length]) : new StreamContent(new Dribble(length, milliseconds: 0)),
        }));

        var request = file ? Http.GetFile(Url) : Http.Get(Url);
        Frames.Until(() => request.IsDone);

        Assert.Equal(result, request.Result);
        // A refused answer keeps nothing, not even the part below the bound.
        Assert.Equal(result == HttpResult.Success ? length : 0, request.Bytes.Length);
        Assert.Equal(result != HttpResult.Success, request.IsRefused);
        if (result != HttpResult.Success) Assert.Contains("more than", request.Error);
    }

    /// <summary>
    /// A server may send every bundle that way: a buffer that doubles as it grows leaves twice the bound of large garbage behind each
    /// time, which piles up faster than it is collected.
    /// </summary>
    [FreshFact]
    public void An_answer_cut_off_at_its_bound_costs_no_more_than_the_bound()
    {
        FakeServer.Mount((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StreamContent(new Dribble(HttpRequest.LargestBundle * 2, milliseconds: 0)),
        }));

        // Counts the allocations of the whole process, as the body may be read on other threads.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var request = Http.GetFile(Url);
        Frames.Until(() => request.IsDone);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Contains("more than", request.Error);
        // A buffer that doubles would cost about twice the bound; half a bound is left for
        // everything else.
        Assert.True(allocated < HttpRequest.LargestBundle * 3 / 2, $"The cut-off answer cost {allocated >> 20} MB.");
    }

    /// <summary>
    /// Three bundles at the bound may arrive side by side: one whose answer states its length is held once as it comes, and not
    /// copied whole at its end, which held it twice for a moment.
    /// </summary>
    [FreshFact]
    public void A_whole_answer_of_stated_length_costs_its_length_once()
    {
        // Made before the count starts, so only what the request itself allocates is measured.
        var body = new byte[HttpRequest.LargestBundle / 2];
        FakeServer.Mount((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) }));

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var request = Http.GetFile(Url);
        Frames.Until(() => request.IsDone);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Equal(HttpResult.Success, request.Result);
        Assert.Equal(body.Length, request.Bytes.Length);
        // A second copy would bring the cost to twice the length, well past this limit.
        Assert.True(allocated < body.Length * 5 / 4, $"An answer of {body.Length >> 20} MB cost {allocated >> 20} MB.");
    }

    [FreshTheory]
    [InlineData(999, "ended after 999 of the 1000 bytes")]
    [InlineData(1001, "more than the 1000 bytes that it stated")]
    public void An_answer_that_is_not_the_length_it_states_fails(int sent, string error)
    {
        FakeServer.Mount((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StreamContent(new MemoryStream(new byte[sent])) { Headers = { ContentLength = 1000 } },
        }));

        var request = Http.GetFile(Url);
        Frames.Until(() => request.IsDone);

        Assert.Equal(HttpResult.ConnectionError, request.Result);
        Assert.Contains(error, request.Error);
        // IsRefused is kept for answers over a size bound; a wrong length is an ordinary failure.
        Assert.False(request.IsRefused);
    }

    [FreshFact]
    public void An_answer_that_keeps_coming_ends_when_its_time_is_up()
    {
        FakeServer.Mount((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StreamContent(new Dribble(long.MaxValue, milliseconds: 1000)),
        }));
        // The limit covers the whole request and isn't renewed by arriving bytes: the waits place
        // it between 59 and 61 seconds for a document and between 299 and 301 for a file.
        var (document, file) = (Http.Get(Url), Http.GetFile(Url));

        Frames.Wait(59);
        Assert.False(document.IsDone);
        Frames.Wait(2);
        Assert.Equal((HttpResult.ConnectionError, "Request timeout"), (document.Result, document.Error));
        Frames.Wait(238);
        Assert.False(file.IsDone);
        Frames.Wait(2);
        Assert.Equal((HttpResult.ConnectionError, "Request timeout"), (file.Result, file.Error));
    }

    /// <summary>
    /// Bundles wait behind one another, so a file is given up as soon as it stalls or crawls, and tried again later; a document,
    /// which nothing queues behind, is not. A rate just under the floor fails as one of a byte a second does.
    /// </summary>
    [FreshTheory]
    [InlineData(1, 1000, "Request too slow: less than 2048 bytes a second")]
    [InlineData(1900, 1000, "Request too slow: less than 2048 bytes a second")]
    [InlineData(64 << 10, 6000, "Request timeout")]
    [InlineData(3 << 10, 1000, null)]
    public void A_file_that_stalls_or_crawls_is_given_up_within_seconds(int piece, int milliseconds, string? error)
    {
        // The pieces give 1, 1900, about 10,900 and 3072 bytes a second. The third is fast enough
        // on average, but its 6 seconds of silence between pieces end it as a time-out.
        FakeServer.Mount((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StreamContent(new Dribble(long.MaxValue, milliseconds, piece)),
        }));
        var (document, file) = (Http.Get(Url), Http.GetFile(Url));

        // The two waits stop just before and just after the pace is judged. A file that is fast
        // enough then runs 30 seconds more, to show that later checks pass it too.
        Frames.Wait(HttpRequest.PaceSeconds - 0.1);
        Assert.False(file.IsDone);
        Frames.Wait(0.2);
        Frames.Wait(error is null ? 30 : 0);

        Assert.Equal(error is null ? HttpResult.InProgress : HttpResult.ConnectionError, file.Result);
        Assert.Equal((error, false), (file.Error, file.IsRefused));
        // The same slow stream doesn't end a document, which has no pace to keep.
        Assert.False(document.IsDone);
    }

    /// <summary>A busy server may take seconds to begin its answer, which says nothing of the pace at which it then sends it.</summary>
    [FreshTheory]
    [InlineData(6, HttpResult.Success, null)]
    [InlineData(HttpRequest.FirstByteSeconds + 1, HttpResult.ConnectionError, "Request timeout")]
    public void A_paced_answer_has_a_time_of_its_own_to_begin(float seconds, HttpResult result, string? error)
    {
        // The delay comes before the answer begins, so 6 seconds are accepted here, though the
        // same silence between pieces ends a file.
        FakeServer.Mount(200, new byte[200 << 10], milliseconds: (int)(seconds * 1000));
        HttpRequest[] requests = [Http.GetFile(Url), Http.GetPaced(Url)];

        Frames.Wait(HttpRequest.FirstByteSeconds + 2);

        Assert.All(requests, request => Assert.Equal((result, error), (request.Result, request.Error)));
    }

    /// <summary>What a failing server asks for is taken at its word, within a bound, and only with an error status.</summary>
    [FreshTheory]
    [InlineData(503, "120", 120.0)]
    [InlineData(429, "99999999", (double)HttpRequest.LongestRetryAfterSeconds)]
    [InlineData(503, "soon", null)]
    [InlineData(200, "120", null)]
    public void A_failing_server_says_how_long_to_wait(int status, string retryAfter, double? seconds)
    {
        FakeServer.Mount((_, _) =>
        {
            var answer = new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent([]) };
            // Added without validation, because the typed header would reject a value such as
            // "soon".
            answer.Headers.TryAddWithoutValidation("Retry-After", retryAfter);
            return Task.FromResult(answer);
        });

        var request = Http.GetFile(Url);
        Frames.Until(() => request.IsDone);

        // A wait over the bound is cut down to it; a value that can't be read, or a status of 200,
        // gives null.
        Assert.Equal(seconds, request.RetryAfter?.TotalSeconds);
    }

    [FreshFact]
    public void What_cannot_be_sent_is_a_connection_error_in_a_later_frame()
    {
        FakeServer.Mount((_, _) => throw new InvalidOperationException("broken"));
        List<HttpRequest> requests = [Http.Get(Url), Http.Get("not a url"), Http.Get("ftp://example.test/a")];
        // Replaces the throwing handler, so that only the missing connection can make the fourth
        // request fail.
        FakeServer.Mount(200, []);
        Http.Reachability = Reachability.None;
        requests.Add(Http.Get(Url));

        // Even a failure known at once is held back to the next frame, so a caller never finds a
        // request already finished when it gets it.
        Assert.DoesNotContain(requests, request => request.IsDone);
        Frames.Step();
        Assert.All(requests, request => Assert.Equal((HttpResult.ConnectionError, 0), (request.Result, request.Status)));
    }

    [FreshFact]
    public void Only_shipped_files_can_be_read()
    {
        var secret = Path.Combine(App.DataFolder, "secret");
        File.WriteAllText(secret, "token");
        var shipped = Http.Get(Path.Combine(App.ContentFolder, ContentLayout.Texts));
        // The file exists but lies outside the content folder, so it is answered with 404, like a
        // missing one.
        var other = Http.Get(new Uri(secret).AbsoluteUri);

        Frames.Step();

        Assert.StartsWith("{", shipped.Text);
        Assert.Equal((404, ""), (other.Status, other.Text));
    }

    [FreshFact]
    public void A_request_crosses_a_real_socket_and_shows_its_progress()
    {
        // Port 0 lets the system pick a free one, which LocalEndpoint then gives.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The line break at the end of the body lets ReadLine return "{}" below without waiting
        // for the connection to close.
        var request = new HttpRequest($"http://{listener.LocalEndpoint}/a", "POST")
        {
            Body = "{}\n"u8.ToArray(),
            Headers = { ["Content-Type"] = "application/json", ["Signature"] = "abc" },
        }.Send();

        using var client = listener.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        List<string?> lines = [];
        while (lines is not [.., "{}" or null]) lines.Add(reader.ReadLine());
        // A superset, since the client may send headers of its own.
        Assert.Superset(new HashSet<string?> { "POST /a HTTP/1.1", "Content-Type: application/json", "Signature: abc" }, lines.ToHashSet());

        // Two of the four stated bytes give a progress of 0.5.
        Answer("HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\nab", until: () => request.Progress == 0.5f);
        Assert.True(Http.IsWaitingOnNetwork);
        Answer("cd", until: () => request.IsDone);
        Assert.Equal(("abcd", false), (request.Text, Http.IsWaitingOnNetwork));

        void Answer(string text, Func<bool> until)
        {
            client.GetStream().Write(Encoding.ASCII.GetBytes(text));
            // Steps of zero length let the loop take in what has arrived without moving the
            // engine's clock, so no time limit of the request can pass. The 20 seconds are real
            // time and keep a failure from hanging the run.
            Assert.True(SpinWait.SpinUntil(() => { Loop.Step(0); return until(); }, TimeSpan.FromSeconds(20)));
        }
    }

    [FreshFact]
    public void Only_web_and_mail_addresses_are_opened()
    {
        var host = new HeadlessDeviceHost();
        Device.Host = host;

        foreach (var url in new[] { "file:///etc/passwd", "/bin/sh", "javascript:x", "--help", null, Url, "mailto:a@example.test" })
            Device.OpenUrl(url);

        // Local files, bare paths, scripts, options and null are dropped without an exception, and
        // the rest arrive in order.
        Assert.Equal([Url, "mailto:a@example.test"], host.Opened.Select(address => address.AbsoluteUri));
        host.HasPrograms = false;
        // With no program to open it, even an allowed address gives false.
        Assert.False(Device.OpenUrl(Url));
    }
}
