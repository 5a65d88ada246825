namespace Lorvane.Game.Foundation;

public static class FwFloatExtensions
{
    /// <summary>Within the tolerance; never for a value that is not a number.</summary>
    public static bool SafeEquals(this float self, float target, float threshold) => MathF.Abs(self - target) <= threshold;
}
