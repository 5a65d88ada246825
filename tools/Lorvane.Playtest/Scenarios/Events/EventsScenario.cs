using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The events and challenges by their buttons: the event list with its navigator and banners, an event's quests, the quest's stage
/// window, a solo flight and the way back to that window with the stage cleared and a play of the day used; then a challenge from
/// the world select, its room of one and its best score after the flight; last the lists' other doors, the hub's Challenges and the
/// world select's Events.
/// </summary>
internal static class EventsScenario
{
    internal const uint RegattaTop = 0x01010000;
    private const uint RegattaStage = 0x01010101;
    private const uint RegattaQuest = RegattaStage & 0xFFFFFF00;
    private const uint ScoreRushTop = 0x03010000;
    private const uint ScoreRushStage = 0x03010101;

    [Scenario("events", Description = "Events from home: the list, an event's quests, its stage window, a solo flight and back to the window with the clear and a play used; then Challenges from the world select: a room of one, the flight and the new best score; last Events from the world select and Challenges from home.")]
    private static void Events(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Nova");
        game.ClickWhenShown("Events");
        var top = WaitForScreen<EventTopScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(1);
        if (top.controller!.bannersInUse.Count < 2 || top.controller.navigator == null)
            game.Fail($"The event list shows {top.controller.bannersInUse.Count} banners and {(top.controller.navigator == null ? "no" : "a")} navigator.");
        game.Shot("events-list");

        var info = OpenQuest(game, top.controller, RegattaTop, "events");
        int playsBefore = (int)QuestScreenUtility.getDailyPlayCount(RegattaTop);
        FlySolo(game, info, RegattaStage, viaChoice: true);
        var back = WaitForScreen<EventQuestInfoScreen>(game, screen => screen.controller?.isStay() == true, seconds: 90);
        game.RunSeconds(1);
        game.Shot("events-back-in-window");
        int playsAfter = (int)QuestScreenUtility.getDailyPlayCount(RegattaTop);
        if (NetCacheQuestInfo.Instance.getQuestData(RegattaStage)?.isClear != true || playsAfter != playsBefore - 1)
            game.Fail($"Back in the window the regatta is {(NetCacheQuestInfo.Instance.getQuestData(RegattaStage)?.isClear == true ? "" : "not ")}cleared, with {playsAfter} plays left of {playsBefore}.");

        // The challenges from the world select.
        // Back leads to the event's quests, then to every event, then home.
        game.ClickWhenShown("Back");
        var again = WaitForScreen<EventTopScreen>(game, screen => screen.controller?.isStay() == true && screen.controller.currentLevel == EventTopListLevel.EventQuest);
        game.RunSeconds(0.5f);
        game.ClickWhenShown("Back");
        game.WaitUntil(() => again.controller?.isStay() == true && again.controller.currentLevel == EventTopListLevel.EventTop, "the list of events");
        game.RunSeconds(0.5f);
        game.ClickWhenShown("Back");
        WaitForHome(game);
        game.ClickWhenShown("Quests");
        WaitForScreen<WorldSelectScreen>(game, screen => screen.cursor?.currentState == WorldSelectCursorUI.State.Stay);
        game.RunSeconds(1);
        game.ClickWhenShown("Challenges");
        var challenges = WaitForScreen<ChallengeTopScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(1);
        game.Shot("challenges-list");
        var rig = CheckPlanetRig(game, challenges);
        var rush = OpenQuest(game, challenges.controller!, ScoreRushTop, "challenges");
        if (rig.IsAlive())
            game.Fail("The planet's rig outlived the challenge list.");
        long bestBefore = NetCacheQuestInfo.Instance.getQuestData(ScoreRushStage)?.highScore ?? 0;
        FlySolo(game, rush, ScoreRushStage, viaChoice: false);
        var after = WaitForScreen<EventQuestInfoScreen>(game, screen => screen.controller?.isStay() == true, seconds: 90);
        game.RunSeconds(1.5f);

        // The window goes on to the next stage; the player picks the one just flown to see its best.
        var played = after.controller!.windowUI!.bannerUIs.First(banner => banner.StageId == ScoreRushStage);
        game.Tap((RectTransform)played.Transform);
        game.RunSeconds(1);
        long bestAfter = NetCacheQuestInfo.Instance.getQuestData(ScoreRushStage)?.highScore ?? 0;
        var shown = after.controller?.windowUI?.challengeHiScore?.text ?? "";
        if (bestAfter <= bestBefore || !shown.Contains(ShownAmount.Of(bestAfter), StringComparison.Ordinal))
            game.Fail($"After the rush the best is {bestAfter} (was {bestBefore}) and the window shows \"{shown}\".");
        game.Shot("challenges-best-score");
        CaptionFit.CheckDrawnSizes(game, "the score ladder", LayoutCheck.Node(game, after.controller!.SceneObject, "ladder").SceneObject);

        OtherDoors(game);
    }

