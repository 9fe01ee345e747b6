namespace Quadrine.Tests;

/// <summary>
/// An answer's body of zeros, in pieces of at most <paramref name="piece"/> bytes, each after a wait on the engine's clock, of a length
/// that it does not announce.
/// </summary>
sealed class Dribble(long length, int milliseconds, int piece = 64 << 10) : Stream
{
    long position;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => position; set => throw new NotSupportedException(); }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
    {
        if (milliseconds > 0) await Clock.Delay(milliseconds, cancellation);
        var count = (int)Math.Min(Math.Min(buffer.Length, piece), length - position);
        buffer.Span[..count].Clear();
        position += count;
        return count;
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
