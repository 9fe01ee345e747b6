using System.Collections;

namespace Quadrine.Engine;

/// <summary>
/// A named rectangle in the scene tree that holds behaviours and children; widgets derive from it.
/// A plain node fills its parent until it is given a size. Nothing in a tree runs until the tree joins a scene.
/// </summary>
public partial class Node : SceneObject, IEnumerable<Node>
{
    static readonly Stack<List<SceneObject>> SpareLists = [];

    readonly List<Node> children = [];
    readonly List<Behaviour> behaviours = [];
    bool active = true;
    Scene? rootOf;

    public Node(string? name = null)
    {
        Name = name ?? GetType().Name;
        Node = this;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: the last child is on top.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public Scene? Scene => rootOf ?? Parent?.Scene;

    /// <summary>The node's own flag. The created, enabled and disabled hooks of its subtree run before the setter returns.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || IsDestroyed) return;
            active = value;
            Parent?.OnChildChanged();
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Off: the subtree is neither drawn nor hit, but its behaviours keep running.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Multiplies the opacity of the whole subtree.</summary>
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Off: the buttons, toggles and sliders of the subtree are hit but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through the whole subtree.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>
    /// On while the subtree plays its way out, such as a popup that fades as it closes: until it is called back or hidden, which ends
    /// it, it still lies where it lay, and a key press is answered neither by it, nor by what holds it, nor by what it lies over.
    /// </summary>
    public bool Leaving { get; set; }

    /// <summary>Whether the pointer can hit this node's own rectangle. On for controls; off for pictures and text.</summary>
    public bool HitTest { get; set; }

    /// <summary>Higher layers are drawn over, and hit before, lower ones, across all scenes. Null takes the parent's; scenes are 0.</summary>
    public int? Layer { get; set; }

    /// <summary>On: the subtree may draw, and take the pointer, in the margins of a window that is wider or taller than the screen.</summary>
    public bool Bleeds { get; set; }

    /// <summary>On: a row, column or grid above leaves this node alone, as its background needs.</summary>
    public bool IgnoresLayout
    {
        get;
        set
        {
            field = value;
            Parent?.OnChildChanged();
        }
    }

    public bool InteractableInHierarchy => Interactable && Parent?.InteractableInHierarchy != false;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildChanged();
        }
    }

    internal List<Node> ChildList => children;

    /// <summary>How often the node has been deactivated; a routine that sees the number change is over.</summary>
    internal int Deactivations { get; private set; }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public void SetActive(bool value) => Active = value;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Adds a child or attaches a behaviour. Under an active node it is created and enabled before this returns.</summary>
    public T Add<T>(T item) where T : SceneObject
    {
        if (item is Node child) child.SetParent(this);
        else if (item is Behaviour behaviour) Attach(behaviour);
        return item;
    }

    public void Add(IEnumerable<SceneObject> items)
    {
        // A lone node is itself a sequence of nodes, and would otherwise give away its children.
        if (items is Node single) single.SetParent(this);
        else foreach (var item in items) Add(item);
    }

    /// <summary>Null moves a node that is in a scene to the top of that scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        parent ??= Scene?.Root;
        if (parent == Parent) return;
        if (parent?.IsWithin(this) == true) throw new InvalidOperationException($"{this} cannot become a child of itself.");

        var placement = keepWorldPosition ? CapturePlacement() : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition) Restore(placement);

        parent?.OnChildChanged();
        if (IsStretched) NotifyResized();
        RefreshActivity();
    }

    /// <summary>Moves the node out of its scene to where scene loads leave it alone.</summary>
    public void SurviveSceneLoads() => SetParent(Stage.Persistent.Root);

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This node if it is a <typeparamref name="T"/>, else its first behaviour that is.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self) return self;
        foreach (var behaviour in behaviours)
            if (behaviour is T match) return match;
        return null;
    }

    public T GetOrAdd<T>() where T : Behaviour, new() => Get<T>() ?? Add(new T());

    /// <summary>The first match on this node or below it, in tree order.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
            if ((includeInactive || child.active) && child.Find<T>(includeInactive) is { } match) return match;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<SceneObject> objects = [];
        Collect(objects, includeInactive);
        return [.. objects.OfType<T>()];
    }

    /// <summary>The first node of that name at or below this one, inactive ones included.</summary>
    public Node? Find(string name) => Name == name ? this : children.Select(child => child.Find(name)).FirstOrDefault(it => it is not null);

    /// <summary>The nearest match on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    public void DestroyChildren()
    {
        foreach (var child in children) child.Destroy();
    }

    public sealed override void DestroyNow()
    {
        if (IsDestroyed) return;

        // Hooks run while the subtree is still whole and in place, but nothing in it can be created or started any more.
        List<SceneObject> objects = [];
        Collect(objects, includeInactive: true);
        active = false;
        SpreadActivity(false, null);
        Demolish(objects);
        Detach();
    }

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>A child was added, removed, switched, reordered or resized.</summary>
    protected virtual void OnChildChanged() { }

    internal void BecomeRootOf(Scene scene)
    {
        rootOf = scene;
        RefreshActivity();
    }

    internal void Forget(Behaviour behaviour) => behaviours.Remove(behaviour);

    void Attach(Behaviour behaviour)
    {
        if (behaviour.Node is not null) throw new InvalidOperationException($"{behaviour} cannot also be attached to {this}.");
        behaviour.Node = this;
        behaviours.Add(behaviour);
        behaviour.Reconcile();
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.OnChildChanged();
        Parent = null;
    }

    void Collect(List<SceneObject> into, bool includeInactive)
    {
        into.Add(this);
        into.AddRange(behaviours);
        foreach (var child in children)
            if (includeInactive || child.active) child.Collect(into, includeInactive);
    }

    // Every flag is settled before the first hook runs, so that a hook sees the whole subtree in its new state.
    void RefreshActivity()
    {
        var changed = SpareLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(Parent?.ActiveInHierarchy ?? rootOf is not null, changed);
        foreach (var it in changed) it.Reconcile();
        changed.Clear();
        SpareLists.Push(changed);
    }

    void SpreadActivity(bool parentActive, List<SceneObject>? changed)
    {
        var now = parentActive && active;
        if (now == ActiveInHierarchy) return;

        ActiveInHierarchy = now;
        if (!now)
        {
            Deactivations++;
            Leaving = false;
        }

        changed?.Add(this);
        changed?.AddRange(behaviours);
        foreach (var child in children) child.SpreadActivity(now, changed);
    }
}
