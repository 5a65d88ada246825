using Lorvane.Game.Battle;
using Lorvane.Game.Framework;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The second marker of the first flight reached by the base rather than by the ship: the pilot docks on the base from behind and
/// drives it onto the ring, so that the ring lies under the deck while the ship, on the deck's rim, stands beside it. The lesson
/// must take that as reached, as it takes a ship that flies onto the ring.
/// </summary>
internal static class FirstFlightStandScenario
{
    /// <summary>The lesson's step that waits for the marker in the hub, beside the base.</summary>
    private const int HubMarkerStep = 14;

    /// <summary>
    /// Where the base is let go, its middle this far short of the ring's; it rolls on a little, to stand with the ring under its
    /// deck of 6.2 and its ship, 2.6 behind its middle, off the ring.
    /// </summary>
    private const float StandShort = 5.5f;

    /// <summary>How far south of the marker the base drives across, its ship on the back of the deck well off the ring.</summary>
    private const float BelowMarker = 12f;

    /// <summary>A moment to come to rest after a leg.</summary>
    private const float SettleSeconds = 0.3f;

    /// <summary>Farther than this from the ring's middle a ship or a base has not reached it.</summary>
    private const float Reach = 5f;

    /// <summary>How long the lesson may take to see the base on its marker.</summary>
    private const float NoticeSeconds = 2f;

    /// <summary>A steering leg that takes longer than this has met a wall.</summary>
    private const float LegSeconds = 20f;

    // The lane's end below the hub, and the line the ship flies east along the hub's south side, well clear of the marker.
    private const float LaneX = -125f;
    private const float SouthLineZ = -68f;

    [Scenario("first-flight-stand", Description = "A new pilot docks on the base in the first flight's hub, drives it onto the second marker with the ship on the deck's rim beside the ring, and the lesson moves on as the base stands there.")]
    private static void FirstFlightStand(PlaytestGame game)
    {
        FirstRunScenario.Boot(game);
        FirstRunScenario.AgreeToTerms(game);
        WaitForScreen<TitleTopScreen>(game, screen => screen.currentState == TitleTopScreen.eState.InputWait);
        game.RunSeconds(1);
        game.Click("Click to launch");
        var notice = WaitForDialog<GeneralDialog>(game);
        game.Click("OK");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(notice), "the notice to close");
        FirstRunScenario.WatchTheOpening(game);
        FirstRunScenario.ReadTheFirstStory(game);

        var pilot = new FirstFlightPilot(game);
        pilot.FlyLesson(() => pilot.Script is { CurrentStep: >= HubMarkerStep });
        var script = pilot.Script!;
        // The ring shows a frame after the step turns: at a low frame rate the first look at that step found none.
        game.WaitUntil(() => Scenes.FindAll<InGameMarkerModel>().Any(model => model.SceneObject.IsActiveInTree), "the hub's marker to show", seconds: 3);
        var marker = Scenes.FindAll<InGameMarkerModel>().FirstOrDefault(model => model.SceneObject.IsActiveInTree)?.Transform.Position
            ?? game.Fail<Vector3>("The hub's marker does not show.");
        var player = InGameManager.Instance?.ReplicatorManager?.SelfPlayer ?? game.Fail<InGamePlayer>("The flight has no player.");
        var ship = player.ControlStrikeShip!;
        var strikeBase = player.StrikeBase!;

        // Round the marker to the base's back: up the lane, east along the hub's south side, and north into the base.
        Drive(game, ship.getPosition, Key.Up, at => at.Y >= SouthLineZ, "the ship to the lane's end");
        Drive(game, ship.getPosition, Key.Right, at => at.X >= strikeBase.getPosition().X, "the ship below the base");
        Drive(game, ship.getPosition, Key.Up, _ => ship.isDocking(), "the ship into the base");
        game.WaitUntil(() => strikeBase.getDockingPos(ship) != InGameDef.DockingPos.__Count__, "the ship to dock", seconds: 5);
        if (strikeBase.getDockingPos(ship) != InGameDef.DockingPos.Back)
            game.Fail($"The ship that came in from behind docked at {strikeBase.getDockingPos(ship)}, not at the base's back.");
        if (script.CurrentStep != HubMarkerStep)
            game.Fail($"The lesson left its marker at step {script.CurrentStep} before the base came to it.");

        // The base drives round below the marker and then north onto it, its ship trailing on the back of the deck.
        Drive(game, strikeBase.getPosition, Key.Down, at => at.Y <= marker.Z - BelowMarker, "the base south");
        Drive(game, strikeBase.getPosition, Key.Left, at => at.X <= marker.X, "the base below the marker");
        Drive(game, strikeBase.getPosition, Key.Up, at => at.Y >= marker.Z - StandShort || script.CurrentStep != HubMarkerStep, "the base onto the marker");
        game.Shot("first-flight-stand");

        var baseOff = Vector2.Distance(Flat(strikeBase.getPosition()), new(marker.X, marker.Z));
        var shipOff = Vector2.Distance(Flat(ship.getPosition()), new(marker.X, marker.Z));
        var end = Clock.Uptime + TimeSpan.FromSeconds(NoticeSeconds);
        game.WaitUntil(() => script.CurrentStep != HubMarkerStep || Clock.Uptime >= end, "the lesson to look at the marker", seconds: NoticeSeconds + 5);
        if (script.CurrentStep == HubMarkerStep)
            game.Fail($"The base stands {baseOff:0.0} from the marker's middle, the ring under its deck, with its ship {shipOff:0.0} off; after {NoticeSeconds} s the lesson still waits there.");
        if (baseOff > Reach && shipOff > Reach)
            game.Fail($"The lesson moved on with the base {baseOff:0.0} and the ship {shipOff:0.0} from the marker.");
        Console.WriteLine($"The base reached the hub's marker {baseOff:0.0} from its middle, its ship {shipOff:0.0} off.");

        // The rest of the lesson flies as ever from a base left on the marker.
        pilot.FlyLesson(() => TutorialManager.Instance.phase != TutorialManager.ePhase.Phase001);
    }

    /// <summary>
    /// Holds one arrow key until <paramref name="arrived"/> holds of the position, then lets go: one axis at a time, so the other
    /// stays as it was. A leg that takes too long has met a wall, and fails.
    /// </summary>
    private static void Drive(PlaytestGame game, Func<Vector3> at, Key key, Func<Vector2, bool> arrived, string leg)
    {
        var end = Clock.Uptime + TimeSpan.FromSeconds(LegSeconds);
        game.HoldKeys(new HashSet<Key> { key });
        while (!arrived(Flat(at())))
        {
            if (Clock.Uptime >= end)
                game.Fail($"Steering {leg} did not arrive within {LegSeconds} s: it stands at {Flat(at())}.");
            game.RunFrames(1);
        }

        game.HoldKeys(new HashSet<Key>());
        game.RunSeconds(SettleSeconds);
    }

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Z);
}
