namespace Lorvane.Game.Battle;

public static partial class InGameTutorialDef
{
    /// <summary>The kinds of HUD part that the tutorial battle hides until it explains them.</summary>
    public enum VisibleUI
    {
        Menu = 0,
        Timer = 1,
        Calibration = 2,
        HPGauge = 3,
        CharaSkill = 4,
        ShipSkill = 5,
        Dash = 6,
        FriendSkill = 7,
        Ally = 8,
        Cube = 9,
        Stamp = 10,
        StrikeSkill = 11,
        AllyPad = 12,
    }
}
