using Ironfern.BalloonModule.Queries;

namespace Ironfern.DataModels;

/// <summary>What the integer in a board cell means. Most tests see through boxes: 2023 is two boxes, and also gem 23.</summary>
public static class BlockTypes
{
    public const int EmptyIdx = 0;
    public const int StandardIdxMin = 1;
    public const int StandardIdxMax = 8;

    /// <summary>The base tile under a balloon group or a crate, which itself lives in a layer.</summary>
    public const int SpecialIdx = 10;

    public const int GemIdxMin = 20;
    public const int GemIdxMax = 49;

    /// <summary>From a gem's value to its highlighted picture.</summary>
    public const int GemHighlightOffset = 15;

    public const int FireworksIdx = 50;

    /// <summary>The last digit is the colour of the block under the ×2 mark.</summary>
    public const int MultiplierIdxMin = 60;
    public const int MultiplierIdxMax = 69;

    /// <summary>The tens are the kind; the last digit is one less than the number of balloons.</summary>
    public const int BalloonIdxMin = 100;
    public const int BalloonIdxMax = 149;

    /// <summary>The tens are the kind; the last digit is the colour of the block it sits on.</summary>
    public const int ButterflyIdxMin = 150;
    public const int ButterflyIdxMax = 189;

    public const int VineIdxMin = 200;
    public const int VineIdxMax = 209;
    public const int VineToFlowerOffset = 10;
    public const int FlowerIdxMin = 210;
    public const int FlowerIdxMax = 219;

    /// <summary>Each box of a stack adds this to the value under it.</summary>
    public const int BoxIdxMin = 1000;
    public const int BoxIdxMax = 3999;

    public static bool IsEmptyCell(int value) => value == EmptyIdx;

    public static bool IsStandardCell(int value) => GetUnderlyingBoxCell(value) is >= StandardIdxMin and <= StandardIdxMax;

    public static bool IsGemCell(int value) => GetUnderlyingBoxCell(value) is >= GemIdxMin and <= GemIdxMax;

    public static bool IsFireworksCell(int value) => GetUnderlyingBoxCell(value) == FireworksIdx;

    /// <summary>A ×2 under a box is no multiplier until the box is gone.</summary>
    public static bool IsMultiplierCell(int value) => value is >= MultiplierIdxMin and <= MultiplierIdxMax;

    public static bool IsBalloonCell(int value) => GetUnderlyingBoxCell(value) is >= BalloonIdxMin and <= BalloonIdxMax;

    public static bool IsButterflyCell(int value) => GetUnderlyingBoxCell(value) is >= ButterflyIdxMin and <= ButterflyIdxMax;

    public static bool IsVineCell(int value) => value is >= VineIdxMin and <= VineIdxMax;

    public static bool IsFlowerCell(int value) => value is >= FlowerIdxMin and <= FlowerIdxMax;

    public static bool IsVineOrFlowerCell(int value) => IsVineCell(value) || IsFlowerCell(value);

    public static bool IsBoxCell(int value) => value is >= BoxIdxMin and <= BoxIdxMax;

    public static int GetUnderlyingBoxCell(int value) => value % BoxIdxMin;

    /// <summary>What is left of a balloon group after that many pops: a smaller group, or an empty cell.</summary>
    public static int PopBalloons(int value, int amount) => amount < GetBalloonsLeftOnCellQry.Execute(value) ? value - amount : EmptyIdx;

    /// <summary>
    /// The entry of the picture table for a block: a ×2 shows the colour under its mark, and a box what it covers, a ×2 included,
    /// which has an entry of its own in the table.
    /// </summary>
    public static int GetPictureIdx(int value) => IsMultiplierCell(value) ? value - MultiplierIdxMin : GetUnderlyingBoxCell(value);
}
