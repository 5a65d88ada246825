namespace Lorvane.Game.Battle;

/// <summary>Messages of the tutorial battle's script.</summary>
public static partial class InGameTutorialMessage
{
    /// <summary>Raises or lowers the tutorial's own area wall of that index.</summary>
    public sealed class SetVisibleAreaWall : FwMessage2<(int Index, bool Visible)>;
}
