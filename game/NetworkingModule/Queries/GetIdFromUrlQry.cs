namespace Ironfern.NetworkingModule.Queries;

/// <summary>The name of the document at a URL, without ".json"; null for no URL.</summary>
public static class GetIdFromUrlQry
{
    const string Extension = ".json";

    public static string? Execute(string? url)
    {
        if (string.IsNullOrEmpty(url)) return null;

        var name = url[(url.LastIndexOf('/') + 1)..];
        return name.EndsWith(Extension, StringComparison.Ordinal) ? name.Replace(Extension, "") : name;
    }
}
