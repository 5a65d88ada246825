/*
 * Runs HttpTransfer against a bare TcpListener on the loopback address, so the test decides which
 * bytes arrive and when. ToMemory and ToFile start the transfer by themselves; the test then takes
 * the connection with Answer, writes the body and polls through WaitFor until IsDone. Each test
 * has its own listener and temporary folder, so the folder's file list shows what a transfer left
 * behind.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Lorvane.Game.Assets;

namespace Lorvane.Game.Tests.Assets;

/// <summary>The outcome a poller reads once a transfer is done, against a server whose every byte the test sends by hand.</summary>
public sealed class HttpTransferTests : IDisposable
{
    // Only a guard against a hung test: nothing here waits for time to pass, and a transfer has no time-out of its own.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Port 0 lets the system pick a free port. Url reads the chosen one back, which works only
    /// once the constructor has called Start.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly string _folder = Directory.CreateTempSubdirectory("lorvane-transfer").FullName;

    public HttpTransferTests() => _server.Start();

    public void Dispose()
    {
        _server.Stop();
        Directory.Delete(_folder, recursive: true);
    }

    private string Url => $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}/archive";

    private static void WaitFor(Func<bool> condition, string what) => Assert.True(SpinWait.SpinUntil(condition, Patience), "still waiting for " + what);

    /// <summary>Takes the transfer's connection, reads its request and answers with headers for <paramref name="size"/> bytes.</summary>
    private NetworkStream Answer(int size)
    {
        // WaitAsync turns a client that never connects into a TimeoutException instead of a hung
        // test.
        var connection = _server.AcceptTcpClientAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        var stream = connection.GetStream();
        var request = new StringBuilder();
        // The request head ends with an empty line. Reading byte by byte stops exactly there.
        while (!request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
            request.Append((char)stream.ReadByte());
        // The header promises the whole size but no body is sent here, so the caller can hold
        // bytes back. Disposing the returned stream closes the connection, because a TcpClient's
        // stream owns its socket.
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {size}\r\nConnection: close\r\n\r\n"));
        return stream;
    }

    /// <summary>
    /// One address has no scheme or host, one has a scheme the HTTP client does not support, and
    /// one lacks the closing bracket of its IPv6 host. No response ever arrives, so StatusCode
    /// stays 0.
    /// </summary>
    public static TheoryData<string> RefusedAddresses => ["archive/without/host", "ftp://127.0.0.1/archive", "http://[::1"];

    [Theory]
    [MemberData(nameof(RefusedAddresses))]
    public void AnAddressTheClientRefusesEndsAsAFailureNotAsAnEmptySuccess(string address)
    {
        var transfer = HttpTransfer.ToMemory(address);
        WaitFor(() => transfer.IsDone, "the refused transfer to end");

        Assert.False(transfer.IsSucceeded);
        Assert.False(string.IsNullOrEmpty(transfer.Error));
        Assert.Null(transfer.Body);
        Assert.Equal((0, false), (transfer.StatusCode, transfer.IsTimedOut));
    }

    [Theory]
    [InlineData(false, "stopped")]
    [InlineData(true, "timed out")]
    public void AStoppedTransferPutsNoFileInPlaceAndAFinishedOneKeepsItsOutcomeThroughAStop(bool timeOut, string error)
    {
        var path = Path.Combine(_folder, "held.pack");
        var held = HttpTransfer.ToFile(Url, path, expectedSize: 10);
        using (var stream = Answer(10))
        {
            // Nine of the ten promised bytes keep the transfer waiting for the last, so Stop meets
            // it in mid-body with status 200 already read.
            stream.Write(new byte[9]);
            WaitFor(() => held.ReceivedSize == 9, "nine bytes to arrive");
            // TimeOut must come before Stop: the first of them decides the outcome, so the error
            // stays "timed out" although Stop follows.
            if (timeOut)
                held.TimeOut();
            held.Stop();
            WaitFor(() => held.IsDone, "the stopped transfer to end");
        }

        Assert.Equal((error, timeOut, 200), (held.Error, held.IsTimedOut, held.StatusCode));
        Assert.Null(held.Crc32);
        // An empty folder means that neither the target nor a partial file under another name is
        // left.
        Assert.Equal([], Directory.GetFiles(_folder));

        var whole = HttpTransfer.ToFile(Url, path, expectedSize: 4);
        using (var stream = Answer(4))
            stream.Write("pack"u8);
        WaitFor(() => whole.IsDone, "the whole transfer to end");
        // Stopping after the end must change nothing: the success, the checksum of the four bytes
        // and the file all stay.
        whole.Stop();

        Assert.True(whole.IsSucceeded);
        Assert.Equal((200, 4L, false), (whole.StatusCode, whole.ContentLength, whole.IsTimedOut));
        Assert.Equal(System.IO.Hashing.Crc32.HashToUInt32("pack"u8), whole.Crc32);
        Assert.Equal("pack"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(_folder));
    }
}
