/*
 * Turns the stage's enemy rows into placements, clone links and phase machines, held in three
 * arrays under one index, and pairs the noise waves with their machines in the same way.
 * initialize must run before the indexed getters: it places the enemies, draws the waves and notes
 * in shared fields what their attacks need, which requestExtras reads last. Loading is only
 * started here, so isLoadDone has to be polled, and its checks mirror the requests.
 */
using SpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;

namespace Lorvane.Game.Battle;

/// <summary>
/// The stage's enemy placements, clones included, each with its own phase machine; the noise waves drawn for this member; and the
/// requests for every enemy model and extra asset they need.
/// </summary>
public sealed partial class InGameStageEnemyResourceLoader
{
    /// <summary>A clone's spawn rule: it appears with its boss.</summary>
    private const SpawnType CloneSpawnType = SpawnType.BossSpawn;

    /// <summary>A clone has no enemy type of its own.</summary>
    private const InGameEnemyType CloneEnemyType = InGameEnemyType.None;

    private const uint ScrambleParticleA = 945;
    private const uint ScrambleParticleB = 946;

    /// <summary>The one enemy that borrows the models of the enemies one and six below it.</summary>
    private const string MultiModelName = "enemy20";

    private readonly List<NoiseGroupData> _noiseEnemies = [];
    private StageEnemy[] _stageEnemies = [];
    private StageEnemyExData[] _stageEnemyExDatas = [];
    private InGameEnemyPhaseMachine?[] _enemyPhaseMachines = [];
    private InGameEnemyPhaseMachine?[] _noisePhaseMachines = [];
    /// <summary>
    /// Set by requestEnemy for placed and noise enemies alike, then read by requestExtras and
    /// isLoadDone.
    /// </summary>
    private bool _usesBomb;
    private bool _usesScramble;
    private uint _multiModelId;
    private readonly Framework.FwRandom _random;

    /// <summary>The noise draws are this member's own; with no seed given, one is drawn from the battle's generator.</summary>
    public InGameStageEnemyResourceLoader(ulong? seed = null) => _random = new Framework.FwRandom(seed ?? SharedRandom.next());

    private static InGameResourceManager? Resources => InGameResourceManager.Instance;

    public void initialize(IReadOnlyList<DataRecordBattleStageMoveDataEnemy> enemies, uint battleStageId)
    {
        var placements = new List<StageEnemy>();
        var exDatas = new List<StageEnemyExData>();
        var machines = new List<InGameEnemyPhaseMachine?>();
        foreach (var row in enemies)
        {
            // Clones name their base by its place in the placement list, which is how the enemy manager finds it.
            var baseIndex = placements.Count;
            var record = addPlacement(row, row.spawn_value, -1, placements, exDatas, machines);
            if (record is not { clone_count: > 0 } withClones)
                continue;
            var cloneIndexs = new List<int>();
            // Clones follow their base directly and get k as their spawn value. With the base at 3
            // and a clone_count of 2 they land at 4 and 5; Count is read after each add, so the
            // list becomes 5 and 6, the place plus one.
            for (var k = 0; k < withClones.clone_count; k++)
            {
                addPlacement(row, k, baseIndex, placements, exDatas, machines);
                cloneIndexs.Add(placements.Count);
            }

            // The entry is a struct, made with a null list before its clones existed, so a changed
            // copy has to be written back.
            exDatas[baseIndex] = exDatas[baseIndex] with { _cloneEnemyIndexs = cloneIndexs };
        }

        (_stageEnemies, _stageEnemyExDatas, _enemyPhaseMachines) = ([.. placements], [.. exDatas], [.. machines]);
        // Waves must be drawn before their machines are built, because _noisePhaseMachines follows
        // the order of _noiseEnemies.
        drawNoiseGroups(battleStageId);
        _noisePhaseMachines = [.. _noiseEnemies.Select(noise => phaseMachineOf(DataTableBattleEnemy._Data?.getRecordFromIndexKey(noise._spawnEnemy, true)))];
        foreach (var noise in _noiseEnemies)
            requestEnemy(noise._spawnEnemy);
        // Has to follow the last requestEnemy call, or extras needed only by a noise enemy would
        // be missed.
        requestExtras();
    }

    private DataRecordBattleEnemy? addPlacement(
        DataRecordBattleStageMoveDataEnemy row, int spawnValue, int cloneBase, List<StageEnemy> placements, List<StageEnemyExData> exDatas,
        List<InGameEnemyPhaseMachine?> machines)
    {
        // An enemy id without a record still gets a placement, with no clones and a null machine,
        // which keeps the three lists in step.
        var record = DataTableBattleEnemy._Data?.getRecordFromIndexKey(row.enemy_id, true);
        var isClone = cloneBase >= 0;
        // The x column sets the number of positions, so y and z need at least as many entries.
        var positions = new Vector3[row.x.Length];
        for (var i = 0; i < positions.Length; i++)
            positions[i] = new Vector3(row.x[i], row.y[i], row.z[i]);
        var placement = new StageEnemy(
            positions, row.init_angle, row.enemy_id, row.group_id, isClone ? CloneSpawnType : (SpawnType)row.spawn_type, spawnValue, row.spawn_priority);
        // Clones carry their base's placement id, so the id alone can't tell them apart;
        // _cloneBaseIdx does.
        placement.setId(row.placement_id);
        placement.setEnemyType(isClone ? CloneEnemyType : (InGameEnemyType)row.enemy_type);
        placements.Add(placement);
        exDatas.Add(new StageEnemyExData(cloneBase, record?.clone_count ?? 0, null));
        machines.Add(phaseMachineOf(record));
        requestEnemy(row.enemy_id);
        return record;
    }

