namespace Quadrine.StandIns;

/// <summary>Shows the local host's web pages in the window, since no browser can reach that host.</summary>
public static class LocalPages
{
    /// <summary>The page "/terms" is made of the texts "Pages/terms/Title" and "Pages/terms/Text".</summary>
    public static void Open(Uri address)
    {
        var page = "Pages" + address.AbsolutePath;
        if (Translations.Find(page + "/Text") is { Length: > 0 } text)
            Dialogs.Show(Translations.Get(page + "/Title"), text, Translations.Get("Pages/Close"));
        else
            Log.Warning($"There is no page at {address}.");
    }
}
