/*
 * Keeps one static pool for each type argument, so callers that name the same T share its objects
 * and counts.
 */
namespace Lorvane.Game.Framework;

/// <summary>The process-wide pool of one type.</summary>
public static class FwObjectCacheShare<T>
    where T : class, new()
{
    public static FwObjectCache<T> Instance { get; } = new();

    public static T create() => Instance.create();

    public static void release(T obj, bool check = true) => Instance.release(obj, check);

    public static void allClear() => Instance.allClear();
}
