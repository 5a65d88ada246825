namespace Lorvane.Game.Battle;

/// <summary>
/// Turns the local player's device into the battle's input for one tick: a steering vector from the virtual pad or the tilt of
/// the device, and button presses that each count for exactly one tick.
/// </summary>
public sealed partial class InGameInputController
    : IFwMessage2Listener<InGameMessage.SkillCharacter>,
        IFwMessage2Listener<InGameMessage.SkillStrike>,
        IFwMessage2Listener<InGameMessage.SkillShip>,
        IFwMessage2Listener<InGameMessage.SeparationButton>,
        IFwMessage2Listener<InGameMessage.DashButton>,
        IFwMessage2Listener<InGameMessage.InputEnable>,
        IFwMessage2Listener<InGameMessage.InputCharaIcon>,
        IFwMessage2Listener<InGameMessage.RequestCalibration>,
        IDisposable
{
    private const float ILLEGAL_QUATERNION_TOLERANCE = 0.01f;
    private const float NO_READING = 0.01f;

    public enum ControlType
    {
        Pad = 0,
        Gyro = 1,
    }

    private Vector2 _inputVec;
    private ControlType _controlType;
    private Quaternion _calibrationGyro = default;
    private bool _isPadTouch;
    private Vector2 _padInput;
    private bool _enable = true;
    private bool _inputSkillCharacterMessage;
    private bool _inputSkillStrikeMessage;
    private bool _inputSkillShipMessage;
    private bool _inputDockingMessage;
    private bool _inputDashMessage;
    private bool _inputSkillCharacter;
    private bool _inputSkillStrike;
    private bool _inputSkillShip;
    private bool _inputDocking;
    private bool _inputDash;
    private InGameDef.DockingPos _friendAttak = InGameDef.DockingPos.__Invalid__;
    private InGameDef.DockingPos _friendInput = InGameDef.DockingPos.__Invalid__;
    private bool _friendInputMessage;
    private readonly IDisposable _disposable;

    public InGameInputController()
    {
        _disposable = FwMessage2Manager.attachListener(this);
        _controlType = controlTypeFromOption();
    }

    /// <summary>The ships that a tap can pick for a friend input; the ship team answers through it.</summary>
    public IInGameFriendShips? FriendShips { get; set; }

    public Vector2 getInputVec() => _inputVec;

    public bool isInputSkillCharacter() => _inputSkillCharacter;

    public bool isInputSkillStrike() => _inputSkillStrike;

    public bool isInputSkillShip() => _inputSkillShip;

    public bool isInputDocking() => _inputDocking;

    public bool isInputDash() => _inputDash;

    public (InGameDef.DockingPos Attacker, InGameDef.DockingPos Friend) getFriendInput() => (_friendAttak, _friendInput);

    public ControlType getControlType() => _controlType;

    /// <summary>Stores the choice in the options; the controller takes it up at its next update.</summary>
    public static void setControlType(ControlType controlType) =>
        Option.setValue(Option.Type.BattleVirtualPad, controlType == ControlType.Pad ? 1 : 0);

    private static ControlType controlTypeFromOption() => Option.getValue(Option.Type.BattleVirtualPad) == 0 ? ControlType.Gyro : ControlType.Pad;

    public void setPadInput(bool isTouch, Vector2 inputRate)
    {
        _isPadTouch = isTouch;
        var lengthSquared = inputRate.LengthSquared;
        _padInput = lengthSquared > 1f ? inputRate / MathF.Sqrt(lengthSquared) : inputRate;
    }

    /// <summary>Takes the device's attitude now as its neutral one.</summary>
    public void calibration() => _calibrationGyro = Quaternion.Inverse(getGyroAttribute());

    /// <summary>The device attitude in the battle's frame; a reading too short to mean anything comes back as it is.</summary>
    public static Quaternion getGyroAttribute()
    {
        var q = GyroAcc.getQuaternion();
        var lengthSquared = Quaternion.Dot(q, q);
        if (lengthSquared <= NO_READING)
            return q;
        var length = MathF.Sqrt(lengthSquared);
        return new Quaternion(q.X / length, -q.Z / length, q.Y / length, -q.W / length);
    }

    public static bool isIllegalQuaternion(Quaternion q) => MathF.Abs(Quaternion.Dot(q, q) - 1f) > ILLEGAL_QUATERNION_TOLERANCE;

    public void Dispose() => _disposable.Dispose();

    public void onDestroy() => Dispose();
}
