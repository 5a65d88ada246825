namespace Lorvane.Serializer;

/// <summary>Decides whether a number has moved enough to be worth sending.</summary>
public static class CheckFloat
{
    /// <summary>True when the two differ only below the precision of the state hash, about a thousandth.</summary>
    public static bool IsSame(float a, float b) => a == b || Hash.SignificantBits(a) == Hash.SignificantBits(b);

    public static bool IsSame(double a, double b) => a == b;
}
