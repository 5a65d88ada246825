namespace Lorvane.Realtime;

/// <summary>What one client may ask of the relay.</summary>
public static class RelayLimits
{
    public const int EventBytes = short.MaxValue;
    public const int FriendsPerSearch = 512;

    internal const int MessageBytes = 64 * 1024;
    internal const int FragmentsPerMessage = 2048;
    internal const int BytesPerSecond = 4 * 1024 * 1024;
    internal const int UnsentPackets = 16 * 1024;

    internal const int NameLength = 128;
    internal const int ListedKeys = 32;
    internal const int RoomPropertyBytes = 16 * 1024;
    internal const int ListedPropertyBytes = 1024;
    internal const int PlayerPropertyBytes = 8 * 1024;
    internal const int PlayersPerRoom = 16;
    internal const int RoomsPerSearch = 100;
    internal const int HoldMs = 5 * 60 * 1000;

    internal const int ConnectionsPerUser = 8;
    internal const int RoomsPerUser = 8;

    internal const int FilterLength = 8192;
    internal const int FilterDepth = 32;
    internal const int LikePatternLength = 64;
}
