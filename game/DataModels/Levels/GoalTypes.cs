namespace Ironfern.DataModels;

/// <summary>The words by which a goal target's text names its kind.</summary>
public static class GoalTypes
{
    public const string Score = "score";
    public const string Gem = "gem";
    public const string Balloon = "balloon";
    public const string Fireworks = "fireworks";
    public const string Butterfly = "butterfly";
    public const string Box = "box";
    public const string Flower = "flower";

    /// <summary>A target is read as a score goal wherever its text holds the word, before any collectible's word is looked for.</summary>
    public static bool NamesScore(string? targetType) => targetType?.Contains(Score, StringComparison.OrdinalIgnoreCase) == true;
}
