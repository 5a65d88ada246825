/*
 * Checks that the level cap a client previews is the one the server accepts after a panel cell has
 * raised it. The fixture gives server and game tables from the same factory, including the added
 * cap row, so both work from one raise. The test opens the cell, previews a large gain with
 * addExp, and sends the previewed figures as its level-up request.
 */
using Lorvane.Data.Master;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Tests;

namespace Lorvane.Game.Tests.Network;

/// <summary>A pilot's level cap as the game shows it is the one the server levels it to: here its first panel cell raises the cap by five.</summary>
public sealed class LevelCapAgreementTests() : NetworkFixture(WithCapRaise, rules => TestRules.Folder(rules))
{
    private const long Pilot = 0x0100010000000001;
    private static readonly ObjectIDValue PilotId = new(Pilot);

    private static readonly DataRecordCharacterSkillPanelObtain CapRaise = new()
    {
        chara_skill_panel_obtain_id = 1,
        obtain_type = (uint)DataRecordCharacterSkillPanelObtain.eObtainType.LvLimitUp,
        value = 5,
    };

    private static MemoryDatabase WithCapRaise() => new(MasterFile.Write([.. TestMaster.Rows, CapRaise]));

    [Fact]
    public void A_level_up_that_the_game_previews_to_its_raised_cap_is_the_one_the_server_grants()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        Assert.Equal(10, NetCacheCharaInfo.Instance.get(Pilot)!.expObj.maxLevel);
        Assert.True(Run(new OpenCharaSkillPanel(new() { _dataIndex = Pilot, _skillPanelIconIndexList = [0] })).IsSuccess);

        // Read again after the cell has opened, because the cap moves from 10 to 10 + 5 = 15.
        var shown = NetCacheCharaInfo.Instance.get(Pilot)!.expObj;
        var preview = shown.addExp(200, false);
        Assert.Equal((15, 15), (shown.maxLevel, preview.lv));
        // The items spent are worked out from the two totals, since the cap may leave part of the
        // 200 unused.
        var used = (uint)(preview.totalExp - shown.totalExp);
        Assert.True(Run(new CharaLevelUpRequest(new() { _charaObjId = PilotId, _useItemNum = used, _afterLv = (uint)preview.lv, _afterTotalExp = (uint)preview.totalExp })).IsSuccess);
        Assert.Equal(15, NetCacheCharaInfo.Instance.get(Pilot)!.lv);
    }
}
