namespace Lorvane.Game.Framework;

/// <summary>A pool that knows which objects it has handed out. It never resets them; the user does.</summary>
public class FwObjectCache(Func<object> createFunc) : IDisposable
{
    internal const string ForeignObjectMessage = "FwObjectCache 外で生成、又は既にrelease済みのオブジェクトをreleaseしようとしました。";

    private readonly Func<object> _createFunc = createFunc;
    private HashSet<object> _used = new(FwReferenceEqualityComparer<object>.Default);
    private Stack<object> _free = [];

    public int UsedCount => _used.Count;

    public int FreeCount => _free.Count;

    public int Count => UsedCount + FreeCount;

    public object create()
    {
        var obj = _free.TryPop(out var pooled) ? pooled : _createFunc();
        _used.Add(obj);
        return obj;
    }

    /// <param name="obj">The object to take back.</param>
    /// <param name="check">Whether an object that is not handed out at the moment is an error, or just ignored.</param>
    public void releaseObject(object obj, bool check = true)
    {
        if (_used.Remove(obj))
            _free.Push(obj);
        else if (check)
            throw new InvalidOperationException(ForeignObjectMessage);
    }

    /// <summary>Forgets every object and gives up the memory of the bookkeeping too.</summary>
    public void allClear()
    {
        _used = new(FwReferenceEqualityComparer<object>.Default);
        _free = [];
    }

    public void Dispose()
    {
        _used.Clear();
        _free.Clear();
    }
}

/// <summary>A pool of one type.</summary>
public class FwObjectCache<T>(Func<T> createFunc) : FwObjectCache(createFunc)
    where T : class
{
    public FwObjectCache()
        : this(Activator.CreateInstance<T>)
    {
    }

    public new T create() => (T)base.create();

    public void release(T obj, bool check = true) => releaseObject(obj, check);
}
