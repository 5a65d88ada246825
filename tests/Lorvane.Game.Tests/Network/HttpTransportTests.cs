using System.Net;
using System.Net.Sockets;
using System.Text;
using Lorvane.Game.Network.RequestAPI;

namespace Lorvane.Game.Tests.Network;

/// <summary>One exchange against a server that answers only when the test lets it, on a game clock that moves only when the test moves it.</summary>
public sealed class HttpTransportTests : GameFixture
{
    // Only a guard against a hung test: nothing here waits for time to pass.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DeploymentSettings _settingsBefore = DeploymentSettings.Current;
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public HttpTransportTests()
    {
        _server.Start();
        DeploymentSettings.Current = _settingsBefore with { ServerUrl = $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}" };
    }

    public override void Dispose()
    {
        _server.Stop();
        DeploymentSettings.Current = _settingsBefore;
        base.Dispose();
    }

    private Task<(eHTTPStatus Status, long ResponseCode, byte[]? Body)> Post(int timeoutSec)
    {
        Task<(eHTTPStatus, long, byte[]?)>? exchange = null;
        FrameLoop.Post(() => exchange = HttpTransport.httpPostRequest(CancellationToken.None, "held", timeoutSec, "{}"));
        FrameLoop.RunFrame();
        return exchange!;
    }

    /// <summary>Takes the exchange's connection and reads its request, leaving the reply to the test.</summary>
    private NetworkStream Accept()
    {
        var connection = _server.AcceptTcpClientAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        var stream = connection.GetStream();
        var head = new StringBuilder();
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
            head.Append((char)stream.ReadByte());
        stream.ReadExactly(new byte[2]);
        return stream;
    }

    /// <summary>Runs frames, with the game clock standing still unless <paramref name="moveClock"/>, until the exchange has ended.</summary>
    private void RunFramesUntilDone(Task exchange, bool moveClock)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!exchange.IsCompleted)
        {
            Assert.True(watch.Elapsed < Patience, "still waiting for the exchange to end");
            SpinWait.SpinUntil(() => !BackgroundWork.IsPending, millisecondsTimeout: 50);
            if (moveClock)
                Time.RunFrame();
            else
                FrameLoop.RunFrame();
        }
    }

    /// <summary>The outcome of an exchange that has ended.</summary>
    private static (eHTTPStatus Status, long ResponseCode, byte[]? Body) Outcome(Task<(eHTTPStatus, long, byte[]?)> ended)
    {
        Assert.True(ended.IsCompleted);
        return ended.Result;
    }

    private static bool IsDropped(NetworkStream stream)
    {
        stream.ReadTimeout = (int)Patience.TotalMilliseconds;
        try
        {
            return stream.Read(new byte[1]) == 0;
        }
        catch (IOException failure) when (failure.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
        {
            return true;
        }
    }

    [Fact]
    public void A_reply_that_comes_before_the_game_clock_deadline_is_a_success_however_long_the_machine_took()
    {
        // No game time passes at all, so the deadline (now) never goes by; only a deadline kept on the machine's clock could end
        // the exchange before the server has answered.
        var exchange = Post(timeoutSec: 0);
        using (var stream = Accept())
        {
            FrameLoop.RunFrame();
            FrameLoop.RunFrame();
            Assert.False(exchange.IsCompleted);
            stream.Write("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nreply"u8);
            RunFramesUntilDone(exchange, moveClock: false);
        }

        var (status, code, body) = Outcome(exchange);
        Assert.Equal((eHTTPStatus.Success, 200L, "reply"), (status, code, Encoding.UTF8.GetString(body!)));
    }

    [Fact]
    public void A_reply_still_missing_at_the_game_clock_deadline_is_a_time_out_and_its_transfer_is_cut_off()
    {
        var exchange = Post(timeoutSec: 1);
        using var stream = Accept();
        RunFramesUntilDone(exchange, moveClock: true);

        Assert.Equal((eHTTPStatus.Timeout, 0L, null), Outcome(exchange));
        // The transfer does not linger behind the ended wait: the connection is dropped and nothing is left under way.
        Assert.True(SpinWait.SpinUntil(() => !BackgroundWork.IsPending, Patience));
        Assert.True(IsDropped(stream));
    }
}
