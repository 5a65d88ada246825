using Lorvane.Game.Battle;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// A whole quest as a player flies it: from home along the quest road into the room, the battle and its result, and back to the
/// map; then the game is closed and opened again, and what the quest gave is still there.
/// </summary>
internal static class QuestScenario
{
    [Scenario("quest", Description = "Home, world, area, stage, room, battle, result and back to the map; fuel spent, rewards kept and the stage cleared, also after a restart.")]
    private static void Quest(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Vega");
        var before = QuestLedger.read(BattleLaunch.DefaultStage);

        var map = WalkToStage(game);
        var stageId = map.window!.getQuestId();
        game.ClickWhenShown("Launch");
        WaitForScreen<MultiplayScreen>(game, screen => screen.controller?.currentState == MultiplayScreenUIController.State.TopStay);
        game.ClickWhenShown("Solo");
        WaitForScreen<QuestFormationScreen>(game, screen => screen.currentState == QuestFormationScreen.State.Stay, seconds: 30);
        game.RunSeconds(1);
        game.Shot("quest-room");
        ExpectStageElement(game);
        game.ClickWhenShown("Ready");

        var bot = FlyBattle(game);
        if (bot.Root.StageId != stageId)
            game.Fail($"The room launched stage {bot.Root.StageId:X8}, not the chosen {stageId:X8}.");
        LeaveResult(game, checkTime: true);
        var back = WaitForScreen<QuestSetScreen>(game, screen => screen.map?.isStay() == true, seconds: 60);
        game.RunSeconds(1);
        game.Shot("quest-back-on-map");
        ClearedStageBoard(game, back, stageId);

        var after = QuestLedger.read(stageId);
        after.expectGainedOn(game, before, "after the battle");
        Console.WriteLine($"Before the quest {before}; after it {after}.");

        game.Restart();
        BattleLaunch.ReturnHome(game);
        QuestLedger.read(stageId).expectSame(game, after, "after a restart");
    }

    [Scenario("quest-training", Description = "From the deck screen a training flight: the bot leaves one from the menu, then flies another until its drones are down, which ends it; each time it is back on the deck screen with nothing spent.")]
    private static void Training(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Vega");
        var before = QuestLedger.read(BattleLaunch.DefaultStage);
        game.ClickWhenShown("Decks");
        WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay);

        StartTraining(game);
        PractiseAndLeave(game);
        expectBackOnDecks(game, before, "left from the menu");

