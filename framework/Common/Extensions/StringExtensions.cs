using System.Diagnostics.CodeAnalysis;

namespace Mossgrove.Common.Extensions;

/// <summary>Repairs to texts that were typed by hand into a server's settings.</summary>
public static class StringExtensions
{
    [return: NotNullIfNotNull(nameof(url))]
    public static string? SanitizeUrl(this string? url) => url?.Trim().Replace(" ", "").Replace("htps://", "https://");
}
