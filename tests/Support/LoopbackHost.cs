using System.Net;
using System.Net.Sockets;

namespace Quadrine.Tests;

/// <summary>Serves a handler on a real socket of this machine. The handler runs on the main thread, between the frames.</summary>
public sealed class LoopbackHost : IDisposable
{
    readonly HttpListener listener = new();
    readonly HttpMessageInvoker invoker;

    public LoopbackHost(HttpMessageHandler handler, int port)
    {
        Address = new Uri($"http://127.0.0.1:{port}/");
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
            context.Response.StatusCode = (int)response.StatusCode;
            context.Response.Close(await response.Content.ReadAsByteArrayAsync(), willBlock: false);
        }
        catch (Exception failure) when (failure is HttpRequestException or HttpListenerException or ObjectDisposedException)
        {
            context.Response.Abort();
        }
    }
}
