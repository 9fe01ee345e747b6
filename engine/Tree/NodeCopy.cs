using System.Collections;
using System.Reflection;

namespace Quadrine.Engine;

/// <summary>Deep copies of live subtrees.</summary>
public static class NodeCopy
{
    const BindingFlags OwnMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A copy, in no scene yet, with the subtree's set-up: its public fields and stored settable properties, where a reference into
    /// the subtree points into the copy. Private state starts afresh and events start without listeners. A behaviour that needs
    /// constructor arguments is left out, and such a node is copied as its nearest base that needs none.
    /// </summary>
    public static Node Copy(this Node original)
    {
        Dictionary<SceneObject, SceneObject> twins = [];
        var copy = Mirror(original, twins);
        foreach (var (source, twin) in twins) CopySetup(source, twin, twins);
        return copy;
    }

    static Node Mirror(Node original, Dictionary<SceneObject, SceneObject> twins)
    {
        var copy = (Node)Lineage(original.GetType()).Select(Create).First(it => it is not null)!;
        twins[original] = copy;

        // What a constructor adds is among the original's parts too.
        foreach (var part in copy.Children.Concat<SceneObject>(copy.Behaviours).ToList()) part.DestroyNow();

        foreach (var behaviour in original.Behaviours)
            if (Create(behaviour.GetType()) is { } twin) twins[behaviour] = copy.Add(twin);
        foreach (var child in original.Children) copy.Add(Mirror(child, twins));
        return copy;
    }

    static void CopySetup(SceneObject source, SceneObject twin, Dictionary<SceneObject, SceneObject> twins)
    {
        foreach (var field in Lineage(twin.GetType()).SelectMany(SetupFields)) field.SetValue(twin, Redirect(field.GetValue(source), twins));

        twin.Enabled = source.Enabled;
        if (source is not Node node || twin is not Node copy) return;
        (copy.AnchorMin, copy.AnchorMax, copy.SizeDelta, copy.Active) = (node.AnchorMin, node.AnchorMax, node.SizeDelta, node.Active);
        (copy as Label)?.Refresh();
    }

    static IEnumerable<FieldInfo> SetupFields(Type type) => type.GetFields(OwnMembers)
        .Where(field => field.IsPublic || IsBehindSettableProperty(field))
        .Where(field => field.FieldType.BaseType is not { IsGenericType: true } kind
            || kind.GetGenericTypeDefinition() != typeof(SceneEventBase<>));

    static bool IsBehindSettableProperty(FieldInfo field) => field.Name.StartsWith('<')
        && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], OwnMembers)?.SetMethod is { IsPublic: true };

    static object? Redirect(object? value, Dictionary<SceneObject, SceneObject> twins)
    {
        if (value is SceneObject part) return twins.GetValueOrDefault(part, part);

        var list = value switch
        {
            Array { Rank: 1 } array => (IList)array.Clone(),
            IList when value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>) =>
                (IList?)Activator.CreateInstance(type, [value]),
            _ => null,
        };
        if (list is null) return value;

        for (var i = 0; i < list.Count; i++) list[i] = Redirect(list[i], twins);
        return list;
    }

    static SceneObject? Create(Type type)
    {
        var constructor = type.IsAbstract ? null : type.GetConstructors().FirstOrDefault(it => it.GetParameters().All(p => p.IsOptional));
        return (SceneObject?)constructor?.Invoke([.. constructor.GetParameters().Select(_ => Type.Missing)]);
    }

    static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null && type != typeof(SceneObject); type = type.BaseType) yield return type;
    }
}
