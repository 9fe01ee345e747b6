namespace Ironfern.NetworkingModule.Commands;

/// <summary>
/// Opens a web or mail address with the system's own programs. Where none takes it, the player is told where to go by hand rather
/// than left before a button that did nothing.
/// </summary>
public static class OpenAddressCmd
{
    public static void Execute(string? url)
    {
        if (string.IsNullOrEmpty(url) || Device.OpenUrl(url) || !Uri.TryCreate(url, UriKind.Absolute, out var address)) return;

        // Only what the address's own parser made of it is shown, escaped as it escapes, so nothing in it can pass for a text tag.
        if (address.Scheme == Uri.UriSchemeMailto) Tell("Links/NoMail", $"{address.UserInfo}@{address.Host}");
        else if (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) Tell("Links/NoBrowser", address.GetLeftPart(UriPartial.Path));
    }

    static void Tell(string key, string where) =>
        _ = Dialogs.Show(Translations.Get(key + "/Title"), Translations.Get(key + "/Text", where), Translations.Get("Pages/Close"));
}
