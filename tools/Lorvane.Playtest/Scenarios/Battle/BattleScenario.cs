using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>A pilot flies a quest alone, steered by a bot that only presses the keys a player would, until the fight is decided.</summary>
internal static class BattleScenario
{
    [Scenario("battle", Description = "A pilot flies a quest alone (--stage ID, the first quest by default; for a later one the bot first clears those before it) and plays it to a clear, which the server records, on the first seed of stage-clears.")]
    private static void Battle(PlaytestGame game)
    {
        // However the flights before it drew, the stage is flown as stage-clears flies it first.
        var bot = Launch(game, BattlePlan.Fight, game.Options.Stage ?? BattleLaunch.DefaultStage, StageClearsScenario.Seeds[0]);
        bot.FlyUntilDecided();
        game.Shot("battle-end");
        Console.WriteLine(bot.Report());
        Expect(game, bot, "StageClear");
        ClearRecorded.Expect(game, bot.Root);
    }

    [Scenario("battle-continue", Description = "A pilot fights until the quest's boss is out, keeps away from it until the time is nearly up, fights until it runs out, reads the offer a while, continues with the clock wound back, downs the boss seconds later and is paid the clear.")]
    private static void BattleContinue(PlaytestGame game)
    {
        var bot = Launch(game, BattlePlan.Fight);
        var bossOut = false;
        bot.Watch = () =>
        {
            if (!bossOut && isBossOut(bot.Root))
                (bossOut, bot.Plan) = (true, BattlePlan.Evade);
            if (bot.Plan == BattlePlan.Evade && isTimeToFight(bot.Root))
                bot.Plan = BattlePlan.Fight;
        };
        bot.FlyUntilDecided();
        Console.WriteLine(bot.Report());
        Expect(game, bot, "TimeUp");
        var firstClock = bot.Root.ReplicatorManager!.Progress!.ElapsedMicroseconds / 1_000_000;

        BattleContinueDialogs.Continue(game, bot.Root, readSeconds: OfferReadSeconds);
        game.Shot("battle-continued");
        bot.Watch = null;
        bot.Plan = BattlePlan.Fight;
        bot.FlyUntilDecided();
        game.Shot("battle-end");
        Console.WriteLine(bot.Report());
        Expect(game, bot, "StageClear");
        ExpectNoFoeLeftAtTheClear(game, bot.Root);
        ExpectSoonAfterContinue(game, bot);
        QuestScenario.LeaveResult(game, checkTime: true, continues: 1, flownBefore: firstClock);
    }

    /// <summary>Long enough at the continue's offer that a Time line counting the wait reads seconds more than the flight.</summary>
    private const float OfferReadSeconds = 12;

    /// <summary>
    /// Back in the fight with so little time left that the time runs out with the boss worn but standing; a continue then gives the
    /// squad the whole clock again to finish it off in seconds.
    /// </summary>
    private static bool isTimeToFight(InGameManager root) =>
        root.ReplicatorManager?.Progress is { } progress && progress.RemainMicroseconds <= FightSecondsBeforeTimeUp * 1_000_000L;

    private static bool isBossOut(InGameManager root) =>
        root.ReplicatorManager?.EnemyManager is { } enemies && enemies.getBossIndex() >= 0
        && enemies.getEnemy(enemies.getBossIndex()) is { IsSyncDead: false } boss && boss.isAlive();

    /// <summary>Well short of what the squad takes to down the opening stage's boss and its escort.</summary>
    private const int FightSecondsBeforeTimeUp = 24;

    /// <summary>
    /// The clear must come sooner after the continue than the stage can be cleared from its start, the server's rounding aside: in
    /// that order the renewed clock keeps more time left than one clock would allow, and the server once refused such a clear.
    /// </summary>
    private static void ExpectSoonAfterContinue(PlaytestGame game, BattleBot bot)
    {
        var progress = bot.Root.ReplicatorManager!.Progress!;
        var least = bot.Root.ResourceManager?.QuestStage?.getLeastClearTime() ?? game.Fail<uint>("The battle has no quest stage.");
        if (progress.ElapsedTime >= least - ServerRoundingSeconds)
            game.Fail($"The boss took {progress.ElapsedTime:0.0} s to fall after the continue, not under the stage's least of {least} s. {bot.Report()}");
    }