        StartTraining(game);
        FlyTrainingToEnd(game);
        expectBackOnDecks(game, before, "flown to its end");
        game.Shot("quest-training-back");
    }

    /// <summary>The deck screen's training button and its question.</summary>
    internal static void StartTraining(PlaytestGame game)
    {
        game.ClickWhenShown("Training");
        WaitForDialog<GeneralDialog>(game);
        game.ClickWhenShown("Yes");
    }

    private static void expectBackOnDecks(PlaytestGame game, QuestLedger before, string how)
    {
        var decks = WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay, seconds: 60);
        game.RunSeconds(1);
        if (QuestLedger.read(BattleLaunch.DefaultStage) is var after && after.Stamina < before.Stamina)
            game.Fail($"A training flight {how} spent fuel: {before} before, {after} after.");
        if (decks.shownDeckNo < 1)
            game.Fail($"After a training flight {how} the deck screen came back on no deck.");
    }

    /// <summary>
    /// The window of the stage just cleared: each reward row that shows holds a tile for every reward it lists, each with its
    /// picture, and none shows a heading over nothing.
    /// </summary>
    private static void ClearedStageBoard(PlaytestGame game, QuestSetScreen map, uint stageId)
    {
        game.WaitUntil(() => map.window?.isStay() == true && ClickTargets.Find("Launch") != null, "the stage window to take clicks again", seconds: 30);
        StageWindowScenario.PickBanner(game, map, stageId);
        game.RunSeconds(1);
        game.Shot("quest-cleared-stage-window");
        var board = map.window?.windowUI?.termsBoard ?? game.Fail<QuestInfoTermsBoardUI>("The cleared stage's window has no terms board.");
        foreach (var row in board.SceneObject.GetComponentsInChildren<QuestInfoRewardWidgetBase>(includeInactive: false).Where(row => row.SceneObject.IsActiveInTree))
        {
            var tiles = row._iconPos?.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: false).Count(tile => tile.Parent == row._iconPos) ?? 0;
            if (row.shownRewards.Count == 0 || tiles != row.shownRewards.Count)
                game.Fail($"On the cleared stage's window the row {row.SceneObject.Name} shows {tiles} tiles for {row.shownRewards.Count} rewards ({string.Join(", ", row.shownRewards)}).");
        }
    }

    /// <summary>From home to the first world's map, with the stage window of its first open area.</summary>
    internal static QuestSetScreen WalkToStage(PlaytestGame game)
    {
        game.Click("Quests");
        var worlds = WaitForScreen<WorldSelectScreen>(game, screen => screen.cursor?.currentState == WorldSelectCursorUI.State.Stay);
        game.WaitUntil(() => worlds.front?.infoUI?.currentState == WorldSelectInfoUI.State.Stay, "the world's panel");
        game.RunSeconds(1);
        game.Click("planet");
        var map = WaitForScreen<QuestSetScreen>(game, screen => screen.map?.isStay() == true);
        game.RunSeconds(1);

        var node = map.map!.infoUIList.FirstOrDefault(area => !area.isLock()) ?? game.Fail<QuestSetInfoUI>("The map shows no open area.");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)node._iconUI!.Transform));
        game.WaitUntil(() => map.window?.isStay() == true, "the stage window");
        game.RunSeconds(1);
        game.Shot("quest-stage-window");
        return map;
    }

    /// <summary>The battle that Ready launched, flown by the bot to a clear.</summary>
    internal static BattleBot FlyBattle(PlaytestGame game)
    {
        InGameManager? root = null;
        game.WaitUntil(() => (root = InGameManager.Instance) is { } found && found.isScriptReady(), "the battle to load", seconds: 120);
        game.WaitUntil(() => root!.ReplicatorManager?.Progress?.CurrentState >= InGameProgress.State.Stay, "the fight to begin", seconds: 60);
        game.Shot("quest-battle");
        var bot = new BattleBot(game, root!, BattlePlan.Fight);
        bot.FlyUntilDecided();
        Console.WriteLine(bot.Report());
        if (bot.Outcome != "StageClear")
            game.Fail($"The quest's battle was not won. {bot.Report()}");
        return bot;
    }

    /// <summary>
    /// A training flight flown a moment and left by the menu's retreat, before its drones are down. Gives the left battle's root,
    /// held weakly, so that a caller can see that nothing keeps it.
    /// </summary>
    internal static WeakReference<InGameManager> PractiseAndLeave(PlaytestGame game)
    {
        var (root, progress) = WaitForTraining(game);
        var bot = new BattleBot(game, root, BattlePlan.Fight) { IsInterrupted = () => progress.ElapsedTime > PracticeSeconds };
        bot.FlyUntilDecided();
        if (progress.GameResultType != InGameProgress.ResultType.None)
            game.Fail($"The training flight ended in {progress.GameResultType} within {PracticeSeconds} s. {bot.Report()}");
        game.Shot("quest-training-practice");

        var pause = root.UIManager?.UIController?._buttons?._menuButton ?? game.Fail<InGameUIButton>("The training has no pause button.");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)pause.Transform));
        WaitForDialog<InGameMenuDialog>(game, seconds: 10);
        game.ClickWhenShown("Retreat");
        WaitForDialog<GeneralDialog>(game, seconds: 10);
        game.Shot("quest-training-retreat");
        game.ClickWhenShown("Yes");
        game.WaitUntil(() => InGameManager.Instance != root, "the training to close", seconds: 60);
        return new WeakReference<InGameManager>(root);
    }

    /// <summary>
    /// A training flight flown until every drone is down: that ends it, with no result, straight back to the deck screen. Gives
    /// the battle's root, held weakly.
    /// </summary>
    internal static WeakReference<InGameManager> FlyTrainingToEnd(PlaytestGame game)
    {
        var (root, progress) = WaitForTraining(game);
        var bot = new BattleBot(game, root, BattlePlan.Fight);
        bot.FlyUntilDecided();
        if (progress.GameResultType != InGameProgress.ResultType.StageClear)
            game.Fail($"The training flight did not end when its drones were down. {bot.Report()}");
        game.Shot("quest-training-done");
        game.WaitUntil(() => InGameManager.Instance != root || Scenes.FindAll<InGameResult>().Exists(found => found.IsRunning) || pause(game),
            "the training to close", seconds: 60);
        if (InGameManager.Instance == root)
            game.Fail("A finished training flight showed a result instead of going back to the deck screen.");
        return new WeakReference<InGameManager>(root);
    }

    private static (InGameManager Root, InGameProgress Progress) WaitForTraining(PlaytestGame game)
    {
        InGameManager? root = null;
        game.WaitUntil(() => (root = InGameManager.Instance) is { } found && found.isScriptReady(), "the training to load", seconds: 120);
        var progress = root!.ReplicatorManager!.Progress!;
        game.WaitUntil(() => progress.CurrentState >= InGameProgress.State.Stay, "the practice to begin", seconds: 60);
        return (root, progress);
    }

    /// <summary>How long the bot practises before it leaves a training flight: less than its drones take to fall.</summary>
    private const float PracticeSeconds = 2;

    /// <summary>
    /// Through the result as a player taps through it: on past the score and the rewards, and out of the room to the map. With
    /// <paramref name="checkTime"/>, the score's Time line is held to the time flown, for a stage whose clock no wave winds back;
    /// a battle that was continued says how often, and how long it flew on the clocks before the last.
    /// </summary>
    internal static void LeaveResult(PlaytestGame game, bool checkTime = false, int continues = 0, long flownBefore = 0)
    {
        // Past its entrance, so that the shot shows the result. A look every quarter second: searching the whole battle scene every
        // frame would slow the game to a crawl.
        InGameResult? result = null;
        game.WaitUntil(() => (result = Scenes.FindAll<InGameResult>().Find(found => found.IsRunning)) is { CurrentState: > InGameResult.State.In }
            || pause(game), $"the result ({BattleScenario.describe()})", seconds: 60);
        game.RunSeconds(1);
        game.Shot("quest-result");
        if (checkTime && result != null)
        {
            game.WaitUntil(() => result.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End, "the result's score to count up", seconds: 30);
            game.Shot("quest-result-score");
            ResultTime.Check(game, result, "the quest's result", continues, flownBefore);
        }
        var taps = 0;
        var coinsChecked = false;
        var rewardsChecked = false;
        while (InGameManager.Instance != null || Scenes.FindAll<InGameResult>().Exists(found => found.IsRunning))
        {
            if (++taps > 60)
                game.Fail("The result would not let the squad go.");
            if (!coinsChecked && result?.ResultUI?.Reward.CurrentState > InGameResultRewardUI.State.Init)
            {
                ResultCoins.Check(game, result, "the quest's result");
                coinsChecked = true;
            }

            // Once the rank-up is answered and the list has come to rest, every reward must be there to see.
            if (!rewardsChecked && result?.ResultUI?.Reward.CurrentState == InGameResultRewardUI.State.End)
            {
                game.RunSeconds(0.5f);
                game.Shot("quest-result-rewards");
                ResultRewardsSeen.Check(game, result.ResultUI.Reward, "the quest's result");
                IconEdges.FiguresInsideFrames(game, "the quest's result");
                foreach (var tile in result.ResultUI.Reward.SceneObject.GetComponentsInChildren<ResultItemTile>())
                {
                    foreach (var icon in tile.SceneObject.GetComponentsInChildren<Lorvane.Game.Screens.BaseIconSet>())
                        LayoutCheck.Within(game, "the quest's result", (RectTransform)icon.Transform, (RectTransform)tile.Transform);
                }

                ResultUnderDialog.Check(game, result, "the quest's result");
                rewardsChecked = true;
            }

            if (((string[])["OK", "Next", "Skip", "Leave room"]).FirstOrDefault(isShown) is { } label)
                game.Click(label);
            game.RunSeconds(1);
        }
    }

    /// <summary>The room shows the element of the stage's enemies beside its name, not the neutral picture it starts with.</summary>
    private static void ExpectStageElement(PlaytestGame game)
    {
        var shown = Scenes.FindAll<QuestFormationScreenUIController>().Find(board => board.IsRunning)?._questAttributeTypeImage?.Sprite?.Name;
        if (shown is null or NeutralElement)
            game.Fail($"The room shows {shown ?? "no picture"} for the stage's element.");
    }

    private const string NeutralElement = "Spr_IconAttr_Non";

    /// <summary>Lets a quarter second pass inside a wait; false, so the wait goes on.</summary>
    private static bool pause(PlaytestGame game)
    {
        game.RunSeconds(0.25f);
        return false;
    }

    private static bool isShown(string label) => ClickTargets.Find(label) is { } target && ClickTargets.HitAt(target.Point)?.Owner == target.Owner;
}

