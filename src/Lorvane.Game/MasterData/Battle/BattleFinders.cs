using System.Globalization;

namespace Lorvane.Game.MasterData;

// The battle's own finders, and the rules of the tuning constants, lock-ons and skill effects.

public sealed partial class DataTableBattleConfigParam
{
    /// <summary>
    /// A tuning constant by the CRC-32 of its name, converted from its text. The text is read in the invariant culture: the values are
    /// written with a decimal point whatever the machine's own number format.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No row has the label.</exception>
    /// <exception cref="FormatException">The text is not a <typeparamref name="T"/>.</exception>
    public T getValue<T>(DataRecordBattleConfigParam.BattleConfigParam param) where T : IConvertible
    {
        var text = _masterTable!.FindByLabel((uint)param).Value.Trim();
        return typeof(T) == typeof(bool)
            ? (T)(object)bool.Parse(text)
            : (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
    }
}

public sealed partial class DataTableBattleSkillLockon
{
    /// <summary>The lock-on row with the greatest cube count not above the count asked for.</summary>
    public DataRecordBattleSkillLockon? selectQubeCountData(uint lockonId, uint qubeCount)
    {
        var row = _masterTable?.FindClosestBylockon_idAndqube_count((lockonId, qubeCount), true);
        if (row != null && row.lockon_id == lockonId)
            return row;

        FwDebugLog.PrintWarning($"Not found nearest lockonId = {lockonId} qubeCount = {qubeCount}");
        return null;
    }
}

public sealed partial class DataTableBattleSkillEffect
{
    /// <summary>A miss is no error for skill effects: it answers nothing and logs nothing.</summary>
    public override DataRecordBattleSkillEffect? getInternalRecordFromPrimaryKeyNoError(long key) =>
        _masterTable != null && _masterTable.TryFindByid(unchecked((uint)key), out var row) ? row : null;
}

public sealed partial class DataTableBattleAttackShotType
{
    public RecordRangeView<DataRecordBattleAttackShotType> findByShotTypeId(uint shotTypeId) => _masterTable!.FindByshot_type_id(shotTypeId);
}

public sealed partial class DataTableBattleCharaVoicePack
{
    public RecordRangeView<DataRecordBattleCharaVoicePack> findByPackId(uint id) => _masterTable!.FindBypack_id(id);
}

public sealed partial class DataTableBattleCube
{
    public DataRecordBattleCube findById(uint id) => _masterTable!.FindByid(id);
}

public sealed partial class DataTableBattleEnemy
{
    public DataRecordBattleEnemy findById(uint id) => _masterTable!.FindByid(id);
}

public sealed partial class DataTableBattleEnemyPhase
{
    public DataRecordBattleEnemyPhase findById(uint id) => _masterTable!.FindByid(id);

    public RecordRangeView<DataRecordBattleEnemyPhase> findByPhaseGroup(uint phaseGroup) => _masterTable!.FindByphase_group(phaseGroup);
}

public sealed partial class DataTableBattleGimmick
{
    public DataRecordBattleGimmick findById(uint id) => _masterTable!.FindByid(id);
}

public sealed partial class DataTableBattleStage
{
    public DataRecordBattleStage findByBattleStageId(uint id) => _masterTable!.FindBybattle_stage_id(id);
}

public sealed partial class DataTableBattleStageMap
{
    public DataRecordBattleStageMap findById(uint id) => _masterTable!.FindByid(id);
}

public sealed partial class DataTableBattleStageSetClearCondition
{
    public DataRecordBattleStageSetClearCondition findById(QuestClearCondition id) => _masterTable!.FindByid((uint)id);
}
