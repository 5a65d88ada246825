namespace Lorvane.Data;

/// <summary>Column values with a meaning of their own.</summary>
public static class MasterValue
{
    /// <summary>"None" in the id columns where 0 is a real row, such as particles and skill effects.</summary>
    public const uint NoId = uint.MaxValue;

    /// <summary>An end date that never comes. Several readers compare end dates plainly, so 0 would mean "already over".</summary>
    public const uint NoEnd = uint.MaxValue;

    /// <summary>"None" in the columns that name other rows by label.</summary>
    public const string NoLabel = "None";

    /// <summary>The name under which a record or accessor class appears in error and log texts.</summary>
    public static string QualifiedName(Type type) => "App.Data." + type.Name;
}
