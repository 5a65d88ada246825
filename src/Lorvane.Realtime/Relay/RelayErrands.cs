using System.Collections.Concurrent;

namespace Lorvane.Realtime;

/// <summary>
/// What the relay asks its host and may have to wait for: a login's session check, a friend check, a question to the fleet.
/// It runs on a few threads of its own, off the relay's thread so that no room waits for it, and off the process's thread pool,
/// so that a crowd of it never takes the threads that a game server beside the relay answers its players on: five thousand
/// entries at once each took a thread of the pool and a connection to the database, and the game's requests went unanswered.
/// </summary>
internal sealed class RelayErrands : IDisposable
{
    private readonly BlockingCollection<Action> _queue;
    private readonly Thread[] _threads;
    private readonly Action<Exception> _onError;

    /// <param name="threads">How many errands run at once: as many as the host has connections to give them.</param>
    /// <param name="queued">How many may wait for a thread; one more is not taken.</param>
    public RelayErrands(int threads, int queued, Action<Exception> onError)
    {
        _queue = new BlockingCollection<Action>(queued);
        _onError = onError;
        _threads = [.. Enumerable.Range(0, threads).Select(i => new Thread(Work) { Name = $"Relay errands {i}", IsBackground = true })];
        Array.ForEach(_threads, thread => thread.Start());
    }

    /// <summary>Queues an errand; false when the queue is full, or the relay stops.</summary>
    public bool TryRun(Action errand)
    {
        try
        {
            return _queue.TryAdd(errand);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Lets the errands under way end; those still queued are dropped.</summary>
    public void Dispose()
    {
        _queue.CompleteAdding();
        while (_queue.TryTake(out _))
        {
        }

        Array.ForEach(_threads, thread => thread.Join());
        _queue.Dispose();
    }

    private void Work()
    {
        foreach (var errand in _queue.GetConsumingEnumerable())
        {
            try
            {
                errand();
            }
            catch (Exception error)
            {
                _onError(error);
            }
        }
    }
}
