namespace Lorvane.Game.Battle;

// What the first flight's script tells the HUD and the input.
public static partial class InGameTutorialMessage
{
    /// <summary>The goal line under the timer; none or empty takes it away.</summary>
    public sealed class SetTargetText : FwMessage2<string?>;

    /// <summary>The dark veil behind a story line: hidden at alpha 0, else shown in this colour.</summary>
    public sealed class SetTalkFadeColor : FwMessage2<Color>;

    /// <summary>Hides every HUD group that the lesson brings in one by one.</summary>
    public sealed class SetUIInvisibleAll : FwMessage2;

    /// <summary>Shows or hides the HUD groups of one kind.</summary>
    public sealed class SetUIVisible : FwMessage2<(InGameTutorialDef.VisibleUI Group, bool Visible)>;

    /// <summary>The ally panels are built again for the ships that have joined.</summary>
    public sealed class ResetAllyUI : FwMessage2;

    /// <summary>The input takes the control type that the player has just chosen.</summary>
    public sealed class UpdateControlType : FwMessage2;

    /// <summary>The HUD follows the control type: the pad area and the ally panels.</summary>
    public sealed class UpdateControlUI : FwMessage2;

    /// <summary>Raises or lowers the tutorial's own area wall of that index.</summary>
    public sealed class SetVisibleAreaWall : FwMessage2<(int Index, bool Visible)>;
}

public static partial class InGameTutorialDef
{
    /// <summary>The goal lines that the lesson shows.</summary>
    public enum GuideMesseage
    {
        Marker = 0,
        Enemy = 1,
    }
}
