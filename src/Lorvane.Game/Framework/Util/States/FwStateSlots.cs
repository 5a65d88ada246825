using System.Collections.Concurrent;

namespace Lorvane.Game.Framework;

/// <summary>
/// How many array slots a state machine gives its states. Worked out over the enum's type rather than its values, so that the
/// code is one for every state enum and precompiled, not compiled afresh for each enum as the first machine of it starts.
/// </summary>
internal static class FwStateSlots
{
    private static readonly ConcurrentDictionary<Type, int> s_counts = new();

    /// <summary>Densely numbered states get a slot each; an enum whose numbers mostly lie outside its count gets none.</summary>
    public static int ArrayCount(Type stateType) => s_counts.GetOrAdd(stateType, count);

    private static int count(Type stateType)
    {
        var numbers = Enum.GetValuesAsUnderlyingType(stateType);
        var count = numbers.Length;
        var dense = 0;
        var highest = 0L;
        foreach (var value in numbers)
        {
            var number = value is ulong large ? unchecked((long)large) : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
            if (number < 0 || number >= count)
                continue;
            dense++;
            highest = Math.Max(highest, number);
        }

        return count - dense > count / 2 ? 0 : (int)highest + 1;
    }
}
