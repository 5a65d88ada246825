using Lorvane.Data;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// Any stage of the campaign reached as a player reaches it, so that a stage added to the content is seen to be on the map and in
/// its area's window, not only playable by its battle.
/// </summary>
internal static class StageWindowScenario
{
    [Scenario("stage-window", Description = "Opens the stage window of a quest stage (--stage ID, the first by default) as a player reaches it: the bot first clears the stages before it, then the pilot walks from home to the stage's world, area and banner.")]
    private static void StageWindow(PlaytestGame game)
    {
        var stageId = game.Options.Stage ?? BattleLaunch.DefaultStage;
        if (AppDef.getStageType(stageId) != AppDef.StageType.Quest)
            game.Fail($"Stage {stageId:X8} is not a stage of the campaign's worlds.");

        BattleLaunch.ReachHome(game, "Orion");
        CampaignScenario.FlyTheWayTo(game, stageId);

        var worlds = ReachWorldSelect(game);
        TurnToWorld(game, worlds, AppDef.getWorldId(stageId));
        game.Click("planet");
        var map = WaitForScreen<QuestSetScreen>(game, screen => screen.map?.isStay() == true);
        game.RunSeconds(0.5f);

        OpenArea(game, map, stageId & AreaMask);
        OpensOnTheNewStage(game, map.window!, stageId);
        PickBanner(game, map, stageId);
        game.Shot($"stage-window-{stageId:X8}");
        IconEdges.FiguresInsideFrames(game, "the stage window");
        BoardReads(game, map.window!);
        RankRewardsListed(game, map.window!, stageId);
        Console.WriteLine($"The stage window shows stage {stageId:X8} among {string.Join(", ", map.window!.windowUI!.stageIdList.Select(id => id.ToString("X8", System.Globalization.CultureInfo.InvariantCulture)))}.");
    }

    private const uint AreaMask = 0xFFFFFF00;

    /// <summary>
    /// Every text of the window, the reward rows' footers and counts among them, draws at the game's small size or more once the
    /// rows' and icons' scales apply and fits its rect; the board wheeled a notch, and then to its end, rests on whole rows and
    /// shows its last row.
    /// </summary>
    private static void BoardReads(PlaytestGame game, QuestInfoScreenUIController window)
    {
        CaptionFit.CheckDrawnSizes(game, "the stage window", window.SceneObject);
        var board = window.windowUI?.termsBoard ?? game.Fail<QuestInfoTermsBoardUI>("The stage window has no terms board.");
        CaptionFit.CheckTexts(game, "the stage window's board", board.SceneObject);

        var scroll = board._questInfoScrollRect ?? game.Fail<ScrollRect>("The terms board has no scroll view.");
        var viewport = (RectTransform)scroll.Transform;
        WholeInView.Check(game, viewport, scroll.Content!, "the stage window's board as it opens");
        InputQueue.MovePointer(EventSystem.ScreenCenterOf(viewport));
        game.TurnWheel(-1);
        game.RunSeconds(1);
        game.Shot("stage-window-board-notch");
        WholeInView.Check(game, viewport, scroll.Content!, "the stage window's board wheeled a notch");
        game.TurnWheel(-10);
        game.RunSeconds(1);
        game.Shot("stage-window-board-end");
        WholeInView.Check(game, viewport, scroll.Content!, "the stage window's board wheeled to its end");
    }

    /// <summary>
    /// A battle stage of the campaign pays for the ranks it is first cleared at, so its rank rewards row lists an icon for each of
    /// B, A and S with a count; a heading with nothing under it is an unfinished window.
    /// </summary>
    private static void RankRewardsListed(PlaytestGame game, QuestInfoScreenUIController window, uint stageId)
    {
        var row = window.windowUI?.termsBoard?._rankRewardUI ?? game.Fail<QuestInfoRankRewardUI>("The terms board has no rank rewards row.");
        var listed = row.shownRewards;
        QuestRewardKind[] ranks = [QuestRewardKind.RankS, QuestRewardKind.RankA, QuestRewardKind.RankB];
        if (row.iconCount != listed.Count || !listed.Select(reward => reward.rewardType).Order().SequenceEqual(ranks.Order())
            || listed.Any(reward => reward.amount == 0))
        {
            game.Fail($"The rank rewards row of stage {stageId:X8} lists {listed.Count} rewards ({string.Join(", ", listed)}) in "
                + $"{row.iconCount} icons, not one with a count for each of B, A and S.");
        }

        Console.WriteLine($"The rank rewards of stage {stageId:X8}: {string.Join(", ", listed.Select(reward => $"{reward.rewardType} {reward.amount} x {reward.objId}"))}.");
    }

