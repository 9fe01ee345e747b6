using System.Diagnostics.CodeAnalysis;
using Mossgrove.Services;

namespace Ironfern.InvisibleHandConfigModule.Queries;

/// <summary>Whether a text reads as a generator configuration from end to end. One that does not is logged, unless it is empty.</summary>
public static class IsUsableInvHandConfigQry
{
    public static bool Execute([NotNullWhen(true)] string? json)
    {
        if (string.IsNullOrEmpty(json)) return false;
        if (PlainJson.TryRead<InvisibleHandConfigData>(json) is not null) return true;

        Log.Error("[MG][InvisibleHandConfigState] -> A text that is no generator configuration was ignored.");
        return false;
    }
}
