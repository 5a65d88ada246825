using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;

namespace Lorvane.Playtest;

/// <summary>
/// The first quest with drones held by the base while the ship's guns hit them: just beside its rim, beside it with the ship flown
/// off so that the base stands high on the screen under the HUD's counts, and on its deck, ramming it across the field. The numbers
/// of those hits, like the drones' gauges, keep off the base and its docked ships, where the watch over the marks holds them, at
/// every frame of the game's own clock. Then a repair's number by the deck, pictured to be read against it.
/// </summary>
internal static class CloseFoeScenario
{
    /// <summary>Long enough at each spot for several hits' numbers to rise and for the watch's patience to run out were one to stay.</summary>
    private const float HoldSeconds = 2.5f;

    /// <summary>The longest a spot waits for its numbers, in the game's own time, the next drones' coming included.</summary>
    private const float MostSeconds = 30f;

    /// <summary>The fewest hits shown on the held drones that make the look worth having; the ship's guns mostly land more.</summary>
    private const int FewestNumbers = 3;

    /// <summary>How far past the deck's rim the drone stands beside the base, in world units.</summary>
    private const float BesideTheRim = 1.5f;

    /// <summary>How long the ship flies from its base toward the camera, in the game's own time.</summary>
    private const float FlyApartSeconds = 3f;

    /// <summary>How long the ship steers back toward its base to turn and face it.</summary>
    private const float TurnSeconds = 0.2f;

    /// <summary>A number drawn at this much of its colour or more stands at full strength.</summary>
    private const float FullStrength = 0.99f;

    /// <summary>How long the squad may take, in the game's own time, to mend on the base once the drones have hurt it.</summary>
    private const float RepairSeconds = 20f;

    /// <summary>How far inside the deck's rim the drone sits on the base, in world units.</summary>
    private const float OnTheDeck = -3f;

    [Scenario("marks-by-base", Description = "Holds drones beside the base, beside it high on the screen with the ship flown off, and on its deck in the first quest while the ship's guns hit them: their gauges and the numbers of their hits keep off the base and its ships; then a repair's number by the deck stands at full strength.")]
    private static void MarksByBase(PlaytestGame game)
    {
        var bot = BattleScenario.Launch(game, BattlePlan.StandStill, BattleLaunch.DefaultStage);
        var root = bot.Root;
        var strikeBase = root.ReplicatorManager?.SelfPlayer?.StrikeBase ?? game.Fail<InGameStrikeBase>("The battle has no base.");
        var marks = new MarkOverlapWatch(game);

        var beside = HoldBy(game, marks, "marks-foe-beside-base", () => toward(strikeBase, Vector3.Zero, BesideTheRim));
        // With the ship flown off toward the camera the base stands high on the screen, and a drone beside it on the ship's side
        // has its numbers rise into the base, with the HUD's counts just over it.
        var ship = FlyApart(game, root);
        var highUp = HoldBy(game, marks, "marks-foe-under-far-base", () => toward(strikeBase, ship.getPosition(), BesideTheRim));
        FlyBack(game, ship);
        // A drone held on the deck rams the base on across the field, as a foe sitting on it does: held on the side away from the
        // field's middle, it drives the base the long way, past the middle, with the ship's guns on it.
        var onTheBase = HoldBy(game, marks, "marks-foe-on-base", () => toward(strikeBase, strikeBase.getPosition() * 2f, OnTheDeck));
        Console.WriteLine($"Hits shown on drones beside the base: {beside}; beside it high on the screen: {highUp}; on its deck: {onTheBase}; no number stayed on the base or its ships.");
        RepairByTheDeck(game, marks);
    }

    /// <summary>
    /// Holds the drones one after another at the spot, each as long as it lives, for <see cref="HoldSeconds"/> of the game's own
    /// time and until a few of their hits have shown, watching the marks at every frame; how many hits showed. Only the hits of the
    /// player's own ship show a number.
    /// </summary>
    private static int HoldBy(PlaytestGame game, MarkOverlapWatch marks, string shot, Func<Vector3> spot)
    {
        // A hit on a foe whose number still pops adds to that number, so each figure that a number reads is a hit shown.
        HashSet<(InGameUIDamage3D, int)> numbers = [];
        var (start, pictured) = (Clock.PreciseTime, false);
        while (Clock.PreciseTime - start < HoldSeconds || (numbers.Count < FewestNumbers && Clock.PreciseTime - start < MostSeconds))
        {
            var drone = liveDrone(game);
            (drone._targetPos, drone._targetPosTimer) = (spot() with { Y = drone.getPosition().Y }, 1f);
            game.RunFrames(1);
            marks.look();
            foreach (var number in Scenes.FindAll<InGameUIDamage3D>())
            {
                if (number.isActive() && number.Hit.Unit is InGameEnemyBase)
                    numbers.Add((number, number.ShownNumber));
            }

            if (!pictured && numbers.Count >= FewestNumbers)
            {
                game.Shot(shot);
                pictured = true;
            }
        }

        if (numbers.Count < FewestNumbers)
            game.Fail($"The ship's guns showed {numbers.Count} hits on the drones held at {spot()}, too few to tell where their numbers go.");
        return numbers.Count;
    }

