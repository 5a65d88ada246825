using Lorvane.Game.Framework;

namespace Lorvane.Playtest;

/// <summary>
/// A listener attached to the typed bus and kept alive until this is disposed. The bus holds its listeners weakly, so one
/// that only the bus knew of could be collected in the middle of a scenario, and the message it waited for would never come.
/// </summary>
internal sealed class Listening : IDisposable
{
    private readonly IFwMessage2Listener _listener;
    private readonly IDisposable _registration;

    private Listening(IFwMessage2Listener listener)
    {
        _listener = listener;
        _registration = FwMessage2Manager.attachListener(listener);
    }

    public static Listening Attach(IFwMessage2Listener listener) => new(listener);

    public void Dispose()
    {
        _registration.Dispose();
        GC.KeepAlive(_listener);
    }
}
