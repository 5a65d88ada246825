using System.Runtime.CompilerServices;

namespace Lorvane.Serializer;

/// <summary>
/// What was last found for a handful of types, each in the slot its identity picks: a send meets the same few types over and over,
/// and a slot is one comparison where a map is a hash, a search and an equality call.
/// </summary>
internal sealed class RecentTypes<TValue>
{
    private const int SlotMask = 31;

    private readonly (Type? Type, TValue Value)[] slots = new (Type?, TValue)[SlotMask + 1];

    public bool TryGet(Type type, out TValue value)
    {
        ref var slot = ref slots[RuntimeHelpers.GetHashCode(type) & SlotMask];
        if (ReferenceEquals(slot.Type, type))
        {
            value = slot.Value;
            return true;
        }

        value = default!;
        return false;
    }

    public void Keep(Type type, TValue value) => slots[RuntimeHelpers.GetHashCode(type) & SlotMask] = (type, value);

    public void Forget() => Array.Clear(slots);
}
