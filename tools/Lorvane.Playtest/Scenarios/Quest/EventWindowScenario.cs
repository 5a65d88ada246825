using System.Globalization;
using Lorvane.Data;
using Lorvane.Game.Assets;
using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The stage window of an event and of a high-score challenge, on the pilot's own record from the server: the window is laid on the
/// screen as the event's screen lays it, its banners come in and it settles on a stage; the event shows its board, its box draw and
/// exchange and a material, the challenge its best score and its score ladder.
/// </summary>
internal static class EventWindowScenario
{
    private const uint EventTop = 0x01010000;
    private const uint ScoreRushTop = 0x03010000;
    private const uint LongWatchTop = 0x02010000;
    private const uint DriftLog = 0x01020102;
    private const int ScreenOrder = 20000;
    private const string Folder = "UISS/Home/Event/EventQuestInfo/Prefabs/";

    /// <summary>What the material board shows: the pilot's fuel packs.</summary>
    private const long FuelPack = 0x0402000000000001;

    /// <summary>The most coins a pilot can hold.</summary>
    private const long CoinsCap = 999_999_999;

    [Scenario("event-window", Description = "The stage window of the regatta event and of the score rush, on the pilot's record: banners, board, best score and score ladder.")]
    private static void EventWindow(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Tess");
        // The event's screen holds the books of event and challenge names while it is open; here the scenario holds them.
        DBText.eBook[] books = [DBText.eBook.TxQuest, DBText.eBook.TxEvent, DBText.eBook.TxChallenge];
        foreach (var book in books)
            FwUISSManager.DBTextManager.RequestLoadBook(book);
        game.WaitUntil(() => books.All(book => FwUISSManager.DBTextManager.IsLoadedBook(book)), "the event's name books");
        var layout = load(game, "Pf_EventQuestInfo_Lay");
        var banner = load(game, "Pf_EventQuestListBanner");

        var regatta = Show(game, layout, banner, EventTop);
        if (regatta.window.termsBoard?.isStay() != true || regatta.window.challengeRewards?.SceneObject.IsActiveInTree == true)
            game.Fail("The event's window shows no board, or shows a score ladder.");
        var trades = regatta.root.GetComponentsInChildren<EventQuestInfoBoxTradeUI>(includeInactive: true);
        for (int i = 0; i < trades.Count; i++)
            trades[i].startIn(regatta.window.getDecideStageId(), i);
        foreach (var board in regatta.root.GetComponentsInChildren<EventQuestInfoMaterialBoardUI>(includeInactive: true))
        {
            board.SceneObject.SetActive(true);
            board.Setup(new ObjectIDValue(FuelPack), NetCacheItemInfo.Instance.getCount(new ObjectIDValue(FuelPack)));
        }
        game.RunSeconds(1);
        game.Shot("event-window-regatta");
        BoardReads(game, regatta.window, "the regatta's window");
        // A hold of nine figures, the coins' cap, reads whole on each material board.
        foreach (var board in regatta.root.GetComponentsInChildren<EventQuestInfoMaterialBoardUI>(includeInactive: true))
        {
            board.Setup(ObjectIDValue.GoldId, CoinsCap);
            CaptionFit.CheckTexts(game, "the regatta's material board", board.SceneObject);
        }

        game.RunSeconds(0.5f);
        game.Shot("event-window-full-hold");
        RankRewardsAtTheEnd(game, regatta.window);
        regatta.root.Destroy();

        // The watch allows no continue and asks the longest goal of all: both must read whole on its board.
        var watch = Show(game, layout, banner, LongWatchTop);
        game.Shot("event-window-long-watch");
        BoardReads(game, watch.window, "the long watch's window");
        watch.root.Destroy();

        // A story's goal says so on one line, not with a word left alone on a second: the drift's log set on the regatta's board.
        var story = Show(game, layout, banner, EventTop);
        var victory = story.root.GetComponentInChildren<EventQuestInfoVictoryTermsUI>(includeInactive: false) ?? game.Fail<EventQuestInfoVictoryTermsUI>("The board has no goal.");
        victory.startIn(DriftLog);
        game.RunSeconds(0.5f);
        game.Shot("event-window-story-goal");
        BoardReads(game, story.window, "the board with a story's goal");
        var goal = LayoutCheck.Node(game, victory.SceneObject, "victoryText").GetComponent<TextGraphic>()!;
        if (goal.LineCount != 1)
            game.Fail($"The story's goal \"{goal.Text}\" takes {goal.LineCount} lines.");
        story.root.Destroy();

        var rush = Show(game, layout, banner, ScoreRushTop);
        var best = rush.window.challengeHiScore?.text ?? "";
        var ladder = rush.window.challengeRewards;
        int targets = DB.Tables!.DataRecordEventChallengeQuestRewardScoreTable.FindBygroup_id(
            DB.Tables.DataRecordEventChallengeStageTable.FindBystage_id(rush.window.getDecideStageId()).score_reward_group_id).Count();
        game.WaitUntil(() => ladder?.currentState == EventQuestInfoChallengeHiScoreRewardListUI.State.Stay && ladder.alpha == 1, "the score ladder in place");
        if (ladder!.rows.Count != 2 * targets || !best.Contains(ShownAmount.Of(rush.quest), StringComparison.Ordinal))
            game.Fail($"The rush shows {ladder.rows.Count} ladder rows for {targets} targets and \"{best}\" for a best of {rush.quest}.");
        game.Shot("event-window-score-rush");
        WheelOverLadder(game, ladder);
        LadderScrollsToItsEnd(game, ladder);
        Console.WriteLine($"The regatta's window chose {regatta.window.getDecideStageId():X8}; the rush's shows \"{best}\" over {targets} targets.");
        rush.root.Destroy();
        foreach (var book in books)
            FwUISSManager.DBTextManager.ReleaseBook(book);
    }

