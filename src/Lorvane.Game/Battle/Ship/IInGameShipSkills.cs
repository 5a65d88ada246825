namespace Lorvane.Game.Battle;

/// <summary>What a strike ship asks of the skills on the field; the skill manager answers, and takes the ship's new skills.</summary>
public interface IInGameShipSkills
{
    /// <summary>A visible skill of the attacker with that effect is on the field; -1 means any effect.</summary>
    bool existActiveSkill(FwMultiplayReplicatorId attackerId, long skillEffectId);

    /// <summary>None of the unit's visible skills forbids it to dash.</summary>
    bool existEnableDashSkill(FwMultiplayReplicatorId selfReplicatorId);

    /// <summary>The skill that pulls the unit along, if one does.</summary>
    IInGameForceMoveSkill? getForceMoveSkill(FwMultiplayReplicatorId selfReplicatorId);

    /// <summary>How much, 0 to 100, the unit's visible skills slow its moving.</summary>
    int getMasterMoveSpeedLimitRate(FwMultiplayReplicatorId selfReplicatorId);

    /// <summary>How much, 0 to 100, the unit's visible skills slow its turning.</summary>
    int getMasterRotateSpeedLimitRate(FwMultiplayReplicatorId selfReplicatorId);

    IInGameLockOnSkill? getLockOnSkill(FwMultiplayReplicatorId attackerId, uint skillEffectId);

    /// <summary>The effect's required and forbidden states hold on the status at that time.</summary>
    bool checkAbilityEffectCondition(InGameTime entryTime, InGameStatus? status, uint skillEffectId, uint skillLevel);

    void createRequest(int identity, InGameSkillManager.InitializeParameter parameter);
}

/// <summary>A skill that drags a unit: its heading and how strongly the unit may resist it.</summary>
public interface IInGameForceMoveSkill
{
    bool isForceMoveFollowAngle();

    Quaternion getRotation();

    /// <summary>Degrees about the vertical axis from the skill's or the unit's heading.</summary>
    float getForceMoveOffcetAngle();

    /// <summary>Percent of the unit's own motion that survives the pull.</summary>
    float getForceMoveResistableRate();

    float getForceMoveSpeed();
}

/// <summary>A lock-on skill waiting on the field for its target.</summary>
public interface IInGameLockOnSkill
{
    bool isVisible();

    bool isMaxRange();

    bool existLockonTarget();

    void changeOutState(InGameTime time);
}
