using System.Diagnostics.CodeAnalysis;

namespace Quadrine.Engine;

/// <summary>Something that can be gone while references to it remain: a node, a behaviour, a bundle.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Liveness
{
    /// <summary>The one test for "is it there": false for null and for anything destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };
}
