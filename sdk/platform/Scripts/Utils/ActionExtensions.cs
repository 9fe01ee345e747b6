namespace Zandrel;

/// <summary>Raises an event so that a handler which throws is logged and the others still run.</summary>
public static class ActionExtensions
{
    public static void SafeInvoke(this Action? action)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action)) Log.Guard(handler);
    }

    public static void SafeInvoke<T>(this Action<T>? action, T param)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action)) Log.Guard(() => handler(param));
    }
}
