using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.Tests.Network;

namespace Lorvane.Game.Tests.Screens.Social;

/// <summary>
/// A pilot card's support member shows four cube slots; a ship opens more of them as its rarity rises, so the card opens as many as
/// the lent ship has, and a member known without its ship keeps them all open.
/// </summary>
public sealed class SupportCardSlotTests : NetworkFixture
{
    private const long Ship1 = 0x0200010000000001;

    public SupportCardSlotTests() => Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));

    [Theory]
    [InlineData(1u, 2)]
    [InlineData(2u, 3)]
    [InlineData(3u, 4)]
    public void Another_players_lent_ship_opens_the_slots_of_its_rarity(uint rarity, int open)
    {
        var member = new SupportDeckMembar(77, new ResSupportCharacter(), new ResSupportStrikeship { ObjectId = Ship1, Rarity = rarity }, []);
        Assert.Equal(open, PlayerInformationSupportUISet.openSlotCount(member));
    }

    [Fact]
    public void A_member_without_a_ship_keeps_every_slot_open()
    {
        var member = new SupportDeckMembar(77, new ResSupportCharacter(), null, []);
        Assert.Equal(PlayerInformationSupportUISet.CubeSlotCount, PlayerInformationSupportUISet.openSlotCount(member));
    }
}
