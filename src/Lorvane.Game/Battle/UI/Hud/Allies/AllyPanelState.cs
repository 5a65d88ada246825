using BattleTexts = Lorvane.Game.MessageLabels.ingame.battle;

namespace Lorvane.Game.Battle;

/// <summary>
/// What a squad panel says in words of a ship that does not fly as it should. A grey face over an empty bar read alike for a ship
/// shot down, a member gone and a panel merely seen through while a foe passes under it; the word tells them apart, and for a
/// ship that is down, how it comes back: in a room by docking beside a ship that still flies, counting down once docked; alone,
/// only a continue brings it back.
/// </summary>
public static class AllyPanelState
{
    public enum Kind
    {
        /// <summary>The ship flies: the panel shows its HP and effects.</summary>
        Flying,

        /// <summary>Down in a room, not docked: the ghost must dock beside a ship that still flies.</summary>
        DownToDock,

        /// <summary>Down and docked in a room: the revival counts down.</summary>
        Reviving,

        /// <summary>Down in a solo flight: no dock brings it back, only a continue once the squad has fallen.</summary>
        DownUntilContinue,

        /// <summary>The member flying it has lost contact; the seat waits for them.</summary>
        LostContact,
    }

    /// <summary>The panel's state from the ship's: its revival rate is the ship's own figure, a sentinel when no revival runs.</summary>
    public static Kind of(bool isSolo, bool isDead, float revivalRate, bool isMemberLost) => (isMemberLost, isDead, isSolo) switch
    {
        (true, _, _) => Kind.LostContact,
        (_, false, _) => Kind.Flying,
        (_, true, true) => Kind.DownUntilContinue,
        // Past its end the rate turns negative for the frame or two before the ship stands again: still reviving.
        _ => revivalRate <= 1f ? Kind.Reviving : Kind.DownToDock,
    };

    /// <summary>Whole seconds left of a revival at this rate, never less than one while it runs.</summary>
    public static int secondsLeft(float revivalRate, float revivalSeconds) =>
        Math.Max(1, (int)MathF.Ceiling((1f - Math.Clamp(revivalRate, 0f, 1f)) * revivalSeconds));

    /// <summary>The words for a state, with the seconds left of a revival; empty for a ship that flies.</summary>
    public static string words(Kind kind, int secondsLeft) => kind switch
    {
        Kind.DownToDock => HudBattle.message(BattleTexts.ROW_DOWN_TO_DOCK),
        Kind.Reviving => string.Format(System.Globalization.CultureInfo.InvariantCulture, HudBattle.message(BattleTexts.ROW_REVIVING), secondsLeft),
        Kind.DownUntilContinue => HudBattle.message(BattleTexts.ROW_DOWN_UNTIL_CONTINUE),
        Kind.LostContact => HudBattle.message(BattleTexts.ROW_LOST_CONTACT),
        _ => "",
    };
}
