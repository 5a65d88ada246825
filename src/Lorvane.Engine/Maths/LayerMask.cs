/*
 * Wraps an int whose bit n stands for layer n, and converts to and from int implicitly, so masks
 * combine with the int bit operators.
 */
namespace Lorvane.Engine;

/// <summary>A set of the 32 object layers, one bit each.</summary>
public record struct LayerMask(int Value)
{
    public int Value = Value;

    public static LayerMask None => default;
    /// <summary>
    /// -1 has all 32 bits set.
    /// </summary>
    public static LayerMask All => new(-1);

    /// <summary>
    /// Layers 0 and 3 give 1 | 8 = 9; no layers give 0.
    /// </summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
        {
            bits |= 1 << layer;
        }

        return bits;
    }

    public readonly bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int bits) => new(bits);
}
