using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// The stages beside the campaign, each flown alone by the bot: the event's race, the survivor watch, which is won by holding out
/// until the clock runs out, and the high-score rush, whose battle counts its own score. Afterwards the server is asked afresh what
/// it keeps of each: a clear, and for the rush the battle's score as the best.
/// </summary>
internal static class EventStagesScenario
{
    public const uint EventStage = 0x01010101;
    public const uint SurvivorStage = 0x02010101;
    public const uint HighScoreStage = 0x03010101;

    /// <summary>When the scenario takes its pictures of each fight.</summary>
    private const float OpeningSeconds = 3f;

    private const float MidFightSeconds = 20f;

    [Scenario("event-stages", Description = "The event, survivor and high-score stages flown by the bot; the server keeps each clear and the rush's best score.")]
    private static void EventStages(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Lyra");
        foreach (var stageId in (uint[])[EventStage, SurvivorStage, HighScoreStage])
        {
            var before = Holdings.Now();
            var flight = Fly(game, stageId);
            var record = ServerRecord(game, stageId);
            if (record.clearStatus != QuestData.eClearStatus.Cleared)
                game.Fail($"The server holds stage {stageId:X8} as {record.clearStatus} after a cleared flight.");
            if (stageId == HighScoreStage && (flight.Score <= 0 || record.highScore != flight.Score))
                game.Fail($"The rush counted {flight.Score}, and the server keeps {record.highScore} as its best.");

            var after = Holdings.Now();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Stage {stageId:X8}: {flight.Outcome} in {flight.Seconds:0.0} s, {flight.Kills} down, score {flight.Score}; the server keeps {record.clearStatus}, best {record.highScore}, rank {record.rank}; gold +{after.Gold - before.Gold}, exp +{after.Exp - before.Exp}"));
        }
    }

    private readonly record struct Flight(string Outcome, float Seconds, int Kills, long Score);

    private static Flight Fly(PlaytestGame game, uint stageId)
    {
        BattleLaunch.StartSoloBattle(game, stageId, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
        var root = BattleScenario.WaitForFight(game);
        var progress = root.ReplicatorManager!.Progress!;
        var bot = new BattleBot(game, root, BattlePlan.Fight);
        var pictured = 0;
        bot.Watch = () =>
        {
            // The stage's opening lines, then the fight in full swing.
            if (pictured == 0 && progress.ElapsedTime >= OpeningSeconds)
                game.Shot($"event-stages-{stageId:X8}-start");
            else if (pictured == 1 && progress.ElapsedTime >= MidFightSeconds)
                game.Shot($"event-stages-{stageId:X8}-fight");
            else
                return;
            pictured++;
        };
        bot.FlyUntilDecided();
        Console.WriteLine(bot.Report());
        // A survivor stage is won when its clock runs out, and a rush however it ends, so the result type, not the clock, decides.
        var result = progress.GameResultType;
        if (result != InGameProgress.ResultType.StageClear)
            game.Fail($"Stage {stageId:X8} was not won ({result}). {bot.Report()}");

        if (stageId == HighScoreStage)
            ExpectScoreBoard(game, root);

        var flight = new Flight(result.ToString(), progress.ElapsedTime, root.ReplicatorManager.EnemyManager?.getAllDeadCount() ?? 0, root._score);
        game.Shot($"event-stages-{stageId:X8}-end");
        LeaveResult(game, stageId, root._score);
        return flight;
    }

    /// <summary>
    /// The HUD's score board counts up to the battle's score within a second of the last kill, and the house pilot and ship that
    /// the rush lists (20 and 10 percent, the second house pilot 10 more) raised every kill's score.
    /// </summary>
    private static void ExpectScoreBoard(PlaytestGame game, InGameManager root)
    {
        if (root._noiseScore is not { } bonuses || bonuses.formation < 1.3f - 0.001f)
            game.Fail($"The rush's formation bonus is {root._noiseScore?.formation}, less than 1.3 for the house pilot and ship.");
        var board = root.UIManager?.UIController?._scoreBoardScoreNumText ?? game.Fail<Lorvane.Game.UI.FwTextUIBase>("The rush's HUD has no score board.");
        var score = root._score;
        game.WaitUntil(() => PlainFigure.Reads(board.getText(), score), $"the score board to read {score} (it reads {board.getText()})", seconds: 5);
    }

    /// <summary>Taps through whichever result the stage shows, the plain one or the challenge's score and ladder, until the battle is gone.</summary>
    private static void LeaveResult(PlaytestGame game, uint stageId, long score)
    {
        var pictured = false;
        for (var waited = 0; Scenes.FindAll<InGameSceneController>().Any(); waited++)
        {
            if (waited > 900)
            {
                game.Shot("event-stages-result-stuck");
                game.Fail($"The result of {stageId:X8} did not let the pilot leave: {BattleScenario.describe()}.");
            }

            // The score panel counts up until it is skipped; its button then says Next over the final figures.
            if (!pictured && isShown("Next"))
            {
                game.RunSeconds(1);
                game.Shot($"event-stages-{stageId:X8}-result");
                pictured = true;
            }

            if (((string[])["OK", "Next", "Skip", "Leave room"]).FirstOrDefault(isShown) is { } label)
            {
                if (label == "Leave room" && Scenes.FindAll<InGameResultChallengeItemUI>().FirstOrDefault(panel => panel.SceneObject.IsActiveInTree) is { } ladder)
                    ChallengeLadderCheck.Check(game, ladder, score);

                game.RunSeconds(0.3f);
                if (isShown(label))
                    game.Click(label);
            }

            game.RunSeconds(0.2f);
        }

        game.WaitUntil(() => FwMultiplayManager.CurrentRoom is not { IsJoined: true }, "the battle room to close", seconds: 30);
        ScreenWaits.WaitForScreen<GameScreenBase>(game, seconds: 60);
        game.RunSeconds(1);
        game.Shot($"event-stages-{stageId:X8}-after");
        closeDialogs(game);
    }

    /// <summary>The stage's record as the server has it now: the cached list is set aside so that the list is asked for again.</summary>
    private static QuestData ServerRecord(PlaytestGame game, uint stageId)
    {
        var world = stageId & 0xFFFF0000;
        (NetCacheQuestInfo.Instance.get(world, isLog: false) as CacheDataQuestWorld)?.setDarty(true);
        var list = new GetQuestListRequest(new GetQuestListRequest.RequestData { _worldId = world });
        list.request();
        game.WaitUntil(() => list.IsFinished, "the server's quest list", seconds: 30);
        return (list.IsSuccess ? list.Result?.questStageList.FirstOrDefault(stage => stage.stageId == stageId) : null)
            ?? game.Fail<QuestData>($"The server listed no record of stage {stageId:X8} after the flight.");
    }

    private static void closeDialogs(PlaytestGame game)
    {
        for (var waited = 0; waited < 40 && FwUISSManager.ScreenManager?.dialogStack.Any(dialog => dialog.isStarted && !dialog.isRequestDead) == true; waited++)
        {
            if (((string[])["OK", "Close"]).FirstOrDefault(isShown) is { } label)
                game.Click(label);
            game.RunSeconds(0.25f);
        }
    }

    private static bool isShown(string label) => ClickTargets.Find(label) is { } target && ClickTargets.HitAt(target.Point)?.Owner == target.Owner;
}
