/*
 * Hashes the digits of the current time and adds a random offset, so no counter is stored.
 */
using System.Globalization;

namespace Zandrel.PushNotifications;

/// <summary>Makes the ids of local notifications.</summary>
public static class NotificationUtils
{
    const int Spread = 10_000;
    const uint HashFactor = 31;

    /// <summary>Always positive.</summary>
    public static int GetRandomNotificationId()
    {
        var time = Clock.Now.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture);
        var hash = time.Aggregate(0u, (sum, digit) => unchecked(sum * HashFactor + digit));
        // The remainder is at most 2147473646, so 1 and an offset of up to 10000 still fit an int.
        return 1 + (int)(hash % (int.MaxValue - Spread)) + Rng.Range(0, Spread);
    }
}
