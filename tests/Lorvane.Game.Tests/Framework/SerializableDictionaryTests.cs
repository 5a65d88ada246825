/*
 * Checks how FwSerializableDictionary moves between its live entries and the arrays m_keys,
 * m_values and m_deletes. OnAfterDeserialize builds entries from the arrays and drops them, and
 * OnBeforeSerialize fills them again. The tests call both directly, without a serializer.
 */
namespace Lorvane.Game.Tests.Framework;

public sealed class SerializableDictionaryTests
{
    private enum Kind
    {
        Coin,
        Orb,
        Fuel,
    }

    [Fact]
    public void TheStoredArraysRebuildTheDictionaryAndAreDropped()
    {
        // Keys and values pair up by position: Coin amber, Orb cyan, Coin gold, and Fuel with
        // nothing. Delete 1 matches the Orb; 7 and -1 lie outside the four keys.
        var colours = new FwSerializableDictionary<Kind, string>
        {
            m_keys = [Kind.Coin, Kind.Orb, Kind.Coin, Kind.Fuel],
            m_values = ["amber", "cyan", "gold"],
            m_deletes = [1, 7, -1],
        };

        colours.OnAfterDeserialize();

        // The later coin wins, the fuel has no value of its own, the orb is left out and the stray deletes change nothing.
        Assert.Equal([(Kind.Coin, "gold"), (Kind.Fuel, null)], colours.Select(pair => (pair.Key, (string?)pair.Value)));
        Assert.True(colours.m_keys == null && colours.m_values == null && colours.m_deletes == null);
    }

    [Fact]
    public void WithoutStoredArraysTheEntriesStay()
    {
        var widths = new FwSerializableDictionary<Kind, uint> { [Kind.Orb] = 3 };
        // Only the deletes are set. Without keys and values they are not applied, but they are
        // still dropped.
        widths.m_deletes = [0];

        widths.OnAfterDeserialize();

        Assert.Equal(3u, Assert.Single(widths).Value);
        Assert.Null(widths.m_deletes);
    }

    [Fact]
    public void StoringWritesTheEntriesInOrderAndAnEmptyDictionaryWritesNone()
    {
        var widths = new FwSerializableDictionary<Kind, uint> { [Kind.Fuel] = 2, [Kind.Coin] = 5 };
        widths.OnBeforeSerialize();
        // The order is that of insertion, not of the enum, where Coin comes first.
        Assert.Equal([Kind.Fuel, Kind.Coin], widths.m_keys);
        Assert.Equal([2u, 5u], widths.m_values!);
        Assert.Empty(widths.m_deletes!);

        var copy = new FwSerializableDictionary<Kind, uint> { m_keys = widths.m_keys, m_values = widths.m_values, m_deletes = widths.m_deletes };
        copy.OnAfterDeserialize();
        Assert.Equal(widths, copy);

        // The arrays start with old content, so the nulls below prove that storing an empty
        // dictionary clears keys and values, while the deletes are left as they were.
        var empty = new FwSerializableDictionary<Kind, uint> { m_keys = [Kind.Orb], m_values = [1], m_deletes = [0] };
        empty.Clear();
        empty.OnBeforeSerialize();
        Assert.True(empty.m_keys == null && empty.m_values == null);
        Assert.Equal([0], empty.m_deletes);
    }
}
