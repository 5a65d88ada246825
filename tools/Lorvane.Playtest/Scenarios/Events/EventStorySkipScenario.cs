using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The drift's two kinds of stage besides a battle: its log, a story read in the stage window, and the skip of a patrol already
/// flown at rank S, which settles two runs on the server without a battle and reports what they brought back.
/// </summary>
internal static class EventStorySkipScenario
{
    private const uint DriftTop = 0x01020000;
    private const uint Patrol = 0x01020101;
    private const uint Log = 0x01020102;

    [Scenario("event-story-skip", Description = "An event's story stage is read from its stage window and comes back cleared; a patrol shows its skip locked until it has been flown at rank S, then two skipped runs cost their fuel and pay their coins.")]
    private static void EventStorySkip(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Tamsin");
        var info = OpenDrift(game);
        Pick(game, info, Patrol);
        if (!info.controller!.isSkipShown || info.controller.isSkipOpen)
            game.Fail($"A patrol never flown shows its skip {(info.controller.isSkipShown ? "open" : "hidden")}, not locked.");
        game.Shot("event-skip-locked");

        ReadLog(game, info);

        // A game master's record of a patrol flown at rank S, as a pilot who has flown it well would have.
        using (var db = ServerRows.Open(game))
            ServerRows.SetStage(db, Patrol, QuestData.eClearStatus.Cleared, QuestData.eRank.S);
        game.Restart();
        BattleLaunch.ReturnHome(game);
        info = OpenDrift(game);
        Pick(game, info, Patrol);
        if (!info.controller!.isSkipOpen)
            game.Fail("A patrol cleared at rank S shows its skip locked.");
        game.Shot("event-skip-open");
        SkipTwice(game, info);
    }

    internal static EventQuestInfoScreen OpenDrift(PlaytestGame game)
    {
        game.ClickWhenShown("Events");
        var top = WaitForScreen<EventTopScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(1);
        return EventsScenario.OpenQuest(game, top.controller!, DriftTop, "event-drift");
    }

    private static void Pick(PlaytestGame game, EventQuestInfoScreen info, uint stageId)
    {
        var window = info.controller!.windowUI!;
        var banner = window.bannerUIs.FirstOrDefault(each => each.StageId == stageId) ?? game.Fail<EventQuestInfoBannerUI>($"The drift's window lists no stage {stageId:X8}.");
        game.Tap((RectTransform)banner.Transform);
        game.WaitUntil(() => info.controller.getDecideId() == stageId && info.controller.isStay(), $"the stage {stageId:X8} chosen");
        game.RunSeconds(0.5f);
    }

    /// <summary>The log plays in place of a battle; the window comes back with the log read, on the server too.</summary>
    internal static void ReadLog(PlaytestGame game, EventQuestInfoScreen info)
    {
        Pick(game, info, Log);
        game.Shot("event-story-window");
        // A story has no battle to continue: neither its banner nor its board marks it as allowing no continue.
        var marks = info.controller!.windowUI!.bannerUIs.Where(banner => banner.StageId == Log).Select(banner => banner._continueObject)
            .Concat(info.controller.SceneObject.GetComponentsInChildren<EventQuestInfoVictoryTermsUI>(includeInactive: false).Select(terms => terms._continueObject));
        if (marks.Any(mark => mark?.IsActiveInTree == true))
            game.Fail("The drift's log, a story, is marked as allowing no continue.");
        game.ClickWhenShown("Launch");
        game.WaitUntil(() => info.controller!.currentState != EventQuestInfoScreenUIController.State.Stay, "the story to begin");
        StoryPass.WatchThenSkip(game, "event-story-scene");
        // A first reading says what it paid over the window that it comes back to, and the pilot closes that first.
        var paid = WaitForDialog<Lorvane.Game.Screens.TitleHome.RewardReceiveDialog>(game, seconds: 60);
        game.Click("Close");
        game.WaitUntil(() => paid.isRequestDead, "the story's payout to close");
        game.WaitUntil(() => info.controller!.isStay(), "the window after the story");
        game.RunSeconds(1);
        game.Shot("event-story-back");
        if (NetCacheQuestInfo.Instance.getQuestData(Log) is not { isClear: true })
            game.Fail("The drift's log is not read after its scene.");
        if (ServerRows.StageStatus(game, Log) != QuestData.eClearStatus.Cleared)
            game.Fail("The server does not hold the drift's log as read.");
    }

    /// <summary>Two runs: the dialog's plus, its OK, and the report; fuel falls and coins rise by two runs' worth.</summary>
    private static void SkipTwice(PlaytestGame game, EventQuestInfoScreen info)
    {
        long fuel = QuestStaminaPrice.currentStamina();
        uint perRun = info.controller!.getUseStamina();
        long coins = Holdings.Now().Gold;
        game.Tap((RectTransform)info.controller._buttonSkip!.Transform);
        var ask = WaitForDialog<SkipQuestDialog>(game);
        game.RunSeconds(0.6f);
        game.Click("+");
        game.WaitUntil(() => ask.skipNum == 2, "two runs");
        game.RunSeconds(0.4f);
        game.Shot("event-skip-count");
        game.Click("OK");
        var report = WaitForDialog<ResultSkipQuestDialog>(game, seconds: 30);
        game.WaitUntil(() =>
        {
            if (FwUISSManager.ScreenManager?.getForwardDialog(LayerManager.eLayerType.System) is UserLevelUpDialog { isStarted: true })
                game.Click("OK");
            return report.state == ResultSkipQuestDialog.eState.Stay;
        }, "the skip report to settle", seconds: 30);
        game.RunSeconds(0.5f);
        game.Shot("event-skip-report");
        game.Click("OK");
        game.WaitUntil(() => info.controller.isStay() && !info.isSkipping, "the window after the skip");
        var paid = Holdings.Now().Gold - coins;
        if (QuestStaminaPrice.currentStamina() != fuel - (2 * perRun) || paid != 2 * 250)
            game.Fail($"Two skipped runs took fuel from {fuel} to {QuestStaminaPrice.currentStamina()} ({perRun} a run) and paid {paid} coins.");
        CheckTiles(game, report.UIController!.shownRewards, paid);
    }

    /// <summary>Like rewards of the runs share a tile (a pilot, ship or cube is one unit to a tile), and the tiles of coins add up to the coins paid.</summary>
    private static void CheckTiles(PlaytestGame game, List<ResultRewardIcon> tiles, long paid)
    {
        var twice = tiles.Where(tile => tile.Item.objId.Type is not (ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip or ObjectIDValue.eType.TalunCube)).GroupBy(tile => (tile.Item.objId, tile.RewardType, tile.Condition))
            .Where(kind => kind.Count() > 1).Select(kind => $"{kind.Key.objId} {kind.Key.RewardType} x{kind.Count()}").ToList();
        if (twice.Count > 0)
            game.Fail($"The skip report shows like rewards as several tiles: {string.Join("; ", twice)}.");
        var coins = tiles.Where(tile => tile.Item.objId == ObjectIDValue.GoldId).Sum(tile => (long)tile.Item.amount);
        if (coins != paid)
            game.Fail($"The skip report's tiles of coins add to {coins}, yet the runs paid {paid}.");
    }
}
