using Lorvane.Data;
using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The missions from the home hub: the daily tab first, one reward taken and paid, the finished goals of a tab taken a page at once
/// by Receive page, the badge falling with them, an unfinished goal leading to its stage, and the receipts kept over a restart.
/// </summary>
internal static class MissionsScenario
{
    private const long Gold = 0x0401000000000000;
    private const uint RecruitGoal = 216;
    private const long Recruit = 0x0100000100000004;

    /// <summary>The least room between a mission's goal and its bar.</summary>
    private const float TitleToBar = 6f;

    [Scenario("missions", Description = "Missions opens on the daily tab; one reward is received and paid, Receive page takes the finished goals of the page on show and then of the other page, the badge falls, Go leads to the stage of an unfinished goal, and the receipts outlast a restart.")]
    private static void Missions(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Juno");
        var screen = Open(game);
        if (screen.selectTab?.category != MissionScreen.eTabCategory.Daily || screen.tabInfoList.Count != 3)
            game.Fail($"The missions opened on {screen.selectTab} of {screen.tabInfoList.Count} tabs.");
        game.Shot("missions-daily");
        IconEdges.FiguresInsideFrames(game, "the daily missions");

        ReceiveOne(game, screen);
        var goals = ReceiveAllGoals(game, screen);
        ChallengeLeads(game, screen);

        game.Restart();
        BattleLaunch.ReturnHome(game);
        var waiting = HomeManager.BadgeMgr!.getBadgeNum(eIconBadge.Mission);
        screen = Open(game);
        if (HomeManager.BadgeMgr.getBadgeNum(eIconBadge.Mission) is var counted && (counted != waiting || counted == 0))
            game.Fail($"After a restart the home's Missions badge counted {waiting} rewards waiting; the missions show {counted}.");
        Select(game, screen, MissionScreen.eTabCategory.Normal);
        var stillReceived = screen.srcMissionInfoList.Where(mission => goals.Contains(mission.missionId)).All(mission => mission.isRewardAcquired);
        if (!stillReceived)
            game.Fail("A goal received before the restart is open again.");
        game.Shot("missions-after-restart");
        LinesFit(game, screen, "the goals after a restart");
    }

    private static MissionScreen Open(PlaytestGame game)
    {
        game.ClickWhenShown("Missions");
        var screen = WaitForScreen<MissionScreen>(game, mission => mission.currentState == MissionScreen.eState.None && mission.isButtonActive);
        game.RunSeconds(1);
        return screen;
    }

    /// <summary>The first daily mission is a login, finished on arrival: its reward comes in the reward notice and is paid.</summary>
    private static void ReceiveOne(PlaytestGame game, MissionScreen screen)
    {
        var first = screen.pageMissionInfoList[0];
        var paid = rewardOf(first.missionId, Gold);
        var before = NetCacheItemInfo.Instance.getCount(new ObjectIDValue(Gold));
        var badge = HomeManager.BadgeMgr!.getBadgeNum(eIconBadge.Mission);
        var cell = game.WaitFor<MissionListScrollViewCell>();
        game.Tap((RectTransform)cell._cmnButton!.Transform);
        var dialog = WaitForDialog<RewardReceiveDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot("missions-reward");
        // The row showed one reward, and that one alone is paid.
        var paidRewards = dialog.UIController!._iconPos!.Children.ToArray().Count(icon => icon.SceneObject.IsActiveInTree);
        if (paidRewards != 1)
            game.Fail($"The mission's row shows one reward and the notice lists {paidRewards}.");
        game.Click("Close");
        game.WaitUntil(() => dialog.isRequestDead && screen.currentState == MissionScreen.eState.None && screen.isButtonActive, "the list after the reward");
        var after = NetCacheItemInfo.Instance.getCount(new ObjectIDValue(Gold));
        if (after != before + paid || HomeManager.BadgeMgr.getBadgeNum(eIconBadge.Mission) != badge - 1)
            game.Fail($"Receiving one mission took gold from {before} to {after} (it pays {paid}) and the badge from {badge} to {HomeManager.BadgeMgr.getBadgeNum(eIconBadge.Mission)}.");
        game.RunSeconds(0.5f);
        game.Shot("missions-received-one");
    }

