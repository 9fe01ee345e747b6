using Zandrel;

namespace Ironfern.NetworkingModule.Queries;

/// <summary>
/// Whether an address is one of those that the shipped documents give, at the host of the content that ships, while another game
/// server is in use. The list of journeys that ships names such addresses whatever the server, and the game plays from it until the
/// server's own list has come; only that host could answer them, so with another server asking could only fail.
/// </summary>
public static class IsShippedAddressOfNoServerQry
{
    public static bool Execute(string? url) =>
        url?.StartsWith(ContentLayout.ServerOrigin + "/", StringComparison.OrdinalIgnoreCase) == true && !ShippedHostIsTheServer();

    static bool ShippedHostIsTheServer() =>
        Uri.TryCreate(GameServerConfig.LoadDefault(suppressLogs: true)?.ServerUrl, UriKind.Absolute, out var server)
        && Uri.Compare(server, new Uri(ContentLayout.ServerOrigin), UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;
}
