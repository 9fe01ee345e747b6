using System.Net;

namespace Zandrel;

/// <summary>Opens the player's mail program on a new message.</summary>
public static class EmailHelper
{
    public static void SendEmail(string email, string? subject = null, string? body = null)
    {
        List<string> fields = [];
        if (!string.IsNullOrEmpty(subject)) fields.Add("subject=" + EscapeURL(subject));
        if (!string.IsNullOrEmpty(body)) fields.Add("body=" + EscapeURL(body));

        Device.OpenUrl($"mailto:{email}{(fields.Count > 0 ? "?" : "")}{string.Join('&', fields)}");
    }

    /// <summary>Mail programs do not read "+" as a space.</summary>
    public static string EscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");
}
