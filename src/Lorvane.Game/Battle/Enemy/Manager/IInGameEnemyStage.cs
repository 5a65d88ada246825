namespace Lorvane.Game.Battle;

/// <summary>What the enemy manager reads of the loaded stage: its placements, noise waves, phase machines and model resources.</summary>
public interface IInGameEnemyStage
{
    int getQuestStageEnemyLavel();

    int getStageEnemyCount();

    StageEnemy getStageEnemyRecord(int index);

    InGameStageEnemyResourceLoader.StageEnemyExData getStageEnemyExData(int index);

    GameMoveParam getEnemyMoveParam(int index);

    InGameEnemyPhaseMachine? getEnemyPhaseMachine(int index);

    int getStageGimmickCount();

    StageGimmick getStageGimmickRecord(int index);

    GameMoveParam getGimmickMoveParam(int index);

    IReadOnlyList<InGameStageEnemyResourceLoader.NoiseGroupData> getNoiseEnemyRecords();

    InGameGimmickEnemyResource? getEnemyResource(uint enemyId);

    InGameGimmickEnemyResource? getGimmickResource(uint gimmickId);

    /// <summary>The bounds of the areas with that id; noise waves appear inside them.</summary>
    IReadOnlyList<Bounds> getAreaBounds(int areaId);
}
