/*
 * Plays one stage from registration to result on a master whose clear and first-clear rewards have
 * been turned into gold, then compares the result's coin figures with the cached wallet. The
 * constructor passes each row of the test master through withGold, which rewrites reward ids 10
 * and 20 and leaves the others alone. The requests must run in the order of a real play, because
 * the start needs the pre-start's token and the result comes after the battle has ended.
 */
using Lorvane.Data;
using Lorvane.Data.Master;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Network.User;
using Lorvane.Tests;
using EndType = Lorvane.Game.Network.Quest.BattleEndRequest.RequestData.eEndType;

namespace Lorvane.Game.Tests.Network;

/// <summary>A result whose rewards pay gold counts its coins line from the wallet before the play, the stage's coins and the gold together.</summary>
public sealed class QuestCoinTests : NetworkFixture
{
    /// <summary>
    /// Both rewards set their least and greatest number to one amount, so the payout is exact: 40
    /// for the clear and 25 for the first clear, 65 on top of the stage's coins.
    /// </summary>
    private const uint ClearGold = 40;
    private const uint FirstClearGold = 25;
    private const uint Room = 78;

    // The quest requests leave what the result screens read in the application's game settings.
    public QuestCoinTests()
        : base(() => new MemoryDatabase(MasterFile.Write([.. TestMaster.Rows.Select(withGold)])), rules => TestRules.Folder(rules)) => AddManager<FwAppManager>();

    [Fact]
    public void The_coins_line_runs_from_the_wallet_before_the_play_to_the_wallet_after_it()
    {
        var userId = Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" })).Result!.userData.userId;
        Run(new SyncHomeStandbyRequest());
        // Read after the home sync and before the play begins, so that it is the wallet that
        // beforeCoin has to match.
        var before = (uint)NetCacheItemInfo.Instance.getGoldCount();

        var token = Run(new QuestPreStartRequest(new() { _stageId = TestMaster.FirstStage, _roomId = Room, _userIdList = [userId] })).Result!.token;
        // The start repeats the stage and room of the pre-start and hands back the token it gave.
        Run(new QuestStartRequest(new() { _stageId = TestMaster.FirstStage, _roomId = Room, _preStartQuestToken = token }));
        Run(new BattleStartRequest(new() { _stageId = TestMaster.FirstStage, _deckNo = 1 }));
        FlyBattle();
        Run(new BattleEndRequest(new() { _stageId = TestMaster.FirstStage, _endType = EndType.Clear, _endTimeSec = 60 }));
        var result = Run(new QuestResultRequest(new() { _questId = TestMaster.FirstStage })).Result!;

        // The difference must be StageCoins + 40 + 25; the next check ties both ends to the
        // wallet, so a right difference between wrong totals would still fail.
        Assert.Equal(TestMaster.StageCoins + ClearGold + FirstClearGold, result.afterCoin - result.beforeCoin);
        Assert.Equal((before, (uint)NetCacheItemInfo.Instance.getGoldCount()), (result.beforeCoin, result.afterCoin));
    }

    // The clear reward and the first clear's pay gold in place of their items.
    private static IMasterRecord withGold(IMasterRecord row) => row switch
    {
        DataRecordRewardQuest { reward_id: 10 } clear => new DataRecordRewardQuest
        {
            id = clear.id,
            reward_id = clear.reward_id,
            object_id = TestMaster.Gold,
            min_num = ClearGold,
            max_num = ClearGold,
            weight = 1,
        },
        DataRecordRewardQuest { reward_id: 20 } first => new DataRecordRewardQuest
        {
            id = first.id,
            reward_id = first.reward_id,
            object_id = TestMaster.Gold,
            min_num = FirstClearGold,
            max_num = FirstClearGold,
            weight = 1,
        },
        _ => row,
    };
}
