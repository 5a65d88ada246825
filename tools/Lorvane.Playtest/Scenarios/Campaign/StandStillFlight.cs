using System.Globalization;
using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.MasterData;

namespace Lorvane.Playtest;

/// <summary>
/// A pilot who lets go of the controls on a boss stage: the squad stays where it starts and only its guns fire. The boss must
/// win, by bringing the squad down or by holding out until the time is up; the pilot then retreats, and the battle ends on the
/// loss result.
/// </summary>
internal static class StandStillFlight
{
    /// <summary>Whether the stage ends only when its boss falls.</summary>
    public static bool IsBossStage(uint stageId) =>
        DataTableQuestStage._Data!.getRecordFromIndexKey(stageId, true)?.getClearConditionId() == QuestClearCondition.DefeatTheBoss;

    /// <summary>Flies the stage hands off and fails if the squad wins; returns the report's line.</summary>
    public static string Lose(PlaytestGame game, uint stageId)
    {
        BattleLaunch.StartSoloBattle(game, stageId, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
        var root = BattleScenario.WaitForFight(game);
        var bot = new BattleBot(game, root, BattlePlan.StandStill);
        bot.FlyUntilDecided();
        var progress = root.ReplicatorManager!.Progress!;
        var seconds = progress.ElapsedTime;
        game.Shot($"stand-still-{stageId:X8}-down");
        // Mostly the squad goes down; now and then the rear ship, least in the way of the boss's fire, sees the clock out.
        if (bot.Outcome is not ("GameOver" or "TimeUp"))
            game.Fail($"Standing still was to lose stage {stageId:X8}. {bot.Report()}");

        var rank = CampaignScenario.LeaveThroughResult(game, stageId, ResultCubes.ShownInHud());
        if (progress.GameResultType != InGameProgress.ResultType.GameOver)
            game.Fail($"The stand-still flight of {stageId:X8} ended on a {progress.GameResultType} result.");
        var how = bot.Outcome == "GameOver" ? "squad down" : "time up";
        return string.Create(CultureInfo.InvariantCulture, $"{CampaignScenario.stageName(stageId)} standing still: {how} after {seconds:0.0} s, loss result rank {rank}");
    }
}
