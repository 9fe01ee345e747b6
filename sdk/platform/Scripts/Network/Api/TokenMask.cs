using System.Text.RegularExpressions;

namespace Zandrel;

/// <summary>Hides tokens in a log line that quotes a JSON body or a URL; the server can switch those lines on.</summary>
static partial class TokenMask
{
    public static string Apply(string line) => TokenValue().Replace(line, "${name}***");

    [GeneratedRegex("""(?<name>token"\s*:\s*")(\\.|[^"\\])*|(?<name>token=)[^&"\s]*""", RegexOptions.IgnoreCase)]
    private static partial Regex TokenValue();
}
