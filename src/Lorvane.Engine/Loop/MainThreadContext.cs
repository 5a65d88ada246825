using System.Collections.Concurrent;

namespace Lorvane.Engine;

/// <summary>Brings continuations back to the thread that runs the frames.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private int _threadId = Environment.CurrentManagedThreadId;

    public bool IsOwnThread => Environment.CurrentManagedThreadId == _threadId;

    public override SynchronizationContext CreateCopy() => this;

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state)
    {
        if (IsOwnThread)
        {
            callback(state);
            return;
        }

        var call = new Task(() => callback(state));
        Post(_ => call.RunSynchronously(TaskScheduler.Default), null);
        call.GetAwaiter().GetResult();
    }

    /// <summary>The main thread is whichever runs the frame: a test runner may set up on one thread and test on another.</summary>
    public void Claim()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    /// <summary>What is posted during the pass waits for the next, so a loop around a yield cannot stall the frame.</summary>
    public void RunPosted()
    {
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
