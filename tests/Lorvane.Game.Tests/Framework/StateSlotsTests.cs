using Lorvane.Game.Framework;

namespace Lorvane.Game.Tests.Framework;

/// <summary>
/// A state machine keeps densely numbered states in array slots and the rest in a map: a slot count too small for a state or
/// one that two states share would send a state to the wrong handler.
/// </summary>
public sealed class StateSlotsTests
{
    private enum Dense : byte { A, B, C, D }

    private enum Gapped { A = 0, B = 2, C = 3 }

    private enum Sparse { A = 0, B = 100, C = 200, D = 300 }

    private enum Negative : short { Low = -1, Zero = 0, One = 1 }

    private enum Huge : ulong { Small = 1, Large = ulong.MaxValue }

    private enum Empty { }

    public static TheoryData<Type, int> Cases() => new()
    {
        { typeof(Dense), 4 },
        { typeof(Gapped), 3 },
        { typeof(Sparse), 0 },
        { typeof(Negative), 2 },
        { typeof(Huge), 2 },
        { typeof(Empty), 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Dense_states_get_a_slot_each_and_scattered_ones_none(Type states, int slots) =>
        Assert.Equal(slots, FwStateSlots.ArrayCount(states));

    private enum Wide : byte { A, B, High = 200, Top = 255 }

    private sealed class Machine<TState>() : FwStateControllerBase<Action, TState>(default) where TState : struct, Enum;

    /// <summary>Registers a handler for every state, then asks each state for its own.</summary>
    private static List<string> heardOf<TState>() where TState : struct, Enum
    {
        var heard = new List<string>();
        var machine = new Machine<TState>();
        foreach (var state in Enum.GetValues<TState>())
            machine.registerState(state, () => heard.Add(state.ToString()));
        foreach (var state in Enum.GetValues<TState>())
            machine.getStateMethod(state)!();
        return heard;
    }

    [Fact]
    public void Every_state_finds_its_own_handler_in_a_slot_or_the_map() => Assert.Equal(
        ["A", "B", "C", "D", "A", "B", "C", "Zero", "One", "Low", "Small", "Large", "A", "B", "High", "Top"],
        [.. heardOf<Sparse>(), .. heardOf<Gapped>(), .. heardOf<Negative>(), .. heardOf<Huge>(), .. heardOf<Wide>()]);
}
