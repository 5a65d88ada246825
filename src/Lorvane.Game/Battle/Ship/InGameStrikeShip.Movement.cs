namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeShip
{
    private const float MinSteerLengthSq = 1e-10f;
    private const float MinFaceLengthSq = 0.01f;
    private const float NpcTurnDegreesPerSecond = 180f;
    private const float SameRotationDot = 0.999999f;
    private static readonly Vector3 NpcAimOffset = new(0f, 1.6f, 2.5f);

    /// <summary>The steering after stun, death, enchantment, pulls and reversed controls; the base sums it over its docked ships.</summary>
    public Vector2 getInputVec()
    {
        if (Status.isStun() || (isDead() && (IsSolo || isDocking())))
            return Vector2.Zero;

        var v = Input.getInputVec();
        if (Status.isEnchant())
            v = enchantedInput();
        if (isDocking() && SkillManager?.getForceMoveSkill(ReplicatorId) is { } pull)
        {
            var f = forceMoveDirection(pull);
            v = (v * (pull.getForceMoveResistableRate() * 0.01f)) + (new Vector2(f.X, f.Z) * (pull.getForceMoveSpeed() / _maxSpeed));
            v = v.Length <= 1e-5f ? Vector2.Zero : v.Normalized;
        }

        return Status.isReverseControls() && !IsNpc ? -v : v;
    }

    /// <summary>An enchanted ship is dragged toward its enchanter until it is close enough; a lost enchanter leaves it still.</summary>
    private Vector2 enchantedInput()
    {
        var enchanterId = Status.getEnchantReplicatorId();
        if (Multiplay.FwMultiplayManager.Instance?.ReplicatorClient?.getReplicatorWork(enchanterId)?.Replicator is not InGameEnemyBase enemy)
            return Vector2.Zero;
        var offset = enemy.getPosition() - _position;
        offset.Y = 0f;
        if (offset.Length <= Status.getEnchantMinDist())
            return Vector2.Zero;
        var f = Quaternion.LookRotation(offset) * Vector3.Forward;
        var s = Math.Clamp(Status.getEnchantMoveSpeed(), 0f, 1f);
        return new Vector2(Math.Clamp(f.X, -1f, 1f) * s, Math.Clamp(f.Z, -1f, 1f) * s);
    }

    private Vector3 forceMoveDirection(IInGameForceMoveSkill pull)
    {
        var baseRotation = pull.isForceMoveFollowAngle() ? pull.getRotation() : _rotation;
        return baseRotation * Quaternion.AngleAxis(pull.getForceMoveOffcetAngle(), Vector3.Up) * Vector3.Forward;
    }

    /// <summary>Flying on its own: the input sets the sphere's driving velocity and the facing; computer ships keep in formation.</summary>
    public void updateMove()
    {
        if (Status.isStun())
        {
            setVelocity(Vector3.Zero);
            return;
        }

        var v = getInputVec();
        if (v.LengthSquared > InGameConfig.MAIN_INPUT_RATE * InGameConfig.MAIN_INPUT_RATE)
            v = v.Normalized * InGameConfig.MAIN_INPUT_RATE;
        var velocity = new Vector3(v.X * _maxSpeed, 0f, v.Y * _maxSpeed);
        var facing = new Vector3(v.X, 0f, v.Y);

        var enchanted = Status.isEnchant();
        if (!IsNpc || enchanted)
        {
            var limit = SkillManager?.getMasterMoveSpeedLimitRate(ReplicatorId) ?? 0;
            if (limit > 0)
                velocity *= Math.Clamp((100f - limit) / 100f, 0f, 1f);
            if (_dashInoperableTime > Now)
                (velocity, facing) = (Vector3.Zero, Vector3.Zero);
        }
        else if (!isDead())
        {
            keepLeash();
        }

        if (isDashMoving())
        {
            facing = _rotation * Vector3.Forward;
            velocity = facing * (InGameConfig.SHIP_DASH_RANGE / InGameConfig.SHIP_DASH_TIME / InGameDef.FIXED_FPS);
        }

        velocity *= 1f + Status.getStatusAddRate(Now, DataRecordAbilityEffect.eStatusType.MoveSpeed);
        if (SkillManager?.getForceMoveSkill(ReplicatorId) is { } pull)
            velocity = (forceMoveDirection(pull) * pull.getForceMoveSpeed()) + (velocity * pull.getForceMoveResistableRate() * 0.01f);
        setVelocity(velocity);

        if (IsNpc)
            turnNpc();
        else
            turnPlayer(facing);
    }

    /// <summary>A computer ship that falls too far behind is put back at its formation point, short of any wall on the way.</summary>
    private void keepLeash()
    {
        if (ReplicatorManager?.SelfPlayer?.ControlStrikeShip is not { } control || InGamePhysicsManager.Instance is not { } physics)
            return;
        if (Vector3.Distance(control._position, _position) <= _normalAttackAutoAimSearchRange)
            return;

        var target = getNpcFormationPos();
        var toTarget = target - control._position;
        var placed = target;
        foreach (var hit in physics.SphereCast(control._position, COLLISION_RADIUS, toTarget, toTarget.Length, InGameColliderTypeMask.PlayerAttackHit))
        {
            if (hit.distance < 0.001f)
                continue;
            placed = new Vector3(hit.pos.X + (2f * hit.normal.X), control._position.Y, hit.pos.Z + (2f * hit.normal.Z));
            break;
        }

        placed.Y = control._position.Y;
        warpPosition(placed);
    }

    /// <summary>A computer ship turns toward the nearest enemy, else toward where the player's ship faces, at a limited rate.</summary>
    private void turnNpc()
    {
        if (IsPlayerPause)
            return;
        var budget = NpcTurnDegreesPerSecond * DeltaTime;
        var from = _position + (_rotation * NpcAimOffset);
        var goal = getNearTarget(from, _rotation * Vector3.Forward, _normalAttackAutoAimSearchRange, 360f) is { } enemy
            ? getLookRotation(flat(enemy.getPosition() - _position))
            : ReplicatorManager?.SelfPlayer?.ControlStrikeShip?._rotation ?? _rotation;
        var dot = Math.Min(MathF.Abs(Quaternion.Dot(_rotation, goal)), 1f);
        if (dot > SameRotationDot)
        {
            _rotation = goal;
            return;
        }

        var angle = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        _rotation = Quaternion.SlerpUnclamped(_rotation, goal, Math.Min(budget / angle, 1f));
    }

    /// <summary>A player's ship faces where it steers; a skill that slows turning makes it follow gradually.</summary>
    private void turnPlayer(Vector3 facing)
    {
        if (facing.LengthSquared < MinFaceLengthSq)
            return;
        var limit = SkillManager?.getMasterRotateSpeedLimitRate(ReplicatorId) ?? 0;
        var look = getLookRotation(facing);
        _rotation = limit <= 0 ? look : Quaternion.Lerp(_rotation, look, Math.Clamp((100f - limit) / 100f, 0f, 1f) * DeltaTime);
    }

    /// <summary>Where a computer ship flies: behind the player's ship, a column for the back slot and a wing for each side.</summary>
    public Vector3 getNpcFormationPos()
    {
        var control = ReplicatorManager?.SelfPlayer?.ControlStrikeShip;
        if (control is null)
            return _position;
        var s = InGameConfig.SHIP_FORMATION_INTERVAL_RANGE;
        var slot = Param!.StartDockingPos == InGameDef.DockingPos.Front ? control.Param!.StartDockingPos : Param.StartDockingPos;
        var p = control._position + (control._rotation * Vector3.Back * s);
        return slot switch
        {
            InGameDef.DockingPos.Right => p + (control._rotation * Vector3.Right * s),
            InGameDef.DockingPos.Left => p + (control._rotation * Vector3.Left * s),
            InGameDef.DockingPos.Back => p + (control._rotation * Vector3.Back * s),
            _ => p,
        };
    }

    public static Quaternion getLookRotation(Vector3 forward) => getLookRotation(forward, Vector3.Up);

    /// <summary>A look rotation that treats a vanishing direction as no turn at all.</summary>
    public static Quaternion getLookRotation(Vector3 forward, Vector3 upwards) =>
        forward.LengthSquared < MinSteerLengthSq ? Quaternion.Identity : Quaternion.LookRotation(forward, upwards);

    private static Vector3 flat(Vector3 v) => new(v.X, 0f, v.Z);

    private InGameTime _dashTime;
    private InGameTime _dashInvincibleTime;
    private InGameTime _dashCoolTime;
    private InGameTime _dashInoperableTime;

    /// <summary>Seconds from the last dash start to the end of its cool time; the HUD scales its gauge by it.</summary>
    public float _dashCoolTimeMax { get; private set; } = 1f;

    public bool isDashMoving() => _dashTime > Now;

    public float getDashCoolTime() => _dashCoolTime <= Now ? 0f : _dashCoolTime.diffTime(Now);

    public float getDashCoolMax() => _dashCoolTimeMax;

    /// <summary>Docked, the HUD's dash button undocks; undocked, it dashes when stun, enchantment and the ship's skills allow.</summary>
    public bool isDashButtonEnable()
    {
        if (isDocking())
            return true;
        if (Status.isStun() || Status.isEnchant())
            return false;
        return SkillManager is not { } skills || !skills.existActiveSkill(ReplicatorId, -1) || skills.existEnableDashSkill(ReplicatorId);
    }

    /// <summary>Starts a dash on input. False when the input was there but the dash was refused, which ends the master frame.</summary>
    private bool updateDash()
    {
        if (!Input.isInputDash() || Status.isStun() || Status.isEnchant())
            return true;
        var now = Now;
        if (isDashMoving() || _dashCoolTime > now)
            return false;
        if (SkillManager is { } skills && skills.existActiveSkill(ReplicatorId, -1) && !skills.existEnableDashSkill(ReplicatorId))
            return false;

        var rate = Status.getStatusAddRate(now, DataRecordAbilityEffect.eStatusType.DashDistance);
        var hidden = Status.isEffect(now, InGameStatus.EffectType.HideDash);
        var duration = hidden ? InGameConfig.SHIP_HIDE_DASH_TIME : InGameConfig.SHIP_DASH_TIME;
        var invincibleFrames = hidden ? InGameConfig.SHIP_HIDE_DASH_INVINCIBLE_FRAME : InGameConfig.SHIP_DASH_INVINCIBLE_FRAME;

        _dashTime = now.addTime((1f + rate) * duration);
        _dashInvincibleTime = now.addTime(invincibleFrames * InGameConfig.FIXED_DELTA_TIME);
        _dashCoolTime = _dashTime.addTime(InGameConfig.SHIP_DASH_COOL_TIME);
        _dashCoolTimeMax = _dashCoolTime.diffTime(now);
        _dashInoperableTime = _dashTime.addTime(InGameConfig.SHIP_DASH_INOPERABLE_TIME);

        showDashStart(hidden);
        _ability.activateDash(now);
        return true;
    }
}
