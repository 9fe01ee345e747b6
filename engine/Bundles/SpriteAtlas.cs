namespace Quadrine.Engine;

/// <summary>Sprites that travel together under a tag, in the order that their bundle lists them.</summary>
public sealed class SpriteAtlas(string tag, IReadOnlyList<Sprite> sprites) : IDestroyable
{
    static readonly Dictionary<string, SpriteAtlas> Bound = [];
    static readonly Dictionary<string, Action<SpriteAtlas>> Waiting = [];
    static Action<string, Action<SpriteAtlas>>? requested;

    /// <summary>
    /// A built-in sprite is blank until its late-bound atlas arrives: the handler gets the tag, and a callback to hand the atlas to
    /// whenever it has it. A handler attached after the need arose is asked on the next turn of the loop.
    /// </summary>
    public static event Action<string, Action<SpriteAtlas>> Requested
    {
        add
        {
            requested += value;
            foreach (var open in Waiting.Keys) MainThread.Post(() => Ask(open));
        }
        remove => requested -= value;
    }

    /// <summary>A requested atlas has arrived and its sprites show.</summary>
    public static event Action<SpriteAtlas>? Registered;

    public string Tag => tag;

    public IReadOnlyList<Sprite> Sprites => sprites;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Null when the atlas has no sprite of that name, or was destroyed with its bundle.</summary>
    public Sprite? GetSprite(string? name) => sprites.FirstOrDefault(sprite => sprite.Name == name && sprite.IsAlive());

    public override string ToString() => tag;

    internal static void WhenBound(string tag, Action<SpriteAtlas> use)
    {
        if (Bound.GetValueOrDefault(tag) is { IsDestroyed: false } atlas) use(atlas);
        else if (Waiting.TryAdd(tag, use)) Ask(tag);
        else Waiting[tag] += use;
    }

    static void Ask(string tag)
    {
        if (Waiting.ContainsKey(tag)) requested?.Invoke(tag, atlas => Bind(tag, atlas));
    }

    static void Bind(string tag, SpriteAtlas atlas)
    {
        if (!Waiting.Remove(tag, out var users)) return;

        Bound[tag] = atlas;
        users(atlas);
        Registered?.Invoke(atlas);
    }
}
