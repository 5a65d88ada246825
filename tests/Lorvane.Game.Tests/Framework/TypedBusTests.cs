/*
 * Checks when listeners join and leave the static message bus. One test abandons the handle that
 * attaching returns to the garbage collector, the other attaches a listener in the middle of a
 * send. Both send Ping messages and read the count that Listener keeps.
 */
using System.Runtime.CompilerServices;

namespace Lorvane.Game.Tests.Framework;

public sealed class TypedBusTests : GameFixture
{
    [Fact]
    public void A_forgotten_handle_detaches_on_the_main_thread_and_not_from_the_finaliser()
    {
        var listener = new Listener();
        AttachAndForget(listener);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The finaliser only queued the detach; the next send on the main thread carries it out.
        FwMessage2Base.create<Ping>().send();
        Assert.Equal(0, listener.Heard);
        GC.KeepAlive(listener);
    }

    [Fact]
    public void Listeners_added_during_a_send_come_in_when_it_ends()
    {
        var late = new Listener();
        // Kept to the end: a handle that is collected detaches its listener.
        var lateHandles = new List<IDisposable>();
        // Each send attaches late once more, so two handles pile up. The second attachment waits
        // for the second send to end, which keeps the count at 1.
        var early = new Listener { OnHear = () => lateHandles.Add(FwMessage2Manager.attachListener(late)) };
        using var handle = FwMessage2Manager.attachListener(early);

        FwMessage2Base.create<Ping>().send();
        Assert.Equal((1, 0), (early.Heard, late.Heard));
        FwMessage2Base.create<Ping>().send();
        Assert.Equal(1, late.Heard);
        lateHandles.ForEach(lateHandle => lateHandle.Dispose());
        GC.KeepAlive(early);
    }

    /// <summary>
    /// Kept out of line so that no slot in the test's own frame holds the handle when the
    /// collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AttachAndForget(Listener listener) => FwMessage2Manager.attachListener(listener);

    private sealed class Ping : FwMessage2;

    private sealed class Listener : IFwMessage2Listener<Ping>
    {
        public int Heard { get; private set; }

        public Action? OnHear { get; init; }

        public void receiveMessage(Ping message)
        {
            Heard++;
            OnHear?.Invoke();
        }
    }
}
