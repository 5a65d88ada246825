using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Data;
using Lorvane.Game.MasterData;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network.Common;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A new pilot flies the whole campaign: every stage of the three worlds in their order, each opened by clearing the one before,
/// with the bot at the keys and nothing but what play has earned. It prints each stage's time, HP left and rank. Each boss stage
/// is first flown hands off, and the boss must beat a squad that stands still.
/// </summary>
internal static class CampaignScenario
{
    /// <summary>A lost stage is flown again, as a player would, this many times before the campaign gives up.</summary>
    private const int AttemptsPerStage = 5;

    /// <summary>When the campaign takes its picture of each fight.</summary>
    private const float MidFightSeconds = 15f;

    /// <summary>How long into a boss's fight the campaign takes its pictures of it: soon after it comes, and deep into its fight.</summary>
    private static readonly float[] BossPictureSeconds = [8f, 35f];

    [Scenario("campaign", Description = "A new pilot flies every battle stage of the campaign's worlds in order, printing time, HP left, rank and the boss's time and harm for each; standing still, it loses each boss stage and every stage of the second and third worlds, each boss stands over 30 s and hurts, its blows include blows on a spot and those show their warning mark before they fall, and every stage of the third world costs the squad life.")]
    private static void Campaign(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Nova");
        FlyStages(game, CampaignStages());
    }

    /// <summary>
    /// The campaign from one of its legs on: every stage before the leg's first, stories and all, is written down as cleared, as a pilot
    /// who had flown them would have it, and the pilot starts the game again to find it so.
    /// </summary>
    internal static void FlyLeg(PlaytestGame game, uint world, int firstStage, int stageCount)
    {
        BattleLaunch.ReachHome(game, "Nova");
        var leg = CampaignStages().Where(stage => worldNumber(stage) == world).Skip(firstStage - 1).Take(stageCount).ToList();
        if (leg.Count > 0)
            OpenAsFlown(game, leg[0]);
        FlyStages(game, leg);
    }

    /// <summary>
    /// Writes every campaign stage before the given one, stories and all, down as cleared, as a pilot who had flown them would have
    /// it, and starts the game again to find it so. Nothing is done for the first stage.
    /// </summary>
    internal static void OpenAsFlown(PlaytestGame game, uint stageId)
    {
        if (StagesBefore(stageId) is not { Count: > 0 } before)
            return;
        using (var db = ServerRows.Open(game))
        {
            foreach (var stage in before)
                ServerRows.SetStage(db, stage, QuestData.eClearStatus.Cleared, QuestData.eRank.B);
        }

        game.Restart();
        BattleLaunch.ReturnHome(game);
    }

    private static void FlyStages(PlaytestGame game, List<uint> stages)
    {
        if (stages.Count == 0)
            game.Fail("The content holds no campaign stage to fly.");
        Console.WriteLine($"The flight holds {stages.Count} battle stages.");

        var attacks = new EnemyAttackLog();
        var pictures = new FightPictures(game);
        List<string> flat = [];
        foreach (var stage in stages)
        {
            if (StandStillFlight.IsBossStage(stage) || AppDef.getWorldId(stage) >> 16 >= FirstTestingWorld)
                Console.WriteLine(StandStillFlight.Lose(game, stage));
            var run = FlyUntilCleared(game, stage, attacks, pictures);
            Console.WriteLine(run.Line);
            flat.AddRange(run.Flatness(stage));
            ReadOpenStories(game);
        }

        Console.WriteLine($"Enemy attacks seen: {string.Join(", ", attacks.Seen)}.");
        // Bosses draw each attack from their phase's list at random, so one flight need not see every kind: say which it missed.
        if (attacks.Missing.Any())
            Console.WriteLine($"No enemy made these attacks in this flight: {string.Join(", ", attacks.Missing)}.");
        if (attacks.Shapeless.Count > 0)
            game.Fail($"These enemy blows should hurt along their looks' shapes and hurt only where they stand: {string.Join(", ", attacks.Shapeless)}.");
        if (flat.Count > 0)
            game.Fail("The campaign is not worth flying: " + string.Join("; ", flat) + ".");
    }

    /// <summary>From this world on, a squad that never steers must lose every stage.</summary>
    private const uint FirstTestingWorld = 2;

    /// <summary>From this world on, the squad must lose part of its life on every stage, heals aside.</summary>
    private const uint FirstHurtingWorld = 3;

    /// <summary>Every boss must stand at least this long against the bot's squad.</summary>
    private const float BossMinSeconds = 30f;

