using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// Plays a battle with a player's hands only: the steering keys, and taps on the HUD's skill, dash and undock buttons. It looks
/// at the battle as a player looks at the screen, to see where the enemies and their bullets are and which buttons light up.
/// </summary>
internal sealed class BattleBot(PlaytestGame game, InGameManager root, BattlePlan plan)
{
    public InGameManager Root => root;

    /// <summary>How often the bot looks and thinks again: about a player's reaction time.</summary>
    private const float ThinkSeconds = 0.1f;

    /// <summary>A skill is worth firing at an enemy this close.</summary>
    private const float SkillRange = 24f;

    /// <summary>Below these keys' threshold a steering share is left out; past it the key is held.</summary>
    private const float KeyShare = 0.38f;

    private readonly BattleSight _sight = new(root);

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
                game.Fail($"The fight was not decided within {limit} s of play.");
            if (Progress.CurrentState != InGameProgress.State.Stay)
            {
                game.HoldKeys(new HashSet<Key>());
                waitToThinkAgain();
                continue;
            }

            think();
            Watch?.Invoke();
        }

        game.HoldKeys(new HashSet<Key>());
        FrameRate = (Clock.FrameCount - firstFrame) / Math.Max(ThinkSeconds, BattleSeconds - battleStart);
        Outcome = InGameManager.Instance == root && root.ReplicatorManager?.Progress != null ? outcome() : "BattleGone";
    }

    private string outcome() => Progress.CurrentState switch
    {
        InGameProgress.State.GameOver or InGameProgress.State.GameEndWait when Progress.RemainMicroseconds < 1 => "TimeUp",
        InGameProgress.State.GameOver => "GameOver",
        _ => Progress.GameResultType.ToString(),
    };

    private void think()
    {
        _sight.look(BattleSeconds);
        game.HoldKeys(keysFor(BattleTactics.steer(_sight, Plan)));
        if (Plan == BattlePlan.Fight)
        {
            useSkills();
            undockOrDash();
        }

        waitToThinkAgain();
    }

    /// <summary>
    /// Plays on for a reaction time of the battle's clock, or of the game's where the battle's stands still (a pause, a lost room). A
    /// paced game on a busy machine draws fewer frames than its rate, so its own time falls behind the room's: counted in the game's
    /// time, the bot would look and steer less often in each second of the fight, and lose on time what it wins on a quiet machine.
    /// </summary>
    private void waitToThinkAgain()
    {
        var (gameEnd, battleEnd) = (Clock.Uptime + TimeSpan.FromSeconds(ThinkSeconds), BattleSeconds + ThinkSeconds);
        do
            game.RunFrames(1);
        while (Clock.Uptime < gameEnd && BattleSeconds < battleEnd);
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

    /// <summary>A lit skill button on the screen is pressed when an enemy stands within the skill's reach.</summary>
    private void useSkills()
    {
        if (BattleTactics.target(_sight) is not { } enemy || Vector2.Distance(enemy.Position, _sight.Self) > SkillRange)
            return;
        foreach (var name in (string[])["charaSkill", "strikeSkill"])
        {
            if (BattleHud.skillButton(name) is { } button && BattleHud.isLit(button))
                press(name, button.Transform as RectTransform);
        }
    }

    /// <summary>The one button that undocks the own ship while it is docked and dashes it while it flies alone, when the moment asks for it.</summary>
    private void undockOrDash()
    {
        if (BattleHud.dashButton() is not { IsOn: true } button)
            return;
        switch (BattleTactics.separation(_sight))
        {
            case Separation.Undock:
                press("undock", button.Transform as RectTransform);
                break;
            case Separation.Dash:
                press("dash", button.Transform as RectTransform);
                break;
        }
    }

    private void press(string name, RectTransform? button)
    {
        if (button == null || !PlaytestGame.CanTap(button))
            return;
        game.Tap(button);
        Presses[name] = Presses.GetValueOrDefault(name) + 1;
    }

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
        return $"Stage {root.StageId:X8}: {Outcome ?? Progress.GameResultType.ToString()} after {elapsed} s; HP left: {ships}; "
            + $"enemies down: {manager.EnemyManager?.getAllDeadCount() ?? 0} of {manager.EnemyManager?.getCountToClearStage() ?? 0}; buttons: {presses}.";
    }
}

/// <summary>The HUD's buttons as the bot finds them on the screen.</summary>
internal static class BattleHud
{
    public static InGameUISkillIcon? skillButton(string name) =>
        Scenes.FindAll<InGameUISkillIcon>().Find(icon => icon.IsRunning && icon.SceneObject.Name == name && icon.SceneObject.IsActiveInTree);

    public static InGameUISeparationButton? dashButton() =>
        Scenes.FindAll<InGameUISeparationButton>().Find(button => button.IsRunning && button.SceneObject.IsActiveInTree);

    /// <summary>A skill button shows itself ready to fire, on the screen: while battle lines play the HUD stands aside.</summary>
    public static bool isLit(InGameUISkillIcon icon) =>
        (icon.ActiveState is InGameUISkillIcon.State.On or InGameUISkillIcon.State.Over or InGameUISkillIcon.State.OverFull && !icon.IsPush)
        && icon.Transform is RectTransform rect && EventSystem.ScreenCenterOf(rect) is { X: > 0f and < 1920f, Y: > 0f and < 1080f };
}
