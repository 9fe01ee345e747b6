using System.Net;

namespace Quadrine.Engine;

/// <summary>Where requests go: to a handler mounted inside the process, or else to the network.</summary>
public static class Http
{
    const string AnyHost = "*";
    const int MostRedirects = 5;

    static readonly Dictionary<string, HttpMessageInvoker> Mounted = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<HttpRequest> Running = [];
    static HttpMessageInvoker? network;
    static HttpMessageInvoker? networkWithoutRedirects;

    /// <summary>Set by the host. While it is <see cref="Reachability.None"/>, every new request is a connection error.</summary>
    public static Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public static bool IsReachable => Reachability != Reachability.None;

    /// <summary>A request is out on a real socket, so a host with a virtual clock must let time run at its real speed.</summary>
    public static bool IsWaitingOnNetwork => Running.Exists(static request => request.IsOnNetwork);

    internal static HttpMessageInvoker Network => network ??= Invoker(followsRedirects: true);

    internal static HttpMessageInvoker NetworkWithoutRedirects => networkWithoutRedirects ??= Invoker(followsRedirects: false);

    /// <summary>Sends a plain GET for a document.</summary>
    public static HttpRequest Get(string url) => new HttpRequest(url).Send();

    /// <summary>
    /// Sends a plain GET for a bundle or another downloaded file, which may be larger and slower than a document, but is given up
    /// as soon as it stalls or crawls.
    /// </summary>
    public static HttpRequest GetFile(string url) => new HttpRequest(url)
    {
        MaxBytes = HttpRequest.LargestBundle,
        Timeout = HttpRequest.BundleSeconds,
        MinBytesPerSecond = HttpRequest.SlowestBytesPerSecond,
    }.Send();

    /// <summary>Sends a plain GET for a small document that something else waits behind, given up as soon as it stalls or crawls.</summary>
    public static HttpRequest GetPaced(string url) => new HttpRequest(url) { MinBytesPerSecond = HttpRequest.SlowestBytesPerSecond }.Send();

    /// <summary>Sends a GET whose answer is counted as it arrives but not kept: for measuring a connection.</summary>
    public static HttpRequest Count(string url) => new HttpRequest(url) { KeepsBody = false }.Send();

    /// <summary>
    /// Lets the handler answer for one host name, or for all. It is called on the main thread; if it waits only on
    /// <see cref="Clock"/>, every answer arrives in the same frame on every run.
    /// </summary>
    public static void Mount(HttpMessageHandler handler, string host = AnyHost) => Mounted[host] = new HttpMessageInvoker(handler);

    public static void Unmount(string host = AnyHost) => Mounted.Remove(host);

    internal static HttpMessageInvoker? MountedFor(Uri address) =>
        Mounted.GetValueOrDefault(address.Host) ?? Mounted.GetValueOrDefault(AnyHost);

    static HttpMessageInvoker Invoker(bool followsRedirects) => new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        AllowAutoRedirect = followsRedirects,
        MaxAutomaticRedirections = MostRedirects,
    });

    internal static void Track(HttpRequest request) => Running.Add(request);

    internal static void Poll()
    {
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].Poll();
        Running.RemoveAll(static request => request.IsDone);
    }
}
