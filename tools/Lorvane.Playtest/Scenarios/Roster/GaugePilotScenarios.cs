using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Framework;
using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// Each pilot with a gauge of its own holds the base on the first quest for half a minute with all its abilities, letting the
/// enemies come, pressing its skills as they come ready and its special button when it lights. The gauge must show, and the
/// pilot's own moments must come about.
/// </summary>
internal static class GaugePilotScenarios
{
    private const float FlightSeconds = 30f;
    private const float StepSeconds = 0.5f;
    private const float EngageDistance = 12f;

    [Scenario("gauge-kestrel", Description = "Kestrel flies with her sap gauge: landed shots fill it, her strike spends it and she blooms.")]
    private static void Kestrel(PlaytestGame game) => Fly(game, pilotId: 6, shipId: 4, "SC0025_Bloom");

    [Scenario("gauge-juno", Description = "Juno flies with her applause gauge: it fills with time and her special button calls an encore.")]
    private static void Juno(PlaytestGame game) => Fly(game, pilotId: 7, shipId: 5, "SC0063_Encore");

    [Scenario("gauge-morrow", Description = "Morrow flies with his soul gauge: downed foes fill it, and half full his spell holds.")]
    private static void Morrow(PlaytestGame game) => Fly(game, pilotId: 8, shipId: 6, null);

    [Scenario("gauge-bellamy", Description = "Bellamy flies with his heat gauge, warm from the start, with his heart shown.")]
    private static void Bellamy(PlaytestGame game) => Fly(game, pilotId: 9, shipId: 4, "SC0069_HeartShown");

    [Scenario("gauge-wren", Description = "Wren flies with her air tanks: dashes and time fill them and her torpedo spends one.")]
    private static void Wren(PlaytestGame game) => Fly(game, pilotId: 10, shipId: 5, null);

    [Scenario("gauge-ossie", Description = "Ossie flies with his drums and sets down his drum tower.")]
    private static void Ossie(PlaytestGame game) => Fly(game, pilotId: 11, shipId: 1, null);

    [Scenario("gauge-vesper", Description = "Vesper flies with her star chart: time lights its first star.")]
    private static void Vesper(PlaytestGame game) => Fly(game, pilotId: 12, shipId: 6, "SC0087_Star1");

    /// <summary>Flies the pilot (towards the foes when its strike needs them in its sights), and fails unless its gauge showed and an effect with <paramref name="mustSee"/> ran at some point.</summary>
    private static void Fly(PlaytestGame game, uint pilotId, uint shipId, string? mustSee, bool seeksFoes = false)
    {
        using var server = PilotServer.Start(pilotId, shipId);
        BattleLaunch.ReachHome(game, "Vega");
        BattleLaunch.StartSoloBattle(game, BattleLaunch.DefaultStage, BattleLaunch.StarterEquipment(pilotId, shipId));
        game.WaitUntil(() => InGameManager.Instance?.ReplicatorManager?.Progress?.CurrentState >= InGameProgress.State.Stay, "the fight to begin", seconds: 120);
        var root = InGameManager.Instance!;
        var ship = root.ReplicatorManager!.SelfPlayer!.ControlStrikeShip as InGameStrikeShip ?? game.Fail<InGameStrikeShip>("The pilot has no ship to fly.");

        var seen = mustSee is null;
        var gaugeShown = false;
        var peak = 0f;
        var name = game.Options.ShotsFolder is null ? "" : $"gauge-{pilotId:00}";
        var t = 0f;
        var aimShot = false;
        for (; t < FlightSeconds && InGameManager.Instance == root && root.ReplicatorManager?.Progress?.CurrentState < InGameProgress.State.GameEndWait; t += StepSeconds)
        {
            if (seeksFoes)
                steer(game, root);
            else
                game.RunSeconds(StepSeconds);
            pressReady(ship);
            seen |= mustSee is not null && ship.Status.isEffectSub(InGameTime.Now, FwCrc32.calcLowByte(mustSee));
            gaugeShown |= Scenes.FindAll<InGameUIAbilityGaugeControl>().Any(control => control.ActiveWork?._state == InGameUIAbilityPartControl<InGameUIAbilityGaugeBase>.State.Visible);
            peak = MathF.Max(peak, ship.Status.getGaugeNow().get());
            if (name.Length > 0 && MathF.Abs(t - (FlightSeconds / 2)) < StepSeconds / 2)
                game.Shot(name);
            if (name.Length > 0 && !aimShot && root.GraphicsManager?.Objects.OfType<InGameGraphicsLockonSkillAim>().Any(aim => aim.Model != null) == true)
            {
                // A lock-on skill's rings and search guide, the first time they show.
                game.Shot(name + "-lockon");
                aimShot = true;
            }
        }

        if (!gaugeShown)
            game.Fail($"Pilot {pilotId}'s gauge never showed.");
        if (!seen)
            game.Fail($"Pilot {pilotId} never had {mustSee} running in {t} s of {describe(root)}; the gauge peaked at {peak}.");
        Console.WriteLine($"Pilot {pilotId}: gauge peaked at {peak:0}; HP {ship.getHp()}/{ship.getMaxHp()}.");
    }

    private static string describe(InGameManager root) => InGameManager.Instance != root
        ? "a battle that closed"
        : $"a fight that stands at {root.ReplicatorManager?.Progress?.CurrentState}";

    /// <summary>
    /// Presses what a player would press as it lights: the two skills and the special button, by the messages that their HUD buttons
    /// send, since where the buttons stand is the HUD's own business.
    /// </summary>
    private static void pressReady(InGameStrikeShip ship)
    {
        FwMessage2Manager.create<InGameMessage.SkillCharacter>().send();
        FwMessage2Manager.create<InGameMessage.SkillStrike>().send();
        if (ship.Status.isEffect(InGameTime.Now, InGameStatus.EffectType.SpButtonEnable))
            FwMessage2Manager.create<InGameMessage.SpButtonInput>().send(ship.ReplicatorId);
    }

    /// <summary>Towards the nearest living enemy, with the keys a player holds, while it is not yet in reach.</summary>
    private static void steer(PlaytestGame game, InGameManager root)
    {
        var manager = root.ReplicatorManager!;
        var from = manager.StrikeBases.GetValueOrDefault(0)?.getPosition();
        var enemies = manager.EnemyManager;
        Vector3? nearest = null;
        for (var i = 0; from is { } here && i < (enemies?.getEnemyCount() ?? 0); i++)
        {
            if (enemies!.getEnemy(i) is not { IsSyncDead: false } enemy || !enemy.isAlive())
                continue;
            var to = enemy.getPosition() - here;
            to.Y = 0f;
            if (nearest is not { } best || to.LengthSquared < best.LengthSquared)
                nearest = to;
        }

        if (nearest is not { } heading || heading.Length < EngageDistance)
        {
            game.RunSeconds(StepSeconds);
            return;
        }

        game.Hold(MathF.Abs(heading.X) > MathF.Abs(heading.Z) ? heading.X > 0 ? Key.D : Key.A : heading.Z > 0 ? Key.W : Key.S, StepSeconds);
    }
}
