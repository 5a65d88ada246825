/*
 * Exercises Future<int> and Future<bool> as one-shot results that can be observed, awaited or
 * stepped as an enumerator, along with the cascade that disposes several objects and the
 * PrimaryKeyValue wrapper around a long. Each test settles its future by hand through Success,
 * Fail or Dispose, then reads what observers and awaiters receive.
 */
using Lorvane.Game.Assets;

namespace Lorvane.Game.Tests.Assets;

public sealed class FutureTests
{
    [Fact]
    public async Task TheFirstOutcomeStandsAndObserversRunOnceInOrder()
    {
        var future = new Future<int>();
        var calls = new List<string>();
        future.Observe((value, _) => calls.Add($"a{value}"));
        future.Observe((value, _) => calls.Add($"b{value}"));
        future.Observe(_ => calls.Add("c"));

        // Success runs the three waiting observers in the order they were added. The later Fail
        // finds the outcome settled and changes nothing, and an observer added after that gets the
        // stored 200 at once.
        future.Success(200);
        future.Fail(new InvalidOperationException());
        future.Observe((value, _) => calls.Add($"late{value}"));

        Assert.Equal(["a200", "b200", "c", "late200"], calls);
        Assert.True(future.IsSucceeded && !future.IsFailed && future.Error == null);
        Assert.Equal(200, await future);
    }

    [Fact]
    public async Task AwaitingAFailedOrDisposedFutureThrows()
    {
        var failed = new Future<bool>();
        failed.Fail(new TimeoutException("late"));
        Assert.Equal("late", (await Assert.ThrowsAsync<TimeoutException>(async () => await failed)).Message);

        var disposed = new Future<bool>();
        var observed = false;
        disposed.Observe(_ => observed = true);
        // Disposal without an outcome counts as a failure, yet the observer is not called; an
        // await then throws instead of waiting forever.
        disposed.Dispose();
        Assert.True(disposed.IsFailed && !observed);
        Assert.False(((System.Collections.IEnumerator)disposed).MoveNext());
        await Assert.ThrowsAsync<InvalidOperationException>(async () => await disposed);
    }

    [Fact]
    public void ACascadeDisposesWhatItHoldsInOrder()
    {
        var order = new List<string>();
        var cascade = Future<int>.Cascade(new Disposal(() => order.Add("a")), new Disposal(() => order.Add("b")));
        cascade.Dispose();
        Assert.Equal(["a", "b"], order);
    }

    /// <summary>
    /// long.MaxValue is the id of InvalidID, so it alone fails isValid here. -1 is valid and prints
    /// its two's complement bits, sixteen f digits.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, "0x7fffffffffffffff", false)]
    [InlineData(-1L, "0xffffffffffffffff", true)]
    [InlineData(255L, "0x00000000000000ff", true)]
    public void APrimaryKeyPrintsAndComparesByItsId(long id, string text, bool isValid)
    {
        var key = PrimaryKeyValue.createPrimaryKeyValue(id);
        Assert.Equal(text, key.ToString());
        Assert.Equal(isValid, key.isValid());
        // The order is that of signed numbers, although the hex text of -1 looks larger than that
        // of 0.
        Assert.True(new PrimaryKeyValue(-1) < new PrimaryKeyValue(0));
        Assert.Equal(long.MaxValue, PrimaryKeyValue.InvalidID.ID);
    }

    private sealed class Disposal(Action onDispose) : IDisposable
    {
        public void Dispose() => onDispose();
    }
}
