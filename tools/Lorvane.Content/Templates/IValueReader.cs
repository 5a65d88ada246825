namespace Lorvane.Content;

/// <summary>Gives a type a written form of its own. Every implementation in this assembly is asked before the general rules apply.</summary>
public interface IValueReader
{
    /// <summary>Null leaves the value to the general rules.</summary>
    object? TryRead(Source source, Type type, ValueBinder binder);
}
