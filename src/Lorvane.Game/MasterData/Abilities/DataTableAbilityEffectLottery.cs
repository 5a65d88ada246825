namespace Lorvane.Game.MasterData;

public sealed partial class DataTableAbilityEffectLottery
{
    private const int NoIndex = -1;

    /// <summary>The draw value of a lottery whose weights add up to <paramref name="max"/>.</summary>
    public delegate float getRandomFunc<in T>(T arg, float max);

    // A lottery's rows share its id, so no key names one row.
    public override DataRecordAbilityEffectLottery getInternalRecordFromPrimaryKey(long key) => throw new NotSupportedException();

    /// <summary>The weights added in single precision, in table order.</summary>
    public float getTotalWeight(uint id, uint lv)
    {
        var total = 0f;
        foreach (var row in rowsOf(id))
            total += weight(row, lv);
        return total;
    }

    /// <summary>The first row at which the draw, less each weight in turn, reaches 0 or below; the last row when none does.</summary>
    public int getLotteryRangeIndex(uint id, uint lv, float lotValue)
    {
        var rows = rowsOf(id);
        if (rows.Count == 0)
            return NoIndex;

        for (var i = 0; i < rows.Count; i++)
        {
            lotValue -= weight(rows[i], lv);
            if (lotValue <= 0)
                return i;
        }

        return rows.Count - 1;
    }

    public DataRecordAbilityEffectLottery? getLottery(uint id, int index)
    {
        var rows = rowsOf(id);
        return rows.Count == 0 ? null : rows[index];
    }

    public DataRecordAbilityEffectLottery? getLottery(uint id, uint lv, float lotValue)
    {
        var index = getLotteryRangeIndex(id, lv, lotValue);
        return index == NoIndex ? null : rowsOf(id)[index];
    }

    public uint getLotteryEffect(uint id, int index) => getLottery(id, index)?.effect_id ?? MasterValue.NoId;

    public DataRecordAbilityEffectLottery? lottery<T>(uint id, uint lv, T arg, getRandomFunc<T>? getRandom)
    {
        var rows = rowsOf(id);
        if (rows.Count == 0)
            return null;
        if (getRandom == null)
            return rows[^1];
        return getLottery(id, lv, getRandom(arg, getTotalWeight(id, lv)));
    }

    private RecordRangeView<DataRecordAbilityEffectLottery> rowsOf(uint id) => _masterTable?.FindBylottery_id(id) ?? RecordRangeView<DataRecordAbilityEffectLottery>.Empty;

    private static float weight(DataRecordAbilityEffectLottery row, uint lv) => DataTableAbilityEffect.valueOf(row.ability_value_weight, lv);
}
