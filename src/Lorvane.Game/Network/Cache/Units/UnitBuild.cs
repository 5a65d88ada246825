namespace Lorvane.Game.Network;

internal static class UnitBuild
{
    /// <summary>
    /// Builds a cached unit for a merge. A unit that the master data does not know, or one met before the common data is built,
    /// is left out with an error in the log rather than failing the whole reply.
    /// </summary>
    public static T? tryBuild<T>(Func<T> build, ObjectIDValue objId) where T : class
    {
        try
        {
            return build();
        }
        catch (Exception failure) when (failure is KeyNotFoundException or InvalidOperationException)
        {
            NetworkUtility.logError($"Cannot cache unit 0x{objId.ID:x16}: {failure.Message}");
            return null;
        }
    }
}
