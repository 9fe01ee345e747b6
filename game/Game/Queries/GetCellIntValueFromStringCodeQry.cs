/*
 * Turns a level-grid code into the number that the board stores. Execute trims the code and lowers
 * its case, GetMechanicBlockTypeFromCellStringValueQry picks the mechanic from the first letter,
 * and that mechanic's handler adds an offset for the second letter or the count to the base value
 * from BlockTypes. The handlers share Variant for letters and ReadCount for counts, which log what
 * they can't read instead of throwing.
 */
using System.Globalization;

namespace Ironfern.Game.Queries;

/// <summary>
/// The cell value of one level-grid code: a letter for the mechanic, a letter for its variant and, for balloons and boxes, a count.
/// A malformed code is logged and reads as 0. docs/board.md has the table.
/// </summary>
public static class GetCellIntValueFromStringCodeQry
{
    const string Tag = "[MG][GetCellIntValueFromStringCodeQry]";
    const string SecondLetterTag = Tag + "[GetAsciiValueFromSecCode]";

    const int Ascii96 = 96;
    const int Ascii97 = 97;
    const int GemOffset = BlockTypes.GemIdxMin;
    const int FireworksOffset = BlockTypes.FireworksIdx;
    const int X2Offset = BlockTypes.MultiplierIdxMin;
    const int BalloonsOffset = BlockTypes.BalloonIdxMin;
    const int BalloonStep = 10;
    const int ButterflyOffset = BlockTypes.ButterflyIdxMin;
    const int ButterflyStep = 10;
    const int NormalBlueBlockValue = (int)ShapeColor.Blue;
    const int BoxOffset = BlockTypes.BoxIdxMin;
    const int BoxOffsetMax = 3000;
    const int VineOffset = BlockTypes.VineIdxMin;
    const int FlowerOffset = BlockTypes.FlowerIdxMin;
    const int LetterCount = 2;

    public static int Execute(string? cellStrValue)
    {
        if (string.IsNullOrWhiteSpace(cellStrValue)) return BlockTypes.EmptyIdx;

        // The letter arithmetic below counts from a lower-case "a", so an upper-case letter would
        // give a wrong offset.
        var code = cellStrValue.Trim().ToLowerInvariant();
        return GetMechanicBlockTypeFromCellStringValueQry.Execute(code) switch
        {
            MechanicBlockTypes.Normal => HandleNormalBlocksValue(code),
            MechanicBlockTypes.Gem => HandleGemBlocksValue(code),
            MechanicBlockTypes.Balloon => HandleBalloonsBlocksValue(code),
            MechanicBlockTypes.Firework => HandleFireworksBlocksValue(),
            MechanicBlockTypes.Multiplier => HandleX2BlocksValue(),
            MechanicBlockTypes.Butterfly => HandleButterflyBlocksValue(code),
            MechanicBlockTypes.Box => HandleBoxBlocksValue(code),
            MechanicBlockTypes.Vine => HandleVineBlocksValue(code),
            MechanicBlockTypes.Flower => HandleFlowerBlocksValue(code),
            _ => Unknown(code),
        };
    }

    /// <summary>
    /// Numbered from 1, as 0 means empty: "aa" gives 1 and "ab" gives 98 - 96 = 2.
    /// </summary>
    static int HandleNormalBlocksValue(string code) => ConvertAlphabetCharToAscii(code) is > 0 and var letter ? letter - Ascii96 : 0;

    static int HandleGemBlocksValue(string code) => Variant(code, GemOffset);

    /// <summary>
    /// Reads nothing beyond the first letter, so "d" alone is enough; the same goes for the
    /// multiplier below.
    /// </summary>
    static int HandleFireworksBlocksValue() => FireworksOffset;

    static int HandleX2BlocksValue() => X2Offset;

    /// <summary>
    /// Each letter is ten values on and starts from blue: "fa" gives ButterflyOffset plus blue, and
    /// "fc" gives 20 more.
    /// </summary>
    static int HandleButterflyBlocksValue(string code) => Variant(code, ButterflyOffset + NormalBlueBlockValue, ButterflyStep);

    static int HandleVineBlocksValue(string code) => Variant(code, VineOffset);

    static int HandleFlowerBlocksValue(string code) => Variant(code, FlowerOffset);

    /// <summary>
    /// The letter picks a block of ten values and the count a place in it, starting from 0: "cb3"
    /// gives BalloonsOffset + 10 + 2. Counts up to 10 stay within their letter's block, and 0 or
    /// less reads as 1.
    /// </summary>
    static int HandleBalloonsBlocksValue(string code)
    {
        // A missing count means one balloon, so "cb" equals "cb1".
        if (code.Length == LetterCount) code += "1";
        Log.Info($"cellStrValue: {code}, len: {code.Length}");
        if (ReadCount(code, nameof(HandleBalloonsBlocksValue)) is not { } count) return 0;

        return Variant(code[..LetterCount], BalloonsOffset, BalloonStep) + Math.Max(count - 1, 0);
    }

    /// <summary>
    /// One BoxOffset for each box, whatever the second letter is: "ga2" gives twice BoxOffset. An
    /// unreadable or negative count gives 0.
    /// </summary>
    static int HandleBoxBlocksValue(string code)
    {
        // Multiplied as a long, since a large count would overflow an int and slip past the limit.
        var boxValue = (long)BoxOffset * Math.Max(ReadCount(code, nameof(HandleBoxBlocksValue)) ?? 0, 0);
        if (boxValue <= BoxOffsetMax) return (int)boxValue;

        Log.Error($"{Tag}[HandleBoxBlocksValue] -> boxValue: {boxValue} is greater than boxMax: {BoxOffsetMax}, "
            + $"clamping to {BoxOffsetMax}");
        return BoxOffsetMax;
    }

    /// <summary>The value for the letter "a", and a step more for each letter after it.</summary>
    static int Variant(string code, int first, int step = 1) =>
        ConvertAlphabetCharToAscii(code) is > 0 and var letter ? first + (letter - Ascii97) * step : 0;

    /// <summary>
    /// Takes codes of exactly two characters, which is why the balloons cut off their count before
    /// they call Variant.
    /// </summary>
    static int ConvertAlphabetCharToAscii(string code)
    {
        if (code.Length == LetterCount) return code[1];

        LogWrongLength(SecondLetterTag, code);
        return 0;
    }

    /// <summary>
    /// Null means unreadable, which keeps it apart from a written 0: the balloons turn null into 0
    /// but count a 0 as one balloon.
    /// </summary>
    static int? ReadCount(string code, string step)
    {
        if (code.Length < LetterCount)
        {
            LogWrongLength($"{Tag}[{step}]", code);
            return null;
        }

        try
        {
            return code.Length == LetterCount ? 1 : int.Parse(code[LetterCount..], CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Error($"{SecondLetterTag} -> cellStrValue: {code} -> {failure.Message}");
            return null;
        }
    }

    static void LogWrongLength(string tag, string code) =>
        Log.Error($"{tag} -> cellStrValue: {code} has a length of {code.Length} instead of {LetterCount}");

    static int Unknown(string code)
    {
        Log.Info($"{Tag} -> {code}");
        return BlockTypes.EmptyIdx;
    }
}
