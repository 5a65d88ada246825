using Lorvane.Game.Battle;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.Talk;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// Flies the first flight as a new player would: reads each tip and closes it, picks the pad, steers the lead ship to each marker
/// with the arrow keys, closes on the enemies until the guns have done their work, and clicks through the result. It looks at the
/// battle only to choose a direction, as a player looks at the screen.
/// </summary>
internal sealed class FirstFlightPilot(PlaytestGame game)
{
    private const float SteerSeconds = 0.25f;
    private const float TapSeconds = 0.06f;
    private const float FireSeconds = 0.3f;
    private const float EngageDistance = 16f;
    private const float FlightLimitSeconds = 900f;

    // Where the lesson sends the lead ship at the steps that wait on a marker or the cube, by way of the gates between the bays.
    private static readonly Dictionary<int, Vector3[]> Routes = new()
    {
        [5] = [new(-125f, 0f, -170f)],
        [14] = [new(-125f, 0f, -60f), new(-20f, 0f, -55f)],
        [21] = [new(60f, 0f, -50f), new(90f, 0f, 110f)],
        [24] = [new(90f, 0f, 170f), new(90f, 0f, 250f)],
    };

    private const float WaypointReach = 6f;

    private int _routeStep = -1;
    private int _waypoint;

    private readonly HashSet<string> _shots = [];

    public InGameTutorialScript? Script => Scenes.FindAll<InGameTutorialSceneController>().FirstOrDefault()?.Script;

    /// <summary>Waits for the lesson to begin, then flies it until the battle's scene has handed over to the tutorial scene.</summary>
    public void FlyLesson(Func<bool> isOver)
    {
        game.WaitUntil(() => Script is { CurrentStep: >= 2 }, "the first flight to begin", seconds: 180);
        var start = Clock.Uptime;
        while (!isOver())
        {
            if ((Clock.Uptime - start).TotalSeconds > FlightLimitSeconds)
                game.Fail($"The first flight did not end within {FlightLimitSeconds} s; the lesson stands at step {Script?.CurrentStep}, result {Scenes.FindAll<InGameResult>().FirstOrDefault()?.CurrentState}, progress {InGameManager.Instance?.ReplicatorManager?.Progress?.CurrentState}, dialogs {string.Join(",", FwUISSManager.ScreenManager?.dialogStack.Select(d => d.GetType().Name) ?? [])}, scene {Scenes.FindAll<InGameTutorialSceneController>().FirstOrDefault()?._state}.");
            act();
        }
    }

    /// <summary>Goes on flying the lesson for a while of game time.</summary>
    public void FlyFor(float seconds)
    {
        var end = Clock.Uptime + TimeSpan.FromSeconds(seconds);
        while (Clock.Uptime < end)
            act();
    }

    private void act()
    {
        if (FwUISSManager.ScreenManager?.dialogStack.OfType<TipsDialog>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead) is { } tips)
        {
            readTip(tips);
            return;
        }

        if (FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is SelectControl { isStarted: true, IsSelect: false })
        {
            game.RunSeconds(0.5f);
            shotOnce("select-control");
            game.Click("padButton");
            return;
        }

        if (Scenes.FindAll<InGameResult>().FirstOrDefault() is { } result)
        {
            passResult(result);
            return;
        }

        if (Script is not { } script || InGameManager.Instance is not { } root || root.ReplicatorManager?.SelfPlayer?.ControlStrikeShip is not { } ship)
        {
            game.RunFrames(1);
            return;
        }