    /// <summary>
    /// The goals tab has more finished goals than a page holds. Receive page takes those of the page on show and leaves the others
    /// to their page, where it takes them in turn.
    /// </summary>
    private static HashSet<uint> ReceiveAllGoals(PlaytestGame game, MissionScreen screen)
    {
        Select(game, screen, MissionScreen.eTabCategory.Normal);
        var finished = MissionScreen.getCanRecivedMissionIdList(screen.srcMissionInfoList).ToHashSet();
        if (finished.Count <= screen.listParPage || screen.getCurrentMaxPage() < 2)
            game.Fail($"The goals tab has {finished.Count} finished goals on {screen.getCurrentMaxPage()} pages of {screen.listParPage}.");
        if (!finished.Contains(RecruitGoal))
            game.Fail($"The recruit's goal {RecruitGoal} is not among the finished goals.");
        game.Shot("missions-goals");
        IconCountCheck.PictureClearOfCount(game, "the goals", game.WaitFor<MissionScreenUIController>().SceneObject);
        IconEdges.FiguresInsideFrames(game, "the goals");
        LinesFit(game, screen, "the goals' first page");
        game.Click("pageRight");
        game.WaitUntil(() => screen.getCurrentPage() == 1 && screen.isButtonActive, "the second page");
        game.RunSeconds(0.3f);
        game.Shot("missions-goals-page2");
        LinesFit(game, screen, "the goals' second page");

        var taken = ReceiveAllOnPage(game, screen, "missions-receive-all");
        var left = MissionScreen.getCanRecivedMissionIdList(screen.srcMissionInfoList).ToHashSet();
        if (left.Count == 0 || left.Overlaps(taken))
            game.Fail($"Receive page on the second page took {taken.Count} goals of {finished.Count} and left {left.Count}: it should take that page's alone.");
        if (!AllReceiveOffered(screen))
            game.Fail("After the second page's goals were received, Receive page is not offered although the first page still has some.");

        // A press on a page without a finished goal sends nothing and takes nothing.
        var before = MissionScreen.getCanRecivedMissionIdList(screen.srcMissionInfoList).Count();
        game.Click("Receive page");
        game.WaitUntil(() => screen.currentState == MissionScreen.eState.None && screen.isButtonActive, "the screen after an empty Receive page");
        if (MissionScreen.getCanRecivedMissionIdList(screen.srcMissionInfoList).Count() != before)
            game.Fail("Receive page on a page without a finished goal took goals of another page.");
        game.RunSeconds(0.3f);

        game.Click("pageLeft");
        game.WaitUntil(() => screen.getCurrentPage() == 0 && screen.isButtonActive, "the first page");
        game.RunSeconds(0.3f);
        taken.UnionWith(ReceiveAllOnPage(game, screen, "missions-receive-all-first-page"));
        if (!taken.SetEquals(finished) || MissionScreen.getCanRecivedMissionIdList(screen.srcMissionInfoList).Any() || AllReceiveOffered(screen))
            game.Fail($"The two pages' Receive page took {taken.Count} of the {finished.Count} finished goals, or still offer more.");
        game.RunSeconds(0.5f);
        game.Shot("missions-goals-received");
        IconEdges.FiguresInsideFrames(game, "the goals once received");
        BarsAreBack(game);
        return finished;
    }

    private static bool AllReceiveOffered(MissionScreen screen) =>
        screen.controller?.customButton(MissionScreenUIController.eCustomButton.AllReceive)?.isButtonEnable != false;

