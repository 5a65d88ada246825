namespace Lorvane.Game.Battle;

public static partial class InGameMessage
{
    /// <summary>A boss is about to appear: its warning banner plays.</summary>
    public sealed class BossAlertStart : FwMessage2;

    /// <summary>The boss warning has played out.</summary>
    public sealed class BossAlertEnd : FwMessage2;

    /// <summary>A room member showed a stamp.</summary>
    public sealed class ActivationStamp : FwMessage2<(FwMultiplayMemberId MemberId, InGameStampId StampId)>;
}
