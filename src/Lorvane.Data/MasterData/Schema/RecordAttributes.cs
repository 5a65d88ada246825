namespace Lorvane.Data;

/// <summary>
/// Declares a master record. Its <c>init</c> properties are the table's columns, and a property's initial value is what content gets
/// when it leaves the column out. The build generates the getters, the reader, the writer and the table class with its finders.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MasterTableAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The database that holds the table; the main one if not set.</summary>
    public Type? Database { get; set; }
}

/// <summary>The columns by which a file orders the table's rows.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RowKeyAttribute(params string[] columns) : Attribute
{
    public IReadOnlyList<string> Columns { get; } = columns;
    public bool Unique { get; set; } = true;
}

/// <summary>Further columns to search by. The table sorts a copy of its rows for each index when it loads.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RowIndexAttribute(params string[] columns) : Attribute
{
    public IReadOnlyList<string> Columns { get; } = columns;
    public bool Unique { get; set; } = true;
}

/// <summary>Gives an id column a type of its own: a nested enum without members, and a <c>get...ByType</c> that returns it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IdTypeAttribute(string name = "Id") : Attribute
{
    public string Name { get; } = name;

    /// <summary>The typed getter's name, where it is not the usual one.</summary>
    public string? Getter { get; set; }
}
