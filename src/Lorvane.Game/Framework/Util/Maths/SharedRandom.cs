namespace Lorvane.Game.Framework.Util;

/// <summary>
/// The shared, clock-seeded generator, for draws on which room members need not agree.
/// Known everywhere as <c>SharedRandom</c>, to tell it from the seedable class.
/// </summary>
public static class FwRandom
{
    private static readonly Framework.FwRandom _random = new();

    public static ulong next() => _random.next();

    public static int random(int max) => _random.random(max);

    public static int random(int min, int max) => _random.random(min, max);

    public static float random(float max) => _random.random(max);

    public static float random(float min, float max) => _random.random(min, max);

    public static T randomChoice<T>(IReadOnlyList<T> list) => _random.randomChoice(list);
}