    /// <summary>
    /// Receive page on the page on show: its finished goals are paid, as one tile for each kind (the coins, where they pay any, on
    /// one), and the badge falls by them.
    /// </summary>
    private static HashSet<uint> ReceiveAllOnPage(PlaytestGame game, MissionScreen screen, string shot)
    {
        var onPage = MissionScreen.getCanRecivedMissionIdList(screen.pageMissionInfoList).ToHashSet();
        if (onPage.Count == 0 || !AllReceiveOffered(screen))
            game.Fail($"Page {screen.getCurrentPage() + 1} of the goals has {onPage.Count} finished goals, and Receive page offered is {AllReceiveOffered(screen)}.");
        var paid = onPage.Sum(id => rewardOf(id, Gold));
        var before = NetCacheItemInfo.Instance.getCount(new ObjectIDValue(Gold));
        var badge = HomeManager.BadgeMgr!.getBadgeNum(eIconBadge.Mission);
        game.Click("Receive page");
        if (onPage.Contains(RecruitGoal))
            WelcomesRecruit(game, screen);
        var dialog = WaitForDialog<RewardReceiveDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot(shot);
        // The goals' rewards of one kind show as one of their sum: the coins of every goal on one tile.
        var kinds = dialog.rewards.Where(reward => reward.objId.Type == ObjectIDValue.eType.StockItem || reward.objId.Type == ObjectIDValue.eType.Orb).ToList();
        if (kinds.Count != kinds.Select(reward => reward.objId).Distinct().Count() || (kinds.Find(reward => reward.objId.ID == Gold)?.num ?? 0) != paid)
            game.Fail($"Receive page's {onPage.Count} rewards show as {string.Join(", ", dialog.rewards.Select(reward => $"{reward.objId.hexString()} x{reward.num}"))}, not one of each kind with {paid} coins.");
        if (dialog.UIController?.shownView == RewardReceiveDialogUIController.eVisible.ScrollIconView)
            WholeInView.Check(game, (RectTransform)dialog.UIController._scrollIconPos!.Parent!, dialog.UIController._scrollIconPos, "the rewards of Receive page");
        game.Click("Close");
        game.WaitUntil(() => dialog.isRequestDead && screen.currentState == MissionScreen.eState.None && screen.isButtonActive, "the list after Receive page");
        var after = NetCacheItemInfo.Instance.getCount(new ObjectIDValue(Gold));
        var received = screen.srcMissionInfoList.Where(mission => onPage.Contains(mission.missionId)).All(mission => mission.isRewardAcquired);
        if (!received || after != before + paid || HomeManager.BadgeMgr.getBadgeNum(eIconBadge.Mission) != badge - (uint)onPage.Count)
            game.Fail($"Receive page on a page of {onPage.Count} goals received them all: {received}; it took gold from {before} to {after} for {paid}, and the badge from {badge} to {HomeManager.BadgeMgr.getBadgeNum(eIconBadge.Mission)}.");
        return onPage;
    }

