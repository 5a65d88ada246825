/*
 * Prepares a lock-on when it starts and gives back its aim ring and markers when it goes. The
 * set-up seeds the random source, derives the offsets and the first pose, claims the attacker's
 * aim and registers the four state handlers, leaving the machine in In for update to run. The aims
 * live in a map shared through the skill manager, one entry per attacker, and an entry's ownId
 * decides which lock-on may release its view. Attacker and Data are read only after the base
 * set-up has run; without either, the lock-on stays uninitialized and never joins the update loop.
 */
namespace Lorvane.Game.Battle;

// Setting a lock-on up and letting it go: its offsets, its aim rings (one per attacker) and its markers.
public partial class InGameSkillLockon
{
    /// <summary>
    /// Counted to each side of the heading: 45 spans a quarter of the circle, 180 the whole of it.
    /// </summary>
    private const float QuarterSearchAngle = 45f;
    private const float CircleSearchAngle = 180f;

    public override void initialize()
    {
        // Stays false until the last line, so that after an early return update, isMaxRange and
        // existLockonTarget find nothing to work on.
        _isInitialized = false;
        base.initialize();
        if (Attacker is null || Data is not { } data)
        {
            return;
        }

        ReplicatorManager?.addUpdate(InGameReplicatorManager.UpdateOrder.Skill, this);
        _subSkillEntryTime = EntryTime;
        // Must come before the five draws below. Their order decides which value each offset gets,
        // and the same _random is later handed to the sub-effects, so adding or moving a draw
        // shifts all that follow.
        _random.setSeed(RandomSeed);
        // Holds only until In first runs, which sets the start time again. An origin that is not a
        // skill falls through to the current time.
        _startTime = (BattleSkillStartTimeType)data._startTimeType switch
        {
            BattleSkillStartTimeType.RootStartTime => EntryTime,
            BattleSkillStartTimeType.OriginStartTime when Origin is InGameSkillBase origin => origin.getStartTime(),
            _ => InGameTime.Now,
        };
        var x = data._offsetPosX + _random.random(-data._randomPosX, data._randomPosX);
        var y = data._offsetPosY + _random.random(-data._randomPosY, data._randomPosY);
        var z = data._offsetPosZ + _random.random(-data._randomPosZ, data._randomPosZ);
        _offsetPos = new Vector3(x, y, z);
        // Math.Abs keeps the range in order for a negative spread: -10 still draws between -10 and
        // 10.
        var yaw = data._offsetYaw + _random.random(-Math.Abs(data._randomYaw), Math.Abs(data._randomYaw));
        var pitch = data._offsetPitch + _random.random(-Math.Abs(data._randomPitch), Math.Abs(data._randomPitch));
        _offsetRot = Quaternion.AngleAxis(yaw, Vector3.Up) * Quaternion.AngleAxis(pitch, Vector3.Right);
        _position = attackerPosition() + _offsetPos + InGameSkillManager.OriginPosOffset;
        _rotation = (_attackerTransform?.getRotation()) ?? Quaternion.Identity;
        _isTargetLottery = SkillLockonData?.is_lottery ?? false;
        // Needs the attacker's transform and ProcessType, but not the pose computed above.
        takeAim(data);
        _searchAngle = searchAngleOf(ProcessType);
        _stateCtrlValue.registerState(State.In, static skill => skill.stateIn());
        _stateCtrlValue.registerState(State.Wait, static skill => skill.stateWait());
        _stateCtrlValue.registerState(State.Out, static skill => skill.stateOut());
        _stateCtrlValue.registerState(State.End, static skill => skill.stateEnd());
        _stateCtrlValue.changeState(State.In, 0);
        _isInitialized = true;
    }

    /// <summary>Only the skill base's own set-up, for the overlap root which has none of the ring's.</summary>
    protected void initializeBase() => base.initialize();

    private Vector3 attackerPosition() => _attackerTransform?.getPosition() ?? StartPos;

    private static float searchAngleOf(BattleSkillProcessType type) => type switch
    {
        BattleSkillProcessType.LockonQuarter or BattleSkillProcessType.LockonOverlapSubQuarter => QuarterSearchAngle,
        BattleSkillProcessType.LockonCircle or BattleSkillProcessType.LockonCircleInvisible or BattleSkillProcessType.LockonOverlapSubCircle
            or BattleSkillProcessType.LockonOverlapSubCircleInvisible => CircleSearchAngle,
        _ => 0f,
    };

