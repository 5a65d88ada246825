using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lorvane.Server;

/// <summary>
/// The writes' one turn, taken by one thread of its own. The writes that queue while one commits are run together in one
/// transaction, each inside a savepoint of its own, and share its commit: a commit waits for the disk, and one wait for a
/// whole queue is what lets writes keep pace with the cores. A write that fails rolls back to its savepoint alone. No write
/// is answered before the commit that holds it is on disk, so an answered write survives a crash as before.
/// </summary>
internal sealed class GroupCommit : IDisposable
{
    /// <summary>A batch stops growing past this many writes, so that a long queue still commits often.</summary>
    private const int MostInBatch = 128;

    /// <summary>A batch stops growing once its writes have taken this long, so that the first in it is not kept waiting.</summary>
    private static readonly TimeSpan LongestBatch = TimeSpan.FromMilliseconds(8);

    private readonly BlockingCollection<Job> _queue = [];
    private readonly Func<SqliteConnection> _connect;
    private readonly Action<SqliteConnection> _close;
    private readonly Action _batchEnded;
    private readonly Thread _thread;
    private readonly List<Job> _batch = new(MostInBatch);
    private SqliteConnection? _writer;

    /// <param name="connect">Opens the writing connection; called on the writing thread, again after a connection broke.</param>
    /// <param name="close">Closes a writing connection.</param>
    /// <param name="batchEnded">Called on the writing thread after each batch, committed or not, before its writes are answered.</param>
    public GroupCommit(Func<SqliteConnection> connect, Action<SqliteConnection> close, Action batchEnded)
    {
        _connect = connect;
        _close = close;
        _batchEnded = batchEnded;
        _thread = new Thread(work) { Name = "Database writer", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Queues a write; its task ends once the write is committed, or with the write's own failure.</summary>
    public Task<T> Enqueue<T>(Func<DbConnection, T> work)
    {
        var job = new Job<T>(work);
        try
        {
            _queue.Add(job);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(SqliteStore));
        }

        return job.Task;
    }

    /// <summary>Answers what is queued, then closes the writing connection.</summary>
    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread.Join();
        if (_writer != null)
            _close(_writer);
        _writer = null;
        _queue.Dispose();
    }

    private void work()
    {
        foreach (var first in _queue.GetConsumingEnumerable())
        {
            _batch.Add(first);
            commit(_batch, Stopwatch.GetTimestamp());
            _batch.Clear();
        }
    }

    private void commit(List<Job> batch, long started)
    {
        Exception? lost = null;
        SqliteConnection? writer = null;
        try
        {
            writer = _writer ??= _connect();
            StatementCache.Run(writer, "BEGIN IMMEDIATE");
            try
            {
                runEach(writer, batch, started);
                StatementCache.Run(writer, "COMMIT");
            }
            catch
            {
                rollBack(writer);
                throw;
            }
        }
        catch (Exception failure)
        {
            lost = failure;
        }
        finally
        {
            _batchEnded();
        }

        if (writer != null && (lost != null || !SqliteStore.IsIdle(writer)))
        {
            _writer = null;
            _close(writer);
        }

        foreach (var job in batch)
        {
            if (lost != null)
                job.Fail(lost);
            else
                job.Answer();
        }
    }

    private void runEach(SqliteConnection writer, List<Job> batch, long started)
    {
        for (var i = 0; i < batch.Count; i++)
        {
            StatementCache.Run(writer, "SAVEPOINT one_write");
            try
            {
                batch[i].Run(writer);
                StatementCache.Run(writer, "RELEASE one_write");
            }
            catch (Exception failure) when (failure is not SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_IOERR or SQLitePCL.raw.SQLITE_FULL })
            {
                batch[i].Refuse(failure);
                StatementCache.Run(writer, "ROLLBACK TO one_write");
                StatementCache.Run(writer, "RELEASE one_write");
            }

            // Writes that queued meanwhile join the batch, and see what the writes before them wrote; once the batch is long,
            // what comes after waits for the next commit.
            if (i == batch.Count - 1 && batch.Count < MostInBatch && Stopwatch.GetElapsedTime(started) < LongestBatch && _queue.TryTake(out var next))
                batch.Add(next);
        }
    }

    private static void rollBack(SqliteConnection writer)
    {
        try
        {
            StatementCache.Run(writer, "ROLLBACK");
        }
        catch (SqliteException)
        {
            // SQLite has rolled back by itself after the failure; the connection is closed and opened anew either way.
        }
    }

    private abstract class Job
    {
        public abstract void Run(SqliteConnection writer);

        /// <summary>The write failed by itself; its savepoint is rolled back and the rest of the batch goes on.</summary>
        public abstract void Refuse(Exception failure);

        /// <summary>The whole batch was lost.</summary>
        public abstract void Fail(Exception failure);

        /// <summary>The batch is on disk: hands over what the write made, or how it failed.</summary>
        public abstract void Answer();
    }

    private sealed class Job<T>(Func<DbConnection, T> work) : Job
    {
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _refusal;

        public Task<T> Task => _done.Task;

        public override void Run(SqliteConnection writer) => _result = work(writer);

        public override void Refuse(Exception failure) => _refusal = failure;

        public override void Fail(Exception failure) => _done.TrySetException(_refusal ?? failure);

        public override void Answer()
        {
            if (_refusal != null)
                _done.TrySetException(_refusal);
            else
                _done.TrySetResult(_result!);
        }
    }
}
