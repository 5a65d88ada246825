using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Plays a battle with a player's hands only: the steering keys, and taps on the HUD's skill, dash and undock buttons. It looks
/// at the battle as a player looks at the screen, to see where the enemies and their bullets are and which buttons light up.
/// It looks, steers and taps at fixed steps of the battle, whatever the frames a second, so that a battle flown at another
/// frame rate is flown the same.
/// </summary>
internal sealed class BattleBot(PlaytestGame game, InGameManager root, BattlePlan plan)
{
    public InGameManager Root => root;

    /// <summary>How often the bot looks and thinks again, in the battle's fixed steps: a tenth of a second, about a player's reaction time.</summary>
    internal const int ThinkSteps = 6;

    /// <summary>How long the bot waits while the fight is not on, in the game's own time.</summary>
    private const float ThinkSeconds = 0.1f;

    /// <summary>
    /// The steps after a look at which the finger goes down or up. A frame never takes a click with a key stroke, so the finger
    /// moves apart from the steering keys, at a step that ends a frame at 60 and at 30 frames a second alike.
    /// </summary>
    private const int FingerSteps = 2;

    /// <summary>However the battle's clock stands, a wait for its steps gives up after this many times their length of the game's own time.</summary>
    private const int StepPatience = 3;

    /// <summary>A skill is worth firing at an enemy this close.</summary>
    private const float SkillRange = 24f;

    /// <summary>Below these keys' threshold a steering share is left out; past it the key is held.</summary>
    private const float KeyShare = 0.38f;

    private readonly BattleSight _sight = new(root);

    // The player must see what they steer: the base and its ships, or the ship flying alone, in the middle and clear of the HUD.
    private readonly HudCover _cover = new(game);
    private readonly MarkOverlapWatch _marks = new(game);

    /// <summary>
    /// Whether the bot fails the fight when the player could not see it: whenever it fights a stage alone, from the moment its plan
    /// turns to fighting. A room's fight keeps the wall's pace, on which a busy machine's late frames would count against the
    /// camera, so there the same look counts its patience in frames drawn, and looks at the members' names over their ships too;
    /// a bot that keeps away from the foes, or stands still, looks for no fight.
    /// </summary>
    public bool ChecksSight => root.Mode != InGameManager.StageMode.Multiplay && Plan == BattlePlan.Fight;

    /// <summary>The button that the finger is down on, to be lifted at the next look's finger step: a tap lasts a look.</summary>
    private (string Name, RectTransform Button)? _pressing;

    public BattlePlan Plan { get; set; } = plan;

    private InGameProgress Progress => root.ReplicatorManager!.Progress!;

    /// <summary>The fight is over, one way or another, or the battle has gone.</summary>
    public bool IsDecided => InGameManager.Instance != root || Progress.CurrentState >= InGameProgress.State.GameEndWait;

    /// <summary>How the fight ended, as the report tells it.</summary>
    public string? Outcome { get; private set; }

    /// <summary>How many frames the game drew in each second of the fight's own clock: a busy machine's game draws fewer.</summary>
    public double FrameRate { get; private set; }

    /// <summary>Called each time the bot has looked and acted, for a scenario that watches the fight as it goes.</summary>
    public Action? Watch { get; set; }

    /// <summary>How often each button was pressed.</summary>
    public Dictionary<string, int> Presses { get; } = [];

    /// <summary>Stops the flying early, when something outside the fight (a lost room, say) has taken over.</summary>
    public Func<bool> IsInterrupted { get; set; } = () => false;

    /// <summary>
    /// The battle's own clock, in seconds: the room's shared time in a co-op fight, which keeps the relay's pace however few frames a
    /// busy machine draws, and the game's own time in a flight alone.
    /// </summary>
    private double BattleSeconds => root.LocalTime.Microseconds / 1e6;

    /// <summary>Plays until the fight is decided: the stage cleared, the squad down, or the time up.</summary>
    public void FlyUntilDecided()
    {
        var limit = Math.Max(30f, Progress.QuestLimitTime + 60f);
        var (start, battleStart, firstFrame) = (Clock.Uptime, BattleSeconds, Clock.FrameCount);
        while (!IsDecided && !IsInterrupted())
        {
            if ((Clock.Uptime - start).TotalSeconds > limit || BattleSeconds - battleStart > limit)
            {
                game.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"The fight was not decided within {limit} s of play: {(Clock.Uptime - start).TotalSeconds:0.0} s of the game's clock, {BattleSeconds - battleStart:0.0} s of the battle's, from {battleStart:0.0} s."));
            }
            if (Progress.CurrentState != InGameProgress.State.Stay)
            {
                letGo();
                waitToThinkAgain();
                continue;
            }

