namespace Mossgrove.Common.Extensions;

/// <summary>Random picks that leave the game's shared random sequence as it is.</summary>
public static class ArrayExtensions
{
    static readonly Random Generator = Rng.NewGenerator();

    /// <summary>The array must not be empty.</summary>
    public static T GetRandomElement<T>(this T[] array) => array[Generator.Next(array.Length)];
}
