/*
 * Writes and reads loosely typed values as a one-byte type tag followed by the value in
 * BinaryWriter's own format. WriteObject and ReadObject are a pair and must agree on the tag and
 * width of each type. Strings that may be null have a pair of their own, with a presence byte in
 * place of the tag.
 */
using System.Globalization;

namespace Zandrel;

/// <summary>The value forms of the queue's record versions 1 to 6, which files of earlier releases still hold.</summary>
public static class BinaryExtensions
{
    /// <summary>
    /// The numeric values, from Null = 0 to Bool = 8, are stored in files, so reordering or
    /// inserting members would make old records unreadable.
    /// </summary>
    public enum ByteType : byte
    {
        Null,
        Int,
        Float,
        Double,
        Decimal,
        String,
        Long,
        Byte,
        Bool,
    }

    public static void WriteNullableString(this BinaryWriter writer, string? text)
    {
        writer.Write(text is not null);
        if (text is not null) writer.Write(text);
    }

    /// <summary>
    /// BinaryWriter stores a bool as one byte, 1 for true, which is what this test expects.
    /// </summary>
    public static string? ReadNullableString(this BinaryReader reader) => reader.ReadByte() == 1 ? reader.ReadString() : null;

    public static void WriteObject(this BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case null: Tagged(ByteType.Null); break;
            case int number: Tagged(ByteType.Int).Write(number); break;
            case float number: Tagged(ByteType.Float).Write(number); break;
            case double number: Tagged(ByteType.Double).Write(number); break;
            case decimal number: Tagged(ByteType.Decimal).Write(number); break;
            case long number: Tagged(ByteType.Long).Write(number); break;
            case byte number: Tagged(ByteType.Byte).Write(number); break;
            case bool flag: Tagged(ByteType.Bool).Write(flag); break;
            // Types without a tag, such as DateTime, are stored as invariant text and come back as
            // strings.
            default: Tagged(ByteType.String).Write(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""); break;
        }

        // Writes the tag and returns the writer, so that the value follows directly: the int 5
        // becomes byte 1 and then four bytes.
        BinaryWriter Tagged(ByteType type)
        {
            writer.Write((byte)type);
            return writer;
        }
    }

    /// <summary>
    /// Numbers return in the type they were written with. A tag that is not listed is read as a
    /// string, just like String itself.
    /// </summary>
    public static object? ReadObject(this BinaryReader reader) => (ByteType)reader.ReadByte() switch
    {
        ByteType.Null => null,
        ByteType.Int => reader.ReadInt32(),
        ByteType.Float => reader.ReadSingle(),
        ByteType.Double => reader.ReadDouble(),
        ByteType.Decimal => reader.ReadDecimal(),
        ByteType.Long => reader.ReadInt64(),
        ByteType.Byte => reader.ReadByte(),
        ByteType.Bool => reader.ReadBoolean(),
        _ => reader.ReadString(),
    };
}
