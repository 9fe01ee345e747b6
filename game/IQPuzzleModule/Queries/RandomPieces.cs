namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Picks pieces by equal chance, none twice.</summary>
public static class RandomPieces
{
    /// <summary>Fewer than asked for when the candidates run out.</summary>
    public static List<string> Draw(List<string> candidates, int count)
    {
        List<string> drawn = [];
        while (drawn.Count < count && candidates.Count > 0)
        {
            var index = Rng.Range(0, candidates.Count);
            drawn.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        return drawn;
    }
}
