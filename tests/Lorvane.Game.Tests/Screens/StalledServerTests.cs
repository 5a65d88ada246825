using System.Net;
using System.Net.Sockets;
using System.Text;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens;

/// <summary>
/// A room lost to a silent line, its server in a hosting game that stood still past the line's time-out and may run again. The
/// server here holds every request until the test lets it answer, on a game clock that moves only when the test moves it.
/// </summary>
public sealed class StalledServerTests : GameFixture
{
    // Only a guard against a hung test: nothing here waits for time to pass.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DeploymentSettings _settingsBefore = DeploymentSettings.Current;
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ManualResetEventSlim _answering = new();

    public StalledServerTests()
    {
        _server.Start();
        DeploymentSettings.Current = _settingsBefore with { ServerUrl = $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}" };
        _ = Task.Run(ServeAsync);
    }

    public override void Dispose()
    {
        _stop.Cancel();
        _server.Stop();
        DeploymentSettings.Current = _settingsBefore;
        base.Dispose();
    }

    /// <summary>
    /// However long within the wait the hosting game stood still after the line gave up, the room's loss hears its server again, so
    /// every member reads the lost link as the host does: asked for three seconds only, a guest read that the server had closed.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_room_lost_to_a_hosting_game_that_stalled_finds_its_server_once_it_runs_again(double stallSeconds)
    {
        var staying = AskWhetherServerStays();
        RunSeconds((float)stallSeconds);
        Assert.False(staying.IsCompleted);

        _answering.Set();
        Assert.True(AnswerOf(staying));
        Assert.Equal(0, ConnectingIndicator.ConnectingIndicatorCounter);
    }

    [Fact]
    public void A_room_lost_to_a_server_that_never_answers_takes_it_as_gone_once_the_wait_is_out()
    {
        var asked = Clock.Uptime.TotalSeconds;
        var staying = AskWhetherServerStays();
        RunSeconds(1);
        Assert.Equal(1, ConnectingIndicator.ConnectingIndicatorCounter);
        while (!staying.IsCompleted && Clock.Uptime.TotalSeconds - asked < 2 * DialogUtility.StalledServerSeconds)
            Time.RunFrame();

        // The last ask began within the wait, and had its own three seconds.
        Assert.False(AnswerOf(staying));
        Assert.InRange(Clock.Uptime.TotalSeconds - asked, DialogUtility.StalledServerSeconds, DialogUtility.StalledServerSeconds + 4);
        Assert.Equal(0, ConnectingIndicator.ConnectingIndicatorCounter);
    }

    private Task<bool> AskWhetherServerStays()
    {
        Task<bool>? staying = null;
        FrameLoop.Post(() => staying = DialogUtility.isServerStaying(hostClosedItsGame: false));
        FrameLoop.RunFrame();
        return staying!;
    }

    /// <summary>Runs frames until the question is answered; while an ask is under way, the game's clock waits on it.</summary>
    private bool AnswerOf(Task<bool> staying)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!staying.IsCompleted)
        {
            Assert.True(watch.Elapsed < Patience, "still waiting for the answer");
            SpinWait.SpinUntil(() => !BackgroundWork.IsPending, millisecondsTimeout: 50);
            Time.RunFrame();
        }

        return staying.Result;
    }

    /// <summary>Takes each request, and answers it only once the test lets the server answer; one given up on is let go.</summary>
    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                connection = await _server.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            _ = Task.Run(() => Answer(connection));
        }
    }

    private void Answer(TcpClient connection)
    {
        using (connection)
        {
            try
            {
                var stream = connection.GetStream();
                var head = new StringBuilder();
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
                {
                    var next = stream.ReadByte();
                    if (next < 0)
                        return;
                    head.Append((char)next);
                }

                _answering.Wait(_stop.Token);
                stream.Write("HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8);
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException or OperationCanceledException)
            {
            }
        }
    }
}
