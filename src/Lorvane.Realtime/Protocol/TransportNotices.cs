using LiteNetLib;

namespace Lorvane.Realtime;

/// <summary>
/// What the UDP layer says of the datagrams it throws away (a stranger's garbage, a stray packet): counted, never printed. A
/// flood of junk at the port would otherwise write a line for each datagram.
/// </summary>
internal sealed class TransportNotices : INetLogger
{
    private static readonly TransportNotices s_counter = new();
    private long _count;

    /// <summary>Takes the transport's notices from here on, for the whole process.</summary>
    public static void Install() => NetDebug.Logger = s_counter;

    /// <summary>The notices since the process began, which each reader compares with what it saw last.</summary>
    public static long Total => Interlocked.Read(ref s_counter._count);

    public void WriteNet(NetLogLevel level, string str, params object[] args) => Interlocked.Increment(ref _count);
}