    /// <summary>
    /// Opens a stage further along the campaign as it opens for a player: the bot clears every battle stage before it in order, and
    /// the stories on the way are read. Nothing is done for the first stage or for a stage outside the campaign.
    /// </summary>
    internal static void FlyTheWayTo(PlaytestGame game, uint stageId)
    {
        var before = CampaignStages().TakeWhile(stage => stage != stageId).ToList();
        if (before.Count == CampaignStages().Count)
            return;

        var attacks = new EnemyAttackLog();
        var pictures = new FightPictures(game);
        foreach (var stage in before)
        {
            Console.WriteLine("On the way: " + FlyUntilCleared(game, stage, attacks, pictures).Line);
            ReadOpenStories(game);
        }
    }

    /// <summary>The battle stages of the campaign's worlds, world by world and in each area's order.</summary>
    internal static List<uint> CampaignStages() =>
        [.. campaignRows().Where(stage => stage.content_id != (uint)AppDef.StageContent.Story).Select(stage => stage.stage_id)];

    /// <summary>A world counts as cleared once its story stages are read too, so the pilot reads each as soon as it opens.</summary>
    private static void ReadOpenStories(PlaytestGame game)
    {
        var quests = Lorvane.Game.Network.NetCacheQuestInfo.Instance;
        foreach (var story in campaignRows().Where(stage => stage.content_id == (uint)AppDef.StageContent.Story && quests.getQuestData(stage.stage_id) is { isClear: false }))
        {
            var read = new Lorvane.Game.Network.Quest.QuestReadStory(new() { _stageId = story.stage_id });
            read.request();
            game.WaitUntil(() => read.IsFinished, $"the story {story.stage_id:X8} to be read");
            if (!read.IsSuccess)
                game.Fail($"The story stage {story.stage_id:X8} could not be read.");
            Console.WriteLine($"Read the story stage {story.stage_label}.");
        }
    }

    /// <summary>
    /// Every campaign stage before the given one, stories and all, in the order a pilot clears them; from the game's own tables, or
    /// from <paramref name="stages"/>, for a game that only serves and has read none.
    /// </summary>
    internal static List<uint> StagesBefore(uint stageId, IEnumerable<DataRecordQuestStage>? stages = null) =>
        [.. campaignRows(stages).TakeWhile(stage => stage.stage_id != stageId).Select(stage => stage.stage_id)];

    private static IEnumerable<DataRecordQuestStage> campaignRows(IEnumerable<DataRecordQuestStage>? stages = null) => (stages ?? DataTableQuestStage._MasterTable!.All)
        .Where(stage => AppDef.getStageType(stage.stage_id) == AppDef.StageType.Quest && !AppDef.isHideWorld(AppDef.getWorldId(stage.stage_id)))
        .OrderBy(stage => stage.area_id).ThenBy(stage => stage.stage_id);

    private static StageRun FlyUntilCleared(PlaytestGame game, uint stageId, EnemyAttackLog attacks, FightPictures pictures)
    {
        StageRun? last = null;
        for (var attempt = 1; attempt <= AttemptsPerStage; attempt++)
        {
            last = Fly(game, stageId, attempt, attacks, pictures);
            if (last.Cleared)
                return last;
            Console.WriteLine(last.Line);
        }

        return game.Fail<StageRun>($"Stage {stageId:X8} was not cleared in {AttemptsPerStage} attempts: {last!.Line}");
    }

