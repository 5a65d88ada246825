using Lorvane.Data.Master;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Gacha;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Tests.Network;

/// <summary>
/// The shipped roster through the server's own rules: a draw whose pool holds only one new pilot grants her and then her pieces, and
/// she levels, breaks her limit and opens a panel by the shipped tables.
/// </summary>
public sealed class RosterGrowthTests() : NetworkFixture(ShippedMaster, rules => DrawOnly(rules, Tilda))
{
    private const long Tilda = 0x0100000100000004;
    private const long TildaPieces = 0x040A000000000004;
    private static readonly ObjectIDValue TildaId = new(Tilda);

    private static MemoryDatabase ShippedMaster() => new(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile));

    /// <summary>The shipped server content, with every draw pool narrowed to one unit.</summary>
    private static string DrawOnly(string folder, long unit)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(AssetRelease.Installed.ServerRulesFolder, "*.yaml"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var gacha = Path.Combine(folder, "gacha.yaml");
        var lines = File.ReadAllLines(gacha).Where(line => !line.TrimStart().StartsWith("- { object:", StringComparison.Ordinal))
            .SelectMany(line => line.Trim() == "pool:" ? [line, $"{line[..line.IndexOf('p')]}  - {{ object: 0x{unit:X16}, weight: 1 }}"] : new[] { line });
        File.WriteAllLines(gacha, lines);
        return folder;
    }

    [Fact]
    public void A_drawn_pilot_comes_first_as_herself_then_as_pieces_and_grows_by_the_shipped_tables()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        var normal = Run(new GetGachaList()).Result!.gachaGroupList[0].gachaList[0];

        var draws = Enumerable.Range(0, 7).Select(_ => Run(new GachaPlay(new() { gachaId = normal.gachaId, gachaCostUId = normal.gachaCostList[0].gachaCostUId })).Result!).ToList();
        Assert.All(draws, draw => Assert.Equal(Tilda, Assert.Single(draw!.gachaResultList).objectId.ID));
        Assert.Equal([false, true, true, true, true, true, true], draws.Select(draw => draw.gachaResultList[0].isDuplicate));
        Assert.Equal(18, NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TildaPieces)));
        var tilda = NetCacheCharaInfo.Instance.get(Tilda)!;
        Assert.Equal((1, 0u), (tilda.lv, tilda.rarity));

        // 300 training data: past 270 the pilot is level 6.
        Assert.True(Run(new CharaLevelUpRequest(new() { _charaObjId = TildaId, _useItemNum = 300, _afterLv = 6, _afterTotalExp = 300 })).IsSuccess);
        var before = NetCacheCharaInfo.Instance.get(Tilda)!.parameter.dispHp;
        Assert.True(Run(new CharaRarityUpRequest(new() { _charaObjId = TildaId, _afterRarity = 1 })).IsSuccess);
        var broken = NetCacheCharaInfo.Instance.get(Tilda)!;
        Assert.Equal((6, 1u), (broken.lv, broken.rarity));
        Assert.Equal(before + 200, broken.parameter.dispHp);
        Assert.Equal(8, NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TildaPieces)));

        Assert.True(Run(new CharaPieceConvertSkillPoint(new() { _charaObjId = TildaId, _convertNum = 5, _afterConvSkillPointCount = 5 })).IsSuccess);
        var points = NetCacheCharaInfo.Instance.get(Tilda)!.nowSkillPoint;
        // The cell to the right of her panel's centre raises HP by 42 for 5 points; the centre is open from the start.
        Assert.True(Run(new OpenCharaSkillPanel(new() { _dataIndex = Tilda, _skillPanelIconIndexList = [13] })).IsSuccess);
        var opened = NetCacheCharaInfo.Instance.get(Tilda)!;
        Assert.Equal((points - 5, 2u), (opened.nowSkillPoint, opened.acquiredSkillPanelNum));
        Assert.Equal(broken.parameter.dispHp + 42, opened.parameter.dispHp);
    }
}
