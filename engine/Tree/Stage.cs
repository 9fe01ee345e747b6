namespace Quadrine.Engine;

/// <summary>The loaded scenes: loading, unloading and look-ups across all of them.</summary>
public static class Stage
{
    static readonly Dictionary<string, Template> Catalogue = [];
    static readonly List<Scene> Loaded = [];
    static readonly Queue<Request> Requests = [];
    static bool settleDue;

    /// <summary>After the scene's created and enabled hooks, before its started hooks.</summary>
    public static event Action<Scene, SceneLoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>The previous and the new active scene, before the new one's content is created.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Holds the nodes that survive scene loads. It is drawn last and is not among <see cref="Scenes"/>.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>In load order, which is also drawing order.</summary>
    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>The last scene loaded singly; <see cref="Persistent"/> before the first.</summary>
    public static Scene ActiveScene { get; private set; } = Persistent;

    static IEnumerable<Node> Roots => Loaded.Append(Persistent).Select(scene => scene.Root);

    public static void Register(string name, Template build) => Catalogue[name] = build;

    public static bool IsLoaded(string name) => Loaded.Exists(scene => scene.Name == name);

    /// <summary>Loads at the start of the next frame. Null, with an error line, for a name that is not registered.</summary>
    public static Operation? Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (!Catalogue.ContainsKey(name))
        {
            Log.Error($"There is no scene named \"{name}\".");
            return null;
        }

        // A double tap must not build the scene twice.
        if (Requests.FirstOrDefault(it => it.Name == name && it.Mode == mode) is { } pending) return pending.Operation;

        var request = new Request(name, mode, new Operation { Progress = 0.9f });
        Requests.Enqueue(request);
        return request.Operation;
    }

    public static Scene LoadNow(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var scene = new Scene(name);
        var previous = ActiveScene;
        if (mode == SceneLoadMode.Single)
        {
            // Additive scenes go first: they were built on top of the main one and may lean on it.
            while (Loaded.Count > 0) Unload(Loaded[^1]);
            ActiveScene = scene;
        }

        Loaded.Add(scene);
        if (mode == SceneLoadMode.Single) Log.Guard(() => ActiveSceneChanged?.Invoke(previous, scene));
        Log.Guard(() => scene.Root.Add(Catalogue[name]()));
        Log.Guard(() => SceneLoaded?.Invoke(scene, mode));
        return scene;
    }

    public static void Unload(Scene scene)
    {
        if (!Loaded.Contains(scene)) return;
        scene.Root.DestroyNow();
        Loaded.Remove(scene);
        Log.Guard(() => SceneUnloaded?.Invoke(scene));
    }

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Roots.Select(root => root.Find<T>(includeInactive)).FirstOrDefault(it => it is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Roots.SelectMany(root => root.FindAll<T>(includeInactive))];

    public static Node? Find(string name) => Roots.Select(root => root.Find(name)).FirstOrDefault(it => it is not null);

    /// <summary>From any thread; the named node's receivers get the message in the next frame.</summary>
    public static void Send(string nodeName, string message, string argument = "") => MainThread.Post(() =>
    {
        var receivers = Find(nodeName)?.Behaviours.OfType<IMessageReceiver>().ToList() ?? [];
        if (receivers.Count == 0) Log.Warning($"Nothing on \"{nodeName}\" receives \"{message}\".");
        foreach (var receiver in receivers) receiver.Receive(message, argument);
    });

    internal static void ServeRequests()
    {
        if (Requests.Count == 0)
        {
            if (settleDue) Settle();
            return;
        }

        // Only the last scene of a frame that replaces everything, and what is laid over it, is built: one asked for before it would
        // run its starts for nothing, and they would act on the scene that follows (a lobby rebuilt just as the player leaves it
        // would clear the game mode as the game opens). Loads asked for by these scenes' starts wait for the next frame.
        var batch = Requests.ToArray();
        Requests.Clear();
        var lastReplacing = Array.FindLastIndex(batch, it => it.Mode == SceneLoadMode.Single);
        foreach (var request in batch.AsSpan(Math.Max(lastReplacing, 0)))
        {
            LoadNow(request.Name, request.Mode);
            Lifecycle.RunStarts();
        }

        foreach (var request in batch) request.Operation.Complete();
        settleDue |= lastReplacing >= 0;
    }

    /// <summary>
    /// What a new scene has built, in its load and its first frame, lives as long as the scene, and what the old one left is garbage.
    /// Left to itself, the runtime would move the one into its oldest generation in the middle of play, in a collection that copies
    /// all of it at once (some 10 ms for a game's scene). So the frame after a scene's first, unless it loads another, starts with
    /// collections of the younger generations, which move it there and free the rest, before anything in it moves. Two suffice when
    /// each moves what it keeps on, but the runtime may let one keep its middle generation where it is; so they go on, up to
    /// <see cref="MostSettlingCollections"/>, until that generation holds no more than <see cref="SettledLeftover"/>.
    /// </summary>
    static void Settle()
    {
        settleDue = false;
        for (var collections = 1; collections <= MostSettlingCollections; collections++)
        {
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            if (collections >= 2 && GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[1].SizeAfterBytes <= SettledLeftover) return;
        }
    }

    /// <summary>A collection that moves the middle generation on leaves there only what it took from the youngest, next to nothing here.</summary>
    const long SettledLeftover = 64 * 1024;

    /// <summary>Seen to be enough: a collection that keeps the middle generation in place is followed by one that moves it.</summary>
    const int MostSettlingCollections = 4;

    sealed record Request(string Name, SceneLoadMode Mode, Operation Operation);
}
