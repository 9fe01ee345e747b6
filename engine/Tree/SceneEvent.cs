namespace Quadrine.Engine;

/// <summary>Listeners that run in the order added. A raise works on a snapshot, so listeners may add and remove others.</summary>
public abstract class SceneEventBase<TListener> where TListener : Delegate
{
    private protected TListener[] Listeners { get; private set; } = [];

    public int Count => Listeners.Length;

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    /// <summary>Removes every listener with the same target and method.</summary>
    public void Remove(TListener? listener) => Listeners = Array.FindAll(Listeners, it => !it.Equals(listener));

    public void Clear() => Listeners = [];
}

/// <summary>A moment that a controller reports and a scene binds.</summary>
public sealed class SceneEvent : SceneEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners) listener();
    }
}

public sealed class SceneEvent<T> : SceneEventBase<Action<T>>
{
    public void Invoke(T argument)
    {
        foreach (var listener in Listeners) listener(argument);
    }
}

public sealed class SceneEvent<T1, T2> : SceneEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second)
    {
        foreach (var listener in Listeners) listener(first, second);
    }
}

public sealed class SceneEvent<T1, T2, T3> : SceneEventBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 first, T2 second, T3 third)
    {
        foreach (var listener in Listeners) listener(first, second, third);
    }
}
