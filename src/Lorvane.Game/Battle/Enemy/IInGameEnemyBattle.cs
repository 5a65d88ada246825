namespace Lorvane.Game.Battle;

/// <summary>
/// The running battle as its enemies see it: who plays where, the clock and its stops, the player units they fight, and the
/// battle's attacks, effects, sounds and HUD. The battle root provides it; a test provides a small one of its own.
/// </summary>
public interface IInGameEnemyBattle
{
    InGamePhysicsManager? PhysicsManager { get; }

    /// <summary>Survivor and high-score stages are the noise battles.</summary>
    AppDef.StageType StageType { get; }

    bool isSolo();

    int getPlayerCount();

    /// <summary>The start position of this member's controlled ship.</summary>
    int getSelfStartPosition();

    bool hasStrikeShip(int teamId, int startPos);

    bool isEnemyStop();

    bool isTutorialEnemySpawnStop();

    bool isTutorialPause();

    /// <summary>Seconds since the quest began.</summary>
    float getElapsedTime();

    /// <summary>
    /// The seconds that this battle step covers: a step covers the time since the last one, so a machine that draws fewer frames
    /// takes longer steps, and whatever an enemy does in a step is measured by it.
    /// </summary>
    float DeltaTime { get; }

    bool canSpawn(int areaId, int priority);

    /// <summary>Tells every member, this one included, that a life ended; each then records it.</summary>
    void enemyDead(InGameEnemyId id, Vector3 pos);

    void addRemainTime(float seconds);

    /// <summary>The strike ship or strike base with that replicator id, or none.</summary>
    IInGameEnemyTarget? getTarget(FwMultiplayReplicatorId replicatorId);

    /// <summary>The controlled ship of every player, in player order.</summary>
    IReadOnlyList<IInGameEnemyTarget?> getPlayerShips();

    /// <summary>The ship of a team at a start position, or none.</summary>
    IInGameEnemyTarget? getStrikeShip(int teamId, int startPos);

    /// <summary>This member's team base, or none.</summary>
    IInGameEnemyTarget? getSelfStrikeBase();

    /// <summary>The team of this member's controlled ship.</summary>
    int getSelfTeamId();

    /// <summary>Reserves an attack with the battle's attack manager; it refuses entries of owners not mastered here.</summary>
    void entryCommandAdditional(
        InGameEnemyBase owner,
        InGameAttackType attackType,
        FwMultiplayReplicatorId[]? targets,
        Vector3[]? targetPoses,
        long additionalData,
        float delayTime);

    /// <summary>
    /// Requests an enemy skill when its ability conditions hold at the entry time, with a fresh skill identity and seed; a buff-driven
    /// skill takes its damage from the enemy's buffs.
    /// </summary>
    void requestEnemySkill(InGameEnemy enemy, uint skillEffectId, int skillLevel, InGameTime entryTime, bool damageFromBuff, ushort teamId, uint attackType);

    /// <summary>The effect time of a skill effect in seconds, as the other members count a skill's share of an attack cycle.</summary>
    float getSkillEffectTime(uint skillEffectId);

    void playSE(Vector3 position, string cueName);

    void playParticleOneShot(Vector3 position, Quaternion rotation, float scale, uint particleId);

    void postBossAlert();

    /// <summary>Adds the defeat of an enemy to the noise score.</summary>
    void addScore(int level, int maxHp, float distance, InGameEnemyBase enemy);

    /// <summary>The graphics object that shows an enemy (or, for a gimmick entry, a gimmick); 0 for none.</summary>
    int createEnemyGraphics(InGameEnemyBase owner, uint id, bool isGimmick, bool isClone);

    /// <summary>Ignores 0 and ids it does not hold.</summary>
    void releaseGraphics(int graphicsId);

    void setupBarrier(int graphicsId, bool barrier, bool invincibleBarrier);

    IInGameEnemyHpGauge? createEnemyHpGauge(InGameEnemyBase owner, float offset3d, float offset2d, Element? element, int level);

    /// <summary>The burst of cubes that a defeated enemy gives.</summary>
    void createCubeEffect(Element element, InGameEnemyBossType bossType, Vector3 position, float spread);

    /// <summary>Creates a stage item at a position, as a defeated noise enemy drops one.</summary>
    void createStageItem(uint itemId, Vector3 position);
}

/// <summary>A strike ship or strike base that enemies target.</summary>
public interface IInGameEnemyTarget
{
    FwMultiplayReplicatorId ReplicatorId { get; }

    bool IsStrikeBase { get; }

    /// <summary>The reported position: a ship's own position, a base's push sphere.</summary>
    Vector3 getPosition();

    bool isObjectValid();

    bool isDead();

    bool isDocking();

    /// <summary>A ship's start docking position, 0 to 3.</summary>
    int StartPos { get; }

    /// <summary>A random alive ship docked on a base, or none.</summary>
    IInGameEnemyTarget? getRandomAliveDockingShip();

    int getDockingShipCount();

    InGamePushHit? PushHit { get; }
}

/// <summary>An enemy's HP gauge on the HUD.</summary>
public interface IInGameEnemyHpGauge
{
    void setVisible(bool visible);

    /// <summary>The HUD removes an ended gauge.</summary>
    void end();
}
