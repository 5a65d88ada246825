namespace Lorvane.Game.Battle;

public sealed partial class InGameInputController
{
    public void update()
    {
        (_inputSkillCharacter, _inputSkillStrike, _inputSkillShip, _inputDocking, _inputDash) = (false, false, false, false, false);
        var root = InGameManager.Instance;
        if (!_enable || root?.ReplicatorManager?.Progress?.isPlayerPause() == true || root?.isTutorialFlags(InGameManager.TutorialFlags.InputStop) == true)
        {
            (_friendAttak, _friendInput) = (InGameDef.DockingPos.__Invalid__, InGameDef.DockingPos.__Invalid__);
            _inputVec = Vector2.Zero;
            return;
        }

        _controlType = controlTypeFromOption();
        _inputVec = _controlType == ControlType.Pad ? padVector() : gyroVector();

        // The steering keys stand in for the stick and the tilt alike, and win while they are held.
        if (Keyboard.Steering is { LengthSquared: > 0f } keys && !Keyboard.IsTyping)
            _inputVec = keys.LengthSquared > 1f ? keys / MathF.Sqrt(keys.LengthSquared) : keys;
        takeButtons();
        if (_friendInputMessage)
        {
            _friendInputMessage = false;
            return;
        }

        (_friendAttak, _friendInput) = (InGameDef.DockingPos.__Invalid__, InGameDef.DockingPos.__Invalid__);
        if (TouchInputDef.isTap())
            pickFriendByTap(TouchInputDef.getTapPosition());
    }

    private Vector2 padVector()
    {
        if (GyroAcc.isEnable())
            GyroAcc.setEnable(false);
        return _padInput;
    }

    /// <summary>Tilting moves the tip of an upright stick off the vertical; its horizontal part steers, up to the sensitivity.</summary>
    private Vector2 gyroVector()
    {
        if (!GyroAcc.isEnable())
            GyroAcc.setEnable(true);
        if (isIllegalQuaternion(_calibrationGyro))
            calibration();
        var t = Math.Clamp(Option.getValue(Option.Type.BattleGyro) * 0.01f, 0f, 1f);
        var sensitivity = InGameConfig.GYRO_SLIDE_CORRECTION_MIN + ((InGameConfig.GYRO_SLIDE_CORRECTION_MAX - InGameConfig.GYRO_SLIDE_CORRECTION_MIN) * t);
        var q = getGyroAttribute() * _calibrationGyro;
        var v = q * new Vector3(0f, sensitivity, 0f);
        return new Vector2(v.X, v.Z);
    }

    private void takeButtons()
    {
        take(ref _inputSkillCharacterMessage, ref _inputSkillCharacter);
        take(ref _inputSkillStrikeMessage, ref _inputSkillStrike);
        take(ref _inputSkillShipMessage, ref _inputSkillShip);
        take(ref _inputDockingMessage, ref _inputDocking);
        take(ref _inputDashMessage, ref _inputDash);
    }

    private static void take(ref bool message, ref bool input)
    {
        if (!message)
            return;
        input = true;
        message = false;
    }

    /// <summary>The other ship nearest to the tap's line, within a sphere round it; the lower start position wins a tie.</summary>
    private void pickFriendByTap(Vector3 tapPosition)
    {
        if (FriendShips is not { } ships || ships.getTapRay(new Vector2(tapPosition.X, tapPosition.Y)) is not { } ray)
            return;
        var radius = InGameConfig.SHIP_FRIENDSHIP_TAP_RADIUS;
        var best = float.MaxValue;
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            if (pos == ships.LocalControlStartPos || ships.getShipPosition(pos) is not { } position)
                continue;
            var centre = position + new Vector3(0f, radius, 0f);
            var distance = distanceToLine(ray, centre);
            if (distance <= radius && distance < best && Vector3.Dot(centre - ray.Origin, ray.Direction) >= -radius)
            {
                best = distance;
                _friendInput = pos;
            }
        }

        if (_friendInput != InGameDef.DockingPos.__Invalid__)
            _friendAttak = ships.LocalControlStartPos;
    }

    private static float distanceToLine(Ray ray, Vector3 point)
    {
        var direction = ray.Direction.Normalized;
        var along = Vector3.Dot(point - ray.Origin, direction);
        return Vector3.Distance(point, ray.Origin + (direction * along));
    }

    public void receiveMessage(InGameMessage.SkillCharacter message) => _inputSkillCharacterMessage = true;

    public void receiveMessage(InGameMessage.SkillStrike message) => _inputSkillStrikeMessage = true;

    public void receiveMessage(InGameMessage.SkillShip message) => _inputSkillShipMessage = true;

    public void receiveMessage(InGameMessage.SeparationButton message) => _inputDockingMessage = true;

    public void receiveMessage(InGameMessage.DashButton message) => _inputDashMessage = true;

    public void receiveMessage(InGameMessage.InputEnable message) => _enable = message.Payload;

    public void receiveMessage(InGameMessage.RequestCalibration message) => calibration();

    /// <summary>A character icon of the HUD names a friend; the own ship's icon names none but still switches the view.</summary>
    public void receiveMessage(InGameMessage.InputCharaIcon message)
    {
        _friendAttak = FriendShips?.LocalControlStartPos ?? InGameDef.DockingPos.__Invalid__;
        _friendInput = message.Payload;
        if (_friendAttak == _friendInput)
            (_friendAttak, _friendInput) = (InGameDef.DockingPos.__Invalid__, InGameDef.DockingPos.__Invalid__);
        else
            _friendInputMessage = true;
        FwMessage2Manager.create<InGameMessage.ChangeControlShip>().send(message.Payload);
    }
}

/// <summary>The team's ships as the input controller sees them for a friend input.</summary>
public interface IInGameFriendShips
{
    InGameDef.DockingPos LocalControlStartPos { get; }

    /// <summary>The position of the team-0 ship at a start position, or none.</summary>
    Vector3? getShipPosition(InGameDef.DockingPos startPos);

    /// <summary>The main camera's ray through a screen point.</summary>
    Ray? getTapRay(Vector2 screenPoint);
}
