namespace Ironfern.AssetBundleModule.Commands;

/// <summary>Sends a request, as a task that completes when it is done.</summary>
public static class SendRequestAsyncCmd
{
    public static async Task Execute(HttpRequest request) => await request.Send();
}
