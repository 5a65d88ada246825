using Lorvane.Data;
using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Talk;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// A story stage flown from the quest road: the pilot picks it in the stage window and launches it, its scene plays in place of a
/// battle and is tapped through, and the window comes back with the stage cleared, also on the server, and its picture found.
/// </summary>
internal static class QuestStoryScenario
{
    private const uint FirstStage = 0x00010101;
    private const long ChapterOnePicture = 0x0900000000000003;

    [Scenario("quest-story", Description = "From the stage window a story stage is launched: its scene plays and is tapped through, and the stage comes back cleared.")]
    private static void QuestStory(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Orla");
        var map = ClearFirstStage(game);
        var window = map.window!.windowUI!;
        var story = DB.Tables!.DataRecordQuestStageTable.All.FirstOrDefault(stage => stage.content_id == (uint)AppDef.StageContent.Story && window.stageIdList.Contains(stage.stage_id))
            ?? game.Fail<Lorvane.Data.DataRecordQuestStage>("The first area's window lists no story stage.");
        int index = window.stageIdList.ToList().IndexOf(story.stage_id);
        if (window.selectIndex != index)
            game.Click(EventSystem.ScreenCenterOf((RectTransform)window.bannerUIs[index].Transform));
        game.WaitUntil(() => window.getDecideStageId() == story.stage_id, "the story stage chosen");
        game.RunSeconds(0.5f);
        game.Shot("quest-story-window");

        game.ClickWhenShown("Launch");
        long orbsBefore = Orbs();
        StoryPass.WatchThenSkip(game, "quest-story-scene");
        // A first reading pays orbs and rank points, and says so over the window it comes back to.
        var paid = WaitForDialog<Lorvane.Game.Screens.TitleHome.RewardReceiveDialog>(game, seconds: 60);
        game.RunSeconds(0.6f);
        game.Shot("quest-story-paid");
        var orbs = Orbs() - orbsBefore;
        var shownOrbs = paid.rewards.Where(reward => reward.objId.Type == ObjectIDValue.eType.Orb).Sum(reward => (long)reward.num);
        if (orbs <= 0 || shownOrbs != orbs || !ShownTexts.Of(paid).Any(text => text.Contains("pilot rank points", StringComparison.Ordinal)))
            game.Fail($"The reading paid {orbs} orbs; its dialog shows {shownOrbs} and reads: {string.Join(" | ", ShownTexts.Of(paid))}.");
        game.Click("Close");
        game.WaitUntil(() => paid.isRequestDead, "the story's payout to close");
        WaitForScreen<QuestSetScreen>(game, screen => screen.window?.isStay() == true, seconds: 60);
        game.RunSeconds(1);
        game.Shot("quest-story-back");
        if (NetCacheQuestInfo.Instance.getQuestData(story.stage_id) is not { isClear: true })
            game.Fail($"The story stage {story.stage_id:X8} is not cleared after its scene.");
        // Its first reading brings its picture to the logbook.
        if (!NetCacheStillPictureInfo.Instance.isObjIdExists(new ObjectIDValue(ChapterOnePicture)))
            game.Fail("Reading the chapter brought no picture to the logbook.");
    }

    private static long Orbs() => NetCacheOrbInfo.Instance.getFree() + NetCacheOrbInfo.Instance.getPaid();

    /// <summary>The area's story opens once its first drill is flown: the pilot flies it, and is back at the stage window.</summary>
    private static QuestSetScreen ClearFirstStage(PlaytestGame game)
    {
        var map = QuestScenario.WalkToStage(game);
        if (map.window!.getQuestId() != FirstStage)
            game.Fail($"The stage window opened on {map.window.getQuestId():X8}, not the first drill.");
        game.ClickWhenShown("Launch");
        WaitForScreen<MultiplayScreen>(game, screen => screen.controller?.currentState == MultiplayScreenUIController.State.TopStay);
        game.ClickWhenShown("Solo");
        WaitForScreen<Lorvane.Game.Screens.Room.QuestFormationScreen>(game, screen => screen.currentState == Lorvane.Game.Screens.Room.QuestFormationScreen.State.Stay, seconds: 30);
        game.ClickWhenShown("Ready");
        QuestScenario.FlyBattle(game);
        QuestScenario.LeaveResult(game);
        var back = WaitForScreen<QuestSetScreen>(game, screen => screen.window?.isStay() == true, seconds: 60);
        game.RunSeconds(1);
        return back;
    }
}
