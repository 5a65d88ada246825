namespace Lorvane.Game.Framework;

/// <summary>
/// What was left of the scene before is collected at each change of scene or director. The collection runs in the background:
/// done on the game's thread, two full collections at each change stopped the loading of the next scene for a few hundredths of
/// a second each time, on the way to the title and to every battle.
/// </summary>
public static class SceneChangeCollection
{
    public static void start() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