    private static InGameEnemyPhaseMachine? phaseMachineOf(DataRecordBattleEnemy? record)
    {
        // No record or a phase group of 0 means no machine. Otherwise each call builds a new one,
        // so two placements of the same enemy don't share it.
        if (record is not { phase_group: not 0 })
            return null;
        var machine = new InGameEnemyPhaseMachine();
        machine.initialize(record.phase_group, InGameEnemyPhaseMachine.describe(record));
        return machine;
    }

    /// <summary>The model of an enemy, and a note of what else its attacks need.</summary>
    private void requestEnemy(uint enemyId)
    {
        // Asked for even when the id has no record, since isLoadDone waits for the model of each
        // placement and wave.
        Resources?.loadResource(ResourceType.Enemy, enemyId);
        if (DataTableBattleEnemy._Data?.getRecordFromIndexKey(enemyId, true) is not { } record)
            return;
        var actions = record.getAttackAction();
        _usesBomb |= actions.Contains((uint)AttackAction.Bomb);
        _usesScramble |= actions.Contains((uint)AttackAction.ScrambleLaser);
        if (_multiModelId == 0 && record.resouce_name.Equals(MultiModelName, StringComparison.OrdinalIgnoreCase))
            _multiModelId = enemyId;
    }

    private void requestExtras()
    {
        if (_usesBomb)
            Resources?.loadResource(ResourceType.Gimmick, 0);
        if (_multiModelId != 0)
        {
            // An id of 120, say, brings in 119 and 114.
            Resources?.loadResource(ResourceType.Enemy, _multiModelId - 1);
            Resources?.loadResource(ResourceType.Enemy, _multiModelId - 6);
        }

        if (_usesScramble)
        {
            Resources?.loadResource(ResourceType.ScrambleLaser, 0);
            Resources?.loadResourceParticle(ScrambleParticleA);
            Resources?.loadResourceParticle(ScrambleParticleB);
        }
    }

    public bool isLoadDone()
    {
        // A missing machine yields null rather than false here, so it counts as loaded.
        if (_enemyPhaseMachines.Any(machine => machine?.isLoadEnd() == false) || _noisePhaseMachines.Any(machine => machine?.isLoadEnd() == false))
            return false;
        if (Resources is not { } resources)
            return true;
        // Keep these conditions paired with requestEnemy and requestExtras: an asset requested but
        // not checked here could still be loading when this returns true.
        return _stageEnemies.All(enemy => resources.isLoadEnd(ResourceType.Enemy, enemy.getEnemyId()))
            && _noiseEnemies.All(noise => resources.isLoadEnd(ResourceType.Enemy, noise._spawnEnemy))
            && (!_usesBomb || resources.isLoadEnd(ResourceType.Gimmick, 0))
            && (_multiModelId == 0 || (resources.isLoadEnd(ResourceType.Enemy, _multiModelId - 1) && resources.isLoadEnd(ResourceType.Enemy, _multiModelId - 6)))
            && (!_usesScramble || (resources.isLoadEnd(ResourceType.ScrambleLaser, 0)
                && resources.isLoadEndParticle(ScrambleParticleA) && resources.isLoadEndParticle(ScrambleParticleB)));
    }

    public int getStageEnemyCount() => _stageEnemies.Length;

    public StageEnemy getStageEnemyRecord(int index) => _stageEnemies[index];

    public StageEnemyExData getStageEnemyExData(int index) => _stageEnemyExDatas[index];

    public InGameEnemyPhaseMachine? getEnemyPhaseMachine(int index) => _enemyPhaseMachines[index];

    public GameMoveParam getEnemyMoveParam(int index) => new(_stageEnemies[index]._positions, _stageEnemies[index]._initAngle);

    public SpawnType getEnemySpawnType(int index) => _stageEnemies[index].getSpawnType();

    public int getEnemySpawnValue(int index) => _stageEnemies[index].getSpawnValue();

    public IReadOnlyList<InGameEnemyPhaseMachine?> getEnemyPhaseMachines() => _enemyPhaseMachines;

    /// <summary>
    /// The live list is handed out, not a copy; adding or removing entries would break the index it
    /// shares with _noisePhaseMachines.
    /// </summary>
    public List<NoiseGroupData> getNoiseEnemyRecords() => _noiseEnemies;

    public InGameEnemyPhaseMachine? getNoisePhaseMachine(int index) => _noisePhaseMachines[index];
}