            _thinkAt ??= firstLook(root.PlayStep);
            if (!isLookDue(root.PlayStep, _thinkAt.Value))
            {
                runToStep(_thinkAt.Value);
                continue;
            }

            _thinkAt = lookAfter(root.PlayStep);
            think();
            _marks.look();
            if (ChecksSight)
                _cover.look();
            else if (root.Mode == InGameManager.StageMode.Multiplay && Plan == BattlePlan.Fight)
                _cover.lookInRoom();
            Watch?.Invoke();
        }

        letGo();
        FrameRate = (Clock.FrameCount - firstFrame) / Math.Max(ThinkSeconds, BattleSeconds - battleStart);
        Outcome = InGameManager.Instance == root && root.ReplicatorManager?.Progress != null ? outcome() : "BattleGone";
    }

    private string outcome() => Progress.CurrentState switch
    {
        InGameProgress.State.GameOver or InGameProgress.State.GameEndWait when Progress.RemainMicroseconds < 1 => "TimeUp",
        InGameProgress.State.GameOver => "GameOver",
        _ => Progress.GameResultType.ToString(),
    };

    /// <summary>
    /// One look: the keys are set at once, and a few steps later the finger either lifts from the button it went down on at the
    /// last look or goes down on the button that this look chose. So a tap spans a look, and the bot taps at most every other look.
    /// </summary>
    private void think()
    {
        var lookStep = root.PlayStep;
        _sight.look(Progress.ElapsedMicroseconds / 1e6);
        game.HoldKeys(keysFor(BattleTactics.steer(_sight, Plan)));
        var chosen = Plan == BattlePlan.Fight && _pressing is null ? skillToUse() ?? separationToUse() : null;
        runToStep(lookStep + FingerSteps);
        if (_pressing is { } pressed)
        {
            game.FingerUp();
            Presses[pressed.Name] = Presses.GetValueOrDefault(pressed.Name) + 1;
            _pressing = null;
        }
        else if (chosen is { } press && PlaytestGame.CanTap(press.Button))
        {
            game.FingerDown(press.Button);
            _pressing = press;
        }

        runToStep(nextThinkStep());
    }

    /// <summary>
    /// The battle's step at which the bot looks next: the first of the next tenth of a second, or the first step past it that a
    /// frame reaches. A frame at fifteen a second takes four steps, and in a room the steps fall where the room's clock puts them:
    /// waiting for a step that is a whole tenth, the bot of a game whose frames never ended on one never looked again.
    /// </summary>
    private long? _thinkAt;

    private long nextThinkStep() => lookAfter(root.PlayStep);

    /// <summary>The first step of the tenth of a second after the one that holds the step given.</summary>
    internal static long lookAfter(long step) => ((step / ThinkSteps) + 1) * ThinkSteps;

    /// <summary>Where the first look of a fight falls: at once on the first step of a tenth, else at the next.</summary>
    internal static long firstLook(long step) => step % ThinkSteps == 0 ? step : lookAfter(step);

    /// <summary>Whether the battle has come to the step of the next look, or past it; a clock that started its steps afresh looks at once.</summary>
    internal static bool isLookDue(long step, long lookAt) => step >= lookAt || lookAt - step > ThinkSteps;

    /// <summary>Lets go of the keys and of a button the finger is down on, where a tap no longer matters.</summary>
    private void letGo()
    {
        game.HoldKeys(new HashSet<Key>());
        if (_pressing is null)
            return;
        game.FingerUp();
        _pressing = null;
    }

    /// <summary>
    /// Plays on until the battle has taken the step given, on its own clock: the room's shared time in a co-op fight, which keeps
    /// the relay's pace however few frames a busy machine draws. Where the battle's clock stands still or starts its steps afresh
    /// (a lost room, a long stall), the game's own time ends the wait.
    /// </summary>
    private void runToStep(long step)
    {
        var start = root.PlayStep;
        var gameEnd = Clock.Uptime + TimeSpan.FromSeconds(Math.Max(1, step - start) * InGameConfig.FIXED_DELTA_TIME * StepPatience);
        do
            game.RunFrames(1);
        while (root.PlayStep < step && root.PlayStep >= start && Clock.Uptime < gameEnd && !IsDecided);
    }

    /// <summary>Plays on for a reaction time of the game's own clock, while the fight is not on.</summary>
    private void waitToThinkAgain()
    {
        var gameEnd = Clock.Uptime + TimeSpan.FromSeconds(ThinkSeconds);
        do
            game.RunFrames(1);
        while (Clock.Uptime < gameEnd);
    }

    private static HashSet<Key> keysFor(Vector2 steer)
    {
        HashSet<Key> keys = [];
        if (steer.X > KeyShare)
            keys.Add(Key.D);
        else if (steer.X < -KeyShare)
            keys.Add(Key.A);
        if (steer.Y > KeyShare)
            keys.Add(Key.W);
        else if (steer.Y < -KeyShare)
            keys.Add(Key.S);
        return keys;
    }

    /// <summary>A lit skill button on the screen is worth a tap when an enemy stands within the skill's reach.</summary>
    private (string Name, RectTransform Button)? skillToUse()
    {
        if (BattleTactics.target(_sight) is not { } enemy || Vector2.Distance(enemy.Position, _sight.Self) > SkillRange)
            return null;
        foreach (var name in (string[])["charaSkill", "strikeSkill"])
        {
            if (BattleHud.skillButton(name) is { } button && BattleHud.isLit(button) && tappable(button.Transform) is { } rect)
                return (name, rect);
        }

        return null;
    }

    /// <summary>The one button that undocks the own ship while it is docked and dashes it while it flies alone, when the moment asks for it.</summary>
    /// <summary>
    /// Seconds of the fight after which the bot undocks once, whatever its tactics say, as a player who flies off to see the
    /// field: the view then follows the ship on its own until the bot docks again. Null leaves it to its tactics.
    /// </summary>
    public float? UndockOnceAfter { get; set; }

    private (string Name, RectTransform Button)? separationToUse()
    {
        if (BattleHud.dashButton() is not { IsOn: true } button || tappable(button.Transform) is not { } rect)
            return null;
        if (UndockOnceAfter is { } after && _sight.IsDocked && Progress.ElapsedTime >= after)
        {
            UndockOnceAfter = null;
            return ("undock", rect);
        }

        return BattleTactics.separation(_sight) switch
        {
            Separation.Undock => ("undock", rect),
            Separation.Dash => ("dash", rect),
            _ => null,
        };
    }

    private static RectTransform? tappable(Transform button) => button is RectTransform rect && PlaytestGame.CanTap(rect) ? rect : null;

    /// <summary>
    /// The downs that count toward the clear out of those it needs, and all downs beside them: enemies that the clear does not count
    /// (the ones that do not count, a boss's clones) fall too, so all downs may be more than the clear needs.
    /// </summary>
    private static string EnemiesDown(InGameEnemyManager? enemies) => enemies == null ? "none"
        : DownsReport(enemies.getAllDeadCount(), enemies.getCountToClearStage(), enemies.getRemainCountToClearStage(false));

    internal static string DownsReport(int allDown, int clearNeeds, int clearLeft) =>
        $"{clearNeeds - clearLeft} of the {clearNeeds} that the clear counts, {allDown} in all";

    public string Report()
    {
        if (root.ReplicatorManager is not { Progress: not null } manager)
            return $"Stage {root.StageId:X8}: {Outcome}; the battle has gone.";
        var ships = string.Join(", ", manager.Players.Values
            .SelectMany(player => player.StrikeShips.OfType<InGameStrikeShip>())
            .Distinct()
            .Select(ship => $"{ship.StartPos} {ship.getHp()}/{ship.getMaxHp()}"));
        var elapsed = Progress.ElapsedTime.ToString("0.0", CultureInfo.InvariantCulture);
        var presses = Presses.Count == 0 ? "none" : string.Join(", ", Presses.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key} {entry.Value}"));
        return $"Stage {root.StageId:X8}: {Outcome ?? Progress.GameResultType.ToString()} after {elapsed} s ({Progress.ElapsedMicroseconds} us); HP left: {ships}; "
            + $"enemies down: {EnemiesDown(manager.EnemyManager)}; buttons: {presses}.";
    }
}

/// <summary>The HUD's buttons as the bot finds them on the screen.</summary>
internal static class BattleHud
{
    public static InGameUISkillIcon? skillButton(string name) =>
        Scenes.FindAll<InGameUISkillIcon>().Find(icon => icon.IsRunning && icon.SceneObject.Name == name && icon.SceneObject.IsActiveInTree);

    public static InGameUISeparationButton? dashButton() =>
        Scenes.FindAll<InGameUISeparationButton>().Find(button => button.IsRunning && button.SceneObject.IsActiveInTree);

    /// <summary>A skill button shows itself ready to fire, on the screen and not greyed: while battle lines play the HUD stands aside.</summary>
    public static bool isLit(InGameUISkillIcon icon) =>
        (icon.ActiveState is InGameUISkillIcon.State.On or InGameUISkillIcon.State.Over or InGameUISkillIcon.State.OverFull && !icon.IsPush && !icon.IsDisable)
        && icon.Transform is RectTransform rect && EventSystem.ScreenCenterOf(rect) is { X: > 0f and < 1920f, Y: > 0f and < 1080f };
}
