namespace Lorvane.Game.Network;

/// <summary>Every cache singleton is forgotten when the engine stops, so a restarted game starts with none.</summary>
internal static class NetCacheInstances
{
    private static readonly List<Action> s_forgetters = [];

    static NetCacheInstances() => FrameLoop.Stopped += () =>
    {
        foreach (var forget in s_forgetters)
            forget();
    };

    public static void track(Action forget) => s_forgetters.Add(forget);
}
