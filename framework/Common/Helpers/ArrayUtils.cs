namespace Mossgrove.Common.Helpers;

/// <summary>Fair shuffles.</summary>
public static class ArrayUtils
{
    /// <summary>Draws from the game's shared random sequence.</summary>
    public static void ShuffleUsingFisherYates<T>(T[] array) => Shuffle(array, static count => Rng.Range(0, count));

    /// <summary>Draws from a generator of its own, and so leaves the shared sequence as it is.</summary>
    public static void ShuffleUsingFisherYates<T>(List<T> list) => Shuffle(list, Rng.NewGenerator().Next);

    public static T[] MakeCopyAndShuffleUsingFisherYates<T>(T[] array)
    {
        T[] copy = [.. array];
        ShuffleUsingFisherYates(copy);
        return copy;
    }

    static void Shuffle<T>(IList<T> items, Func<int, int> drawBelow)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var picked = drawBelow(last + 1);
            (items[picked], items[last]) = (items[last], items[picked]);
        }
    }
}
