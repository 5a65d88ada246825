namespace Lorvane.Game.Battle;

/// <summary>The battle's messages on the typed bus. Each battle part that posts or hears one finds it here.</summary>
public static partial class InGameMessage
{
    // The developers' tuning.
    /// <summary>A tuning constant was changed by the developers' editor; the payload is its key.</summary>
    public sealed class UpdateConfig : FwMessage2<DataRecordBattleConfigParam.BattleConfigParam>;

    // Statuses and the units they keep.
    /// <summary>The battle's result has begun: statuses stop updating and sending.</summary>
    public sealed class GoResult : FwMessage2;

    /// <summary>A state was put on a unit's timeline: the unit, the state, the HP it takes (negative heals) and whether it opens its instance.</summary>
    public sealed class RegisterState
        : FwMessage2<(Multiplay.FwMultiplayReplicatorId UnitId, InGameStatus.State State, int HpChange, bool IsFirst)>;

    /// <summary>A unit went down: the unit, who registered the finishing damage, and that damage's attack type.</summary>
    public sealed class AttackDefeat : FwMessage2<(Multiplay.FwMultiplayReplicatorId UnitId, Multiplay.FwMultiplayReplicatorId Attacker, int AttackType)>;

    // The battle's course, from its token to leaving it.
    /// <summary>The battle's start token and the room time that every member takes as battle time zero.</summary>
    public sealed class SetToken : FwMessage2<(string Token, Multiplay.FwMultiplayTime InitializeTime)>;

    /// <summary>The progress state changed; the payload is the new state.</summary>
    public sealed class ProgressStateChange : FwMessage2<InGameProgress.State>;

    /// <summary>Play began at this battle time.</summary>
    public sealed class GameStart : FwMessage2<InGameTime>;

    /// <summary>The battle is to be left; the payload is how.</summary>
    public sealed class LeaveGame : FwMessage2<int>;

    // The clock, the clear and the input's resting attitude.
    /// <summary>The quest time has fallen to a minute.</summary>
    public sealed class TimeDanger : FwMessage2;

    /// <summary>The clear presentation starts.</summary>
    public sealed class GameClearEffect : FwMessage2;

    /// <summary>The lost battle is given up: no continue was taken, or none was allowed.</summary>
    public sealed class MissionFailed : FwMessage2;

    /// <summary>The input's resting attitude is to be taken again.</summary>
    public sealed class RequestCalibration : FwMessage2;

    /// <summary>How a battle is left.</summary>
    public enum ExitType
    {
        None = 0,
        LeaveRoom = 1,
    }

    // The HUD's buttons and the input.
    public sealed class SkillCharacter : FwMessage2;

    public sealed class SkillStrike : FwMessage2;

    public sealed class SkillShip : FwMessage2;

    /// <summary>The docking separation button.</summary>
    public sealed class SeparationButton : FwMessage2;

    public sealed class DashButton : FwMessage2;

    /// <summary>The HUD's continue button; nothing in the battle acts on it.</summary>
    public sealed class InputContinueButton : FwMessage2;

    /// <summary>A physics query put as a message; nothing in the battle sends or hears it.</summary>
    public sealed class PhysicsCast : FwMessage2<InGamePhysicsManager.PhysicsCastParam>;

    /// <summary>Input is accepted or not.</summary>
    public sealed class InputEnable : FwMessage2<bool>;

    /// <summary>A character icon of the HUD was pressed; the payload is that ship's docking position.</summary>
    public sealed class InputCharaIcon : FwMessage2<InGameDef.DockingPos>;

    /// <summary>The view switches to the ship at a docking position.</summary>
    public sealed class ChangeControlShip : FwMessage2<InGameDef.DockingPos>;

    // The hub's one-shot events, which every member plays.
    /// <summary>A particle plays once, following nothing: position, rotation, particle id and scale.</summary>
    public sealed class PlayParticleOneShot : FwMessage2<(Vector3 Position, Quaternion Rotation, uint ParticleId, float Scale)>;

    /// <summary>A notice about a ship for the HUD.</summary>
    public sealed class Notification : FwMessage2<(Multiplay.FwMultiplayReplicatorId ShipId, InGameNotificationType Type)>;

    /// <summary>A strike ship's character speaks in a situation.</summary>
    public sealed class PlayVoice : FwMessage2<(Multiplay.FwMultiplayReplicatorId ShipId, uint VoiceType)>;

    // High-score stages.
    /// <summary>A kill on a high-score stage: the new total, the kill's points, their rate and the enemy.</summary>
    public sealed class NoiseScoreAdd : FwMessage2<(long Total, long Added, float Rate, object Enemy)>;
}
