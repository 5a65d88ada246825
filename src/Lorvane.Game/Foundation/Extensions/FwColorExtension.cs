namespace Lorvane.Game.Foundation;

public static class FwColorExtension
{
    public static Color Clump01(this Color srcColor) => new(clamp01(srcColor.R), clamp01(srcColor.G), clamp01(srcColor.B), clamp01(srcColor.A));

    public static Color Clump01Alpha(this Color srcColor) => srcColor with { A = clamp01(srcColor.A) };

    // Leaves a channel that is not a number as it is.
    private static float clamp01(float channel) => channel < 0 ? 0 : channel > 1 ? 1 : channel;
}
