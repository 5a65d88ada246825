using System.Net.Sockets;

namespace Lorvane.Playtest.Tests;

/// <summary>
/// The tests' own display stays as it is while programs come and go on it. An X server that starts over once its last program has
/// gone also drops every program that is still greeting it: a game that opened its window while the message-box watch's xwininfo
/// left read that it had no display, on a busy machine where its greeting took long enough to be caught.
/// </summary>
public sealed class VirtualDisplayTests
{
    [Fact]
    public void AProgramStillGreetingTheDisplayOutlastsAnotherThatLeaves()
    {
        using var display = new VirtualDisplay(320, 200);

        // The server takes programs in the order they come, so the first is in, not yet greeted, once the second has its answer.
        using var greeting = Connect(display);
        using (var leaving = Connect(display))
            Assert.True(Greet(leaving), "A program that greets the display at once is turned away.");

        // Once a later program has its answer, the server has seen the second one go.
        using (var later = Connect(display))
            Greet(later);

        Assert.True(Greet(greeting), "The display dropped a program that was still greeting it when another left.");
    }

    /// <summary>A connection to the display's own socket, the one that the X library itself tries first.</summary>
    private static Socket Connect(VirtualDisplay display)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{display.Number}"));
        return socket;
    }

    /// <summary>Sends the X greeting, least significant byte first, protocol 11.0 and no authorisation; true when it is accepted.</summary>
    private static bool Greet(Socket socket)
    {
        byte[] greeting = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        try
        {
            socket.Send(greeting);
            var answer = new byte[1];
            return socket.Receive(answer) == 1 && answer[0] == 1;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
