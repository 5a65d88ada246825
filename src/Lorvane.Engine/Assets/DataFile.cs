using System.Text;

namespace Lorvane.Engine;

/// <summary>An asset that is only bytes: a text book, a database, a script.</summary>
public sealed class DataFile : Asset
{
    [Stored] public byte[] Bytes { get; init; } = [];

    /// <summary>The bytes read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    public static DataFile FromText(string name, string text) => new() { Name = name, Bytes = Encoding.UTF8.GetBytes(text) };
}