    /// <summary>The ring's range type for the aim view, or none for the invisible kinds.</summary>
    private static int? aimRangeTypeOf(BattleSkillProcessType type) => type switch
    {
        BattleSkillProcessType.LockonCircle or BattleSkillProcessType.LockonOverlapSubCircle => 0,
        BattleSkillProcessType.LockonQuarter or BattleSkillProcessType.LockonOverlapSubQuarter => 1,
        _ => null,
    };

    // One aim per attacker: a second lock-on while the first holds the aim shows none of its own.
    private void takeAim(InGameSkillManager.InGameSkillEffectData data)
    {
        // The map belongs to the skill manager; without one this lock-on simply has no ring.
        if (_activeEffectDic is not { } aims)
        {
            return;
        }

        if (!aims.TryGetValue(AttackerId, out var entry))
        {
            entry = new ActiveEffectId(ReplicatorId, default);
            aims[AttackerId] = entry;
        }

        // A valid view means another lock-on holds the aim. The invisible kinds have no range type
        // and stop here too, leaving the entry without a view for a later lock-on to fill.
        if (entry.graphicsId.IsValid || aimRangeTypeOf(ProcessType) is not { } rangeType || ReplicatorManager?.SkillPresentation is not { } skills
            || _attackerTransform is null)
        {
            return;
        }

        // An enemy is identified by its index, a player's ship by its master-data id, with 0 when
        // neither is known.
        var resource = _enemy is { } enemy ? (uint)enemy.Index : (uint)(_strikeShip?.Param?.EquipData.strikeShip.id ?? 0);
        var id = skills.createLockonSkillAim(_attackerTransform, resource, rangeType);
        aims[AttackerId] = new ActiveEffectId(ReplicatorId, id);
        _grapLockonSkillAim = skills.getLockonSkillAim(id);
        // The inner ring starts small and stateWait grows it towards the outer one. With radius 10
        // and scales 0.2 and 1, they begin at 2 and 10.
        _grapLockonSkillAim?.setInnerScale(data._rangeRadius * data._startScale);
        _grapLockonSkillAim?.setOuterScale(data._rangeRadius * data._endScale);
        _grapLockonSkillAim?.setDisplayed(aimDisplayed());
    }

    /// <summary>
    /// An enemy's ring always shows; a player's shows only to the member whose controlled ship is
    /// the attacker. stateWait asks again at each run, since the controlled ship may change.
    /// </summary>
    private bool aimDisplayed() => !IsPlayer || ReplicatorManager?.SelfPlayer?.ControlStrikeShip?.ReplicatorId == AttackerId;

    /// <summary>Lets the attacker's aim go when this lock-on holds it.</summary>
    private void releaseAim()
    {
        // The owner check keeps a lock-on that never got the ring from releasing another's.
        // Resetting the entry frees the aim for the next one.
        if (_activeEffectDic is { } aims && aims.TryGetValue(AttackerId, out var entry) && entry.graphicsId.IsValid && entry.ownId == ReplicatorId)
        {
            Presentation?.releaseObject(entry.graphicsId);
            aims[AttackerId] = default;
        }

        _grapLockonSkillAim = null;
    }

    private void releaseMarkers()
    {
        foreach (var id in _lockonParticleList.Values)
        {
            if (id.IsValid)
            {
                Presentation?.releaseObject(id);
            }
        }

        _lockonParticleList.Clear();
    }

    public override void onDestroy()
    {
        base.onDestroy();
        ReplicatorManager?.removeUpdate(this);
        // Once the battle's manager is gone, the ring and markers are no longer released one by
        // one.
        if (InGameManager.Instance is null)
        {
            return;
        }

        // The ring stays while the attacker still has an active skill of the same effect; the
        // markers belong to this lock-on alone and go regardless.
        if (SkillManager is { } skills && !skills.existActiveSkill(AttackerId, SkillEffectId))
        {
            releaseAim();
        }

        releaseMarkers();
        _grapLockonSkillAim = null;
    }
}
