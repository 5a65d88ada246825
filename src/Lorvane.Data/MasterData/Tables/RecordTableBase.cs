namespace Lorvane.Data;

/// <summary>A loaded master table of any record type. Tables never change, so any thread may read them.</summary>
public abstract class RecordTableBase
{
    public abstract int Count { get; }
}

/// <summary>The rows of a master table in the order of the file, which must be primary-key order: loading does not check it.</summary>
public abstract class DataRecordTableBase<TRecord>(TRecord[] sortedData) : RecordTableBase where TRecord : class
{
    public sealed override int Count => sortedData.Length;

    public RecordRangeView<TRecord> All => new(sortedData, 0, sortedData.Length - 1, true);

    public RecordRangeView<TRecord> AllReverse => All.Reverse;
}

/// <summary>A table whose primary key is one unique integer.</summary>
public interface INumberKeyedTable<out TRecord>
{
    /// <summary>The row whose key equals <paramref name="key"/> cut to the key column's width.</summary>
    /// <exception cref="KeyNotFoundException">There is no such row.</exception>
    TRecord FindByNumber(long key);
}