    /// <summary>
    /// The ships hurt by the drones mend on the base, and a repair's green number is pictured once it stands at full strength by
    /// the deck, where the player reads it against the deck and the floor.
    /// </summary>
    private static void RepairByTheDeck(PlaytestGame game, MarkOverlapWatch marks)
    {
        InGameUIDamage3D? repair = null;
        game.WaitUntil(() =>
        {
            marks.look();
            repair = Scenes.FindAll<InGameUIDamage3D>().FirstOrDefault(number =>
                number.isActive() && number.ShownType == InGameUIDamage3D.Type.Recovery && number.Hit.Unit is InGameStrikeShip);
            return repair?._num is { } digits && HudBlocks.shownAlpha(digits.Transform) >= FullStrength;
        }, "a repair's number on a ship at full strength", seconds: RepairSeconds);
        game.Shot("marks-repair-by-deck");
        Console.WriteLine($"A repair of {repair!.ShownNumber} stood at full strength by the deck.");
    }

    /// <summary>The ship undocks and flies toward the camera for a few seconds, so that its base stands high on the screen.</summary>
    private static InGameStrikeShip FlyApart(PlaytestGame game, InGameManager root)
    {
        var ship = root.ReplicatorManager?.SelfPlayer?.ControlStrikeShip ?? game.Fail<InGameStrikeShip>("The battle has no ship of the player's own.");
        var button = BattleHud.dashButton() ?? game.Fail<InGameUISeparationButton>("The HUD has no undock button.");
        game.WaitUntil(() => button.IsOn, "the undock button to be ready", seconds: 10);
        game.Tap((RectTransform)button.Transform);
        game.WaitUntil(() => !ship.isDocking(), "the ship to undock", seconds: 5);
        game.HoldKeys(new HashSet<Key> { Key.Down });
        game.RunSeconds(FlyApartSeconds);
        // Turned back to face the base, so that the ship's own guns, whose hits show numbers, reach the drones by it.
        game.HoldKeys(new HashSet<Key> { Key.Up });
        game.RunSeconds(TurnSeconds);
        game.HoldKeys(new HashSet<Key>());
        return ship;
    }

    /// <summary>The ship steers back to its base until it docks.</summary>
    private static void FlyBack(PlaytestGame game, InGameStrikeShip ship)
    {
        game.HoldKeys(new HashSet<Key> { Key.Up });
        game.WaitUntil(ship.isDocking, "the ship to dock on its base again", seconds: 10);
        game.HoldKeys(new HashSet<Key>());
    }

    /// <summary>
    /// The spot this far out from the base's rim on the side of <paramref name="point"/>, and for less than nought on its deck: the
    /// guns round the rim fire outward, past a foe at the deck's middle.
    /// </summary>
    private static Vector3 toward(InGameStrikeBase strikeBase, Vector3 point, float pastTheRim)
    {
        var disc = SquadDisc.ofBase(strikeBase);
        var way = new Vector3(point.X - disc.Middle.X, 0f, point.Z - disc.Middle.Z);
        way = way.Length > 1f ? way.Normalized : Vector3.Forward;
        return disc.Middle + (way * (disc.Radius + pastTheRim));
    }

    private static InGameEnemy liveDrone(PlaytestGame game)
    {
        InGameEnemy? found = null;
        game.WaitUntil(() =>
        {
            if (InGameEnemyManager.Instance is { } enemies)
            {
                for (var i = 0; i < enemies.getEnemyCount(); i++)
                {
                    if (i != enemies.getBossIndex() && InGameGraphicsManager.foeAt(enemies, i) != null && enemies.getEnemy(i) is InGameEnemy foe)
                        return (found = foe) != null;
                }
            }

            return false;
        }, "a drone in the fight", seconds: 30);
        return found!;
    }
}
