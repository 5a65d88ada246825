namespace Lorvane.Game.Battle;

/// <summary>The battle's messages on the typed bus. Each battle part that posts or hears one finds it here.</summary>
public static partial class InGameMessage
{
    /// <summary>A tuning constant was changed by the developers' editor; the payload is its key.</summary>
    public sealed class UpdateConfig : FwMessage2<DataRecordBattleConfigParam.BattleConfigParam>;
}

public static partial class InGameMessage
{
    /// <summary>The battle's result has begun: statuses stop updating and sending.</summary>
    public sealed class GoResult : FwMessage2;

    /// <summary>A state was put on a unit's timeline: the unit, the state, the HP it takes (negative heals) and whether it opens its instance.</summary>
    public sealed class RegisterState
        : FwMessage2<(Multiplay.FwMultiplayReplicatorId UnitId, InGameStatus.State State, int HpChange, bool IsFirst)>;

    /// <summary>A unit went down: the unit, who registered the finishing damage, and that damage's attack type.</summary>
    public sealed class AttackDefeat : FwMessage2<(Multiplay.FwMultiplayReplicatorId UnitId, Multiplay.FwMultiplayReplicatorId Attacker, int AttackType)>;
}