        shotOnce($"step-{script.CurrentStep:00}");
        if (Routes.TryGetValue(script.CurrentStep, out var route))
            steer(nextWaypoint(script.CurrentStep, route, ship.getPosition()) - ship.getPosition(), SteerSeconds);
        else if (script.CurrentStep is 12 or 28 && nearestEnemy(ship.getPosition()) is { } enemy)
            engage(enemy - ship.getPosition());
        else
            game.RunFrames(2);
    }

    // Far off, the pilot flies at the enemy; within the guns' reach a short tap keeps the nose, and the guns, on it, and the
    // pilot lets them fire.
    private void engage(Vector3 heading)
    {
        if (heading.Length > EngageDistance)
        {
            steer(heading, SteerSeconds);
            return;
        }

        steer(heading, TapSeconds);
        game.RunSeconds(FireSeconds);
    }

    private Vector3 nextWaypoint(int step, Vector3[] route, Vector3 at)
    {
        if (step != _routeStep)
            (_routeStep, _waypoint) = (step, 0);
        var flat = new Vector3(at.X, 0f, at.Z);
        while (_waypoint < route.Length - 1 && (route[_waypoint] - flat).Length < WaypointReach)
            _waypoint++;
        return route[_waypoint];
    }

    private void readTip(TipsDialog tips)
    {
        game.RunSeconds(0.4f);
        shotOnce($"tip-{Script?.CurrentStep:00}");
        game.Click(ClickTargets.Find("Next") != null ? "Next" : "Close");
        game.RunFrames(2);
    }

    private void passResult(InGameResult result)
    {
        if (FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && !dialog.isRequestDead) is not null)
        {
            game.RunSeconds(0.5f);
            shotOnce($"result-{result.CurrentState}-dialog");
            game.Click("OK");
            return;
        }

        // The score panel goes on with Next; the first flight's reward panel has only the way out.
        var button = new[] { "Next", "Continue" }.FirstOrDefault(label => ClickTargets.Find(label) != null);
        if (result.CurrentState == InGameResult.State.In || button == null)
        {
            game.RunSeconds(0.3f);
            return;
        }

        game.RunSeconds(0.6f);
        shotOnce($"result-{result.CurrentState}");
        game.Click(button);
    }

    private static Vector3? nearestEnemy(Vector3 from)
    {
        if (InGameEnemyManager.Instance is not { } enemies)
            return null;
        Vector3? nearest = null;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (enemies.getEnemy(i) is not { IsSyncDead: false } enemy || !enemy.isAlive() || !enemy.isVisible())
                continue;
            var to = enemy.getPosition();
            if (nearest is not { } best || (to - from).LengthSquared < (best - from).LengthSquared)
                nearest = to;
        }

        return nearest;
    }

    private void steer(Vector3 heading, float seconds)
    {
        heading.Y = 0f;
        if (heading.LengthSquared < 1f)
        {
            game.RunFrames(2);
            return;
        }

        var key = MathF.Abs(heading.X) > MathF.Abs(heading.Z)
            ? heading.X > 0 ? Key.Right : Key.Left
            : heading.Z > 0 ? Key.Up : Key.Down;
        game.Hold(key, seconds);
    }

    private void shotOnce(string name)
    {
        if (_shots.Add(name))
            game.Shot("first-flight-" + name);
    }
}

/// <summary>
/// Reads a story scene to its end as a player does: each line and each narration read on in turn by a click, by Space and by Enter,
/// and each of them must move the scene on.
/// </summary>
internal static class StoryReader
{
    private static readonly string[] Ways = ["click", nameof(Key.Space), nameof(Key.Enter)];

    public static void ReadUntil(PlaytestGame game, Func<bool> isDone, string what, string shotName, float seconds = 240)
    {
        var start = Clock.Uptime;
        var shot = false;
        var read = 0;
        while (!isDone())
        {
            if ((Clock.Uptime - start).TotalSeconds > seconds)
                game.Fail($"The story scene before {what} did not end within {seconds} s.");
            if (Scenes.FindAll<TalkEventWindowUI>().FirstOrDefault() is { currentState: TalkEventWindowUI.State.PlayWait } window)
            {
                if (!shot)
                    game.Shot(shotName);
                shot = true;
                readOn(game, Ways[read++ % Ways.Length], "TalkTap", () => window.IsAlive() && window.currentState == TalkEventWindowUI.State.PlayWait);
            }
            else if (Scenes.FindAll<TalkEventNarrationUI>().FirstOrDefault() is { currentState: TalkEventNarrationUI.State.PlayWait } narration)
            {
                readOn(game, Ways[read++ % Ways.Length], "NarrationTap", () => narration.IsAlive() && narration.currentState == TalkEventNarrationUI.State.PlayWait);
            }
            else
            {
                game.RunFrames(2);
            }
        }
    }

    private static void readOn(PlaytestGame game, string way, string tap, Func<bool> isWaiting)
    {
        if (way == "click")
            game.Click(tap);
        else
            game.Press(Enum.Parse<Key>(way));
        game.WaitUntil(() => !isWaiting(), $"the story to read on at a {way}", seconds: 3);
    }
}
