namespace Ironfern.Game.Utils;

/// <summary>
/// The places that the fit test lists while a bank is chosen. One choice lists thousands, and the searches of the complementary fit
/// keep copies of them while they test the same shapes on other boards, so none can go back before the choice is over: each choice
/// takes again the places of the one before. When a choice begins, no shape's list keeps a place of the choice before, so only what
/// was held outside the lists can see one change.
/// </summary>
public static class ShapePlaceableGroupPool
{
    /// <summary>
    /// About the most that the choices of a classic game's first rounds take (some 11,700 in the heaviest-moment benchmark). Made as
    /// a game's scene loads, they become old with the scene; made in the middle of play, each would be copied by the collector twice,
    /// in frames that have little room for it. A choice that needs more still gets them.
    /// </summary>
    const int Reserved = 12_000;

    /// <summary>The shape of a reserved place until a choice takes it.</summary>
    static readonly ShapeData Unused = new();

    static readonly List<ShapePlaceableGroup> Groups = [];
    static readonly HashSet<ShapeData> Owners = [];
    static int used;

    /// <summary>The places that the last choice took.</summary>
    internal static IEnumerable<ShapePlaceableGroup> Taken => Groups.Take(used);

    /// <summary>Whether a bank's choice is under way; the fit test takes its places from here only then.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>How many places there are: those reserved, or the most that one choice has needed if that was more.</summary>
    public static int Count => Groups.Count;

    /// <summary>Makes the reserved places, as a game's scene loads.</summary>
    public static void Reserve()
    {
        if (Groups.Count >= Reserved) return;

        Groups.Capacity = Math.Max(Groups.Capacity, Reserved);
        while (Groups.Count < Reserved) Groups.Add(new ShapePlaceableGroup(Unused, 0) { IsPooled = true });
    }

    /// <summary>Takes back every place of the choice before, and lets the fit test take them again.</summary>
    public static void BeginChoice()
    {
        foreach (var owner in Owners) owner.ShapePlaceableGroups.RemoveAll(static group => group.IsPooled);
        Owners.Clear();
        used = 0;
        IsOpen = true;
    }

    /// <summary>
    /// Ends the choice. Its places stay in the shapes' lists until the next one begins, but let go of the boards, cells and
    /// simulations that they worked out, which only the choice reads: kept by the pool, which lives long, those would be copied by
    /// every collection until the next choice, and the collector would look for them through every place that pointed at them.
    /// What a place measured, its snugness, stays.
    /// </summary>
    public static void EndChoice()
    {
        IsOpen = false;
        for (var i = 0; i < used; i++) Groups[i].Forget();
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
