using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>A pilot flies a quest alone, steered by a bot that only presses the keys a player would, until the fight is decided.</summary>
internal static class BattleScenario
{
    [Scenario("battle", Description = "A pilot flies a quest alone (--stage ID, the first quest by default) until it is cleared, lost or out of time.")]
    private static void Battle(PlaytestGame game)
    {
        var stageId = game.Options.Stage ?? BattleLaunch.DefaultStage;
        BattleLaunch.ReachHome(game, "Vega");
        BattleLaunch.StartSoloBattle(game, stageId, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));

        var root = WaitForFight(game);
        game.Shot("battle-start");
        var bot = new BattleBot(game, root);
        bot.FlyUntilDecided();
        game.Shot("battle-end");
        Console.WriteLine(bot.Report());
    }

    private static string describe() =>
        Scenes.FindAll<InGameSceneController>().FirstOrDefault() is { } scene
            ? $"the scene stands in {scene._state}, the room is {(Lorvane.Game.Multiplay.FwMultiplayManager.CurrentRoom?.IsJoined == true ? "joined" : "lost")}"
            : "the battle scene has no controller";

    /// <summary>The battle has loaded on every member and its ships are in play.</summary>
    private static InGameManager WaitForFight(PlaytestGame game)
    {
        InGameManager? root = null;
        for (var waited = 0; (root = InGameManager.Instance) is not { } found || !found.isScriptReady(); waited++)
        {
            if (waited > 1200)
                game.Fail($"The battle did not load: {describe()}.");
            game.RunSeconds(0.1f);
        }

        game.WaitUntil(() => root!.ReplicatorManager?.Progress?.CurrentState >= InGameProgress.State.Stay, "the fight to begin", seconds: 60);
        return root!;
    }
}

/// <summary>
/// Steers the base towards the nearest enemy with the arrow keys and lets the ships' guns do the rest. It looks at the battle only to
/// choose a direction, as a player looks at the screen.
/// </summary>
internal sealed class BattleBot(PlaytestGame game, InGameManager root)
{
    private const float SteerSeconds = 0.5f;

    /// <summary>How near the bot closes before it lets the guns work.</summary>
    private const float EngageDistance = 12f;

    private InGameProgress Progress => root.ReplicatorManager!.Progress!;

    private bool IsDecided => Progress.CurrentState >= InGameProgress.State.GameEndWait || InGameManager.Instance != root;

    /// <summary>Flies until the fight is decided: the stage cleared, the squad down, or the time up.</summary>
    public void FlyUntilDecided()
    {
        var limit = Math.Max(30f, Progress.QuestLimitTime + 60f);
        var start = Clock.Uptime;
        while (!IsDecided)
        {
            if ((Clock.Uptime - start).TotalSeconds > limit)
                game.Fail($"The fight was not decided within {limit} s of play.");
            steer();
        }

        Outcome = Progress.CurrentState == InGameProgress.State.GameOver
            ? Progress.RemainMicroseconds < 1 ? "TimeUp" : "GameOver"
            : Progress.GameResultType.ToString();
    }

    private void steer()
    {
        if (target() is not { } heading)
        {
            game.RunSeconds(SteerSeconds);
            return;
        }

        var key = MathF.Abs(heading.X) > MathF.Abs(heading.Z)
            ? heading.X > 0 ? Key.D : Key.A
            : heading.Z > 0 ? Key.W : Key.S;
        game.Hold(key, SteerSeconds);
    }

    /// <summary>From the base to the nearest living enemy, when it is not yet within reach.</summary>
    private Vector3? target()
    {
        var manager = root.ReplicatorManager!;
        if (manager.StrikeBases.GetValueOrDefault(0) is not { } strikeBase || manager.EnemyManager is not { } enemies)
            return null;
        var from = strikeBase.getPosition();
        Vector3? nearest = null;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (enemies.getEnemy(i) is not { IsSyncDead: false } enemy || !enemy.isAlive())
                continue;
            var to = enemy.getPosition() - from;
            to.Y = 0f;
            if (nearest is not { } best || to.LengthSquared < best.LengthSquared)
                nearest = to;
        }

        return nearest is { } found && found.Length > EngageDistance ? found : null;
    }

    /// <summary>How the fight ended, as the report tells it.</summary>
    public string? Outcome { get; private set; }

    public string Report()
    {
        var manager = root.ReplicatorManager!;
        var ships = string.Join(", ", manager.Players.Values
            .SelectMany(player => player.StrikeShips.OfType<InGameStrikeShip>())
            .Select(ship => $"{ship.StartPos} {ship.getHp()}/{ship.getMaxHp()}"));
        var elapsed = Progress.ElapsedTime.ToString("0.0", CultureInfo.InvariantCulture);
        return $"Stage {root.StageId:X8}: {Outcome ?? Progress.GameResultType.ToString()} after {elapsed} s; HP left: {ships}; "
            + $"enemies down: {manager.EnemyManager?.getAllDeadCount() ?? 0} of {manager.EnemyManager?.getCountToClearStage() ?? 0}.";
    }
}
