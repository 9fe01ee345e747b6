namespace Zandrel;

/// <summary>Fetches the device's push token.</summary>
public static class PushTokenUtils
{
    const int MillisecondsBetweenAttempts = 1000;

    static PushTokenCallbackBehaviour? callback;

    /// <summary>Null when no token came within the attempts. The receiver lives in the active scene and goes with it.</summary>
    public static async Task<string?> GetAndroidPushToken(int attemptsCount)
    {
        if (!callback.IsAlive())
        {
            callback = new PushTokenCallbackBehaviour();
            Stage.ActiveScene.Root.Add(new Node(PushTokenCallbackBehaviour.NodeName) { callback });
        }

        Providers.Current.PushToken.GetPushToken();
        for (var attempt = 0; attempt < attemptsCount; attempt++)
        {
            if (!string.IsNullOrEmpty(callback.PushToken)) return callback.PushToken;
            await Clock.Delay(MillisecondsBetweenAttempts);
        }

        return null;
    }
}
