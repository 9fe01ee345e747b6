namespace Quadrine.Engine;

/// <summary>One loaded tree of nodes under a screen-sized root.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Root = new Node(name);
        Root.BecomeRootOf(this);
    }

    public string Name { get; }

    public Node Root { get; }

    public override string ToString() => Name;
}

public enum SceneLoadMode
{
    Single,
    Additive,
}
