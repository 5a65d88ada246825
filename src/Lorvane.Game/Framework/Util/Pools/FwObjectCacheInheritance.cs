namespace Lorvane.Game.Framework;

/// <summary>One pool for each concrete type under a base type.</summary>
/// <param name="createFunc">Gives the factory of a type, or null where its default constructor will do.</param>
public class FwObjectCacheInheritance<T>(Func<Type, Func<object>?>? createFunc = null) : IDisposable
    where T : class
{
    private readonly Dictionary<Type, FwObjectCache> _caches = [];
    private readonly Func<Type, Func<object>?>? _createFunc = createFunc;

    public TConcrete create<TConcrete>()
        where TConcrete : class, T
    {
        if (!_caches.TryGetValue(typeof(TConcrete), out var cache))
        {
            cache = new FwObjectCache(_createFunc?.Invoke(typeof(TConcrete)) ?? Activator.CreateInstance<TConcrete>);
            _caches.Add(typeof(TConcrete), cache);
        }

        return (TConcrete)cache.create();
    }

    public void release(T obj)
    {
        if (!_caches.TryGetValue(obj.GetType(), out var cache))
            throw new InvalidOperationException(FwObjectCache.ForeignObjectMessage);

        cache.releaseObject(obj, check: true);
    }

    public void Dispose()
    {
        foreach (var cache in _caches.Values)
            cache.Dispose();

        _caches.Clear();
    }
}