/// <summary>
/// What a quest changes in the player's books: fuel, experience, the stage's clear and the stages open to play. Fuel is kept as the
/// moment it is full again (<paramref name="FullAt"/>) and the points held above the maximum (<paramref name="Over"/>), besides the
/// points it comes to at the reading.
/// </summary>
internal readonly record struct QuestLedger(int Stamina, long TotalExp, bool IsCleared, int PlayableStages, long FullAt, int Over)
{
    public static QuestLedger read(uint stageId)
    {
        var user = NetCachePlayerInfo.Instance.get();
        var quests = NetCacheQuestInfo.Instance;
        var fuel = user?.staminaObj;
        return new QuestLedger(fuel?.getValue() ?? 0, user?.totalExp ?? 0, quests.getQuestData(stageId)?.isClear ?? false,
            quests.getPlayableQuestDataList(isPlayCountLimitCheck: false).Count(), user?.fullStaminaRecoverTime ?? 0, fuel?.overStamina ?? 0);
    }

    /// <summary>
    /// Whether fuel was spent since <paramref name="before"/>: the points above the maximum went down, or the moment of a full tank
    /// moved later. The points themselves are no measure: fuel comes back with the server's clock, and a flight that takes longer than
    /// a point's recovery on a loaded machine came home with as many points as it left with.
    /// </summary>
    public bool hasSpentSince(QuestLedger before) => Over < before.Over || FullAt > before.FullAt;

    public void expectGainedOn(PlaytestGame game, QuestLedger before, string when)
    {
        if (!hasSpentSince(before) || TotalExp <= before.TotalExp || !IsCleared || PlayableStages <= before.PlayableStages)
            game.Fail($"The quest left the books {this} {when}, from {before}.");
    }

    public void expectSame(PlaytestGame game, QuestLedger then, string when)
    {
        if (TotalExp != then.TotalExp || IsCleared != then.IsCleared || PlayableStages != then.PlayableStages || Stamina < then.Stamina)
            game.Fail($"The books read {this} {when}, not {then}.");
    }
}
