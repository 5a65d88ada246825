/*
 * Fixes the ordering, equality and text form of `InGameDropId`, which pairs a source with a
 * number. Sorting and the `<` operator are checked separately, and both must put the source ahead
 * of the number.
 */
using Lorvane.Game.Battle;
using PosType = Lorvane.Game.Battle.InGameDropId.PosType;

namespace Lorvane.Game.Tests.Battle.Stage;

public sealed class DropIdTests
{
    [Fact]
    public void Drops_order_by_source_before_number_and_the_invalid_id_comes_last()
    {
        // The input is deliberately out of order, and Local 0 has a lower number than both Server
        // ids, so sorting by number alone would fail.
        InGameDropId[] sorted =
        [
            InGameDropId.Invalid,
            new(PosType.Local, 0),
            new(PosType.Server, 30),
            new(PosType.Local, 4),
            new(PosType.Server, 7),
        ];
        Array.Sort(sorted);

        Assert.Equal(
            [new(PosType.Server, 7), new(PosType.Server, 30), new(PosType.Local, 0), new(PosType.Local, 4), InGameDropId.Invalid],
            sorted);
        Assert.True(new InGameDropId(PosType.Server, 7) < new InGameDropId(PosType.Local, 0));
    }

    [Fact]
    public void Equal_drops_share_source_and_number()
    {
        var local5 = new InGameDropId(PosType.Local, 5);

        Assert.Equal(local5, new InGameDropId(PosType.Local, 5));
        Assert.NotEqual(local5, new InGameDropId(PosType.Server, 5));
        // This string has the very form `ToString` gives for the same id, yet an id never equals
        // its text.
        Assert.False(local5.Equals("Type:Local DropId:5"));
        Assert.Equal("Type:Local DropId:3", new InGameDropId(PosType.Local, 3).ToString());
    }
}
