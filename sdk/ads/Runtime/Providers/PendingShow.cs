namespace Zandrel.Ads;

/// <summary>The completion of the advert on screen. It runs once, however many messages end the show.</summary>
sealed class PendingShow
{
    Action<bool>? completion;

    /// <summary>A show that this one displaces ends unrewarded, so that its caller is not left waiting.</summary>
    public void Begin(Action<bool>? onEnded)
    {
        End(rewarded: false);
        completion = onEnded;
    }

    /// <summary>Raises the event that ends the show, then completes it whatever the listeners did.</summary>
    public void EndAfter<T>(Action<T>? listeners, T argument, bool rewarded = false)
    {
        listeners.SafeInvoke(argument);
        End(rewarded);
    }

    void End(bool rewarded)
    {
        var ended = completion;
        completion = null;
        ended.SafeInvoke(rewarded);
    }
}
