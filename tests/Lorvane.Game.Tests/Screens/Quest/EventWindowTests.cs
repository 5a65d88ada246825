/*
 * Opens the event quest window on a few stages and checks which stage it settles on and what its
 * banners show. Each test first calls listed, which puts the player's quests into the cache and
 * runs the quest list request, then hands that request to open, or straight to a single banner.
 * The master rows give a stage its daily limit and whether it allows continues; the request gives
 * its clear status and the plays left. A stage with a master row but no place in the list counts
 * as closed to the player.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Framework;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Screens.Quest;

/// <summary>An event of three stages and a high-score challenge, with the player's progress in the quest cache.</summary>
public sealed class EventWindowTests : QuestFixture
{
    private const uint EventTop = 0x01010000;
    private const uint Event1 = 0x01010101;
    private const uint Event2 = 0x01010102;
    private const uint Event3 = 0x01010103;

    public EventWindowTests() => load(
        eventStage(Event1), eventStage(Event2), eventStage(Event3, isContinue: false),
        new DataRecordEventChallengeStage { stage_id = 0x03010101, area_id = 0x03010100, battle_stage_id = 1, score_reward_group_id = 9 });

    public override void Dispose()
    {
        // The quest cache is reached through one shared Instance, so quests left in it would carry
        // over into the next test.
        NetCacheQuestInfo.Instance.teardown();
        base.Dispose();
    }

    private static DataRecordEventStage eventStage(uint id, bool isContinue = true) =>
        new() { stage_id = id, area_id = 0x01010100, battle_stage_id = 1, content_id = 1, enemy_type = [1], is_continue = isContinue, use_stamina = 2, daily_play_limit_num = 3 };

    /// <summary>The player's record of the event as the server lists it; stages left out are not open to the player.</summary>
    private GetQuestListRequest listed(params (uint stage, QuestData.eClearStatus status, uint playsLeft)[] quests)
    {
        if (!NetCacheQuestInfo.Instance.IsSetup)
            NetCacheQuestInfo.Instance.setup();
        NetCacheQuestInfo.Instance.syncServer(
            [new ResWorld { WorldId = EventTop }],
            [.. quests.Select(q => new ResQuest { StageId = q.stage, ClearStatus = (uint)q.status, PlayLimitNum = q.playsLeft })],
            isQuestDataListDarty: false);
        // The request asks for the same world that was just synced, and it has to finish before a
        // window or banner is started with it.
        var request = new GetQuestListRequest(new GetQuestListRequest.RequestData { _worldId = EventTop });
        request.request();
        RunUntil(() => request.IsFinished);
        return request;
    }

    /// <summary>
    /// Builds a window with one banner for each stage, in the order given, and runs it until it
    /// settles. The list told gathers what the window passes to its callback, which is the index of
    /// the chosen banner: 2 for the third stage.
    /// </summary>
    private (EventQuestInfoWindowUI window, List<EventQuestInfoBannerUI> banners, List<int> told) open(GetQuestListRequest request, params uint[] stages)
    {
        var window = Spawn<EventQuestInfoWindowUI>();
        window.SceneObject.AddComponent<RectTransform>();
        List<EventQuestInfoBannerUI> banners = [];
        foreach (var stage in stages)
        {
            var banner = Spawn<EventQuestInfoBannerUI>();
            banner.initializeSctipt(stage);
            banners.Add(banner);
        }

        RunFrames(2);
        List<int> told = [];
        window.setResourceUI(banners);
        window.startIn(null, request, told.Add, isActiveRankingButton: false);
        window.startBanner();
        // The limit of 120 frames keeps a window that never settles from holding up the test for
        // ever.
        RunUntil(window.isStay, maxFrames: 120);
        return (window, banners, told);
    }

    [Fact]
    public void The_window_opens_on_the_first_stage_not_cleared_and_hides_the_stages_not_listed()
    {
        // Event2 is left out and Event1 is cleared, so the first stage both listed and not cleared
        // is Event3, at index 2.
        var request = listed((Event1, QuestData.eClearStatus.Cleared, 3), (Event3, QuestData.eClearStatus.NotChallenged, 2));

        var (window, banners, told) = open(request, Event1, Event2, Event3);

        Assert.Equal(Event3, window.getDecideStageId());
        Assert.Equal([2], told);
        Assert.True(banners[1].isEnd());
        // The middle banner has ended and is left out of the comparison; the other two show Clear
        // and New from their listed status.
        Assert.Equal(
            [(int)HomeToolConditionUI.ConditionType.Clear, (int)HomeToolConditionUI.ConditionType.New],
            new[] { banners[0].getCondition(), banners[2].getCondition() });
    }

    [Fact]
    public void A_window_whose_other_stages_are_unlisted_settles_on_a_shown_one()
    {
        // Before, the unlisted second stage counted as not cleared, was chosen as the last banner, and the window never settled.
        var request = listed((Event1, QuestData.eClearStatus.Cleared, 3));

        var (window, banners, told) = open(request, Event1, Event2);

        // Event1 is chosen although it is cleared, as it is the only stage that has a banner to
        // show.
        Assert.Equal(Event1, window.getDecideStageId());
        Assert.Equal([0], told);
        Assert.True(banners[1].isEnd());
    }

    /// <summary>
    /// With every stage cleared the stored stage decides. Zero gives the first banner, the id of a
    /// banner gives that banner, and an id that no banner has (0x01010199) gives the last one.
    /// </summary>
    [Theory]
    [InlineData(0u, Event1)]
    [InlineData(Event2, Event2)]
    [InlineData(0x01010199u, Event3)]
    public void When_every_stage_is_cleared_the_window_opens_on_the_one_last_flown(uint lastPlayed, uint expected)
    {
        // The stored stage has to be in the config before the window is opened, since the window
        // makes its choice while opening.
        AddManager<FwAppManager>().gameConfig.lastPlayQuestStageId = lastPlayed;
        var request = listed((Event1, QuestData.eClearStatus.Cleared, 3), (Event2, QuestData.eClearStatus.Cleared, 3), (Event3, QuestData.eClearStatus.Cleared, 3));

        var (window, _, _) = open(request, Event1, Event2, Event3);

        Assert.Equal(expected, window.getDecideStageId());
    }

    private static FwTextUI text()
    {
        var label = Spawn<Text>();
        var text = label.SceneObject.AddComponent<FwTextUI>();
        text._text = label;
        return text;
    }

    [Fact]
    public void A_banner_counts_todays_plays_against_the_daily_limit_and_marks_a_stage_without_continues()
    {
        // The list holds the plays left, while the banner shows the plays made: with a limit of 3,
        // one left reads as 3 - 1 = 2, and three left read as 0.
        var request = listed((Event1, QuestData.eClearStatus.ChallengedNotCleared, 1), (Event3, QuestData.eClearStatus.NotChallenged, 3));
        var banner = Spawn<EventQuestInfoBannerUI>();
        var noContinue = new SceneObject("no continue");
        banner._continueObject = noContinue;
        // Slot 2 takes the plays made today and slot 3 the daily limit. The first two stay null,
        // as nothing here reads them.
        banner._titleText = [null, null, text(), text()];
        RunFrames(2);

        banner.initializeSctipt(Event1);
        banner.startIn(null, request);
        Assert.Equal(("2", "3"), (banner._titleText[2]!.getText(), banner._titleText[3]!.getText()));
        Assert.False(noContinue.IsActive);
        // A stage that was tried but not cleared is neither New nor Clear, so its banner has no
        // mark, which __Count__ stands for.
        Assert.Equal((int)HomeToolConditionUI.ConditionType.__Count__, banner.getCondition());

        // The same banner is used again, so the second start must replace the count and switch on
        // the object that the first start left off.
        banner.initializeSctipt(Event3);
        banner.startIn(null, request);
        Assert.Equal("0", banner._titleText[2]!.getText());
        Assert.True(noContinue.IsActive);
    }
}