    /// <summary>
    /// Among the goals is a recruit who joins the crew: the pilot walks on stage, alone without the bars, before the rewards are
    /// listed, and is in the crew afterwards.
    /// </summary>
    private static void WelcomesRecruit(PlaytestGame game, MissionScreen screen)
    {
        var appear = screen.controller!.appear!;
        game.WaitUntil(() => appear.currentState == GachaAppearController.State.PlayWait && appear.charaUI?.isInputReady == true, "the recruit's entrance");
        game.RunSeconds(0.5f);
        game.Shot("missions-recruit");
        if (string.IsNullOrEmpty(appear.charaUI!.shownName))
            game.Fail("The recruit's entrance shows no name.");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)appear.charaUI.Transform));
        game.WaitUntil(() => appear.currentState == GachaAppearController.State.End, "the entrance to end");
        if (!NetCacheCharaInfo.Instance.getAll().Values.Any(pilot => pilot.commonMaster.objId.ID == Recruit))
            game.Fail("The recruit is not in the crew after the entrance.");
    }

    /// <summary>Every mission of the page reads whole, whatever its length, and its button's caption fits.</summary>
    private static void LinesFit(PlaytestGame game, MissionScreen screen, string where)
    {
        var list = screen.controller!.missionListScrollView!;
        for (int index = 0; index < screen.pageMissionInfoList.Count; index++)
        {
            list.ScrollTo(index);
            game.WaitUntil(() => list.VisibleCells.ContainsKey(index), $"mission {index} of {where}");
            game.RunFrames(2);
            var cell = (MissionListScrollViewCell)list.VisibleCells[index];
            var line = cell._descriptionUIText!.SceneObject.GetComponent<TextGraphic>()!;
            if (CaptionFit.fault(line) is { } why)
                game.Fail($"On {where} the mission \"{line.Text}\" {why} ({line.PreferredHeight} high in {line.RectTransform.Rect.Height}, {line.LineCount} lines).");
            // A goal of two lines keeps clear of its progress bar.
            LayoutCheck.Apart(game, $"{where}, \"{line.Text}\"", TitleToBar, line.RectTransform, LayoutCheck.Node(game, cell.SceneObject, "bar"));
        }

        list.ScrollTo(0);
        game.RunFrames(2);
        CaptionFit.Check(game, where);
    }

    /// <summary>After a recruit's entrance the title bar and the footer are back, so the player has a way out by the Back button.</summary>
    private static void BarsAreBack(PlaytestGame game)
    {
        foreach (var label in new[] { "Back", "Home" })
        {
            if (ClickTargets.Find(label) is not { } target || ClickTargets.HitAt(target.Point)?.Owner != target.Owner)
                game.Fail($"After the recruit's entrance \"{label}\" cannot be clicked.");
        }
    }

    /// <summary>Unfinished goals lead where they are done: the campaign's to the world select, the rank's to the pilot card.</summary>
    private static void ChallengeLeads(PlaytestGame game, MissionScreen screen)
    {
        game.Click("pageLeft");
        game.WaitUntil(() => screen.getCurrentPage() == 0 && screen.isButtonActive, "the first page");
        game.RunSeconds(0.5f);
        var list = screen.controller!.missionListScrollView!;
        var index = screen.pageMissionInfoList.ToList().FindIndex(mission => mission.missionId == CampaignGoal);
        if (index < 0)
            game.Fail($"The goal {CampaignGoal} is not on the first page: {string.Join(", ", screen.pageMissionInfoList.Select(mission => mission.missionId))}.");
        game.WaitUntil(() => list.VisibleCells.ContainsKey(index), "the goal's cell");
        var cell = (MissionListScrollViewCell)list.VisibleCells[index];
        game.Tap((RectTransform)cell._cmnButton!.Transform);
        WaitForScreen<WorldSelectScreen>(game, select => select.cursor?.currentState == WorldSelectCursorUI.State.Stay);
        game.RunSeconds(1);
        game.Shot("missions-go-worlds");
        game.ClickWhenShown("Back");
        WaitForHome(game);

        // A goal of the pilot's rank leads to the pilot card.
        screen = Open(game);
        Select(game, screen, MissionScreen.eTabCategory.Normal);
        while (!screen.pageMissionInfoList.Any(mission => mission.missionId == RankGoal) && screen.getCurrentPage() < screen.getCurrentMaxPage() - 1)
        {
            int page = screen.getCurrentPage();
            game.Click("pageRight");
            game.WaitUntil(() => screen.getCurrentPage() == page + 1 && screen.isButtonActive, "the next page");
            game.RunSeconds(0.4f);
        }

        index = screen.pageMissionInfoList.ToList().FindIndex(mission => mission.missionId == RankGoal);
        if (index < 0)
            game.Fail($"The goal {RankGoal} is on no page of the goals.");
        list = screen.controller!.missionListScrollView!;
        list.ScrollTo(index);
        game.WaitUntil(() => list.VisibleCells.ContainsKey(index), "the rank goal's cell");
        game.RunSeconds(0.3f);
        game.Tap((RectTransform)((MissionListScrollViewCell)list.VisibleCells[index])._cmnButton!.Transform);
        WaitForScreen<Lorvane.Game.Screens.Social.PlayerInformationScreen>(game);
        game.RunSeconds(1);
        game.Shot("missions-go-pilot-card");
    }

    /// <summary>"Reach rank 5", which leads to the pilot card.</summary>
    private const uint RankGoal = 204;

    /// <summary>"Clear 6 stages", which names no stage and so leads to the worlds.</summary>
    private const uint CampaignGoal = 202;

    private static void Select(PlaytestGame game, MissionScreen screen, MissionScreen.eTabCategory category)
    {
        var tab = screen.tabInfoList.First(each => each.category == category);
        var button = screen.controller!.useTabDic[tab.tabIndex].button!;
        game.Tap((RectTransform)button.Transform);
        game.WaitUntil(() => screen.selectTabIndex == tab.tabIndex && screen.currentState == MissionScreen.eState.None && screen.isButtonActive, $"the {tab.tabText} tab");
        game.RunSeconds(0.5f);
    }

    private static long rewardOf(uint missionId, long objectId)
    {
        var tables = DB.Tables!;
        var mission = tables.DataRecordMissionTable.All.First(row => row.mission_id == missionId);
        return tables.DataRecordMissionRewardTable.FindBymission_reward_id(mission.mission_reward_id).Where(row => row.object_id == objectId).Sum(row => (long)row.num);
    }
}
