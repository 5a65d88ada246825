namespace Lorvane.Game.Battle;

// The enemy's side of its phase machine: each phase step's actions are carried out here when the step begins.
public sealed partial class InGameEnemy
{
    private readonly EnemyGimmickScatter _gimmicks = new();

    public FwMultiplaySyncRandom getRandom() => _randomValue;

    public bool isDurlingAttack() => _param._attackWhileMove ? _motion.UpdateTime < _attackTimerValue : CurrentState == State.Attack;

    public InGameTime getPhaseTimer() => _phase.Timer;

    public InGameTime getCloneTime() => _cloneTime;

    private void updatePhase()
    {
        if (!isAlive() || !isExisting() || _phase.Machine is not { } machine)
            return;
        if (machine.update() && IsMaster)
            Work?.syncRequest();
        if (getCurrentPhaseAction() is { } action && Status != null)
            Status.TeamId = action._teamId;
    }

    public void updatePhaseAction(uint phase, uint order) => _phase.Machine?.resetPhase(phase, order);

    public void enterPhaseOrAction(IReadOnlyList<InGameEnemyPhaseAction> phaseActions, IReadOnlyList<InGameEnemyPhaseAction> phaseAttackActions)
    {
        _phase.beginOrder(phaseAttackActions);
        var attackSeen = false;
        foreach (var action in phaseActions)
        {
            var kind = (PhaseAction)action._actionId;
            if (kind != PhaseAction.Attack && action._seName.Length > 0)
                Battle?.playSE(_motion.Position, action._seName);
            if (action._actionId >= (uint)PhaseAction.__Count__)
                continue;
            if (kind is not (PhaseAction.JumpToPhase or PhaseAction.CloneStart or PhaseAction.CloneEnd))
                isInvincible = false;
            runPhaseAction(kind, action, ref attackSeen);
        }

        _phase.endOrder(attackSeen, Now);
        if (getCurrentPhaseAction() is { } current)
        {
            _moveSpeed = current._moveSpeed;
            _turnSpeed = current._turnSpeed;
        }

        updateShotTypes();
        phaseAttackStateTimeCalc();
    }

    private void runPhaseAction(PhaseAction kind, InGameEnemyPhaseAction action, ref bool attackSeen)
    {
        var manager = Manager;
        var values = action._actionValue;
        switch (kind)
        {
            case PhaseAction.Barrier:
                if (IsMaster)
                    raiseBarrier((int)(action._barrierDurability * getMaxHp()));
                break;
            case PhaseAction.Attack or PhaseAction.ShareAttack or PhaseAction.WaitShareAttack:
                startPhaseAttack(ref attackSeen);
                if (manager.getEnemyMoveController(Index) is { } formation && formation.getIsUse(Index))
                    formation.setIsAttack(true);
                break;
            case PhaseAction.EnemySpawn:
                foreach (var group in values)
                    manager.spawnGroup(group);
                break;
            case PhaseAction.CloneStart:
                isInvincible = true;
                if (!manager.getClone(Index))
                    _cloneTime = _motion.UpdateTime.addTime(cloneRecord()?.clone_time ?? 0);
                manager.spawnClone(Index);
                break;
            case PhaseAction.CloneEnd:
                isInvincible = true;
                manager.deleteClone(Index);
                break;
            case PhaseAction.SwitchAttackMotion when values.Length > 0:
                _look.AttackMotionIndex = values[0];
                break;
            case PhaseAction.SwitchWaitMotion when values.Length > 0:
                _look.WaitMotionIndex = values[0];
                break;
            case PhaseAction.SwitchDamageMotion when values.Length > 0:
                _look.DamageMotionIndex = values[0];
                break;
            case PhaseAction.SpawnExtraModel when _param._extraModelEnemyId > 0:
                _extraGraphicsId = Battle?.createEnemyGraphics(this, (uint)_param._extraModelEnemyId, false, false) ?? 0;
                break;
            case PhaseAction.Formation when values.Length > 0:
                if (manager.getEnemyMoveController(Index) is { } controller && controller.getIsUse(Index))
                {
                    controller.reserveAction((uint)values[0]);
                    controller.setIsAttack(false);
                }

                break;
            case PhaseAction.EnemyRandomSpawn when values.Length > 0:
                manager.spawnGroup(_randomValue.randomChoice(values));
                break;
            case PhaseAction.GimmickRandomFieldSpawn when values.Length >= 2:
                _gimmicks.spawn(manager, (uint)values[0], values[1], IsMaster);
                break;
            case PhaseAction.BarrierUntilGroupDead:
                raiseGroupBarrier(values);
                break;
            case PhaseAction.RemoveGroup when IsMaster:
                foreach (var group in values)
                    manager.removeGroup(group);
                break;
            case PhaseAction.UseSkill when IsMaster:
                foreach (var skill in values)
                    Battle?.requestEnemySkill(this, (uint)skill, 1, _motion.UpdateTime, false, action._teamId, action._attackType);
                break;
            case PhaseAction.FaceRandomDirection:
                setTargetRot(Quaternion.AngleAxis(_randomValue.random(0, 360), Vector3.Up));
                _isRandomTurn = true;
                break;
            case PhaseAction.Teleportation:
                teleport(action);
                break;
            case PhaseAction.ImmediateAttack:
                startPhaseAttack(ref attackSeen);
                changeState(State.Attack);
                break;
            case PhaseAction.FormChange:
                _look.markFormChange(Now);
                break;
        }
    }

    private void startPhaseAttack(ref bool attackSeen)
    {
        if (!attackSeen)
        {
            _volleys.clearGroups();
            _phase.markAttack();
        }

        attackSeen = true;
    }

    // Invincible until each listed group is cleared; nothing when they all are already. Only the master adds, so that the room
    // holds one guard, not one per member.
    private void raiseGroupBarrier(int[] groups)
    {
        if (groups.Length == 0 || !IsMaster || Array.TrueForAll(groups, Manager.checkGroupCleared))
            return;
        _guard.bind(Status, groups);
    }

    private void teleport(InGameEnemyPhaseAction action)
    {
        var values = action._actionValue;
        if (values.Length != 3)
            return;
        var particles = action._addParticle;
        if (particles.Length > 0 && particles[0] != uint.MaxValue)
            Battle?.playParticleOneShot(_motion.Position, _motion.Rotation, 1, particles[0]);
        var destination = new Vector3(values[0], values[1], values[2]);
        _motion.teleport(destination, lookHorizontal(_motion.Position, destination));
        stopMove();
        _motion.markTeleported();
        if (particles.Length > 1 && particles[1] != uint.MaxValue)
            Battle?.playParticleOneShot(_motion.Position, _motion.Rotation, 1, particles[1]);
    }

    /// <summary>Scatters gimmicks around the enemy, each stopped short of the stage's walls.</summary>
    public void registGimmick(uint gimmickId, int count, int maxRange) =>
        _gimmicks.scatter(Manager, Battle?.PhysicsManager, _randomValue, _motion.Position, ReplicatorId, gimmickId, count, maxRange);
}
