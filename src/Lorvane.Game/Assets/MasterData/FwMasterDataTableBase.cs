namespace Lorvane.Game.Assets;

/// <summary>
/// A game-side accessor of one master table: a key lookup that logs a miss and answers with nothing, and scans with a predicate.
/// </summary>
public abstract class FwMasterDataTableBase<TRecord, TTable>
    where TRecord : class
    where TTable : DataRecordTableBase<TRecord>
{
    protected TTable? _masterTable;

    public bool empty => _masterTable == null || _masterTable.Count == 0;

    public int Count => _masterTable?.Count ?? 0;

    /// <summary>The name under which the accessor appears in log texts.</summary>
    public string QualifiedName => MasterValue.QualifiedName(GetType());

    /// <summary>The row of a key, narrowed to the key column's width.</summary>
    /// <exception cref="KeyNotFoundException">There is no such row.</exception>
    /// <exception cref="NotSupportedException">The table is not keyed by one unique number.</exception>
    public virtual TRecord getInternalRecordFromPrimaryKey(long key) =>
        _masterTable is INumberKeyedTable<TRecord> keyed && SupportsKeyLookup
            ? keyed.FindByNumber(key)
            : throw new NotSupportedException("Not support DB!");

    public virtual TRecord? getInternalRecordFromPrimaryKeyNoError(long key)
    {
        try
        {
            return getInternalRecordFromPrimaryKey(key);
        }
        catch (Exception error)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.DB, QualifiedName + " " + error.Message);
            return null;
        }
    }

    public TRecord? getRecordFromPrimaryKey(long key, bool isErrorLog = true)
    {
        if (!isErrorLog)
            return getInternalRecordFromPrimaryKeyNoError(key);

        try
        {
            return getInternalRecordFromPrimaryKey(key);
        }
        catch (Exception error)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.DB, QualifiedName + " " + error.Message);
            return null;
        }
    }

    public TRecord? getRecordFromIndexKey(uint indexKey, bool isErrorLog = true) => getRecordFromPrimaryKey(indexKey, isErrorLog);

    public TRecord? getRecordFromIndexKey(long indexKey, bool isErrorLog = true) => getRecordFromPrimaryKey(indexKey, isErrorLog);

    public TRecord? findRecord(Predicate<TRecord> match) => _masterTable?.All.FirstOrDefault(row => match(row));

    public IReadOnlyList<TRecord>? findAllRecord(Predicate<TRecord> match) => _masterTable?.All.Where(row => match(row)).ToArray();

    public void findAllRecord<TArg>(TArg arg, Func<TRecord, TArg, bool> match, List<TRecord> result)
    {
        if (_masterTable == null)
            return;

        result.Clear();
        foreach (var row in _masterTable.All)
        {
            if (match(row, arg))
                result.Add(row);
        }
    }

    /// <summary>All rows in key order; none before the table is bound.</summary>
    public RecordRangeView<TRecord> getAllRecord() => _masterTable?.All ?? RecordRangeView<TRecord>.Empty;

    /// <summary>False for the accessors whose key lookup the game never supports, whatever their table's key.</summary>
    protected virtual bool SupportsKeyLookup => true;

    internal void bind(TTable? table) => _masterTable = table;
}

/// <summary>The one bound accessor of its class, and the table it reads.</summary>
public abstract class FwMasterDataTableInstance<TSelf, TRecord, TMasterTable> : FwMasterDataTableBase<TRecord, TMasterTable>
    where TSelf : FwMasterDataTableInstance<TSelf, TRecord, TMasterTable>, new()
    where TRecord : class
    where TMasterTable : DataRecordTableBase<TRecord>
{
    private static TSelf? _dataTable;

    // A game started again in the same process must not read the last run's tables before its own load binds them.
    static FwMasterDataTableInstance() => FrameLoop.Stopped += () => _dataTable = null;

    public static TSelf? _Data => _dataTable;

    public static TMasterTable? _MasterTable => _dataTable?._masterTable;

    /// <summary>Makes <paramref name="data"/> the bound accessor. An empty table is legal, and warned of once a load.</summary>
    public static void setup(TSelf data, TMasterTable? masterTable)
    {
        _dataTable = data;
        data.bind(masterTable);
        if (data.empty)
            FwDebugLog.PrintWarning(FwDebugLog.eTag.DB, data.QualifiedName + " db empty!");
    }

    /// <summary>Binds a fresh accessor to the database's table of its record type.</summary>
    public static void setup(Data.Master.MemoryDatabase database) => setup(new TSelf(), database.GetTable<TMasterTable>());
}
