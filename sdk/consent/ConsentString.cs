using System.Buffers.Text;

namespace Zandrel.GoogleCMP;

/// <summary>
/// Version 2 of the consent string: segments of URL-safe base 64 joined by dots. The first is a row of bit fields, of which only
/// the version and the purposes matter here.
/// </summary>
public static class ConsentString
{
    public const int Version = 2;
    public const int VersionBits = 6;

    /// <summary>From here on, one bit for each purpose, set when it has consent.</summary>
    public const int FirstPurposeBit = 152;

    const int PurposeCount = 24;

    /// <summary>The characters that hold the fields of fixed length; lists of vendors follow them.</summary>
    const int FixedFieldsLength = 36;

    /// <summary>The numbers, from 1, of the purposes that have consent; null when the text is not such a string.</summary>
    public static int[]? ReadPurposes(string? text)
    {
        if (text?.Split('.')[0] is not { Length: >= FixedFieldsLength } core) return null;

        var fixedFields = core.AsSpan(0, FixedFieldsLength);
        if (!Base64Url.IsValid(fixedFields)) return null;

        var bytes = Base64Url.DecodeFromChars(fixedFields);
        if (bytes.Length * 8 < FirstPurposeBit + PurposeCount || bytes[0] >> (8 - VersionBits) != Version) return null;

        return [.. Enumerable.Range(1, PurposeCount).Where(purpose => IsSet(FirstPurposeBit + purpose - 1))];

        bool IsSet(int bit) => (bytes[bit / 8] & (0x80 >> (bit % 8))) != 0;
    }
}
