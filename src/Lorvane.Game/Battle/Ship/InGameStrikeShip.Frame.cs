namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeShip
{
    /// <summary>The master's decisions: shooting, dashing, the computer ships' docking and the abilities.</summary>
    public override void updateMaster()
    {
        if (StrikeBase is null)
            return;
        updateNormalAttack();
        setDamageHitActive(!isDead() && DockingState == InGameDef.DockingState.UnDocking);

        // A refused dash costs the frame its docking follow and ability update.
        if (!updateDash())
            return;
        followControlShipDocking();
        _ability.updateMaster();
    }

    public override void updateReplica()
    {
        if (StrikeBase is not null)
            setDamageHitActive(!isDead() && DockingState == InGameDef.DockingState.UnDocking);
    }

    public override void update()
    {
        if (StrikeBase is not { } strikeBase)
            return;
        updateMode();
        updateDashLook();
        updatePushHitActivity();
        _dockingStateCtrl.update();
        updateItemHit();
        ResetTouchingWideLaser();
        ResetWideLaser();
        if (IsPlayerPause)
            return;
        updateBaseBuff(strikeBase);
        updateInputSkill();
    }

    public override void postPhysicsUpdate()
    {
        base.postPhysicsUpdate();
        if (!isDocking() && _pushHit is not null)
            _position = _pushHit.getPosition();
        MovePositionSpeed = (_position - _prevPosition) / DeltaTime;
        _prevPosition = _position;
    }

    private void updateMode()
    {
        if (_deadMode && !isDead())
            changeAliveMode();
        else if (!_deadMode && isDead())
            changeDeadMode();
    }

    /// <summary>Only a flying ship pushes and is pushed; a ghost keeps to the stage and passes through the rest.</summary>
    private void updatePushHitActivity()
    {
        var undocked = DockingState == InGameDef.DockingState.UnDocking;
        var ghost = _deadMode && isGhostView;
        var active = undocked && (!isDead() || ghost);
        setActiveMove(active);
        if (active)
            _pushHit?.setHitStageOnly(ghost);
    }

    /// <summary>The base's buff reaches docked ships and those close to it, and grows with the cubes the base carries.</summary>
    private void updateBaseBuff(InGameStrikeBase strikeBase)
    {
        var inField = isDocking() || (_position - strikeBase.getPosition()).LengthSquared < _baseBuffMaxRangeSq;
        var power = inField
            ? InGameConvert.ToInt32(InGameConfig.BASE_BUFF_BASE_POWER + (InGameConfig.BASE_BUFF_POWER_UP_RATE * strikeBase.getCubeCount()))
            : 0;
        if (power == _baseBuffPower)
            return;
        _baseBuffPower = power;
        if (IsMaster)
            Status.addStatusBaseBuff((uint)power);
    }

    /// <summary>
    /// A ship that dies undocks. Solo, control passes to the first living ship of the team; in a room the ship becomes a ghost
    /// that can fly back to the base to be revived.
    /// </summary>
    public void changeDeadMode()
    {
        if (_deadMode)
            return;
        _deadMode = true;
        if (IsSolo)
        {
            if (IsControl && ReplicatorManager?.SelfPlayer is { } player)
            {
                for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
                {
                    if (ReplicatorManager.getStrikeShip(TeamId, pos) is { } next && !next.isDead())
                    {
                        player.setControlStrikeShip(next);
                        break;
                    }
                }
            }

            changeViewMode(InGameGraphicsStrikeShip.ViewMode.Dead);
        }
        else
        {
            changeViewMode(InGameGraphicsStrikeShip.ViewMode.Ghost);
            _baseRevivalTimer = InGameTime.Max;
        }

        StrikeBase?.undockingRequest(this);
        playDeathBlast();
        FwMessage2Base.create<InGameMessage.Notification>().send((ReplicatorId, InGameNotificationType.Dead));
    }

    public void changeAliveMode()
    {
        if (!_deadMode)
            return;
        _deadMode = false;
        changeViewMode(InGameGraphicsStrikeShip.ViewMode.Normal);
        FwMessage2Base.create<InGameMessage.Notification>().send((ReplicatorId, InGameNotificationType.Revival));
    }

    public bool IsDeadMode => _deadMode;

    /// <summary>The warp-in: called each frame of the progress's appearance; the height offset falls away as it plays.</summary>
    public void updateAppearance()
    {
        if (!_appearance)
            playAppearance();
        _appearanceY *= AppearanceFall;
    }

    public void updateAppearanceForce(bool particle)
    {
        if (!_appearance && particle)
            playAppearance();
        _appearance = true;
        _appearanceY = 0f;
    }

    private void playAppearance()
    {
        _appearance = true;
        InGameManager.Instance?.playParticleOneShot(getPosition(), getRotation(), 1f, InGameDef.APPEARANCE_PARTICLE_ID);
        SoundAcc.play("SE_system_battle_warp_start");
    }
}
