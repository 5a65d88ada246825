/*
 * Keeps a text table's records in memory by primary key and publishes one filled accessor for a
 * table type. init builds the dictionary from what getPrimaryKey returns and then sets the static
 * instance, through which callers reach the lookups; remove clears it so that init can run again.
 * The lookups share _recordDic and accept null there, some answering null and others an empty
 * collection.
 */
namespace Lorvane.Game.Assets;

/// <summary>A record of a text (JSON) table, keyed by its own primary key.</summary>
public abstract class FwDataRecord
{
    public abstract PrimaryKeyValue getPrimaryKey();
}

public abstract class FwDataTableBase<T>;

/// <summary>The records of a text table by primary key.</summary>
public class FwDataTableBaseOf2<T, TRecord> : FwDataTableBase<T> where TRecord : FwDataRecord
{
    protected Dictionary<PrimaryKeyValue, TRecord>? _recordDic = [];

    public bool empty => _recordDic is not { Count: > 0 };

    public int Count => _recordDic?.Count ?? 0;

    public TRecord? findRecord(Predicate<TRecord> match) => _recordDic?.Values.FirstOrDefault(record => match(record));

    public IReadOnlyList<TRecord>? findAllRecord(Predicate<TRecord> match) => _recordDic?.Values.Where(record => match(record)).ToArray();

    /// <summary>
    /// Writes into the caller's list, replacing its contents. When the dictionary is null it
    /// returns before the clear, so the list stays as it was.
    /// </summary>
    public void findAllRecord<TArg>(TArg arg, Func<TRecord, TArg, bool> match, List<TRecord> result)
    {
        if (_recordDic == null)
            return;
        result.Clear();
        result.AddRange(_recordDic.Values.Where(record => match(record, arg)));
    }

    public IReadOnlyList<TRecord> getAllRecord() => _recordDic == null ? [] : [.. _recordDic.Values];

    public IReadOnlyDictionary<PrimaryKeyValue, TRecord> getDictionalyRecord() => _recordDic ?? [];

    /// <summary>
    /// A missing key is logged as an error before null is returned, so this suits keys that are
    /// expected to exist; findRecord misses silently.
    /// </summary>
    public TRecord? getRecordFromPrimaryKey(PrimaryKeyValue key)
    {
        if (_recordDic?.TryGetValue(key, out var record) == true)
            return record;
        FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.DB, "{0} notfound primaryKey={1}", MasterValue.QualifiedName(GetType()), key);
        return null;
    }

    public TRecord? getRecordFromIndexKey(long indexKey) => getRecordFromPrimaryKey(new(indexKey));

    public TRecord? getRecordFromIndexKey(uint indexKey) => getRecordFromPrimaryKey(new(indexKey));
}

/// <summary>The one shared instance of a text-table accessor.</summary>
public abstract class FwDataTableInstance<TSelf, TRecord, T> : FwDataTableBaseOf2<T, TRecord>
    where TSelf : FwDataTableInstance<TSelf, TRecord, T>
    where TRecord : FwDataRecord
{
    /// <summary>
    /// A static field of a generic class exists once per set of type arguments, so two accessor
    /// types do not share an instance.
    /// </summary>
    private static TSelf? _dataTable;

    public static TSelf? _Data => _dataTable;

    /// <summary>Fills the shared instance once; later calls change nothing until <see cref="remove"/>.</summary>
    /// <exception cref="ArgumentException">Two records share a key.</exception>
    public static void init(TSelf data, IEnumerable<TRecord> records)
    {
        if (_dataTable != null)
            return;
        data._recordDic = [];
        foreach (var record in records)
            data._recordDic.Add(record.getPrimaryKey(), record);
        // Published only after the loop: if Add throws on a duplicate key, _Data stays null and
        // init can be called again.
        _dataTable = data;
    }

    public static void remove() => _dataTable = null;
}
