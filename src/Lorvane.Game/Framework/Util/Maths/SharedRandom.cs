namespace Lorvane.Game.Framework.Util;

/// <summary>
/// The shared, clock-seeded generator of the battle's rules and the game's other choices, for draws on which room members need
/// not agree. Views draw from <see cref="ViewRandom"/>, so that what a battle draws does not hang on how many frames are drawn.
/// Known everywhere as <c>SharedRandom</c>, to tell it from the seedable class.
/// </summary>
public static class FwRandom
{
    private static readonly Framework.FwRandom _random = new();

    /// <summary>Starts the sequence again from <paramref name="seed"/>, so that a run of the game can be played again.</summary>
    public static void seed(ulong seed) => _random.setSeed(seed);

    public static ulong next() => _random.next();

    public static int random(int max) => _random.random(max);

    public static int random(int min, int max) => _random.random(min, max);

    public static float random(float max) => _random.random(max);

    public static float random(float min, float max) => _random.random(min, max);

    public static T randomChoice<T>(IReadOnlyList<T> list) => _random.randomChoice(list);
}
