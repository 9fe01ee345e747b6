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

    static readonly string[] Collectibles = [Balloon, Gem, Fireworks, Butterfly, Box, Flower];

    /// <summary>A target is read as a score goal wherever its text holds the word, before any collectible's word is looked for.</summary>
    public static bool NamesScore(string? targetType) => targetType?.Contains(Score, StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>
    /// The goal word of a target's text, in any case: "score" wherever it holds that, else the collectible's word that it begins with;
    /// null for neither. Whatever judges, shows or counts a level's goals reads them by this, so that none of them parts from another.
    /// </summary>
    public static string? WordOf(string? targetType) => NamesScore(targetType)
        ? Score
        : Array.Find(Collectibles, word => targetType?.StartsWith(word, StringComparison.OrdinalIgnoreCase) == true);
}
