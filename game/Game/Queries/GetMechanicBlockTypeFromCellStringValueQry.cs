/*
 * Reads only the first character of the trimmed code, in either case, and maps the letters a to i
 * to a mechanic. GetCellIntValueFromStringCodeQry relies on the result to choose how the rest of
 * the code is read.
 */
namespace Ironfern.Game.Queries;

/// <summary>The mechanic that a level-grid code names with its first letter.</summary>
public static class GetMechanicBlockTypeFromCellStringValueQry
{
    public static MechanicBlockTypes Execute(string? cellStrValue)
    {
        // Null and blank codes leave here without a log entry; only an unknown letter is logged
        // below.
        if (cellStrValue?.Trim() is not [var letter, ..]) return MechanicBlockTypes.None;

        var mechanic = char.ToLowerInvariant(letter) switch
        {
            'a' => MechanicBlockTypes.Normal,
            'b' => MechanicBlockTypes.Gem,
            'c' => MechanicBlockTypes.Balloon,
            'd' => MechanicBlockTypes.Firework,
            'e' => MechanicBlockTypes.Multiplier,
            'f' => MechanicBlockTypes.Butterfly,
            'g' => MechanicBlockTypes.Box,
            'h' => MechanicBlockTypes.Vine,
            'i' => MechanicBlockTypes.Flower,
            _ => MechanicBlockTypes.None,
        };
        if (mechanic == MechanicBlockTypes.None) Log.Info($"[MG][GetMechanicBlockTypeFromCellStringValueQry] -> {cellStrValue}");
        return mechanic;
    }
}