    /// <summary>The planet hangs from its rig, and the rig from the set's camera, all on the camera's layer.</summary>
    private static Transform CheckPlanetRig(PlaytestGame game, ChallengeTopScreen screen)
    {
        var set = screen.getBG<ChallengeTopBgScreen>();
        var camera = set?.getCamera().OrNull()?.Transform;
        var rig = set?.planetCamera;
        var planet = screen.controller?.planet;
        if (camera == null || rig == null || planet == null)
            game.Fail($"The challenge list has {(camera == null ? "no" : "a")} camera, {(rig == null ? "no" : "a")} planet rig and {(planet == null ? "no" : "a")} planet.");
        else if (rig.Parent != camera || planet.Parent != rig)
            game.Fail($"The planet hangs from {planet.Parent?.Name}, its rig from {rig.Parent?.Name}, not from the set's camera {camera.Name}.");
        else if (rig.SceneObject.Layer != camera.SceneObject.Layer || planet.SceneObject.Layer != camera.SceneObject.Layer)
            game.Fail($"The planet is on layer {planet.SceneObject.Layer} and its rig on {rig.SceneObject.Layer}, the camera on {camera.SceneObject.Layer}.");
        return rig!;
    }

    /// <summary>
    /// Each list has a second door: the challenges from the hub, the events from the world select. Both lead to the same lists,
    /// and the lists' Back goes home, wherever they were opened from.
    /// </summary>
    private static void OtherDoors(PlaytestGame game)
    {
        game.ClickWhenShown("Back");
        var rushes = WaitForScreen<ChallengeTopScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(0.5f);
        game.ClickWhenShown("Back");
        game.WaitUntil(() => rushes.controller?.isStay() == true && rushes.controller.currentLevel == EventTopListLevel.EventTop, "the list of challenges");
        game.RunSeconds(0.5f);
        game.ClickWhenShown("Back");
        WaitForHome(game);

        game.ClickWhenShown("Challenges");
        var fromHome = WaitForScreen<ChallengeTopScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(1);
        if (!fromHome.controller!.bannersInUse.Any(banner => banner.getEventId() == ScoreRushTop))
            game.Fail("The hub's Challenges shows no score rush.");
        game.Shot("challenges-from-home");
        CheckPlanetRig(game, fromHome);
        game.ClickWhenShown("Back");
        WaitForHome(game);

        game.ClickWhenShown("Quests");
        WaitForScreen<WorldSelectScreen>(game, screen => screen.cursor?.currentState == WorldSelectCursorUI.State.Stay);
        game.RunSeconds(1);
        game.ClickWhenShown("Events");
        var events = WaitForScreen<EventTopScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(1);
        if (!events.controller!.bannersInUse.Any(banner => banner.getEventId() == RegattaTop))
            game.Fail("The world select's Events shows no regatta.");
        game.Shot("events-from-worlds");
        game.ClickWhenShown("Back");

        // A material quest's banner leads to its event's window, as an event quest's does.
        WaitForHome(game).onBannerClick(Lorvane.Game.Screens.TitleHome.HomeBannerInfo.eBannerType.MaterialQuest, RegattaQuest, "");
        var fromBanner = WaitForScreen<EventQuestInfoScreen>(game, screen => screen.controller?.isStay() == true);
        if (fromBanner.getScreenOpenData()._selectEventId != RegattaQuest)
            game.Fail($"A material quest's banner opened the window of {fromBanner.getScreenOpenData()._selectEventId:X}, not {RegattaQuest:X}.");
        game.ClickWhenShown("Back");
        var regatta = WaitForScreen<EventTopScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(0.5f);
        if (regatta.controller!.currentLevel == EventTopListLevel.EventQuest)
        {
            game.ClickWhenShown("Back");
            game.WaitUntil(() => regatta.controller.isStay() && regatta.controller.currentLevel == EventTopListLevel.EventTop, "the list of events");
            game.RunSeconds(0.5f);
        }

        game.ClickWhenShown("Back");
        WaitForHome(game);
    }

    /// <summary>From a list of events, an event's banner and then its quest's banner, to the quest's stage window.</summary>
    internal static EventQuestInfoScreen OpenQuest<TBanner>(PlaytestGame game, EventTopScreenUIControllerBase<TBanner> list, uint eventTop, string shots)
        where TBanner : EventTopBannerUIBase
    {
        Tap(game, list, eventTop);
        game.WaitUntil(() => list.currentLevel == EventTopListLevel.EventQuest && list.isStay(), "the event's quests");
        game.RunSeconds(1);
        game.Shot($"{shots}-quests");
        PlayStylesCaptioned(game, list.bannersInUse.OfType<EventTopBannerUI>());
        Tap(game, list, list.shownIds[0]);
        var info = WaitForScreen<EventQuestInfoScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(1);
        game.Shot($"{shots}-window");
        LaunchStandsApart(game, info, $"the {shots} window");
        MarksClearOfElements(game, $"the {shots} window");
        return info;
    }

