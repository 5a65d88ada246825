using Npgsql;

namespace Lorvane.Server;

/// <summary>
/// Lends out the connections of one of the driver's pools, no more at once than the pool holds. The driver waits for a free
/// connection and for the database to answer a new one under a single time-out, and reports both alike, but the two call for
/// opposite answers: a crowd that has every connection busy goes on waiting, a database that does not answer is out of reach.
/// So the wait for a free connection is made here, and the driver's pool always has one for the call that it lets through.
/// </summary>
internal sealed class ConnectionGate(NpgsqlDataSource source, int connections, DatabaseOutage outage) : IDisposable
{
    private readonly SemaphoreSlim _free = new(connections);

    /// <summary>The driver's pool behind the gate.</summary>
    public NpgsqlDataSource Source => source;

    /// <summary>
    /// How long a call waits for a free connection when it finds every one busy while the database is out of reach: the calls
    /// that hold them wait on a host that says nothing, for as long as the driver's time-outs allow, but once it answers again
    /// they end in a moment, and the call that waited gets through rather than the pause.
    /// </summary>
    internal static readonly TimeSpan WhileAway = TimeSpan.FromSeconds(2);

    /// <summary>
    /// An open connection, once one is free; null when the database went out of reach meanwhile, or already was and no
    /// connection came free within <see cref="WhileAway"/>: then nothing is gained by waiting.
    /// </summary>
    /// <exception cref="NoConnectionFree">No connection came free within <paramref name="longest"/>.</exception>
    public Lent? Lend(TimeSpan longest)
    {
        var away = outage.IsOn;
        try
        {
            if (!_free.Wait(0) && !(away ? _free.Wait(shorter(longest)) : _free.Wait(longest, outage.Begins)))
                return away ? null : throw noneFree(longest);
        }
        catch (OperationCanceledException)
        {
            return null;
        }

        var inDatabase = CallDeadline.Entered();
        try
        {
            return new Lent(source.OpenConnection(), _free, inDatabase);
        }
        catch
        {
            inDatabase.Dispose();
            _free.Release();
            throw;
        }
    }

    /// <inheritdoc cref="Lend"/>
    public async Task<Lent?> LendAsync(TimeSpan longest)
    {
        var away = outage.IsOn;
        try
        {
            if (!_free.Wait(0) && !(away ? await _free.WaitAsync(shorter(longest)) : await _free.WaitAsync(longest, outage.Begins)))
                return away ? null : throw noneFree(longest);
        }
        catch (OperationCanceledException)
        {
            return null;
        }

        var inDatabase = CallDeadline.Entered();
        try
        {
            return new Lent(await source.OpenConnectionAsync(), _free, inDatabase);
        }
        catch
        {
            inDatabase.Dispose();
            _free.Release();
            throw;
        }
    }

    private static TimeSpan shorter(TimeSpan longest) => longest < WhileAway ? longest : WhileAway;

    private static NoConnectionFree noneFree(TimeSpan longest) =>
        new($"No connection to the database came free within {longest.TotalSeconds:0.0} s.");

    /// <summary>Every connection stayed busy with other calls, all the while that a call could wait.</summary>
    internal sealed class NoConnectionFree(string message) : TimeoutException(message);

    public void Dispose()
    {
        source.Dispose();
        _free.Dispose();
    }

    /// <summary>
    /// A connection lent out, and with it its request's mark of a call under way in the database; disposed, it goes back to the
    /// pool and its place to the next caller.
    /// </summary>
    internal sealed class Lent(NpgsqlConnection connection, SemaphoreSlim free, CallDeadline.Call inDatabase) : IDisposable, IAsyncDisposable
    {
        private int _returned;

        public NpgsqlConnection Connection => connection;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _returned, 1) != 0)
                return;
            try
            {
                connection.Dispose();
            }
            finally
            {
                inDatabase.Dispose();
                free.Release();
            }
        }

        public async ValueTask DisposeAsync()
        {
            if (Interlocked.Exchange(ref _returned, 1) != 0)
                return;
            try
            {
                await connection.DisposeAsync();
            }
            finally
            {
                inDatabase.Dispose();
                free.Release();
            }
        }
    }
}
