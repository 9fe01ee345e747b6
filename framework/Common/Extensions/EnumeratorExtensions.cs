using System.Diagnostics.CodeAnalysis;

namespace Mossgrove.Common.Extensions;

/// <summary>Advancing an enumerator and reading it in one call.</summary>
public static class EnumeratorExtensions
{
    public static bool MoveNextWithPeek<T>(this IEnumerator<T> enumerator, [MaybeNullWhen(false)] out T peek)
    {
        var advanced = enumerator.MoveNext();
        peek = advanced ? enumerator.Current : default;
        return advanced;
    }
}
