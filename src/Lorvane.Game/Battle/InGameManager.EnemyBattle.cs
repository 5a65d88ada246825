namespace Lorvane.Game.Battle;

/// <summary>
/// What the battle's views do for enemies: their models, HP gauges, barriers and the cube bursts of a defeat. The battle's graphics
/// and HUD provide it; without it (in tests of the rules) enemies fight the same, unseen.
/// </summary>
public interface IInGameEnemyViews
{
    int createEnemyGraphics(InGameEnemyBase owner, uint id, bool isGimmick, bool isClone);

    void releaseGraphics(int graphicsId);

    void setupBarrier(int graphicsId, bool barrier, bool invincibleBarrier);

    IInGameEnemyHpGauge? createEnemyHpGauge(InGameEnemyBase owner, float offset3d, float offset2d, Element? element, int level);

    void createCubeEffect(Element element, InGameEnemyBossType bossType, Vector3 position, float spread);
}

/// <summary>The running battle as its enemies see it.</summary>
public sealed partial class InGameManager : IInGameEnemyBattle
{
    /// <summary>The enemies' models, gauges and bursts, once the battle's views have joined.</summary>
    public IInGameEnemyViews? EnemyViews { get; set; }

    public bool isSolo() => IsSolo;

    public int getPlayerCount() => ReplicatorManager?.Players.Count ?? 0;

    public int getSelfStartPosition() => (int)(ReplicatorManager?.SelfPlayer?.ControlStrikeShip?.StartPos ?? InGameDef.DockingPos.Front);

    // A stopped game's ship brings on no enemies: the next player's game does.
    public bool hasStrikeShip(int teamId, int startPos) => ReplicatorManager?.getPlayingStrikeShip(teamId, (InGameDef.DockingPos)startPos) != null;

    /// <summary>
    /// The enemies wait for the fight as the progress holds them: stepped through the opening, whose ticks cover whatever a frame
    /// took, they wandered off differently at each frame rate, and the fight began on another field.
    /// </summary>
    public bool isEnemyStop() => ReplicatorManager?.Progress?.isEnemyStop() ?? false;

    public bool isTutorialEnemySpawnStop() => TutorialEnemySpawnStop;

    public bool isTutorialPause() => TutorialPause;

    public float getElapsedTime() => ReplicatorManager?.Progress?.ElapsedTime ?? 0f;

    public bool canSpawn(int areaId, int priority) => ReplicatorManager?.AreaManager?.canSpawn((uint)areaId, priority) ?? true;

    public void enemyDead(InGameEnemyId id, Vector3 pos)
    {
        if (ReplicatorManager?.Parameters is { } parameters)
            parameters.enemyDeadAll(id, pos);
        else
            InGameEnemyManager.Instance?.deadEnemy(id, pos);
    }

    public void addRemainTime(float seconds) => ReplicatorManager?.Progress?.AddReaminTime(seconds);

    public IInGameEnemyTarget? getTarget(FwMultiplayReplicatorId replicatorId) => InGameStrikeMachineTarget.find(replicatorId);

    public IReadOnlyList<IInGameEnemyTarget?> getPlayerShips() =>
        ReplicatorManager?.Players.Values.Select(player => InGameStrikeMachineTarget.of(player.ControlStrikeShip)).ToList() ?? [];

    public IInGameEnemyTarget? getStrikeShip(int teamId, int startPos) =>
        InGameStrikeMachineTarget.of(ReplicatorManager?.getStrikeShip(teamId, (InGameDef.DockingPos)startPos));

    public IInGameEnemyTarget? getSelfStrikeBase() =>
        InGameStrikeMachineTarget.of(ReplicatorManager?.StrikeBases.GetValueOrDefault(getSelfTeamId()));

    public int getSelfTeamId() => ReplicatorManager?.SelfPlayer?.TeamId ?? 0;

    public void entryCommandAdditional(
        InGameEnemyBase owner, InGameAttackType attackType, FwMultiplayReplicatorId[]? targets, Vector3[]? targetPoses, long additionalData, float delayTime) =>
        ReplicatorManager?.AttackManager?.entryCommandAdditional(owner.ReplicatorId, attackType, targets, targetPoses, additionalData, delayTime, FwMultiplayReplicatorId.Invalid);

    /// <summary>An enemy skill goes out only when its effect's state conditions hold on the enemy at the entry time.</summary>
    public void requestEnemySkill(InGameEnemy enemy, uint skillEffectId, int skillLevel, InGameTime entryTime, bool damageFromBuff, ushort teamId, uint attackType)
    {
        if (ReplicatorManager is not { } manager || manager.ShipSkills is not { } skills)
            return;
        if (!skills.checkAbilityEffectCondition(entryTime, enemy.getStatus(), skillEffectId, (uint)skillLevel))
            return;
        var parameter = new InGameSkillManager.InitializeParameter(
            enemy.ReplicatorId, skillEffectId, enemy.getTarget()?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid, SharedRandom.next(),
            damageFromBuff ? SkillType.EnemyDamageFromBuff : SkillType.Enemy, entryTime, enemy.getPosition(), enemy.getRotation(), (uint)skillLevel,
            new InGameEnemySkillAttackTypeTeamId(teamId, attackType));
        skills.createRequest(manager.getNewSkillIdentityId(), parameter);
    }

    public float getSkillEffectTime(uint skillEffectId) => ReplicatorManager?.SkillManager?.getSkillEffectData(skillEffectId, 1)?._effectTime ?? 0f;

    public void playSE(Vector3 position, string cueName) => ReplicatorManager?.AttackPresentation?.playSE(position, cueName);

    public void playParticleOneShot(Vector3 position, Quaternion rotation, float scale, uint particleId) =>
        ReplicatorManager?.AttackPresentation?.createParticleOneShot(position, rotation, new Vector3(scale, scale, scale), particleId);

    /// <summary>The boss has come: the HUD's warning and the story lines hear of it.</summary>
    public void postBossAlert() => FwMessage2Manager.create<InGameMessage.BossAlertStart>().send();

    public void addScore(int level, int maxHp, float distance, InGameEnemyBase enemy) => addScore(level, maxHp, distance, (object)enemy);

    public int createEnemyGraphics(InGameEnemyBase owner, uint id, bool isGimmick, bool isClone) => EnemyViews?.createEnemyGraphics(owner, id, isGimmick, isClone) ?? 0;

    public void releaseGraphics(int graphicsId)
    {
        if (graphicsId != 0)
            EnemyViews?.releaseGraphics(graphicsId);
    }

    public void setupBarrier(int graphicsId, bool barrier, bool invincibleBarrier) => EnemyViews?.setupBarrier(graphicsId, barrier, invincibleBarrier);

    public IInGameEnemyHpGauge? createEnemyHpGauge(InGameEnemyBase owner, float offset3d, float offset2d, Element? element, int level) =>
        EnemyViews?.createEnemyHpGauge(owner, offset3d, offset2d, element, level);

    public void createCubeEffect(Element element, InGameEnemyBossType bossType, Vector3 position, float spread) =>
        EnemyViews?.createCubeEffect(element, bossType, position, spread);

    public void createStageItem(uint itemId, Vector3 position) => ReplicatorManager?.StageItems?.createItem(itemId, position);
}
