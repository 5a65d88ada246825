using Lorvane.Game.Assets;
using Lorvane.Game.Screens.Gacha;

namespace Lorvane.Game.Tests.Screens.Gacha;

public sealed class GachaProductTests : GameFixture
{
    public GachaProductTests()
    {
        var manager = AddManager<FwMasterDataManager>();
        RunUntil(manager.isScriptReady);
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write([
            new DataRecordCharacter { character_id = 12, object_id = 0x010002050000000C, res_id = 12, rarity = 2 },
        ])));
    }

    // A product that is no unit of the master data gets no button, so nothing can be traded for what the player is not shown.
    [Theory]
    [InlineData(0x010002050000000C, true)]
    [InlineData(0x010002050000000D, false)]
    [InlineData(0x0200020100000004, false)]
    [InlineData(0x0400000100000001, false)]
    public void OnlyAPilotOrShipOfTheMasterDataIsAProductToTrade(long productId, bool isTraded) =>
        Assert.Equal(isTraded, GachaPurchaseDialogUIController.unitOf(new ObjectIDValue(productId)) != null);
}
