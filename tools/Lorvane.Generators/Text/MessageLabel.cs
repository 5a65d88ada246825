using Microsoft.CodeAnalysis;

namespace Lorvane.Generators.Text;

/// <summary>The name of one message, and where it is declared.</summary>
internal sealed class MessageLabel(string book, string sheet, string name, Location place)
{
    public string Book { get; } = book;

    public string Sheet { get; } = sheet;

    public string Name { get; } = name;

    public Location Place { get; } = place;
}