    private static StageRun Fly(PlaytestGame game, uint stageId, int attempt, EnemyAttackLog attacks, FightPictures pictures)
    {
        BattleLaunch.StartSoloBattle(game, stageId, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
        var root = BattleScenario.WaitForFight(game);
        // The stage's opening, where the base stood on the screen's foot under the skill buttons.
        game.Shot($"campaign-{stageId:X8}-start");
        var bot = new BattleBot(game, root, BattlePlan.Fight);
        var progress = root.ReplicatorManager!.Progress!;
        var pictured = false;
        var bossPictures = 0;
        var boss = new BossFightWatch();
        bot.Watch = () =>
        {
            attacks.look(root);
            boss.look(root);
            pictures.look(root);
            if (bossPictures < BossPictureSeconds.Length && boss.Seconds >= BossPictureSeconds[bossPictures])
                game.Shot($"campaign-{stageId:X8}-boss-{++bossPictures}");
            if (pictured || progress.ElapsedTime < MidFightSeconds)
                return;
            pictured = true;
            game.Shot($"campaign-{stageId:X8}-fight");
        };
        bot.FlyUntilDecided();

        var ships = root.ReplicatorManager.Players.Values.SelectMany(player => player.StrikeShips.OfType<InGameStrikeShip>()).ToList();
        var hp = ships.Sum(ship => (long)ship.getHp());
        var maxHp = ships.Sum(ship => (long)ship.getMaxHp());
        var cleared = progress.GameResultType == InGameProgress.ResultType.StageClear;
        var seconds = progress.ElapsedTime;
        var cubes = root.ReplicatorManager.BattleField?.getLocalBaseCubeCount() ?? 0;
        var hudCubes = ResultCubes.ShownInHud();
        game.Shot($"campaign-{stageId:X8}-end");
        var standing = cleared ? "" : standingEnemies(root);
        var rank = LeaveThroughResult(game, stageId, hudCubes);

        var name = DataTableQuestStage._Data!.getRecordFromIndexKey(stageId, true)?.stage_label ?? "";
        var bossLine = boss.Seconds is { } bossSeconds
            ? string.Create(CultureInfo.InvariantCulture, $", boss {bossSeconds:0.0} s dealing {boss.HpLost} HP with {boss.MarkedBlows} marked blows")
            : "";
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{stageName(stageId)} {name}{(attempt > 1 ? $" (attempt {attempt})" : "")}: {bot.Outcome} in {seconds:0.0} s, HP left {hp}/{maxHp} ({100.0 * hp / Math.Max(1, maxHp):0}%) after losing {boss.SquadHpLost}, {cubes} cubes, rank {rank}{bossLine}{standing}");
        return new StageRun(cleared, line, boss.SquadHpLost, boss.Seconds, boss.HpLost, boss.MarkedBlows, boss.UnwarnedBlows);
    }

    /// <summary>For a lost stage: what still stood, and where.</summary>
    internal static string standingEnemies(InGameManager root)
    {
        var enemies = root.ReplicatorManager?.EnemyManager;
        var standing = new List<string>();
        for (var i = 0; i < (enemies?.getEnemyCount() ?? 0); i++)
        {
            if (enemies!.getEnemy(i) is { IsSyncDead: false } enemy && enemy.isAlive())
            {
                var at = enemy.getPosition();
                standing.Add(string.Create(CultureInfo.InvariantCulture, $"{enemy.getName()} at ({at.X:0}, {at.Z:0})"));
            }
        }

        return standing.Count == 0 ? "" : "; still standing: " + string.Join(", ", standing);
    }

    internal static string stageName(uint stageId) => $"{worldNumber(stageId)}-{stageId & 0xFF}";

    internal static uint worldNumber(uint stageId) => AppDef.getWorldId(stageId) >> 16;

    /// <summary>
    /// Waits for the result to count up, then clicks through its panels and dialogs until the battle scene has gone. The HUD's
    /// cube count is read to the last, for after a clear the base still takes the cubes that fall into it, and the result counts
    /// those too.
    /// </summary>
    internal static string LeaveThroughResult(PlaytestGame game, uint stageId, string? hudCubes = null)
    {
        InGameResult? result = null;
        for (var waited = 0; (result = Scenes.FindAll<InGameResult>().FirstOrDefault()) is not { ResultUI: not null }; waited++)
        {
            if (hudCubes != null)
                hudCubes = ResultCubes.ShownInHud() ?? hudCubes;
            // A squad that is down is offered a paid relaunch: the campaign spends nothing that play has not earned, so it retreats.
            if (openDialog() is { } offer && ClickTargets.Find("Retreat") is not null)
            {
                game.RunSeconds(0.5f);
                game.Click("Retreat");
                game.WaitUntil(() => openDialog() != offer, "the relaunch offer to close", seconds: 10);
            }
            else if (openDialog() is { } confirm && (ClickTargets.Find("Yes") ?? ClickTargets.Find("OK")) is not null)
            {
                game.RunSeconds(0.5f);
                game.Click(ClickTargets.Find("Yes") is not null ? "Yes" : "OK");
                game.WaitUntil(() => openDialog() != confirm, "the retreat to be confirmed", seconds: 10);
            }

            if (waited > 600)
            {
                game.Shot("campaign-no-result");
                game.Fail($"The result did not come: {battleState()}.");
            }

            game.RunSeconds(0.1f);
        }

        // The world's set and sky as the result's camera films the squad, before the score's panels cover most of it.
        game.WaitUntil(() => result!.CurrentState != InGameResult.State.In, "the result's opening", seconds: 30);
        game.Shot($"campaign-{stageId:X8}-result-set");
        game.WaitUntil(() => result!.ResultUI!.Score.CurrentState == InGameResultScoreUI.State.End, "the result's rank", seconds: 30);
        var rank = result!.ResultUI!.Score.ShownRank?.ToString() ?? "none";
        ResultCubes.Check(game, result, hudCubes, $"the result of {stageName(stageId)}");
        game.RunSeconds(0.5f);
        game.Shot($"campaign-{stageId:X8}-result");
        var coinsChecked = false;
        for (var waited = 0; Scenes.FindAll<InGameSceneController>().Any(); waited++)
        {
            if (!coinsChecked && result.ResultUI?.Reward.CurrentState > InGameResultRewardUI.State.Init)
            {
                ResultCoins.Check(game, result, $"the result of {stageName(stageId)}");
                coinsChecked = true;
            }

            if (waited > 600)
            {
                game.Shot("campaign-result-stuck");
                game.Fail($"The result did not let the pilot leave: {battleState()}, result {result.CurrentState}.");
            }

            if (openDialog() is { } notice && ClickTargets.Find("OK") is not null)
            {
                // A dialog takes a moment to open over the result before its button can be reached.
                game.RunSeconds(0.5f);
                game.Click("OK");
                game.WaitUntil(() => openDialog() != notice, "the result's notice to close", seconds: 10);
            }
            else if (ClickTargets.Find("Leave room") is not null)
                game.Click("Leave room");
            else if (ClickTargets.Find("Next") is not null)
                game.Click("Next");
            game.RunSeconds(0.2f);
        }

        game.WaitUntil(() => FwMultiplayManager.CurrentRoom is not { IsJoined: true }, "the battle room to close", seconds: 30);
        // The result leads back to the map of the stage just flown.
        ScreenWaits.WaitForScreen<GameScreenBase>(game, seconds: 60);
        dismissDialogs(game);
        return rank;
    }

    /// <summary>What the home hub says on the way back (a new rank, a notice) is read and closed.</summary>
    private static void dismissDialogs(PlaytestGame game)
    {
        for (var waited = 0; waited < 40; waited++)
        {
            game.RunSeconds(0.25f);
            if (openDialog() is null)
                return;
            if (ClickTargets.Find("OK") is not null)
            {
                game.RunSeconds(0.5f);
                game.Click("OK");
            }
            else if (ClickTargets.Find("Close") is not null)
                game.Click("Close");
        }

        game.Shot("campaign-dialog-stuck");
        game.Fail("A dialog on the way home would not close.");
    }

    private static GameDialogBase? openDialog() =>
        FwUISSManager.ScreenManager?.dialogStack.FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead);

