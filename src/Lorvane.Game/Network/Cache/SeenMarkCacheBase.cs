using System.Diagnostics.CodeAnalysis;

namespace Lorvane.Game.Network;

/// <summary>An owned thing that shows as new until the player has seen it.</summary>
public interface ISeenMarked
{
    ObjectIDValue objId { get; }

    bool isNew { get; set; }
}

/// <summary>
/// A cache of owned things by object id (stamps, still pictures), each new until seen. The seen marks are ids kept in the
/// player settings; the cache reads them at setup and again whenever they grow.
/// </summary>
public abstract class SeenMarkCacheBase<TInstance, TValue, TData> : NetCacheBase<TInstance, ObjectIDValue, TValue>
    where TInstance : SeenMarkCacheBase<TInstance, TValue, TData>, new()
    where TValue : class
    where TData : class, TValue, ISeenMarked
{
    private HashSet<uint> _newOffHashSet = [];

    /// <summary>The id under which a seen mark is kept for an object.</summary>
    protected abstract uint seenIdOf(ObjectIDValue objId);

    /// <summary>The seen marks as the player settings hold them.</summary>
    protected abstract uint[]? storedNewOffList { get; }

    public void setCache(TData data, bool isUpdateOnly)
    {
        data.isNew = !_newOffHashSet.Contains(seenIdOf(data.objId));
        if (!isUpdateOnly)
            set(data.objId, data);
    }

    /// <summary>Takes the seen marks anew and sets every owned thing's new flag from them.</summary>
    protected void takeNewOffList(uint[] newOffList)
    {
        _newOffHashSet = [.. newOffList];
        foreach (var owned in getAll().Values.Cast<TData>())
            setCache(owned, isUpdateOnly: true);
    }

    public bool isObjIdExists(ObjectIDValue checkObjId) => get(checkObjId, isLog: false) != null;

    protected bool isAnyNew() => IsSetup && getAll().Values.Cast<TData>().Any(owned => owned.isNew);

    /// <summary>Whether a merge has a list to take: a missing one is logged under its name and changes nothing.</summary>
    protected static bool isListed<T>([NotNullWhen(true)] IEnumerable<T>? list, string listName)
    {
        if (list == null)
            NetworkUtility.logWarning(listName + " NULL!!");
        return list != null;
    }

    protected override void _setup()
    {
        if (storedNewOffList is { } seen)
            takeNewOffList(seen);
    }
}