    /// <summary>A stage's NEW, Next or Clear tag leaves its element icon in sight.</summary>
    private static void MarksClearOfElements(PlaytestGame game, string where)
    {
        foreach (var banner in Scenes.FindAll<EventQuestInfoBannerUI>().Where(banner => banner.SceneObject.IsActiveInTree))
            LayoutCheck.Apart(game, where, 4, LayoutCheck.Node(game, banner.SceneObject, "markPos"), LayoutCheck.Node(game, banner.SceneObject, "attribute"));
    }

    /// <summary>The Launch button covers none of the chosen stage's board, best score or score ladder.</summary>
    private static void LaunchStandsApart(PlaytestGame game, EventQuestInfoScreen info, string where)
    {
        var root = info.controller!.SceneObject;
        var launch = LayoutCheck.Node(game, root, "decide");
        if (!launch.SceneObject.IsActiveInTree)
            game.Fail($"In {where} the Launch button is not shown.");
        LayoutCheck.Apart(game, where, launch, LayoutCheck.Node(game, root, "board"), LayoutCheck.Node(game, root, "best"), LayoutCheck.Node(game, root, "ladder"));
    }

    /// <summary>
    /// Each quest's mark has the word beside it that says how the quest is flown, and stands in the banner's left half, clear of its
    /// NEW, Next or Clear tag and its time: every banner's picture draws its emblem in the right half.
    /// </summary>
    private static void PlayStylesCaptioned(PlaytestGame game, IEnumerable<EventTopBannerUI> banners)
    {
        var quests = Lorvane.Game.MasterData.DB.Tables!.DataRecordEventQuestTable;
        foreach (var banner in banners)
        {
            if (!quests.TryFindByevent_quest_id(banner.getEventId(), out var quest))
                game.Fail($"A banner among an event's quests shows {banner.getEventId():X8}, which is no event quest.");
            bool solo = quest.is_solo;
            string shown = banner.text(EventTopBannerUIBase.TextType.Multi);
            if (shown != (solo ? "Solo" : "Co-op"))
                game.Fail($"The banner of {banner.getEventId():X8}, a {(solo ? "solo" : "co-op")} quest, is captioned \"{shown}\".");

            var root = banner.SceneObject;
            var where = $"the banner of {banner.getEventId():X8}";
            var mark = LayoutCheck.Node(game, root, "multiBox");
            LayoutCheck.Apart(game, where, mark, LayoutCheck.Node(game, root, "markPos"), LayoutCheck.Node(game, root, "limit"));
            var (box, whole) = (LayoutCheck.Bounds(mark), LayoutCheck.Bounds((RectTransform)banner.Transform));
            if (box.X + box.Width > whole.X + (whole.Width / 2))
                game.Fail($"In {where} the {shown} mark reaches over the middle, into the picture's emblem.");
        }
    }

    private static void Tap<TBanner>(PlaytestGame game, EventTopScreenUIControllerBase<TBanner> list, uint id)
        where TBanner : EventTopBannerUIBase
    {
        var banner = list.bannersInUse.FirstOrDefault(each => each.getEventId() == id) ?? game.Fail<TBanner>($"No banner shows {id:X8}.");
        game.RunSeconds(0.3f);
        game.Tap((RectTransform)banner.Transform);
    }

    /// <summary>Launch, alone, into the room and the battle; the bot flies it and the result is tapped through.</summary>
    private static void FlySolo(PlaytestGame game, EventQuestInfoScreen info, uint stageId, bool viaChoice)
    {
        if (info.controller?.getDecideId() != stageId)
            game.Fail($"The window chose {info.controller?.getDecideId():X8}, not {stageId:X8}.");
        game.ClickWhenShown("Launch");
        if (viaChoice)
        {
            WaitForScreen<MultiplayScreen>(game, screen => screen.controller?.currentState == MultiplayScreenUIController.State.TopStay);
            game.ClickWhenShown("Solo");
        }

        var room = WaitForScreen<QuestFormationScreen>(game, screen => screen.currentState == QuestFormationScreen.State.Stay, seconds: 30);
        if (Lorvane.Game.Multiplay.FwMultiplayManager.CurrentRoom?.RoomInfo?.MaxMembers is not 1)
            game.Fail("The room for a solo flight is not a room of one.");
        game.RunSeconds(1);
        game.Shot($"events-room-{stageId:X8}");
        game.ClickWhenShown("Ready");
        if (viaChoice)
        {
            QuestScenario.FlyBattle(game);
        }
        else
        {
            // A high-score run ends well however it ends: the clock or the squad decides it, and the score is what counts.
            var root = BattleScenario.WaitForFight(game);
            new BattleBot(game, root, BattlePlan.Fight).FlyUntilDecided();
        }

        QuestScenario.LeaveResult(game);
    }
}
