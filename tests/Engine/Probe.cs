namespace Quadrine.Tests;

/// <summary>A behaviour that notes each of its hooks in one shared journal, and can act inside any of them.</summary>
sealed class Probe(string name) : Behaviour
{
    static readonly List<string> Journal = [];

    public Dictionary<string, Action<Probe>> On { get; } = [];

    public static void Note(string entry) => Journal.Add(entry);

    /// <summary>Checks, and then forgets, the journal. With hooks named, the entries of other hooks are left out.</summary>
    public static void Saw(string expected, params string[] hooks)
    {
        Assert.Equal(expected, string.Join(' ', Journal.Where(entry => hooks.Length == 0 || hooks.Contains(entry.Split('.')[^1]))));
        Forget();
    }

    public static void Forget() => Journal.Clear();

    protected internal override void OnCreated() => Reach("created");

    protected internal override void OnEnabled() => Reach("enabled");

    protected internal override void OnStarted() => Reach("started");

    protected internal override void OnUpdate() => Reach("update");

    protected internal override void OnLateUpdate() => Reach("late");

    protected internal override void OnDisabled() => Reach("disabled");

    protected internal override void OnDestroyed() => Reach("destroyed");

    protected internal override void OnPause(bool paused) => Reach(paused ? "paused" : "resumed");

    protected internal override void OnFocus(bool focused) => Reach(focused ? "focused" : "blurred");

    protected internal override void OnQuit() => Reach("quit");

    protected internal override void OnLowMemory() => Reach("memory");

    void Reach(string hook)
    {
        Note($"{name}.{hook}");
        On.GetValueOrDefault(hook)?.Invoke(this);
    }
}
