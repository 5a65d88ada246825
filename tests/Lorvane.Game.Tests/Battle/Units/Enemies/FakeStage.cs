/*
 * Answers the battle's stage queries from lists that a test fills, in place of loaded stage data.
 * AddEnemy appends one Placement and the indexed getters then read its parts, so an enemy's index
 * is the order in which it was added. An index outside a list throws rather than giving null.
 * Gimmicks and noise groups are put into their lists directly, while resources and area bounds
 * come out the same whatever id is asked for.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>Enemy and gimmick placements written by a test.</summary>
public sealed class FakeStage : IInGameEnemyStage
{
    public record Placement(StageEnemy Enemy, GameMoveParam Move, InGameStageEnemyResourceLoader.StageEnemyExData Ex, InGameEnemyPhaseMachine? Machine);

    public List<Placement> Enemies { get; } = [];

    public List<(StageGimmick Gimmick, GameMoveParam Move)> Gimmicks { get; } = [];

    public List<InGameStageEnemyResourceLoader.NoiseGroupData> Noise { get; } = [];

    public int Level { get; set; } = 1;

    public InGameGimmickEnemyResource Resource { get; set; } = new(new Bounds(new Vector3(0, 1, 0), new Vector3(2, 2, 2)));

    /// <summary>
    /// A given route replaces the position outright, in the enemy record and in its move parameters
    /// alike; without one, the position becomes a route of a single point. A test that passes both
    /// therefore sees its position ignored.
    /// </summary>
    public void AddEnemy(uint enemyId, Vector3 position, float angle = 0, int group = 0, uint spawnType = 4, int spawnValue = 0, InGameEnemyPhaseMachine? machine = null, Vector3[]? route = null) =>
        Enemies.Add(new Placement(new StageEnemy(route ?? [position], angle, enemyId, group, (DataRecordBattleEnemySpawnType.BattleEnemySpawnType)spawnType, spawnValue, 0), new GameMoveParam(route ?? [position], angle), new InGameStageEnemyResourceLoader.StageEnemyExData(-1, 0, null), machine));

    public int getQuestStageEnemyLavel() => Level;

    public int getStageEnemyCount() => Enemies.Count;

    public StageEnemy getStageEnemyRecord(int index) => Enemies[index].Enemy;

    public InGameStageEnemyResourceLoader.StageEnemyExData getStageEnemyExData(int index) => Enemies[index].Ex;

    public GameMoveParam getEnemyMoveParam(int index) => Enemies[index].Move;

    public InGameEnemyPhaseMachine? getEnemyPhaseMachine(int index) => Enemies[index].Machine;

    public int getStageGimmickCount() => Gimmicks.Count;

    public StageGimmick getStageGimmickRecord(int index) => Gimmicks[index].Gimmick;

    public GameMoveParam getGimmickMoveParam(int index) => Gimmicks[index].Move;

    public IReadOnlyList<InGameStageEnemyResourceLoader.NoiseGroupData> getNoiseEnemyRecords() => Noise;

    public InGameGimmickEnemyResource? getEnemyResource(uint enemyId) => Resource;

    public InGameGimmickEnemyResource? getGimmickResource(uint gimmickId) => Resource;

    public IReadOnlyList<Bounds> getAreaBounds(int areaId) => [new Bounds(Vector3.Zero, new Vector3(10, 0, 10))];
}
