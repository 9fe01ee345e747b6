namespace Zandrel;

/// <summary>
/// A first-in-first-out queue of byte records in one file: a ring buffer behind a 40-byte header.
/// Records only ever go into free space and the header is written last, so a process killed at any write leaves a sound file.
/// </summary>
public sealed class BinaryQueue(bool forceFlush, string filePath) : IDisposable
{
    public const int HeaderSize = 40;
    const int LengthSize = sizeof(int);

    FileStream? file;
    BinaryWriter? bw;
    BinaryReader? br;
    long bufferSize = 102400;
    long firstElementStart = HeaderSize;
    long lastUnringedElementEnd = HeaderSize;
    long lastElementEnd = HeaderSize;
    long elementCount;
    bool initialized;

    public string InitialDebugData { get; private set; } = "";

    public string DequeueDebugData { get; private set; } = "";

    /// <summary>The newest elements lie at the start of the ring, before the oldest.</summary>
    public bool Ringed => lastElementEnd < firstElementStart;

    public long TotalFileSize => HeaderSize + bufferSize;

    /// <summary>Includes the end of the ring that a wrap skipped.</summary>
    public long UsedBytes => lastElementEnd - firstElementStart + (Ringed ? bufferSize : 0);

    BinaryWriter Writer => bw ?? throw new InvalidOperationException("The binary queue is not open.");

    BinaryReader Reader => br ?? throw new InvalidOperationException("The binary queue is not open.");

    public void Initialize()
    {
        if (initialized) return;
        ClearOlderTemporary();
        if (!Exists()) CreateFile();

        file = new FileStream(filePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        bw = new BinaryWriter(file);
        br = new BinaryReader(file);
        ReadHeader();
        InitialDebugData = GetDebugData();
        initialized = true;
    }

    public void Add(MemoryStream stream)
    {
        var size = stream.Length + LengthSize;
        bool MustWrap() => !Ringed && TotalFileSize - lastElementEnd < size;

        // One byte always stays free, so that equal offsets can only mean an empty queue.
        while ((MustWrap() ? TotalFileSize - lastElementEnd : 0) + size + UsedBytes >= bufferSize) Expand();
        if (MustWrap()) lastElementEnd = HeaderSize;

        Writer.BaseStream.Position = lastElementEnd;
        Writer.Write((int)stream.Length);
        stream.WriteTo(Writer.BaseStream);

        lastElementEnd += size;
        if (!Ringed) lastUnringedElementEnd = lastElementEnd;
        elementCount++;
        WriteHeader(Writer);
    }

    /// <summary>Visits the records oldest first. The action must read exactly its record.</summary>
    public void ForEach(Action<BinaryReader> action)
    {
        var (position, upperPart) = (firstElementStart, Ringed);
        for (var i = 0L; i < elementCount; i++)
        {
            if (upperPart && position == lastUnringedElementEnd) (position, upperPart) = (HeaderSize, false);
            position = SeekRecord(position, upperPart ? lastUnringedElementEnd : lastElementEnd);
            action(Reader);
            if (Reader.BaseStream.Position != position) throw Damaged("a record does not fill its element");
        }

        if (position != lastElementEnd) throw Damaged("the element count does not match the elements");
    }

    public void Dequeue(int count)
    {
        if (count > elementCount)
            throw new ArgumentOutOfRangeException(nameof(count), "You tried to dequeue more items than are in the binary queue.");
        if (count < 0) throw new ArgumentException("You tried to dequeue negative number of events. This is not allowed.");

        DequeueDebugData = $"{GetDebugData()} dequeueCount: {count}";
        for (var i = 0; i < count; i++)
        {
            if (Ringed && firstElementStart == lastUnringedElementEnd)
                (firstElementStart, lastUnringedElementEnd) = (HeaderSize, lastElementEnd);

            firstElementStart = SeekRecord(firstElementStart, lastUnringedElementEnd);
            elementCount--;
        }

        WriteHeader(Writer);
    }

    public string GetDebugData() =>
        $"bufferSize: {bufferSize} firstElementStart: {firstElementStart} lastUnringedElementEnd: {lastUnringedElementEnd} "
        + $"lastElementEnd: {lastElementEnd} elementCount: {elementCount} file.Position: {Describe(() => Reader.BaseStream.Position)} "
        + $"fileSize: {(Exists() ? Describe(() => new FileInfo(filePath).Length) : "no file")}";

    public bool Exists() => File.Exists(filePath);

    public void Delete()
    {
        try
        {
            Dispose();
        }
        finally
        {
            SafeFile.Delete(filePath);
        }
    }

    public void Dispose() => file?.Dispose();

    static string Describe(Func<long> read)
    {
        try
        {
            return $"{read()}";
        }
        catch (Exception exception)
        {
            return $"{exception.GetType().Name}:{exception.Message}";
        }
    }

    static InvalidDataException Damaged(string reason) => new($"The binary queue is damaged: {reason}.");

    /// <summary>
    /// Whole or not at all, as every player's file, and a folder that stands in the way is set aside. The queue is opened and changed in
    /// place at once, so it is made here, on the calling thread, and not handed on to the writer of the other files.
    /// </summary>
    void CreateFile()
    {
        var empty = new byte[TotalFileSize];
        using (var writer = new BinaryWriter(new MemoryStream(empty))) WriteHeader(writer);
        if (Directory.Exists(filePath)) SafeFile.SetAside(filePath);
        SafeFile.Write(filePath, empty, waitForDisk: true);
    }

    /// <summary>Older builds made the file beside it under this name first, and one cut short stayed there for good.</summary>
    void ClearOlderTemporary()
    {
        var temporary = filePath + ".tmp";
        try
        {
            SafeFile.Delete(temporary);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"{temporary} could not be deleted: {failure.Message}");
        }
    }

