namespace Lorvane.Game.DevTools;

/// <summary>Where a room made by the multiplay test stands: gathering, started by its host, or in its battle.</summary>
public enum MultiplayTestRoomState
{
    Preparation = 0,
    BeforeStart = 1,
    Playing = 2,
    __Count__ = 3,
}

public enum MultiplayTestAppValue
{
    TestMode = 0,
}

public static class MultiplayTestDefine
{
    /// <summary>The room states' names, by <see cref="MultiplayTestRoomState"/>.</summary>
    public static readonly string[] StateName = ["Getting ready", "Waiting to start", "Running"];
}
