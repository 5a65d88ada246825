namespace Lorvane.Engine;

/// <summary>The one way a property stores a new value and learns whether it changed, so that an equal value costs no rebuild.</summary>
public static class Changes
{
    /// <summary>Stores the value and answers true, unless the field already equals it.</summary>
    public static bool Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return false;

        field = value;
        return true;
    }
}
