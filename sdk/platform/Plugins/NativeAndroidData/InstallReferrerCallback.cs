namespace Zandrel;

/// <summary>Where the device plugin delivers the install referrer.</summary>
public sealed class InstallReferrerCallback
{
    public event Action<string?>? Completed;

    public void onCompleted(string? result) => Completed?.Invoke(result);
}