    /// <summary>The world select, from wherever the way to the stage left the pilot: home, a world's map or the select itself.</summary>
    private static WorldSelectScreen ReachWorldSelect(PlaytestGame game)
    {
        var front = WaitForScreen<GameScreenBase>(game);
        if (front is QuestSetScreen map && map.window?.isStay() == true)
        {
            // A won battle reopens its stage's window over the map, and the window covers the footer.
            game.Back();
            game.WaitUntil(() => map.window?.isStay() != true, "the stage window to close");
            game.RunSeconds(0.5f);
        }

        if (front is not WorldSelectScreen)
        {
            if (front is not HomeScreen)
                game.ClickWhenShown("Home");
            WaitForHome(game);
            game.ClickWhenShown("Quests");
        }

        var worlds = WaitForScreen<WorldSelectScreen>(game, screen => screen.cursor?.currentState == WorldSelectCursorUI.State.Stay);
        game.WaitUntil(() => worlds.front?.infoUI?.currentState == WorldSelectInfoUI.State.Stay, "the world's panel");
        return worlds;
    }

    /// <summary>Turns the planets by their arrows, one world at a time, until the stage's world is in front.</summary>
    private static void TurnToWorld(PlaytestGame game, WorldSelectScreen worlds, uint worldId)
    {
        var cursor = worlds.cursor!;
        var worldCount = cursor.planetsModels.Count;
        for (var turns = 0; cursor.getWorldID() != worldId; turns++)
        {
            if (turns > worldCount)
                game.Fail($"The arrows never brought world {worldId:X8} to the front.");

            game.Click(cursor.getWorldID() < worldId ? "arrowR" : "arrowL");
            game.RunSeconds(0.2f);
            game.WaitUntil(() => cursor.currentState == WorldSelectCursorUI.State.Stay, "the planets to stop turning");
        }

        game.WaitUntil(() => worlds.front?.infoUI?.currentState == WorldSelectInfoUI.State.Stay, "the world's panel");
        if (cursor.isWorldLock(cursor.centredIndex))
            game.Fail($"World {worldId:X8} is still locked once the stages before it are cleared.");
        game.RunSeconds(0.5f);
    }

    private static void OpenArea(PlaytestGame game, QuestSetScreen map, uint areaId)
    {
        var node = map.map!.infoUIList.FirstOrDefault(area => area.areaRecord?.area_id == areaId)
            ?? game.Fail<QuestSetInfoUI>($"The map shows no area {areaId:X8}.");
        if (node.isLock())
            game.Fail($"Area {areaId:X8} is still locked on the map.");

        game.Click(EventSystem.ScreenCenterOf((RectTransform)node._iconUI!.Transform));
        game.WaitUntil(() => map.window?.isStay() == true, "the stage window");
        game.RunSeconds(0.5f);
    }

    /// <summary>
    /// The stages before this one are cleared, so the window opens on it, the next new stage, even where a cleared story entry
    /// stands after it in the area.
    /// </summary>
    private static void OpensOnTheNewStage(PlaytestGame game, QuestInfoScreenUIController window, uint stageId)
    {
        var chosen = window.windowUI?.getDecideStageId() ?? 0;
        if (chosen != stageId)
            game.Fail($"With the stages before it cleared, the window opens on stage {chosen:X8}, not on the new stage {stageId:X8}.");
    }

    internal static void PickBanner(PlaytestGame game, QuestSetScreen map, uint stageId)
    {
        var window = map.window!.windowUI!;
        var index = window.stageIdList.ToList().IndexOf(stageId);
        if (index < 0)
            game.Fail($"The window of area {stageId & AreaMask:X8} does not list stage {stageId:X8}.");

        if (window.getDecideStageId() != stageId)
        {
            var banner = window.bannerUIs[index];
            game.Click(EventSystem.ScreenCenterOf((RectTransform)banner.Transform));
            game.WaitUntil(() => window.getDecideStageId() == stageId, $"the banner of stage {stageId:X8} to be chosen", seconds: 10);
            game.RunSeconds(0.5f);
        }
    }
}
