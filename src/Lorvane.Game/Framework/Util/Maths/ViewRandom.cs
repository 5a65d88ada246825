namespace Lorvane.Game.Framework.Util;

/// <summary>
/// The views' own clock-seeded generator: camera and HUD shakes, blinks, flying cubes, voices and pictures picked at random.
/// Views draw once a drawn frame, so a machine that draws fewer frames draws less often; were they to share the battle's
/// generator, how fast a machine draws would change what the battle's rules draw next.
/// </summary>
public static class ViewRandom
{
    private static readonly Framework.FwRandom _random = new();

    /// <summary>From 0 up to but excluding <paramref name="max"/>.</summary>
    public static int random(int max) => _random.random(max);

    public static float random(float min, float max) => _random.random(min, max);

    public static T randomChoice<T>(IReadOnlyList<T> list) => _random.randomChoice(list);
}
