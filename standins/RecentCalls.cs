using System.Collections;

namespace Quadrine.StandIns;

/// <summary>The latest calls that a stand-in took, oldest first, for tests to read. Bounded, since a player's run keeps it too.</summary>
public sealed class RecentCalls<T>(int capacity = 500) : IReadOnlyCollection<T>
{
    readonly Queue<T> calls = [];

    public int Count => calls.Count;

    public void Add(T call)
    {
        if (calls.Count == capacity) calls.Dequeue();
        calls.Enqueue(call);
    }

    public void Clear() => calls.Clear();

    public IEnumerator<T> GetEnumerator() => calls.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
