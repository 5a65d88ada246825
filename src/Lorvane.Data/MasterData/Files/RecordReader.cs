using System.Text;
using MessagePack;

namespace Lorvane.Data;

/// <summary>Reads one unpacked table: an array of maps from column name to value. A number that does not fit its column throws.</summary>
internal ref struct RecordReader(ReadOnlyMemory<byte> bytes, bool internString)
{
    private const int LongestColumnName = 128;

    private readonly char[] _name = new char[LongestColumnName];
    private MessagePackReader _reader = new(bytes);

    public delegate T ReadElement<out T>(ref RecordReader reader);

    public int ReadRowCount() => _reader.ReadArrayHeader();

    public int ReadColumnCount() => _reader.ReadMapHeader();

    /// <summary>The next key, valid until the one after it is read. A nil or overlong key is empty, which matches no column.</summary>
    public ReadOnlySpan<char> ReadColumnName()
    {
        var utf8 = _reader.ReadStringSequence() is { } text ? text.FirstSpan : default;
        return Encoding.UTF8.TryGetChars(utf8, _name, out var length) ? _name.AsSpan(0, length) : default;
    }

    public void Skip() => _reader.Skip();

    public short ReadInt16() => _reader.ReadInt16();
    public ushort ReadUInt16() => _reader.ReadUInt16();
    public int ReadInt32() => _reader.ReadInt32();
    public uint ReadUInt32() => _reader.ReadUInt32();
    public long ReadInt64() => _reader.ReadInt64();
    public ulong ReadUInt64() => _reader.ReadUInt64();
    public float ReadSingle() => _reader.ReadSingle();
    public bool ReadBoolean() => _reader.ReadBoolean();

    /// <summary>Reads nil as the empty text.</summary>
    public string ReadString() => ReadOptionalString() ?? "";

    public string? ReadOptionalString()
    {
        var text = _reader.ReadString();
        return text != null && internString ? string.Intern(text) : text;
    }

    /// <summary>Reads nil as the empty array.</summary>
    public T[] ReadArray<T>(ReadElement<T> readElement)
    {
        var length = _reader.TryReadNil() ? 0 : _reader.ReadArrayHeader();
        var elements = length == 0 ? [] : new T[length];
        for (var i = 0; i < elements.Length; i++)
            elements[i] = readElement(ref this);
        return elements;
    }
}
