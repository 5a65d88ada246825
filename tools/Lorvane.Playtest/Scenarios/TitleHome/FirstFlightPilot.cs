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

    // The steps at which the lesson waits for the lead ship on a marker: the pilot follows the way-arrow there, and flies
    // straight at the ring once it is near enough for the arrow to go. An arrow that led into a wall would hold the flight up.
    private static readonly int[] MarkerSteps = [5, 14, 21, 24];

    /// <summary>Under this the steering keys take no part of a direction: 22.5 degrees either side of a key's own.</summary>
    private const float KeyShare = 0.38f;

    /// <summary>Well under what a steer carries a free ship, and well over what a ship pushing on a wall creeps.</summary>
    private const float HeldUpDistance = 0.5f;

    private readonly HashSet<string> _shots = [];
    private readonly HudCover _cover = new(game);
    private readonly MarkerFraming _framing = new(game);
    private readonly MarkerPinWatch _pin = new(game);
    private int _lookedAt = -1;

    /// <summary>
    /// Whether the last steer left the ship where it was. The arrow leads round a wall's end close by, and where it leans a little
    /// off one key's line that key alone pushes the ship flat against the wall's side; a player who sees the ship stand then
    /// presses the key of the arrow's lean as well, and the ship slides off the wall's end.
    /// </summary>
    private bool _isHeldUp;

    /// <summary>The HUD's cube count as last seen in the flight, for the result to match.</summary>
    private string? _hudCubes;

    /// <summary>Each pilot's row on the result, by the name it bears, and the level it shows.</summary>
    public Dictionary<string, string> ShownPilotLevels { get; } = [];

    /// <summary>What the result's reward list showed, each kind by its object id with the amount its tiles add to.</summary>
    public Dictionary<long, long> ShownRewards { get; } = [];

    /// <summary>How long the pilot takes in the screen when a new marker shows.</summary>
    private const float LookSeconds = 1f;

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

        _hudCubes = ResultCubes.ShownInHud() ?? _hudCubes;
        shotOnce($"step-{script.CurrentStep:00}");
        if (MarkerSteps.Contains(script.CurrentStep) && _lookedAt != script.CurrentStep)
        {
            // A new marker: the pilot first looks where it is and where the base stands, as a player takes in the screen.
            _lookedAt = script.CurrentStep;
            game.RunSeconds(LookSeconds);
            shotOnce($"marker-{script.CurrentStep:00}");
            _cover.lookStill();
        }

        _cover.look();
        _pin.look();
        var marker = MarkerSteps.Contains(script.CurrentStep) ? Scenes.FindAll<InGameMarkerModel>().FirstOrDefault(shown => shown.SceneObject.IsActiveInTree) : null;
        _framing.look(ship, isFlyingToMarker: marker != null);
        if (marker != null)
            followMarker(marker, ship);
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

    private void followMarker(InGameMarkerModel marker, InGameStrikeShip ship)
    {
        var at = ship.getPosition();
        var heading = marker.PointerDirection ?? (marker.Transform.Position - at);
        heading.Y = 0f;
        if (heading.LengthSquared < 0.01f)
        {
            game.RunFrames(2);
            return;
        }

        heading = heading.Normalized;
        var keys = new HashSet<Key>();
        if (heading.Z > KeyShare)
            keys.Add(Key.Up);
        if (heading.Z < -KeyShare)
            keys.Add(Key.Down);
        if (heading.X > KeyShare)
            keys.Add(Key.Right);
        if (heading.X < -KeyShare)
            keys.Add(Key.Left);
        if (_isHeldUp)
            keys.Add(leaningKey(heading));
        game.HoldKeys(keys);
        game.RunSeconds(SteerSeconds);
        game.HoldKeys(new HashSet<Key>());
        var moved = ship.getPosition() - at;
        _isHeldUp = new Vector2(moved.X, moved.Z).Length < HeldUpDistance;
    }

    /// <summary>The key of the side the heading leans to off its nearer key's line.</summary>
    private static Key leaningKey(Vector3 heading) => MathF.Abs(heading.Z) >= MathF.Abs(heading.X)
        ? heading.X >= 0f ? Key.Right : Key.Left
        : heading.Z >= 0f ? Key.Up : Key.Down;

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

        // The score panel goes on with Next; the first flight's reward panel has only the way out. Next shows as the rank
        // comes up, and the pilot reads the score once the rank has landed.
        var button = new[] { "Next", "Continue" }.FirstOrDefault(label => ClickTargets.Find(label) != null);
        if (result.CurrentState == InGameResult.State.In || button == null
            || (result.CurrentState == InGameResult.State.Score && result.ResultUI?.Score.CurrentState < InGameResultScoreUI.State.End))
        {
            game.RunSeconds(0.3f);
            return;
        }

        game.RunSeconds(0.6f);
        shotOnce($"result-{result.CurrentState}");
        if (result.CurrentState == InGameResult.State.Score && result.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End
            && ShownTexts.OnScreen() is var shown && (shown.Contains("00:00") || shown.Contains("--:--")))
            game.Fail("The first flight's result shows no time flown.");
        if (result.CurrentState == InGameResult.State.Score && result.ResultUI?.Score is { CurrentState: InGameResultScoreUI.State.End } score)
        {
            if (score.ShownPreviousBest != "0")
                game.Fail($"The first play of all shows a previous best of {score.ShownPreviousBest}.");
            ResultCubes.Check(game, result, _hudCubes, "the first flight's result");
            foreach (var row in result.ResultUI.Members.OfType<InGameResultMemberUI>().Where(row => row.SceneObject.IsActiveInTree))
                ShownPilotLevels[row.ShownName] = row.ShownRank;
            ResultTime.Check(game, result, "the first flight's result");
        }

        if (result.CurrentState == InGameResult.State.Reward && result.ResultUI?.Reward is { CurrentState: InGameResultRewardUI.State.End } reward)
            noteRewards(reward);
        game.Click(button);
    }

    private void noteRewards(InGameResultRewardUI reward)
    {
        ShownRewards.Clear();
        foreach (var kind in reward.ShownTiles.Select(tile => tile.Icon!.Item).GroupBy(item => item.objId.ID))
            ShownRewards[kind.Key] = kind.Sum(item => (long)item.amount);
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
