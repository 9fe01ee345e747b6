using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Mossgrove.Services;

namespace Ironfern.InvisibleHandConfigModule.Queries;

/// <summary>
/// Whether a text reads as a generator configuration from end to end, within the bounds of its numbers. One that does not is logged,
/// unless it is empty. A text that passed is known by itself, so that a downloaded text checked on a worker is not read again by each
/// state that takes it.
/// </summary>
public static class IsUsableInvHandConfigQry
{
    static readonly ConditionalWeakTable<string, object> Passed = [];
    static readonly object Mark = new();

    /// <summary>Safe on any thread.</summary>
    /// <param name="address">Where the text came from, for its refusal to name it; the game holds several at once.</param>
    public static bool Execute([NotNullWhen(true)] string? json, string? address = null)
    {
        if (string.IsNullOrEmpty(json)) return false;
        if (Passed.TryGetValue(json, out _)) return true;
        if (PlainJson.TryRead<InvisibleHandConfigData>(json, out var unread) is not { } config)
        {
            Log.Error($"[MG][InvisibleHandConfigState] -> A generator configuration{NameOf(address)} does not read {unread ?? "as one"}, and is refused.");
            return false;
        }

        if (config.FaultOf() is not { } fault) return Pass(json);

        Log.Warning($"[MG][InvisibleHandConfigState] -> A generator configuration{NameOf(address)} is refused: {fault}.");
        return false;
    }

    const int LongestName = 80;

    /// <summary>The file that the address names, cut short: the server's to choose, and as long as it likes.</summary>
    static string NameOf(string? address)
    {
        if (address is null) return "";

        var name = Uri.TryCreate(address, UriKind.Absolute, out var uri) ? Path.GetFileName(uri.AbsolutePath) : "";
        if (name.Length == 0) name = address;
        return $" \"{(name.Length > LongestName ? name[..LongestName] + "…" : name)}\"";
    }

    /// <summary>
    /// A text made from one that passed by a change that keeps it whole, such as a prefix inside a string's value, passes too.
    /// Gives back the text made.
    /// </summary>
    public static string Derived(string passed, string made)
    {
        if (Passed.TryGetValue(passed, out _)) Pass(made);
        return made;
    }

    static bool Pass(string json)
    {
        Passed.AddOrUpdate(json, Mark);
        return true;
    }
}
