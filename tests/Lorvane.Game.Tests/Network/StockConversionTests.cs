/*
 * Plays two conversions through network requests for a new player whose starting stock is known.
 * The fixture is given the installed master data and a rules folder that WithStock fills and edits
 * before the player registers. The test then logs in, converts, and compares the client's item and
 * pilot caches with numbers worked out from that stock.
 */
using Lorvane.Data.Api;
using Lorvane.Data.Master;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Tests.Network;

/// <summary>
/// The two trades of stock for stock by the shipped rules: ship pieces for the motif pilot's pieces at the rules' rate, and the
/// skill point items that the rules name for a pilot's points.
/// </summary>
public sealed class StockConversionTests() : NetworkFixture(ShippedMaster, WithStock)
{
    private const long Ship = 0x0200010000000001;
    private const long Pilot = 0x0100010000000001;
    private const long ShipPieces = 0x040A010000000001;
    private const long PilotPieces = 0x040A000000000001;
    private const long SkillPointItem = 0x0401020000000000;

    private static MemoryDatabase ShippedMaster() => new(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile));

    private static string WithStock(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(AssetRelease.Installed.ServerRulesFolder, "*.yaml"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var stock = Path.Combine(folder, "new_player.yaml");
        // Adds 25 ship pieces and 4 skill point items to the starting stock, with the ids written
        // in decimal. The match needs a bare line feed after the key: if that text is absent,
        // Replace changes nothing and the counts below no longer hold.
        File.WriteAllText(stock, File.ReadAllText(stock).Replace("items:\n", $"items:\n  {ShipPieces}: 25\n  {SkillPointItem}: 4\n", StringComparison.Ordinal));
        return folder;
    }

    [Fact]
    public void Each_trade_takes_the_rate_of_its_source_and_gives_one_of_its_target()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        var rate = NetworkClient.Instance.ServerCommonParam!.GetIntValue("STRIKESHIP_CONVERT_CHARACTER_PIECE_RATE");

        Assert.True(Run(new StrikeShipConvertCharaPiece(new() { _dataIndex = Ship, _convNum = 2 })).IsSuccess);
        Assert.Equal((25 - (2 * rate), 2L), (NetCacheItemInfo.Instance.getCount(new(ShipPieces)), NetCacheItemInfo.Instance.getCount(new(PilotPieces))));
        // Holds only for a rate of 9 to 12: two conversions must fit in 25 pieces and the rest
        // must not pay for a third. At 10, 25 - 20 leaves 5.
        Assert.Equal(eServerErrorCode.ITEM_LACK, Run(new StrikeShipConvertCharaPiece(new() { _dataIndex = Ship, _convNum = 1 })).serverErrorCode);

        var points = NetCacheCharaInfo.Instance.get(Pilot)!.nowSkillPoint;
        Assert.True(Run(new CharaConvertSkillPointPlus(new() { _charaObjId = new(Pilot), _convertNum = 3 })).IsSuccess);
        Assert.Equal((points + 3, 1L), (NetCacheCharaInfo.Instance.get(Pilot)!.nowSkillPoint, NetCacheItemInfo.Instance.getCount(new(SkillPointItem))));
        // One item is left of the 4, so asking for 2 is refused.
        Assert.Equal(eServerErrorCode.ITEM_LACK, Run(new CharaConvertSkillPointPlus(new() { _charaObjId = new(Pilot), _convertNum = 2 })).serverErrorCode);
    }
}
