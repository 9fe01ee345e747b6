namespace Zandrel.HapticFeedback;

/// <summary>A pattern that the plugin keeps under this id.</summary>
public readonly record struct NativeCachedShape(int id) : IHapticShape
{
    public static implicit operator int(NativeCachedShape shape) => shape.id;

    public static implicit operator NativeCachedShape(int id) => new(id);
}