    /// <summary>
    /// The wheel turned over the ladder's empty right-hand side, clear of every row's picture, moves the ladder: the list itself
    /// takes the pointer, not only what it holds.
    /// </summary>
    private static void WheelOverLadder(PlaytestGame game, EventQuestInfoChallengeHiScoreRewardListUI ladder)
    {
        var scroll = ladder._scrollRect ?? game.Fail<ScrollRect>("The score ladder has no scroll view.");
        var viewport = (RectTransform)scroll.Transform;
        var side = viewport.LocalToWorldPoint(new Vector3(viewport.Rect.XMax - 10, viewport.Rect.Center.Y, 0));
        Vector2 spot = viewport.Canvas?.EventCamera is { } camera ? (Vector2)camera.WorldToScreen(side) : (Vector2)side;
        if (!reachesInto(ClickTargets.HitAt(spot)?.Owner as SceneObject, viewport))
            game.Fail($"The pointer over the ladder's side reaches {ClickTargets.HitAt(spot)?.Description ?? "nothing"}, not the ladder's scrolling list.");

        float before = scroll.VerticalNormalizedPosition;
        InputQueue.MovePointer(spot);
        // Towards whichever end the ladder is further from: it opens on the lowest target not reached.
        game.TurnWheel(before < 0.5f ? 3 : -3);
        game.RunSeconds(0.5f);
        if (scroll.VerticalNormalizedPosition == before)
            game.Fail($"The wheel over the ladder left it at {before}.");
    }

    /// <summary>
    /// The terms board of the chosen stage reads whole: its goal is not cut off, no caption runs into another, the reward
    /// footers and counts draw at the game's small size, and the board opens on its terms and whole rows.
    /// </summary>
    private static void BoardReads(PlaytestGame game, EventQuestInfoWindowUI window, string where)
    {
        var terms = window._termsBoardListUI ?? game.Fail<EventQuestInfoTermsBoardUI>($"{where} has no terms board.");
        var board = terms.SceneObject;
        CaptionFit.CheckTexts(game, where, board);
        CaptionFit.CheckDrawnSizes(game, where, board);
        LayoutCheck.TextsApart(game, where, board);
        if (terms._scrollRectUI is { Content: { } content } scroll)
            WholeInView.Check(game, (RectTransform)scroll.Transform, content, $"{where} as it opens");
    }

    /// <summary>The regatta pays for the ranks it is first cleared at: its board, wheeled to its end, lists one for each of B, A and S.</summary>
    private static void RankRewardsAtTheEnd(PlaytestGame game, EventQuestInfoWindowUI window)
    {
        var terms = window._termsBoardListUI!;
        var listed = terms._rankRewardUI?.shownRewards ?? [];
        if (listed.Count != 3 || listed.Any(reward => reward.amount == 0) || listed.Select(reward => reward.rewardType).Distinct().Count() != 3)
            game.Fail($"The regatta's rank rewards row lists {string.Join(", ", listed)}, not one with a count for each of B, A and S.");

        if (terms._scrollRectUI is { } scroll)
        {
            InputQueue.MovePointer(EventSystem.ScreenCenterOf((RectTransform)scroll.Transform));
            game.TurnWheel(-10);
            game.RunSeconds(0.5f);
        }
        game.Shot("event-window-regatta-board-end");
    }

