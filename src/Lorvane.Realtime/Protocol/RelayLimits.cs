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

    // The busiest member of a four-player battle against sixty enemies sends some 45 frames and 5 KB a second, and at most a few
    // frames and a kilobyte or so at once.
    internal const double BusiestFramesPerSecond = 45;
    internal const double BusiestBytesPerSecond = 5 * 1024;

    // What one player may send into its rooms, over all its connections: its events and the changes that its rooms hear alike,
    // at five times the busiest member's pace and more. A reliable frame past it cuts its sender, since the others' ordered
    // stream cannot go on without it; an unreliable one is dropped. Without it, one guest's flood filled the others' queues
    // until the relay cut them for it.
    internal const double RoomFramesPerSecond = 240;
    internal const double RoomBytesPerSecond = 32 * 1024;

    // A member whose uplink stalls for a moment, as wifi does, keeps its reliable frames, and once the line is back the transport
    // sends all of them within a few round trips. So the burst holds all that the busiest member sends over the line's whole
    // timeout, past which the line is given up anyway, and a busy moment's few frames besides: at 120 frames, an honest member was
    // cut for the frames it caught up with after a stall of 2.7 seconds. The bytes' burst is the larger of that stall's and room
    // for the largest message or event that the relay takes, sent alone.
    internal const double BusyMomentFrames = 15;
    internal static readonly double RoomFrameBurst = (BusiestFramesPerSecond * Transport.DefaultTimeout.TotalSeconds) + BusyMomentFrames;
    internal static readonly double RoomByteBurst = Math.Max(MessageBytes, BusiestBytesPerSecond * Transport.DefaultTimeout.TotalSeconds);

    internal static readonly SendPace RoomPace = new(RoomFramesPerSecond, RoomFrameBurst, RoomBytesPerSecond, RoomByteBurst);

    // A member whose line has this many reliable frames still to send has fallen behind what its room sends it: a battle's
    // traffic leaves next to none waiting, even on a slow line. Each other member may then add to that queue only at twice the
    // pace of the busiest member of a battle, and a reliable frame past that cuts its sender as a frame past its own allowance
    // does: fourteen members of a full room, each within its allowance, together filled the queue of an honest member on a long
    // line until the relay cut that member for it.
    internal const int CrowdedPackets = 256;
    internal const double CrowdedFrameBurst = 60;
    internal static readonly SendPace CrowdedPace = new(2 * BusiestFramesPerSecond, CrowdedFrameBurst, 2 * BusiestBytesPerSecond, MessageBytes);

    // A crowded member's line that has carried nothing of its queue for this long is not being read: that member is let go by its
    // own queue's limit, as ever, and the others are not held to its pace for it.
    internal static readonly TimeSpan StalledLine = TimeSpan.FromMilliseconds(250);

    /// <summary>How long a player that was cut for sending past its allowance waits before any relay of the fleet lets it in again.</summary>
    public static readonly TimeSpan CutWait = TimeSpan.FromSeconds(30);

    internal const int ConnectionsPerUser = 8;
    internal const int RoomsPerUser = 8;

    internal const int FilterLength = 8192;
    internal const int FilterDepth = 32;
    internal const int LikePatternLength = 64;
}
