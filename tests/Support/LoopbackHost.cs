using System.Net;
using System.Net.Sockets;

namespace Quadrine.Tests;

/// <summary>
/// Serves a handler on a real socket of this machine. The handler runs on the main thread, between the frames; its answer goes out
/// with its headers and as it is read, so an answer can be encoded, can point elsewhere, or can go on and on.
/// </summary>
public sealed class LoopbackHost : IDisposable
{
    readonly HttpListener listener = new();
    readonly HttpMessageInvoker invoker;

    /// <param name="host">Any address of the loopback range, so that one machine can play several hosts.</param>
    public LoopbackHost(HttpMessageHandler handler, int port, string host = "127.0.0.1")
    {
        Address = new Uri($"http://{host}:{port}/");
        invoker = new HttpMessageInvoker(handler);
        listener.Prefixes.Add(Address.AbsoluteUri);
        listener.Start();
        Accept().Forget();
    }

    public Uri Address { get; }

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose() => listener.Abort();

    async Task Accept()
    {
        try
        {
            while (true) Serve(await listener.GetContextAsync()).Forget();
        }
        catch (Exception) when (!listener.IsListening)
        {
            // Closing the listener is how this loop ends.
        }
    }

    async Task Serve(HttpListenerContext context)
    {
        using var request = new HttpRequestMessage(new HttpMethod(context.Request.HttpMethod), context.Request.Url);
        request.Content = new StreamContent(context.Request.InputStream);
        try
        {
            using var response = await invoker.SendAsync(request, CancellationToken.None);
            var answer = context.Response;
            answer.StatusCode = (int)response.StatusCode;
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers).Where(header => header.Key != "Content-Length"))
                answer.Headers[name] = string.Join(", ", values);
            if (response.Content.Headers.ContentLength is { } length) answer.ContentLength64 = length;
            else answer.SendChunked = true;

            await response.Content.CopyToAsync(answer.OutputStream);
            answer.Close();
        }
        catch (Exception failure) when (failure is HttpRequestException or HttpListenerException or ObjectDisposedException or IOException)
        {
            // The other end may hang up on an answer that it does not want, which is what some answers are for.
            context.Response.Abort();
        }
    }
}
