/*
 * Joins a dashed rule and labelled facts about app, player and device into one text, then escapes
 * it whole. SupportBtnCtrl uses it as the mail's body.
 */
using Zandrel;

namespace Ironfern.NetworkingModule.Queries;

/// <summary>The facts that a mail to support begins with, escaped for an address.</summary>
public static class GetSupportEmailBodyQry
{
    const int RuleLength = 39;

    public static string Execute()
    {
        string[] lines =
        [
            new('-', RuleLength),
            $"Version: {App.Version}",
            $"IDFA: {IDFAHelper.Get()}",
            $"IDFV: {Device.UniqueId}",
            $"User: {GameServerState.ExternalId}",
            $"TimeZone: {Clock.TimeZone}",
            $"Device: {Device.Name} {Device.Model}",
            $"OS: {Device.OperatingSystem}",
            $"Screen: {Screen.Width}x{Screen.Height} {Screen.Dpi} dpi",
        ];
        // Escaping follows the joining so that the line breaks are escaped too.
        return EscapeUrl(string.Concat(lines.Select(line => line + "\n")));
    }

    /// <summary>
    /// Null becomes empty text before it reaches the helper.
    /// </summary>
    public static string EscapeUrl(string? url) => EmailHelper.EscapeURL(url ?? "");
}