    void ReadHeader()
    {
        Reader.BaseStream.Position = 0;
        bufferSize = Reader.ReadInt64();
        firstElementStart = Reader.ReadInt64();
        lastUnringedElementEnd = Reader.ReadInt64();
        lastElementEnd = Reader.ReadInt64();
        elementCount = Reader.ReadInt64();

        // The file may be longer than the ring: an expansion can have been cut short before its header.
        var sound = bufferSize > 0 && bufferSize <= Reader.BaseStream.Length - HeaderSize
            && firstElementStart >= HeaderSize && lastElementEnd >= HeaderSize
            && firstElementStart <= lastUnringedElementEnd && lastUnringedElementEnd <= TotalFileSize
            && (Ringed || lastUnringedElementEnd == lastElementEnd)
            && elementCount >= 0 && elementCount <= UsedBytes / LengthSize;
        if (!sound) throw Damaged("its header is out of bounds");
    }

    void WriteHeader(BinaryWriter writer)
    {
        writer.BaseStream.Position = 0;
        foreach (var value in (ReadOnlySpan<long>)[bufferSize, firstElementStart, lastUnringedElementEnd, lastElementEnd, elementCount])
            writer.Write(value);

        // Handed to the operating system, never synced to the disk: logging an event must not stall a frame.
        if (forceFlush) writer.Flush();
    }

    void Expand()
    {
        Writer.BaseStream.SetLength(TotalFileSize + bufferSize);
        if (Ringed)
        {
            Reader.BaseStream.Position = HeaderSize;
            var lowerPart = Reader.ReadBytes((int)(lastElementEnd - HeaderSize));
            Writer.BaseStream.Position = lastUnringedElementEnd;
            Writer.Write(lowerPart);
            lastElementEnd = lastUnringedElementEnd += lowerPart.Length;
        }

        bufferSize *= 2;
        WriteHeader(Writer);
    }

    /// <summary>Leaves the reader at the first record byte of the element, and answers where the element ends.</summary>
    long SeekRecord(long elementStart, long limit)
    {
        Reader.BaseStream.Position = elementStart;
        var length = Reader.ReadInt32();
        var end = elementStart + LengthSize + length;
        return length >= 0 && end <= limit ? end : throw Damaged("an element overruns the queue");
    }
}
