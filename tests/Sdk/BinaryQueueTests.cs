/*
 * Checks the queue file on disk and the Stat records stored in it, down to single bytes. Open
 * creates and initializes a queue on a file in a temporary folder that belongs to one test and is
 * deleted by Dispose. Tests that look at or alter the bytes close the queue first, then work on
 * the file directly, and some open it again to see what survived. ReadAll turns the stored records
 * back into their texts for comparison.
 */
using Zandrel;

namespace Quadrine.Tests.Sdk;

public sealed class BinaryQueueTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quadrine-queue");

    string FilePath => Path.Combine(folder.FullName, "queue");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_record_lies_behind_the_header_with_its_length_first()
    {
        using (var queue = Open()) queue.Add(new MemoryStream(new byte[100]));

        using var file = new BinaryReader(File.OpenRead(FilePath));
        Assert.Equal(102440, file.BaseStream.Length);
        // The header is five 8-byte numbers: the capacity of 102400, the first record's position,
        // two positions that both stand at the record's end, and the record count. The record
        // starts right after the header at 40 and takes 4 bytes of length and 100 of data, which
        // gives 144; header and capacity together make the 102440 above.
        Assert.Equal([102400, 40, 144, 144, 1], Enumerable.Range(0, 5).Select(_ => file.ReadInt64()));
        Assert.Equal(100, file.ReadInt32());
    }

    [Fact]
    public void A_temporary_that_an_older_build_left_beside_the_queue_is_cleared_as_it_opens()
    {
        File.WriteAllBytes(FilePath + ".tmp", new byte[102440]);

        using (Open()) Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData(1, 9000)]
    [InlineData(2, 40000)]
    [InlineData(3, 450000)]
    public void Through_wraps_expansions_and_reopenings_it_holds_what_a_plain_queue_would(int seed, int longest)
    {
        // The fixed seed makes a failure repeatable, but the cases depend on the order of the
        // calls to random, so another call in the loop changes them. Texts of up to 450000
        // characters exceed the starting capacity of 102400 by themselves and force the file to
        // grow.
        var random = new Random(seed);
        Queue<string> model = [];
        for (var step = 0; step < 300; step++)
        {
            using var queue = Open();
            Assert.Equal(model, ReadAll(queue), StringComparer.Ordinal);

            // Three steps in four take nothing, so records pile up. The + 1 lets a step empty the
            // queue completely, as the upper bound of Next is exclusive.
            var taken = random.Next(4) == 0 ? random.Next(model.Count + 1) : 0;
            queue.Dequeue(taken);
            for (var i = 0; i < taken; i++) model.Dequeue();

            var text = $"{step}".PadRight(random.Next(longest));
            queue.Add(Stat.Serialize(new Stat { Json = text }));
            model.Enqueue(text);
        }
    }

    [Fact]
    public void A_write_cut_short_before_its_header_leaves_the_queue_as_it_was()
    {
        using (var queue = Open()) queue.Add(Stat.Serialize(new Stat { Json = "kept" }));
        var header = File.ReadAllBytes(FilePath)[..BinaryQueue.HeaderSize];
        using (var queue = Open()) queue.Add(Stat.Serialize(new Stat { Json = new string('x', 300000) }));
        // OpenWrite does not truncate, so just the header goes back to its state before the second
        // record, as if the write had stopped short of it. The 300000 characters had already made
        // the file grow, so the old header must still lead to "kept" in the larger file.
        using (var file = File.OpenWrite(FilePath)) file.Write(header);

        using var reopened = Open();
        Assert.Equal(["kept"], ReadAll(reopened));
        Assert.Throws<ArgumentOutOfRangeException>(() => reopened.Dequeue(2));
    }

    /// <summary>
    /// The rows damage, in order, the capacity, the start (3 lies inside the header), an end beyond
    /// the capacity, the count (one record is stored, not 2 or 0) and the length in front of the
    /// record itself.
    /// </summary>
    [Theory]
    [InlineData(0, int.MaxValue)]
    [InlineData(8, 3)]
    [InlineData(24, 900000)]
    [InlineData(32, 2)]
    [InlineData(32, 0)]
    [InlineData(40, -5)]
    public void Offsets_and_lengths_in_the_file_are_not_trusted(int offset, int rubbish)
    {
        using (var queue = Open()) queue.Add(Stat.Serialize(new Stat { Json = "an event" }));
        using (var file = File.OpenWrite(FilePath))
        {
            file.Position = offset;
            file.Write(BitConverter.GetBytes(rubbish));
        }

        // Open is not used here because it would initialize outside the assertion. Some damage may
        // show in Initialize and some not until the records are read, so both calls sit inside.
        using var damaged = new BinaryQueue(forceFlush: true, FilePath);
        Assert.Throws<InvalidDataException>(() =>
        {
            damaged.Initialize();
            ReadAll(damaged);
        });
    }

    /// <summary>The tracker numbers its next events past every number still queued, so a record must give its own back.</summary>
    [Theory]
    [InlineData("{\"id\":13,\"name\":\"Left_Over\",\"payload\":{\"id\":2}}", 13)]
    [InlineData("{\"name\":\"Left_Over\",\"payload\":{\"id\":2}}", 0)]
    [InlineData("{\"id\":", 0)]
    public void A_record_read_back_keeps_its_number_and_its_text(string json, int id)
    {
        var record = Stat.Serialize(new Stat { Json = json });
        record.Position = 0;
        var stat = Stat.Deserialize(new BinaryReader(record));

        // The number comes from the top level alone: the payload's id of 2 is ignored and gives 0
        // when there is no other. Text that is not complete JSON also gives 0 and is still
        // returned unchanged.
        Assert.Equal((id, json), (stat.Id, stat.Json));
    }

    [Theory]
    [InlineData(1, "False 0  0")]
    [InlineData(3, "True 7  0")]
    [InlineData(4, "True 7 classic 0")]
    [InlineData(6, "True 7 classic 42")]
    public void Records_of_earlier_releases_are_still_read(byte version, string expected)
    {
        // Before version 6 payload values are plain strings; from 6 on WriteObject stores them
        // with their types, null included. The same full tail is written for each version, and an
        // older one must stop reading early: 1 ignores the tail, 3 takes the offline flag and
        // session number, 4 adds the game type and 6 the id.
        object?[] values = version < 6 ? ["text"] : [null, 1, 2f, 3d, 4.5m, "text", 6L, (byte)7, true];
        var writer = new BinaryWriter(new MemoryStream());
        writer.Write([version, 0]);
        writer.Write("Game_End");
        writer.Write("0.9");
        writer.Write(values.Length);
        foreach (var (index, value) in values.Index())
        {
            writer.Write($"key{index}");
            if (version < 6) writer.Write((string)value!);
            else writer.WriteObject(value);
        }

        writer.Write("yesterday");
        writer.Write(true);
        writer.Write(7);
        foreach (var text in new[] { "classic", null, null, null, null }) writer.WriteNullableString(text);
        writer.Write(42);
        writer.BaseStream.Position = 0;

        var stat = Stat.Deserialize(new BinaryReader(writer.BaseStream));
        Assert.Equal(expected, $"{stat.Offline} {stat.SessionNumber} {stat.GameType} {stat.Id}");
        Assert.Equal(values, stat.Payload!.Values);
    }

    /// <summary>
    /// Reading removes nothing, so a test can compare the contents and go on using the queue. Texts
    /// come out oldest first.
    /// </summary>
    static List<string> ReadAll(BinaryQueue queue)
    {
        List<string> texts = [];
        queue.ForEach(reader => texts.Add(Stat.Deserialize(reader).Json));
        return texts;
    }

    BinaryQueue Open()
    {
        var queue = new BinaryQueue(forceFlush: true, FilePath);
        queue.Initialize();
        return queue;
    }
}
