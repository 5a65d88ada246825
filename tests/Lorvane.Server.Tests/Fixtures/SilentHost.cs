using System.Net;
using System.Net.Sockets;

namespace Lorvane.Server.Tests;

/// <summary>
/// The way to a database through a host that can fall silent, as one behind a firewall that drops what it is sent, or gone off
/// the network: while silent it takes no new connection, which waits in the system's queue unanswered, and passes nothing on
/// along those it has. A stopped database refuses at once; this one says nothing at all. Once it answers again, everything held
/// goes on its way.
/// </summary>
public sealed class SilentHost : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly int _database;
    private readonly CancellationTokenSource _closing = new();
    private readonly List<TcpClient> _carried = [];
    private TaskCompletionSource _answering = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="database">The port of the database behind it, on this machine.</param>
    public SilentHost(int database)
    {
        _database = database;
        _answering.SetResult();
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = acceptAll();
    }

    /// <summary>Where a connection to the database through this host is made.</summary>
    public int Port { get; }

    public void FallSilent()
    {
        if (_answering.Task.IsCompleted)
            Volatile.Write(ref _answering, new(TaskCreationOptions.RunContinuationsAsynchronously));
    }

    public void Answer() => Volatile.Read(ref _answering).TrySetResult();

    private Task answering => Volatile.Read(ref _answering).Task;

    private async Task acceptAll()
    {
        try
        {
            while (true)
            {
                await answering.WaitAsync(_closing.Token);
                var client = await _listener.AcceptTcpClientAsync(_closing.Token);
                _ = carry(client);
            }
        }
        catch (OperationCanceledException)
        {
            // Disposed.
        }
    }

    private async Task carry(TcpClient client)
    {
        using var database = new TcpClient();
        lock (_carried)
            _carried.AddRange([client, database]);
        try
        {
            await database.ConnectAsync(IPAddress.Loopback, _database, _closing.Token);
            await Task.WhenAny(pass(client.GetStream(), database.GetStream()), pass(database.GetStream(), client.GetStream()));
        }
        catch (Exception gone) when (gone is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Either end went away; the other goes with it below.
        }
        finally
        {
            client.Dispose();
        }
    }

    private async Task pass(NetworkStream from, NetworkStream to)
    {
        var buffer = new byte[16 * 1024];
        while (await from.ReadAsync(buffer, _closing.Token) is var read and > 0)
        {
            await answering.WaitAsync(_closing.Token);
            await to.WriteAsync(buffer.AsMemory(0, read), _closing.Token);
        }
    }

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Stop();
        lock (_carried)
        {
            foreach (var connection in _carried)
                connection.Dispose();
        }
    }
}
