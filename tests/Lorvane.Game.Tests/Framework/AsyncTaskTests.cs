/*
 * Runs FwSimpleAsyncTaskHandle through the frame loop: handles are requested into a numbered
 * group, and frames then pass until a handle reports that it has finished. The tests pin down what
 * a group promises: one handle at a time, in the order of the requests, with a failed handle not
 * holding up the one behind it. Outcomes are read from the handle's flags, the log and the
 * exceptions collected with TakeExceptions.
 */
namespace Lorvane.Game.Tests.Framework;

public sealed class AsyncTaskTests : GameFixture
{
    private const int Group = 100;

    /// <summary>
    /// Creates and requests in one step, so the order of calls in a test is the order in the
    /// group's queue.
    /// </summary>
    private static FwSimpleAsyncTaskHandle Request(Func<CancellationToken, Task> work, int group = Group)
    {
        var handle = new FwSimpleAsyncTaskHandle(group, work);
        handle.request();
        return handle;
    }

    [Fact]
    public void Work_that_throws_before_it_has_a_task_ends_in_error_and_its_group_goes_on()
    {
        // The delegate throws before it returns, so no Task exists to carry the fault, unlike
        // Task.FromException in the next test.
        var failing = Request(_ => throw new InvalidOperationException("no task"));
        var next = Request(_ => Task.CompletedTask);

        RunUntil(() => next.IsFinished);
        Assert.True(failing.IsFinished && failing.IsError);
        Assert.True(next.IsSuccess);
        Assert.Contains(TakeExceptions(), error => error.Message == "no task");
    }

    [Fact]
    public void A_failure_already_reported_is_noted_and_any_other_is_logged_as_an_exception()
    {
        var reported = Request(_ => Task.FromException(new Lorvane.Game.Network.ManualException("the manifest did not update")));
        var unexpected = Request(_ => Task.FromException(new InvalidOperationException("a fault")));

        RunUntil(() => reported.IsFinished && unexpected.IsFinished);
        Assert.True(reported.IsError && unexpected.IsError);
        // The fault arrives wrapped in an AggregateException. Comparing the whole list also proves
        // that the ManualException was not among the exceptions.
        Assert.Equal(["a fault"], TakeExceptions().SelectMany(error => ((AggregateException)error).InnerExceptions).Select(error => error.Message));
        Assert.Contains(Log, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("the manifest did not update"));
    }

    [Fact]
    public void A_handle_requested_twice_runs_once_and_does_not_block_its_group()
    {
        var runs = 0;
        var twice = new FwSimpleAsyncTaskHandle(Group, _ =>
        {
            runs++;
            return Task.CompletedTask;
        });
        twice.request();
        twice.request();
        // Would never finish if the repeated request left an entry in the queue that nobody
        // completes.
        var next = Request(_ => Task.CompletedTask);

        RunUntil(() => next.IsFinished);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_handle_queued_after_the_pass_into_an_idle_group_starts_in_that_frame_and_the_next_waits_its_turn()
    {
        // A screen updates after the manager, as this hook does.
        var queuedAt = -1;
        var startedAt = new List<int>();
        Func<CancellationToken, Task> work = _ =>
        {
            startedAt.Add(Clock.FrameCount);
            return Task.CompletedTask;
        };
        FwSimpleAsyncTaskHandle? second = null;
        // The hook is called in each Update, so queuedAt doubles as the mark that the two requests
        // were already made.
        void queueOnce()
        {
            if (queuedAt >= 0)
                return;
            queuedAt = Clock.FrameCount;
            Request(work);
            second = Request(work);
        }

        FrameLoop.AddHook(FramePhase.Update, queueOnce);
        RunFrames(1);
        FrameLoop.RemoveHook(FramePhase.Update, queueOnce);
        Assert.Equal([queuedAt], startedAt);

        // The pass that lets the first go never starts the next.
        RunUntil(() => second!.IsFinished);
        // With queuedAt at 10 the starts are 10 and 12: the pass in frame 11 lets the first go,
        // and the one in frame 12 starts the second.
        Assert.Equal([queuedAt, queuedAt + 2], startedAt);
    }

    [Fact]
    public void A_finish_handler_may_open_a_new_group_while_the_groups_are_walked()
    {
        FwSimpleAsyncTaskHandle? opened = null;
        var first = new FwSimpleAsyncTaskHandle(Group, _ => Task.CompletedTask);
        // Group 101 is not in use yet, so this request adds a group from inside the walk that
        // called the handler.
        first.addFinishHandler(_ => opened = Request(_ => Task.CompletedTask, Group + 1));
        first.request();

        RunUntil(() => opened?.IsFinished == true);
        Assert.True(opened!.IsSuccess);
    }

    [Fact]
    public void A_group_runs_one_handle_at_a_time_and_completions_arrive_on_the_main_thread()
    {
        var gate = new TaskCompletionSource();
        var order = new List<string>();
        var slow = Request(async _ =>
        {
            await gate.Task;
            order.Add("slow");
        });
        var quick = Request(_ =>
        {
            order.Add("quick");
            return Task.CompletedTask;
        });
        var finishedOnMain = false;
        quick.addFinishHandler(_ => finishedOnMain = FwAppManager.IsMainThread());

        // Once started, the quick handle would write to the list at once, so an empty list shows
        // it is held back by the closed gate.
        RunFrames(5);
        Assert.Empty(order);
        gate.SetResult();
        RunUntil(() => quick.IsFinished);

        Assert.Equal(["slow", "quick"], order);
        Assert.True(slow.IsSuccess && finishedOnMain);
    }
}
