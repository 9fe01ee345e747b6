namespace Ironfern.Game.Utils;

/// <summary>
/// The places that the fit test lists while a bank is chosen. One choice lists thousands, and the searches of the complementary fit
/// keep copies of them while they test the same shapes on other boards, so none can go back before the choice is over: each choice
/// takes again the places of the one before. When a choice begins, no shape's list keeps a place of the choice before, so only what
/// was held outside the lists can see one change.
/// </summary>
public static class ShapePlaceableGroupPool
{
    static readonly List<ShapePlaceableGroup> Groups = [];
    static readonly HashSet<ShapeData> Owners = [];
    static readonly HashSet<ShapePlaceableGroup> Listed = new(ReferenceEqualityComparer.Instance);
    static int used;

    /// <summary>The places that the last choice took.</summary>
    internal static IEnumerable<ShapePlaceableGroup> Taken => Groups.Take(used);

    /// <summary>Whether a bank's choice is under way; the fit test takes its places from here only then.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>How many places there are, which is the most that one choice has needed.</summary>
    public static int Count => Groups.Count;

    /// <summary>Takes back every place of the choice before, and lets the fit test take them again.</summary>
    public static void BeginChoice()
    {
        foreach (var owner in Owners) owner.ShapePlaceableGroups.RemoveAll(static group => group.IsPooled);
        Owners.Clear();
        used = 0;
        IsOpen = true;
    }

    /// <summary>
    /// Ends the choice. The places that a shape's list still holds stay as they are until the next one begins. The others nothing can
    /// reach any more, so they let go of the boards and cells that they worked out: kept by the pool, which lives long, those would
    /// be copied by every collection until the next choice, and each would make the collector look into the pool for them.
    /// </summary>
    public static void EndChoice()
    {
        IsOpen = false;
        foreach (var owner in Owners)
            foreach (var group in owner.ShapePlaceableGroups)
                if (group.IsPooled) Listed.Add(group);

        for (var i = 0; i < used; i++)
            if (!Listed.Contains(Groups[i])) Groups[i].Forget();

        Listed.Clear();
    }

    /// <summary>A place of the shape at the anchor: from the pool while a choice is under way, else a new one.</summary>
    public static ShapePlaceableGroup Take(ShapeData shape, int anchor)
    {
        if (!IsOpen) return new ShapePlaceableGroup(shape, anchor);
        // The fit test takes all the places of one shape in a row.
        if (used == 0 || Groups[used - 1].ShapeData != shape) Owners.Add(shape);
        if (used == Groups.Count) Groups.Add(new ShapePlaceableGroup(shape, anchor) { IsPooled = true });
        else Groups[used].Reset(shape, anchor);
        return Groups[used++];
    }
}
