/*
 * Checks how flags are packed into one 64-bit word, and that a request left with no known flag
 * ends without the server.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.GlobalFlag;

namespace Lorvane.Game.Tests.Network;

public sealed class GlobalFlagTests : NetworkFixture
{
    [Fact]
    public void Each_valid_flag_sets_its_own_bit_and_unknown_flags_are_skipped()
    {
        Assert.Equal(1L, GlobalFlagSetRequest.flagWordOf([new GlobalFlagId(5, 0)]));
        // Bit 63 is the sign bit, hence long.MinValue.
        Assert.Equal(long.MinValue, GlobalFlagSetRequest.flagWordOf([new GlobalFlagId(5, 63)]));
        // Only bit 8 remains; the invalid bit number and the flag with id 0 are skipped.
        Assert.Equal(1L << 8, GlobalFlagSetRequest.flagWordOf([new GlobalFlagId(5, 8), new GlobalFlagId(6, GlobalFlagId.INVALID_BIT_NO), new GlobalFlagId(0, 9)]));
        // Equality goes by the first number alone.
        Assert.Equal(new GlobalFlagId(7, 1), new GlobalFlagId(7, 2));
    }

    [Fact]
    public void A_request_of_flags_the_master_does_not_know_succeeds_without_asking_the_server()
    {
        // With the server gone, the request can succeed only if it sends nothing.
        Server.Dispose();

        var request = Run(new GlobalFlagSetRequest("FLAG_NOBODY_KNOWS", isOn: true));

        Assert.True(request.IsSuccess);
        Assert.Empty(Events);
    }
}
