/*
 * Hands each request that it receives to a delegate, which the Mount methods wrap in a handler and
 * install through Http.Mount.
 */
using System.Net;

namespace Quadrine.Tests;

/// <summary>Answers every request of the process with what the test says.</summary>
public sealed class FakeServer(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public static void Mount(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) =>
        Http.Mount(new FakeServer(answer));

    /// <summary>
    /// The body array is shared, but each request gets a response of its own. Cancelling a request
    /// ends its wait.
    /// </summary>
    public static void Mount(int status, byte[] body, int milliseconds = 0) => Mount(async (_, cancellation) =>
    {
        await Clock.Delay(milliseconds, cancellation);
        return new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(body) };
    });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        answer(request, cancellation);
}
