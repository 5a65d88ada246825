/*
 * Sends random datagrams to a relay on loopback, then checks that OnDiscarded told of some and
 * that no "[NM]" reached the console. The console is redirected before the relay starts and
 * restored in the finally block, once relay and socket are disposed.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Lorvane.Realtime.Tests;

public sealed class DiscardedDatagramTests
{
    [Fact]
    public void Garbage_at_the_port_is_counted_in_a_notice_not_printed_a_line_each()
    {
        // The relay's callback adds to this while the test's thread loops and sleeps, hence
        // Interlocked on both sides.
        long told = 0;
        var printed = new StringWriter();
        var console = Console.Out;
        Console.SetOut(TextWriter.Synchronized(printed));
        try
        {
            using var relay = new RelayServer(new RelayOptions
            {
                EndPoint = new IPEndPoint(IPAddress.Loopback, 0),
                CheckSession = (_, _) => false,
                OnError = error => Assert.Fail(error.ToString()),
                OnDiscarded = count => Interlocked.Add(ref told, count),
                NoticeInterval = TimeSpan.FromMilliseconds(200),
            });
            using var udp = new UdpClient();
            // The fixed seed repeats the same datagrams each run, of 1 to 79 bytes, as the upper
            // bound is exclusive.
            var random = new Random(7);
            for (var i = 0; i < 300; i++)
            {
                var junk = new byte[random.Next(1, 80)];
                random.NextBytes(junk);
                udp.Send(junk, junk.Length, new IPEndPoint(IPAddress.Loopback, relay.Port));
            }

            // The relay keeps real time, so its notice is waited for on the wall's clock, with room to spare on a busy machine.
            var patience = Stopwatch.StartNew();
            while (Interlocked.Read(ref told) == 0 && patience.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(50);
        }
        finally
        {
            Console.SetOut(console);
        }

        // The wait ends at the first notice, which may count fewer than the 300 sent, so no exact
        // total is asked.
        Assert.True(Interlocked.Read(ref told) > 0, "The relay told of no discarded datagrams.");
        Assert.DoesNotContain("[NM]", printed.ToString(), StringComparison.Ordinal);
    }
}
