namespace Lorvane.Game.Assets;

/// <summary>The name under which an asset was packed. Compared exactly: the converter lower-cases paths, so labels never differ by case.</summary>
public readonly struct FwAASLabel(string aasLabel) : IEquatable<FwAASLabel>, IComparable<FwAASLabel>
{
    /// <summary>A label with this in it loads every asset of its bundle as one list.</summary>
    public const string PackTargetKeyword = "_abpack";

    public readonly string _aasLabel = aasLabel;

    public string value => _aasLabel ?? "";

    public bool isCheckPackTarget => value.LastIndexOf(PackTargetKeyword, StringComparison.Ordinal) >= 0;

    public static bool operator ==(FwAASLabel left, FwAASLabel right) => left.Equals(right);

    public static bool operator !=(FwAASLabel left, FwAASLabel right) => !left.Equals(right);

    public bool Equals(FwAASLabel other) => string.Equals(value, other.value, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is FwAASLabel other && Equals(other);

    public override int GetHashCode() => value.GetHashCode(StringComparison.Ordinal);

    public int CompareTo(FwAASLabel other) => string.CompareOrdinal(value, other.value);

    public override string ToString() => value;
}
