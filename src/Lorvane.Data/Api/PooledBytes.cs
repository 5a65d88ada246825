using System.Buffers;

namespace Lorvane.Data.Api;

/// <summary>
/// A run of bytes written into arrays lent by the shared pool, which go back to it on disposal: the server fills one of these for
/// every request and every reply, and fresh arrays for each were most of what a request allocated.
/// </summary>
public sealed class PooledBytes : IBufferWriter<byte>, IDisposable
{
    private const int FirstSize = 4096;

    private byte[] _buffer;
    private int _length;

    public PooledBytes(int expected = FirstSize) => _buffer = ArrayPool<byte>.Shared.Rent(Math.Max(expected, 1));

    public int Length => _length;

    /// <summary>What was written; good until the next write or the disposal.</summary>
    public Span<byte> Written => _buffer.AsSpan(0, _length);

    public ReadOnlyMemory<byte> WrittenMemory => _buffer.AsMemory(0, _length);

    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _buffer.Length - _length);
        _length += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        MakeRoom(sizeHint);
        return _buffer.AsMemory(_length);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        MakeRoom(sizeHint);
        return _buffer.AsSpan(_length);
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(GetSpan(bytes.Length));
        _length += bytes.Length;
    }

    /// <summary>Fills the buffer from a stream to its end, refusing more than <paramref name="limit"/> bytes.</summary>
    /// <exception cref="InvalidDataException">The stream holds more than the limit.</exception>
    public void ReadToEnd(Stream source, int limit)
    {
        for (int read; (read = source.Read(GetSpan(1))) > 0;)
        {
            Advance(read);
            if (_length > limit)
                throw new InvalidDataException($"The record unpacks to more than {limit} bytes.");
        }
    }

    /// <summary>A stream that appends what is written to it here, such as a packer's output.</summary>
    public Stream AsStream() => new Appender(this);

    /// <summary>A stream that reads what was written, where it lies.</summary>
    public Stream AsReadStream() => new MemoryStream(_buffer, 0, _length, writable: false);

    public void Dispose()
    {
        var buffer = _buffer;
        _buffer = [];
        _length = 0;
        if (buffer.Length > 0)
            ArrayPool<byte>.Shared.Return(buffer);
    }

    // Doubling keeps a large record to a handful of copies.
    private void MakeRoom(int sizeHint)
    {
        var wanted = _length + Math.Max(sizeHint, 1);
        if (wanted <= _buffer.Length)
            return;
        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(wanted, _buffer.Length * 2));
        Written.CopyTo(larger);
        if (_buffer.Length > 0)
            ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = larger;
    }

    private sealed class Appender(PooledBytes bytes) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => bytes.Length;

        public override long Position
        {
            get => bytes.Length;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => bytes.Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer) => bytes.Write(buffer);

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
