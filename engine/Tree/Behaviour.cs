namespace Quadrine.Engine;

/// <summary>Logic attached to a node. Every controller derives from this.</summary>
public abstract class Behaviour : SceneObject
{
    public sealed override void DestroyNow()
    {
        Demolish([this]);
        Node?.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node}";
}
