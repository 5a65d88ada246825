namespace Lorvane.Engine.Tests;

public sealed class BackgroundWorkTests
{
    /// <summary>
    /// A host that waits for background work before a frame must find the work's outcome there when the wait ends; a gap between
    /// the two let a loaded machine's frame run without the reply, so the game went on a frame later than a quiet machine's.
    /// </summary>
    [Fact]
    public async Task Once_no_work_is_pending_the_outcome_of_every_run_is_there()
    {
        for (var round = 0; round < 300; round++)
        {
            var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var expected = round;
            var work = BackgroundWork.Run(async () =>
            {
                await release.Task;
                return expected;
            });

            Assert.True(BackgroundWork.IsPending);
            release.SetResult();
            Assert.True(SpinWait.SpinUntil(() => !BackgroundWork.IsPending, TimeSpan.FromSeconds(30)));
            Assert.True(work.IsCompleted, $"Round {round}: the count ended before the outcome.");
            Assert.Equal(expected, await work);
        }
    }

    [Fact]
    public async Task A_failure_off_the_main_thread_reaches_the_awaiter_as_itself()
    {
        var work = BackgroundWork.Run<int>(() => throw new HttpRequestException("no line"));

        Assert.Equal("no line", (await Assert.ThrowsAsync<HttpRequestException>(() => work)).Message);
    }
}