    private static string battleState() =>
        $"battle {InGameManager.Instance?.ReplicatorManager?.Progress?.CurrentState}, scene {Scenes.FindAll<InGameSceneController>().FirstOrDefault()?._state}, members "
        + string.Join(", ", (FwMultiplayManager.CurrentRoom?.Members ?? []).Select(member => member.getProperty<InGameLobby.MemberProperty>()?.State.ToString() ?? "none"));

    private sealed record StageRun(bool Cleared, string Line, long HpLost, float? BossSeconds, long BossHpLost, int BossMarkedBlows, int BossUnwarnedBlows)
    {
        /// <summary>What makes a cleared stage too easy to be worth flying, stage by stage.</summary>
        public IEnumerable<string> Flatness(uint stageId)
        {
            var name = stageName(stageId);
            if (BossSeconds is { } seconds && seconds <= BossMinSeconds)
                yield return string.Create(CultureInfo.InvariantCulture, $"the boss of {name} fell in {seconds:0.0} s");
            if (BossSeconds is not null && BossHpLost <= 0)
                yield return $"the boss of {name} never hurt the squad";
            // A boss telegraphs: some of its blows strike a marked spot of floor that a watchful squad can leave.
            if (BossSeconds is not null && BossMarkedBlows == 0)
                yield return $"the boss of {name} struck no marked spot";
            if (StandStillFlight.IsBossStage(stageId) && BossSeconds is null)
                yield return $"the boss of {name} never showed";
            if (BossUnwarnedBlows > 0)
                yield return $"{BossUnwarnedBlows} of the {BossMarkedBlows} marked blows of the boss of {name} fell before their mark was seen";
            if (AppDef.getWorldId(stageId) >> 16 >= FirstHurtingWorld && HpLost <= 0)
                yield return $"{name} was cleared with no life lost";
        }
    }
}
