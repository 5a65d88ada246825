namespace Lorvane.Serializer;

internal static class Untyped
{
    /// <summary>A cast that reports null for a value type as the type error it is.</summary>
    public static T As<T>(object? value) =>
        value is null && typeof(T).IsValueType ? throw new InvalidCastException($"null is not a {typeof(T)}.") : (T)value!;
}
