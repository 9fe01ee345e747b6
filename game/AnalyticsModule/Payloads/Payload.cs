using System.Globalization;

namespace Ironfern.AnalyticsModule.Payloads;

/// <summary>Ways of filling an event's payload. Nearly every value goes as text, which must not depend on the player's locale.</summary>
static class Payload
{
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    extension(Dictionary<string, object?> payload)
    {
        public void SetText(string key, object value) => payload[key] = Text(value);

        /// <summary>Leaves the key out when the value is null or empty.</summary>
        public void SetIfKnown(string key, object? value)
        {
            if (Text(value) is { Length: > 0 } text) payload[key] = text;
        }

        /// <summary>Leaves the key out when the count is negative, which means that there is none.</summary>
        public void SetIfCounted(string key, int count)
        {
            if (count >= 0) payload.SetText(key, count);
        }

        public void MarkDebugUse()
        {
            if (GameStates.DidUseDebug) payload.SetText("didUseDebug", true);
        }

        public Dictionary<string, string> AsTexts() => payload.ToDictionary(entry => entry.Key, entry => Text(entry.Value));
    }
}
