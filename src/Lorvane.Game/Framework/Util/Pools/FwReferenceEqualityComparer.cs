namespace Lorvane.Game.Framework;

/// <summary>Compares by identity, whatever equality the type defines for itself.</summary>
public static class FwReferenceEqualityComparer<T>
    where T : class
{
    public static IEqualityComparer<T> Default => ReferenceEqualityComparer.Instance;
}