    /// <summary>
    /// Under MISSION CLEAR the foes that were shot down have fallen and gone, the boss with its gauge and its shadow: the boss whose
    /// fall won the fight stood on with an empty gauge, and later left its round shadow on the deck where it fell.
    /// </summary>
    /// <param name="shot">The name of the clear's pictures, which a room's players tell apart by their own names.</param>
    internal static void ExpectNoFoeLeftAtTheClear(PlaytestGame game, InGameManager root, string shot = "battle-clear")
    {
        game.RunSeconds(FallSeconds);
        var enemies = root.ReplicatorManager?.EnemyManager;
        var left = Enumerable.Range(0, enemies?.getEnemyCount() ?? 0).Select(index => enemies!.getEnemy(index))
            .Count(enemy => enemy is InGameEnemy { } standing && standing.isDowned() && standing.CurrentState < InGameEnemy.State.Dead);
        var bossGauge = root.UIManager?.UIController?._bossHpGauge;
        if (left > 0 || bossGauge?.SceneObject.IsActiveInTree == true)
        {
            game.Shot($"{shot}-foes");
            game.Fail($"{FallSeconds} s into the clear, {left} foes shot down still stand, the boss's gauge {(bossGauge?.SceneObject.IsActiveInTree == true ? "with them" : "gone")}.");
        }

        // Nor does the boss stand, nor any copy that it split into.
        List<BossBody> bosses = [];
        if (enemies != null)
            InGameGraphicsManager.bossBodies(enemies, bosses);
        if (bosses.Count > 0)
        {
            game.Shot($"{shot}-boss");
            game.Fail($"{FallSeconds} s into the clear, {bosses.Count} of the boss's bodies still stand, the last at ({bosses[^1].Foot.X:0}, {bosses[^1].Foot.Z:0}).");
        }

        // What a player sees of them: a boss is drawn on once it has fallen, and its body, or its round shadow, stood where it fell.
        List<Vector3> fallen = [.. Enumerable.Range(0, enemies?.getEnemyCount() ?? 0).Select(index => enemies!.getEnemy(index))
            .OfType<InGameEnemy>().Where(enemy => !enemy.isAlive()).Select(enemy => enemy.getPosition())];
        bool whereOneFell(Transform drawn) =>
            fallen.Any(at => Vector2.Distance(new(at.X, at.Z), new(drawn.Position.X, drawn.Position.Z)) < FallenReach);
        if (Scenes.FindAll<InGameEnemyModel>().FirstOrDefault(model => model.SceneObject.IsActiveInTree && bodyScale(model) > FallenBodyScale
            && whereOneFell(model.Transform)) is { } body)
        {
            game.Shot($"{shot}-body");
            game.Fail($"{FallSeconds} s into the clear, the body of a foe still stands at {bodyScale(body):0.00} of its size where it fell, at ({body.Transform.Position.X:0}, {body.Transform.Position.Z:0}).");
        }

        if (Scenes.FindAll<BlobShadow>().FirstOrDefault(shadow => shadow.Enabled && shadow.SceneObject.IsActiveInTree && shadow.Bounds.Size.X > 0f
            && whereOneFell(shadow.Transform)) is { } shadowLeft)
        {
            game.Shot($"{shot}-shadow");
            game.Fail($"{FallSeconds} s into the clear, a shadow {shadowLeft.Bounds.Size.X:0.0} across still lies where a foe fell, at ({shadowLeft.Transform.Position.X:0}, {shadowLeft.Transform.Position.Z:0}).");
        }

        game.Shot(shot);
    }

    /// <summary>How near to where a foe fell its model and its shadow lie.</summary>
    private const float FallenReach = 0.5f;

    /// <summary>A foe's fall shrinks its body to nothing; one drawn larger than this still stands.</summary>
    private const float FallenBodyScale = 0.5f;

    /// <summary>How large a foe's model draws its body, the node that its clips move, under the model's holder and its look.</summary>
    private static float bodyScale(InGameEnemyModel model) => bodyOf(model.Transform)?.LocalScale.Y ?? 0f;

