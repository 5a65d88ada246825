using System.Reflection;

namespace Lorvane.Serializer;

internal static class Instances
{
    private const BindingFlags AnyConstructor =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    /// <summary>Calls a constructor of any visibility, and lets its exceptions through unwrapped.</summary>
    public static object Create(Type type, params object?[] arguments) =>
        Activator.CreateInstance(type, AnyConstructor, null, arguments, null)!;
}
