namespace Lorvane.Game.Assets;

/// <summary>Marks the interface of a set of database texts; the books that fill it are generated from it and its books' interfaces.</summary>
[AttributeUsage(AttributeTargets.Interface)]
internal sealed class DBTextBooksAttribute : Attribute;