    /// <summary>Dragged to its end, the ladder shows its last target and what it gives wholly in its view, and every row on the way.</summary>
    private static void LadderScrollsToItsEnd(PlaytestGame game, EventQuestInfoChallengeHiScoreRewardListUI ladder)
    {
        // A drag of most of the view's height each time, as a thumb pushes a list along.
        const int LadderDrags = 4;
        var scroll = ladder._scrollRect!;
        var viewport = (RectTransform)scroll.Transform;
        var content = ladder._objRewardParent?.Transform ?? game.Fail<Transform>("The score ladder has no rows.");
        foreach (var end in new[] { 0f, 1f })
        {
            var middle = EventSystem.ScreenCenterOf(viewport);
            var reach = new Vector2(0, viewport.Rect.Height * 0.8f * (end == 0f ? 1 : -1));
            for (var drag = 0; drag < LadderDrags && MathF.Abs(scroll.VerticalNormalizedPosition - end) > 0.01f; drag++)
            {
                GrowthScenario.Drag(game, middle, middle + reach);
                game.RunSeconds(1);
            }

            if (MathF.Abs(scroll.VerticalNormalizedPosition - end) > 0.01f)
                game.Fail($"Dragged towards its {(end == 0f ? "end" : "start")}, the ladder stopped at {scroll.VerticalNormalizedPosition:0.00}.");
            WholeInView.Check(game, viewport, content, $"the score ladder at its {(end == 0f ? "end" : "start")}");
        }
    }

    private static bool reachesInto(SceneObject? hit, Transform list)
    {
        for (var at = hit?.Transform; at != null; at = at.Parent)
        {
            if (at == list)
                return true;
        }

        return false;
    }

    private static SceneObject load(PlaytestGame game, string name)
    {
        var request = FwResourceLoader.Instance.startLoadResource(new FwResourceLoadData(Folder + name.ToLowerInvariant(), name));
        game.WaitUntil(request.isDone, name);
        return request.getAsset<SceneObject>() ?? game.Fail<SceneObject>($"{name} did not load.");
    }

    /// <summary>The window of one event top over the home hub, with a banner for each of its stages, settled on its choice.</summary>
    private static (SceneObject root, EventQuestInfoWindowUI window, long quest) Show(PlaytestGame game, SceneObject layout, SceneObject bannerTemplate, uint top)
    {
        var request = new GetQuestListRequest(new GetQuestListRequest.RequestData { _worldId = top });
        request.request();
        game.WaitUntil(() => request.IsFinished, $"the server's list of {top:X8}");

        // A screen of its own over the hub, as the event's screen would stand.
        var screen = new SceneObject("Event window screen").AddComponent<Canvas>();
        screen.SortingOrder = ScreenOrder;
        var root = screen.SceneObject;
        layout.Clone(screen.Transform).SetActive(true);
        var window = root.GetComponentInChildren<EventQuestInfoWindowUI>(includeInactive: true)!;
        var content = window._contentRect!.Transform;
        List<EventQuestInfoBannerUI> banners = [];
        foreach (var stage in stagesOf(top))
        {
            var banner = FwUIManager.Instance.instantiate<EventQuestInfoBannerUI>(bannerTemplate, content)!;
            banner.initializeSctipt(stage);
            banners.Add(banner);
        }

        game.RunFrames(3);
        window.isChallengeHiScore = AppDef.getStageType(top) == AppDef.StageType.HighScore;
        window.setResourceUI(banners);
        // The game has no ranking yet, so its button stays hidden.
        window.startIn(null, request, _ => { }, isActiveRankingButton: false);
        window.startBanner();
        game.WaitUntil(window.isStay, $"the window of {top:X8} settled");
        game.RunSeconds(1);
        if (window.getDecideStageId() == 0)
            game.Fail($"The window of {top:X8} chose no stage.");
        return (root, window, NetCacheQuestInfo.Instance.getQuestData(window.getDecideStageId())?.highScore ?? -1);
    }

    private static IEnumerable<uint> stagesOf(uint top)
    {
        var tables = DB.Tables!;
        return AppDef.isChallenge(top)
            ? tables.DataRecordEventChallengeStageTable.All.Where(stage => AppDef.getWorldId(stage.stage_id) == top).OrderBy(stage => stage.display_order).Select(stage => stage.stage_id)
            : tables.DataRecordEventStageTable.All.Where(stage => AppDef.getWorldId(stage.stage_id) == top).OrderBy(stage => stage.display_order).Select(stage => stage.stage_id);
    }
}