    private static Transform? bodyOf(Transform node)
    {
        foreach (var child in node.Children)
        {
            if ((child.SceneObject.Name == "Body" ? child : bodyOf(child)) is { } body)
                return body;
        }

        return null;
    }

    /// <summary>A downed foe's fall and its burst, with time to spare.</summary>
    private const float FallSeconds = 2.5f;

    /// <summary>The server counts whole seconds and the battle rounds its time left up.</summary>
    private const int ServerRoundingSeconds = 2;

    [Scenario("battle-time-up", Description = "A pilot keeps out of every enemy's reach until the quest's time runs out, and retreats.")]
    private static void BattleTimeUp(PlaytestGame game)
    {
        var bot = Launch(game, BattlePlan.Evade);
        bot.FlyUntilDecided();
        game.Shot("battle-end");
        Console.WriteLine(bot.Report());
        Expect(game, bot, "TimeUp");
        BattleContinueDialogs.Retreat(game, bot.Root);

        InGameResult? result = null;
        game.WaitUntil(() => (result = Scenes.FindAll<InGameResult>().FirstOrDefault())?.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End,
            "the lost battle's score to count up", seconds: 90);
        game.RunSeconds(0.5f);
        game.Shot("battle-time-up-result");
        LossWords.Check(game, result!, bot.Root.StageId, LossWords.TimeUpRetreated, "The pilot's result");
    }

    /// <summary>The pilot who flies each of these battles.</summary>
    internal const string PilotName = "Vega";

    /// <summary>A registered pilot at home launches the quest alone and the bot takes the controls once the fight begins.</summary>
    private static BattleBot Launch(PlaytestGame game, BattlePlan plan) => Launch(game, plan, game.Options.Stage ?? BattleLaunch.DefaultStage);

    /// <param name="seed">Where the battle's draws start, or null to go on from the flights before it.</param>
    internal static BattleBot Launch(PlaytestGame game, BattlePlan plan, uint stageId, ulong? seed = null)
    {
        BattleLaunch.ReachHome(game, PilotName);
        CampaignScenario.FlyTheWayTo(game, stageId);
        if (seed is { } start)
            StageClearsScenario.SeedDraws(start);
        BattleLaunch.StartSoloBattle(game, stageId, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
        var root = WaitForFight(game);
        game.Shot("battle-start");
        return new BattleBot(game, root, plan);
    }

    private static void Expect(PlaytestGame game, BattleBot bot, string outcome)
    {
        if (bot.Outcome != outcome)
            game.Fail($"The fight was to end in {outcome}. {bot.Report()}");
    }

    /// <summary>Where the battle scene and its progress stand, for a failure report.</summary>
    internal static string describe() =>
        Scenes.FindAll<InGameSceneController>().FirstOrDefault() is { } scene
            ? $"the scene stands in {scene._state}, the progress in {InGameManager.Instance?.ReplicatorManager?.Progress?.CurrentState.ToString() ?? "none"}, the room is {(Lorvane.Game.Multiplay.FwMultiplayManager.CurrentRoom?.IsJoined == true ? "joined" : "lost")}"
            : "the battle scene has no controller";

    /// <summary>The battle has loaded on every member and its ships are in play.</summary>
    internal static InGameManager WaitForFight(PlaytestGame game)
    {
        InGameManager? root = null;
        for (var waited = 0; (root = InGameManager.Instance) is not { } found || !found.isScriptReady(); waited++)
        {
            if (waited > 1200)
                game.Fail($"The battle did not load: {describe()}.");
            game.RunSeconds(0.1f);
        }

        game.WaitUntil(() => root!.ReplicatorManager?.Progress?.CurrentState >= InGameProgress.State.Stay, "the fight to begin", seconds: 60);
        if (!Lorvane.Game.DevTools.DeveloperMode.isOn && (Scenes.FindAll<Lorvane.Game.DevTools.InGameDebugWindow>().Any(host => host.debugWindow != null) || root!.ReplicatorManager?.Debug != null))
            game.Fail("A player's battle has developer tools.");
        return root!;
    }
}
