namespace Quadrine.Engine;

/// <summary>Builds a fresh subtree at each call. Any scene function without arguments is one.</summary>
public delegate Node Template();

public static class Templates
{
    /// <summary>Builds the subtree under the parent, or in the active scene. Its created and enabled hooks have run on return.</summary>
    public static Node Instantiate(this Template template, Node? parent = null) => (parent ?? Stage.ActiveScene.Root).Add(template());

    /// <summary>Builds the subtree and answers the first <typeparamref name="T"/> in it.</summary>
    public static T Instantiate<T>(this Template template, Node? parent = null) where T : class
    {
        var node = template.Instantiate(parent);
        return node.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"{node} holds no {typeof(T).Name}.");
    }
}
