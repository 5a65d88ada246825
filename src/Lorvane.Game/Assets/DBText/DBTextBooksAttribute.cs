namespace Lorvane.Game.Assets;

/// <summary>
/// Marks the interface of a set of database texts; the books that fill it are generated from it and its books' interfaces, into
/// <see cref="Namespace"/> when it is given, else beside the interface.
/// </summary>
[AttributeUsage(AttributeTargets.Interface)]
internal sealed class DBTextBooksAttribute : Attribute
{
    public string? Namespace { get; init; }
}
